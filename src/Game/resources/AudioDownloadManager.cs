using System.Collections;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>Reads music and sound clips, one file each, from the package, the writable folder or the resource server, and keeps them by "name|type".</summary>
public sealed class AudioDownloadManager : Component
{
    static Orlin.Client.PreferenceConfigManager Preferences => Orlin.Client.PreferenceConfigManager.Instance;

    /// <summary>The global manager's AudioDownloadManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static AudioDownloadManager? Current => ClientSession.Current.Find<AudioDownloadManager>();

    public const string audio_SUFFIX = ".mp3";
    const string Category = "Audio";

    sealed class AudioBundleContent
    {
        public AudioClip? audioClip;
        public float progress;
        public bool bLoadComplete;
    }

    /// <summary>One clip to fetch.</summary>
    public sealed record AudioDownloadContent(string LoadResourceType, string AudioName);

    readonly Dictionary<string, AudioBundleContent> _audioBundleList = new(StringComparer.Ordinal);

    public static string GetAudioKey(string loadResourceType, string audioName) => audioName + "|" + loadResourceType;

    public AudioClip? GetAudioClip(string loadResourceType, string audioName)
    {
        if (_audioBundleList.TryGetValue(GetAudioKey(loadResourceType, audioName), out var entry) && entry.bLoadComplete) return entry.audioClip;
        // Not loaded yet is the usual first play of a sound: the caller starts its download.
        DebugLog.Log(Utility.F("AudioDownloadManager::GetAudioClip has not loaded {1} ({0}) yet; its download starts", loadResourceType, audioName), Category);
        return null;
    }

    /// <summary>Loads every clip of the list and calls back once, after the last has finished either way.</summary>
    public void Spawn(List<AudioDownloadContent> list, Action? callback)
    {
        if (list.Count == 0)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        var countdown = new UntilLastCall(callback, list.Count);
        foreach (var item in list)
        {
            System.Action done = countdown;
            if (IsLoaded(item.LoadResourceType, item.AudioName)) done();
            else DoLoadOneAudio(item.LoadResourceType, item.AudioName, _ => done());
        }
    }

    public bool IsLoaded(string loadResourceType, string audioName) =>
        _audioBundleList.TryGetValue(GetAudioKey(loadResourceType, audioName), out var entry) && entry.bLoadComplete;

    public void DoLoadOneAudio(string loadResourceType, string audioName, Action<bool>? callback)
    {
        if (IsLoaded(loadResourceType, audioName))
        {
            DelegateX.InvokeSafely(callback, true);
            return;
        }
        StartRoutine(Download(loadResourceType, audioName, callback));
    }

    IEnumerator Download(string loadResourceType, string audioName, Action<bool>? callback)
    {
        var onDevice = GetAudioResourceFile(loadResourceType, audioName, out var relatedPath, out _, out var url);
        DebugLog.Log("Audio download full url : " + url, Category);
        var www = WebRequest.Get(url, timeoutSeconds: 0);
        var key = GetAudioKey(loadResourceType, audioName);
        while (!www.IsDone)
        {
            if (!_audioBundleList.TryGetValue(key, out var e)) _audioBundleList[key] = e = new AudioBundleContent();
            e.progress = www.Progress;
            yield return null;
        }
        if (!www.Succeeded)
        {
            DebugLog.LogError(Utility.F("AudioManager::DoLoadOneAudio download audio failed. LoadResourceType = {0}, AudioName = {1}, ErrorMsg = {2}", loadResourceType, audioName, www.Error), Category);
            DelegateX.InvokeSafely(callback, false);
            yield break;
        }
        DebugLog.Log(Utility.F("Download audio successfully. {0}@{1}", audioName, loadResourceType), Category);
        var bundle = AssetBundle.LoadFromMemory(www.Bytes, url);
        var clip = bundle?.MainAsset is { } main ? bundle.LoadAsset<AudioClip>(main.Name) : null;
        if (clip is null) DebugLog.LogError(Utility.F("Download audio success but audio clip is null: {0}@{1}", audioName, loadResourceType), Category);
        _audioBundleList[key] = new AudioBundleContent { audioClip = clip, progress = 1, bLoadComplete = true };
        // Bytes that hold no clip are not kept: recorded as downloaded, they would be read from the device on every later start.
        if (!onDevice && clip is not null) WWWOperator.SaveWWWToFile(www, loadResourceType, audioName, Common.GetDownloadWritePath(), relatedPath);
        bundle?.Unload(false);
        DelegateX.InvokeSafely(callback, true);
    }

    /// <summary>The clip file's relative name and where it is read from; true when that is on the device.</summary>
    public static bool GetAudioResourceFile(string loadResourceType, string audioName, out string relatedPath, out bool bFileExist, out string url)
    {
        relatedPath = "";
        url = "";
        bFileExist = false;
        var config = Common.BuildConfig(loadResourceType);
        if (config is null)
        {
            DebugLog.LogError(Utility.F("AudioManager::GetAudioResourceFile buildContent cannot be found. LoadResourceType = {0}, LanguageVersion = {1}", loadResourceType, Common.LanguageVersion), Category);
            return false;
        }
        var language = Preferences.BuildTargetDesc.GetRealLanguageVersion(loadResourceType, Common.LanguageVersion);
        relatedPath = language + "/" + config.ResourceDirectory + "/" + audioName + audio_SUFFIX;
        DebugLog.Log("AudioManager::GetAudioResourceFile Audio related file name = " + relatedPath, Category);
        url = Common.GetBundleUrl(audioName, loadResourceType, relatedPath, out var fromServer);
        bFileExist = !fromServer;
        DebugLog.Log("AudioManager::GetAudioResourceFile audio_url : " + url + "  bFileExist : " + (bFileExist ? "True" : "False"), Category);
        return bFileExist;
    }

    public float GetProgress(string loadResourceType, string name) =>
        _audioBundleList.TryGetValue(GetAudioKey(loadResourceType, name), out var entry) ? entry.progress : 0;

    public bool Unload(string name, string loadResourceType) => _audioBundleList.Remove(GetAudioKey(loadResourceType, name));

    public void UnloadAll() => _audioBundleList.Clear();

    /// <summary>(type, name, progress) of every entry, loading or loaded.</summary>
    public List<(string LoadResourceType, string Name, float Progress)> GetAllProgress() =>
        _audioBundleList.Select(p => (p.Key[(p.Key.IndexOf('|') + 1)..], p.Key[..p.Key.IndexOf('|')], p.Value.progress)).ToList();
}
