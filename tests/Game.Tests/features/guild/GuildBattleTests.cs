using TestSupport;
using Orlin.SampleGame.LibClient.Protocol;
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;
using Orlin.ProjectMirel.Features.Guild.Home;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>
/// The cross-server battle of the guest's guild of level 3 against the stand-in's season: the stand-in's clock and
/// the client's tick counter move together, so each phase and each playback step is reached by moving them.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildBattleTests : IDisposable
{

    /// <summary>
    /// The starting value serves only while the session is set up; the constructor then sets it to
    /// the time the client holds after login.
    /// </summary>
    readonly ManualClock _clock = new(DateTimeOffset.UtcNow);
    readonly GuildSession _guild;
    /// <summary>
    /// Milliseconds added by Move so far. The tick override reads this field on every call, so a
    /// change takes effect at once, without a new override.
    /// </summary>
    int _moved;

    /// <summary>
    /// The order matters: the session must exist before the tick is captured and before the
    /// client's time can be read back into the clock. xUnit builds a new instance for each test
    /// case, so every case starts with a fresh guild that has not signed up.
    /// </summary>
    public GuildBattleTests()
    {
        _guild = new((data, id) =>
        {
            var guild = GuildSession.GuestGuild(id, ["friend-1", "friend-2"], []);
            // Level 3 is the lowest level that sign-up accepts; the first test lowers the client's
            // copy to 2 to see the refusal.
            guild.Level = 3;
            guild.CrossCells.Add(new StoredCrossCell { Line = 2, Column = 0, PlayerId = id("friend-1") });
            data.Guilds.Add(guild);
        }, _clock);
        // The client's tick runs with the engine's frames as the session set it, and moves with the stand-in's clock.
        var (tick, engine) = (SystemClock.TickCount, Time.UnscaledTimeSinceStart);
        // The tick is the captured base plus the engine time run since then plus the moved time:
        // half a second of frames and a move of five minutes give the base plus 300500. The sum is
        // unchecked because a tick counter may wrap around.
        SystemClock.Override(tick: () => unchecked(tick + (int)((Time.UnscaledTimeSinceStart - engine) * 1000) + _moved));
        // The login's time synchronisation reads the machine's clock: the stand-in's clock starts from what the client was told.
        _clock.Now = new DateTimeOffset(DateTime.SpecifyKind(Utility.CurDateTime, DateTimeKind.Utc));
        // The contribution is set in the server's record and in the client's model, since the
        // client checks its own copy before it sends anything. It is exactly the join cost, so one
        // less is already refused.
        _guild.Home.Session.Server.Players.Update(_guild.Home.Account, p => p.PropertyBaseInfo!.GuildContribution = CrossBattleRules.JoinCost);
        Me.Ins.PlayerInfo.GuildContribution = CrossBattleRules.JoinCost;
    }

    /// <summary>
    /// The clock override, the current guild and the refresh flag are static and would outlive this
    /// instance. The override also holds on to this instance through _moved, so it is taken off
    /// before the session is closed.
    /// </summary>
    public void Dispose()
    {
        SystemClock.Reset();
        GuildData.MyGuild = null;
        GuildPkData.NeedRefreshRoot = false;
        _guild.Dispose();
    }

    /// <summary>
    /// Moves both time sources by the same amount and runs no frames itself, so the screens react
    /// only in a later wait or an explicit tick. Fractions below a millisecond are dropped from the
    /// tick: 5 minutes and 0.2 seconds add 300200.
    /// </summary>
    void Move(TimeSpan by)
    {
        _clock.Now += by;
        _moved += (int)by.TotalMilliseconds;
    }

    /// <summary>
    /// Opens the guild home, switches to the battle tab and waits until its page is active, because
    /// the controller can be found before its page shows. The recent traffic is the failure text,
    /// which tells a missing answer from a drawing problem.
    /// </summary>
    UIGuildCrossPkCtrller OpenTab()
    {
        _guild.OpenHome().SetTab(GuildData.TabIndex_Pk);
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildCrossPkCtrller>() is { Page.ActiveSelf: true }), _guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<UIGuildCrossPkCtrller>()!;
    }

    /// <summary>
    /// Expects the tab's enter group to be showing, so callers wait for it after signing up. The
    /// wait also asks for formInfo, because callers read the snapshot as soon as this returns and
    /// an onscreen panel may not have it yet.
    /// </summary>
    CrossPkRoot EnterMap(UIGuildCrossPkCtrller tab)
    {
        PanelSession.Click(tab.enterBattleBtn);
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<CrossPkRoot>() is { State: UIState.Onscreen, formInfo: not null }), _guild.Home.Session.RecentTraffic);
        return IntentStack.Peek()!.Panel<CrossPkRoot>()!;
    }

    /// <summary>
    /// Each refusal breaks one condition on the client's model and restores it before the next, so
    /// the toast can come only from the condition under test. The server's copy stays valid
    /// throughout.
    /// </summary>
    [Fact]
    public void Sign_up_refuses_a_member_and_a_short_contribution_and_then_redraws_with_the_enter_group()
    {
        var tab = OpenTab();
        Assert.Equal((true, false, "250"), (tab.signUpGroup!.ActiveSelf, tab.enterGroup!.ActiveSelf, tab.signPrice!.Text));
        Assert.Equal("每周三，六20点30分开战", tab.signCenterText!.Text);

        GuildData.MyGuild!.ChangeMyPost(GuildMemberInfoProto.TypeEnum.Member);
        Assert.Equal("只有会长和副会长可以报名跨服公会战", _guild.Home.Toast(() => PanelSession.Click(tab.signUpBtn)));
        GuildData.MyGuild.ChangeMyPost(GuildMemberInfoProto.TypeEnum.President);
        GuildData.MyGuild.Level = 2;
        Assert.Equal("公会等级达到3级才能参加跨服公会战", _guild.Home.Toast(() => PanelSession.Click(tab.signUpBtn)));
        GuildData.MyGuild.Level = 3;
        Me.Ins.PlayerInfo.GuildContribution = CrossBattleRules.JoinCost - 1;
        Assert.Equal("公会贡献不足", _guild.Home.Toast(() => PanelSession.Click(tab.signUpBtn)));
        // No join request has gone out after three presses, which shows that the client itself
        // refused them.
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SCrossGuildJoinReq));

        Me.Ins.PlayerInfo.GuildContribution = CrossBattleRules.JoinCost;
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup.ActiveSelf), _guild.Home.Session.RecentTraffic);
        // The wait for an opponent is five minutes. Frames have run since the press, so both
        // 00:05:00 and 00:04:59 are accepted.
        Assert.Matches(@"^00:0[45]:\d\d后匹配对手$", tab.enterCenterText!.Text);
        Assert.Equal("当前有12个公会报名", tab.enterRightText!.Text);
        // The phase's end asks for the info once, and only past a tenth of a second.
        var asked = _guild.Home.Sent(MsgId_C2SCrossGuildInfoReq);
        // Lands 0.2 seconds past the end of the five minutes, beyond the tenth of a second the
        // countdown lets pass before it asks.
        Move(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(0.2));
        Assert.True(_guild.Home.Until(() => tab.enterCenterText.Text.EndsWith("后上半场开战", StringComparison.Ordinal)), tab.enterCenterText.Text);
        Assert.Equal(asked + 1, _guild.Home.Sent(MsgId_C2SCrossGuildInfoReq));
    }

    /// <summary>
    /// Follows one battle along the clock: sign-up at 0:00, the map at 5:01, the end of the first
    /// half at 10:00.6, and last a moment when the whole playback is over.
    /// </summary>
    [Fact]
    public void A_member_takes_a_cell_then_the_first_half_plays_from_the_real_time_step_and_ends_with_its_score()
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        // One second past the matching wait, so the opponent is known when the map opens and
        // almost the whole five minutes before the half remain for taking a cell.
        Move(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        var map = EnterMap(tab);
        Assert.Equal((Status.PrevRound1Start, "云海之巅"), (map.formInfo!.status, map.formInfo.targetGuild.Name));
        Assert.True(map.lines[2].ZoomEnabled);

        // Relive is refused on the client while alive.
        Assert.Equal("无需复活", _guild.Home.Toast(() => PanelSession.Click(map.RebornBtn)));
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SCrossGuildReliveReq));

        PanelSession.Click(map.lines[2].zoomBox);
        Assert.True(_guild.Home.Until(() => map.ZoomCtrller!.Object.ActiveSelf && map.ZoomCtrller.Data?.Line == 2), _guild.Home.Session.RecentTraffic);
        var cell = map.ZoomCtrller!.cells.First(c => c.Column == 4);
        // The cells are sorted by column first, so the check does not depend on the order in which
        // the panel holds them: columns 0 to 4 carry roma_1 to roma_5.
        Assert.Equal(["roma_1", "roma_2", "roma_3", "roma_4", "roma_5"], map.ZoomCtrller.cells.OrderBy(c => c.Column).Select(c => c.roma!.SpriteName));
        Assert.Equal(CrossPkCellCtrller.Kind.Empty, cell.kind);
        PanelSession.Click(cell.loadBtn);
        // The line's text has one character for each column. With the mate in column 0 and the
        // player now in column 4 it reads 10002, and the block fills checked next agree with it.
        Assert.True(_guild.Home.Until(() => map.formInfo.LeftLines[2] == "10002" && cell.kind == CrossPkCellCtrller.Kind.MyCell), _guild.Home.Session.RecentTraffic);
        Assert.Equal((CrossPkFillType.MySelf, CrossPkFillType.Friend, 2), (map.lines[2].blocks[4].Fill, map.lines[2].blocks[0].Fill, map.formInfo.myGuild.FightMems));
        // The player's own cell is taken: a second take is refused and changes nothing.
        Assert.Equal("位置已被其他会员上阵", _guild.Home.Toast(() => map.ZoomCtrller.Take(2, 4)));
        // The refused take must leave the snapshot as it was, so the line's text is read again.
        Assert.Equal("10002", map.formInfo.LeftLines[2]);

        // A mate's cell shows his formation, read-only, over the map.
        var mate = map.ZoomCtrller.cells.First(c => c.Column == 0);
        // A mate's cell offers the zoom button in place of the load button, so his place can be
        // looked at but not taken.
        Assert.Equal((CrossPkCellCtrller.Kind.FriendCell, true, false), (mate.kind, mate.zoomBtn!.Object.ActiveSelf, mate.loadBtn!.Object.ActiveSelf));
        PanelSession.Click(mate.zoomBtn);
        Assert.True(_guild.Home.Until(() => IntentStack.Peek() is ArrayEditorIntent), _guild.Home.Session.RecentTraffic);
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<CrossPkRoot>() is { State: UIState.Onscreen }));

        // The phase's end asks for the snapshot again and the half just fought is played.
        Move(TimeSpan.FromMinutes(5) - TimeSpan.FromSeconds(1) + TimeSpan.FromSeconds(0.6));
        // The clock stands at 5:01 plus 4:59.6, which is 10:00.6. That is past the end of the wait
        // by more than the half second the map's countdown holds at zero.
        Assert.True(_guild.Home.Until(() => map.resultInfo is not null), _guild.Home.Session.RecentTraffic);
        var result = map.resultInfo!;
        Assert.True(result.IsFirstRound);
        // Replays stay hidden while the half is being played and are offered only once its points
        // are shown.
        Assert.All(map.lines, l => Assert.False(l.replayBtn!.Object.ActiveSelf));

        // Long after the half the map shows its points at once, with the replays.
        map.Object.GetComponentsInChildren<CrossPkLineCtrller>(true).ToList().ForEach(l => l.StopPlaying());
        // A half's playback lasts one step for each kill and one for each line's flag. Moving by
        // the full count puts the present step beyond the last one, so the next snapshot has
        // nothing left to play.
        Move(TimeSpan.FromSeconds(result.TotalBlocksWithFlg * GuildPkData.BLOCK_PLAY_TIME));
        map.ReqFormationInfo();
        Assert.True(_guild.Home.Until(() => map.lines[0].replayBtn!.Object.ActiveSelf), _guild.Home.Session.RecentTraffic);
        var centre = map.CenterCtrller!;
        // The scores drawn in the centre are compared with the snapshot's own, so a playback that
        // added points by itself would show up here.
        Assert.Equal((Status.PrevRound2Start, map.formInfo.myGuild.Round1Score, map.formInfo.targetGuild.Round1Score), (map.formInfo.status, centre.leftScore, centre.rightScore));
        // Every line held an enemy, so each was won or lost for its points.
        Assert.Equal(GuildPkData.NormalScore * GuildPkData.LINES, centre.leftScore + centre.rightScore);
    }

    static CrossGuildBattleReportSummaryProto Half(DateTime foughtUtc, params int[] kills)
    {
        // The row and column of -1 say that the player himself did not fight in this half.
        var summary = new CrossGuildBattleReportSummaryProto { IsFirstRound = true, Time = Utility.ToUnixTimestamp(foughtUtc), RowIndexOfSelf = -1, ColunmIndexOfSelf = -1 };
        for (var i = 0; i < GuildPkData.LINES; i++)
        {
            var line = new CrossGuildBattleReportSummaryProto.LineResultProto { LineIndex = i, PrevLeftMark = 0b111, PrevRightMark = 0b111, IsWin = true };
            line.DeadList.AddRange(Enumerable.Range(0, i < kills.Length ? kills[i] : 0).Select(k => new CrossGuildBattleReportSummaryProto.CellInfo { DeaderIndex = 5 + k, KillerIndex = 0 }));
            summary.Lines.Add(line);
        }
        return summary;
    }

    [Theory]
    [InlineData(5.5, 1, 2)]
    [InlineData(4.0, 0, 2)]
    [InlineData(0.5, 0, 1)]
    public void A_half_opened_late_shows_the_lines_before_the_present_step_at_once(double late, int playingLine, int deadOnLine0)
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        var map = EnterMap(tab);
        map.PlayBattleResult(Half(Utility.CurDateTime.AddSeconds(-late), 2, 0, 3));
        // The scroll bar runs from 0 to 1 over nine lines, which are eight moves apart, so one
        // line is 0.125.
        Assert.Equal(playingLine * 0.125f, map.LineScrollBar);
        Assert.Equal(deadOnLine0, map.lines[0].blocks.Count(b => b.Dead));
        // A kill step plays its death at once; a flag step ends the line's playing at once.
        Assert.Equal(late < 2 * GuildPkData.BLOCK_PLAY_TIME, map.lines[0].playing);
        // Lines after the present one have not had their turn, so they must not be playing yet.
        Assert.All(map.lines.Skip(playingLine + 1), l => Assert.False(l.playing));
    }

    /// <summary>
    /// The first half is opened within step 0 and is watched as it plays; the second is opened at
    /// step 3 on the same map, so leftovers from the first would be seen.
    /// </summary>
    [Fact]
    public void A_kill_plays_its_death_and_the_lines_fight_group_and_the_won_flag_grows_in_while_a_line_shown_at_once_plays_nothing()
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        var map = EnterMap(tab);
        var half = Half(Utility.CurDateTime.AddSeconds(-0.5), 1, 2);
        half.Lines[0].IsPieceExists = true;
        map.PlayBattleResult(half);
        var (first, second) = (map.lines[0], map.lines[1]);
        // The half's first death is at index 5, as Half numbers them.
        var dead = first.blocks[5];
        Assert.True(dead.Dead && dead.DeathPlaying && first.Anims!.fight!.IsPlaying, "the kill did not play");
        Assert.False(second.Anims!.fight!.IsPlaying);

        // The clock is not moved here: the kill step has to run out by itself during the wait, and
        // the flag's step follows it.
        Assert.True(_guild.Home.Until(() => first.Anims.showFlag!.IsPlaying), _guild.Home.Session.RecentTraffic);
        Assert.True(first.Flag!.flag!.Object.ActiveSelf);
        Assert.False(dead.DeathPlaying);

        // Opened long after the same half, the lines before the present step show their deaths at their end.
        map.PlayBattleResult(Half(Utility.CurDateTime.AddSeconds(-5.5), 2, 0, 3));
        Assert.Equal(2, first.blocks.Count(b => b.Dead));
        Assert.DoesNotContain(first.blocks, b => b.DeathPlaying);
        // This group was playing for the first half, so showing the line at once has to leave it
        // still.
        Assert.False(first.Anims.fight.IsPlaying);
    }

    [Theory]
    [InlineData(30.0, 7)]
    [InlineData(40.0, -1)]
    public void Ten_kills_opened_at_30_s_start_at_step_17_and_at_40_s_show_the_half_s_score_and_replays(double late, int playingLine)
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        var map = EnterMap(tab);
        map.PlayBattleResult(Half(Utility.CurDateTime.AddSeconds(-late), 3, 3, 4));
        // Ten kills and nine flags make 19 steps; a line without kills still takes one for its
        // flag.
        Assert.Equal(19, map.resultInfo!.TotalBlocksWithFlg);
        if (playingLine >= 0)
        {
            // Step 17 is line 7's flag: lines 0 to 6 are shown at once and no replay is offered yet.
            Assert.Equal(playingLine * 0.125f, map.LineScrollBar);
            Assert.Equal([3, 3, 4], map.lines.Take(3).Select(l => l.blocks.Count(b => b.Dead)));
            Assert.All(map.lines, l => Assert.False(l.replayBtn!.Object.ActiveSelf));
            return;
        }
        Assert.All(map.lines, l => Assert.False(l.playing));
        Assert.All(map.lines, l => Assert.True(l.replayBtn!.Object.ActiveSelf));
        var centre = map.CenterCtrller!;
        // The hand-made half carries no score, so the finished map takes its points from the
        // snapshot.
        Assert.Equal((map.formInfo!.myGuild.Round1Score, map.formInfo.targetGuild.Round1Score), (centre.leftScore, centre.rightScore));
    }

    /// <summary>
    /// The player signs the guild up but takes no cell, so the result opens without a reward, and
    /// its confirm still sends the pick request.
    /// </summary>
    [Fact]
    public void A_second_half_opened_late_shows_every_line_at_once_and_the_result_whose_confirm_takes_the_pick_without_a_word()
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        // Both halves are fought while the player is away; he comes back two minutes after the second.
        Move(CrossBattleRules.MatchWait + CrossBattleRules.BattleWait + CrossBattleRules.SecondHalfWait + TimeSpan.FromMinutes(2));
        var map = EnterMap(tab);
        Assert.True(_guild.Home.Until(() => map.ResultCtrller is { Object.ActiveSelf: true }), _guild.Home.Session.RecentTraffic);
        Assert.False(map.resultInfo!.IsFirstRound);
        Assert.All(map.lines, l => Assert.False(l.playing));
        Assert.All(map.lines, l => Assert.True(l.replayBtn!.Object.ActiveSelf));
        var result = map.ResultCtrller!;
        Assert.Equal((false, "您未参加本场比赛"), (result.hasReward, result.NoInTip!.Text));
        // The player's own portrait hero, with his VIP mark beside it (the picture one the head picture table holds,
        // as after the card bag has shown it, so that it does not wait for the bundle).
        var portrait = HeroConfig.TryGet(Me.Ins.PortraHeroID)!.Icon;
        GameLogic.HeadPictures[portrait] = new Texture(2, 2, portrait);
        // The result is already drawn, so the data is set again to make it look the picture up now
        // that the table holds it.
        result.SetData(map.rewardInfo, map);
        Assert.Equal(portrait, result.txheadicon!.MainTexture?.Name);
        // The table is static, so the entry is taken out again before other tests can find it.
        GameLogic.HeadPictures.Remove(portrait);
        Assert.Equal(0, Me.Ins.VIPLevel);
        Assert.False(result.spvip!.Object.ActiveSelf);
        Me.Ins.VIPLevel = 1;
        result.SetData(map.rewardInfo, map);
        Assert.Equal((true, "VIP1"), (result.spvip.Object.ActiveSelf, result.spvip.Text));
        // Puts the shared player's level back to the 0 asserted above.
        Me.Ins.VIPLevel = 0;

        var picks = _guild.Home.Sent(MsgId_C2SCrossGuidPickBattleOverRewardReq);
        // Earlier text is cleared first, or the check for no message would read something left
        // over from before the press.
        ScreenMessage.Clean();
        PanelSession.Click(result.ConfirmBtn);
        Assert.True(_guild.Home.Until(() => _guild.Home.Sent(MsgId_C2SCrossGuidPickBattleOverRewardReq) == picks + 1), _guild.Home.Session.RecentTraffic);
        // The request's count rises before its answer is handled, so some frames are run to give a
        // message the chance to appear.
        _guild.Home.Frames(30);
        Assert.Null(ScreenMessage.Text);
        Assert.False(map.ResultRoot!.ActiveSelf);
    }

    /// <summary>
    /// Follows the reward through the places that hold it: the result panel, the client's player,
    /// the server's player record, the stored guild and the guild home. The first confirm must
    /// raise them by the shown amounts and the second must leave them alone.
    /// </summary>
    [Fact]
    public void The_result_s_confirm_pays_the_reward_it_showed_and_the_guild_s_experience_once()
    {
        // A team that wins its line, so that the battle earns the guild experience.
        _guild.Home.Session.Server.Players.Update(_guild.Home.Account, p =>
            Assert.True(StandIn.Battles.BattleFormations.GiveTeam(p, StandIn.Battles.SampleTables.Shipped(out _)!, "0=140701@80,1=140801@80,2=140501@80", out var e), e));
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        // One second into the wait before the first half, while cells can still be taken. The
        // player takes one here, which is what makes the later result carry a reward.
        Move(CrossBattleRules.MatchWait + TimeSpan.FromSeconds(1));
        var map = EnterMap(tab);
        PanelSession.Click(map.lines[2].zoomBox);
        Assert.True(_guild.Home.Until(() => map.ZoomCtrller is { Data.Line: 2 }), _guild.Home.Session.RecentTraffic);
        var cell = map.ZoomCtrller!.cells.First(c => c.Column == 4);
        PanelSession.Click(cell.loadBtn);
        Assert.True(_guild.Home.Until(() => cell.kind == CrossPkCellCtrller.Kind.MyCell), _guild.Home.Session.RecentTraffic);
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        // Both halves are fought while the player is away from the map.
        Move(CrossBattleRules.BattleWait + CrossBattleRules.SecondHalfWait + TimeSpan.FromMinutes(2));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: UIState.Onscreen } && tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        // The guild screen came back built anew: the player presses the button it shows now.
        map = EnterMap(SceneObject.FindFirst<UIGuildCrossPkCtrller>()!);
        Assert.True(_guild.Home.Until(() => map.ResultCtrller is { Object.ActiveSelf: true }), _guild.Home.Session.RecentTraffic);
        Assert.True(map.ResultCtrller!.hasReward);
        var shown = map.rewardInfo!;
        var (reward, guildExp) = (shown.RewardInfo!, shown.GuildInfo!.RewardGuildExp);
        // The amounts must be above zero, or the comparisons below would hold even if nothing were
        // paid.
        Assert.True(reward.GuildContribution > 0 && reward.CourageProof > 0 && guildExp > 0, $"{reward.GuildContribution} {reward.CourageProof} {guildExp}");
        Assert.Equal(guildExp.ToString(System.Globalization.CultureInfo.InvariantCulture), map.ResultCtrller.guildExpAdd!.Text);
        // The balances are noted before the confirm so that the payment can be checked as a
        // difference. The client keeps as MakyouCoin what the server's record calls CourageProof.
        var (contribution, courage) = (Me.Ins.PlayerInfo.GuildContribution, Me.Ins.PlayerInfo.MakyouCoin);
        var exp = _guild.Stored().Guilds.Single().Exp;

        Assert.Equal("领取成功", _guild.Home.Toast(() => PanelSession.Click(map.ResultCtrller.ConfirmBtn)));
        // The toast can appear before the balances change, so the new amount is waited for; the
        // contribution is read only after that.
        Assert.True(_guild.Home.Until(() => Me.Ins.PlayerInfo.MakyouCoin == courage + reward.CourageProof), _guild.Home.Session.RecentTraffic);
        Assert.Equal(contribution + reward.GuildContribution, Me.Ins.PlayerInfo.GuildContribution);
        var stored = _guild.Home.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!;
        Assert.Equal((Me.Ins.PlayerInfo.GuildContribution, Me.Ins.PlayerInfo.MakyouCoin), (stored.GuildContribution, stored.CourageProof));
        Assert.Equal(exp + guildExp, _guild.Stored().Guilds.Single().Exp);

        // A second confirm is refused and pays nothing, to the player or the guild.
        var again = _guild.Reply<S2CCrossGuidPickBattleOverRewardAck>(reply => new CrossGuidPickBattleOverRewardOp().Do(reply, null));
        Assert.Equal(S2CCrossGuidPickBattleOverRewardAck.ResultCode.Error, again.Code);
        // Gives a late change from the refused answer time to arrive before the balances are
        // compared.
        _guild.Home.Frames(10);
        Assert.Equal((contribution + reward.GuildContribution, courage + reward.CourageProof), (Me.Ins.PlayerInfo.GuildContribution, Me.Ins.PlayerInfo.MakyouCoin));
        Assert.Equal((stored.GuildContribution, stored.CourageProof), (_guild.Home.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.GuildContribution, _guild.Home.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.CourageProof));
        Assert.Equal(exp + guildExp, _guild.Stored().Guilds.Single().Exp);

        // The guild home shows both, as a player coming back to it sees them.
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        var data = _guild.OpenHome().InfoPage!.Data!;
        Assert.Equal((Me.Ins.PlayerInfo.GuildContribution.ToString(System.Globalization.CultureInfo.InvariantCulture), (exp + guildExp).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (data.myContribution!.Text, data.activeNow!.Text));
    }

    [Fact]
    public void A_line_s_replay_plays_its_half_with_the_fighters_names_and_a_half_without_kills_has_nothing_to_play()
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        Move(CrossBattleRules.MatchWait + CrossBattleRules.BattleWait + TimeSpan.FromMinutes(2));
        var map = EnterMap(tab);
        Assert.True(_guild.Home.Until(() => map.lines[2].replayBtn!.Object.ActiveSelf), _guild.Home.Session.RecentTraffic);

        // The mate on line 2 met the opponent's fighters there.
        PanelSession.Click(map.lines[2].replayBtn);
        var panel = map.ReplayCtrller!;
        Assert.True(_guild.Home.Until(() => panel.Object.ActiveSelf && panel.Line1!.Data is not null), _guild.Home.Session.RecentTraffic);
        // Line indexes start at 0 and the label counts from 1, so index 2 reads as the third line.
        Assert.Equal("第3线", panel.LineLabel!.Text);
        var reports = GlobalManager.Instance!.BattleReportManager!;
        PanelSession.Click(panel.Line1!.replayBtn);
        Assert.True(_guild.Home.Until(() => reports.reportType == Orlin.ProjectMirel.Battle.Report.BattleReportType.GuildPk_Video), _guild.Home.Session.RecentTraffic);
        Assert.NotEmpty(reports.NameDic);

        var asked = _guild.Home.Sent(MsgId_C2SCrossGuildBattleReportDetailReq);
        // A line with no deaths, and a position of -1, -1 because the player is not on it. Replay
        // is called directly with it, since the panel on screen shows a different line.
        var empty = new GuildPkBattleResultLineInfo(new CrossGuildBattleReportSummaryProto.LineResultProto { LineIndex = 4 }, true, new Vector2Int(-1, -1));
        Assert.Equal("未发生战斗，无战斗回放", _guild.Home.Toast(() => CrossPkReplayLineCtrller.Replay(empty, true, 4)));
        // The request count is unchanged, so the client decided from the empty line alone, without
        // asking for a report.
        Assert.Equal(asked, _guild.Home.Sent(MsgId_C2SCrossGuildBattleReportDetailReq));
    }

    [Fact]
    public void The_rank_s_battle_tab_empties_the_level_list_and_asks_for_the_battle_scores_alone()
    {
        _guild.OpenHome();
        Assert.True(new GuildRankIntent().Perform(null, false, false, false, true));
        GuildRank? rank = null;
        // The level list has to hold rows before the tab is switched, or finding it empty
        // afterwards would prove nothing.
        Assert.True(_guild.Home.Until(() => (rank = SceneObject.FindFirst<GuildRank>()) is { List.DataList.DataCount: > 0 }), _guild.Home.Session.RecentTraffic);
        var (levels, scores) = (_guild.Home.Sent(LibClientProtoProvider.MsgId_C2SGuildRankingReq), _guild.Home.Sent(MsgId_C2SCrossGuildScoreRankingReq));
        rank!.setStatus("Tab0", "Tab1");
        // Read straight after the switch, without running frames: the old rows must go at once,
        // not when the scores arrive.
        Assert.Equal(0, rank.List!.DataList!.DataCount);
        Assert.True(_guild.Home.Until(() => _guild.Home.Sent(MsgId_C2SCrossGuildScoreRankingReq) == scores + 1), _guild.Home.Session.RecentTraffic);
        // The extra frames leave room for an unwanted level request or a second score request,
        // which the counts below would then show.
        _guild.Home.Frames(10);
        Assert.Equal((levels, scores + 1), (_guild.Home.Sent(LibClientProtoProvider.MsgId_C2SGuildRankingReq), _guild.Home.Sent(MsgId_C2SCrossGuildScoreRankingReq)));
        Assert.True(rank.guildBatter!.ActiveSelf);
    }

    /// <summary>
    /// The data is handed straight to the list, so the colours and the rank text are checked
    /// without a battle behind them.
    /// </summary>
    [Fact]
    public void The_members_results_colour_the_first_three_places_and_an_empty_list_reads_unranked()
    {
        _guild.OpenHome();
        Assert.True(new GuildMemberBatterIntent().Perform(null, false, false, false, true));
        UIGuildMembersListBatter? list = null;
        Assert.True(_guild.Home.Until(() => (list = SceneObject.FindFirst<UIGuildMembersListBatter>()) is { State: UIState.Onscreen }));
        var info = new CrossGuildBattleResultProto { GuildName = "甲", CurBattleCount = 1, RankingOfMy = 2 };
        info.Items.AddRange(Enumerable.Range(1, 4).Select(i => new CrossGuildBattleResultProto.RakingItemProto { Name = "成员" + i }));
        list!.SetData(info);
        // Rows are sorted by their place text because the list's own order is not relied on.
        // Ordinal order matches number order here, as four rows need only one digit.
        var rows = list.Rows.OrderBy(r => r.position!.Text, StringComparer.Ordinal).ToList();
        Assert.Equal(4, rows.Count);
        Assert.All(rows.Take(3), r => Assert.NotEqual(Color.Black, r.position!.Color));
        Assert.Equal(Color.Black, rows[3].position!.Color);
        Assert.Equal("2", list.rankLabel!.Text);

        // The rank of 2 is sent again but without any rows, so it is the empty list and not the
        // rank number that makes the label read unranked.
        list.SetData(new CrossGuildBattleResultProto { GuildName = "甲", CurBattleCount = 1, RankingOfMy = 2 });
        Assert.Equal("未上榜", list.rankLabel.Text);
    }

    [Fact]
    public void The_map_s_countdown_holds_at_zero_for_half_a_second_then_asks_for_the_snapshot_once()
    {
        var tab = OpenTab();
        PanelSession.Click(tab.signUpBtn);
        Assert.True(_guild.Home.Until(() => tab.enterGroup!.ActiveSelf), _guild.Home.Session.RecentTraffic);
        var map = EnterMap(tab);
        var centre = map.CenterCtrller!;
        var asked = _guild.Home.Sent(MsgId_C2SCrossGuildForamtionInfoReq);
        // A target 0.3 seconds in the past is inside the half second: the text stays at zero
        // instead of going negative, and no request is sent.
        centre.SetStatus(centre.status, Utility.LocalServerNow.AddSeconds(-0.3), true);
        Assert.Contains("00:00:00", centre.timeLaber!.Text, StringComparison.Ordinal);
        Assert.Equal(asked, _guild.Home.Sent(MsgId_C2SCrossGuildForamtionInfoReq));

        centre.nextPoint = Utility.LocalServerNow.AddSeconds(-0.6);
        // At 0.6 seconds past the target the first tick may ask. The second tick comes before the
        // answer can have moved the target, so it shows that the request is not repeated.
        centre.Tick();
        centre.Tick();
        Assert.True(_guild.Home.Until(() => _guild.Home.Sent(MsgId_C2SCrossGuildForamtionInfoReq) == asked + 1), _guild.Home.Session.RecentTraffic);
        _guild.Home.Frames(10);
        Assert.Equal(asked + 1, _guild.Home.Sent(MsgId_C2SCrossGuildForamtionInfoReq));
    }
}
