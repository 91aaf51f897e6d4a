/*
 * Plays the league's root screen, its playoffs tab and the ranking and reward screens opened from
 * it. A usual test sets the moment with At, opens the league with Open, replaces the playoff
 * record through Serve, asks for it with RequestPlayoffData, and then steps a frame or redraws
 * before it reads the widgets. The order matters: the timeline depends on the clock, and Serve
 * needs the player's id, which arrives while the league opens. The clock, the served bracket and
 * the static league model are shared by these helpers.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.League;
using Widgets;
using Assert = Xunit.Assert;
using Fight = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleOnceProto;
using Fighter = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;
using Status = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleStatusEnum;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.Pvp.League;
using Orlin.ProjectMirel.Features.Pvp.League.Playoffs;
using Orlin.ProjectMirel.Features.Pvp.League.Ranks;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Game.Tests.Features.Pvp;

/// <summary>
/// The league's root screen and playoffs against the stand-in, whose clock follows the client's: a jump of the
/// client's server time moves both, and the frames move both on. The sample tables start the playoff day at 10:30
/// and the three stages at 20:00, 20:30 and 21:00, a round every five minutes.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LeaguePlayoffScreenTests : IDisposable
{
    /// <summary>The client's server time as the stand-in's clock; both run on the session's tick counter.</summary>
    sealed class FollowingClock : TimeProvider
    {
        /// <summary>
        /// The moment that belongs to the tick count below. The two are set together, since the
        /// current time is this moment plus the ticks passed since then.
        /// </summary>
        DateTimeOffset _at = DateTimeOffset.UtcNow;
        int _tick = SystemClock.TickCount;

        /// <summary>
        /// The unchecked subtraction keeps the elapsed time right when TickCount wraps: from
        /// int.MaxValue to int.MinValue it gives 1.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => _at.AddMilliseconds(unchecked(SystemClock.TickCount - _tick));

        public void Jump(DateTime serverLocal)
        {
            // One millisecond value is worked out and given to both sides, so the server and the
            // client cannot differ by a rounding or by the zone offset.
            var ms = Utility.ToUnixTimestamp(Utility.ToUtcTimeFromServerTime(serverLocal));
            (_at, _tick) = (DateTimeOffset.FromUnixTimeMilliseconds(ms), SystemClock.TickCount);
            Utility.SetServerTimeInfo(ms, Utility.TimeZoneRawOffset);
        }
    }

    /// <summary>
    /// The playoff day of that week; tests add hours to it, and those on 6 January play on the
    /// Wednesday before.
    /// </summary>
    static readonly DateTime Sunday = new(2027, 1, 10);
    readonly FollowingClock _clock = new();
    readonly ScreenSession _screens;
    /// <summary>
    /// Read by Serve's handler at each request, so a test can change the answer by assigning this
    /// field.
    /// </summary>
    CrossPersonPlayOffInfoProto? _bracket;

    public LeaguePlayoffScreenTests()
    {
        // The 100 crystals are the price of supporting one fighter, which the support test relies
        // on both on the server and on the client.
        _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p =>
        {
            p.PropertyBaseInfo!.Level = LeagueOperationTests.LeagueLevel;
            p.PropertyBaseInfo.Crystal = 100;
        }), new StandInOptions { Clock = _clock });
        MakyouData.Clear();
        // Set once the session exists; 1 is the orange-card league, and tests of the purple one
        // change it to 0 later.
        Me.Ins.CrossType = 1;
    }

    public void Dispose()
    {
        MakyouData.Clear();
        _screens.Dispose();
    }

    /// <summary>
    /// The clock has to jump first, because SetupTimeline places the rounds by the week the clock
    /// is in.
    /// </summary>
    void At(DateTime local)
    {
        _clock.Jump(local);
        MakyouData.SetupTimeline();
    }

    void Until(Func<bool> condition, string what) => Assert.True(_screens.Session.Until(condition), what + "\n" + _screens.Session.RecentTraffic);

    /// <summary>
    /// A step of zero length runs the screens' updates without moving the time, so a countdown can
    /// be checked to the second.
    /// </summary>
    void Frame() => _screens.Session.App.Host.Step(0f);

    /// <summary>The league opened as the hub opens it: the playoffs tab on Sunday, the regular tab on the other days.</summary>
    UIMakyouRoot Open()
    {
        var intent = new MakyouRootIntent();
        // The progress day is 7 on Sunday, which picks tab 1, the playoffs; days 1 to 6 pick tab
        // 0. A test must therefore set the clock before it opens the league.
        intent.SetData(MakyouData.GetProgressDay() > 6 ? 1 : 0);
        Assert.True(intent.Perform(null, true, true, true, true));
        // Three things must hold: the panel is onscreen, the season info has come, and no blocker
        // is left that would swallow the next press.
        Until(() => intent.Panel<UIMakyouRoot>() is { State: UIState.Onscreen } && MakyouData.CurrentInfo is not null && !ScreenBlocker.IsShown, "the league did not open");
        _screens.Settle();
        return intent.Panel<UIMakyouRoot>()!;
    }

    /// <summary>Serves <see cref="_bracket"/> as the playoff record in place of the stand-in's own.</summary>
    void Serve(Func<string, CrossPersonPlayOffInfoProto> bracket)
    {
        _screens.Session.Server.RegisterHandler<C2SCrossPersonPlayOffInfoReq>((s, _) =>
            s.Reply(new S2CCrossPersonPlayOffInfoAck { Code = S2CCrossPersonPlayOffInfoAck.ResultCode.Success, Info = _bracket }));
        // Built with the player's id, which is known only after the season info has arrived, so
        // Serve has to come after Open.
        _bracket = bracket(MakyouData.MyID);
    }

    /// <summary>
    /// The id must consist of digits, because the player id is parsed from it and any other text
    /// throws.
    /// </summary>
    static Fighter F(string id, string name, int supporters = 0) => new()
    {
        Id = id, Formation = new BattleFormationProto(), BeBetCount = supporters,
        Summary = new CrossPlayerSummaryInfoProto { ReamNum = 2, SummaryInfo = new PlayerSummaryInfoProto { Name = name, PlayerId = ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture) } },
    };

    static Fight B(Fighter left, Fighter right, Status status, params bool[] results)
    {
        // The left side wins with three rounds. For true, false, true the count is 2 and the flag
        // stays false, so false alone does not mean that the right side has won; the status tells
        // whether the fight is over.
        var fight = new Fight { Left = left, Right = right, Status = status, IsLeftWin = results.Count(r => r) > 2 };
        fight.Results.AddRange(results);
        return fight;
    }

    /// <summary>Four quarter-finals; the player is the right side of the second, whose rounds are given.</summary>
    static CrossPersonPlayOffInfoProto Quarters(string me, Status mine, bool[] myResults, Status others = Status.Pre, params bool[] otherResults)
    {
        // The player is on the right side of his fight, so a false in his results is a round he
        // won. The other three fights share one status and one list of results.
        var info = new CrossPersonPlayOffInfoProto();
        info.Battles.Add(B(F("901", "甲"), F("908", "乙"), others, otherResults));
        info.Battles.Add(B(F("904", "丙", 12), F(me, "我", 12), mine, myResults));
        info.Battles.Add(B(F("903", "丁"), F("906", "戊"), others, otherResults));
        info.Battles.Add(B(F("902", "己"), F("907", "庚"), others, otherResults));
        return info;
    }

    [Fact]
    public void On_sunday_the_playoffs_tab_opens_without_the_back_button_which_the_regular_tab_shows_again()
    {
        // Noon is after the day's start at 10:30 and before the first fight at 20:00.
        At(Sunday.AddHours(12));
        var root = Open();

        Assert.Equal((true, false, false), (root.PlayoffsPage!.Object.ActiveSelf, root.RegularPage!.Object.ActiveSelf, root.ButtonBack!.Object.ActiveSelf));
        Assert.True(_screens.Sent<C2SCrossPersonPlayOffInfoReq>() >= 1);
        // Choosing the regular tab by hand works on Sunday too, and the chosen tab is remembered
        // in the model.
        root.ButtonsTab!.SelectButton(0, true);
        Assert.Equal((false, true, true, 0), (root.PlayoffsPage.Object.ActiveSelf, root.RegularPage.Object.ActiveSelf, root.ButtonBack.Object.ActiveSelf, MakyouData.RootUITab));
    }

    [Fact]
    public void Below_the_league_s_level_the_message_shows_and_nothing_opens()
    {
        Me.Ins.PlayerInfo.Level = 10;
        // Perform itself returns false, so the level is checked before a screen is put on the
        // stack.
        Assert.False(new MakyouRootIntent().Perform(null, true, true, true, true));
        Assert.Contains(_screens.Session.App.Log.Lines, l => l.Contains("ShowOkMessage 魔强统一战在35级开启！", StringComparison.Ordinal));
        Assert.IsNotType<MakyouRootIntent>(IntentStack.Peek());
    }

    [Fact]
    public void On_wednesday_at_exactly_the_close_time_the_fight_button_opens_the_opponents_and_a_second_later_shows_the_schedule()
    {
        At(new DateTime(2027, 1, 6, 21, 59, 0));
        var root = Open();
        // The closing time still belongs to the window: at 22:00:00 a fight can be started, and
        // one second later it cannot.
        At(new DateTime(2027, 1, 6, 22, 0, 0));
        // A frame of no length: the press lands at the very time set.
        PlayerPointer.Press(root.RegularPage!.ButtonFight!, frame: 0f);
        Assert.IsType<MakyouSelectOpponentIntent>(IntentStack.Peek());
        // The opponents screen is closed again, so that the second press lands on the same button
        // of the root screen.
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        Until(() => IntentStack.Peek() is MakyouRootIntent && !ScreenBlocker.IsShown, "not back on the league");

        At(new DateTime(2027, 1, 6, 22, 0, 1));
        PlayerPointer.Press(root.RegularPage.ButtonFight!, frame: 0f);

        Assert.IsType<MakyouRootIntent>(IntentStack.Peek());
        Assert.Contains(_screens.Session.App.Log.Lines, l => l.Contains("ShowOkMessage 常规赛开赛时间为每周一至周六的10:00到22:00", StringComparison.Ordinal));
    }

    [Fact]
    public void Left_open_until_the_playoff_day_begins_the_root_resets_the_bracket_and_asks_again_one_second_after()
    {
        At(Sunday.AddHours(10).AddMinutes(29).AddSeconds(57));
        var root = Open();
        // From 10:29:57 to one second after 10:30 there are four seconds; the range leaves room
        // for the time that opening takes.
        Assert.InRange(root.InitTimer, 3, 4.5);
        var (infos, playoffs) = (_screens.Sent<C2SCrossPersonInfoReq>(), _screens.Sent<C2SCrossPersonPlayOffInfoReq>());
        // A flag is set by hand so that its return to false proves the reset took place.
        MakyouData.PlayoffsAnimationPlayed[0]![3] = true;

        // Stops half a second short of the timer to show that nothing is asked early; the next
        // step of one second goes half a second past it.
        _screens.Session.Advance(root.InitTimer - 0.5);
        Assert.Equal((infos, playoffs), (_screens.Sent<C2SCrossPersonInfoReq>(), _screens.Sent<C2SCrossPersonPlayOffInfoReq>()));
        _screens.Session.Advance(1.0);
        _screens.Settle();

        Assert.Equal((infos + 1, playoffs + 1), (_screens.Sent<C2SCrossPersonInfoReq>(), _screens.Sent<C2SCrossPersonPlayOffInfoReq>()));
        Assert.False(MakyouData.PlayoffsAnimationPlayed[0]![3]);
        // After it has fired the timer holds -1, so it does not ask again on later frames.
        Assert.Equal(-1, root.InitTimer);
        // The stand-in's fresh bracket of the day: the quarter-finals waiting, their support buttons shown.
        Assert.All(root.PlayoffsPage!.Battles.Take(4), b => Assert.True(b!.ButtonSupport!.Object.ActiveSelf));
    }

    [Fact]
    public void Five_minutes_before_round_three_the_countdown_shows_and_eleven_minutes_before_the_first_round_it_stays_hidden()
    {
        At(Sunday.AddHours(19));
        var page = Open().PlayoffsPage!;
        // Two rounds are played, so the third is the next one; with a round every five minutes
        // from 20:00 it falls at 20:10.
        Serve(me => Quarters(me, Status.Fighting, [true, false]));
        At(Sunday.AddHours(20).AddMinutes(5));
        page.RequestPlayoffData();
        _screens.Settle();
        // Settling has moved the clock on, so it is set again; otherwise the label would show less
        // than 05:00.
        At(Sunday.AddHours(20).AddMinutes(5));
        Frame();
        Assert.Equal(("05:00后", "第三局开战", true), (page.NextCombatTime_CountDown!.Text, page.NextCombatTime_NextRound!.Text, page.CountDownGroup!.ActiveSelf));

        // The handler registered by Serve reads the field, so this assignment is enough for the
        // next request to get the new bracket.
        _bracket = Quarters(MakyouData.MyID, Status.Pre, []);
        // Eleven minutes before 20:00 the name of the round is already filled in, but the group
        // that shows it stays hidden.
        At(Sunday.AddHours(19).AddMinutes(49));
        page.RequestPlayoffData();
        _screens.Settle();
        Frame();
        Assert.Equal("第一局开战", page.NextCombatTime_NextRound.Text);
        Assert.False(page.CountDownGroup.ActiveSelf);
    }

    [Fact]
    public void Having_won_the_quarter_final_before_the_semi_finals_are_paired_the_player_may_edit_his_formation_for_their_first_round()
    {
        At(Sunday.AddHours(19));
        var page = Open().PlayoffsPage!;
        // Three rounds lost by the left side mean three won by the player on the right. The other
        // fights stand at 2 to 1, so no semi-final can be paired yet.
        Serve(me => Quarters(me, Status.Fighting, [false, false, false], Status.Fighting, true, false, true));
        // Two minutes after round three at 20:10, the round that decided the player's fight.
        At(Sunday.AddHours(20).AddMinutes(12));
        page.RequestPlayoffData();
        _screens.Settle();
        // Set to false first, so that a true afterwards must come from the frame's own check.
        page.ArrayEditable = false;
        Frame();

        var next = page.FindMyNextBattle()!;
        // DataIsFake marks a battle that is not in the bracket: the page makes one up for the
        // coming semi-final so that it has a next round to go by.
        Assert.Equal((true, MakyouData.PlayoffsFightType.Fight4to2, MakyouData.PlayoffsFightRound.Round1), (next.DataIsFake, next.NextRoundTimePoint.Type, next.NextRoundTimePoint.Round));
        Assert.True(page.ArrayEditable);
        PlayerPointer.Press(page.ButtonArrayEditor!);
        Until(() => IntentStack.Peek() is ArrayEditorIntent, "the formation editor did not open");
    }

    [Fact]
    public void After_losing_round_two_under_a_rule_for_the_winner_only_the_formation_button_shows_the_locked_text()
    {
        At(Sunday.AddHours(19));
        var page = Open().PlayoffsPage!;
        // On the right side the player has won round one and lost round two, so a rule that
        // favours the winner shuts him out.
        Serve(me => Quarters(me, Status.Fighting, [false, true]));
        // Between round two at 20:05 and round three at 20:10, when two rounds have been played.
        At(Sunday.AddHours(20).AddMinutes(7));
        page.RequestPlayoffData();
        _screens.Settle();
        Frame();
        Assert.False(page.ArrayEditable);

        // Clears an earlier message, so that the text read below comes from this press.
        ScreenMessage.Clean();
        PlayerPointer.Press(page.ButtonArrayEditor!);
        Assert.Equal("本局不可调整阵容", ScreenMessage.Text);
        Assert.IsType<MakyouRootIntent>(IntentStack.Peek());

        // A rule table without the entry for the rounds played leaves the gate as it was, with one error.
        var rules = ConfigManager.Instance.GlobalConfigDesc!.CrossPersonPlayOffUpdateRules;
        // A table with one entry has nothing for two rounds played, which is the index the page
        // looks up.
        ConfigManager.Instance.GlobalConfigDesc.CrossPersonPlayOffUpdateRules = [0];
        try
        {
            page.ArrayEditable = true;
            // Three frames with one error show that the missing entry is logged once and not on
            // each frame.
            for (var i = 0; i < 3; i++) Frame();
            Assert.True(page.ArrayEditable);
            Assert.Single(_screens.Session.App.Log.Lines, l => l.Contains("CrossPersonPlayOffUpdateRules has no entry for 2", StringComparison.Ordinal));
        }
        finally
        {
            // The config is shared by later tests, so the rules are put back even when an
            // assertion above fails.
            ConfigManager.Instance.GlobalConfigDesc.CrossPersonPlayOffUpdateRules = rules;
        }
    }

    /// <summary>
    /// Gives 1 when the child has no widget; a path that does not exist throws, so a renamed child
    /// fails loudly.
    /// </summary>
    static float Alpha(MakyouPlayoffPlayer player, string path) => player.Object.FindChild(path)!.GetComponent<Widget>() is { } w ? w.Alpha : 1;

    [Fact]
    public void A_round_s_result_animates_at_the_first_redraw_after_its_time_and_every_later_redraw_shows_the_end_poses()
    {
        At(Sunday.AddHours(19));
        var page = Open().PlayoffsPage!;
        Serve(me => Quarters(me, Status.Fighting, [true, false, true], Status.Over, true, true, true));
        // The record is fetched while it is still about 19:00. The redraw after the jump is then
        // the first one past the round's time, which is the one that has to animate.
        page.RequestPlayoffData();
        _screens.Settle();
        // Thirty seconds after round three at 20:10, in which the left fighters of the finished
        // fights got their third win.
        At(Sunday.AddHours(20).AddMinutes(10).AddSeconds(30));
        var fight = page.Battles[0]!;

        page.RefreshUI();
        Assert.True(fight.PlayerA!.WinCountUpdateAni!.IsPlaying);
        Assert.True(fight.PlayerA.WinAni!.IsPlaying);
        Assert.True(fight.PlayerB!.LoseAni!.IsPlaying);
        _screens.Session.Advance(1);

        // The round has been marked as played by the first redraw, so this one goes straight to
        // the final state and does not start the count animation again.
        page.RefreshUI();
        Assert.False(fight.PlayerA.WinCountUpdateAni.IsPlaying);
        Frame();
        Frame();
        Assert.False(fight.PlayerA.WinAni.IsPlaying);
        // The end poses are a winner's glow at full alpha and a loser's content dimmed to 0.4,
        // compared with a small tolerance because they are floats.
        Assert.Equal((1f, 0.4f), (Alpha(fight.PlayerA, "WinGlow"), fight.PlayerB.Object.FindChild("Content")!.GetComponentInChildren<Label>()!.FinalAlpha), new FloatPair());
        Assert.True(fight.PlayerA.IconWin!.Object.ActiveSelf);
    }

    /// <summary>
    /// Compares two pairs of floats to within 0.01 each, so values left by an animation need not be
    /// exact.
    /// </summary>
    sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Pairs that are equal within the tolerance must have equal hash codes, and a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void Supporting_the_right_fighter_counts_him_once_more_and_marks_him_in_the_bracket_one_crystal_short_only_the_shortage_shows()
    {
        // One minute after the playoff day starts, when the quarter-finals wait and support can
        // still be given.
        At(Sunday.AddHours(10).AddMinutes(31));
        var page = Open().PlayoffsPage!;
        Serve(me => Quarters(me, Status.Pre, []));
        page.RequestPlayoffData();
        _screens.Settle();
        // The second fight is the player's own, with 12 supporters on either side.
        PlayerPointer.Press(page.Battles[1]!.ButtonSupport!);
        Until(() => SceneObject.FindFirst<UIMakyouSupport>() is { State: UIState.Onscreen } && !ScreenBlocker.IsShown, "no support popup");
        var popup = SceneObject.FindFirst<UIMakyouSupport>()!;
        Assert.Equal("12", popup.PlayerB!.SupporterCount!.Text);

        // One crystal below the price: the client has to stop the press itself, so no request may
        // be sent and a message must show.
        Me.Ins.PlayerInfo.Crystal = 99;
        ScreenMessage.Clean();
        PlayerPointer.Press(popup.PlayerB.ButtonSupport!);
        _screens.Settle();
        Assert.Equal(0, _screens.Sent<C2SCrossPersonPlayOffBetReq>());
        Assert.NotNull(ScreenMessage.Text);

        Me.Ins.PlayerInfo.Crystal = 100;
        PlayerPointer.Press(popup.PlayerB.ButtonSupport!);
        _screens.Settle();

        Assert.Equal(1, _screens.Sent<C2SCrossPersonPlayOffBetReq>());
        // The right fighter was chosen, so the flag for the left one must be false in the request.
        Assert.False(_screens.LastSent<C2SCrossPersonPlayOffBetReq>().IsBetLeft);
        // The count goes from 12 to 13 and the right side is marked, while the left side's button
        // gives way to its disabled form, since a fight takes one support.
        Assert.Equal(("13", true, false, true), (popup.PlayerB.SupporterCount.Text, popup.PlayerB.SpriteSupported!.ActiveSelf, popup.PlayerA!.ButtonSupport!.Object.ActiveSelf, popup.PlayerA.ButtonSupportDisable!.ActiveSelf));
        Assert.True(page.Battles[1]!.PlayerB!.IconSupported!.Object.ActiveSelf);
    }

    [Fact]
    public void A_fight_s_reports_list_its_rounds_in_the_order_they_were_played_and_a_row_replays_its_battle_without_a_request()
    {
        At(Sunday.AddHours(19));
        var page = Open().PlayoffsPage!;
        // The quarter-finals played: their report buttons show.
        Serve(me => Quarters(me, Status.Over, [true, true, true], Status.Over, true, true, true));
        page.RequestPlayoffData();
        _screens.Settle();
        long Ms(int h, int m) => Utility.ToUnixTimestamp(Utility.ToUtcTimeFromServerTime(Sunday.AddHours(h).AddMinutes(m)));
        _screens.Session.Server.RegisterHandler<C2SCrossPersonPlayOffBattleReportReq>((s, _) =>
        {
            var info = new CrossPersonPlayOffBattleReportProto();
            // The reports are sent out of order, C at 10:40, A at 10:10 and B at 10:25, so the
            // expected A, B, C can come only from sorting by time.
            foreach (var (name, time) in new[] { ("C", Ms(10, 40)), ("A", Ms(10, 10)), ("B", Ms(10, 25)) })
                info.Reports.Add(new CrossPersonPlayOffBattleReportProto.ReportItemProto
                {
                    Winner = new CrossPlayerSummaryInfoProto { ReamNum = 3, SummaryInfo = new PlayerSummaryInfoProto { Name = name, Level = 50 } },
                    Loser = new CrossPlayerSummaryInfoProto { ReamNum = 4, SummaryInfo = new PlayerSummaryInfoProto { Name = "X" } },
                    Report = new BattleReportProto(), Time = time,
                });
            s.Reply(new S2CCrossPersonPlayOffBattleReportAck { Code = S2CCrossPersonPlayOffBattleReportAck.ResultCode.Success, ReportInfo = info });
        });
        PlayerPointer.Press(page.Battles[2]!.ButtonViewBattle!);
        Until(() => IntentStack.Peek() is MakyouPlayoffBattleReportIntent && !ScreenBlocker.IsShown, "no reports");
        _screens.Settle();

        // Rows without data are left out, and the rest are ordered by height on the screen, the
        // topmost first, so the check follows what the player sees and not the order of the
        // objects.
        var rows = SceneObject.FindFirst<UIMakyouPlayoffsReportPanel>()!.Object.GetComponentsInChildren<UIMakyouPlayoffsReportItem>()
            .Where(r => r.ItemData is not null).OrderByDescending(r => r.Transform.Position.Y).ToList();
        Assert.Equal(["A", "B", "C"], rows.Select(r => r.PlayerName!.Text));
        Assert.Equal(["Makyou4_text_report_num_1", "Makyou4_text_report_num_2", "Makyou4_text_report_num_3"], rows.Select(r => r.SpriteIndex!.SpriteName));
        // The server number is that of the round's winner, 3, and not the loser's 4.
        Assert.Equal("（3区）", rows[0].ServerNo!.Text);
        // The third fight's button was pressed, so the request carries the index 2, counted from
        // zero.
        Assert.Equal(2, _screens.LastSent<C2SCrossPersonPlayOffBattleReportReq>().Index);
    }

    /// <summary>
    /// Rows that are hidden, themselves or through a parent, are left out, so the list of the tab
    /// not chosen does not mix in.
    /// </summary>
    static List<T> Rows<T>() where T : OrlinUIBase => [.. SceneObject.FindFirst<UIMakyouMainRankList>()!.Object.GetComponentsInChildren<T>().Where(r => r.Object.ActiveInHierarchy)];

    [Fact]
    public void The_division_tab_fills_from_the_group_table_without_a_request_and_the_purple_league_pays_its_fixed_crystals()
    {
        At(new DateTime(2027, 1, 6, 12, 0, 0));
        Open();
        // Changed after the league is open, so that the ranking opens for the purple league with
        // its fixed crystals.
        Me.Ins.CrossType = 0;
        Assert.True(new MakyouRankMainIntent().Perform(null, false, true, true, true));
        Until(() => SceneObject.FindFirst<UIMakyouMainRankList>()?.List?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown, "no score ranking");
        var list = SceneObject.FindFirst<UIMakyouMainRankList>()!;
        Assert.Equal(1, _screens.Sent<C2SCrossPersonRankingListReq>());

        list.tabs!.SelectButton(1, true);
        _screens.Settle();
        // The count is still one: the division rows are built from the config table. Going back to
        // the score tab below asks again and makes it two.
        Assert.Equal(1, _screens.Sent<C2SCrossPersonRankingListReq>());
        // Keyed by the title sprite, so two rows for the same division would throw here.
        var rows = Rows<MakyouMainRankLevelListItem>().ToDictionary(r => r.spLevelTitle!.SpriteName!, r => r);
        // Five divisions: the highest is first; the fourth from the top is the second.
        Assert.Equal("RankItemBg1", rows[MakyouUtility.GetMakyouBadgeTextName(5, true)].BG!.SpriteName);
        Assert.Equal("RankItemBg2", rows[MakyouUtility.GetMakyouBadgeTextName(2, true)].BG!.SpriteName);
        Assert.Equal(["0", "140", "240", "0", "0"], Enumerable.Range(1, 5).Select(g => rows[MakyouUtility.GetMakyouBadgeTextName(g, true)].lbCrystil!.Text));

        list.tabs.SelectButton(0, true);
        _screens.Settle();
        Assert.Equal(2, _screens.Sent<C2SCrossPersonRankingListReq>());
    }

    /// <summary>
    /// In the purple league the score decides, 280 at 350 and nothing at 75, and the group's own
    /// reward is ignored; in the orange league the count of the first reward, 200, is taken.
    /// </summary>
    [Theory]
    [InlineData(350, 0, 280)]
    [InlineData(75, 0, 0)]
    [InlineData(100, 1, 200)]
    public void A_division_s_crystals_come_from_the_fixed_table_in_the_purple_league_and_from_its_first_reward_in_the_orange_one(int score, int crossType, int crystals)
    {
        var group = new Orlin.ProjectMirel.ConfigGenerator.Template.CrossPersonGroupTemplate
            { Score = score, BaseGroupBonuss = [new() { Type = 6, Id = 11, Count = 200 }] };
        Assert.Equal(crystals, MakyouMainRankLevelListItem.Crystals(group, crossType));
        // A group without rewards gives 0 crystals and does not fail on the missing first entry.
        Assert.Equal(0, MakyouMainRankLevelListItem.Crystals(new() { Score = score, BaseGroupBonuss = [] }, 1));
    }

    /// <summary>
    /// Leaves out rows without data and hidden rows, so the checks do not meet unused list items.
    /// </summary>
    static List<UIMakyouRankRewardListItem> RewardRows() =>
        [.. SceneObject.FindFirst<UIMakyouRankRewardList>()!.Object.GetComponentsInChildren<UIMakyouRankRewardListItem>().Where(r => r.data is not null && r.Object.ActiveInHierarchy)];

    [Fact]
    public void The_rank_rewards_show_the_ranges_of_the_league_kind_the_player_is_in()
    {
        At(new DateTime(2027, 1, 6, 12, 0, 0));
        Open();
        var intent = new MakyouRankRewardIntent();
        Assert.True(intent.Perform(null, false, false, false, false));
        Until(() => SceneObject.FindFirst<UIMakyouRankRewardList>()?.mlist?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown, "no rewards");
        _screens.Settle();
        var orange = RewardRows();
        Assert.Contains("第4~10名", orange.Select(r => r.rankLabel!.Text));
        Assert.Contains("第1名", orange.Select(r => r.rankLabel!.Text));
        Assert.All(orange, r => Assert.Equal((1, 1), (r.data!.Crosstype, r.data.RankType)));
        var first = orange.Single(r => r.rankLabel!.Text == "第1名");
        Assert.Equal(3, first.iconList.Count);
        // The icons stand side by side with a gap of 20 beyond the first one's maximum width.
        Assert.Equal(first.iconList[0].MaxWidth + 20, first.iconList[1].Transform.LocalPosition.X - first.iconList[0].Transform.LocalPosition.X, 0.01f);
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        // The first list must be gone before the second is opened, or the wait below could be met
        // by the old rows.
        Until(() => IntentStack.Peek() is MakyouRootIntent, "the rewards stayed");

        Me.Ins.CrossType = 0;
        Assert.True(new MakyouRankRewardIntent().Perform(null, false, false, false, false));
        Until(() => SceneObject.FindFirst<UIMakyouRankRewardList>()?.mlist?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown, "no purple rewards");
        _screens.Settle();
        Assert.All(RewardRows(), r => Assert.Equal(0, r.data!.Crosstype));
    }

    [Fact]
    public void Rank_rewards_that_cannot_be_read_log_one_error_naming_the_resource_and_list_nothing()
    {
        using var folder = new Game.Tests.Config.ScratchFolder();
        // Points the game's data folder at the scratch folder, so the file written here is the one
        // that GetInfo reads.
        var path = Path.Combine(Game.Tests.Config.Tables.ConfigTables.UseStreamingAssets(folder), CrossPersonRankBonusXml.Resource + ".xml");
        try
        {
            // Three ways to fail follow one another: XML that is cut off, a well-formed file with
            // another root, and no file at all.
            File.WriteAllText(path, "<CrossPersonRankBonussConfig><CrossPersonRankBonuss><CrossPersonRankBonus ID=\"x\"/>");
            Assert.Empty(CrossPersonRankBonusXml.GetInfo(1, 1));
            File.WriteAllText(path, "<Other/>");
            Assert.Empty(CrossPersonRankBonusXml.GetInfo(1, 1));
            File.Delete(path);
            Assert.Empty(CrossPersonRankBonusXml.GetInfo(1, 1));
            // One error for each of the three calls also shows that the file is read again each
            // time and that an empty result is not kept.
            Assert.Equal(3, _screens.Session.App.Log.Lines.Count(l => l.Contains(CrossPersonRankBonusXml.Resource, StringComparison.Ordinal)));
        }
        finally
        {
            // The paths go back to normal before the scratch folder is disposed, so later tests do
            // not look for their data there.
            DataPaths.Reset();
        }
    }

    [Fact]
    public void A_fighter_s_formation_opens_in_the_editor_as_an_orange_card_league_formation_and_a_refused_one_opens_nothing()
    {
        At(new DateTime(2027, 1, 6, 12, 0, 0));
        var root = Open();
        root.ButtonsTab!.SelectButton(1, true);
        _screens.Settle();
        var fight = root.PlayoffsPage!.Battles[0]!;
        Assert.Equal(Status.Over, fight.BattleData!.Status);
        // Both values are set to what opening a formation would change, so that the refused
        // request can be seen to leave them alone.
        Me.Ins.CrossType = 0;
        UIArrayEditor.Friend = false;

        // An id that the server does not know, put into the cached player info, makes the request
        // fail.
        fight.PlayerA!.PlayerInfoCache!.Id = "999999";
        PlayerPointer.Press(fight.PlayerA.ButtonView!);
        _screens.Settle();
        Assert.Equal((0, false), (Me.Ins.CrossType, UIArrayEditor.Friend));
        Assert.IsType<MakyouRootIntent>(IntentStack.Peek());

        PlayerPointer.Press(fight.PlayerB!.ButtonView!);
        Until(() => IntentStack.Peek() is ArrayEditorIntent && !ScreenBlocker.IsShown, "the fighter's formation did not open");
        // The view switches the kind from 0 to 1, whatever league the player himself is in.
        Assert.Equal(1, Me.Ins.CrossType);
        Assert.Equal(fight.BattleData.Right!.Id, _screens.LastSent<C2SCrossPersonPlayOffGetFormationReq>().Id);
    }

    [Fact]
    public void Escape_while_the_playoffs_tab_waits_for_its_bracket_neither_asks_to_quit_nor_leaves_and_once_it_came_goes_back()
    {
        At(new DateTime(2027, 1, 6, 12, 0, 0));
        var root = Open();
        // Holds back the answer to the playoff request, which keeps the tab in its waiting state
        // for as long as the test needs.
        _screens.Session.Server.Controls.Stall(Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_C2SCrossPersonPlayOffInfoReq);
        Game.Tests.UI.PlayerPointer.Press(root.ButtonsTab!.Buttons![1].Button!);
        // Both are needed: the request has gone out, and the loading blocker is up when Escape is
        // pressed.
        Until(() => _screens.Sent<C2SCrossPersonPlayOffInfoReq>() > 0 && ScreenLoadingBlocker.IsShown, "the playoffs tab asked nothing");

        var input = EngineHost.RequireCurrent().Input;
        input.PressKey(Key.Escape);
        // A second passes so that a quit popup or a change of screen would have had time to show.
        _screens.Session.Advance(1);
        Assert.Null(SceneObject.FindByName(GlobalManager.QuitPopupName));
        Assert.IsType<MakyouRootIntent>(IntentStack.Peek());

        // Lets the held answer through. The same key now leaves the league, which shows that it
        // was the waiting that blocked it before.
        _screens.Session.Server.Controls.Release(null);
        _screens.Settle();
        input.PressKey(Key.Escape);
        Until(() => IntentStack.Peek() is not MakyouRootIntent && !ScreenBlocker.IsShown, "Escape did not leave the league");
        Assert.Null(SceneObject.FindByName(GlobalManager.QuitPopupName));
    }

    [Fact]
    public void However_the_league_is_left_later_requests_carry_no_league_kind()
    {
        At(new DateTime(2027, 1, 6, 12, 0, 0));
        Open();
        // Viewing a playoff fighter's formation sets the orange-card kind; leaving by home from there must still forget it.
        Me.Ins.CrossType = 1;
        IntentStack.RevokeToBottomIntent(null, false, false);
        Until(() => IntentStack.Peek() is not MakyouRootIntent, "the league stayed");
        // The value -1 stands for no league kind, so requests made after leaving do not pass for
        // league requests.
        Assert.Equal(-1, Me.Ins.CrossType);
    }
}
