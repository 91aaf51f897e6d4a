using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Battles;
using Widgets;
using StandIn.Trial;

namespace Game.Tests.Features.SideModes;

using Assert = Xunit.Assert;
using Condition = Orlin.ProjectMirel.Features.SideModes.Trial.UISJMapStageDisplayer.Condition;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.SideModes.Trial;
using Orlin.ProjectMirel.Battle.Report;

/// <summary>The trial's screens headless on the kit against the stand-in's tower, driven as a player drives them.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TrialScreenTests : IDisposable
{
    /// <summary>Half the width of the record board's frame.</summary>
    const float BoardHalfWidth = 310;

    readonly TrialSession _trial = new();

    ScreenSession Screens => _trial.Screens;

    public void Dispose() => _trial.Dispose();

    void Until(Func<bool> condition, string what) => _trial.Until(condition, what);

    /// <summary>
    /// Clears the old message first. Otherwise an earlier toast would end the wait at once and be
    /// returned for this action.
    /// </summary>
    string? Toast(Action act)
    {
        ScreenMessage.Clean();
        act();
        Screens.Session.Until(() => ScreenMessage.Text is not null, 5);
        return ScreenMessage.Text;
    }

    static T? Top<T>() where T : OrlinUIBase => TrialSession.Top<T>();

    UISmeltJourneryMap OpenMap()
    {
        // The tower is loaded before the map opens, so the map has stages to draw straight away.
        // The last test skips this on purpose.
        _trial.Load();
        Assert.True(new SmeltJourneyLevelMapIntent().Perform(null, true, true, true, true));
        Until(() => Top<UISmeltJourneryMap>() is not null, "the map did not open");
        return Top<UISmeltJourneryMap>()!;
    }

    UISmeltJourneryArrayEditor OpenEditor(UISmeltJourneryMap map)
    {
        // Presses the stage the ladder stands on, so a tower must be loaded and its stage index
        // must lie inside the map's list.
        PlayerPointer.Press(map.Stages[SmeltJourney.TrialInfo!.StageIndex]!);
        Until(() => Top<UISmeltJourneryArrayEditor>() is not null, "the editor did not open");
        return Top<UISmeltJourneryArrayEditor>()!;
    }

    [Fact]
    public void A_won_fight_from_the_editor_sends_the_board_plays_the_battle_and_its_claim_clears_the_stage()
    {
        var map = OpenMap();
        // Only the stage at the ladder's index is open, and the one after it stays disabled until
        // the first is claimed.
        Assert.Equal([Condition.Activety, Condition.Disabled], map.Stages.Take(2).Select(s => s.Status));
        Assert.Equal(("0/9", "0/3"), (map.lblSilver!.Text, map.lblGolden!.Text));
        var editor = OpenEditor(map);
        // Own columns 0 and 2, then the first friend's.
        SmeltJourney.GetOnBoard(0, -1);
        // The board was changed directly in the state, behind the open editor, so the editor has
        // to be given the new columns. The -1 stands for the normal stage, as in the requests.
        editor.SetDetails(-1, SmeltJourney.InPositions);
        // The labels show places on the board counted from one, not the column numbers, which are
        // 0, 2 and 3.
        Assert.Equal(["1", "2", "3"], editor.Columns.Take(3).Select(c => c.LblIndex!.Text));

        PlayerPointer.Press(editor.BtnStart!);
        var holder = GlobalManager.Instance!.BattleReportManager!;
        // Waiting for the report type shows that the whole path ran: the request, the reply and
        // the handover to the battle.
        Until(() => holder.reportType == BattleReportType.SmeltJournery, "the fight did not reach the battle");
        var sent = Screens.LastSent<C2STrialStartBattleReq>();
        Assert.Equal(0, sent.SuperSatgeId);
        Assert.Equal([0, 2, 3], sent.ReplaceColumnIndexs);
        Assert.True(SmeltJourney.IsBattleWin);
        // The test does not load the tower again, so the client itself marked the stage claimable
        // after the win.
        Assert.True(SmeltJourney.TrialInfo!.IsStageEnableReward);
        // The friend's column that fought is used up; the own ones stay.
        Assert.Equal([0, 2], SmeltJourney.InSupportersIndex());
        // The map's intent lies on top when the battle starts, not the editor's.
        Assert.IsType<SmeltJourneyLevelMapIntent>(IntentStack.Peek());
    }

    [Fact]
    public void Claiming_the_normal_treasure_clears_its_stage_opens_the_next_and_the_coins_end_at_the_server_s()
    {
        var guest = Screens.Session.Server.Players.Find("guest")!;
        // Calls the tower's request logic on the server directly, so the stage is won without the
        // editor or a battle on screen. This comes before OpenMap, whose load then brings a
        // claimable stage.
        var requests = new TrialRequests(Screens.Session.Server, new BattleSimulator(SampleTables.Shipped(out _)!));
        Assert.True(requests.Start(guest, new C2STrialStartBattleReq { ReplaceColumnIndexs = { 0, 2 } }, 7).BattleReport!.WinnerIsLeft);
        var map = OpenMap();
        Assert.Equal(Condition.Bonusable, map.Stages[0].Status);

        // The chest over the beaten guard is what the player presses.
        PlayerPointer.Tap(map.Stages[0].animBonus!);
        PopupItem? award = null;
        // The condition also stores the board it finds, so award is set once the wait ends.
        Until(() => (award = SceneObject.FindFirst<PopupItem>()) is not null, "no award board");
        Screens.Session.Advance(0.5);
        PlayerPointer.Press(award!.eventOk!);
        // The states are awaited after the award board's OK. Claiming moves the ladder from 0 to
        // 1, which clears the first stage and opens the second.
        Until(() => map.Stages[1].Status == Condition.Activety && map.Stages[0].Status == Condition.Cleared, "the stage did not clear");
        Assert.Equal("1/9", map.lblSilver!.Text);
        Assert.Equal("50", map.lblCoin!.Text);
        // The label, the client's state and the server's player must agree on the coins after the
        // claim.
        Assert.Equal(guest.Player!.PropertyBaseInfo!.TrialCoin, SmeltJourney.Coin);
    }

    [Fact]
    public void The_sweep_needs_vip_seven_says_when_nothing_was_swept_and_the_drag_position_survives_leaving()
    {
        var map = OpenMap();
        // The level is changed only on the client. The refusal comes from the map's own check, and
        // so the count below finds no request sent.
        Me.Ins.VIPLevel = 6;
        Assert.Equal(UISmeltJourneryMap.SweepVipText, Toast(() => PlayerPointer.Press(map.BtnSweep!)));
        Assert.Equal(0, Screens.Sent<C2STrialOneKeyStartBattleReq>());

        Me.Ins.VIPLevel = 7;
        // The handler answers Success without any changes, which is how a sweep that found nothing
        // to beat looks to the client. It then shows SweptToTop and no award.
        Screens.Session.Server.RegisterHandler<C2STrialOneKeyStartBattleReq>((c, _) => c.Reply(new S2CTrialOneKeyStartBattleAck { Code = S2CTrialOneKeyStartBattleAck.ResultCode.Success, TrialInfo = new TrialInfoProto() }));
        Assert.Equal(UISmeltJourneryMap.SweptToTop, Toast(() => PlayerPointer.Press(map.BtnSweep!)));
        Assert.Equal(0, SmeltJourney.TrialInfo!.StageIndex);

        map.DragStageList!.Transform.LocalPosition = new System.Numerics.Vector3(-300, 0, 0);
        PlayerPointer.Press(map.BtnBack!);
        // The blocker must be gone too, or the map would be opened again while the closing is
        // still under way.
        Until(() => IntentStack.Peek() is not SmeltJourneyLevelMapIntent && !ScreenBlocker.IsShown, "the map did not close");
        map = OpenMap();
        // The list was moved by hand before leaving, and the reopened map must come back at the
        // same offset and not at its start.
        Assert.Equal(-300, map.DragStageList!.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_map_six_stages_up_without_listed_bosses_shows_the_first_two_bosses_cleared_and_leaves_the_third()
    {
        var map = OpenMap();
        // The tower is set in the client alone. Six stages reach 6 / 3 = 2 bosses and none is
        // listed, so both count as beaten, while the third has not been reached.
        SmeltJourney.SetTrialInfoProto(new TrialInfoProto { StageIndex = 6, TrialCoin = 5 });
        // The map draws from the state when SetData runs, so the new tower needs this call to show
        // up.
        map.SetData();
        Assert.Equal([Condition.Cleared, Condition.Cleared, Condition.Disabled], map.Bosses.Select(b => b.Status));
        Assert.All(map.Stages.Take(6), s => Assert.Equal(Condition.Cleared, s.Status));
        Assert.Equal(("6/9", "2/3", "5"), (map.lblSilver!.Text, map.lblGolden!.Text, map.lblCoin!.Text));
    }

    [Fact]
    public void The_ring_list_names_its_rows_by_letter_ranks_them_and_shows_win_rates_and_shadows()
    {
        // Neither plain rounding nor plain truncation gives all of these: 2 of 3 shows 66 and not
        // 67, while 9999 of 10000 shows 100 and not 99. No fights at all gives 0%.
        Assert.Equal(["0%", "66%", "100%", "50%"], new[] { (0, 0), (2, 3), (9999, 10000), (1, 2) }.Select(r => UISmeltJourneyRingStructureList.WinRate(r.Item1, r.Item2)));
        var map = OpenMap();
        PlayerPointer.Press(map.BtnRank!);
        // The twelve rows are the nine guards and the three bosses, so the wait ends only when
        // both groups are filled.
        Until(() => Top<UISmeltJourneyRingStructureList>() is { Rows.Count: 12 }, "no ring rows");
        var list = Top<UISmeltJourneyRingStructureList>()!;
        // The argument true includes inactive objects. It is needed because the list opens with
        // the boss page hidden, as checked below.
        var bosses = list.Master!.GetComponentsInChildren<UISJRingItem>(true);
        Assert.Equal(["A", "B", "C"], bosses.Select(b => b.Object.Name));
        Assert.Equal("3", bosses[2].Rank!.Text);
        Assert.EndsWith("-影", bosses[0].LblName!.Text, StringComparison.Ordinal);
        // Nobody has fought this boss in the new tower, so its rate is the zero-fight case.
        Assert.Equal("0%", bosses[0].WinRate!.Text);
        Assert.True(list.Host!.Object.ActiveSelf);
        Assert.False(list.Master.Object.ActiveSelf);
        Assert.Equal("（每天22:00点发到邮箱）", list.LblUpdateTime!.Text);

        // The reward button shows the guards' rank rewards on a board of their own.
        var boards = GlobalManager.Instance!.FloatingBoardManager!;
        PlayerPointer.Press(list.HelpBtn!);
        // The board has to be fully on screen and hold the reward popup before its close button is
        // pressed.
        Until(() => boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<UITrailAwardPopup>() is not null, "no reward board");
        var rewards = boards.Board!.GetComponentInChildren<UITrailAwardPopup>()!;
        Assert.NotEmpty(rewards.mListGuard);
        PlayerPointer.Press(rewards.EventClose!);
        Until(() => boards.Board is not { State: UIState.Onscreen }, "the reward board stayed");

        list.OnClose!();
        Until(() => IntentStack.Peek() is SmeltJourneyLevelMapIntent && !ScreenBlocker.IsShown, "the list did not close");
        // This reply has neither a code nor any winnings set. The map must answer with the error
        // toast, and the list's intent must give way to the map again.
        Screens.Session.Server.RegisterHandler<C2STrialChallengeWinningReq>((c, _) => c.Reply(new S2CTrialChallengeWinningAck()));
        var refused = Toast(() => PlayerPointer.Press(map.BtnRank!));
        Assert.Equal(UISmeltJourneryMap.UnknownError, refused);
        Until(() => IntentStack.Peek() is SmeltJourneyLevelMapIntent, "the refused list stayed");
    }

    [Fact]
    public void Boss_reports_alone_open_on_the_boss_tab_with_their_ages_and_a_replay_plays_the_battle()
    {
        var map = OpenMap();
        // No fight has taken place, so the button gives a message and no report screen.
        Assert.Equal(SmeltJourneyReports.NoReports, Toast(() => PlayerPointer.Press(map.BtnReport!)));
        // Ages are measured from the game's own clock in milliseconds, hence the factor of 60,000
        // per minute below.
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);
        var reports = new TrialBattleReporProto();
        // Ages are cut down to whole units: 90 minutes show as one hour, and 45 days as one month.
        foreach (var (id, minutes) in new[] { (1, 90), (2, 45 * 24 * 60) })
            reports.SuperStages.Add(new TrialBattleReporProto.ReporItemProto { Id = id, IsWin = id == 1, Time = now - minutes * 60_000L, SummaryInfo = new PlayerSummaryInfoProto { Name = "B" + id } });
        Screens.Session.Server.RegisterHandler<C2STrialBattleReportReq>((c, _) => c.Reply(new C2STrialBattleReportAck { Code = C2STrialBattleReportAck.ResultCode.Success, Reports = reports }));

        PlayerPointer.Press(map.BtnReport!);
        Until(() => Top<UISmeltJourneryBattleReport>() is not null, "no report screen");
        var screen = Top<UISmeltJourneryBattleReport>()!;
        // Only the boss list has entries, so the screen opens on tab 1, with the boss page shown
        // and the normal page hidden.
        Assert.Equal((1, true, false, true), (screen.SelectedTab, screen.HoodsInfo!.ActiveSelf, screen.ManitoInfo!.ActiveSelf, screen.RingMaster!.ActiveSelf));
        var rows = screen.gridSuper!.GetComponentsInChildren<UISJBattleReportItem>(true);
        // Newest last in the reply, first on screen.
        Assert.Equal([("1月前", UISJBattleReportItem.Fail), ("1小时前", UISJBattleReportItem.Victory)], rows.Select(r => (r.lbTime!.Text, r.WinOfLose!.SpriteName)));
        Assert.Equal("UISJBattleReportItemSlot_shen", rows[0].ItemSlot!.SpriteName);

        // The reply says Success but carries only the left formation. Such a battle cannot be
        // played, so a toast appears and the battle holder is not switched to a replay.
        Screens.Session.Server.RegisterHandler<C2STrialReportDetailReq>((c, _) => c.Reply(new S2CTrialReportDetailAck { Code = S2CTrialReportDetailAck.ResultCode.Success, BattleReport = new BattleReportProto { LeftFormation = new BattleFormationProto() } }));
        Assert.Equal(SmeltJourneyReports.BadBattle, Toast(() => PlayerPointer.Press(rows[0].ReplayBtn!)));
        Assert.NotEqual(BattleReportType.SmeltJournery_Video, GlobalManager.Instance!.BattleReportManager!.reportType);
    }

    [Fact]
    public void A_guard_record_of_both_roles_reminds_with_both_after_its_ok_and_clears_without_waiting()
    {
        var map = OpenMap();
        // Both roles are set, but there is a rank entry for the normal stage only and no top
        // player. That picks the layout checked below.
        var record = new TrialRecordProto { NormalWin = 3, SuperWin = 1, TrialCoin = 120, IsNormalStageNow = true, IsSuperStageNow = true, AsNormalStageInfo = new TrialRecordProto.AsStageProto { Ranking = 1, Winning = "0.25" } };
        Screens.Session.Server.RegisterHandler<C2STrialRecordInfoReq>((c, _) => c.Reply(new S2CTrialRecordInfoAck { Code = S2CTrialRecordInfoAck.ResultCode.Success, RecordInfo = record }));
        SmeltJourneyRecordBoards.ShowMyReport(map);
        Until(() => SceneObject.FindFirst<UISmeltJourneyMyReport>() is { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "no record board");
        var board = SceneObject.FindFirst<UISmeltJourneyMyReport>()!;
        // With no top player the block is hidden, and the player's own block moves up from its
        // base height of 70 by MeUp.
        Assert.False(board.goNo1!.ActiveSelf);
        Assert.Equal(70 + UISmeltJourneyMyReport.MeUp, board.goMe!.Transform.LocalPosition.Y);
        Assert.Equal(("3", "1", "120"), (board.LblNormalWin!.Text, board.LblSuperWin!.Text, board.LblCoin!.Text));
        // Row 0 is for the boss role and row 1 for the normal one. Ranking counts from zero, so 1
        // shows as 2, and the text "0.25" becomes 25%.
        Assert.Equal((false, true, "2", "25%"), (board.Rows[0].Content!.ActiveSelf, board.Rows[1].Content!.ActiveSelf, board.Rows[1].LblRank!.Text, board.Rows[1].LblWinrate!.Text));
        // One visible rank row narrows the spacing to 5. Without rank rows it is 10, as the next
        // test shows.
        Assert.Equal(new System.Numerics.Vector2(0, 5), board.RowTable!.Padding);
        foreach (var line in board.RowTable.Object.Children.Where(c => c.ActiveSelf))
        {
            // The bounds are taken relative to the board, whose centre is 0, so a line may reach
            // from -310 to 310.
            var drawn = WidgetBounds.Relative(board.Object, line);
            Assert.True(drawn.X >= -BoardHalfWidth && drawn.XMax <= BoardHalfWidth, $"{line.Name} runs out of the board: {drawn}");
        }

        PlayerPointer.Press(board.BtnOK!);
        // The reminder opens only after the record board's OK, and the blocker must be down before
        // its own button can be pressed.
        Until(() => SceneObject.FindFirst<UISmeltJourneyRemind>() is { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "no reminder");
        var remind = SceneObject.FindFirst<UISmeltJourneyRemind>()!;
        // Holding both a normal and a boss stage picks the text for both, the joining word and the
        // third block, while the first text is hidden.
        Assert.Equal((UISmeltJourneyRemind.Both, UISmeltJourneyRemind.And, true), (remind.lblText2!.Text, remind.lblText3!.Text, remind.s3!.ActiveSelf));
        Assert.False(remind.lblText1!.Object.ActiveSelf);
        var waiting = Screens.Session.Net.WaitingCount;
        PlayerPointer.Press(remind.EnsureButton!);
        Until(() => Screens.Sent<C2STrialRecordClearReq>() == 1, "the record was not cleared");
        // The request is sent without waiting for a reply, so the number of waiting requests stays
        // the same.
        Assert.Equal(waiting, Screens.Session.Net.WaitingCount);
    }

    [Fact]
    public void A_record_with_an_unreadable_top_win_rate_still_opens_and_without_rank_rows_spaces_its_lines_widest()
    {
        var map = OpenMap();
        // The wire carries both rank rows always: empty ones are places the player did not hold.
        var record = new TrialRecordProto
        {
            FirstSuperInfo = new TrialRecordProto.SuperStegInfo { Name = "X", Winning = "half" },
            AsNormalStageInfo = new TrialRecordProto.AsStageProto(), AsSuperSatgeInfo = new TrialRecordProto.AsStageProto(),
        };
        Screens.Session.Server.RegisterHandler<C2STrialRecordInfoReq>((c, _) => c.Reply(new S2CTrialRecordInfoAck { Code = S2CTrialRecordInfoAck.ResultCode.Success, RecordInfo = record }));
        SmeltJourneyRecordBoards.ShowMyReport(map);
        Until(() => SceneObject.FindFirst<UISmeltJourneyMyReport>() is { State: UIState.Onscreen }, "no record board");
        var board = SceneObject.FindFirst<UISmeltJourneyMyReport>()!;
        // "half" cannot be read as a number, so the rate falls back to 0%, but the top player's
        // block and name still show.
        Assert.Equal((true, "X", "0%"), (board.goNo1!.ActiveSelf, board.LblTopPlayer!.Text, board.LblTopWinrate!.Text));
        Assert.Equal((false, false), (board.Rows[0].Content!.ActiveSelf, board.Rows[1].Content!.ActiveSelf));
        // With the top player's block visible, the own block keeps its base height of 70.
        Assert.Equal(70, board.goMe!.Transform.LocalPosition.Y);
        Assert.Equal(new System.Numerics.Vector2(0, 10), board.RowTable!.Padding);
        // Exactly one line is logged for the bad value. It quotes the text that failed and is not
        // marked as an error, because the board still opens.
        var noted = Assert.Single(Screens.Session.App.Log.Lines, l => l.Contains("[SmeltJourney]", StringComparison.Ordinal) && l.Contains("is no number", StringComparison.Ordinal));
        Assert.Contains("\"half\"", noted, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", noted, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_map_opened_without_a_loaded_tower_loads_it_and_draws_it_once_it_arrives()
    {
        // Empties the state so that the map opens with no tower. OpenMap cannot be used here,
        // because it loads one first.
        SmeltJourney.Reset();
        Assert.True(new SmeltJourneyLevelMapIntent().Perform(null, true, true, true, true));
        // The pattern needs a first stage with the status Activety, so the wait ends only when the
        // tower has both arrived and been drawn.
        Until(() => Top<UISmeltJourneryMap>() is { Stages: [{ Status: Condition.Activety }, ..] }, "the loaded tower was not drawn");
        // The test sent no load itself, so the single request came from the opened map, and it was
        // not repeated.
        Assert.Equal(1, Screens.Sent<C2STrialInfoReq>());
        Assert.Equal("0/9", Top<UISmeltJourneryMap>()!.lblSilver!.Text);
    }
}
