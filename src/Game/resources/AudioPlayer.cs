/*
 * Asks the current AudioManager for one sound when its object is enabled, or whenever Play is
 * called; without a manager nothing plays.
 */
namespace Orlin.ProjectMirel.Resources;

/// <summary>Plays one UI sound, by clip or by name, when its object is enabled.</summary>
public sealed class AudioPlayer : Component
{
    static AudioManager? Audio => AudioManager.Current;

    public const string ResCategorType = MirelConst.RESTYPE_SOUND_NOSTREAM;

    static readonly Logger logger = new("AudioPlayer");

    public AudioClip? audioClip { get; set; }

    public UISoundName soundName { get; set; } = UISoundName.None;

    public bool bPlayAutomatically { get; set; } = true;

    public float fVolumn { get; set; } = 1f;

    protected override void OnEnable()
    {
        if (bPlayAutomatically) Play();
    }

    public void Play()
    {
        var audio = Audio;
        // A clip wins over a name. The length 0 makes the manager play the sound once, for the
        // clip's own length.
        if (audioClip is not null) audio?.PlaySound(audioClip, fVolumn, 0);
        else if (soundName == UISoundName.None) logger.Error("AudioPlayer cannot play audio: it has neither a clip nor an audio name");
        else audio?.PlaySound(ResCategorType, soundName.ToString(), fVolumn, 0);
    }
}
