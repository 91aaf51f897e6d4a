/*
 * Resolves a (resource type, bundle name) request to a source, fetches the content, decrypts it
 * and records the result. DoLoadOneBundleSync reads the type's build config and sends the request
 * to the audio manager, to the picture routine or to LoadBundle; DoLoadBundleList starts many such
 * requests behind one countdown. Bundles are recorded in m_mAllBundles, which also tracks
 * progress, while decoded pictures go to _jpgContainer. A bundle may also be held by the recent
 * list alone, so loading and unloading both consult Recent first. Completion is reported twice,
 * through the per-call callback and through E_OnBundleLoadComplete, and the two can carry
 * different values.
 */
using System.Collections;
using System.Text;
using Foundation;
using Orlin.Client;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// Loads bundles and JPEG pictures by (resource type, bundle name) from the package, the writable folder or the
/// resource server, with three tries, and keeps them in its bookkeeping until they are unloaded.
/// </summary>
public sealed partial class BundleManager : Component
{
    /// <summary>
    /// These three are looked up at each use and may be null. Callers then report failure for
    /// music, treat a bundle as not downloaded, or skip the veil.
    /// </summary>
    static AudioDownloadManager? AudioDownloads => AudioDownloadManager.Current;
    static DownloadManager? Downloads => DownloadManager.Current;
    static ILoadingVeil? Veil => ILoadingVeil.Current;

    /// <summary>The global manager's BundleManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static BundleManager? Current => ClientSession.Current.Find<BundleManager>();

    public const string BUND_VERSION = "version";
    public const string BUND_GAMCONFIG = "GameConfig";
    const string Category = "BundleManager";
    /// <summary>
    /// Bounds requests to the server and LoadBundle's local reads; a picture read from a local path
    /// gets a single try.
    /// </summary>
    const int MaxTries = 3;

    readonly DuplicationContainerObject resourceObjects = new();
    /// <summary>
    /// Its methods take (name, type), while _jpgContainer and Recent.Holds take (type, name). Both
    /// are strings, so a swap compiles without complaint.
    /// </summary>
    readonly AssetBundlePackage m_mAllBundles = new();
    readonly DuplicationContainerTexture _jpgContainer = new();
    RecentBundles? _recent;

    // Enough for the icons a screen and the one before it show.
    const int RecentCapacity = 16;

    /// <summary>
    /// Made at first use. The callback it is given goes through UnloadBundle, which calls Holds and
    /// Forget on this same list, and passes false so that objects already taken from the bundle
    /// stay alive.
    /// </summary>
    RecentBundles Recent => _recent ??= new RecentBundles(RecentCapacity, (name, type) => UnloadBundle(name, type, false));

    /// <summary>Raised with (type, name, whether a bundle or picture was obtained) each time a load is recorded.</summary>
    public event Action<string, string, bool>? E_OnBundleLoadComplete;

    public AssetBundlePackage AllBundles => m_mAllBundles;

    protected override void OnCreate() => Object.DontDestroyOnLoad();

    static BuildTargetContent? Config(string loadResourceType, string? bundleName = null) => Common.BuildConfig(loadResourceType, bundleName);

    /// <summary>Loads one bundle or picture and calls back with success; the callback may run before this returns.</summary>
    public void DoLoadOneBundleSync(string loadResourceType, string bundleName, bool bForceFromUrl, Action<bool>? callback)
    {
        var config = Config(loadResourceType);
        if (config is null)
        {
            DebugLog.Log(Utility.F("BundleManager::DoLoadOneBundle cannot load build config, LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
            DelegateX.InvokeSafely(callback, false);
            return;
        }
        // Nothing has to be fetched for such a type, so success is reported without a record and
        // without raising E_OnBundleLoadComplete.
        if (config.IsResources)
        {
            DelegateX.InvokeSafely(callback, true);
            return;
        }
        // Pictures and music have their own loaders and caches; every other resource type falls
        // through to the bundle path below.
        switch (config.ResourceType)
        {
            case BuildTargetContent.ResourceEnum.Jpg:
                StartRoutine(DoLoadOneJpgAsync(loadResourceType, bundleName, bForceFromUrl, callback));
                return;
            case BuildTargetContent.ResourceEnum.Music:
                if (AudioDownloads is { } audio) audio.DoLoadOneAudio(loadResourceType, bundleName, callback);
                else DelegateX.InvokeSafely(callback, false);
                return;
        }
        // A bundle already loaded is not fetched again, even when bForceFromUrl is true.
        if (!m_mAllBundles.IsLoaded(bundleName, loadResourceType))
        {
            StartRoutine(LoadBundle(loadResourceType, bundleName, bForceFromUrl, callback));
            return;
        }
        // If the recent list held the bundle, the event carries true. Otherwise the null bundle
        // makes it carry false, since nothing new was obtained, while the callback still gets true
        // because the bundle is usable.
        if (!TakeOverFromRecent(loadResourceType, bundleName))
        {
            DebugLog.Log(bundleName + " already in bundle", Category);
            OnBundleLoadComplete(loadResourceType, bundleName, null);
        }
        DelegateX.InvokeSafely(callback, true);
    }

    /// <summary>
    /// A bundle kept only by the recent icons becomes the caller's, as if it had been loaded for him: no second
    /// completion for the record to refuse. False when the recent list does not keep it.
    /// </summary>
    bool TakeOverFromRecent(string loadResourceType, string bundleName)
    {
        if (!Recent.Holds(loadResourceType, bundleName)) return false;
        // Forgotten before the event is raised, so a handler that asks for or unloads this bundle
        // already finds it owned by the caller.
        Recent.Forget(loadResourceType, bundleName);
        RaiseLoadComplete(loadResourceType, bundleName, true);
        return true;
    }

    IEnumerator LoadBundle(string loadResourceType, string bundleName, bool bForceFromUrl, Action<bool>? callback)
    {
        // Stays true for a forced request, because only GetBundleUrl overwrites it. It later
        // decides whether the fetched content is written to the download folder.
        var remote = true;
        string relatedPath;
        var url = bForceFromUrl ? GetRemoteUrl(bundleName, loadResourceType, out relatedPath) : GetBundleUrl(bundleName, loadResourceType, out relatedPath, out remote);
        while (m_mAllBundles.IsLoading(bundleName, loadResourceType)) yield return null;
        // Suppose A and B ask for the same bundle. A's StartFetch makes the loading record, so B
        // waits above; when A succeeds, B finds the bundle loaded on its first pass and fetches
        // nothing. When A fails, its record is gone and B goes on to make up to three tries of its
        // own.
        for (var tryNum = 1; tryNum <= MaxTries; tryNum++)
        {
            if (m_mAllBundles.IsLoaded(bundleName, loadResourceType))
            {
                // A load the recent icons made while this one waited hands its bundle over; any other is the second
                // completion the record refuses.
                if (!TakeOverFromRecent(loadResourceType, bundleName)) OnBundleLoadComplete(loadResourceType, bundleName, null);
                DelegateX.InvokeSafely(callback, true);
                yield break;
            }
            var www = StartFetch(url, loadResourceType, bundleName);
            yield return TrackProgress(www, loadResourceType, bundleName);
            if (!www.Succeeded)
            {
                DebugLog.LogError("Error: " + www.Error + ", tryNum = " + tryNum, Category);
                // The next try starts at once, and StartFetch puts the progress back to 0.
                continue;
            }
            var bytes = www.Bytes;
            // Works in place on the array, so it has to come before LoadFromMemory reads it.
            Encryption.DecryptAssetbundle(bytes);
            var bundle = AssetBundle.LoadFromMemory(bytes, url);
            // Unlike a failed request, content that does not form a bundle ends the load at once,
            // without using the remaining tries.
            if (bundle is null)
            {
                // Bytes that are no bundle are a failure: the record goes, so a later request may try again.
                Assert.Fail("Decipher failed. {0}@{1}", bundleName, loadResourceType);
                m_mAllBundles.Unload(bundleName, loadResourceType, false);
                RaiseLoadComplete(loadResourceType, bundleName, false);
                DelegateX.InvokeSafely(callback, false);
                yield break;
            }
            // Named before completion is recorded, so event handlers and the log line below see
            // the full name.
            bundle.Name = AssetBundlePackage.GetBundleFullname(bundleName, loadResourceType);
            OnBundleLoadComplete(loadResourceType, bundleName, bundle);
            DebugLog.Log("load complete: BundleName = " + bundleName + ", LoadResourceType = " + loadResourceType + ", Bundle = " + bundle.Name, Category);
            // Content that came from a local path is not written again. The path under the
            // download folder is the same relative one used in the server address.
            if (remote) WWWOperator.SaveWWWToFile(www, loadResourceType, bundleName, Common.GetDownloadWritePath(), relatedPath);
            DelegateX.InvokeSafely(callback, true);
            yield break;
        }
        // The record goes after the last try, so requests waiting on it, and later ones, do not wait for ever.
        m_mAllBundles.Unload(bundleName, loadResourceType, false);
        DebugLog.LogError(Utility.F("Error: Can't load resource {0}@{1}", bundleName, loadResourceType), Category);
        // Only the callback reports this failure, two seconds after the last try. The record is
        // already gone by then, so another request for the bundle can start during the wait.
        yield return Wait.Seconds(2);
        DelegateX.InvokeSafely(callback, false);
    }

    /// <summary>
    /// Setting the progress to 0 before the request is made marks the pair as loading, which is
    /// what holds back other LoadBundle routines for it.
    /// </summary>
    WebRequest StartFetch(string url, string loadResourceType, string bundleName)
    {
        DebugLog.Log(Utility.F("loading url... : {0}", url), Category);
        m_mAllBundles.SetBundleLoadingPercent(bundleName, loadResourceType, 0);
        return WebRequest.Get(url);
    }

    /// <summary>Records the request's progress each frame until it ends.</summary>
    IEnumerator TrackProgress(WebRequest www, string loadResourceType, string bundleName)
    {
        // The last value recorded may be below 1, since nothing is written once the request is
        // done. The picture loaders set 1 themselves, and for bundles LoadComplete follows.
        while (!www.IsDone)
        {
            m_mAllBundles.SetBundleLoadingPercent(bundleName, loadResourceType, www.Progress);
            yield return null;
        }
    }

    IEnumerator DoLoadOneJpgAsync(string loadResourceType, string bundleName, bool bForceFromUrl, Action<bool>? callback)
    {
        // Cannot be null here, because DoLoadOneBundleSync has already turned away types without a
        // config.
        var config = Config(loadResourceType)!;
        Assert.AssertTrue(config.ResourceType == BuildTargetContent.ResourceEnum.Jpg);
        if (_jpgContainer.Get(loadResourceType, bundleName) is not null)
        {
            DebugLog.Log(bundleName + " already in bundle", Category);
            OnBundleLoadComplete(loadResourceType, bundleName, null);
            DelegateX.InvokeSafely(callback, true);
            yield break;
        }
        var remote = true;
        // A forced request leaves remote true, and the address chosen here then goes unused, as
        // DoLoadOneJpgFromUrlInternal builds its own.
        var url = bForceFromUrl ? "" : GetBundleUrl(bundleName, loadResourceType, out _, out remote);
        if (remote)
        {
            // The nested routine invokes the callback itself, so this one must end right after it
            // or the caller would be called twice.
            yield return DoLoadOneJpgFromUrlInternal(loadResourceType, bundleName, callback);
            yield break;
        }
        var www = WebRequest.Get(url);
        yield return www;
        var result = false;
        // A failed local read is not repeated and does not turn to the server; the callback gets
        // false and no event is raised.
        if (!www.Succeeded) DebugLog.LogError("Error: " + www.Error, Category);
        else
        {
            DebugLog.Log(Utility.F("loading file from path ... : {0}", url), Category);
            m_mAllBundles.SetBundleLoadingPercent(bundleName, loadResourceType, 1);
            result = FinishJpg(config, loadResourceType, bundleName, www.Bytes);
        }
        DelegateX.InvokeSafely(callback, result);
    }

    IEnumerator DoLoadOneJpgFromUrlInternal(string loadResourceType, string bundleName, Action<bool>? callback)
    {
        var config = Config(loadResourceType);
        if (config is null)
        {
            DebugLog.LogError(Utility.F("BundleManager::DoLoadOneJpgFromUrlInternal cannot load build config, LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
            DelegateX.InvokeSafely(callback, false);
            yield break;
        }
        var url = GetRemoteUrl(bundleName, loadResourceType, out var relatedPath);
        // Only failed requests use up further tries. Once content arrives the routine ends,
        // whether or not it decodes.
        for (var tryNum = 1; tryNum <= MaxTries; tryNum++)
        {
            var www = StartFetch(url, loadResourceType, bundleName);
            yield return TrackProgress(www, loadResourceType, bundleName);
            if (!www.Succeeded)
            {
                DebugLog.LogError("Error: " + www.Error, Category);
                continue;
            }
            m_mAllBundles.SetBundleLoadingPercent(bundleName, loadResourceType, 1);
            var bytes = www.Bytes;
            var decoded = FinishJpg(config, loadResourceType, bundleName, bytes);
            // FinishJpg decrypts a copy, so these are still the bytes the server sent. They have
            // to be saved in that form, because a picture read back from a local path goes through
            // the same decryption. A picture that does not decode is not saved, so it cannot be
            // picked up later as a local file.
            if (decoded) WWWOperator.SaveBytesToFile(bytes, loadResourceType, bundleName, Common.GetDownloadWritePath(), relatedPath);
            DelegateX.InvokeSafely(callback, decoded);
            yield break;
        }
        DebugLog.LogError(Utility.F("DoLoadOneJpgFromUrlInternal is not done. {0}@{1}", bundleName, loadResourceType), Category);
        DelegateX.InvokeSafely(callback, false);
    }

    /// <summary>
    /// Decrypts a clone to leave the caller's array as it was, decodes it, and reports the outcome
    /// through the event. Returns false when decoding gives no texture; the callback is left to the
    /// caller.
    /// </summary>
    bool FinishJpg(BuildTargetContent config, string loadResourceType, string bundleName, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        Encryption.DecryptJpg(copy);
        var texture = create_tex_from_buff(config, copy, bundleName);
        OnJpgLoadComplete(loadResourceType, bundleName, texture);
        DebugLog.Log("load complete: BundleName = " + bundleName + ", LoadResourceType = " + loadResourceType, Category);
        return texture is not null;
    }

    /// <summary>
    /// Every import setting decodes to 32-bit RGBA: the 24- and 16-bit forms widen losslessly and the phone-only
    /// compressed forms have no desktop counterpart. The decoded picture's own size replaces the configured one.
    /// </summary>
    static Texture? create_tex_from_buff(BuildTargetContent config, byte[] bytes, string name)
    {
        Assert.AssertTrue(config.ResourceType == BuildTargetContent.ResourceEnum.Jpg);
        return Texture.Decode(bytes, name);
    }

    /// <summary>Loads every listed bundle not yet loaded, local ones first, and calls back once when all have called back.</summary>
    public void DoLoadBundleList(Dictionary<string, List<string>> bundlesDic, Action? onCallback)
    {
        var header = new StringBuilder("BundleManager::DoLoadBundleList");
        foreach (var (type, names) in bundlesDic)
        {
            header.Append('\n').Append(type).Append(" || ");
            foreach (var name in names) header.Append(name).Append(',');
        }
        DebugLog.Log(header.ToString(), Category);
        var local = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var remote = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var downloads = Downloads;
        foreach (var (type, names) in bundlesDic)
        {
            // A type bundled whole has one bundle, so its listed names shrink to a single entry:
            // three names under it make one load. A type without a config keeps its names; each is
            // still counted and calls back with false.
            var entries = Config(type)?.BuildType == BuildTargetContent.BuildEnum.AllPrefabsOneAB ? [Common.GetRealBundleName(type, "noname")] : names;
            foreach (var name in entries)
            {
                if (m_mAllBundles.IsLoaded(name, type)) continue;
                var state = downloads?.NeedDownload(name, type) ?? DownloadManager.DownLoadRecord.LoadStateEnum.NotLoaded;
                // Duplicates are refused, so the names a, a, b give two loads. The split sets only
                // the order and what the veil is told: both loops pass false for bForceFromUrl,
                // and the actual source is chosen by GetBundleUrl when each load runs.
                BundleUtil.PushBundleToList(state == DownloadManager.DownLoadRecord.LoadStateEnum.NotLoaded ? remote : local, type, name);
            }
        }
        var text = new StringBuilder("BundleManager::DoLoadBundleList Load from download files: \n");
        foreach (var (type, names) in local)
            foreach (var name in names) text.Append("LoadResourceType: ").Append(type).Append(", BundleName = ").Append(name).Append('\n');
        text.Append("Load from url files: \n");
        foreach (var (type, names) in remote)
            foreach (var name in names) text.Append("LoadResourceType: ").Append(type).Append(", BundleName = ").Append(name).Append('\n');
        DebugLog.Log(text.ToString(), Category);
        var count = local.Values.Sum(l => l.Count) + remote.Values.Sum(l => l.Count);
        // Told before any load starts, and also when both lists are empty.
        Veil?.RegistResourcesLoadList(remote, local);
        // With nothing to load no callback would ever reach the countdown, so the caller is
        // answered here.
        if (count == 0)
        {
            DelegateX.InvokeSafely(onCallback);
            return;
        }
        // Must hold the full count before the first load starts, because a callback may run inside
        // DoLoadOneBundleSync. With 2 local and 3 remote entries, onCallback runs at the fifth
        // callback and not after the local two.
        var countdown = new UntilLastCall(onCallback, count);
        foreach (var (type, names) in local)
            foreach (var name in names)
            {
                System.Action done = countdown;
                // The result is ignored, so a failed load counts down like a successful one and
                // the list always reaches its end. onCallback therefore says that the loads are
                // over, not that they succeeded.
                DoLoadOneBundleSync(type, name, false, _ =>
                {
                    Log.Info("Engine", "Complete.");
                    done();
                });
            }
        // Reached once the local loads have been started; their routines may still be running.
        DebugLog.Log("BundleManager::DoLoadBundleList Load from download list complete.", Category);
        foreach (var (type, names) in remote)
            foreach (var name in names)
            {
                System.Action done = countdown;
                DoLoadOneBundleSync(type, name, false, _ => done());
            }
        DebugLog.Log("BundleManager::DoLoadBundleList Load from url complete.", Category);
    }

    public bool UnloadBundle(string bundleName, string loadResourceType, bool unloadAll)
    {
        // What was taken from a recent bundle was the taker's to keep, as when its bundle went right after the load.
        if (Recent.Holds(loadResourceType, bundleName)) unloadAll = false;
        // Forgotten before the unload, so the recent list does not go on holding a bundle that is
        // gone.
        Recent.Forget(loadResourceType, bundleName);
        var config = Config(loadResourceType);
        // Without a config the kind of resource is unknown, so unloadAll is not honoured: objects
        // in use are kept, and the result is false even if a record was removed.
        if (config is null)
        {
            if (m_mAllBundles.Unload(bundleName, loadResourceType, false)) _jpgContainer.Remove(loadResourceType, bundleName);
            DebugLog.LogError(Utility.F("BundleManager::UnloadBundle cannot find build config, LoadResourceType = {0}", loadResourceType), Category);
            return false;
        }
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Music)
            return AudioDownloads?.Unload(bundleName, loadResourceType) ?? false;
        var result = m_mAllBundles.Unload(bundleName, loadResourceType, unloadAll);
        // For a picture the result tells whether the container held it, not whether a bundle
        // record was removed.
        if (config.ResourceType != BuildTargetContent.ResourceEnum.Jpg) return result;
        var texture = _jpgContainer.Get(loadResourceType, bundleName);
        // The texture is fetched before Remove drops the reference. With unloadAll false it is
        // only forgotten, and whoever still shows it keeps a working texture.
        if (texture is not null && unloadAll) EngineObject.DestroyImmediate(texture);
        return _jpgContainer.Remove(loadResourceType, bundleName);
    }

    /// <summary>Unloads every complete record; records still loading are left alone.</summary>
    public void UnloadAllBundles(bool unloadAllBundles)
    {
        DebugLog.Log("UnloadAllBundles source contents: \n" + m_mAllBundles, Category);
        var report = new StringBuilder();
        // UnloadBundle removes records as it goes, so the loop walks a list taken beforehand and
        // not the package itself.
        foreach (var pair in m_mAllBundles.ToList())
        {
            var result = UnloadBundle(pair.bundename, pair.loadResourceType, unloadAllBundles);
            report.Append("Unload Content : ").Append(pair.loadResourceType).Append(", ").Append(pair.bundename).Append(", ").Append(result ? "True" : "False").Append('\n');
        }
        _jpgContainer.RemoveAll();
        DebugLog.Log("UnloadAllBundles contents: \n" + report, Category);
    }

    /// <summary>
    /// Gives 0 for an unknown type and for music without an audio manager. Bundles and pictures
    /// share the progress kept in m_mAllBundles.
    /// </summary>
    public float GetLoadPercent(string loadResourceType, string bundleName)
    {
        // Polled every frame of a loading screen: a missing type is told once, by the build description's lookup.
        var config = Config(loadResourceType, bundleName);
        if (config is null) return 0;
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Music)
            return AudioDownloads?.GetProgress(loadResourceType, bundleName) ?? 0;
        m_mAllBundles.GetProgress(bundleName, loadResourceType, out var progress);
        return progress;
    }

    /// <summary>
    /// relatedPath serves both as the lookup path and as the place a download is later saved under.
    /// loadFromUrl comes back true when the content must be fetched from the server.
    /// </summary>
    public string GetBundleUrl(string bundlename, string loadResourceType, out string relatedPath, out bool loadFromUrl)
    {
        relatedPath = AssetBundlePackage.GetBundleFullname(bundlename, loadResourceType);
        return Common.GetBundleUrl(bundlename, loadResourceType, relatedPath, out loadFromUrl);
    }

    /// <summary>
    /// The two parts are joined as they are, so any separator must already be in
    /// Common.ResourcesIp.
    /// </summary>
    public string GetRemoteUrl(string bundlename, string loadResourceType, out string relatedPath)
    {
        relatedPath = AssetBundlePackage.GetBundleFullname(bundlename, loadResourceType);
        return Common.ResourcesIp + relatedPath;
    }

    public string GetBundleFilename(string bundlename, string loadResourceType) => AssetBundlePackage.GetBundleFullname(bundlename, loadResourceType);

    /// <summary>
    /// The record is updated before the event, so a handler that asks for the bundle already finds
    /// it. Passing null reports a repeated request, and the event then carries false.
    /// </summary>
    public void OnBundleLoadComplete(string loadResourceType, string bundleName, AssetBundle? bundle)
    {
        m_mAllBundles.LoadComplete(bundleName, loadResourceType, bundle);
        RaiseLoadComplete(loadResourceType, bundleName, bundle is not null);
    }

    /// <summary>
    /// A null texture leaves the container untouched, so a later request tries to load the picture
    /// again.
    /// </summary>
    public void OnJpgLoadComplete(string loadResourceType, string bundlename, Texture? texture)
    {
        if (texture is not null) _jpgContainer.Set(loadResourceType, bundlename, texture);
        RaiseLoadComplete(loadResourceType, bundlename, texture is not null);
    }

    void RaiseLoadComplete(string loadResourceType, string bundleName, bool success)
    {
        // A plain multicast call would stop at the first handler that throws; walking the list
        // hands each one to InvokeSafely separately. Without subscribers the loop runs over an
        // empty list.
        foreach (var handler in E_OnBundleLoadComplete?.GetInvocationList() ?? [])
            DelegateX.InvokeSafely((Action<string, string, bool>)handler, loadResourceType, bundleName, success);
    }

    public Texture? TryGetTextureFromBundle(string loadResourceType, string bundleName)
    {
        DebugLog.LogError("BundleManager::TryGetTextureFromBundle buildTarget type is not texture type. LoadResourceType = " + loadResourceType, Category);
        return null;
    }
}
