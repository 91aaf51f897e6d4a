/*
 * Checks the developer scenes that need a logged-in player, against a loopback server in a full
 * game session. Open queues the scene, enters the game, waits until it is active and returns its
 * run, whose Result tells when the scene has done its work. The tests then look at the player's
 * data, the intent stack and the session's log. The build targets, the player and the intent stack
 * are static, so the constructor and Dispose take care to leave them as they were or reset.
 */
using Engine;
using Game.Tests.Net;
using Orlin.Client;
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools.TestScenes;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel;
using Widgets;

namespace Game.Tests.DevTools.Scenes;

/// <summary>
/// The scenes of a logged-in player: the guest logs in to the stand-in on loopback, the main stage comes, and the
/// scene takes its place through the transit scene.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PlayerScenesTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, so the session exists before the constructor body reads
    /// the build targets and the streaming path.
    /// </summary>
    readonly GameSession _session = new();
    readonly Dictionary<string, List<BuildTargetContent>> _targets;

    /// <summary>The build targets are read once per process, maybe before a test folder had them: the campaign's panels must be known.</summary>
    public PlayerScenesTests()
    {
        // Copied before the targets may be read again, so that Dispose can put back exactly what
        // was there. The copy is shallow: it keeps the entries, and the lists in them are shared.
        _targets = new(Targets);
        if (!Targets.ContainsKey(PveChapterIntent.Bundle))
            Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
    }

    static Dictionary<string, List<BuildTargetContent>> Targets => PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        // The dictionary is emptied and refilled in place, because the property gives no way to
        // swap it here and other code may hold the same instance.
        Targets.Clear();
        foreach (var (type, list) in _targets) Targets[type] = list;
    }

    /// <summary>
    /// The scene has to be queued before EnterGame, as it is the login that triggers it. BackScene
    /// is where Escape leads. The wait ends on the scene's name, so the run's Result may still be
    /// null when this returns.
    /// </summary>
    DevSceneRun Open(string scene)
    {
        var run = new DevSceneRun(Path.GetTempPath()) { BackScene = MirelConst.SCENENAME_LOGIN };
        DevScenes.OpenAfterLogin(_session.App.Host, DevScenes.Find(scene)!, run);
        _session.EnterGame();
        Assert.True(_session.Until(() => _session.Scene == DevScenes.ScenePrefix + scene), "the scene did not come:\n" + _session.RecentTraffic);
        return run;
    }

    [Fact]
    public void The_battle_scene_fights_the_default_level_on_the_stand_in_and_enters_the_battle()
    {
        var run = Open("TestPVEBattle");
        // One frame lets the scene fill in its level input before it is read.
        _session.App.Host.StepFrames(1);
        var test = SceneObject.FindFirst<TestPVEBattle>()!;
        Assert.Equal("10101", test.input!.Value);
        UI.PlayerPointer.Press(test.btnStartPVE!);
        Assert.True(_session.Until(() => run.Result is not null), "no battle:\n" + _session.RecentTraffic);
        Assert.True(run.Result);
        Assert.Equal(MirelConst.SCENENAME_BATTLE, _session.Scene);
        // The battle id equals the level typed in the input, so the report belongs to the request
        // made by the button.
        Assert.Equal(10101, _session.App.Globals.BattleReportManager!.BattleId);
    }

    [Fact]
    public void A_level_that_is_not_a_number_sends_nothing_and_escape_logs_out_to_the_login()
    {
        Open("TestPVEBattle");
        _session.App.Host.StepFrames(1);
        var test = SceneObject.FindFirst<TestPVEBattle>()!;
        test.input!.Value = "10101a";
        // Counted before the press and compared afterwards, so requests already in the log do not
        // matter. The five frames between give a wrongly sent request time to appear.
        var sent = _session.App.LinesWith("C2SDuplicateBattleReq").Count();
        UI.PlayerPointer.Press(test.btnStartPVE!);
        _session.App.Host.StepFrames(5);
        Assert.Single(_session.App.LinesWith("[ERROR] [TestPVEBattle]\tthe level '10101a' is not a whole number"));
        Assert.Equal(sent, _session.App.LinesWith("C2SDuplicateBattleReq").Count());
        _session.App.Host.Input.PressKey(Key.Escape);
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_LOGIN));
    }

    [Fact]
    public void The_chapter_scene_replaces_chapters_101_and_102_and_shows_101()
    {
        var run = Open("TestPVE");
        Assert.True(_session.Until(() => run.Result is not null));
        Assert.True(run.Result);
        var chapters = Me.Ins.PveProgress!.ChapterList;
        // The levels of 10101-10110 that the table has, in place of the guest's own progress there.
        var table = Orlin.ProjectMirel.Config.ConfigManager.Instance.DuplicateDesc;
        // The expected ids come from the table, since not all ten positions need to exist there:
        // position 1 gives 10101, and a position without a row is left out.
        Assert.Equal(Enumerable.Range(1, 10).Where(p => table.GetDuplicationInfo(101, p) is not null).Select(p => 10100 + p), chapters[101].LevelInfo.Values.Select(l => l.DuplicationId));
        Assert.Equal([10201, 10202], chapters[102].LevelInfo.Values.Select(l => l.DuplicationId));
        // Equal values on every level show that the scene's own progress took the place of the
        // guest's, which would differ from level to level.
        Assert.All(chapters[101].LevelInfo.Values.Concat(chapters[102].LevelInfo.Values), l => Assert.True(l is { Star: 2, bAccess: true, bPast: false }));
        var root = SceneObject.FindFirst<UIPVEChapterRoot>()!;
        Assert.Equal((101, UIState.Onscreen), (root.defaultChapterId, root.State));
    }

    [Fact]
    public void The_chapter_101_scene_shows_the_root_on_the_players_own_progress_with_level_10101_selected()
    {
        var run = Open("TestUIChapter");
        Assert.True(_session.Until(() => run.Result is not null));
        Assert.True(run.Result);
        var root = SceneObject.FindFirst<UIPVEChapterRoot>()!;
        Assert.Equal((101, UIState.Onscreen), (root.defaultChapterId, root.State));
        Assert.Equal(10101, Me.Ins.PveProgress!.CurSelectionData!.DuplicationId);
        // The root is on screen without a chapter intent on top of the stack, so the scene shows
        // it directly. The cast gives null for an empty stack as well as for another intent.
        Assert.Null(IntentStack.Peek() as PveChapterIntent);
    }

    [Fact]
    public void The_level_up_scene_shows_the_popup_from_level_2_to_4_once_half_a_second_has_passed()
    {
        var run = Open("TestUIMainHeros_kv");
        Assert.True(_session.Until(() => run.Result is not null), "no popup:\n" + _session.RecentTraffic);
        Assert.True(run.Result);
        // The timer is read from the scene's component and must have passed the half second by the
        // time the result is set.
        Assert.True(SceneObject.FindFirst<TestUIMainHeros_kv>()!.timer > 0.5f);
        var intent = Assert.IsType<TeamLevelupIntent>(IntentStack.Peek());
        Assert.Equal((2, 4, false), (intent.BeforeLv, intent.AfterLv, intent.HidePreviousPanelWhenPerforming));
        _session.App.Host.StepFrames(30);
        // Checked after 30 more frames, so a popup that opened again on a later frame would add a
        // second line.
        Assert.Single(_session.App.LinesWith("[TestUIMainHeros_kv]\tTestFunctions!"));
    }

    [Fact]
    public void The_world_map_scene_opens_the_map_on_a_stack_of_its_own()
    {
        var run = Open("TestPVE1");
        Assert.True(_session.Until(() => run.Result is not null), "no map:\n" + _session.RecentTraffic);
        Assert.True(run.Result);
        Assert.IsType<PveIntents>(IntentStack.Peek());
        // A count of 1 means that nothing from the main stage is left beneath the map.
        Assert.Equal(1, IntentStack.GetIntentsCount());
    }
}
