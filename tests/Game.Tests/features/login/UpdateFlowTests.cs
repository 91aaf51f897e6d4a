/*
 * Runs the resource update state machine from its graph file against a simulated package, server
 * and writable folder. The constructor puts the machine and a recording LoginScreen on one scene
 * object; a test then publishes version lists, sends StartUpdateComplete, and steps frames until a
 * finish type is recorded or a board appears. Boards block the flow until their Event1 is invoked,
 * so the download tests confirm them on every polled frame. The machine and the world are shared
 * state within one test and are rebuilt for the next.
 */
using Engine;
using Game.Tests.Resources;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Login.Update;
using Orlin.ProjectMirel.UI.DataModel;
using StateMachines;

namespace Game.Tests.Features.Login;

public sealed class UpdateFlowTests : IDisposable
{
    /// <summary>The login screen's side of the flow: what it was told.</summary>
    public sealed class LoginScreen : Component
    {
        /// <summary>
        /// Both lists keep arrival order; the tests wait on Finished to know that the flow has
        /// ended.
        /// </summary>
        public List<string> Logs { get; } = [];
        public List<string> Finished { get; } = [];

        public void PrintLog(string text) => Logs.Add(text);

        public void ShowProgress(string ratio) { }

        public void UpdateResourcesComplete(string finishType) => Finished.Add(finishType);
    }

    readonly ResourceWorld _w = new();
    readonly LoginScreen _screen;
    readonly StateMachine _machine;

    public UpdateFlowTests()
    {
        Me.Ins.IsOnHotFix = true;
        var owner = new SceneObject("LoginScreen");
        _screen = owner.AddComponent<LoginScreen>();
        _machine = owner.AddComponent<StateMachine>();
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        // The graph is read from the repository's assets, found by walking up from the test
        // binaries to the folder holding Mirel.slnx, so an edit to that graph changes what these
        // tests run.
        var load = GraphFile.Load(Path.Combine(root, "assets", "Graphs", "ResourceUpdate.graph.json"));
        Assert.True(load.Succeeded, string.Join("\n", load.Errors));
        Assert.True(_machine.Use(load.Graph));
        // One frame runs before the first event, so the machine has been stepped once when a test
        // sends StartUpdateComplete.
        _w.Host.Step(HeadlessHost.DefaultDelta);
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>The package ships version 1 of every bundle; the server has version 2 of each.</summary>
    List<string> Publish(int count)
    {
        var names = Enumerable.Range(0, count).Select(i => "UIPanel" + i).ToList();
        // Both lists carry the same "1"; what marks a bundle as changed is its stamp, 2017-06-01
        // in the package against 2017-06-02 on the server.
        ResourceWorld.PutVersionList(_w.Package, "1", names.Select(n => ResourceWorld.Listed("ui", n, "2017-06-01_10:30")).ToArray());
        var related = names.Select(n => _w.PutBundle(_w.Server, "ui", n)).ToList();
        ResourceWorld.PutVersionList(_w.Server, "1", names.Select(n => ResourceWorld.Listed("ui", n, "2017-06-02_10:30")).ToArray());
        // These relative paths serve twice: under the writable folder to find the downloaded file,
        // and as the key for failing or counting requests.
        return related;
    }

    /// <summary>The player confirms every board that comes up.</summary>
    void ConfirmBoards()
    {
        var boards = _w.Globals.FloatingBoardManager!;
        while (boards.TakeHeadForTests() is { } board) board.Event1?.Invoke();
    }

    /// <summary>
    /// Looks the action up by the state name in the graph, so renaming the Download state there
    /// breaks this.
    /// </summary>
    DownloadAllNewstResources Downloader => _machine.FindState("Download")!.GetAction<DownloadAllNewstResources>()!;

    [Fact]
    public void Twenty_five_changed_bundles_download_ten_at_once_and_end_in_success()
    {
        var related = Publish(25);
        var most = 0;

        _machine.Send("StartUpdateComplete");
        Assert.True(_w.Until(() =>
        {
            ConfirmBoards();
            // The peak is sampled once per polled frame. With 25 bundles there are more than one
            // batch can hold, so the peak should reach the limit exactly and not pass it.
            if (_machine.ActiveStateName == "Download") most = Math.Max(most, Downloader.InFlight);
            return _screen.Finished.Count > 0;
        }));

        Assert.Equal(["Success"], _screen.Finished);
        Assert.Equal(DownloadAllNewstResources.StartDownloadCount, most);
        Assert.All(related, r => Assert.True(File.Exists(Path.Combine(_w.Writable, r))));
        Assert.Equal(DownloadManager.DownLoadRecord.LoadStateEnum.Downloaded, _w.Downloads.NeedDownload("UIPanel24", "ui"));
        Assert.Contains("正在读取最新的资源信息……", _screen.Logs);
    }

    [Fact]
    public void A_failing_bundle_is_retried_in_passes_at_most_every_five_seconds()
    {
        var related = Publish(3);
        // The second bundle fails six times, so the seventh request is the one that succeeds; that
        // is the count asserted below.
        _w.Root.Fail(related[1], 6);
        var download = _machine.States.SelectMany(s => s.GetActions<DownloadAllNewstResources>()).Single();
        // A pass starts on the frame its downloads go out; when the server sees them depends on the worker threads.
        // The clock holds while downloads are in flight: a pass that a busy machine makes slow would otherwise push
        // the next one past its five seconds.
        var passStarts = new List<double>();
        var inFlight = 0;

        _machine.Send("StartUpdateComplete");
        Assert.True(_w.Until(() =>
        {
            ConfirmBoards();
            // Records a pass on the change from nothing in flight to something in flight, so a
            // pass lasting several frames is counted once.
            if (download.InFlight > 0 && inFlight == 0) passStarts.Add(Time.TimeSinceStart);
            inFlight = download.InFlight;
            return _screen.Finished.Count > 0;
        }, delta: 0.1f, holdWhile: () => download.InFlight > 0));

        Assert.Equal(["Success"], _screen.Finished);
        Assert.Equal(7, _w.Root.RequestCount(related[1]));
        Assert.True(passStarts.Count >= 3, $"{passStarts.Count} passes");
        // Frames advance the clock by 0.1 seconds, so the five second gap is checked with a margin
        // instead of exactly.
        Assert.InRange(passStarts[2] - passStarts[1], 4.9, 6.0);
        Assert.True(File.Exists(Path.Combine(_w.Writable, related[1])));
    }

    [Fact]
    public void Without_room_on_the_disk_the_board_says_what_is_needed_and_nothing_downloads()
    {
        var related = Publish(1);
        // Overwrites the server's list with one that claims 512 MB (512 × 1048576 bytes) for the
        // bundle; no file of that size is needed, since the space check goes by the listed size.
        File.WriteAllBytes(Path.Combine(_w.Server, "version.assetbundle"),
            ResourceRootBuilder.VersionList("1", [ResourceWorld.Listed("ui", "UIPanel0", "2017-06-02_10:30", size: 512L * 1048576)]));
        using var activity = new Game.Tests.Features.Login.RecordingActivity { Number = 300L * 1048576 };
        var boards = _w.Globals.FloatingBoardManager!;

        _machine.Send("StartUpdateComplete");
        // Boards are taken by hand here, because ConfirmBoards would drop their messages unread.
        Assert.True(_w.Until(() => boards.Queue.Count > 0));
        var confirm = boards.TakeHeadForTests()!;
        Assert.Equal("您有资源需要更新：512.00M", confirm.Message);
        confirm.Event1!();
        Assert.True(_w.Until(() => boards.Queue.Count > 0));

        Assert.Equal("您的空间不足，无法下载资源。下载所需512.00M，您只剩下300.00M～", boards.TakeHeadForTests()!.Message);
        // Gives a download that ignored the space check twenty more frames to show itself before
        // the requests are counted.
        _w.Frames(20, 0.1f);
        Assert.Equal(0, _w.Root.RequestCount(related[0]));
    }

    /// <summary>
    /// 1048575 bytes is one short of a megabyte, about 0.999999, and must read 0.99M; rounding
    /// would give 1.00M.
    /// </summary>
    [Theory]
    [InlineData(1572864L, "1.50M")]
    [InlineData(1048575L, "0.99M")]
    [InlineData(0L, "0.00M")]
    [InlineData(536870912L, "512.00M")]
    public void Sizes_show_in_megabytes_with_two_truncated_decimals(long bytes, string text) =>
        Assert.Equal(text, DownloadAllNewstResources.ToByteFormat(bytes));

    [Fact]
    public void An_unreadable_package_list_ends_the_flow_with_its_finish_type()
    {
        // Publish is not called first, so this test has put no version list in the package.
        _machine.Send("StartUpdateComplete");
        Assert.True(_w.Until(() => _screen.Finished.Count > 0));

        Assert.Equal(["DownloadLocalVersionFailed"], _screen.Finished);
    }
}
