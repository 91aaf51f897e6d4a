namespace Engine;

/// <summary>The machine's sound output, given by the window backend. Without one the engine plays nothing.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip; throws when the clip's file cannot be loaded or played.</summary>
    IAudioVoice Play(AudioClip clip, AudioKind kind, float volume, bool loop);
}

/// <summary>One clip sounding on the device.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Pause();

    void Resume();

    void Stop();
}
