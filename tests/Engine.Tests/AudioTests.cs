/*
 * Checks the host's audio service in three states: with no device set, with one that plays, and
 * with one that refuses a clip. Each test drives `Audio` as game code would, then reads the result
 * from the voice handles, from the captured log lines, or from the voices that `RecordingDevice`
 * noted. The device has to be set before the first play call, since the first test shows that
 * playing without one gives silent voices.
 */
using Engine;

namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    public AudioTests() => Log.RemoveConsole();

    /// <summary>
    /// Undone in reverse of the order the fields were made in, so the host outlives the log sink.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    Audio Audio => _host.Audio;

    static readonly AudioClip Bgm = AudioClip.FromFile("/audio/UI_bgm.ogg");
    static readonly AudioClip Click = AudioClip.FromFile("/audio/BtnFunction.wav");

    /// <summary>Stands in for the sound card: remembers what it was asked to play.</summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<Voice> Voices = [];
        /// <summary>
        /// Compared with the clip's name, which is the file name without folder or extension, as in
        /// "BtnFunction".
        /// </summary>
        public string? Refuse;

        public IAudioVoice Play(AudioClip clip, AudioKind kind, float volume, bool loop)
        {
            // Thrown before a voice is recorded, so a refused clip leaves no entry in `Voices`;
            // the message ends up at the end of the logged line.
            if (clip.Name == Refuse) throw new InvalidDataException("not a sound file");
            var voice = new Voice(clip.Name, kind, loop) { Volume = volume };
            Voices.Add(voice);
            return voice;
        }

        public sealed class Voice(string clip, AudioKind kind, bool loop) : IAudioVoice
        {
            public readonly string Clip = clip;
            public readonly AudioKind Kind = kind;
            public readonly bool Loop = loop;
            public bool Paused;
            public bool Stopped;
            public float Volume { get; set; }
            /// <summary>
            /// `Resume` clears only `Paused`, so a stopped voice stays stopped. Nothing here ends
            /// by itself either: an unlooped track plays until it is told to stop.
            /// </summary>
            public bool IsPlaying => !Paused && !Stopped;
            public void Pause() => Paused = true;
            public void Resume() => Paused = false;
            public void Stop() => Stopped = true;
        }
    }

    [Fact]
    public void Without_a_device_nothing_plays_and_the_log_says_so_once()
    {
        var music = Audio.PlayMusic(Bgm, 0.5f);
        var sound = Audio.PlaySound(Click);
        // Silent voices must accept the same calls as real ones without throwing.
        sound.Volume = 0.2f;
        sound.Pause();
        sound.Stop();

        Assert.True(music.IsSilent && sound.IsSilent);
        Assert.False(music.IsPlaying);
        Assert.Same(music, Audio.Music);
        Assert.Equal(["[WARN] [Audio]\tno audio device: sounds and music are not played"], _log.Lines);
    }

    [Fact]
    public void Music_plays_one_track_at_a_time_and_sounds_play_beside_it()
    {
        var device = new RecordingDevice();
        Audio.Device = device;

        var first = Audio.PlayMusic(Bgm, 0.8f, loop: false);
        Audio.PlaySound(Click, 0.5f);
        var second = Audio.PlayMusic(AudioClip.FromFile("/audio/Fight!.ogg"));
        // The fake stores volumes unchanged, so the 1 asserted below proves that 1.7 was limited
        // before it reached the device.
        second.Volume = 1.7f;
        second.Pause();

        // Voices are listed in the order played; the last `true` shows that music loops unless
        // told otherwise.
        Assert.Equal([("UI_bgm", AudioKind.Music, false), ("BtnFunction", AudioKind.Sound, false), ("Fight!", AudioKind.Music, true)],
            device.Voices.Select(v => (v.Clip, v.Kind, v.Loop)));
        Assert.True(device.Voices[0].Stopped);
        Assert.True(device.Voices[1].IsPlaying);
        Assert.Equal(0.5f, device.Voices[1].Volume);
        Assert.Equal(1f, device.Voices[2].Volume);
        Assert.False(second.IsPlaying);
        Assert.False(first.IsPlaying);

        Audio.StopMusic();
        Assert.True(device.Voices[2].Stopped);
        Assert.Null(Audio.Music);
    }

    [Fact]
    public void A_clip_the_device_cannot_play_is_logged_once_and_plays_nothing()
    {
        Audio.Device = new RecordingDevice { Refuse = "BtnFunction" };

        var a = Audio.PlaySound(Click);
        var b = Audio.PlaySound(Click);

        Assert.True(a.IsSilent && b.IsSilent);
        // Two failed plays, one line: the repeat is not logged.
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("[ERROR] [Audio]\tcannot play BtnFunction (", line);
        Assert.EndsWith("BtnFunction.wav): not a sound file", line);
    }
}
