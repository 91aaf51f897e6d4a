/*
 * Plays music on one looping source and sounds on a pool of sources, all children of this object
 * made in OnStart. A request by name looks the clip up in AudioDownloadManager; when it is
 * missing, DownloadAndPlay fetches it and then calls the same play method again, which now finds
 * it. Music changes run as one routine that fades the old piece out and the new one in. A sound
 * takes the first pooled source whose busy time is over. LoadSettings must run before the sources
 * are made, since they take their volumes and switches from its fields.
 */
using System.Collections;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The game's music and sound effects: one music source with fades, a pool of sound sources that grows when all are
/// busy, the two switches and two volumes kept in the player preferences, and clips fetched before they play.
/// </summary>
public sealed class AudioManager : Component
{
    static AudioDownloadManager? AudioDownloads => AudioDownloadManager.Current;

    /// <summary>The global manager's AudioManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static AudioManager? Current => ClientSession.Current.Find<AudioManager>();

    /// <summary>
    /// The number of sound sources made at the start, not a limit: GetEmptyAudioContent adds more
    /// when all are busy.
    /// </summary>
    public const int MAX_AUDIOSOURCE_SOUND_COUNT = 10;
    public const float BGM_Volumn_Change_Time = 0.5f;
    const string Category = "AudioManager";

    public delegate void H_OnPlayAudio(AudioContent? source, string loadResourceType, string audioName, float volumn, float timeLength, bool bOnce);

    /// <summary>One pooled sound source and how long it stays busy.</summary>
    public sealed class AudioContent
    {
        readonly AudioSource _audioSource;
        bool _bOccupied;
        double startTime;
        float lengthTime;

        internal AudioContent(AudioSource source) => _audioSource = source;

        public string Name => _audioSource.Object.Name;

        public AudioSource Source => _audioSource;

        public bool bOccupied => _bOccupied;

        /// <summary>
        /// Marks the source busy from now for the given seconds. With length 2 at time 10,
        /// CheckInvalid frees it at the first look after time 12.
        /// </summary>
        public void SetOccupied(float length)
        {
            _bOccupied = true;
            startTime = Time.TimeSinceStart;
            lengthTime = length;
        }

        public void ClearOccupied()
        {
            // Besides silencing the source, dropping the clip makes the comparison in FreeAfter
            // fail, so a routine still waiting for this clip leaves the source alone.
            _audioSource.Stop();
            _audioSource.clip = null;
            _bOccupied = false;
            lengthTime = 0;
        }

        /// <summary>Frees a busy source whose time is over; true when the source is free now.</summary>
        public bool CheckInvalid()
        {
            // Nothing watches the clock for a sound played once; its source is freed here, when
            // the pool is next searched.
            if (_bOccupied && startTime + lengthTime < Time.TimeSinceStart) ClearOccupied();
            return !_bOccupied;
        }

        public void Stop() => ClearOccupied();
    }

    AudioSource? _audioSrcBGM;
    readonly List<AudioContent> _audioSrcSoundList = [];
    bool bEnableBGM = true;
    float fBGMVolumn = 1f;
    bool bEnableSound = true;
    float fSoundVolumn = 1f;
    /// <summary>
    /// The music change under way. It is stopped before another starts, as two fades at once would
    /// both write the volume of the same source.
    /// </summary>
    Routine? _bgmChange;

    public bool BgmEnabled => bEnableBGM;

    public bool SoundEnabled => bEnableSound;

    public float BgmVolumn => fBGMVolumn;

    public float SoundVolumn => fSoundVolumn;

    public AudioSource? BgmSource => _audioSrcBGM;

    public IReadOnlyList<AudioContent> SoundSources => _audioSrcSoundList;

    /// <summary>The music last asked for, by resource type and name.</summary>
    public (string Type, string Name)? CurrentBgm { get; private set; }

    protected override void OnStart()
    {
        // Read first: the volumes and switches used below come from the fields this fills.
        LoadSettings();
        var bgm = new SceneObject("AudioBGM", Object);
        bgm.Transform.Position = Transform.Position;
        _audioSrcBGM = bgm.AddComponent<AudioSource>();
        _audioSrcBGM.volume = fBGMVolumn;
        _audioSrcBGM.loop = true;
        _audioSrcBGM.music = true;
        for (var i = 0; i < MAX_AUDIOSOURCE_SOUND_COUNT; i++) CreateAudioContent();
        // The fields already hold these values; the calls apply them to the objects just made,
        // which are inactive from here on if their switch is off.
        SetBgmEnable(bEnableBGM);
        SetSoundEnable(bEnableSound);
    }

    protected override void OnUpdate()
    {
        // Starts the music again when it has a clip but is silent, as after the switch comes back
        // on: the source stops when its object is disabled but keeps its clip. StopBGM clears the
        // clip so that this does not undo it.
        if (_audioSrcBGM is { clip: not null, isPlaying: false } && _audioSrcBGM.Object.ActiveInHierarchy) _audioSrcBGM.Play();
    }

    AudioContent CreateAudioContent()
    {
        var obj = new SceneObject("AudioSound_" + (_audioSrcSoundList.Count + 1), Object);
        obj.Transform.Position = Transform.Position;
        var source = obj.AddComponent<AudioSource>();
        source.volume = fSoundVolumn;
        // Makes the source play its clip whenever its object is enabled, which is why
        // SetSoundEnable clears the clip first.
        source.playOnAwake = true;
        source.loop = false;
        var content = new AudioContent(source);
        _audioSrcSoundList.Add(content);
        return content;
    }

    AudioContent GetEmptyAudioContent()
    {
        foreach (var content in _audioSrcSoundList)
            if (content.CheckInvalid()) return content;
        var added = CreateAudioContent();
        DebugLog.LogWarning("AudioManager sound sources are not enough, count = " + _audioSrcSoundList.Count, Category);
        return added;
    }

    // ---- music ----

    public void PlayBGM(string loadResourceType, string audioName, float volumn, bool bOnce)
    {
        if (!bEnableBGM) return;
        // Set before the clip is known to be there, so it names the piece asked for even while
        // that is downloading. A request made with music off leaves it as it was.
        CurrentBgm = (loadResourceType, audioName);
        PlayBGMContinue(null, loadResourceType, audioName, volumn, 0, bOnce);
    }

    /// <summary>
    /// Has the shape of H_OnPlayAudio so that it can be its own download callback. Music needs
    /// neither a pooled source nor a length, so these travel as null and 0.
    /// </summary>
    void PlayBGMContinue(AudioContent? source, string loadResourceType, string audioName, float volumn, float timeLength, bool bOnce)
    {
        var clip = AudioDownloads?.GetAudioClip(loadResourceType, audioName);
        if (clip is null)
        {
            DownloadAndPlay(null, loadResourceType, audioName, volumn, timeLength, PlayBGMContinue, bOnce);
            return;
        }
        StopRoutine(_bgmChange);
        _bgmChange = StartRoutine(ChangeBgm(clip, volumn, bOnce));
    }

    IEnumerator ChangeBgm(AudioClip clip, float volumn, bool bOnce)
    {
        var source = _audioSrcBGM!;
        // Only music that is sounding is faded out; after silence the new piece starts at once.
        if (source.clip is not null && source.isPlaying) yield return VolumeTo(source, 0, BGM_Volumn_Change_Time);
        source.volume = volumn;
        if (bOnce) source.PlayOneShot(clip);
        else
        {
            source.clip = clip;
            source.loop = true;
            source.Play();
        }
        // The request's volume is scaled by the player's setting: 0.8 with a setting of 0.5
        // settles at 0.4.
        yield return VolumeTo(source, volumn * fBGMVolumn, BGM_Volumn_Change_Time);
    }

    /// <summary>
    /// Moves the volume in a straight line from where it stands to the target. With time 0.5 and
    /// frames of 0.125 seconds, t grows by 0.25, so a fade from 1 to 0 passes 0.75, 0.5 and 0.25
    /// and ends at 0 in the fourth step. It gives up if the source is destroyed midway.
    /// </summary>
    static IEnumerator VolumeTo(AudioSource source, float target, float time)
    {
        var start = source.volume;
        var t = 0f;
        while (!source.IsDestroyed)
        {
            t = Math.Min(1f, t + Time.DeltaTime / time);
            source.volume = start + t * (target - start);
            yield return null;
            if (t >= 1f) yield break;
        }
    }

    public void PlayBGMOnce(AudioClip clip, float volumn)
    {
        if (!bEnableBGM || _audioSrcBGM is null) return;
        _audioSrcBGM.clip = clip;
        _audioSrcBGM.loop = false;
        _audioSrcBGM.Play();
    }

    public void StopBGM()
    {
        CurrentBgm = null;
        // Stopped before the source is, or a change still fading out would go on to set its new
        // clip and play it.
        StopRoutine(_bgmChange);
        if (_audioSrcBGM is null) return;
        _audioSrcBGM.Stop();
        _audioSrcBGM.clip = null;
    }

    // ---- sounds ----

    public AudioContent? PlaySound(string loadResourceType, string audioName, float volumn, float soundLength)
    {
        // With sound off no source is taken and the caller gets null. Otherwise the returned
        // source may still be waiting for its clip to download.
        if (!bEnableSound) return null;
        var content = GetEmptyAudioContent();
        PlaySoundContinue(content, loadResourceType, audioName, volumn, soundLength, false);
        return content;
    }

    void PlaySoundContinue(AudioContent? content, string loadResourceType, string audioName, float volumn, float soundLength, bool bOnce)
    {
        var clip = AudioDownloads?.GetAudioClip(loadResourceType, audioName);
        // The source goes along through the download, so the clip later plays on the one already
        // handed to the caller.
        if (clip is null) DownloadAndPlay(content, loadResourceType, audioName, volumn, soundLength, PlaySoundContinue, bOnce);
        else PlayOnSource(content!, clip, volumn, soundLength);
    }

    /// <summary>Plays a clip in hand on a free source; the sound switch is not looked at here (with sound off the sources are inactive and silent).</summary>
    public AudioContent? PlaySound(AudioClip? clip, float volumn, float soundLength)
    {
        var content = GetEmptyAudioContent();
        PlayOnSource(content, clip, volumn, soundLength);
        return content;
    }

    /// <summary>
    /// A positive soundLength loops the clip for that many seconds; 0 or less plays it once and
    /// keeps the source busy for the clip's own length. A clip of 0.5 seconds with soundLength 3
    /// repeats until about 3 seconds are over.
    /// </summary>
    void PlayOnSource(AudioContent content, AudioClip? clip, float volumn, float soundLength)
    {
        // Leaves before the source is marked busy, so a missing clip does not use up a place in
        // the pool.
        if (!Assert.AssertNotNull(clip)) return;
        var source = content.Source;
        var looped = soundLength > 0;
        content.SetOccupied(looped ? soundLength : WavClipFile.LengthOf(clip!));
        source.clip = clip;
        source.loop = looped;
        source.volume = fSoundVolumn * volumn;
        source.Play();
        // A looping source does not end by itself, so a routine stops it, one frame's time early.
        // A clip played once needs none.
        if (looped) StartRoutine(FreeAfter(content, clip!, soundLength - Time.DeltaTime));
    }

    IEnumerator FreeAfter(AudioContent content, AudioClip clip, float seconds)
    {
        yield return Engine.Wait.Seconds(seconds);
        // By now the source may have been freed and given to another sound, which must not be cut
        // off.
        if (content.Source.clip == clip) content.ClearOccupied();
    }

    public void DownloadAndPlay(AudioContent? source, string loadResourceType, string audioName, float volumn, float timeLength, H_OnPlayAudio onPlay, bool bOnce)
    {
        if (AudioDownloads is not { } downloads) return;
        downloads.Spawn([new AudioDownloadManager.AudioDownloadContent(loadResourceType, audioName)], () =>
        {
            // The check also keeps a failed download from repeating without end: onPlay would find
            // no clip and ask for the download again.
            if (downloads.IsLoaded(loadResourceType, audioName)) onPlay(source, loadResourceType, audioName, volumn, timeLength, bOnce);
            else DebugLog.LogError(Utility.F("AudioManagerP::DownloadAndPlayBgm download bgm failed. LoadResourceType = {0}, AudioName = {1}", loadResourceType, audioName), "Audio");
        });
    }

    // ---- switches ----

    /// <summary>With sound effects off, switching music off also drops the music's clip (the check is on the sound switch).</summary>
    public void SetBgmEnable(bool b)
    {
        bEnableBGM = b;
        DebugLog.Log("Set bgm enable to : " + (b ? "True" : "False"), Category);
        // Before OnStart there is no source yet; the field alone is set.
        if (_audioSrcBGM is null) return;
        if (!bEnableSound) _audioSrcBGM.clip = null;
        _audioSrcBGM.Object.SetActive(b);
    }

    public void SetSoundEnable(bool b)
    {
        bEnableSound = b;
        DebugLog.Log("Set sound enable to : " + (b ? "True" : "False"), Category);
        foreach (var content in _audioSrcSoundList)
        {
            // Without this, enabling the object again would replay each source's last sound, since
            // the sources play on awake.
            content.Source.clip = null;
            content.Source.Object.SetActive(b);
        }
    }

    public void Clear()
    {
        // Silences the pooled sounds and frees their sources, which stay in the pool; the music
        // plays on.
        foreach (var content in _audioSrcSoundList) content.ClearOccupied();
    }

    /// <summary>Missing keys keep the current values; a stored switch that is not a boolean keeps it too, with a warning.</summary>
    public void LoadSettings()
    {
        bEnableBGM = ReadSwitch(MirelConst.PLAYERPREFS_BGM_ENABLE, bEnableBGM);
        bEnableSound = ReadSwitch(MirelConst.PLAYERPREFS_SOUND_ENABLE, bEnableSound);
        fBGMVolumn = PlayerPrefs.GetFloat(MirelConst.PLAYERPREFS_BGM_VOLUMN, fBGMVolumn);
        fSoundVolumn = PlayerPrefs.GetFloat(MirelConst.PLAYERPREFS_SOUND_VOLUMN, fSoundVolumn);
    }

    static bool ReadSwitch(string key, bool current)
    {
        // The current value is the default, in the same words SaveSettings writes, so a missing
        // key parses back to it.
        var text = PlayerPrefs.GetString(key, current ? "True" : "False");
        if (bool.TryParse(text, out var value)) return value;
        DebugLog.LogWarning("AudioManager stored switch " + key + " is not a boolean: " + text + "; keeping " + current, Category);
        return current;
    }

    public void SaveSettings()
    {
        PlayerPrefs.SetString(MirelConst.PLAYERPREFS_BGM_ENABLE, bEnableBGM ? "True" : "False");
        PlayerPrefs.SetString(MirelConst.PLAYERPREFS_SOUND_ENABLE, bEnableSound ? "True" : "False");
        PlayerPrefs.SetFloat(MirelConst.PLAYERPREFS_BGM_VOLUMN, fBGMVolumn);
        PlayerPrefs.SetFloat(MirelConst.PLAYERPREFS_SOUND_VOLUMN, fSoundVolumn);
    }
}
