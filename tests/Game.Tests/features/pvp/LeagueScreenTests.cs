using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.League;
using Widgets;
using Assert = Xunit.Assert;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.Pvp.League;
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Game.Tests.Features.Pvp;

/// <summary>The league's screens against the stand-in, stepped frame by frame with the player's presses.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LeagueScreenTests : IDisposable
{
    /// <summary>
    /// Runs before the constructor body, so the session exists by the time Me.Ins is written there.
    /// The 5000 crystal covers the prices of 80 and 70 that the purchase offers below quote.
    /// </summary>
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p =>
    {
        p.PropertyBaseInfo!.Level = LeagueOperationTests.LeagueLevel;
        p.PropertyBaseInfo.VipLevel = 2;
        p.PropertyBaseInfo.Crystal = 5000;
    }), standIn: Net.ServerNoon.Options);

    public LeagueScreenTests()
    {
        // Static data outlives a test instance, so leftovers such as an unshown AfterFightData
        // would otherwise open a popup in the next test.
        MakyouData.Clear();
        Me.Ins.CrossType = 1;
        MakyouData.SetupTimeline();
    }

    public void Dispose()
    {
        MakyouData.Clear();
        _screens.Dispose();
    }

    StandIn.Account Guest => _screens.Session.Server.Players.Find("guest")!;

    /// <summary>Changes the guest's orange-card season of this week as the stand-in keeps it.</summary>
    void Season(Action<LeagueRecord> change)
    {
        // The info request is answered before the record is changed. The client learns the new
        // values only from a later info request, which OpenOpponents makes, so call this before
        // opening the screen. The zero returned from the callback is just the result League hands
        // back.
        new MakyouInfoOp().Do(_ => { }, null);
        _screens.Settle();
        _screens.Session.Server.Players.League(Guest, 1, true, r =>
        {
            change(r);
            return 0;
        });
    }

    /// <summary>
    /// Steps the session until the condition holds. On failure the message carries the recent
    /// traffic, which shows whether a request went unanswered.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    /// <summary>
    /// Returns what follows the first "kind " in each log line that contains it, so "ShowOkMessage
    /// Hello" gives "Hello" and callers can match with StartsWith. The query is lazy: it reads the
    /// log when enumerated, not when called.
    /// </summary>
    IEnumerable<string> Logged(string kind) => _screens.Session.App.Log.Lines.Where(l => l.Contains(kind + " ", StringComparison.Ordinal))
        .Select(l => l[(l.IndexOf(kind + " ", StringComparison.Ordinal) + kind.Length + 1)..]);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Requests the league info, performs the intent, then waits for three opponents and for the
    /// blocker to go, because a press made while the screen is still blocked would not stand for a
    /// player's press.
    /// </summary>
    UIMakyouSelectOpponent OpenOpponents()
    {
        var info = new MakyouInfoOp();
        info.Do(_ => { }, null);
        _screens.Settle();
        Assert.True(new MakyouSelectOpponentIntent().Perform(null, true, true, true, true));
        Until(() => ScriptStepIsOnTop() is { OpponentsData.Count: 3 } && !ScreenBlocker.IsShown, "the opponents did not arrive");
        return ScriptStepIsOnTop()!;
    }

    /// <summary>
    /// Null whenever another intent is on top of the stack, so it serves both as a wait condition
    /// and as a way to fetch the current panel.
    /// </summary>
    static UIMakyouSelectOpponent? ScriptStepIsOnTop() => (IntentStack.Peek() as MakyouSelectOpponentIntent)?.Panel<UIMakyouSelectOpponent>();

    [Fact]
    public void The_cards_show_the_offered_opponents_and_the_cool_down_counts_down_to_the_free_change_without_a_request()
    {
        var screen = OpenOpponents();
        var first = screen.OpponentsData[0];
        Assert.Equal($"{first.SummaryInfo!.SummaryInfo!.Name} ({first.SummaryInfo.ReamNum}区)", screen.Opponents[0].PlayerName!.Text);
        Assert.Equal("胜利后积分+" + first.WinGetScore, screen.Opponents[0].Desc!.Text);
        Assert.False(screen.ButtonBuyCount!.Object.ActiveSelf);
        // Counted after opening, which has already fetched opponents; the last assertion compares
        // against this number to show that the running out of the cool-down sends nothing.
        var requests = _screens.Sent<C2SCrossPersonTargetReq>();

        // 3725.5 seconds is 1 hour, 2 minutes and 5.5 seconds. The extra half second absorbs the
        // one frame stepped next, so the text still reads 01:02:05.
        screen.SetData(screen.OpponentsData, 3725.5);
        _screens.Session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);
        Assert.Equal("01:02:05", screen.RefreshCDTime!.Text);
        Assert.True(screen.RefreshInCDGroup!.ActiveSelf);

        // Shortens the cool-down to 0.1 s so that advancing 0.3 s passes its end. The field then
        // holds exactly -1, the value for no cool-down, and not a small negative remainder.
        screen.CDTimeForRefresh = 0.1;
        _screens.Session.Advance(0.3);
        Assert.Equal(-1, screen.CDTimeForRefresh);
        Assert.True(screen.RefreshReadyGroup!.ActiveSelf);
        Assert.False(screen.RefreshInCDGroup.ActiveSelf);
        Assert.Equal(requests, _screens.Sent<C2SCrossPersonTargetReq>());
    }

    [Fact]
    public void A_paid_reset_ends_the_cool_down_and_keeps_the_opponents()
    {
        var screen = OpenOpponents();
        // The first press uses the free change and starts the cool-down; only the second press,
        // made while it runs, leads to the paid offer.
        PlayerPointer.Press(screen.ButtonRefresh!);
        _screens.Settle();
        Assert.True(screen.CDTimeForRefresh > 0, "the free change started no cool-down");
        var shown = screen.OpponentsData;

        PlayerPointer.Press(screen.ButtonRefresh!);
        Until(() => Boards.Board is { State: UIState.Onscreen }, "no reset offer");
        Assert.Contains(Logged("ShowOkCancelMessage"), m => m.StartsWith("[000000]正在CD中，花费[-]/crystal[872812]80[-]", StringComparison.Ordinal));
        PlayerPointer.Press(Boards.Board!.uiDefault!.btnOK!);
        Until(() => _screens.Sent<C2SCrossPersonClearChangeCdReq>() == 1, "no reset sent");
        _screens.Settle();

        Assert.Equal(-1, screen.CDTimeForRefresh);
        Assert.True(screen.RefreshReadyGroup!.ActiveSelf);
        // Compares the reference, not the contents: a reset that replaced the list with an equal
        // one would fail here.
        Assert.Same(shown, screen.OpponentsData);
        Assert.Equal(1, MakyouData.CurrentInfo!.BuyClearChangeTargetCount);
    }

    [Fact]
    public void With_no_challenge_left_the_buy_button_shows_and_a_card_opens_the_purchase_instead_of_the_fight()
    {
        Season(r => r.RemainBattleCount = 0);
        var screen = OpenOpponents();
        Assert.True(screen.ButtonBuyCount!.Object.ActiveSelf);

        PlayerPointer.Press(screen.Opponents[1].ButtonCard!);
        _screens.Settle();

        // The card of an opponent normally leads on to the fight confirmation, which needs
        // formations; no formation request means the press was diverted before that.
        Assert.Equal(0, _screens.Sent<C2SGetFormationInfoReq>());
        Assert.Contains(Logged("ShowOkCancelMessage"), m => m.StartsWith("[000000]挑战次数不足，花费[-]/crystal[872812]70[-][000000]可增加5次[-]", StringComparison.Ordinal));
    }

    [Fact]
    public void Pressing_a_card_twice_opens_the_confirmation_and_leaves_the_normal_formations_as_they_were()
    {
        OpenOpponents();
        var formations = Me.Ins.arrays.Count;
        // The second round catches state left behind by the first visit. The panel is looked up
        // anew each time instead of being held across the return.
        for (var i = 0; i < 2; i++)
        {
            // Read before the press, because afterwards the fight intent is on top and
            // ScriptStepIsOnTop returns null.
            var expected = ScriptStepIsOnTop()!.OpponentsData[0].Id;
            PlayerPointer.Press(ScriptStepIsOnTop()!.Opponents[0].ButtonCard!);
            Until(() => IntentStack.Peek() is MakyouRegularFightIntent { IsPresent: true } && !ScreenBlocker.IsShown, "no confirmation");
            var fight = (MakyouRegularFightIntent)IntentStack.Peek()!;
            Assert.Equal(expected, fight.OpponentID);
            Assert.True(fight.RightPlayer.ActiveArray?.CardCount > 0);
            IntentStack.RevokeCurrentIntent(null, true, false, false, false);
            // Waits for the first card to have its opponent again, since the next round reads and
            // presses that card at once.
            Until(() => ScriptStepIsOnTop()?.Opponents[0].OpponentData is not null && !ScreenBlocker.IsShown, "not back on the opponents");
        }
        Assert.Equal(formations, Me.Ins.arrays.Count);
        // Formation requests must carry the player's own ID; the opponent's formation is not asked
        // for through this message.
        Assert.All(_screens.Game.Received.Where(f => f.Message is C2SGetFormationInfoReq).Select(f => (C2SGetFormationInfoReq)f.Message!),
            r => Assert.Equal((ulong)Me.Ins.ID, r.PlayerId));
    }

    [Fact]
    public void A_won_fight_shows_its_popup_once_whose_confirm_picks_up_the_reward_and_shows_its_three_cards()
    {
        Season(r => r.RewardGroupId = 1);
        // Set before opening, because the opponents screen turns this into the popup as it comes
        // up.
        MakyouData.AfterFightData = new MakyouData.AfterFightDataChange { IsWinner = true, PointChange = 30 };
        var screen = OpenOpponents();
        Until(() => SceneObject.FindFirst<UIMakyouRegularWin>() is { State: UIState.Onscreen }, "no win popup");
        var win = SceneObject.FindFirst<UIMakyouRegularWin>()!;
        Assert.Equal("[400b0b]积分[-][007115]+30[-]", win.ScoreChange!.Text);
        // Showing the popup consumes the data, and this is what keeps a later EnterScreen from
        // showing it again.
        Assert.Null(MakyouData.AfterFightData);

        PlayerPointer.Press(win.ButtonConfirm!);
        _screens.Settle();

        Assert.Equal(1, _screens.Sent<C2SCrossPersonPickBattleRewardReq>());
        Until(() => SceneObject.FindFirst<Orlin.ProjectMirel.Battle.Results.Popups.UIPopupFightReward>() is not null, "no reward cards");
        Assert.Null(SceneObject.FindFirst<UIMakyouRegularWin>());
        // Shown once: the screen coming back shows no second popup.
        screen.ShowOffscreen();
        screen.EnterScreen();
        _screens.Settle();
        Assert.Null(SceneObject.FindFirst<UIMakyouRegularWin>());
    }

    [Fact]
    public void The_picked_card_and_the_two_others_turn_whole_from_back_to_face_showing_each_reward_s_picture_and_count()
    {
        Season(r => r.RewardGroupId = 1);
        MakyouData.AfterFightData = new MakyouData.AfterFightDataChange { IsWinner = true, PointChange = 30 };
        OpenOpponents();
        Until(() => SceneObject.FindFirst<UIMakyouRegularWin>() is { State: UIState.Onscreen }, "no win popup");
        PlayerPointer.Press(SceneObject.FindFirst<UIMakyouRegularWin>()!.ButtonConfirm!);
        // Waits for input to be free as well as for the popup to be on screen, so the press on a
        // card below is accepted.
        Until(() => SceneObject.FindFirst<UIPopupFightReward>() is { State: UIState.Onscreen } && ScreenBlocker.InputFree, "no reward cards");
        var cards = SceneObject.FindFirst<UIPopupFightReward>()!.cards.Select(c => c!).ToArray();
        // Measures whichever side is active. A card in the middle of its turn looks narrower, so
        // the width tells a whole card from one that is edge-on.
        static float Width(UIPopupCard c) => (c.backCard!.ActiveSelf ? c.backCard : c.frontCard!).GetComponentInChildren<Sprite>()!.WorldRect.Width;
        // The cards breathe a little while they wait: whole is within a few hundredths of the width they came with.
        var whole = Width(cards[0]);

        PlayerPointer.Press(cards[1]);
        // The two others wait their turn face down and whole, not edge-on.
        _screens.Session.Advance(0.1);
        Assert.All(new[] { cards[0], cards[2] }, c =>
        {
            Assert.Equal((true, false), (c.backCard!.ActiveSelf, c.frontCard!.ActiveSelf));
            Assert.InRange(Width(c), whole * 0.95f, whole * 1.05f);
        });
        // About 0.6 s after the press all three cards must have finished turning, including the
        // two that were still face down at 0.1 s.
        _screens.Session.Advance(0.5);

        Assert.Equal([20, 500, 1], cards.Select(c => c.Holding!.Count));
        foreach (var card in cards)
        {
            Assert.Equal((false, true), (card.backCard!.ActiveSelf, card.frontCard!.ActiveSelf));
            Assert.InRange(Width(card), whole * 0.95f, whole * 1.05f);
            var face = card.frontCard.FindChild("Face")!.GetComponent<Sprite>()!;
            var picture = card.icon!.txThingOption!;
            // The picture may arrive some frames after the card has turned, so it is awaited
            // before its depth and size are checked.
            Until(() => picture.MainTexture is not null, card.Holding!.ThingItem!.Name + " has no picture");
            Assert.True(picture.Depth > face.Depth && card.icon.lbNum!.Depth > face.Depth, "the face covers the icon");
            Assert.True(picture.WorldRect is { Width: > 60, Height: > 60 }, card.lbName!.Text + " picture at " + picture.WorldRect);
            // The number must be visible even for a count of one, which the third card has.
            Assert.Equal((true, card.Holding.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)), (card.icon.lbNum.Object.ActiveInHierarchy, card.icon.lbNum.Text));
        }
    }

    [Fact]
    public void A_lost_fight_of_twelve_points_shows_the_red_loss()
    {
        // The loss carries its own minus sign, so the text is -12 without an added sign, whereas a
        // win of 30 gets a plus.
        MakyouData.AfterFightData = new MakyouData.AfterFightDataChange { IsWinner = false, PointChange = -12 };
        OpenOpponents();
        Until(() => SceneObject.FindFirst<UIMakyouRegularLose>() is { State: UIState.Onscreen }, "no lose popup");
        var lose = SceneObject.FindFirst<UIMakyouRegularLose>()!;
        Assert.Equal("[400b0b]积分[-][99000b]-12[-]", lose.ScoreChange!.Text);
        Assert.Equal("剩余挑战次数:10", lose.TimesLeft!.Text);
    }

    /// <summary>
    /// Gives an empty list while the report panel does not exist, so it can be polled from the
    /// moment the button is pressed.
    /// </summary>
    static List<UIMakyouBatReportListItem> Rows() =>
        SceneObject.FindFirst<UIMakyouBatterReport>()?.Object.GetComponentsInChildren<UIMakyouBatReportListItem>() ?? [];

    [Fact]
    public void The_report_list_shows_the_latest_fight_first_and_a_row_replays_its_place_in_the_server_s_list()
    {
        _screens.Session.Server.RegisterHandler<C2SCrossPersonBattleReportReq>((s, _) =>
        {
            var ack = new S2CCrossPersonBattleReportAck { Code = S2CCrossPersonBattleReportAck.ResultCode.Success };
            // All three reports share one time, so the order shown can come only from their places
            // in the list: A is 0, B is 1, C is 2.
            foreach (var (name, score) in new[] { ("A", 15), ("B", -7), ("C", 0) })
                ack.Reports.Add(new S2CCrossPersonBattleReportAck.ReportItemProto
                {
                    Summary = new CrossPlayerSummaryInfoProto { ReamNum = 2, SummaryInfo = new PlayerSummaryInfoProto { Name = name, Level = 30 } },
                    Score = score, IsAttack = name != "B", IsWin = name == "A", Time = 1_790_000_000_000,
                });
            s.Reply(ack);
        });
        OpenOpponents();
        PlayerPointer.Press(ScriptStepIsOnTop()!.ButtonReport!);
        Until(() => Rows().Count(r => r.data is not null) == 3 && !ScreenBlocker.IsShown, "no report rows");

        // Sorted by height to get the order the player sees, top first. Rows without data are left
        // out.
        var rows = Rows().Where(r => r.data is not null).OrderByDescending(r => r.Transform.Position.Y).ToList();
        Assert.Equal(["C（2区）", "B（2区）", "A（2区）"], rows.Select(r => r.NameText!.Text));
        Assert.Equal(["第3场", "第2场", "第1场"], rows.Select(r => r.realLabel!.Text));
        // Zero has no sign, a loss keeps its minus, and a gain gets a space and a plus. C, with a
        // score of 0 and IsWin false, counts as defeated below.
        Assert.Equal(["0", "-7", " +15"], rows.Select(r => r.lbscore!.Text));
        Assert.Equal(["挑战", "被挑战", "挑战"], rows.Select(r => r.lbAttack!.Text));
        Assert.Equal([true, true, false], rows.Select(r => r.Defeated!.Object.ActiveSelf));
        Assert.Equal([false, false, true], rows.Select(r => r.Vectory!.Object.ActiveSelf));

        PlayerPointer.Press(rows[0].ReplayBtn!);
        _screens.Settle();
        // The top row is C, the third fight, so the request must carry its zero-based place in the
        // server's list, 2, and not the row's own 0.
        Assert.Equal(2, _screens.LastSent<C2SCrossPersonBattleReportDetailReq>().Index);
    }

    [Fact]
    public void Open_at_saturday_s_last_second_the_screen_closes_with_the_season_over_text()
    {
        var screen = OpenOpponents();
        // One second before midnight of the playoffs' first day, in server time; it is converted
        // to UTC before the clock is set.
        var saturday = MakyouData.PlayoffsInitTime.Date.AddSeconds(-1);
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(Utility.ToUtcTimeFromServerTime(saturday)), Utility.TimeZoneRawOffset);
        // SetData is called again after the clock has moved, with -1 for no cool-down. InitTimer
        // then stands near 2 s: after 1.5 s the screen must still be there, and after 2.5 s it
        // must be closing.
        screen.SetData(screen.OpponentsData, -1);
        Assert.InRange(screen.InitTimer, 1.9, 2.1);

        _screens.Session.Advance(1.5);
        Assert.IsType<MakyouSelectOpponentIntent>(IntentStack.Peek());
        _screens.Session.Advance(1.0);

        Until(() => IntentStack.Peek() is not MakyouSelectOpponentIntent, "the screen stayed");
        Assert.Contains(UIMakyouSelectOpponent.SeasonOver, Logged("ShowOkMessage"));
    }

    /// <summary>
    /// Eight and nine lie on either side of the limit for the congratulation.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_finished_season_shows_its_reward_and_congratulates_a_place_among_the_first_eight(int place, bool congratulated)
    {
        // Both values must be set before SetData, which takes no arguments and fills the labels
        // from them.
        MakyouData.LatestSeasonSnap = new CrossPersonSeasonInfoProto { Score = 320, Ranking = place, Wins = 60, MaxContinuouWinCount = 4 };
        MakyouData.RegularRewards = new MakyouData.RegularFinishedReward { RewardDiamond = 150, RewardBean = 3 };
        var popup = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIMakyouRegularFinished>(LeagueTemplates.FinishedTemplate, MakyouTexts.ResCategory, SceneObject.Find(UIPaths.SubUI))!;
        popup.Prepare();
        popup.SetData();
        popup.EnterScreen(null, false, true, false);
        Assert.Equal(("第" + place + "名", "150", "3", "暂无历史战绩"), (popup.LabelRank!.Text, popup.LabelDiamondGot!.Text, popup.LabelBeanGot!.Text, popup.LabelHistoryTopGroup!.Text));

        PlayerPointer.Press(popup.ButtonConfirm!);
        // Waits for the confirm handler to be attached, not just for the popup, because the
        // confirm press further down relies on it.
        Until(() => SceneObject.FindFirst<Orlin.ProjectMirel.Battle.Results.Popups.UIPopupCardReward>()?.E_OnConfirm is not null, "no reward cards");
        Assert.Null(MakyouData.RegularRewards);
        // The player turns the cards with the start button; the confirm shows once the last has turned.
        var cards = SceneObject.FindFirst<Orlin.ProjectMirel.Battle.Results.Popups.UIPopupCardReward>()!;
        PlayerPointer.Press(cards.btnStart!);
        Until(() => cards.btnConfirm!.Object.ActiveInHierarchy, "the reward cards did not turn");
        PlayerPointer.Press(cards.btnConfirm!);
        Until(() => MakyouData.LatestSeasonSnap is null, "the finished season stayed");
        // Leaves time for the message to be logged, so that its absence for ninth place means
        // something.
        _screens.Session.Advance(0.5);

        Assert.Equal(congratulated, Logged("ShowOkMessage").Any(m => m.Contains("[6f270a]第" + place + "位[-]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Closing_the_kind_choice_leaves_the_league_kind_as_it_was()
    {
        Me.Ins.CrossType = 1;
        var entered = false;
        // Over the screens, as the hub opens it.
        MakyouRootIntent.OpenChoice(SceneObject.Find(UIPaths.SubUI)!, () => entered = true);
        var choose = SceneObject.FindFirst<MakyouChoose>()!;
        // Kept before closing, so its destruction can still be checked once the panel can no
        // longer be found.
        var panel = choose.Object;
        _screens.Session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);

        PlayerPointer.Press(choose.Closebtn!);
        _screens.Session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);

        // Closing must neither change the kind nor run the callback, which is reserved for an
        // actual choice.
        Assert.Equal((1, false), (Me.Ins.CrossType, entered));
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void League_screens_left_before_their_panels_loaded_log_no_error()
    {
        // After a battle the stack comes back with the screens beneath the top only pushed; going home disposes them.
        new MakyouRootIntent().DoDispose();
        // Both intents are disposed without ever being performed, so no panel was loaded for them
        // to release; the log must not hold the message about a failed unregistration.
        new MakyouSelectOpponentIntent().DoDispose();

        Assert.DoesNotContain(_screens.Session.App.Log.Lines, l => l.Contains("Unregist panel collector failed", StringComparison.Ordinal));
    }
}
