/*
 * Checks the plain arithmetic and bookkeeping of the resource layer: design sizes, paths and
 * addresses, bundle load records, bundle sets and their deltas, and the answers for a type nobody
 * described. The expected paths follow from the build targets that ResourceWorld registers, so a
 * change there breaks them. Each test gets its own world, since xUnit builds a new instance per
 * test and disposes it afterwards.
 */
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Resources;

public sealed class PathsAndBookkeepingTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The last row lies just under the 1.5 ratio: 960 * 1000 / 1490 is 644.3, expected as 644. In
    /// the first row plain proportion would give 1137.8 wide, yet 1136 is expected.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1136, 640)]
    [InlineData(1500, 1000, 960, 640)]
    [InlineData(1024, 768, 960, 720)]
    [InlineData(1490, 1000, 960, 644)]
    public void The_design_size_keeps_640_high_on_wide_screens_and_960_wide_on_others(int w, int h, int width, int height) =>
        Assert.Equal((width, height), Common.DesignSize(w, h));

    [Fact]
    public void Paths_and_addresses_follow_the_build_description()
    {
        Assert.Equal("0||" + Platform.GetDeviceID() + "||", Common.GetTestAuthToken(null));
        Assert.Equal("0||" + Platform.GetDeviceID() + "||", Common.GetTestAuthToken(""));
        Assert.Equal("1|ann|" + Platform.GetDeviceID() + "||", Common.GetTestAuthToken("ann"));
        Assert.Equal("file://" + _w.Writable + "/", Common.GetDownloadReadPath());
        Assert.Equal("file://" + _w.Package + "/", Common.GetPreloadReadPath());

        // The type is built as one bundle for all its prefabs, so the type's name replaces the
        // panel's; an undescribed type gets the bare name without a folder.
        Assert.Equal("common/UIBattle/uibattle.assetbundle", AssetBundlePackage.GetBundleFullname("PanelA", "uibattle"));
        Assert.Equal("b.assetbundle", AssetBundlePackage.GetBundleFullname("b", "nosuchtype"));
        Assert.Equal("uibattle", Common.GetRealBundleName("uibattle", "PanelA"));
        Assert.Equal("common/sound/ui_star.mp3", RelatedOfUrl("sound_nostream", "ui_star"));
        var url = Common.GetUrl("ui", "UIMain", out var related);
        Assert.Equal("common/UI/UIMain.assetbundle", related);
        // The port differs from run to run and the number after p is not fixed, so only their
        // shape is checked.
        Assert.Matches(@"^http://127\.0\.0\.1:\d+/common/UI/UIMain\.assetbundle\?p=\d{1,6}$", url);
        Assert.Equal("", Common.GetUrl("nosuchtype", "x", out related));
        Assert.Equal("", related);
        // This error was logged by the GetBundleFullname call for b above, as the asset name in it
        // shows.
        Assert.True(_w.Log.Contains("resource category \"nosuchtype\" (asked for b) is described neither by BuildTarget.xml nor by a feature module"));
    }

    static string RelatedOfUrl(string type, string name)
    {
        Common.GetUrl(type, name, out var related);
        return related;
    }

    [Fact]
    public void Records_follow_the_key_rule_percentages_and_one_completion()
    {
        var records = new AssetBundlePackage();
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new BundleEntry("x", BundleEntryKind.Text, [])]), "x");

        // PanelA and PanelB share one record, because the key of this type is its own name; what
        // is set through one is read through the other, and 0.999 comes back as 0.99.
        Assert.True(records.SetBundleLoadingPercent("PanelA", "uibattle", 0.999f));
        Assert.True(records.GetProgress("PanelB", "uibattle", out var progress));
        Assert.Equal(0.99f, progress, 3);
        Assert.Equal(AssetBundleState.Loading, records.CheckBundleState("PanelB", "uibattle", out _));
        // A bundle still loading is missing from the list of loaded ones and shows only among the
        // downloads in progress.
        Assert.Empty(records.ToList());
        Assert.Single(records.GetAllDownloadingProgress());

        Assert.True(records.LoadComplete("PanelB", "uibattle", bundle));
        Assert.True(records.IsLoaded("PanelA", "uibattle"));
        // A second completion is refused with a log line, and later progress no longer changes a
        // loaded record.
        Assert.False(records.LoadComplete("PanelA", "uibattle", null));
        Assert.True(_w.Log.Contains("Bundlename:uibattle has already loaded already."));
        Assert.False(records.SetBundleLoadingPercent("PanelA", "uibattle", 0.5f));
        Assert.False(records.SetBundleLoadingPercent("x", "nosuchtype", 0.5f));

        // PanelC was never loaded itself, but its name leads to the shared record, so this removes
        // the record and unloads the bundle.
        Assert.True(records.Unload("PanelC", "uibattle", true));
        Assert.True(bundle!.IsUnloaded);
        Assert.Empty(records.GetAllDownloadingProgress());
        Assert.False(records.Unload("PanelC", "uibattle", true));
    }

    [Fact]
    public void Bundle_sets_keep_real_names_once_and_the_delta_compares_type_and_name()
    {
        var set = new BundlePackage();
        Assert.True(set.Add("ui", "UIMain"));
        Assert.False(set.Add("ui", "UIMain"));
        Assert.True(set.Add("uibattle", "PanelA"));
        // Both panels reduce to the pair uibattle/uibattle, so the second is a duplicate.
        Assert.False(set.Add("uibattle", "PanelB"));
        Assert.Equal([new("ui", "UIMain"), new BundlePackage.OutputBundlePair("uibattle", "uibattle")], set.ToList());

        List<BundlePackage.OutputBundlePair> all = [new("ui", "UIMain"), new("hero", "UIMain"), new("ui", "UIShop")];
        Assert.Equal(all, BundlePackage.GetDeltaPackage(all, []));
        // hero/UIMain survives although its name matches the removed pair, because the type
        // differs.
        Assert.Equal([new("hero", "UIMain"), new BundlePackage.OutputBundlePair("ui", "UIShop")], BundlePackage.GetDeltaPackage(all, [new("ui", "UIMain")]));
    }

    [Fact]
    public void A_type_without_a_build_description_fails_at_once()
    {
        // Load returns null if no callback arrives, which Assert.False also rejects, so the
        // callback must have reported failure.
        Assert.False(_w.Load("nosuchtype", "x"));
        Assert.True(_w.Log.Contains("BundleManager::DoLoadOneBundle cannot load build config, LoadResourceType = nosuchtype, BundleName = x"));
        Assert.False(_w.Bundles.UnloadBundle("x", "nosuchtype", true));
        Assert.Equal(0, _w.Bundles.GetLoadPercent("nosuchtype", "x"));
        Assert.Null(_w.Bundles.TryGetTextureFromBundle("ui", "UIMain"));
    }
}
