/*
 * Drives AudioManager frame by frame against a recording device, so that sources, volumes and
 * voices can be checked without sound hardware. ResourceWorld supplies the host, the server folder
 * and the writable folder; clips come either from a bundle in memory or from the world's server.
 * Time moves only through stepped frames, so the frame counts in the tests are durations: 60
 * frames at 1/60 make one second.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Resources;

public sealed class AudioTests : IDisposable
{
    readonly ResourceWorld _w = new();
    readonly RecordingAudioDevice _device = new();

    public AudioTests()
    {
        // The stored switches and volumes are removed before the first step, so values left by
        // another test cannot decide how the manager starts.
        foreach (var key in new[] { MirelConst.PLAYERPREFS_BGM_ENABLE, MirelConst.PLAYERPREFS_SOUND_ENABLE, MirelConst.PLAYERPREFS_BGM_VOLUMN, MirelConst.PLAYERPREFS_SOUND_VOLUMN })
            PlayerPrefs.DeleteKey(key);
        _w.Host.Audio.Device = _device;
        _w.Host.Step(HeadlessHost.DefaultDelta);
    }

    AudioManager Audio => _w.Globals.AudioManager!;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Passes a generated tone through the bundle writer and reader, so the clip is made by the
    /// same loading path as a packaged one.
    /// </summary>
    static AudioClip Clip(string name, float seconds)
    {
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new BundleEntry(name, BundleEntryKind.AudioClip, ResourceRootBuilder.Tone(seconds, 440))]), name)!;
        return bundle.LoadAsset<AudioClip>(name)!;
    }

    /// <summary>
    /// Ten sources are enough for ten sounds at once; the eleventh call, at index 10, has to make
    /// "AudioSound_11".
    /// </summary>
    [Fact]
    public void The_eleventh_sound_at_once_adds_a_source_with_a_warning()
    {
        var clip = Clip("ui_star", 1f);
        for (var i = 0; i < 11; i++) Audio.PlaySound(clip, 1f, 0);

        Assert.Equal(11, Audio.SoundSources.Count);
        Assert.Equal("AudioSound_11", Audio.SoundSources[10].Name);
        Assert.Single(_w.Log.Lines, l => l.StartsWith("[WARN] [AudioManager]", StringComparison.Ordinal) && l.EndsWith("count = 11", StringComparison.Ordinal));
        Assert.Equal(11, _device.Voices.Count(v => v.Clip == "ui_star"));

        // Once its clip is over a source is free again: no twelfth source.
        _w.Frames(70, 1f / 60);
        // 70 frames are about 1.17 s, longer than the one-second clip, so the first sources have
        // been given back by now.
        Audio.PlaySound(clip, 1f, 0);
        Assert.Equal(11, Audio.SoundSources.Count);
    }

    /// <summary>
    /// The last argument of PlaySound is how long to loop: a 0.2 s clip is repeated for 2 s. After
    /// 115 frames (1.92 s) the source is still held, and after 120 frames (2 s) it must be free.
    /// </summary>
    [Fact]
    public void A_looped_sound_frees_its_source_just_before_its_length()
    {
        var content = Audio.PlaySound(Clip("ui_star", 0.2f), 1f, 2f)!;
        Assert.True(content.Source.loop);

        _w.Frames(115, 1f / 60);
        Assert.True(content.bOccupied);
        _w.Frames(5, 1f / 60);
        Assert.False(content.bOccupied);
        Assert.Null(content.Source.clip);
    }

    [Fact]
    public void New_music_over_playing_music_fades_out_then_in_over_half_a_second_each()
    {
        _w.PutClip("bgm_no_stream", "UI_bgm", 3f);
        _w.PutClip("bgm_no_stream", "battle_bgm", 3f);
        Audio.PlayBGM("bgm_no_stream", "UI_bgm", 1f, false);
        Assert.True(_w.Until(() => Audio.BgmSource!.clip?.Name == "UI_bgm"));
        // 40 frames are about 0.67 s, enough to finish the half-second fade in.
        _w.Frames(40, 1f / 60);
        Assert.Equal(1f, Audio.BgmSource!.volume, 3);

        Audio.PlayBGM("bgm_no_stream", "battle_bgm", 0.8f, false);
        // The new clip has to be loaded before the fade begins, so the test waits for the first
        // drop in volume and counts frames from there.
        Assert.True(_w.Until(() => Audio.BgmSource!.volume < 1f));
        _w.Frames(14, 1f / 60);
        Assert.Equal("UI_bgm", Audio.BgmSource!.clip!.Name);
        // 14 frames are about 0.23 s, near the middle of a 0.5 s fade from 1 to 0, so the volume
        // is close to 0.5 and the old clip is still in place.
        Assert.InRange(Audio.BgmSource.volume, 0.4f, 0.6f);

        Assert.True(_w.Until(() => Audio.BgmSource!.clip!.Name == "battle_bgm"));
        _w.Frames(40, 1f / 60);
        Assert.Equal(0.8f, Audio.BgmSource.volume, 3);
        Assert.Equal(["UI_bgm", "battle_bgm"], _device.Voices.Where(v => v.Kind == AudioKind.Music).Select(v => v.Clip));
        // Music fetched from the server is also kept in the writable folder.
        Assert.True(File.Exists(Path.Combine(_w.Writable, "common", "bgm", "battle_bgm.mp3")));
    }

    [Fact]
    public void Switches_persist_across_a_restart_and_a_stored_switch_that_is_no_boolean_keeps_the_default()
    {
        Audio.SetSoundEnable(false);
        Assert.Null(Audio.PlaySound("sound_nostream", "ui_star", 1f, 0));
        Audio.SetBgmEnable(false);
        Audio.SaveSettings();
        // Written after SaveSettings, which would otherwise replace the bad text with the real
        // switch.
        PlayerPrefs.SetString(MirelConst.PLAYERPREFS_BGM_ENABLE, "yes");

        // A second manager on the same preferences stands for the restarted game; the step lets it
        // start up before it is read.
        var again = new SceneObject("AudioManager2").AddComponent<AudioManager>();
        _w.Host.Step(HeadlessHost.DefaultDelta);

        Assert.False(again.SoundEnabled);
        Assert.True(again.BgmEnabled);
        Assert.True(_w.Log.Contains("Audio_bBgmEnable is not a boolean: yes"));
        Assert.All(again.SoundSources, s => Assert.False(s.Source.Object.ActiveSelf));
    }

    [Fact]
    public void Music_switched_off_with_sounds_off_drops_its_clip()
    {
        var clip = Clip("UI_bgm", 1f);
        Audio.PlayBGMOnce(clip, 1f);
        Audio.SetSoundEnable(false);
        Audio.SetBgmEnable(false);
        Audio.SetBgmEnable(true);
        _w.Frames(3, 1f / 60);

        Assert.Null(Audio.BgmSource!.clip);
        // Switching the music back on must not start a second voice, since the clip was let go.
        Assert.Single(_device.Voices);
    }

    [Fact]
    public void A_downloaded_file_that_holds_no_clip_is_not_saved_or_recorded()
    {
        // The manager's own path rule gives the relative name, so the broken file is served
        // exactly where the download will ask for it, and the same name is looked up in the
        // writable folder afterwards.
        AudioDownloadManager.GetAudioResourceFile("bgm_no_stream", "broken_bgm", out var related, out _, out _);
        var served = Path.Combine(_w.Server, related);
        Directory.CreateDirectory(Path.GetDirectoryName(served)!);
        File.WriteAllBytes(served, [1, 2, 3, 4]);
        bool? answered = null;

        _w.Globals.AudioDownloadManager!.DoLoadOneAudio("bgm_no_stream", "broken_bgm", ok => answered = ok);

        Assert.True(_w.Until(() => answered is not null));
        Assert.True(_w.Log.Contains("Download audio success but audio clip is null: broken_bgm@bgm_no_stream"));
        Assert.False(File.Exists(Path.Combine(_w.Writable, related)));
        Assert.Equal(DownloadManager.DownLoadRecord.LoadStateEnum.NotLoaded, _w.Downloads.NeedDownload("broken_bgm", "bgm_no_stream"));
    }
}
