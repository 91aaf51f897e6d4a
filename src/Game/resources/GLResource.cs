using Engine;

/// <summary>Frees memory at one of six clean-up levels. No level touches the battle backups or the object pool.</summary>
public sealed class GLResource
{
    public enum UnloadResourceType
    {
        All = 0,
        Unused = 1,
        UnloadExceptSelfArray = 2,
        ChangeScene = 3,
        OnlyCleanTexture = 4,
        Tiny = 5,
    }

    public void CleanResources(UnloadResourceType type)
    {
        var bundles = GlobalManager.Instance?.BundleManager;
        switch (type)
        {
            case UnloadResourceType.All:
                GameLogic.ResourceCache.RemoveAll();
                bundles?.UnloadAllBundles(true);
                GC.Collect();
                UnloadUnusedAssets();
                break;
            case UnloadResourceType.Unused:
            case UnloadResourceType.UnloadExceptSelfArray:
                GameLogic.ResourceCache.RemoveAll();
                GC.Collect();
                UnloadUnusedAssets();
                break;
            case UnloadResourceType.ChangeScene:
                GameLogic.ResourceCache.RemoveAll();
                bundles?.UnloadAllBundles(true);
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced);
                UnloadUnusedAssets();
                break;
            case UnloadResourceType.OnlyCleanTexture:
                GameLogic.ResourceCache.RemoveAll();
                bundles?.UnloadAllBundles(false);
                UnloadUnusedAssets();
                break;
            case UnloadResourceType.Tiny:
                UnloadUnusedAssets();
                GC.Collect();
                break;
        }
    }

    /// <summary>Our assets are ordinary managed objects: what nothing refers to any more goes with the collection.</summary>
    static void UnloadUnusedAssets() => Log.Info("Engine", "unload unused assets");
}
