/*
 * Finds assets by resource type and bundle name, and keeps some of them beyond the life of their
 * bundle. LoadSpecificResource only looks at what is at hand: built-in resources, battle backups,
 * loaded bundles. LoadAndGetObjectSync asks the shared cache first, then that method, and loads
 * the bundle or picture when both have nothing. The texture setters build on it and put the result
 * on a widget. The backup methods fill and empty resourceObjects, which LoadSpecificResource reads
 * before the bundles, so a backup must be made while its bundle or picture is still loaded.
 */
using Orlin.Client;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Resources;

public sealed partial class BundleManager
{
    /// <summary>The asset named after the bundle, from the built-in resources, the battle backups or the loaded bundle; null (logged) when none is there.</summary>
    public T? LoadSpecificResource<T>(string bundleName, string loadResourceType) where T : class => LoadSpecificResource<T>(bundleName, loadResourceType, quiet: false);

    /// <summary>As above; <paramref name="quiet"/> leaves a bundle that is not loaded, or a picture file, unreported, for a caller that loads it next.</summary>
    T? LoadSpecificResource<T>(string bundleName, string loadResourceType, bool quiet) where T : class
    {
        var config = Config(loadResourceType, bundleName);
        if (config is null) return null;
        // Templates the game builds in code stand in for a bundle's of the same directory and name.
        if (config.IsResources || BuiltInResources.HasTemplate(config.ResourceDirectory + "/" + bundleName))
            return BuiltInResources.Load<T>(config.ResourceDirectory + "/" + bundleName);
        // Pictures are held in _jpgContainer rather than in a bundle, so this method has nothing
        // to look in; LoadAndGetObjectSync handles them.
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Jpg)
        {
            if (!quiet) DebugLog.LogError("BundleManager::LoadSpecificResource canoot load JPG type, LoadResourceType = " + loadResourceType + ", BundleName = " + bundleName, Category);
            return null;
        }
        // Backups come before the bundle's state is checked, so a backed-up object is found even
        // after its bundle was unloaded.
        object? result = TryGetFromBackup(loadResourceType, bundleName);
        if (result is null)
        {
            if (m_mAllBundles.CheckBundleState(bundleName, loadResourceType, out var bundle) != AssetBundleState.Loaded)
            {
                if (!quiet) DebugLog.LogError("BundleManager::LoadSpecificResource resource is null, LoadResourceType = " + loadResourceType + ", BundleName = " + bundleName, Category);
                return null;
            }
            result = bundle?.LoadAsset(bundleName);
        }
        // An asset of another type than T ends as null here, as does a loaded bundle without the
        // asset; neither is logged.
        return result as T;
    }

    /// <summary>The asset through the shared object cache, loading its bundle when needed (kept among the recent ones, the oldest of which is unloaded); calls back exactly once.</summary>
    public void LoadAndGetObjectSync<T>(string loadResourceType, string bundleName, Action<T?> callback) where T : EngineObject =>
        LoadAndGetObjectSync<T>(loadResourceType, bundleName, (_, _, asset) => callback(asset));

    /// <summary>
    /// Tries the cheapest place first and returns from each branch once the callback is run or
    /// handed on, which is what keeps it to a single call. The callback may run before this method
    /// returns or, when something must load, later; null means the asset could not be had.
    /// </summary>
    public void LoadAndGetObjectSync<T>(string loadResourceType, string bundleName, Action<string, string, T?> callback) where T : EngineObject
    {
        var cache = SharedResources.Cache;
        // A cached object of another type than T counts as a miss, and the search goes on.
        if (cache.TryGetObject(loadResourceType, bundleName) is T cached)
        {
            DelegateX.InvokeSafely(callback, loadResourceType, bundleName, cached);
            return;
        }
        // Not loaded yet is the ordinary case here, not a failure: the bundle is loaded below.
        var now = LoadSpecificResource<T>(bundleName, loadResourceType, quiet: true);
        if (now is not null)
        {
            DelegateX.InvokeSafely(callback, loadResourceType, bundleName, now);
            return;
        }
        var config = Config(loadResourceType, bundleName);
        if (config is null)
        {
            // Without a configuration there is nothing to load, but the caller still gets its
            // answer.
            DelegateX.InvokeSafely(callback, loadResourceType, bundleName, null);
            return;
        }
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Jpg)
        {
            // The picture is already held, so it only needs to enter the shared cache; no load and
            // no unload follow.
            if (_jpgContainer.Get(loadResourceType, bundleName) is T held)
            {
                cache.CacheObject(loadResourceType, bundleName, held);
                DelegateX.InvokeSafely(callback, loadResourceType, bundleName, held);
                return;
            }
            DoLoadOneBundleSync(loadResourceType, bundleName, false, _ =>
            {
                // The texture is taken from the container and cached before the callback and the
                // unload, so that a request for the same picture made inside the callback can be
                // met from the cache.
                var texture = _jpgContainer.Get(loadResourceType, bundleName) as T;
                if (texture is null)
                    DebugLog.LogError(Utility.F("BundleManager::LoadAndGetObject cannot get jpg, LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
                else cache.CacheObject(loadResourceType, bundleName, texture);
                DelegateX.InvokeSafely(callback, loadResourceType, bundleName, texture);
                UnloadBundle(bundleName, loadResourceType, false);
            });
            return;
        }
        if (m_mAllBundles.IsLoading(bundleName, loadResourceType))
        {
            // Another icon of the same bundle is on its way: take it from that load, which the recent list keeps,
            // rather than completing the bundle a second time.
            StartRoutine(AfterLoading(loadResourceType, bundleName, callback));
            return;
        }
        if (m_mAllBundles.CheckBundleState(bundleName, loadResourceType, out var loaded) == AssetBundleState.Loaded)
        {
            Recent.Touch(loadResourceType, bundleName);
            // The look-up above asks the backups first and gives null for one of another type;
            // this asks the loaded bundle itself.
            var asset = loaded?.LoadAsset(bundleName) as T;
            cache.CacheObject(loadResourceType, bundleName, asset);
            DelegateX.InvokeSafely(callback, loadResourceType, bundleName, asset);
            return;
        }
        DoLoadOneBundleSync(loadResourceType, bundleName, false, _ =>
        {
            T? asset = null;
            // The load's own argument is ignored, so the state tells whether it succeeded.
            if (m_mAllBundles.CheckBundleState(bundleName, loadResourceType, out var bundle) == AssetBundleState.Loaded)
            {
                asset = bundle?.LoadAsset(bundleName) as T;
                cache.CacheObject(loadResourceType, bundleName, asset);
            }
            else DebugLog.LogError(Utility.F("BundleManager::LoadAndGetObject cannot get assetbundle, LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
            DelegateX.InvokeSafely(callback, loadResourceType, bundleName, asset);
            // Comes after the callback, which can thus still use the bundle. One that gave an
            // asset stays loaded among the recent ones; one that gave none is unloaded at once.
            if (asset is not null) Recent.Keep(loadResourceType, bundleName);
            else UnloadBundle(bundleName, loadResourceType, false);
        });
    }

    /// <summary>
    /// Looks once a frame until the other load has ended, then starts the whole search again. If
    /// that load succeeded the asset is now found; if it failed, this request makes a load of its
    /// own.
    /// </summary>
    System.Collections.IEnumerator AfterLoading<T>(string loadResourceType, string bundleName, Action<string, string, T?> callback) where T : EngineObject
    {
        while (m_mAllBundles.IsLoading(bundleName, loadResourceType)) yield return null;
        LoadAndGetObjectSync(loadResourceType, bundleName, callback);
    }

    public void SetUITexture(TextureWidget? widget, string resType, string bundleName, Action? callback) =>
        SetTexture(widget, resType, bundleName, callback, remember: false);

    /// <summary>As <see cref="SetUITexture"/>, through the half-body portrait table, which keeps what it loads.</summary>
    public void SetUITextureNew1(TextureWidget? widget, string resType, string bundleName, Action? callback)
    {
        // The portrait table is keyed by bundle name alone, so a hit is used whatever resType
        // says.
        if (widget is not null && SharedResources.HeadPictures.ContainsKey(bundleName))
        {
            SetUITextureNew(widget, bundleName, callback);
            return;
        }
        SetTexture(widget, resType, bundleName, callback, remember: true);
    }

    /// <summary>
    /// Sets the texture from the portrait table only and loads nothing: a name not in the table
    /// leaves the widget as it is. The callback runs in each case.
    /// </summary>
    public void SetUITextureNew(TextureWidget? widget, string bundleName, Action? callback)
    {
        if (widget is null) Log.Error("Engine", "BundleManager::SetUITexture the texture widget is missing, BundleName = " + bundleName);
        else if (SharedResources.HeadPictures.TryGetValue(bundleName, out var texture)) widget.MainTexture = texture;
        DelegateX.InvokeSafely(callback);
    }

    void SetTexture(TextureWidget? widget, string resType, string bundleName, Action? callback, bool remember)
    {
        if (widget is null)
        {
            Log.Error("Engine", "BundleManager::SetUITexture the texture widget is missing, BundleName = " + bundleName);
            // Called even without a widget, so that a caller waiting for the callback is not left
            // hanging.
            DelegateX.InvokeSafely(callback);
            return;
        }
        LoadAndGetObjectSync<Texture>(resType, bundleName, texture =>
        {
            if (texture is null)
            {
                DebugLog.LogError("BundleManager::SetUITexture cannot load texture. LoadResourceType = " + resType + ", BundleName = " + bundleName, Category);
                // Shown in place of whatever the widget had before. It is not put in the portrait
                // table, so the next request tries the real picture again.
                widget.MainTexture = MissingArt.Picture;
            }
            else
            {
                widget.MainTexture = texture;
                // An entry already under this name stays; the first texture loaded wins.
                if (remember) SharedResources.HeadPictures.TryAdd(bundleName, texture);
            }
            DelegateX.InvokeSafely(callback);
        });
    }

    /// <summary>Keeps the bundle's object for the battle after the bundle itself is unloaded.</summary>
    public void BackupObjectFromBundle(string loadResourceType, string bundlename)
    {
        if (Config(loadResourceType, bundlename) is not { } config) return;
        // Built-in resources need no backup: LoadSpecificResource finds them before it looks at
        // the backups.
        if (config.IsResources) return;
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Jpg)
        {
            // A picture not held at this moment is skipped without a message, as is a bundle that
            // is not loaded below. Call this after the load and before the unload.
            if (_jpgContainer.Get(loadResourceType, bundlename) is not { } texture) return;
            resourceObjects.Set(loadResourceType, bundlename, texture);
            DebugLog.Log(Utility.F("BundleManager::BackupObject Set JPG LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundlename), Category);
            return;
        }
        if (m_mAllBundles.CheckBundleState(bundlename, loadResourceType, out var bundle) != AssetBundleState.Loaded) return;
        if (bundle?.LoadAsset(bundlename) is not EngineObject asset) return;
        resourceObjects.Set(loadResourceType, bundlename, asset);
        DebugLog.Log(Utility.F("BundleManager::BackupObject SetObject LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundlename), Category);
    }

    /// <summary>
    /// Uses the same pair of type and name that BackupObjectFromBundle stores under;
    /// LoadSpecificResource takes null as no backup and turns to the bundle.
    /// </summary>
    public EngineObject? TryGetFromBackup(string loadResourceType, string bundlename)
    {
        DebugLog.Log(Utility.F("BundleManager::BackupObject TryGetFromBackup LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundlename), Category);
        return resourceObjects.Get(loadResourceType, bundlename);
    }

    /// <summary>
    /// After this, LoadSpecificResource finds the objects that were backed up only if their bundles
    /// are loaded.
    /// </summary>
    public void ClearBackup()
    {
        DebugLog.Log("BundleManager::BackupObject Clear.", DebugLog.defaultLogType);
        resourceObjects.RemoveAll();
    }

    /// <summary>Drops every backup the list does not name; no list drops them all.</summary>
    public void ClearBackupExcept(List<BattleResourceItem>? exceptList)
    {
        foreach (var key in resourceObjects.GetAllKeys())
        {
            // Val1 is the resource type and Val2 the bundle name, and both must match: an item
            // with the same name under another type does not save the backup. An empty list
            // matches nothing, so it drops them all as null does.
            if (exceptList is not null && exceptList.Exists(i => i.resType == key.Val1 && i.name == key.Val2))
            {
                Log.Info("Engine", Utility.F("Clear backup except: Res:{0}, Item:{1}", key.Val1, key.Val2));
                continue;
            }
            resourceObjects.Remove(key.Val1!, key.Val2!);
        }
    }
}
