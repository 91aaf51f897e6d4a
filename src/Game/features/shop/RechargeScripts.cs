/*
 * Describes walks through the recharge, VIP and package screens as lists of steps. Each starts by
 * bringing up the home screen, then presses a button or opens the popup itself, and waits until
 * the result is really on show. The properties Screen, Vip and PackageShop look at the intent
 * stack anew on each read and give null while another screen is on top, so a waiting step can ask
 * again and again without holding on to an old panel.
 */
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The routes to the recharge screen through the home screen's crystal button, up to its products, and to the VIP
/// detail screen through the VIP button; and the VIP level-up popup over the home screen.
/// </summary>
public static class RechargeScripts
{
    static UICharge? Screen => ScriptStep.IsOnTop<ChargeIntent>(out var charge) ? charge.Panel<UICharge>() : null;

    /// <summary>
    /// The button is looked up by the constant that also names the home entry, so the two cannot
    /// drift apart.
    /// </summary>
    public static readonly ScreenScript Charge = new("charge",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the crystal button", () => ScriptInput.Named(RechargeFeature.CrystalButton), () => IntentStack.Peek() is ChargeIntent),
        ScriptStep.WaitFor("the recharge screen with its products", () =>
        {
            // Being on top is not enough: the panel must have finished entering, its list must
            // hold data and no screen blocker may be left. Until then the step answers false and
            // logs nothing.
            if (Screen is not { State: UIState.Onscreen } screen || screen.ChargeList?.DataList is not { DataCount: > 0 } list || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the recharge screen shows {list.DataCount} rows of products");
            return true;
        }),
    ])
    { IsRoute = true };

    static UIVipDetail? Vip => ScriptStep.IsOnTop<VipIntent>(out var vip) ? vip.Panel<UIVipDetail>() : null;

    /// <summary>
    /// Ends by pressing the button at index 3, which is VIP 3 since the levels count from 0, and
    /// checks that the list's selected level followed.
    /// </summary>
    public static readonly ScreenScript VipDetail = new("vip",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the VIP button", () => ScriptInput.Named("btnVip"), () => IntentStack.Peek() is VipIntent),
        ScriptStep.WaitFor("the VIP detail screen", () =>
        {
            if (Vip is not { State: UIState.Onscreen } screen || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the VIP detail screen shows level {screen.BtnList?.SelectedLevel}");
            return true;
        }),
        ScriptStep.Press("the VIP 3 button", () => Vip?.BtnList?.btnArray[3]?.button, () => Vip?.BtnList?.SelectedLevel == 3),
    ])
    { IsRoute = true };

    /// <summary>The package shop the card shop's gift or item tab shows, while the card shop is on top.</summary>
    static UIPkgItemShop? PackageShop => IntentStack.Peek() is DrawCardIntent ? SceneObject.FindFirst<UIPkgItemShop>() : null;

    /// <summary>
    /// The package shop is part of the card shop and has no intent of its own, so it is searched
    /// for in the scene once the gift tab is pressed.
    /// </summary>
    public static readonly ScreenScript Packages = new("packages",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the shop button", () => ScriptInput.Named("btnShop"), () => IntentStack.Peek() is DrawCardIntent),
        ScriptStep.Press("the gift tab", () => ScriptInput.OnTop("gift"), () => PackageShop is not null),
        ScriptStep.WaitFor("the gift packages", () =>
        {
            // The pattern also covers a shop whose list has no data yet: it fails to match, and
            // the step goes on waiting.
            if (PackageShop is not { ShopList.DataList: { DataCount: > 0 } list } || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the package shop shows {list.DataCount} gift packages");
            return true;
        }),
    ])
    { IsRoute = true };

    /// <summary>
    /// Performs the intent with the same arguments as the listener for a risen level, so the popup
    /// can be seen without a level being gained. Unlike the other three, it is not marked as a
    /// route.
    /// </summary>
    public static readonly ScreenScript VipUp = new("vipup",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("show the VIP level-up popup", () => new VipUpIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true)),
        ScriptStep.WaitFor("the VIP level-up popup", () => ScriptStep.IsOnTop<VipUpIntent>(out var up) && up.Panel<UIVipUpCtrller>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ]);
}
