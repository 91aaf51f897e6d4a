/*
 * Checks what stays in memory after a clean-up and how the object pool hands out and takes back
 * objects. The tests share a start in which one bundle is cached, another is backed up and a
 * portrait is registered, so that each store can be seen to empty or survive on its own. Clean-up
 * levels go through GameLogic.Resource, pooled objects through ResourcesManager and its Pool, and
 * backups through BundleManager, which falls back on them once the bundle itself is gone.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Resources;

public sealed class CleanupAndPoolTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose()
    {
        // The portrait list is static and outlives the world, so entries left here would reach the
        // next test.
        UICardHalfBodyPortrait.Mlist.Clear();
        _w.Dispose();
    }

    /// <summary>
    /// Both bundles must be loaded before the backup and the cache are filled, because those take
    /// their objects out of loaded bundles. Only hero_1 is backed up and only UIMain is cached,
    /// which keeps the two effects apart.
    /// </summary>
    void LoadCachedAndBackedUp()
    {
        _w.PutBundle(_w.Package, "ui", "UIMain");
        _w.PutBundle(_w.Package, "hero", "hero_1");
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "UIMain"), ResourceWorld.Listed("hero", "hero_1", directory: "Heroes")], []);
        Assert.True(_w.Load("ui", "UIMain"));
        Assert.True(_w.Load("hero", "hero_1"));
        _w.Bundles.BackupObjectFromBundle("hero", "hero_1");
        GameLogic.ResourceCache.CacheObject("ui", "UIMain", _w.Bundles.LoadSpecificResource<SceneObject>("UIMain", "ui"));
        UICardHalfBodyPortrait.Mlist["card_head_1"] = new Texture(2, 2, "card_head_1");
    }

    /// <summary>
    /// The three flags say whether the cache stays, whether the bundle stays, and whether objects
    /// outlive an unloaded bundle. Unused, for example, empties the cache but leaves the bundle
    /// loaded. The value 6 has no name here and must free nothing, as Tiny does.
    /// </summary>
    [Theory]
    [InlineData(GLResource.UnloadResourceType.All, false, false, false)]
    [InlineData(GLResource.UnloadResourceType.Unused, false, true, false)]
    [InlineData(GLResource.UnloadResourceType.UnloadExceptSelfArray, false, true, false)]
    [InlineData(GLResource.UnloadResourceType.ChangeScene, false, false, false)]
    [InlineData(GLResource.UnloadResourceType.OnlyCleanTexture, false, false, true)]
    [InlineData(GLResource.UnloadResourceType.Tiny, true, true, false)]
    [InlineData((GLResource.UnloadResourceType)6, true, true, false)]
    public void Each_clean_up_level_frees_what_it_says_and_never_the_backups_or_the_pool(
        GLResource.UnloadResourceType level, bool cacheStays, bool bundleStays, bool objectsKeptAfterUnload)
    {
        LoadCachedAndBackedUp();
        // Taken before the clean-up, as the reference is needed to see whether the object was
        // destroyed along with its bundle.
        var template = _w.Bundles.LoadSpecificResource<SceneObject>("UIMain", "ui")!;
        _w.Globals.ResourcesManager!.Spawn("hero_1", "hero", 1);

        GameLogic.Resource.CleanResources(level);

        Assert.Equal(cacheStays, GameLogic.ResourceCache.Contains("ui", "UIMain"));
        Assert.Equal(cacheStays, UICardHalfBodyPortrait.Mlist.ContainsKey("card_head_1"));
        Assert.Equal(bundleStays, _w.Bundles.AllBundles.IsLoaded("UIMain", "ui"));
        // The third flag has a meaning only when the bundle went: OnlyCleanTexture unloads it but
        // leaves its objects alive, while All and ChangeScene destroy them.
        if (!bundleStays) Assert.Equal(!objectsKeptAfterUnload, template.IsDestroyed);
        Assert.NotNull(_w.Bundles.TryGetFromBackup("hero", "hero_1"));
        Assert.Equal(1, _w.Globals.ResourcesManager.Pool.ParkedCount);
    }

    [Fact]
    public void The_pool_names_its_objects_in_order_and_reuses_given_back_ones_only_where_the_type_allows()
    {
        LoadCachedAndBackedUp();
        var resources = _w.Globals.ResourcesManager!;
        var pool = resources.Pool;
        // Three calls of two objects each park six, numbered _000_ to _005_ across the calls and
        // not from zero in each.
        for (var i = 0; i < 3; i++) resources.Spawn("hero_1", "hero", 2);

        var root = SceneObject.FindByName(PoolManager.RootName)!;
        // Parked objects hang far away from the origin.
        Assert.Equal(new Vector3(100000, 100000, 100000), root.Transform.Position);
        var parked = root.FindChild("Resources")!.Children.Select(c => c.Name).ToList();
        Assert.Equal(["_000_", "_001_", "_002_", "_003_", "_004_", "_005_"], parked.Select(n => n[..5]));
        var first = pool.Instance("hero", "hero_1", Vector3.Zero, Quaternion.Identity)!;
        Assert.StartsWith("_000_", first.Name);
        Assert.True(first.ActiveSelf);

        // "hero" allows reuse, "ui" does not.
        for (var i = 0; i < 5; i++) pool.Instance("hero", "hero_1", Vector3.Zero, Quaternion.Identity);
        // The first object and the five from the loop have used up all six parked ones, so the
        // next Instance can return the same object only by reusing the one given back here.
        pool.Destroy(first);
        Assert.Same(first, pool.Instance("hero", "hero_1", Vector3.Zero, Quaternion.Identity));
        var ui = pool.Instance("ui", "UIMain", Vector3.Zero, Quaternion.Identity)!;
        pool.Destroy(ui);
        Assert.NotSame(ui, pool.Instance("ui", "UIMain", Vector3.Zero, Quaternion.Identity));

        resources.Spawn("UIMain", "scene", 1);
        // The type "scene" is not parked at all: the count stays at 0 although one object was
        // asked for.
        Assert.Equal(0, pool.ParkedCount);
        resources.CleanPoolManager();
        Assert.Equal(0, pool.RecycledCount);
        Assert.Null(resources.Instance("   ", "ui"));
    }

    [Fact]
    public void Backups_outlive_their_bundle_until_cleared_and_known_portraits_need_no_load()
    {
        LoadCachedAndBackedUp();
        var backed = _w.Bundles.LoadSpecificResource<SceneObject>("hero_1", "hero");
        Assert.True(_w.Bundles.UnloadBundle("hero_1", "hero", false));
        // The bundle is unloaded, so getting the very same object shows that it comes from the
        // backup.
        Assert.Same(backed, _w.Bundles.LoadSpecificResource<SceneObject>("hero_1", "hero"));

        // The list names what to keep; passing null keeps nothing. After that neither bundle nor
        // backup is left, and the load gives null and logs it.
        _w.Bundles.ClearBackupExcept([new Orlin.ProjectMirel.Config.BattleResourceItem("hero_1", "hero", 1)]);
        Assert.NotNull(_w.Bundles.TryGetFromBackup("hero", "hero_1"));
        _w.Bundles.ClearBackupExcept(null);
        Assert.Null(_w.Bundles.LoadSpecificResource<SceneObject>("hero_1", "hero"));
        Assert.True(_w.Log.Contains("BundleManager::LoadSpecificResource resource is null, LoadResourceType = hero, BundleName = hero_1"));

        var portrait = new Texture(2, 2, "p");
        UICardHalfBodyPortrait.Mlist["hero_portrait_test"] = portrait;
        var widget = new SceneObject("Portrait").AddComponent<Widgets.TextureWidget>();
        var called = false;
        _w.Bundles.SetUITextureNew1(widget, "icon_heroes", "hero_portrait_test", () => called = true);
        // No frame has been stepped since the call, so the callback must have run inside it.
        Assert.True(called);
        Assert.Same(portrait, widget.MainTexture);
        UICardHalfBodyPortrait.Mlist.Remove("hero_portrait_test");
    }
}
