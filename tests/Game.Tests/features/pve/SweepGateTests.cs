using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Sweep;
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Game.Tests.Features.Pve;

/// <summary>The stage gate before a battle or a sweep, played through its boards against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SweepGateTests : IDisposable
{
    const int Stage = 10101, HeroStage = 20101;
    readonly GameSession _session = new(ServerNoon.Options);

    public void Dispose() => _session.Dispose();

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    SweepManager Gate => _session.App.Globals.SweepManager!;

    /// <summary>The guest with both first stages cleared, the attempts used today, the VIP level, the energy and the level.</summary>
    void Enter(int usedToday = 0, int boughtToday = 0, int vip = 0, int freeUsed = 0, int energy = 100, int level = 10, int exp = 5000)
    {
        // The stored record is changed before EnterGame, so the client comes in with these values;
        // a change made here after entering would reach the server's copy alone.
        var guest = _session.Server.Players.Find("guest")!;
        _session.Server.Players.Update(guest, p =>
        {
            RequiredRecords.Fill(p);
            var quest = p.QuestInfo!.Normal!;
            // Both stages get the same counts, so a test can use either one with the same
            // arguments.
            foreach (var id in (int[])[Stage, HeroStage])
            {
                quest.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = 3 });
                quest.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = id, Times = usedToday, BuyLimitTimes = boughtToday });
            }
            quest.FreeSweepUsedCount = freeUsed;
            var property = p.PropertyBaseInfo!;
            (property.VipLevel, property.Energy, property.Level, property.ExpTotal, property.Crystal) = (vip, energy, level, exp, 1000);
        });
        Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
        _session.EnterGame();
        // Adds an anchor only when the lookup finds none, so that repeated calls do not leave two
        // of them.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    static void Press(EventListener? button) => UI.PlayerPointer.Press(button!);

    FloatingBoardDefault OpenBoard()
    {
        // Waits for the onscreen state and for bOpen together, because a board that is still
        // opening is not yet ready for a press.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen, uiDefault.bOpen: true }), _session.RecentTraffic);
        return Boards.Board!.uiDefault!;
    }

    T OpenCustom<T>() where T : Component
    {
        T? found = null;
        // The condition also assigns the component it finds. The && looks for it only on a board
        // already onscreen, so found is set whenever the wait succeeds.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } b && (found = b.GetComponentInChildren<T>()) is not null, 20), _session.RecentTraffic);
        return found!;
    }

    [Fact]
    public void A_stage_with_attempts_and_energy_starts_the_battle_at_once()
    {
        Enter();
        var started = 0;
        Gate.SetStage(Stage, 0, SweepManager.EType.Battle, () => started++);
        Assert.Equal(1, started);
        // An empty queue shows that the gate asked nothing on the way.
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void Without_attempts_a_reset_is_offered_until_the_vip_level_allows_no_more()
    {
        // Three attempts are used and one reset is already bought. At VIP level 0 the limit is one
        // reset, as the 1/1 of the next test shows, so none is left.
        Enter(usedToday: 3, boughtToday: 1);
        var started = 0;
        Gate.SetStage(HeroStage, 0, SweepManager.EType.Battle, () => started++);
        Assert.Contains("今日重置次数已用完", OpenBoard().Object.GetComponentsInChildren<Label>().Select(l => l.Text).Aggregate((a, b) => a + b));
        Assert.Equal(0, started);
    }

    [Fact]
    public void A_bought_reset_says_so_and_goes_on_to_the_battle()
    {
        Enter(usedToday: 3);
        var started = 0;
        Gate.SetStage(HeroStage, 0, SweepManager.EType.Battle, () => started++);
        // The tag is read while the board is still the single entry of the queue.
        Assert.Equal("今日可重置次数:1/1", Boards.Queue.Single().Tag);
        Press(OpenBoard().btnOK);
        // The battle starts only once the reset has been answered, so the callback is waited for
        // and not checked right after the press.
        Assert.True(_session.Until(() => started == 1), _session.RecentTraffic);
        Assert.Equal("挑战次数已重置", ScreenMessage.Text);
        Assert.Equal(0, Me.Ins.PveProgress!.DuplicationDailyTimes[HeroStage]);
    }

    /// <summary>
    /// In the first row three sweeps remain after seven free ones are used, although more attempts
    /// are left. In the second, without VIP, the cap of ten applies and the price asked is 20.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 3)]
    [InlineData(0, 0, 10)]
    public void The_sweep_menu_offers_the_attempts_left_up_to_ten_and_at_most_the_free_sweeps(int vip, int freeUsed, int count)
    {
        Enter(usedToday: 5, vip: vip, freeUsed: freeUsed, energy: 100);
        Gate.SetStage(Stage, 0, SweepManager.EType.Sweep, null);
        var menu = OpenCustom<UISweepMenu>();
        Assert.Equal(count, menu.SweepTimes);
        Assert.Equal(count.ToString(), menu.LabelTimes!.Text);
        if (vip > 0) return;
        // Without free sweeps the N-times button asks to pay for them.
        Press(menu.SweepNTimesButton);
        _session.ShownBoard(out var asked);
        Assert.Contains("扫荡需消耗", asked);
        Assert.Contains("[872812]20[-]", asked);
    }

    [Fact]
    public void A_sweep_that_raises_the_level_shows_its_result_then_the_level_up()
    {
        // The experience starts 20 points below 21850, so a single sweep is enough to go from
        // level 19 to 20.
        Enter(vip: 2, level: 19, exp: 21850 - 20);
        Gate.SetStage(Stage, 0, SweepManager.EType.Sweep, null);
        var updated = 0;
        Gate.UpdateInfo = () => updated++;
        Press(OpenCustom<UISweepMenu>().SweepOnceButton);
        var result = OpenCustom<UISweepResult>();
        Assert.Equal(1, updated);
        Assert.Equal("200", result.LblGold!.Text);
        Assert.Equal((19, 20), (Gate.beforeLv, Gate.afterLv));
        // The level-up must not be there yet: it waits until the result has been closed with OK.
        Assert.Null(IntentStack.GetIntentByType(typeof(TeamLevelupIntent)));
        Press(result.OnOK);
        Assert.True(_session.Until(() => IntentStack.GetIntentByType(typeof(TeamLevelupIntent)) is TeamLevelupIntent { BeforeLv: 19, AfterLv: 20 }), _session.RecentTraffic);
    }

    [Fact]
    public void The_result_s_drop_tip_follows_it_as_a_board_of_its_own_and_is_forgotten_when_closed()
    {
        Enter(vip: 2);
        Gate.SetStage(Stage, 0, SweepManager.EType.Sweep, null);
        Press(OpenCustom<UISweepMenu>().SweepOnceButton);
        var result = OpenCustom<UISweepResult>();
        // The tip is made while the result is still open, but it becomes the visible board only
        // after OK is pressed.
        result.SpawnDropTips("蓝色技能石", "技能石", "用于提升蓝色技能的星级。");
        Assert.NotNull(result.popupUI);
        Press(result.OnOK);
        var tips = OpenCustom<Orlin.ProjectMirel.Features.Pve.Info.UIPVEDropTips>();
        Assert.Same(result.popupUI, tips);
        Assert.Equal(("蓝色技能石", "技能石", "用于提升蓝色技能的星级。"), (tips.LblName!.Text, tips.LblConfig!.Text, tips.LblDesc!.Text));
        Press(Boards.Board!.GetComponentInChildren<Orlin.ProjectMirel.UI.Widgets.Boards.FloatingBoardCustom>()!.btnClose);
        // Both references have to be dropped, or the result would keep pointing at a closed tip.
        Assert.True(_session.Until(() => result.popupUI is null && result.popupObj is null), _session.RecentTraffic);
    }

    [Fact]
    public void A_sweep_without_gold_shows_no_result()
    {
        Enter(vip: 2);
        Gate.SetStage(Stage, 0, SweepManager.EType.Sweep, null);
        var menu = OpenCustom<UISweepMenu>();
        // The reply is built by hand and given straight to the menu. It carries a rise from level
        // 10 to 11 but no gold, so a level-up shown regardless of the missing result would be
        // caught below.
        var reply = new S2CDuplicateBattleAck { Code = S2CDuplicateBattleAck.ResultCode.Success };
        reply.Settlements.Add(new DuplicateSettlementProto { DuplicateId = Stage, CurLevel = 10, LevelupInfo = new DuplicateLevelupInfoProto { Level = 11 } });
        menu.OnResponse(reply);
        Assert.True(_session.Until(() => Boards.Board is not { State: UIState.Onscreen } && Boards.Queue.Count == 0), _session.RecentTraffic);
        // One more second gives a late board or level-up time to appear before its absence is
        // checked.
        _session.Advance(1);
        Assert.Null(Boards.Board?.GetComponentInChildren<UISweepResult>());
        Assert.Null(IntentStack.GetIntentByType(typeof(TeamLevelupIntent)));
    }
}
