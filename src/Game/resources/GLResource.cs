/// <summary>
/// Frees memory at one of six clean-up levels. No level touches the battle backups or the object pool. Our assets are
/// ordinary managed objects, so "free what nothing refers to" is the collection itself. The levels that free unused
/// resources also drop the heroes' parsed skeleton data; figures alive keep what they stand on.
/// </summary>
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
                CharacterSkeletonAssets.Release();
                bundles?.UnloadAllBundles(true);
                GC.Collect();
                break;
            case UnloadResourceType.Unused:
            case UnloadResourceType.UnloadExceptSelfArray:
                GameLogic.ResourceCache.RemoveAll();
                CharacterSkeletonAssets.Release();
                GC.Collect();
                break;
            case UnloadResourceType.ChangeScene:
                GameLogic.ResourceCache.RemoveAll();
                CharacterSkeletonAssets.Release();
                bundles?.UnloadAllBundles(true);
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced);
                break;
            case UnloadResourceType.OnlyCleanTexture:
                GameLogic.ResourceCache.RemoveAll();
                bundles?.UnloadAllBundles(false);
                break;
            case UnloadResourceType.Tiny:
                GC.Collect();
                break;
        }
    }
}
