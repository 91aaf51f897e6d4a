namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// Frees memory at one of six clean-up levels. No level touches the battle backups or the object pool. Our assets are
/// ordinary managed objects, so "free what nothing refers to" is the collection itself. Every level but the tiny one
/// drops the shared caches of pictures (objects taken out of bundles and the card heads of the card lists); a picture
/// on screen keeps its texture and the next load takes it again. The levels that free unused resources also drop the
/// heroes' parsed skeleton data; figures alive keep what they stand on. The two lighter levels that collect skip the
/// collection when there is nothing new to free, and every level but the scene change's leaves it to a collection
/// begun less than <see cref="SharedSeconds"/> before.
/// </summary>
public sealed class GLResource
{
    static BundleManager? Bundles => BundleManager.Current;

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
        var bundles = Bundles;
        switch (type)
        {
            case UnloadResourceType.All:
                DropSharedPictures();
                CharacterSkeletonAssets.Release();
                bundles?.UnloadAllBundles(true);
                Collect();
                break;
            case UnloadResourceType.Unused:
            case UnloadResourceType.UnloadExceptSelfArray:
                var dropped = DropSharedPictures();
                dropped |= CharacterSkeletonAssets.Release();
                CollectWhenFreed(dropped);
                break;
            case UnloadResourceType.ChangeScene:
                DropSharedPictures();
                CharacterSkeletonAssets.Release();
                bundles?.UnloadAllBundles(true);
                Collect(GCCollectionMode.Forced);
                break;
            case UnloadResourceType.OnlyCleanTexture:
                DropSharedPictures();
                bundles?.UnloadAllBundles(false);
                break;
            case UnloadResourceType.Tiny:
                Collect();
                break;
        }
    }

    /// <summary>Whether either cache held anything.</summary>
    static bool DropSharedPictures()
    {
        var dropped = SharedResources.Cache.Count > 0 || SharedResources.HeadPictures.Count > 0;
        SharedResources.Cache.RemoveAll();
        SharedResources.HeadPictures.Clear();
        return dropped;
    }

    /// <summary>The full collections the clean-ups have run.</summary>
    public int Collections { get; private set; }

    // Scene objects destroyed up to the last collection: what it could already free.
    long _destroyedAtCollection = -1;

    /// <summary>
    /// Collects unless the clean-up let go of nothing and no scene object was destroyed since the last collection:
    /// then nothing new can be freed, and a full collection (tens of milliseconds) would only stall a frame. The
    /// idle clean-up repeats every 20 seconds while the player leaves the screen alone.
    /// </summary>
    void CollectWhenFreed(bool dropped)
    {
        var destroyed = EngineHost.Current?.World.DestroyedComponents ?? -1;
        if (!dropped && destroyed >= 0 && destroyed == _destroyedAtCollection) return;
        Collect();
    }

    /// <summary>
    /// Seconds of the engine's clock within which a clean-up's collection is left to the one begun before it: entering
    /// a battle, the confirmation's close, the scene change, the battle's start and its first round's load each asked
    /// for one, five full collections in half a second, the last of them running on into the battle's first frames.
    /// </summary>
    public const double SharedSeconds = 2;

    // When, and on whose clock: another host's clock (a test's) says nothing of this one's collections.
    double _collectedAt;
    WeakReference<EngineHost>? _collectedOn;

    // A full collection still, but in the background: blocking, each held its frame for some 30 ms, two of them in
    // the battle scene's first frames and one in the next scene's behind the loading screen.
    void Collect(GCCollectionMode mode = GCCollectionMode.Default)
    {
        var (now, host) = (Time.UnscaledTimeSinceStart, EngineHost.Current);
        if (mode != GCCollectionMode.Forced && host is not null && _collectedOn?.TryGetTarget(out var last) == true && last == host && now - _collectedAt < SharedSeconds) return;
        (_collectedAt, _collectedOn) = (now, host is null ? null : new WeakReference<EngineHost>(host));
        _destroyedAtCollection = EngineHost.Current?.World.DestroyedComponents ?? -1;
        Collections++;
        GC.Collect(GC.MaxGeneration, mode, blocking: false);
    }
}
