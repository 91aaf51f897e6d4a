using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;

namespace Engine.MonoGame;

/// <summary>
/// The machine's sound output through MonoGame: WAV clips as sound effects (loaded once per file), OGG
/// music streamed by the media player. Finished sounds give back their voices once a frame.
/// </summary>
sealed class SpeakerDevice : IAudioDevice, IDisposable
{
    static Task<Exception?>? _opening;

    readonly Dictionary<string, SoundEffect> _effects = new(StringComparer.Ordinal);
    readonly List<EffectVoice> _voices = [];
    Song? _song;

    SpeakerDevice()
    {
    }

    /// <summary>Starts opening the sound output on a worker; <see cref="Open"/> then takes the outcome.</summary>
    public static void OpenAhead() => _opening ??= Task.Run(Initialize);

    /// <summary>The device, or null with the reason logged when the machine has no sound output.</summary>
    public static SpeakerDevice? Open()
    {
        var failure = (_opening ?? Task.FromResult(Initialize())).GetAwaiter().GetResult();
        if (failure is null) return new SpeakerDevice();
        Log.Warning("Audio", $"no audio output on this machine ({failure.Message}); the game plays no sound");
        return null;
    }

    static Exception? Initialize()
    {
        using var _ = StartupTrace.Time("sound output");
        try
        {
            SoundEffect.Initialize();
            return null;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            return e;
        }
    }

    public IAudioVoice Play(AudioClip clip, AudioKind kind, float volume, bool loop)
    {
        if (kind == AudioKind.Music && clip.FilePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            var song = Song.FromUri(clip.Name, new Uri(clip.FilePath));
            var music = new MusicVoice(song, volume, loop);
            // The media player has moved on to the new track; the old one's stream is let go.
            _song?.Dispose();
            _song = song;
            return music;
        }
        if (!_effects.TryGetValue(clip.FilePath, out var effect))
        {
            effect = SoundEffect.FromFile(clip.FilePath);
            _effects[clip.FilePath] = effect;
        }
        var voice = new EffectVoice(effect.CreateInstance(), volume, loop);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Called once a frame: sounds that ended release their instance.</summary>
    public void Sweep() => _voices.RemoveAll(v => v.ReleaseIfDone());

    public void Dispose()
    {
        foreach (var v in _voices) v.Release();
        _voices.Clear();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
        MediaPlayer.Stop();
        _song?.Dispose();
        _song = null;
    }

    sealed class EffectVoice : IAudioVoice
    {
        SoundEffectInstance? _instance;

        public EffectVoice(SoundEffectInstance instance, float volume, bool loop)
        {
            _instance = instance;
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Play();
        }

        public float Volume
        {
            get => _instance?.Volume ?? 0f;
            set { if (_instance is not null) _instance.Volume = value; }
        }

        public bool IsPlaying => _instance?.State == SoundState.Playing;

        public void Pause() => _instance?.Pause();

        public void Resume() => _instance?.Resume();

        public void Stop() => _instance?.Stop();

        public bool ReleaseIfDone()
        {
            if (_instance is null || _instance.State != SoundState.Stopped) return false;
            Release();
            return true;
        }

        public void Release()
        {
            _instance?.Stop();
            _instance?.Dispose();
            _instance = null;
        }
    }

    /// <summary>The one streamed track of the media player; a newer track makes this one stop being current.</summary>
    sealed class MusicVoice : IAudioVoice
    {
        readonly Song _song;

        public MusicVoice(Song song, float volume, bool loop)
        {
            _song = song;
            MediaPlayer.IsRepeating = loop;
            MediaPlayer.Volume = volume;
            MediaPlayer.Play(song);
        }

        bool IsCurrent => MediaPlayer.Queue.ActiveSong == _song;

        public float Volume
        {
            get => IsCurrent ? MediaPlayer.Volume : 0f;
            set { if (IsCurrent) MediaPlayer.Volume = value; }
        }

        public bool IsPlaying => IsCurrent && MediaPlayer.State == MediaState.Playing;

        public void Pause()
        {
            if (IsCurrent) MediaPlayer.Pause();
        }

        public void Resume()
        {
            if (IsCurrent) MediaPlayer.Resume();
        }

        public void Stop()
        {
            if (IsCurrent) MediaPlayer.Stop();
        }
    }
}
