/*
 * Draws a bar of recharge tiers and lets the player claim the selected one. OnInfo stores the
 * tiers, the claimed mask and the amount; Refresh then removes the old marks and calls initScale,
 * which selects a tier, places the marks, lights the bar and shows the rewards. ScaleClicked moves
 * the selection to a pressed mark, and GetReward claims the tier rewardIndex points at. A
 * successful claim updates the mask and runs Refresh again, so the selection moves on by itself.
 */
using PickCode = Orlin.ProjectMirel.Protocol.ExpenseInfoProto.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>
/// The cumulative recharge: the tiers of the amount recharged while the activity runs, as marks along a bar lit as
/// far as the amount has come, the rewards of the selected tier and its claim. The panel keeps the tiers itself.
/// </summary>
public sealed class UIOpActivityRchargeReward : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string InfoText = "请及时领取礼包，活动结束后将无法领取哟", TotalInfoText = "当前累计充值", RuleId = "xianshichouka_desc",
        ClaimedText = "您已领取礼包。", ClaimFailedText = "领取礼包失败";
    const int BarMargin = 22, ArrowRewards = 5;
    static readonly Vector3 RewardClipPosition = new(-254, 48.75f, 0);

    /// <summary>
    /// initScale picks Enabled, Disabled or GetAll for the panel as a whole; Used comes only from
    /// ScaleClicked, for a reached tier already claimed.
    /// </summary>
    public enum ButtonStatus { Enabled = 0, Disabled = 1, Used = 2, GetAll = 3 }

    public EventListener? btnGet, btnCharge, btnHomePage, btnHelp;
    public Label? lbCrystal, lbInfo, lbTotalInfo;
    public SceneObject? btnGetGray, txtAllRight, txtUsed, scaleResource, scalesGameobj;
    public Sprite? progressBg, progressLight, spLeft, spRight;
    public Table? rewardTable;
    public UpdateTimerUTC? EndTimer;
    public OrlinAnimatorTotalCommander? anim_in;

    public List<ExpenseInfoProto.ConfigProto.Slot> list = [];
    /// <summary>
    /// rewardIndex is -1 until the first tiers arrive, and GetReward sends nothing while it is
    /// negative.
    /// </summary>
    public int indexMark, totalCount, rewardIndex = -1;
    public ButtonStatus Status { get; private set; } = ButtonStatus.Disabled;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        UIBigWhell.InitEndTimer(EndTimer);
        if (lbInfo is not null) lbInfo.Text = InfoText;
        if (lbTotalInfo is not null) lbTotalInfo.Text = TotalInfoText;
    }

    protected override void DoPrepare()
    {
        _send_info_op();
        if (btnGet is not null) btnGet.OnClickEvent = _ => GetReward();
        if (btnCharge is not null) btnCharge.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (btnHomePage is not null) btnHomePage.OnClickEvent = _ => IntentStack.GoBack();
        if (btnHelp is not null) btnHelp.OnClickEvent = _ => OpenRules();
    }

    /// <summary>
    /// totalCount changes only in OnInfo, so coming back from the charge screen needs a new answer
    /// to show what was just recharged.
    /// </summary>
    public void DoForeground() => _send_info_op();

    protected override void DoDispose()
    {
        if (btnCharge is not null) btnCharge.OnClickEvent = null;
        if (btnHomePage is not null) btnHomePage.OnClickEvent = null;
        if (btnGet is not null) btnGet.OnClickEvent = null;
    }

    void OpenRules()
    {
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rules) return;
        rules.Prepare();
        rules.SetDataByID(RuleId);
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rules.Transform.LocalPosition = Vector3.Zero;
    }

    void _send_info_op() => new RechargeRewardInfoOp().Do(OnInfo, (_, code) => Toast(NetManager.TimeOutOr(code, OpActivityTexts.InfoFailedText)));

    void OnInfo(object reply)
    {
        var ack = reply as S2CRechargeRewardInfoAck;
        if (ack is null || !OpActivityInfoReply.Accepted((int)ack.Code)) return;
        var info = ack.ExpenseInfo;
        list = [.. info?.ConfigInfo?.Slots ?? []];
        indexMark = info?.IndexMark ?? 0;
        totalCount = info?.TotalCount ?? 0;
        if (EndTimer is not null)
        {
            EndTimer.SetEndTimeFromUTC(info?.ConfigInfo?.EndTime ?? 0);
            EndTimer.BeginUpdate();
        }
        Refresh();
    }

    public void Refresh()
    {
        if (scalesGameobj is not null)
            foreach (var mark in scalesGameobj.Children.ToList()) EngineObject.Destroy(mark);
        initScale();
    }

    /// <summary>
    /// Bit i of the mask belongs to tier i: a mask of 5 means tiers 0 and 2 are claimed. An int
    /// shift wraps at 32, so this can tell at most 32 tiers apart.
    /// </summary>
    bool Claimed(int i) => Utility.HasFlag(indexMark, 1 << i);

    static int Len(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;

    public void initScale()
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", totalCount);
        var n = list.Count;
        if (n < 1) return;
        // A tier's share of the bar is its number of digits, not its amount, so a large tier does
        // not squeeze the small ones together. Tiers 10, 100 and 1000 give 2 + 3 + 4 = 9 digits;
        // with a width of 472 the unit is (472 - 22) / 9 = 50, and the marks stand at 100, 250 and
        // 450. At least one tier exists here, so digits is never 0.
        var digits = list.Sum(s => Len(s.Count));
        var width = progressBg?.Width ?? 0;
        var unit = (width - BarMargin) / digits;
        // Shifts the marks left by half the usable width: -225 for a width of 472, which brings
        // the mark at 450 to 225.
        scalesGameobj?.Transform.LocalPosition = new Vector3((BarMargin - width) / 2, 0, 0);
        var reached = -1;
        var claimable = new List<int>();
        for (var i = 0; i < n; i++)
        {
            if (totalCount < list[i].Count) continue;
            // Ends as the last tier whose amount is met. The lit bar counts the tiers before it as
            // passed, so they need to come in ascending order.
            reached = i;
            if (!Claimed(i)) claimable.Add(i);
        }
        if (claimable.Count > 0)
        {
            // The lowest unclaimed tier is selected first, so claiming one moves on to the next.
            rewardIndex = claimable[0];
            SetButtonStatus(ButtonStatus.Enabled);
        }
        else
        {
            SetButtonStatus(reached == n - 1 ? ButtonStatus.GetAll : ButtonStatus.Disabled);
            // With tiers 10, 100 and 1000 and nothing to claim, an amount of 5 selects index 0,
            // 550 selects index 2 as the next goal, exactly 100 stays on index 1, and 1000 or more
            // stays on the last.
            rewardIndex = reached < 0 ? 0 : reached == n - 1 ? reached : list[reached].Count < totalCount ? reached + 1 : reached;
        }
        var along = 0;
        for (var i = 0; i < n; i++)
        {
            along += Len(list[i].Count);
            if (scaleResource is null || scalesGameobj is null) continue;
            var o = SceneObject.Instantiate(scaleResource);
            o.Transform.SetParent(scalesGameobj.Transform, false);
            o.Transform.Reset();
            o.Transform.LocalPosition = new Vector3(along * unit, 0, 0);
            o.SetActive(true);
            if (o.GetComponent<UIOpActivityRchargeRewardScale>() is not { } mark) continue;
            mark.Prepare();
            // The last argument is false only for a tier already reached and claimed.
            mark.SetData(list[i].Count, i == rewardIndex, i, totalCount < list[i].Count || claimable.Contains(i));
            mark.OnSelected = ScaleClicked;
            mark.EnterScreenOnly(null);
        }
        if (progressLight is not null)
        {
            progressLight.Object.SetActive(reached >= 0);
            if (reached >= 0)
            {
                // In the same example with 550 recharged, the reached tiers light (2 + 3) * 50 =
                // 250, and the way from 100 to 1000 is half done, which adds 0.5 * 4 * 50 = 100
                // and makes 350.
                var lit = list.Take(reached + 1).Sum(s => Len(s.Count)) * unit;
                if (reached < n - 1)
                {
                    // The next tier's amount is above totalCount, which is at least the reached
                    // tier's, so the divisor is positive and f stays below 1. Without the cast to
                    // double the integer division would give 0.
                    var f = (double)(totalCount - list[reached].Count) / (list[reached + 1].Count - list[reached].Count);
                    if (f > 0) lit += (int)(f * Len(list[reached + 1].Count) * unit);
                }
                progressLight.Width = lit;
            }
        }
        if (Status != ButtonStatus.GetAll) BindRewards(list[rewardIndex].Rewards);
    }

    public void SetButtonStatus(ButtonStatus status)
    {
        Status = status;
        btnGet?.Object.SetActive(status == ButtonStatus.Enabled);
        btnGetGray?.SetActive(status == ButtonStatus.Disabled);
        txtUsed?.SetActive(status == ButtonStatus.Used);
        txtAllRight?.SetActive(status == ButtonStatus.GetAll);
        rewardTable?.Object.SetActive(status != ButtonStatus.GetAll);
    }

    public void ScaleClicked(int i)
    {
        if (i < 0 || i >= list.Count) return;
        // Counts only children that carry a mark, which follow the tier order because initScale
        // adds them that way.
        var position = 0;
        foreach (var child in scalesGameobj?.Children ?? [])
            if (child.GetComponent<UIOpActivityRchargeRewardScale>() is { } mark) mark.ResetSprite(position++ == i);
        // Pressing a mark in the GetAll state also brings the reward table back, since none of
        // these three hides it.
        SetButtonStatus(totalCount < list[i].Count ? ButtonStatus.Disabled : Claimed(i) ? ButtonStatus.Used : ButtonStatus.Enabled);
        rewardIndex = i;
        BindRewards(list[i].Rewards);
    }

    public void BindRewards(List<ThingProto> rewards)
    {
        if (rewardTable is null) return;
        foreach (var child in rewardTable.Object.Children.ToList())
            if (child.GetComponent<UniIcon>() is not null) EngineObject.Destroy(child);
        var view = rewardTable.Object.Parent?.GetComponent<ScrollView>();
        foreach (var reward in rewards)
        {
            if (UniIcon.Add(rewardTable.Object, ThingsFactory.CreateHoldingForAchivement((int)reward.Type, reward.Id, reward.Count)) is not { } icon) continue;
            icon.ShowNum(true);
            if (rewards.Count > ArrowRewards) icon.AddComponent<DragScrollView>().ScrollView = view;
        }
        spLeft?.Object.SetActive(rewards.Count > ArrowRewards);
        spRight?.Object.SetActive(rewards.Count > ArrowRewards);
        // Returns the view to its start, since the previous tier's rewards may have been scrolled.
        if (rewardTable.Object.Parent?.GetComponent<Panel>() is { Clipping: not Clipping.None } clip)
        {
            clip.ClipOffset = Vector2.Zero;
            clip.Transform.LocalPosition = RewardClipPosition;
        }
        rewardTable.Reposition();
        anim_in.PlayAllSafely(null);
    }

    public void GetReward()
    {
        if (rewardIndex < 0) return;
        // Kept apart from rewardIndex, because another mark may be selected before the reply
        // comes.
        var tier = rewardIndex;
        // A lost claim changes nothing here: there is no failure handler.
        new RechargeRewardPickOp(tier).Do(reply => OnPick(reply as S2CRechargeRewardPickAck, tier), null);
    }

    void OnPick(S2CRechargeRewardPickAck? ack, int tier)
    {
        if (ack?.Code != PickCode.Success)
        {
            Toast(ack?.Code == PickCode.AlreadyPick ? ClaimedText : ClaimFailedText);
            return;
        }
        indexMark = ack.Info?.IndexMark ?? indexMark;
        var changes = ack.Info?.Changes ?? [];
        Me.ApplyChange([.. changes], false, null);
        if (tier < list.Count)
        {
            var rewards = list[tier].Rewards;
            var shown = rewards.Select(r => ThingsFactory.CreateHoldingForAchivement((int)r.Type, r.Id, r.Count)).OfType<ThingHolding>().ToList();
            Boards?.ShowAwardThings(shown, null, -1, changes.Count < rewards.Count);
        }
        Refresh();
    }
}
