using Engine;
using Orlin.ProjectMirel;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.UI.DataModel;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using RobType = Orlin.ProjectMirel.Battle.Settlements.SkillRobSettlement.SkillRobSettlementType;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Game.Tests.Battle.Results;

public sealed class PvpAndRobberyResultTests : IDisposable
{
    readonly ResultSession _s = new(Net.ServerNoon.Options);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The ranks must be set before Show, since the panel prints them on opening. The best rank
    /// goes in one lower than it is displayed: best 95 is stored as MaxRanking 94, and the record
    /// break panel prints 95. The two current ranks go in as displayed.
    /// </summary>
    Result_PVP_Win_Ctrller Arena(int mine, int opponent, int best, int reputation = 0, int crystal = 0)
    {
        Me.Ins.RanksBeforePVPEntrance = new PVPEstimate
        {
            MineRank = mine, OpponentRank = opponent, MineName = "我", OpponentName = "对手", MaxRanking = best - 1, Reputation = reputation, Crystal = crystal,
        };
        _s.Hold(PVP, true);
        return _s.Show<Result_PVP_Win_Ctrller>();
    }

    /// <summary>
    /// Answers null while no such panel exists, so a test can check its absence as well as its
    /// opening.
    /// </summary>
    static Result_PVP_RecordBreak_Ctrller? RecordBreak() =>
        SceneObject.FindByName(Result_PVP_Win_Ctrller.RecordBreakTemplate + "(Clone)")?.GetComponent<Result_PVP_RecordBreak_Ctrller>();

    [Fact]
    public void An_arena_win_past_the_best_rank_swaps_the_ranks_at_2_s_and_opens_the_record_break_at_2_3_s()
    {
        // The win takes over rank 80, which beats the best of 95 by 15 and so counts as a record.
        var win = Arena(120, 80, best: 95, reputation: 20);
        Assert.Equal(("120", "80"), (win.MyPosition!.Text, win.EnemyPosition!.Text));

        _s.Seconds(1.9f);
        // Pressed 0.1 s before the swap, neither button may hurry the ranks or leave the panel;
        // the record break still opens on time below.
        PlayerPointer.Press(win.nextBtn!);
        PlayerPointer.Press(win.replayBtn!);
        Assert.Equal("120", win.MyPosition.Text);
        _s.Seconds(0.1f);
        Assert.Equal(("80", "120"), (win.MyPosition.Text, win.EnemyPosition!.Text));
        // The bonus is read from the loaded configuration, so a change of that value does not
        // break the test.
        Assert.Equal("+" + Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc!.ChallengeGoldBonus, win.moneyCtrller!.NumberLabel!.Text);
        Assert.Null(RecordBreak());

        _s.Seconds(0.3f);
        var record = RecordBreak();
        Assert.NotNull(record);
        Assert.False(win.Object.ActiveSelf);
        Assert.Equal(("95", "80", "15)"), (record.historyTopOrder!.Text, record.currentOrder!.Text, record.upLabel!.Text));
        // With reputation 20 and crystal 0, one reward is enough to show the root, and the zero
        // reward keeps its icon hidden.
        Assert.Equal((true, true, false), (record.rewardRoot!.ActiveSelf, record.reputationIcon!.Object.ActiveSelf, record.crystalIcon!.Object.ActiveSelf));
        // The gain stands 4 units after the rank's text, so its place moves with the printed width
        // of the rank.
        Assert.Equal(record.currentOrder.Transform.LocalPosition.X + record.currentOrder.Width + 4, record.upRoot!.Transform.LocalPosition.X);

        PlayerPointer.Press(record.confirmBtn!);
        _s.Frames(1);
        Assert.True(record.IsDestroyed);
        Assert.True(win.Object.ActiveSelf);
        PlayerPointer.Press(win.nextBtn!);
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }

    [Fact]
    public void An_arena_win_short_of_the_best_rank_opens_no_record_break()
    {
        // The win gives rank 100, still worse than 95, and the 2.4 s below go past the 2.3 s at
        // which a record break would open.
        var win = Arena(120, 100, best: 95);
        _s.Seconds(2.4f);
        Assert.True(win.showOver);
        Assert.Null(RecordBreak());
        Assert.True(win.Object.ActiveSelf);
    }

    [Fact]
    public void A_failed_revenge_shows_its_coins_without_rob_again_and_centres_the_ok_button()
    {
        // The report says the battle was won, yet the failure panel appears: the settlement's type
        // decides, not the report's winner.
        _s.Hold(SkillRob_Revenge, true);
        _s.Holder.skillRobSettlement = new SkillRobSettlement { settlementType = RobType.Fail, Money = 640 };
        var fail = _s.Show<Result_SkillRob_Fail_Ctrller>();

        Assert.Equal("640", fail.CoinLabel!.Text);
        // The description must hold a real line break, not the two characters backslash and n.
        Assert.Contains('\n', fail.Description!.Text);
        Assert.DoesNotContain("\\n", fail.Description.Text);
        Assert.False(fail.RobAgainBtn!.Object.ActiveSelf);
        Assert.Equal(0, fail.OKBtn!.Transform.LocalPosition.X);
        PlayerPointer.Press(fail.OKBtn!);
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }

    // The sample VIP level 0 may buy attempts twice a day, 5 at a time, the first purchase for 90 crystals; level 1
    // may buy three times. With both purchases made the board names that level and leads to the recharge.
    [Theory]
    [InlineData(0, "今日可购买次数:2/2", false, "[000000]抢夺次数不足,花费[-]/crystal[872812]90[-][000000]可增加5次[-]/return[000000]是否继续？[-]")]
    [InlineData(2, "今日可购买次数:0/2", true, "[000000]今日购买抢夺次数已用完/return[000000]您是/vip00[000000]玩家，/vip01[000000]可购买3次")]
    public void Rob_again_without_an_attempt_left_offers_to_buy_attempts_while_the_day_allows(int bought, string tag, bool charge, string offer)
    {
        _s.Hold(SkillRob, true);
        _s.Holder.skillRobSettlement = new SkillRobSettlement { settlementType = RobType.Fail, Money = 80, RobPlayerId = 9, FragmentId = 1 };
        var fail = _s.Show<Result_SkillRob_Fail_Ctrller>();
        // Level 0 gives the two purchases a day that the expected texts rely on. The loop then
        // spends the remaining attempts, because with one left the press would start a fight
        // instead.
        Me.Ins.VIP!.SetVipLevel(0);
        while (Me.Ins.RobberyInfo!.CanRobbery()) Me.Ins.RobberyInfo.RobberyOnce();
        // The tag shows what is left of the day's limit: 2 - 0 gives 2/2 and an offer to buy, 2 -
        // 2 gives 0/2 and the recharge.
        Me.Ins.RobberyInfo.BuyRobberyCount = bought;
        var boards = _s.Session.App.Globals.FloatingBoardManager!;

        PlayerPointer.Press(fail.RobAgainBtn!);

        // The offer on screen, its OK captioned for the recharge once the day's purchases are spent, and no other board behind it.
        Assert.True(_s.Session.Until(() => boards.Board is { State: UIState.Onscreen, uiDefault.btnOK.Object.ActiveInHierarchy: true }), _s.Session.RecentTraffic);
        var board = boards.Board!.uiDefault!;
        Assert.Equal((tag, charge, offer), (board.lbTag!.Text, board.txtCharge!.Object.ActiveSelf, board.customLabel!.Text));
        Assert.Empty(boards.Queue);
        Assert.DoesNotContain(_s.Game.Received, f => f.Id == Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_C2SRobberyRobReq);
    }

    [Fact]
    public void Rob_again_fights_the_same_holder_for_the_same_fragment_and_goes_into_the_new_battle()
    {
        const int fragment = 30411132;
        var holder = StandIn.DefaultPlayer.Create(77001, "holder", StandIn.DefaultPlayer.TutorialFinished);
        Assert.True(StandIn.Battles.BattleFormations.GiveTeam(holder, StandIn.Battles.SampleTables.Shipped(out _)!, "0=140901@1", out _));
        holder.BagInfo!.SkillChip = new Orlin.ProjectMirel.Protocol.SkillChipContainerProto();
        holder.BagInfo.SkillChip.Items.Add(new Orlin.ProjectMirel.Protocol.ItemInfoProto { Id = fragment, Index = 1, Number = 3 });
        // Seeded before the press, under the id 77001 that the settlement carries as RobPlayerId;
        // the two must agree.
        _s.Session.Server.Players.Seed("holder", holder);
        _s.Hold(SkillRob, true);
        _s.Holder.skillRobSettlement = new SkillRobSettlement { settlementType = RobType.Fail, Money = 80, RobPlayerId = 77001, FragmentId = fragment };
        var fail = _s.Show<Result_SkillRob_Fail_Ctrller>();
        var left = Me.Ins.RobberyInfo!;
        // A precondition: without an attempt the press would open the purchase board.
        Assert.True(left.CanRobbery());

        PlayerPointer.Press(fail.RobAgainBtn!);

        Assert.True(_s.Entered(MirelConst.SCENENAME_BATTLE));
        // Kind, opponent and fragment survive into the new battle, so its own result still knows
        // whom and what the robbery was about.
        Assert.Equal((SkillRob, 77001ul, fragment), (_s.Holder.reportType, _s.Holder.skillRobSettlement!.RobPlayerId, _s.Holder.skillRobSettlement.FragmentId));
        Assert.NotNull(_s.Holder.battleReport);
    }

    [Fact]
    public void A_recapture_for_a_friend_names_the_coloured_fragment_after_its_wording_with_the_friend_points()
    {
        var fragment = SkillFragment.Fragments.First();
        _s.Hold(SkillRob_HelpFriend, true);
        _s.Holder.skillRobSettlement = new SkillRobSettlement { settlementType = RobType.SuccessGet, FragmentId = fragment.ID, FriendPoint = 12 };
        var success = _s.Show<Result_SkillRob_Success_Ctrller>();

        Assert.Equal("Result_SkillRobForFriend_Success(Clone)", success.Object.Name);
        // The wording closes its colour with [-] before the fragment's colour opens, and the
        // rarity's number is the index into the colour table.
        Assert.Equal("[000000]夺回[-]" + RarityX.StringColor_VariantA[(int)fragment.Rarity] + fragment.Name, success.Description!.Text);
        Assert.Equal("+12", success.FriendPoint!.Text);
    }

    [Theory]
    [InlineData(PVE_Video, MirelConst.SCENENAME_MAIN)]
    [InlineData(Makyou, MirelConst.SCENENAME_MAIN)]
    [InlineData(BattleShow, MirelConst.SCENENAME_GUIDANCE)]
    public void Kinds_without_a_panel_leave_the_battle_scene_without_music(BattleReportType type, string scene)
    {
        _s.Hold(type, true);
        // Called directly, because the session's Show throws when no panel has been made.
        _s.Results.ShowBattleResult();
        Assert.Null(_s.Results.resultObject);
        Assert.Null(GlobalManager.Instance!.AudioManager!.CurrentBgm);
        Assert.True(_s.Entered(scene));
    }

    [Fact]
    public void A_won_robbery_with_an_unknown_settlement_logs_and_leaves_for_the_main_scene()
    {
        _s.Hold(SkillRob, true);
        // A value that selects no robbery panel. It must be logged and still lead out, or the
        // player would be left in the battle scene.
        _s.Holder.skillRobSettlement = new SkillRobSettlement { settlementType = (RobType)7 };
        _s.Results.ShowBattleResult();
        Assert.Null(_s.Results.resultObject);
        Assert.Contains(_s.Log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("Unknown robbery settlement type: 7"));
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }
}
