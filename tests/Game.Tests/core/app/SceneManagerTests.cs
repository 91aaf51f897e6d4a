/*
 * Checks SceneManager's state changes and the scene loads they start. Tests put curState directly
 * into the starting state, call an entry method, then step the headless host until an event fires
 * or the load list shows the result. The Allowed table is the expected rule for state changes,
 * compared with EnterState for each pair of enum values. Time scale, the intent stack and battle
 * data are reached statically, so tests set the values they depend on first.
 */
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.UI.Intents;
using Engine;
using Orlin.ProjectMirel.Protocol;

namespace Game.Tests.Core.App;

using Assert = Xunit.Assert;
using SceneType = SceneManager.SceneType;
using Orlin.ProjectMirel.Battle;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Battle is the one state that may follow itself, and nothing leads back to None. A new
    /// SceneType value enters the test through AllPairs and is expected to be refused until its
    /// pairs are added here.
    /// </summary>
    static readonly HashSet<(SceneType, SceneType)> Allowed =
    [
        (SceneType.None, SceneType.Login),
        (SceneType.Login, SceneType.UI), (SceneType.Login, SceneType.Guidance),
        (SceneType.UI, SceneType.Login), (SceneType.UI, SceneType.Battle),
        (SceneType.Battle, SceneType.Login), (SceneType.Battle, SceneType.UI), (SceneType.Battle, SceneType.Battle), (SceneType.Battle, SceneType.Guidance),
        (SceneType.Guidance, SceneType.Login), (SceneType.Guidance, SceneType.UI), (SceneType.Guidance, SceneType.Battle),
    ];

    readonly BootedClient _client = new();

    public SceneManagerTests() => _client.BootToLogin();

    public void Dispose()
    {
        // The time scale is static and tests here set it to 0.5, so it would otherwise carry over
        // into later tests.
        Time.TimeScale = 1f;
        _client.Dispose();
    }

    SceneManager Scenes => _client.Scenes;

    public static TheoryData<SceneType, SceneType> AllPairs()
    {
        var data = new TheoryData<SceneType, SceneType>();
        foreach (var from in Enum.GetValues<SceneType>())
            foreach (var to in Enum.GetValues<SceneType>()) data.Add(from, to);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPairs))]
    public void Each_change_follows_the_table_and_cleans_up_the_scene_left(SceneType from, SceneType to)
    {
        // Set directly, because many starting states could not be reached through permitted
        // changes in a short test.
        Scenes.curState = from;
        // The half time scale and the pending message are markers: whether they survive tells
        // which clean-up ran.
        Time.TimeScale = 0.5f;
        var boards = _client.Globals.FloatingBoardManager!;
        boards.ShowMessage("pending", () => { }, null);
        // Drops the boot's lines so that the counts below concern this one change.
        _client.Log.Clear();

        var changed = Scenes.EnterState(to, bTest: false);

        var allowed = Allowed.Contains((from, to));
        Assert.Equal(allowed, changed);
        Assert.Equal(allowed ? to : from, Scenes.curState);
        var refusal = $"[ERROR] [SceneManager]\tCannot change scene. CurState {from} to {to}";
        Assert.Equal(allowed ? 0 : 1, _client.LinesWith(refusal).Count());
        // What each clean-up leaves behind: the battle's resets the time scale, the login's and the battle's
        // clear the boards; the main scene's reports the screen stack and stops at the missing home screen.
        var battleCleanup = allowed && from == SceneType.Battle && to != SceneType.Battle;
        var loginCleanup = allowed && from == SceneType.Login;
        Assert.Equal(battleCleanup ? 1f : 0.5f, Time.TimeScale);
        Assert.Equal(battleCleanup || loginCleanup ? 0 : 1, boards.Queue.Count);
        Assert.Equal(allowed && from == SceneType.UI, _client.Log.Contains("====> SceneManager::destroyUI not Save And Release <======="));
    }

    [Fact]
    public void A_test_change_only_checks()
    {
        Scenes.curState = SceneType.Battle;
        Time.TimeScale = 0.5f;

        // With bTest the answer is the same as for a real change, but neither the state nor the
        // time scale moves.
        Assert.True(Scenes.EnterState(SceneType.UI, bTest: true));
        Assert.Equal(SceneType.Battle, Scenes.curState);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Entering_login_from_the_game_logs_out_before_the_login_scene_is_in_place()
    {
        Scenes.curState = SceneType.UI;
        _client.Globals.CurState = GlobalManager.UserState.InGame;
        _client.Globals.UnderGuidance = true;
        _client.Host.Scenes.Load(MirelConst.SCENENAME_MAIN);
        // A requested load becomes active at a frame step, so the main scene needs this one before
        // the test can leave it.
        _client.Host.Step(HeadlessHost.DefaultDelta);
        BattleGlobalData.savedSpeed = 2;

        Scenes.EnterLoginScene();

        Assert.Equal(GlobalManager.UserState.Login, _client.Globals.CurState);
        // The logout and the resets happen inside the call, while the main scene is still active;
        // the login scene arrives with the next step.
        Assert.Equal(MirelConst.SCENENAME_MAIN, _client.Host.Scenes.ActiveName);
        Assert.False(_client.Globals.UnderGuidance);
        Assert.Equal(1, BattleGlobalData.savedSpeed);
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _client.Host.Scenes.ActiveName);
        Assert.Equal(SceneType.Login, Scenes.curState);
    }

    [Fact]
    public void Entering_the_main_scene_as_a_new_user_drops_the_saved_stack_each_time()
    {
        Scenes.curState = SceneType.Login;
        var entered = 0;
        // Subscribed once, outside the loop, so the counter also shows that each round raises the
        // event a single time.
        Scenes.OnEnteredMainScene += () => entered++;
        for (var round = 1; round <= 2; round++)
        {
            SceneManager.bStartGaming = true;
            IntentStack.IsActive = true;
            IntentStack.Push(new TestIntent("HomeScreen"));
            // Leaves a saved stack behind, which a new user's entry must discard rather than
            // restore; the count of zero below depends on that.
            IntentStack.SaveAndRelease(null, false);

            Scenes.EnterMainStage(newUser: true);
            _client.Until(() => entered == round);

            Assert.False(SceneManager.bStartGaming);
            Assert.True(IntentStack.IsActive);
            Assert.Equal(0, IntentStack.GetIntentsCount());
            Assert.Equal(MirelConst.SCENENAME_MAIN, _client.Host.Scenes.ActiveName);
            Assert.Equal(SceneType.UI, Scenes.curState);
            Assert.False(_client.Globals.LoadingUI!.bStartLoading);
            Assert.Equal(("bgm_no_stream", "UI_bgm"), _client.Globals.AudioManager!.CurrentBgm);
            // UI to UI is not an allowed change, so the second round has to start from another
            // state.
            Scenes.curState = SceneType.Battle;
        }
        // Skips the start and login scenes loaded by the boot. What remains is the transit scene
        // before the main scene, twice.
        var loads = _client.Loads.Skip(2).ToArray();
        Assert.Equal([MirelConst.SCENENAME_TEMP, MirelConst.SCENENAME_MAIN, MirelConst.SCENENAME_TEMP, MirelConst.SCENENAME_MAIN], loads);
    }

    [Fact]
    public void Returning_to_the_main_scene_restores_the_saved_stack()
    {
        Scenes.curState = SceneType.Battle;
        IntentStack.IsActive = true;
        IntentStack.Push(new TestIntent("HomeScreen"));
        IntentStack.Push(new TestIntent("CardBag"));
        IntentStack.SaveAndRelease(null, false);
        var entered = false;
        Scenes.OnEnteredMainScene += () => entered = true;

        Scenes.EnterMainStage(newUser: false);
        _client.Until(() => entered);

        // The list runs from the top of the stack down: CardBag was pushed last and comes first.
        Assert.Equal(["CardBag", "HomeScreen"], IntentStack.GetStackList(0, 0).Select(i => i.ToString()));
    }

    [Fact]
    public void The_main_scene_is_ignored_under_guidance_and_a_battle_without_report_only_shows_a_message()
    {
        Scenes.curState = SceneType.UI;
        _client.Globals.UnderGuidance = true;

        Scenes.EnterMainStage(newUser: true);
        Scenes.EnterBattleMainStage();
        // Gives a load started by mistake some frames to show up before the load list is checked.
        _client.Host.StepFrames(5);

        Assert.Equal(SceneType.UI, Scenes.curState);
        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
        Assert.False(_client.Globals.LoadingUI!.bStartLoading);
        Assert.Equal("战斗数据异常", ScreenMessage.Text);
    }

    [Fact]
    public void A_battle_loads_through_the_transit_scene_and_leaves_the_loading_screen_up()
    {
        Scenes.curState = SceneType.UI;
        // A report built from an empty message is enough: the entry needs one to be present, as
        // the test without a report shows.
        _client.Globals.BattleReportManager!.battleReport = new Orlin.ProjectMirel.Battle.Report.BattleReport(new BattleReportProto());
        var entered = false;
        Scenes.OnEnteredBattle += () => entered = true;

        Scenes.EnterBattleMainStage();
        _client.Until(() => entered);

        Assert.Equal(SceneType.Battle, Scenes.curState);
        Assert.Equal([MirelConst.SCENENAME_TEMP, MirelConst.SCENENAME_BATTLE], _client.Loads.Skip(2));
        // Unlike entering the main scene, entering a battle does not take the loading screen down;
        // it is still up when the event fires.
        Assert.True(_client.Globals.LoadingUI!.bStartLoading);
        Assert.Equal(LoadingUI.LoadingUIType.ShowPercentLoadingUI, _client.Globals.LoadingUI.CurLoadingType);
    }

    [Fact]
    public void A_scene_with_the_battle_starter_enters_the_battle_at_its_first_frame()
    {
        Scenes.curState = SceneType.Guidance;
        _client.Globals.BattleReportManager!.battleReport = new Orlin.ProjectMirel.Battle.Report.BattleReport(new BattleReportProto());
        var entered = false;
        Scenes.OnEnteredBattle += () => entered = true;

        // No entry method is called here. The component starts the battle by itself once frames
        // run, with the report set above.
        new SceneObject("Starter").AddComponent<InitObjectsToGpu>();
        _client.Until(() => entered);

        Assert.Equal(SceneType.Battle, Scenes.curState);
    }
}
