using Engine;
using Orlin.ProjectMirel;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Resources;

/// <summary>
/// An object taken for the shared cache leaves its bundle loaded among the last 16, so a screen that drops the
/// cache and takes the same icon again reads no file; the oldest is unloaded, and one another caller loaded is his.
/// </summary>
public sealed class RecentBundlesTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    SceneObject? Take(string name)
    {
        (bool Done, SceneObject? Asset) result = default;
        _w.Bundles.LoadAndGetObjectSync<SceneObject>("ui", name, asset => result = (true, asset));
        Assert.True(_w.Until(() => result.Done));
        return result.Asset;
    }

    bool Loaded(string name) => _w.Bundles.AllBundles.IsLoaded(name, "ui");

    [Fact]
    public void A_taken_bundle_stays_loaded_until_sixteen_newer_ones_its_objects_outlive_a_clean_up_and_one_loaded_by_another_caller_stays()
    {
        var names = Enumerable.Range(0, 34).Select(i => "Icon" + i).ToArray();
        foreach (var name in names) _w.PutBundle(_w.Package, "ui", name);
        _w.StartRecords("1", [.. names.Select(n => ResourceWorld.Listed("ui", n))], [.. names.Select(n => ResourceWorld.Listed("ui", n))]);
        var loads = 0;
        _w.Bundles.E_OnBundleLoadComplete += (_, _, ok) => loads += ok ? 1 : 0;

        var first = Take("Icon0");
        Assert.NotNull(first);
        GameLogic.ResourceCache.RemoveAll();
        Assert.Same(first, Take("Icon0"));
        Assert.Equal(1, loads);

        foreach (var name in names[1..16]) Take(name);
        Assert.True(Loaded("Icon0"));
        Take("Icon16");
        Assert.False(Loaded("Icon0"));
        Assert.All(names[1..17], n => Assert.True(Loaded(n), n));

        // A clean-up that destroys what bundles made leaves a recent one's objects to those that took them.
        var kept = Take("Icon15");
        _w.Bundles.UnloadAllBundles(true);
        Assert.False(Loaded("Icon15"));
        Assert.False(kept!.IsDestroyed);
        GameLogic.ResourceCache.RemoveAll();
        foreach (var name in names[1..17]) Take(name);

        // Icon16 is now another caller's: newer icons push it out of the list without unloading it.
        Assert.True(_w.Load("ui", "Icon16"));
        Assert.DoesNotContain(_w.Log.Lines, l => l.StartsWith("[ERROR] [BundleManager]", StringComparison.Ordinal));
        foreach (var name in names[17..34]) Take(name);
        Assert.True(Loaded("Icon16"));
        Assert.False(Loaded("Icon15"));
    }

    [Fact]
    public void Two_icons_of_one_bundle_asked_for_at_once_both_come_from_its_one_load()
    {
        _w.PutBundle(_w.Package, "ui", "Icon0");
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "Icon0")], [ResourceWorld.Listed("ui", "Icon0")]);
        var taken = new List<SceneObject?>();
        _w.Bundles.LoadAndGetObjectSync<SceneObject>("ui", "Icon0", asset => taken.Add(asset));
        _w.Bundles.LoadAndGetObjectSync<SceneObject>("ui", "Icon0", asset => taken.Add(asset));

        Assert.True(_w.Until(() => taken.Count == 2));
        Assert.All(taken, Assert.NotNull);
        Assert.Same(taken[0], taken[1]);
        Assert.DoesNotContain(_w.Log.Lines, l => l.StartsWith("[ERROR] [BundleManager]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_caller_loading_a_bundle_while_an_icon_of_it_is_on_its_way_takes_it_over_from_that_load()
    {
        _w.PutBundle(_w.Package, "ui", "Icon0");
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "Icon0")], [ResourceWorld.Listed("ui", "Icon0")]);
        SceneObject? icon = null;
        bool? loaded = null;
        _w.Bundles.LoadAndGetObjectSync<SceneObject>("ui", "Icon0", asset => icon = asset);
        _w.Bundles.DoLoadOneBundleSync("ui", "Icon0", false, ok => loaded = ok);

        Assert.True(_w.Until(() => icon is not null && loaded is not null));
        Assert.True(loaded);
        Assert.DoesNotContain(_w.Log.Lines, l => l.StartsWith("[ERROR] [BundleManager]", StringComparison.Ordinal));
        Assert.True(Loaded("Icon0"));
    }
}
