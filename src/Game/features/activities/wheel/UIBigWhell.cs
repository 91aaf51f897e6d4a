/*
 * Sets up, refreshes and closes the wheel screen. DoInit wires the buttons and timers;
 * DoShowOffscreen then subscribes to crystal changes and record notices and asks the server for
 * the wheel's info, whose success reply runs setTitle, addThings and createScrollText. These draw
 * from the shared Wheel record rather than from the reply, so setTitle can run again whenever a
 * balance changes or the shop is left. Wheel and shop are two parts of one screen, switched by
 * OpenShop and OpenBigWhell, and DoDispose undoes the subscriptions.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Widgets;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Wheel;

/// <summary>
/// The lucky wheel: twelve cells, the configured rewards first and the diamond pool in the rest; single and ten
/// rolls whose cells the server picks, a marquee of recent wins and the credit shop behind its own page. Also the
/// two boards that every activity panel closes its screen with.
/// </summary>
public sealed partial class UIBigWhell : OrlinUIBase
{
    static Me Me => Me.Ins;
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "OpActivity";
    /// <summary>
    /// In both record formats {0} is the winner's name, {1} the thing won and {2} its count, the
    /// order in which RecordText passes them.
    /// </summary>
    public const string EndText = "活动已结束", NoNetworkText = "网络连接失败", RuleId = "dazhuanpan_desc", PoolIcon = "icon_crystal_group",
        BigRecordFormat = "恭喜{0}在幸运摇摇乐中获取奖池大奖{1}×{2}", RecordFormat = "恭喜{0}获得{1}×{2}";

    public int DevideCount = 12;
    public float IconScale = 0.65f, RoundLength = 180, ChangeAngleTime;

    public SceneObject? ContentPos, ChangeAngle, BigAwardEffect, WhellPart;
    public OrlinAnimatorTotalCommander? RollAnimation, RollFastAnimation;
    public UIShopCredit? ShopPart;
    public UIOpActivityNotification? TextAnimator;
    public UpdateTimerUTC? EndTimer, NextFreeTimer;
    public UICostDisplayer? CostRoll, CostRoll_10;
    public Label? lbCountGem, lbPoolMoneyCount, lbCredit;
    public EventListener? eventHome, eventHelp, eventLottery, eventLottery_10, eventCharge, eventShop;

    public readonly List<ThingHolding> mAwards = [];
    public List<int> mResultIndexs = [];
    public int mCurShowing, mEndCellIndex, mBigAward;
    public float mEndAngleCenter;
    public bool mRolling;

    /// <summary>
    /// With the default twelve cells each one spans 360 / 12 = 30 degrees.
    /// </summary>
    public float EachDegree => 360f / DevideCount;

    /// <summary>
    /// Looked up anew on each use, so no method here holds on to a record that has since been
    /// replaced.
    /// </summary>
    static BigWhellInfo Wheel => OpActivityInfo.Op_7_BigWhell;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    static void Leave() => IntentStack.GoBack();

    /// <summary>"活动已结束" on an OK board with an empty title; OK and close both leave the current screen.</summary>
    public static void ShowEndActivityOpDialog() => ShowLeavingBoard(EndText);

    /// <summary>Counts an activity's time left down; at its end the label goes blank and the ended board shows.</summary>
    public static void InitEndTimer(UpdateTimerUTC? timer)
    {
        if (timer is null) return;
        // Only the handlers are set here; the caller still has to give the timer its end and call
        // BeginUpdate.
        timer.OnGetDateString = OpActivityTexts.TimeLeft;
        timer.OnTimerEnd = t =>
        {
            if (t.lbText is not null) t.lbText.Text = "";
            ShowEndActivityOpDialog();
        };
    }

    /// <summary>"网络连接失败" on the same board.</summary>
    public static void ShowNoNetworkOpDialog() => ShowLeavingBoard(NoNetworkText);

    /// <summary>An OK board with an empty title whose OK and close both leave the current screen.</summary>
    public static void ShowLeavingBoard(string text) => Boards?.ShowOkMessage("", text, Leave, Leave, true);

    protected override void DoInit()
    {
        if (ShopPart is not null)
        {
            ShopPart.ShopType = ShopType.CreditShop;
            ShopPart.Init();
            if (ShopPart.eventOutMain is { } main) main.OnClickEvent = _ => IntentStack.GoHome();
            // Back in the shop returns to the wheel inside this same screen, so it must not go
            // through the intent stack as home does.
            if (ShopPart.eventOutBack is { } back) back.OnClickEvent = _ => OpenBigWhell();
        }
        if (eventHome is not null) eventHome.OnClickEvent = _ => IntentStack.GoHome();
        if (eventHelp is not null) eventHelp.OnClickEvent = _ => ShowRules(Object, RuleId);
        if (eventCharge is not null) eventCharge.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (eventShop is not null) eventShop.OnClickEvent = _ => OpenShop();
        if (eventLottery is not null) eventLottery.OnClickEvent = _ => RequestRoll(false);
        if (eventLottery_10 is not null) eventLottery_10.OnClickEvent = _ => RequestRoll(true);
        if (EndTimer is not null)
        {
            EndTimer.OnGetDateString = OpActivityTexts.TimeLeft;
            EndTimer.OnTimerEnd = timer =>
            {
                if (timer.lbText is not null) timer.lbText.Text = "";
                ShowEndActivityOpDialog();
                DebugLog.LogError("---EndTimer timer end NotOpen", Category);
            };
        }
        if (NextFreeTimer is not null)
        {
            NextFreeTimer.OnGetDateString = OpActivityTexts.Clock;
            // The timer does not decide by itself that a roll is free: it hides and asks for the
            // info again, and the setTitle of that reply reads IsFree anew.
            NextFreeTimer.OnTimerEnd = timer =>
            {
                if (timer.lbText is not null) timer.lbText.Text = "";
                timer.Object.SetActive(false);
                RequestInfo();
            };
        }
    }

    /// <summary>An activity panel's rules: the rule panel over the panel's parent, at its centre.</summary>
    public static void ShowRules(SceneObject panel, string ruleId)
    {
        // Loading under the panel's parent makes the rules a sibling of the panel, not its child.
        // If the template does not load, nothing is shown.
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, panel.Parent) is not { } rules) return;
        rules.Prepare();
        rules.SetDataByID(ruleId);
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rules.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void DoPrepare() => ShopPart?.Prepare();

    /// <summary>
    /// Both subscriptions are removed in DoDispose, which has to name the same methods; one added
    /// here needs its counterpart there.
    /// </summary>
    protected override void DoShowOffscreen()
    {
        Me.PlayerInfo.OnCrystalChanged += setTitle;
        Global?.NetManager?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CBigWheelRecordNtf, OnServerNTF, false);
        RequestInfo();
    }

    public void RequestInfo() => new BigWheelInfoOp().Do(reply =>
    {
        switch ((reply as S2CBigWheelInfoAck)?.Code)
        {
            // A reply of another type makes the cast give null, so it is handled like a server
            // error.
            case null or S2CBigWheelInfoAck.ResultCode.Error:
                Toast(OpActivityTexts.UnknownErrorText);
                break;
            case S2CBigWheelInfoAck.ResultCode.Success:
                setTitle(0);
                addThings();
                createScrollText();
                break;
            case S2CBigWheelInfoAck.ResultCode.NotOpen:
                ShowEndActivityOpDialog();
                break;
        }
    }, (_, code) => Toast(NetManager.TimeOutOr(code, NoNetworkText)));

    /// <summary>Redraws the balances, the pool, the prices and both countdowns from the record; the argument is not read.</summary>
    public void setTitle(int _)
    {
        var info = Me.PlayerInfo;
        if (lbCountGem is not null) lbCountGem.Text = Utility.F("{0}", info.Crystal);
        if (lbCredit is not null) lbCredit.Text = Utility.F("{0}", info.Credit);
        var wheel = Wheel;
        // Without a proto only the balances above are current: the pool and the prices keep their
        // last text, both timer labels go blank and the free countdown is hidden.
        if (wheel.RawProto is null)
        {
            if (EndTimer?.lbText is { } end) end.Text = "";
            if (NextFreeTimer is not null)
            {
                if (NextFreeTimer.lbText is { } next) next.Text = "";
                NextFreeTimer.Object.SetActive(false);
            }
            return;
        }
        if (lbPoolMoneyCount is not null) lbPoolMoneyCount.Text = Utility.F("{0}", wheel.PoolMoneyTotal);
        if (EndTimer is not null)
        {
            var endMs = wheel.RawProto.ConfigInfo?.EndTime ?? 0;
            // The countdown is begun only for an end still ahead; for a past one it is stopped and
            // its label blanked.
            if (Utility.GetDateTime(endMs) > Utility.CurDateTime)
            {
                EndTimer.SetEndTimeFromUTC(endMs);
                EndTimer.BeginUpdate();
            }
            else
            {
                EndTimer.EndUpdate();
                if (EndTimer.lbText is not null) EndTimer.lbText.Text = "";
            }
        }
        // The free countdown goes with the single roll's price. A free roll shows a price of 0 and
        // hides the countdown; otherwise RollCost is shown and the countdown runs to
        // NextFreeRollTime. The whole block, countdown included, is skipped when CostRoll is not
        // set.
        if (CostRoll is not null)
        {
            CostRoll.Object.SetActive(true);
            if (wheel.IsFree)
            {
                NextFreeTimer?.EndUpdate();
                NextFreeTimer?.Object.SetActive(false);
                CostRoll.SetCostTypeValue(new CrystalProperty(), 0);
            }
            else
            {
                if (NextFreeTimer is not null)
                {
                    NextFreeTimer.Object.SetActive(true);
                    // This time goes in through the local setter, while the activity's end above
                    // uses the UTC one; swapping them would shift the countdown by the difference
                    // between the two clocks.
                    NextFreeTimer.SetEndTimeFromLocal(wheel.NextFreeRollTime);
                    NextFreeTimer.BeginUpdate();
                }
                CostRoll.SetCostTypeValue(new CrystalProperty(), wheel.RollCost);
            }
        }
        // Ten rolls have no free case, so their price does not depend on IsFree.
        CostRoll_10?.SetCostTypeValue(new CrystalProperty(), wheel.RollCost_10);
    }

    /// <summary>Redraws the header and the shop's; public for a template control, nothing in the code calls it.</summary>
    public void OnChanged(int value)
    {
        setTitle(value);
        ShopPart?.SetUI(0);
    }

    /// <summary>
    /// Without the removals here, crystal changes and record notices would go on calling into a
    /// closed panel. The server is told of the closing last, once the record handler is gone.
    /// </summary>
    protected override void DoDispose()
    {
        if (eventLottery is not null) eventLottery.OnClickEvent = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        Me.PlayerInfo.OnCrystalChanged -= setTitle;
        if (Global?.NetManager is { } net)
        {
            net.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CBigWheelRecordNtf, OnServerNTF);
            net.SendMessage(new C2SBigWheelCloseNtf());
        }
    }

    /// <summary>
    /// A win pushed while the wheel is open joins the end of the marquee's list and does not
    /// restart it. Messages of another type or without a record are ignored.
    /// </summary>
    void OnServerNTF(object message, int _)
    {
        if (message is not S2CBigWheelRecordNtf { RecordInfo: { } record } || TextAnimator is null) return;
        TextAnimator.AddData(RecordText(record, false));
    }

    /// <summary>
    /// SetData drops the lines on screen and begins again at the first text, so each successful
    /// info reply restarts the marquee with the record's list.
    /// </summary>
    void createScrollText()
    {
        if (TextAnimator is null || Wheel.RawProto is not { } proto) return;
        TextAnimator.SetData(proto.Records.Select(r => RecordText(r, r.IsBigReward)).ToList());
    }

    /// <summary>
    /// For a record named Ann with 300 of a thing called Gem, the ordinary format gives
    /// "恭喜Ann获得Gem×300". A missing name or thing becomes empty text and a missing reward counts 0,
    /// so an incomplete record still makes a line.
    /// </summary>
    static string RecordText(BigWheelInfoProto.RecordProto record, bool big)
    {
        var holding = record.Reward is { } reward ? ThingsFactory.CreateThingHoldingFromThingProto(reward) : null;
        return Utility.F(big ? BigRecordFormat : RecordFormat, record.Name ?? "", holding?.ThingItem?.Name ?? "", holding?.Count ?? 0);
    }

    public void OpenShop()
    {
        if (ShopPart is null) return;
        ShopPart.Object.SetActive(true);
        WhellPart?.SetActive(false);
        // OpenBigWhell disposes the shop on the way back, so each opening has to go through Init
        // and Prepare again before EnterScreen.
        ShopPart.Init();
        ShopPart.Prepare();
        ShopPart.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void OpenBigWhell()
    {
        ShopPart?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        WhellPart?.SetActive(true);
        // DoShowOffscreen listens to crystal changes but not to credit changes, so credits spent
        // in the shop reach the wheel's own label through this redraw.
        setTitle(0);
    }
}
