using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// One sound-playing slot on an object: a clip, looping, a volume, play and stop, and one-shots over the clip. It is
/// silent while its object is inactive and keeps its clip. Without a sound device it keeps time by the clip's length.
/// </summary>
public sealed class AudioSource : Component
{
    AudioPlayback? _playback;
    double _startedAt;
    readonly List<OneShot> _oneShots = [];
    float _volume = 1f;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    public bool playOnAwake { get; set; }

    /// <summary>A music source plays on the device's music channel.</summary>
    public bool music { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_playback is not null) _playback.Volume = _volume;
            foreach (var shot in _oneShots) shot.Playback.Volume = _volume;
        }
    }

    public bool isPlaying => IsSounding(_playback, _startedAt, clip is null ? 0 : WavClipFile.LengthOf(clip), loop)
        || _oneShots.Exists(s => IsSounding(s.Playback, s.Start, s.Length, false));

    public void Play()
    {
        StopMain();
        if (clip is null || !Object.ActiveInHierarchy) return;
        var audio = EngineHost.RequireCurrent().Audio;
        _playback = music ? audio.PlayMusic(clip, _volume, loop) : audio.PlaySound(clip, _volume, loop);
        _startedAt = Time.TimeSinceStart;
    }

    public void PlayOneShot(AudioClip shot)
    {
        if (!Object.ActiveInHierarchy) return;
        var audio = EngineHost.RequireCurrent().Audio;
        _oneShots.Add(new OneShot(audio.PlaySound(shot, _volume), Time.TimeSinceStart, WavClipFile.LengthOf(shot)));
    }

    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots) shot.Playback.Stop();
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    void StopMain()
    {
        _playback?.Stop();
        _playback = null;
    }

    // A class, not a tuple: the library's list over a class shares code compiled ahead of time, over a tuple of values
    // the JIT compiles it as the first sources come up.
    sealed record OneShot(AudioPlayback Playback, double Start, float Length);

    static bool IsSounding(AudioPlayback? playback, double start, float length, bool loop)
    {
        if (playback is null) return false;
        if (!playback.IsSilent) return playback.IsPlaying;
        return loop || Time.TimeSinceStart - start < length;
    }
}
