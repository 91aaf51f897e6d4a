/*
 * Follows bundles from the package, the server and the writable folder into BundleManager, and
 * checks what is saved and recorded on the way. ResourceWorld holds the three folders and a local
 * server that counts requests, so a test can tell a download from a read of the disk. Loading
 * spans frames: the tests either call the world's Load, which gives the result, or start the load
 * themselves and step with Until until the callback has come. A download is saved and recorded
 * only once its bytes have loaded.
 */
using Engine;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Resources;

public sealed class BundleLoadingTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Each_record_state_reads_its_own_folder_and_only_a_download_is_saved()
    {
        var packaged = _w.PutBundle(_w.Package, "ui", "UIMain");
        var remote = _w.PutBundle(_w.Server, "ui", "UIShop");
        // The first list holds what the package contains and the second what the server offers.
        // UIMain is in both and is read from the package; UIShop is only in the second, so it has
        // to be downloaded.
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "UIMain")], [ResourceWorld.Listed("ui", "UIMain"), ResourceWorld.Listed("ui", "UIShop")]);

        Assert.True(_w.Load("ui", "UIMain"));
        Assert.NotNull(_w.Bundles.LoadSpecificResource<SceneObject>("UIMain", "ui"));
        Assert.False(File.Exists(Path.Combine(_w.Writable, packaged)));

        Assert.True(_w.Load("ui", "UIShop"));
        Assert.Equal(1, _w.Root.RequestCount(remote));
        Assert.True(File.Exists(Path.Combine(_w.Writable, remote)));
        Assert.Equal(DownloadManager.DownLoadRecord.LoadStateEnum.Downloaded, _w.Downloads.NeedDownload("UIShop", "ui"));
        // The record file must hold the finished line, since a later start knows the download only
        // from there.
        Assert.Contains("common;" + ResourceWorld.Version + ";ui;UI;UIShop.assetbundle;1;True;1;UIShop,\r\n", File.ReadAllText(DownloadManager.RecordFilePath));

        // Read again from the writable folder: the server sees no second request.
        Assert.True(_w.Bundles.UnloadBundle("UIShop", "ui", true));
        // The bundle was unloaded just before, so this load really reads a file again and is not
        // answered from memory.
        Assert.True(_w.Load("ui", "UIShop"));
        Assert.Equal(1, _w.Root.RequestCount(remote));
    }

    [Fact]
    public void Two_loads_of_one_bundle_in_one_frame_make_one_request_and_both_succeed()
    {
        var remote = _w.PutBundle(_w.Server, "ui", "UIMain");
        var results = new List<bool>();

        // No frame runs between the two calls, so the second arrives while the first is still
        // under way and has to join it.
        _w.Bundles.DoLoadOneBundleSync("ui", "UIMain", false, results.Add);
        _w.Bundles.DoLoadOneBundleSync("ui", "UIMain", false, results.Add);
        _w.Until(() => results.Count == 2);

        Assert.Equal([true, true], results);
        Assert.Equal(1, _w.Root.RequestCount(remote));
    }

    [Fact]
    public void A_server_that_always_fails_gives_three_tries_then_false_and_a_later_request_tries_again()
    {
        var remote = _w.PutBundle(_w.Server, "ui", "UIMain");
        // Exactly three failures are queued, as many as one load has tries. The first load uses
        // them up and the second gets the file with request number four.
        _w.Root.Fail(remote, 3);

        Assert.False(_w.Load("ui", "UIMain"));
        var tries = _w.Log.Lines.Where(l => l.StartsWith("[ERROR] [BundleManager]\tError: HTTP 500", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, tries.Count);
        Assert.EndsWith(", tryNum = 3", tries[2]);
        Assert.True(_w.Log.Contains("Error: Can't load resource UIMain@ui"));

        Assert.True(_w.Load("ui", "UIMain"));
        Assert.Equal(4, _w.Root.RequestCount(remote));
    }

    [Theory]
    [InlineData("ui", "UIMain")]
    [InlineData("cardimages", "card_broken")]
    public void Downloaded_bytes_that_do_not_load_fail_the_load_and_are_not_saved(string type, string name)
    {
        var related = AssetBundlePackage.GetBundleFullname(name, type);
        _w.Root.Put(related, "neither a bundle nor a picture"u8.ToArray());
        var events = new List<bool>();
        // Counts completion events: a failed load must report once, with false, and not stay
        // silent.
        _w.Bundles.E_OnBundleLoadComplete += (_, _, ok) => events.Add(ok);

        Assert.False(_w.Load(type, name));
        Assert.Equal([false], events);
        Assert.False(File.Exists(Path.Combine(_w.Writable, related)));
        // A picture keeps its progress record whether it loaded or not; a bundle that failed leaves none.
        if (type == "ui") Assert.Equal(AssetBundleState.NotLoaded, _w.Bundles.AllBundles.CheckBundleState(name, type, out _));
    }

    [Fact]
    public void A_type_bundled_whole_loads_one_bundle_for_a_list_of_its_names()
    {
        // For this type the file name does not depend on the resource name, so "any" gives the
        // path that PanelA and PanelB are loaded from as well.
        var related = AssetBundlePackage.GetBundleFullname("any", "uibattle");
        ResourceRootBuilderEntries(related, "PanelA", "PanelB");
        var called = 0;

        // The empty "ui" list must neither hold the callback back nor cause a request.
        _w.Bundles.DoLoadBundleList(new() { ["uibattle"] = ["PanelA", "PanelB"], ["ui"] = [] }, () => called++);
        _w.Until(() => called > 0);

        Assert.Equal(1, called);
        Assert.Equal(1, _w.Root.RequestCount(related));
        Assert.True(_w.Bundles.AllBundles.IsLoaded("PanelB", "uibattle"));
        Assert.NotNull(_w.Bundles.LoadSpecificResource<SceneObject>("PanelA", "uibattle"));

        // Everything is loaded now: the callback comes before the call returns.
        _w.Bundles.DoLoadBundleList(new() { ["uibattle"] = ["PanelA"] }, () => called++);
        Assert.Equal(2, called);
    }

    /// <summary>
    /// Writes one bundle with a template for each name into the server folder, unlike PutBundle,
    /// which the other tests use for a single name.
    /// </summary>
    void ResourceRootBuilderEntries(string related, params string[] names) =>
        Orlin.ProjectMirel.DevTools.Art.ResourceRootBuilder.WriteBundle(_w.Server, related, names.Select(Orlin.ProjectMirel.DevTools.Art.ResourceRootBuilder.Template).ToList());

    /// <summary>
    /// The cases climb directly, start at a root, name a drive, and climb from inside:
    /// "common/../../" goes one folder down and two up, so it ends one above the start.
    /// </summary>
    [Theory]
    [InlineData("../escape.assetbundle")]
    [InlineData("/etc/escape.assetbundle")]
    [InlineData("C:/escape.assetbundle")]
    [InlineData("common/../../escape.assetbundle")]
    public void A_saved_name_that_leaves_the_writable_folder_is_refused(string name)
    {
        _w.StartRecords("1", [], [ResourceWorld.Listed("ui", "UIMain")]);

        Assert.False(WWWOperator.SaveBytesToFile([1, 2], "ui", "UIMain", Common.GetDownloadWritePath(), name));
        Assert.True(_w.Log.Contains("Save www failed"));
        // A refused save must leave the record as it was, or the next start would look for a file
        // that was never written.
        Assert.Equal(DownloadManager.DownLoadRecord.LoadStateEnum.NotLoaded, _w.Downloads.NeedDownload("UIMain", "ui"));
    }
}
