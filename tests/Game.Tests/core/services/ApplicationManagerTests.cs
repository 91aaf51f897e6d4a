/*
 * Checks when the running client cleans up its resources and how it reacts to being paused and
 * resumed. The idle tests step a headless client by quarter-second frames and compare log lines
 * and collection counts before and after. The resume tests run a whole game session against a
 * local resource root, which serves the version file and counts the requests for it. In both
 * classes engine time moves only as the test steps or waits, so the order of steps decides which
 * timers have run out.
 */
using System.Numerics;
using System.Text;
using Engine;
using Game.Tests.Config;
using Game.Tests.Core.App;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Operator;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

public sealed class ApplicationManagerIdleTests : IDisposable
{
    readonly BootedClient _client = new(boot: false);

    public void Dispose() => _client.Dispose();

    int Cleanups() => _client.LinesWith("Idle clean-up").Count();

    // Quarter-second frames: 45 s of engine time is 180 frames.
    void Seconds(int seconds) => _client.Host.StepFrames(seconds * 4, 0.25f);

    /// <summary>
    /// A clean-up at 20 s and one at 40 s make two within 45 s. The later 60 s would hold three
    /// more, but the pointer is pressed and not released, so the count must stand still.
    /// </summary>
    [Fact]
    public void Idle_clean_up_runs_every_20_seconds_and_a_finger_held_still_holds_it_off()
    {
        // Set to 30 before the boot so that the assertion below shows the start putting its own
        // frame rate in place.
        _client.Host.Clock.TargetFrameRate = 30;
        _client.Boot();
        _client.BootToLogin();
        Assert.Equal(ApplicationManager.FrameRate, Time.TargetFrameRate);

        var input = _client.Host.Input;
        // The key press restarts the idle time, so the 45 s are measured from a known point and
        // not from whatever the boot left over.
        input.PressKey(Key.Space);
        _client.Host.Step(0.25f);
        var before = Cleanups();
        Seconds(45);
        Assert.Equal(2, Cleanups() - before);

        input.PointerDown(Input.MousePointer, new Vector2(200, 200));
        var held = Cleanups();
        Seconds(60);
        Assert.Equal(held, Cleanups());
    }

    /// <summary>
    /// Tells two counters apart: Cleanups counts the log lines of idle clean-ups, Collections the
    /// collections really made. A clean-up with nothing let go raises only the first.
    /// </summary>
    [Fact]
    public void An_idle_clean_up_collects_only_when_something_was_let_go_since_the_last_collection()
    {
        _client.Boot();
        _client.BootToLogin();
        // 21 s carry the client just past an idle clean-up, so each following stretch of 20 s
        // holds exactly one.
        Seconds(21);
        var resource = GameLogic.Resource;
        var collections = resource.Collections;
        var cleanups = Cleanups();
        Seconds(20);
        Assert.Equal(cleanups + 1, Cleanups());
        Assert.Equal(collections, resource.Collections);

        // A destroyed component counts as something let go, so the next clean-up collects.
        EngineObject.Destroy(new SceneObject("Spent").AddComponent<Engine.Camera>());
        Seconds(20);
        Assert.Equal(collections + 1, resource.Collections);

        // An entry in the cache is also enough for a collection, even with a null object, and the
        // clean-up leaves the cache empty.
        GameLogic.ResourceCache.CacheObject("ui", "UIMain", null);
        Seconds(20);
        Assert.Equal(collections + 2, resource.Collections);
        Assert.Equal(0, GameLogic.ResourceCache.Count);
    }

    [Fact]
    public void Clean_ups_asked_within_two_seconds_of_a_collection_share_it_but_a_scene_change_collects_at_once()
    {
        _client.Boot();
        _client.BootToLogin();
        // Three seconds take the test out of the two-second window of any collection made while
        // booting.
        Seconds(3);
        var resource = GameLogic.Resource;
        var collections = resource.Collections;
        // The first request collects and the next two fall into its window, whatever their type,
        // so three calls add one collection.
        resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        resource.CleanResources(GLResource.UnloadResourceType.All);
        resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        Assert.Equal(collections + 1, resource.Collections);
        resource.CleanResources(GLResource.UnloadResourceType.ChangeScene);
        Assert.Equal(collections + 2, resource.Collections);

        // The window now runs from the scene change's collection. Seven frames make 1.75 s, still
        // inside it; the eighth makes 2 s, and the request after it collects again.
        _client.Host.StepFrames(7, 0.25f);
        resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        Assert.Equal(collections + 2, resource.Collections);
        _client.Host.Step(0.25f);
        resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        Assert.Equal(collections + 3, resource.Collections);
    }
}

/// <summary>Pause and resume in the login and main scenes, against the stand-in and a resource root serving "ver.txt".</summary>
public sealed class ApplicationManagerResumeTests : IDisposable
{
    const string LocalVersion = "2017-06-01_10:30";
    readonly GameSession _session = new();
    readonly ScratchFolder _folder = new();
    readonly ResourceRoot _root;

    public ApplicationManagerResumeTests()
    {
        _root = ResourceRoot.Start(_folder.Root)!;
        Common.ServerInfo.ResourcesUrl = _root.Url;
        Me.Ins.IsOnHotFix = true;
        // The client's version and the served one start out equal, so a test sees no update unless
        // it serves another version.
        _session.App.Globals.DownloadManager!.localGameConfigVersion = LocalVersion;
        Serve(LocalVersion);
    }

    public void Dispose()
    {
        _root.Dispose();
        _session.Dispose();
        _folder.Dispose();
    }

    ApplicationManager Manager => _session.App.Globals.ApplicationManager!;

    /// <summary>
    /// The served text ends in a line break that the local version lacks, so the equal-version case
    /// also depends on the check disregarding it.
    /// </summary>
    void Serve(string version) => _root.Put(ApplicationManager.RemoteVersionFile, Encoding.UTF8.GetBytes(version + "\n"));

    int VersionRequests => _root.RequestCount(ApplicationManager.RemoteVersionFile);

    // The home screen starts the game session once the main scene is up.
    void EnterGame()
    {
        _session.EnterGame();
        _session.App.Globals.UserLogin();
    }

    /// <summary>
    /// Runs the check as a routine from try 1 and waits for its end, so callers can assert at once
    /// that no board came up.
    /// </summary>
    void CheckVersion()
    {
        var check = Manager.StartRoutine(Manager.DownloadRemoteVersion(1));
        Assert.True(_session.Until(() => check.IsDone));
    }

    [Fact]
    public void Resume_in_the_login_scene_changes_nothing()
    {
        // The half second after this reading makes engine time differ from it; without that step a
        // resume that wrote the time again could go unnoticed.
        var foreground = ApplicationManager.lastApplicationForegroundTime;
        _session.App.Host.Step(0.5f);

        _session.App.Host.SetPaused(true);
        _session.App.Host.SetPaused(false);
        _session.Advance(1);

        Assert.False(Manager.paused);
        Assert.Equal(foreground, ApplicationManager.lastApplicationForegroundTime);
        Assert.Empty(_session.App.LinesWith("PushLocalNotification"));
        Assert.Equal(0, VersionRequests);
    }

    [Fact]
    public void Pause_in_the_main_scene_prepares_reminders_and_resume_checks_the_version_and_takes_the_server_clock_again()
    {
        EnterGame();
        // Clears the server clock first, so that a start year above 2000 can only come from the
        // answer fetched after the resume.
        Utility.SetServerTimeInfo(0, 0);

        _session.App.Host.SetPaused(true);
        Assert.True(Manager.paused);
        Assert.Single(_session.App.LinesWith("PushLocalNotification::PushAllNotifications"));

        _session.App.Host.SetPaused(false);
        Assert.Equal(Time.UnscaledTimeSinceStart, ApplicationManager.lastApplicationForegroundTime);
        // The resume itself asks for the version file once. This wait must come before
        // CheckVersion, which sends a request of its own.
        Assert.True(_session.Until(() => Utility.StartGameTime.Year > 2000 && VersionRequests == 1), _session.RecentTraffic);
        Assert.Single(_session.App.LinesWith("Synchronize time"));
        // Equal versions: the player stays in the game.
        CheckVersion();
        Assert.Empty(_session.Boards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newer_remote_version_shows_the_update_board_and_either_button_ends_the_session(bool confirm)
    {
        EnterGame();
        // One day later than LocalVersion, with the same time of day.
        Serve("2017-06-02_10:30");

        CheckVersion();

        var board = Assert.Single(_session.Boards);
        Assert.Equal("版本过低，需更新后才可进入游戏。", board.Message);
        (confirm ? board.Event1 : board.Event2)!();
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_LOGIN));
    }

    [Fact]
    public void Two_failed_downloads_end_the_check_with_one_error_and_no_board()
    {
        EnterGame();
        _root.Fail(ApplicationManager.RemoteVersionFile, 5);

        CheckVersion();

        // The failed first try is followed by one more and then the check gives up, leaving the
        // player in the main scene.
        Assert.Equal(2, VersionRequests);
        Assert.Single(_session.App.LinesWith("Load remote ver.txt file failed, tryCount = 1"));
        Assert.Single(_session.App.LinesWith("Load remote ver.txt file failed, tryCount = 2"));
        Assert.Single(_session.App.LinesWith("Failed. load remote ver.txt file failed."));
        Assert.Empty(_session.Boards);
        Assert.Equal(MirelConst.SCENENAME_MAIN, _session.Scene);
    }
}
