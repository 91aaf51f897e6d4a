/*
 * Checks how the download manager keeps track of bundles: it writes a record on first start,
 * merges a saved record with the package's list later, compares versions and parses version lists.
 * ResourceWorld supplies the manager, its log and the listed bundles for each test. Entries are
 * keyed by type, bundle name and group, as in ui_UIMain_common. Tests that depend on hot-fix mode
 * set the shared Me.Ins.IsOnHotFix themselves.
 */
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Resources;

using State = DownloadManager.DownLoadRecord.LoadStateEnum;

public sealed class VersionRecordTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void First_start_builds_the_record_and_a_later_start_merges_it()
    {
        _w.StartRecords("cfg1", [ResourceWorld.Listed("ui", "UIMain"), ResourceWorld.Listed("ui", "UIShop")], []);
        // The record separates lines with CRLF: the config version first, then one line of
        // semicolon-separated fields for each bundle.
        var lines = File.ReadAllText(DownloadManager.RecordFilePath).Split("\r\n");
        Assert.Equal("cfg1", lines[0]);
        Assert.Equal("common;" + ResourceWorld.Version + ";ui;UI;UIMain.assetbundle;0;True;0;UIMain,", lines[1]);

        // A bundle downloaded earlier stays; a malformed line is dropped; a newer package copy replaces an old record.
        Me.Ins.IsOnHotFix = true;
        // UIMain carries an older version than the package and is replaced, UIBag is absent from
        // the package list and stays, and UIShop, known only to the package, is added. That makes
        // the three entries counted below.
        var record = "cfg2\r\ncommon;2017-01-01_1:00;ui;UI;UIMain.assetbundle;1;True;3;UIMain,\r\n"
            + "common;2018-01-01_1:00;ui;UI;UIBag.assetbundle;1;True;1;UIBag,\r\nbroken;line\r\n";
        _w.Downloads.localVersionTextAsset = Orlin.ProjectMirel.DevTools.Art.ResourceRootBuilder.VersionListText("cfg1",
            [ResourceWorld.Listed("ui", "UIMain"), ResourceWorld.Listed("ui", "UIShop")]);
        _w.Downloads.MergeRecord("file://record", record);

        var merged = _w.Downloads.downLoadResult!;
        // The config version comes from the merged record, not from the package list, which says
        // cfg1.
        Assert.Equal("cfg2", _w.Downloads.localGameConfigVersion);
        Assert.Equal((State.Preloaded, ResourceWorld.Version), (merged["ui_UIMain_common"].loadState, merged["ui_UIMain_common"].version));
        Assert.Equal(State.Downloaded, merged["ui_UIBag_common"].loadState);
        Assert.Equal(State.Preloaded, merged["ui_UIShop_common"].loadState);
        Assert.Equal(3, merged.Count);
        Assert.True(_w.Log.Contains("error format : broken;line"));
    }

    [Theory]
    [InlineData(true, State.NotLoaded)]
    [InlineData(false, State.Preloaded)]
    public void A_remote_version_bump_needs_a_download_only_in_hot_fix_mode(bool hotFix, State expected)
    {
        Me.Ins.IsOnHotFix = hotFix;
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "UIMain")], [ResourceWorld.Listed("ui", "UIMain", version: "2017-06-02_9:00")]);

        Assert.Equal(expected, _w.Downloads.NeedDownload("UIMain", "ui"));
    }

    /// <summary>
    /// Hours compare as numbers: 10:30 follows 9:45, although "10" sorts before "9" as text. The
    /// result -2 marks a version that cannot be split, here for want of a time part or of its
    /// colon.
    /// </summary>
    [Theory]
    [InlineData("2017-06-01_10:30", "2017-06-01_9:45", 1)]
    [InlineData("2017-06-01_9:45", "2017-06-01_10:30", -1)]
    [InlineData("2017-05-31_23:59", "2017-06-01_0:00", -1)]
    [InlineData("2017-06-01_10:30", "2017-06-01_10:30", 0)]
    [InlineData("2017-06-01", "2017-06-01_9:45", -2)]
    [InlineData("2017-06-01_1030", "2017-06-01_9:45", -2)]
    public void Versions_compare_by_date_then_hour_and_minute_as_numbers(string a, string b, int expected)
    {
        Me.Ins.IsOnHotFix = true;
        Assert.Equal(expected, BundleUtil.CompareVersion(a, b));
        // Outside hot-fix mode each of these pairs counts as equal, even the malformed ones.
        Me.Ins.IsOnHotFix = false;
        Assert.Equal(0, BundleUtil.CompareVersion(a, b));
    }

    [Fact]
    public void Version_list_lines_are_checked_and_the_first_of_a_key_wins()
    {
        var list = new Dictionary<string, DownloadManager.VersionData>(StringComparer.Ordinal);
        // A full bundle line has eight space-separated fields. The second UIMain line repeats a
        // key and is refused despite its later version; the UIBag line lacks the dash, so it has
        // seven fields and is dropped.
        var text = "v cfg9 x\nheading\ncommon 2017-06-01_1:00 ui UI UIMain.assetbundle - 10 a,b,\n"
            + "common 2017-06-01_2:00 ui UI UIMain.assetbundle - 20 c,\ncommon 2017-06-01_1:00 ui UI UIBag.assetbundle 5 d,\n"
            + "common 2017-06-01_1:00 hero Heroes hero_1.assetbundle - 7 h1,h2\n";

        _w.Downloads.LoadVersionDataFromWWW(text, list, false);

        Assert.Equal("cfg9", _w.Downloads.remoteGameConfigVersion);
        Assert.Equal(["ui_UIMain_common", "hero_hero_1_common"], list.Keys);
        Assert.Equal(10, list["ui_UIMain_common"].FileSize);
        // The list "a,b," ends in a comma and yields both names; "h1,h2" does not, and yields h1
        // alone.
        Assert.Equal(["a", "b"], _w.Downloads.GetAllBundlenameList("ui", null));
        Assert.Equal(["h1"], _w.Downloads.GetAllBundlenameList("hero", null));
        Assert.True(_w.Log.Contains("Cannot add key to dictionary. ui_UIMain_common"));
        Assert.True(_w.Log.Contains("parse line failed! Length = 7"));
    }
}
