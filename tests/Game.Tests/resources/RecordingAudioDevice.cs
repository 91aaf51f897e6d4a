/*
 * Play wraps each request in a Voice, appends it to Voices in call order and returns that same
 * object, so a test can see what the caller later does to it.
 */
using Engine;

namespace Game.Tests.Resources;

/// <summary>A sound output that plays nothing and remembers every voice it was asked for.</summary>
sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice(string clip, AudioKind kind, float volume, bool loop) : IAudioVoice
    {
        public string Clip { get; } = clip;
        public AudioKind Kind { get; } = kind;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        /// <summary>
        /// Only Pause, Resume and Stop change this; a voice does not end by itself, even without
        /// looping.
        /// </summary>
        public bool IsPlaying { get; private set; } = true;

        public void Pause() => IsPlaying = false;

        public void Resume() => IsPlaying = true;

        public void Stop() => IsPlaying = false;
    }

    public List<Voice> Voices { get; } = [];

    public IAudioVoice Play(AudioClip clip, AudioKind kind, float volume, bool loop)
    {
        var voice = new Voice(clip.Name, kind, volume, loop);
        Voices.Add(voice);
        return voice;
    }
}
