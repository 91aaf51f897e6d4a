namespace Engine;

/// <summary>
/// Plays sounds and one music track on the backend's <see cref="Device"/>. Without a device (headless, or a
/// machine with no sound output) it says so once in the log and plays nothing; a clip that fails to play
/// is logged once by name. Either way the caller gets a silent <see cref="AudioPlayback"/>, never an exception.
/// </summary>
public sealed class Audio
{
    const string Category = "Audio";

    readonly HashSet<string> _failedClips = [];
    bool _toldNoDevice;

    public IAudioDevice? Device { get; set; }

    /// <summary>The music track playing now, if any.</summary>
    public AudioPlayback? Music { get; private set; }

    public AudioPlayback PlaySound(AudioClip clip, float volume = 1f, bool loop = false) => Start(clip, AudioKind.Sound, volume, loop);

    /// <summary>Starts a track in place of the current one.</summary>
    public AudioPlayback PlayMusic(AudioClip clip, float volume = 1f, bool loop = true)
    {
        StopMusic();
        return Music = Start(clip, AudioKind.Music, volume, loop);
    }

    public void StopMusic()
    {
        Music?.Stop();
        Music = null;
    }

    AudioPlayback Start(AudioClip clip, AudioKind kind, float volume, bool loop)
    {
        volume = System.Math.Clamp(volume, 0f, 1f);
        var device = Device;
        if (device is null)
        {
            if (!_toldNoDevice) Log.Warning(Category, "no audio device: sounds and music are not played");
            _toldNoDevice = true;
            return new AudioPlayback(clip, kind, loop, volume, null);
        }
        try
        {
            return new AudioPlayback(clip, kind, loop, volume, device.Play(clip, kind, volume, loop));
        }
        catch (Exception e)
        {
            if (_failedClips.Add(clip.FilePath)) Log.Error(Category, $"cannot play {clip}: {e.Message}");
            return new AudioPlayback(clip, kind, loop, volume, null);
        }
    }
}
