/*
 * Builds the scripted walks through the activity screen from shared steps. ToWheel opens the
 * screen from home and waits until the wheel is filled; ToTab adds a press on one tab and a wait
 * until that panel holds its data. The conditions look the screen up through the intent stack each
 * time they run, so the routes can be built before any screen exists. Static fields are
 * initialised in textual order, so ToWheel and DragStripToEnd must stay above the routes that use
 * them.
 */
using Orlin.ProjectMirel.Features.Activities.Cornucopia;
using Orlin.ProjectMirel.Features.Activities.Growth;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.LimitDraw;
using Orlin.ProjectMirel.Features.Activities.Recharge;
using Orlin.ProjectMirel.Features.Activities.Slots;
using Orlin.ProjectMirel.Features.Activities.Templates;
using Orlin.ProjectMirel.Features.Activities.VipGift;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Activities.Wishing;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Activities;

/// <summary>The client's routes into the activity screen: the home screen's activity button, to the lucky wheel with its cells, then the limited draw's tab.</summary>
public static class OpActivityScripts
{
    /// <summary>
    /// Only the top intent counts: with another one above it this is null, and the conditions built
    /// on it stay unmet instead of throwing.
    /// </summary>
    static UIOpActivity? Screen => (IntentStack.Peek() as OpActivityIntent)?.Panel<UIOpActivity>();

    /// <summary>
    /// Null when the panel held in goOpActivity carries no wheel component, as on another
    /// activity's tab.
    /// </summary>
    static UIBigWhell? Wheel => Screen?.goOpActivity?.GetComponent<UIBigWhell>();

    /// <summary>
    /// The last step asks for exactly 12 cells, at least one news label and a ScreenBlocker counter
    /// of zero. The counter matters because the routes go straight on to a press or drag, which
    /// should not start while the screen is blocked.
    /// </summary>
    static readonly ScriptStep[] ToWheel =
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the activity button", () => ScriptInput.Named(ActivitiesFeature.GrowthFundButton), () => IntentStack.Peek() is OpActivityIntent),
        ScriptStep.WaitFor("the lucky wheel with its cells and the news", () =>
            Wheel is { State: UIState.Onscreen, ContentPos.Children.Count: 12, TextAnimator.allLabels.Count: > 0 } && ScreenBlocker.Counter == 0),
    ];

    /// <summary>Drags the fifth tab onto the first: twice, the strip moves as far left as it goes.</summary>
    static readonly ScriptStep DragStripToEnd = ScriptStep.Drag("the tab strip to its end", () =>
        Screen?.imageDic.Values.ToList() is { Count: > 4 } tabs ? (tabs[4], tabs[0]) : null);

    public static readonly ScreenScript OpActivity = new("opactivity", ToWheel) { IsRoute = true };

    /// <summary>
    /// The press is complete once the shop is on screen; the wait after it also needs at least one
    /// item in the list, so a shop that is up but still empty does not end the route.
    /// </summary>
    public static readonly ScreenScript CreditShop = new("opactivityshop",
    [
        .. ToWheel,
        ScriptStep.Press("the credit shop button", () => Wheel?.eventShop, () => Wheel?.ShopPart is { State: UIState.Onscreen }),
        ScriptStep.WaitFor("the credit shop with its goods", () => Wheel?.ShopPart is { State: UIState.Onscreen, ShopList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };

    /// <summary>
    /// From the wheel to another activity's tab, until its panel shows what it asked the server for; a tab beyond the
    /// strip's right edge is first brought in by dragging the strip to its end.
    /// </summary>
    static ScreenScript ToTab(string name, string what, int id, Func<SceneObject, bool> ready, bool beyondStrip = false) => new(name,
    [
        .. ToWheel,
        .. beyondStrip ? [DragStripToEnd, DragStripToEnd] : Array.Empty<ScriptStep>(),
        ScriptStep.Press("the tab of " + what, () => Screen?.imageDic.GetValueOrDefault(id)?.collider, () => Screen?.mCurOpActiId == id),
        ScriptStep.WaitFor(what + " with what the server sent", () =>
            Screen?.goOpActivity is { } panel && panel.GetComponent<OrlinUIBase>() is { State: UIState.Onscreen } && ready(panel) && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };

    /// <summary>
    /// Needs both the data in mShowList and the reward objects built under gdAwardList, so a
    /// half-filled panel does not pass.
    /// </summary>
    public static readonly ScreenScript LimitedDraw = ToTab("opactivitydraw", "the limited draw", OpActivityTemplates.LimitDrawId,
        p => p.GetComponent<UIDrawCardActivity>() is { mShowList.Count: > 0, gdAwardList.Object.Children.Count: > 0 });

    public static readonly ScreenScript SlotMachine = ToTab("opactivityslots", "the slot machine", OpActivityTemplates.SlotMachineId,
        p => p.GetComponent<UIOpActivityYingCaiShen>() is { moneyList.Count: > 0, notification.allLabels.Count: > 0 });

    public static readonly ScreenScript Wishing = ToTab("opactivitywish", "the wishing", OpActivityTemplates.WishingId,
        p => p.GetComponent<UILuckPrizeGold>() is { info: not null, timeend: true });

    /// <summary>
    /// Either sub-panel ends the wait, because UICornucopia enters the choice when nothing is
    /// bought and the reward panel otherwise. A route that accepted only one would hang for players
    /// in the other state.
    /// </summary>
    public static readonly ScreenScript Cornucopia = ToTab("opactivitycornucopia", "the cornucopia", OpActivityTemplates.CornucopiaId,
        p => p.GetComponent<UICornucopia>() is { _data: not null, uiCornucopiaChoose.State: UIState.Onscreen } or { _data: not null, uiCornucopiaGet.State: UIState.Onscreen });

    /// <summary>
    /// RechargeTier spreads the steps of this route, so this field has to be initialised before
    /// that one.
    /// </summary>
    public static readonly ScreenScript RechargeTotal = ToTab("opactivityrecharge", "the cumulative recharge", OpActivityTemplates.RechargeTotalId,
        p => p.GetComponent<UIOpActivityRchargeReward>() is { list.Count: > 0 });

    /// <summary>
    /// Serves the conditions of RechargeTier. With 6 tiers its press is complete when rewardIndex
    /// is 5; its wait then counts the icons not yet destroyed and needs exactly 3, so a last tier
    /// with another number of rewards would never satisfy it.
    /// </summary>
    static UIOpActivityRchargeReward? Recharge => Screen?.goOpActivity?.GetComponent<UIOpActivityRchargeReward>();

    /// <summary>The cumulative recharge with its last tier chosen: the tier whose rewards fill the box most.</summary>
    public static readonly ScreenScript RechargeTier = new("opactivityrechargetier",
    [
        .. RechargeTotal.Steps,
        ScriptStep.Press("the last tier's mark", () => Recharge?.scalesGameobj?.Children.LastOrDefault()?.GetComponent<BoxCollider>(),
            () => Recharge is { list.Count: > 0 } r && r.rewardIndex == r.list.Count - 1),
        ScriptStep.WaitFor("the last tier's rewards", () => Recharge?.rewardTable?.Object.Children.Count(c => !c.IsDestroyed && c.GetComponent<UniIcon>() is not null) == 3),
    ])
    { IsRoute = true };

    /// <summary>
    /// From here down the routes pass beyondStrip, which puts two strip drags before the tab press.
    /// A drag has end points only when imageDic holds more than four tabs.
    /// </summary>
    public static readonly ScreenScript DayRecharge = ToTab("opactivitydayrecharge", "the day recharge", OpActivityTemplates.DayRechargeId,
        p => p.GetComponent<ActivityDayRecharge>() is { DayRewardListContent.Object.Children.Count: > 0 }, beyondStrip: true);

    public static readonly ScreenScript WeekRecharge = ToTab("opactivityweekrecharge", "the week recharge", OpActivityTemplates.WeekRechargeId,
        p => p.GetComponent<WeekRecharge>() is { DayRewardListContent.Object.Children.Count: > 0 }, beyondStrip: true);

    /// <summary>
    /// BtnStatusNow must be exactly 1 and the row must already have its Minfo; a player whose
    /// button is in another state never satisfies this wait.
    /// </summary>
    public static readonly ScreenScript ContinueCharge = ToTab("opactivitycontinue", "the continuous recharge", OpActivityTemplates.ContinueChargeId,
        p => p.GetComponent<ContinueCharge>() is { BtnStatusNow: 1, OpAcContent: { } row } && row.GetComponent<DayRechargContent>()?.Minfo is not null, beyondStrip: true);

    /// <summary>
    /// Checks the data behind the reusable list, not the row objects made from it.
    /// </summary>
    public static readonly ScreenScript Spending = ToTab("opactivityspending", "the cumulative spending", OpActivityTemplates.SpendingId,
        p => p.GetComponent<UIOpActivityGrandTotal>() is { GridList.DataList.DataCount: > 0 }, beyondStrip: true);

    public static readonly ScreenScript GrowthFund = ToTab("opactivitygrowth", "the growth fund", OpActivityTemplates.GrowthFundId,
        p => p.GetComponent<UIOpActivityGrowth>() is { list.DataList.DataCount: > 0 }, beyondStrip: true);

    /// <summary>
    /// Index 0 is a valid choice, so only a negative index or a missing panel keeps the route
    /// waiting.
    /// </summary>
    public static readonly ScreenScript VipGift = ToTab("opactivityvipgift", "the weekly VIP gift", OpActivityTemplates.VipGiftId,
        p => p.GetComponent<UIWeekVipGift>() is { CurrentIndex: >= 0 }, beyondStrip: true);
}
