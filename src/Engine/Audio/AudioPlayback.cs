namespace Engine;

/// <summary>A clip started through <see cref="Audio"/>; silent (never playing) when nothing could be played.</summary>
public sealed class AudioPlayback
{
    readonly IAudioVoice? _voice;
    float _volume;

    internal AudioPlayback(AudioClip clip, AudioKind kind, bool loop, float volume, IAudioVoice? voice)
    {
        Clip = clip;
        Kind = kind;
        Loop = loop;
        _volume = volume;
        _voice = voice;
    }

    public AudioClip Clip { get; }

    public AudioKind Kind { get; }

    public bool Loop { get; }

    public bool IsSilent => _voice is null;

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>From 0 to 1; fades set it every frame.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = System.Math.Clamp(value, 0f, 1f);
            if (_voice is not null) _voice.Volume = _volume;
        }
    }

    public void Pause() => _voice?.Pause();

    public void Resume() => _voice?.Resume();

    public void Stop() => _voice?.Stop();
}
