/*
 * Drives the skill-fragment screens from the combine list through the target list and the
 * confirmation to the battle. Tests open a RobberySession with a chosen bag, press widgets, and
 * wait with Until before they read the screens, the intent stack, the player's robbery state or
 * the requests sent. OpenTargets is the shared way to the target list without passing through the
 * combine screen. State outside the session, such as the protection rule, is put back by the test
 * that changes it.
 */
using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.SideModes.Robbery;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Game.Tests.Features.SideModes;

/// <summary>The skill-fragment screens headless on the kit against the stand-in's robbery, driven as a player drives them.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RobberyScreenTests : IDisposable
{
    /// <summary>Three kinds of a one-star skill of rarity 4 and two of one of rarity 5; fragment 33000001 is of a two-star skill.</summary>
    const int Fist = 510301, Shadow = 510601;
    /// <summary>
    /// Fist needs three kinds of fragment and Shadow two, so the number of slots in the circle
    /// tells which skill is shown.
    /// </summary>
    static readonly int[] FistKinds = [33000005, 33000006, 33000007], ShadowKinds = [33000012, 33000013];

    RobberySession? _robbery;

    /// <summary>
    /// Call it once per test: a second call would overwrite _robbery, and Dispose would then close
    /// just the later session.
    /// </summary>
    RobberySession Open(params (int Id, int Count)[] fragments) => _robbery = new RobberySession(fragments);

    public void Dispose() => _robbery?.Dispose();

    static T? Top<T>() where T : OrlinUIBase => RobberySession.Top<T>();

    [Fact]
    public void The_list_holds_each_one_star_skill_once_rarest_first_and_the_default_skill_opens_with_its_full_circle()
    {
        // Fist is complete with counts 3, 1 and 2, Shadow has one of its two kinds, and the
        // two-star fragment must add no skill to the list.
        var robbery = Open((FistKinds[0], 3), (FistKinds[1], 1), (FistKinds[2], 2), (ShadowKinds[0], 2), (33000001, 1));
        var combine = robbery.OpenCombine(Fist);

        Assert.Equal([Shadow, Fist], combine.Skills.Select(s => s.ID));
        Assert.Equal(Fist, combine.curSelectedSkill!.ID);
        // The progress counts the kinds held, not the pieces: six pieces of three kinds read 3/3.
        Assert.Equal("3/3", combine.lbProgress!.Text);
        // Fist is the last of the two skills, so there is a previous one to go to but no next.
        Assert.Equal([true, false], new[] { combine.btnPre!.Object.ActiveSelf, combine.btnNext!.Object.ActiveSelf });
        var slots = combine.CircleSlotsCtrller!.Slots;
        // The bubble marks a kind held more than once: counts 3, 1 and 2 give true, false, true.
        Assert.Equal([true, false, true], slots.Select(s => s.spBubble!.Object.ActiveSelf));
        Assert.All(slots, s => Assert.True(s.IconRoot!.ActiveSelf));
        Assert.True(combine.btnCombine!.Object.ActiveSelf);
        Assert.False(combine.spCombineGrey!.ActiveSelf);
        // One key combines the complete skill once, the smallest of its counts; the incomplete one not at all.
        Assert.Equal([Fist], combine.getBatchSkillIds());

        combine.OnItemClicked(Skill.Get(Shadow), null);
        // The circle has three slots for Fist and two for Shadow, so the count of two shows that
        // the new circle has arrived.
        robbery.Until(() => combine.CircleSlotsCtrller.Slots.Count == 2, "the second skill's circle did not come");
        Assert.Equal([true, false], combine.CircleSlotsCtrller.Slots.Select(s => s.Held));
        Assert.False(combine.btnCombine.Object.ActiveSelf);
        Assert.True(combine.spCombineGrey.ActiveSelf);

        // The missing fragment asks for its targets; the combine screen will select its skill on the way back.
        PlayerPointer.Press(combine.CircleSlotsCtrller.Slots[1].btnClick!);
        robbery.Until(() => Top<UIFragmentRob>() is { RefreshEnabled: true }, "the target list did not open");
        Assert.Equal(ShadowKinds[1], robbery.Screens.LastSent<C2SRobberyOpponentsReq>().SkillChipId);
        // Single throws unless exactly one combine intent is found; its defaultSkill must have
        // moved from Fist to Shadow.
        var combineIntent = IntentStack.GetStackList(1, 0).OfType<FragmentRobCombineIntents>().Single();
        Assert.Equal(Shadow, combineIntent.defaultSkill!.ID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bag_without_one_star_fragments_shows_the_empty_state_and_one_key_still_answers(bool twoStarFragment)
    {
        // Neither an empty bag nor one holding just two-star fragments gives the list a skill, so
        // both cases expect the same empty state.
        var robbery = twoStarFragment ? Open((33000001, 2)) : Open();
        var combine = robbery.OpenCombine();

        Assert.True(combine.goEmpty!.ActiveSelf);
        Assert.Null(combine.curSelectedSkill);
        Assert.Empty(combine.Skills);
        // The batch button still answers in the empty state, but with a toast and without a
        // request.
        Assert.Equal("一键合成没有足够的碎片！", robbery.Toast(() => PlayerPointer.Press(combine.btnBatch!)));
        Assert.Equal(0, robbery.Screens.Sent<C2SSkillCombineBatchReq>());
    }

    [Fact]
    public void Two_quick_combine_presses_send_one_request_and_the_combined_skill_leaves_the_list_for_the_bag()
    {
        var robbery = Open((FistKinds[0], 1), (FistKinds[1], 1), (FistKinds[2], 1), (ShadowKinds[0], 1));
        var combine = robbery.OpenCombine(Fist);

        // Two taps in one frame: the second is delivered before the first's frame has drawn anything.
        PlayerPointer.Tap(combine.btnCombine!);
        PlayerPointer.Press(combine.btnCombine!);
        robbery.Until(() => Me.Ins.Luggage.Skills.Any(h => h.ThingItem?.ID == Fist), "the skill did not reach the bag");
        // Settling before the count lets a late second request arrive, so the 1 below is not read
        // too early.
        robbery.Screens.Settle();
        Assert.Equal(1, robbery.Screens.Sent<C2SSkillCombineReq>());
        // The reward board shows the skill alone, not the fragments the reply says were spent.
        var award = SceneObject.FindFirst<PopupItem>();
        Assert.NotNull(award);
        // Inactive icons are searched too, and an icon without an item counts as 0, so a spare or
        // empty icon on the board would fail the comparison.
        Assert.Equal([Fist], award.gridList!.Object.GetComponentsInChildren<UniIcon>(true).Select(i => i.ThingHolding?.ThingItem?.ID ?? 0));
        // Each Fist fragment was held once and is spent, so Fist leaves the list; the remaining
        // skill, Shadow, becomes the selected one.
        Assert.Equal([Shadow], combine.Skills.Select(s => s.ID));
        Assert.Equal(Shadow, combine.curSelectedSkill!.ID);
        // The flag has to be cleared once the answer is handled, not left set after the combining
        // is over.
        Assert.False(IntentStack.GetStackList(0, 0).OfType<FragmentRobCombineIntents>().Single().bCombining);
    }

    [Fact]
    public void Protection_is_offered_by_whole_hours_refused_at_the_count_and_a_bought_one_marks_the_row()
    {
        var robbery = Open((FistKinds[0], 1), (ShadowKinds[0], 1));
        var combine = robbery.OpenCombine(Fist);
        var prevent = combine.PreventInfo!;
        robbery.Until(() => prevent.Shown == UIFragmentPreventInfo.EState.Btn, "no protection button");
        var rule = ModelConfig.Global.FragmentRobProtect!;
        var boards = GlobalManager.Instance!.FloatingBoardManager!;
        var time = rule.Time;
        // The rule belongs to the shared global config, so the finally block restores its time
        // even when an assertion in between fails.
        try
        {
            // 90 is not a whole number of hours, so the offer must name 1 and drop the rest.
            rule.Time = 90;
            boards.Clear();
            PlayerPointer.Press(prevent.btnPrevent!);
            var board = robbery.Screens.Session.ShownBoard(out var offer);
            Assert.Equal(Utility.F(UIFragmentPreventInfo.OfferText, rule.Price, 1), offer);
            Assert.Empty(boards.Queue);
            PlayerPointer.Press(board.btnOK!);
        }
        finally
        {
            rule.Time = time;
        }
        robbery.Until(() => prevent.Shown == UIFragmentPreventInfo.EState.CD, "the protection was not bought");
        // The stand-in protects for an hour by its own clock, which may stand a second or so apart from the client's.
        Assert.Matches(@"^剩余保护时间\n(00:5\d:[0-5]\d|01:00:0\d)$", prevent.lbCountDown!.Text);
        Assert.True(combine.Rows.Single(r => r.Skill!.ID == Fist).spPrevention!.Object.ActiveSelf);
        Assert.False(combine.Rows.Single(r => r.Skill!.ID == Shadow).spPrevention!.Object.ActiveSelf);

        // At the count no board opens; a protection with less than a second left shows the button.
        var protects = Me.Ins.RobberyInfo!.ProtectItems;
        while (protects.Count < rule.Count) protects.Add(new PlayerRobberyInfoProto.ProtectItemProto { SkillId = 1, OverTime = 0 });
        boards.Clear();
        // Sets the panel to Shadow, which has no protection yet, so that the refusal comes from
        // the count and not from a protection already running.
        prevent.Set(Skill.Get(Shadow));
        Assert.Equal(UIFragmentPreventInfo.LimitText, robbery.Toast(() => PlayerPointer.Press(prevent.btnPrevent!)));
        // The queue and the board on screen are both checked, because a board already being shown
        // need not be in the queue any more.
        Assert.DoesNotContain(boards.Queue, b => b.type == FloatingBoardManager.FloatingEnum.OkCancelDialog);
        Assert.False(boards.Board is { State: UIState.Onscreen }, "a board opened at the count");
        // 500 milliseconds are left, under one second, so the panel must show the button and not a
        // countdown that would start at zero.
        protects.Add(new PlayerRobberyInfoProto.ProtectItemProto { SkillId = Shadow, OverTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddMilliseconds(500)) });
        prevent.Set(Skill.Get(Shadow));
        Assert.Equal(UIFragmentPreventInfo.EState.Btn, prevent.Shown);
    }

    [Fact]
    public void The_count_bar_reads_hours_minutes_and_seconds_and_hides_its_countdown_at_the_maximum()
    {
        // 3725 seconds are 1 hour (3600), 2 minutes (120) and 5 seconds.
        Assert.Equal("01:02:05", UIFragmentCombineTop.CountDown(3725));
        var robbery = Open((FistKinds[0], 1));
        var top = robbery.OpenCombine().Top!;
        Assert.Equal("[e54645]" + RobberyInfo.MaxRobberyCount + "[-]/" + RobberyInfo.MaxRobberyCount, top.lbCount!.Text);
        Assert.False(top.lbCountDown!.Object.ActiveSelf);
        // One below the maximum is enough to start the countdown; the short advance gives the bar
        // time to redraw. The purchase button stays hidden while robberies are left.
        Me.Ins.RobberyInfo!.Sync(RobberyInfo.MaxRobberyCount - 1);
        robbery.Screens.Session.Advance(0.1);
        Assert.True(top.lbCountDown.Object.ActiveSelf);
        Assert.False(top.btnPurchase!.ActiveSelf);
    }

    /// <summary>
    /// Code 7 gets the general error text, while -1 and -2 have reasons of their own.
    /// </summary>
    [Theory]
    [InlineData(7, "抢夺失败，发生错误。")]
    [InlineData(-1, "您已多次抢夺该玩家，手下留情")]
    [InlineData(-2, "你已无此技能碎片，无法抢夺。")]
    public void A_refused_robbery_shows_its_reason_and_keeps_the_count(int code, string text)
    {
        var robbery = Open();
        robbery.OpenCombine();
        var count = Me.Ins.RobberyInfo!.RobberyCount;
        // Starts as true, so the later check for false also proves that Fought ran and returned
        // false.
        var fought = true;
        Assert.Equal(text, robbery.Toast(() => fought = RobberyFights.Fought((S2CRobberyRobAck.ResultCode)code, [], 0, "", FistKinds[0])));
        Assert.False(fought);
        Assert.Equal(count, Me.Ins.RobberyInfo.RobberyCount);
    }

    /// <summary>
    /// Fetches the targets with the request operation first, then opens the screen with the answer.
    /// RefreshEnabled is the sign that the list has settled, and pressing a target before that
    /// could hit a screen still loading.
    /// </summary>
    UIFragmentRob OpenTargets(RobberySession robbery, int fragment)
    {
        var op = new FragmentRobListReqOp(fragment);
        var done = false;
        op.Do(_ => done = true, null);
        robbery.Until(() => done, "no target list");
        Assert.True(new FragmentRobRobberyIntents(SkillFragment.Get(fragment)!, [.. op.ACK!.Targets]).Perform(null, true, true, true, true));
        robbery.Until(() => Top<UIFragmentRob>() is { RefreshEnabled: true }, "the target list did not settle");
        return Top<UIFragmentRob>()!;
    }

    [Fact]
    public void Targets_show_their_chance_a_chosen_one_is_fetched_once_and_without_robberies_the_purchase_is_offered()
    {
        var robbery = Open((ShadowKinds[0], 1));
        var rob = OpenTargets(robbery, FistKinds[0]);
        Assert.InRange(rob.Opponents.Count, 1, rob.Slots.Length);
        var first = rob.Slots[0]!;
        // Slots and opponents run in the same order, so slot 0 must show the chance of opponent 0.
        Assert.Equal(UIFragmentRobTarget.ChanceText(rob.Opponents[0].Probability), first.lbChance!.Text);
        Assert.Equal("[FE4A4A]概率低[-]", UIFragmentRobTarget.ChanceText((S2CRobberyOpponentsAck.ProbabilityType)5));

        // The same target is chosen twice. The first round fetches the formation and the second
        // must reuse it, so one formation request is expected after both.
        for (var round = 0; round < 2; round++)
        {
            PlayerPointer.Press(first.btnSelect!);
            robbery.Until(() => IntentStack.Peek() is FragmentArrayConfirmIntent && !ScreenBlocker.IsShown, "the confirmation did not open");
            IntentStack.RevokeCurrentIntent(null, true, true, true, true);
            robbery.Until(() => Top<UIFragmentRob>() is { RefreshEnabled: true }, "the list did not come back");
            // The slot is read again from the screen on top, so that the next press does not go to
            // a widget from before the return.
            first = Top<UIFragmentRob>()!.Slots[0]!;
        }
        Assert.Equal(1, robbery.Screens.Sent<C2SGetFormationInfoReq>());

        // With no robberies left, the press must show a board and leave the target list on top of
        // the stack, without opening the confirmation.
        Me.Ins.RobberyInfo!.Sync(0);
        var boards = GlobalManager.Instance!.FloatingBoardManager!;
        boards.Clear();
        PlayerPointer.Press(first.btnSelect!);
        robbery.Screens.Session.ShownBoard(out _);
        Assert.IsType<FragmentRobRobberyIntents>(IntentStack.Peek());
    }

    [Fact]
    public void An_empty_refresh_hides_every_target_at_once_and_forced_hidden_figures_stay_hidden()
    {
        var robbery = Open();
        var rob = OpenTargets(robbery, FistKinds[0]);
        // An empty answer is valid: the slots are hidden, and refreshing must become possible
        // again.
        rob.Refresh(rob.Fragment, []);
        robbery.Screens.Settle();
        Assert.All(rob.Slots, s => Assert.False(s!.Object.ActiveSelf));
        Assert.True(rob.RefreshEnabled);

        // A target whose leader has no figure still lets the screen go and reports itself ready.
        var faceless = new S2CRobberyOpponentsAck.TargetInfoProto { SummaryInfo = new PlayerSummaryInfoProto { PlayerId = 5, Name = "无名", LeaderId = 0 } };
        rob.Refresh(rob.Fragment, [faceless]);
        robbery.Until(() => rob.RefreshEnabled && !ScreenBlocker.IsShown, "the faceless target kept the screen blocked");
        Assert.Equal("无名", rob.Slots[0]!.lbName!.Text);

        // With the flag off, even an explicit ShowCharacters(true) must leave the figures hidden.
        // The flag is static, and disposing the session sets it back to true for later tests.
        UIFragmentRob.ForceShowFigures = false;
        rob.ShowCharacters(true);
        Assert.All(rob.Slots, s => Assert.False(s!.CharacterRoot!.ActiveSelf));
    }

    [Fact]
    public void A_robbery_from_the_confirmation_spends_a_robbery_and_plays_its_battle_with_the_settlement_of_its_code()
    {
        var robbery = Open((ShadowKinds[0], 1));
        var rob = OpenTargets(robbery, FistKinds[0]);
        PlayerPointer.Press(rob.Slots[0]!.btnSelect!);
        robbery.Until(() => IntentStack.Peek() is FragmentArrayConfirmIntent && !ScreenBlocker.IsShown, "the confirmation did not open");
        var confirm = IntentStack.Peek()!.Panel<UIArrayConfirm>()!;

        // The challenge handler is called directly. The wait that follows ends when the report
        // type becomes SkillRob, which shows that the battle has taken over.
        confirm.OnChallenge!();
        var holder = GlobalManager.Instance!.BattleReportManager!;
        robbery.Until(() => holder.reportType == BattleReportType.SkillRob, "the robbery did not reach the battle");
        var sent = robbery.Screens.LastSent<C2SRobberyRobReq>();
        Assert.Equal(FistKinds[0], sent.SkillChipId);
        // The robbery count starts at its maximum, so one robbery leaves it one lower.
        Assert.Equal(RobberyInfo.MaxRobberyCount - 1, Me.Ins.RobberyInfo!.RobberyCount);
        // The settlement must carry the fragment and the player of the request just sent, so both
        // are compared with that message.
        Assert.Equal((FistKinds[0], sent.PlayerId), (holder.skillRobSettlement.FragmentId, holder.skillRobSettlement.RobPlayerId));
        // The confirmation and the target list are gone, so the combine screen's stack comes back after the battle.
        Assert.DoesNotContain(IntentStack.GetStackList(0, 0), i => i is FragmentArrayConfirmIntent or FragmentRobRobberyIntents);
    }

    [Fact]
    public void A_second_challenge_press_while_the_battle_loads_robs_no_second_time()
    {
        var robbery = Open((ShadowKinds[0], 1));
        var rob = OpenTargets(robbery, FistKinds[0]);
        PlayerPointer.Press(rob.Slots[0]!.btnSelect!);
        robbery.Until(() => IntentStack.Peek() is FragmentArrayConfirmIntent && !ScreenBlocker.IsShown, "the confirmation did not open");
        var confirm = IntentStack.Peek()!.Panel<UIArrayConfirm>()!;

        confirm.OnChallenge!();
        // The lowered count is the earliest sign of the answer, and it comes before the battle
        // starts. Waiting for the battle instead would miss the moment at which a second press can
        // still happen.
        robbery.Until(() => Me.Ins.RobberyInfo!.RobberyCount == RobberyInfo.MaxRobberyCount - 1, "the robbery was not answered");
        // The answer is in; the loading screen comes before the confirmation closes, and the player taps again.
        Assert.True(IntentStack.Peek() is FragmentArrayConfirmIntent, "the confirmation closed with the answer");
        // The null-conditional call accepts both ways of blocking a second press: a handler
        // already cleared, or one that is still set and does nothing.
        confirm.OnChallenge?.Invoke();
        var holder = GlobalManager.Instance!.BattleReportManager!;
        // Waits for the battle and for the confirmation to close, so a second robbery would have
        // had its chance to be sent before the counts are read.
        robbery.Until(() => holder.reportType == BattleReportType.SkillRob && IntentStack.Peek() is not FragmentArrayConfirmIntent, "the robbery did not reach the battle");

        Assert.Equal(1, robbery.Screens.Sent<C2SRobberyRobReq>());
        Assert.Equal(RobberyInfo.MaxRobberyCount - 1, Me.Ins.RobberyInfo!.RobberyCount);
    }
}
