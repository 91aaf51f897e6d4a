using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The route to the recharge screen through the home screen's crystal button, up to its products.</summary>
public static class RechargeScripts
{
    static UICharge? Screen => ScriptStep.IsOnTop<ChargeIntent>(out var charge) ? charge.Panel<UICharge>() : null;

    public static readonly ScreenScript Charge = new("charge",
    [
        HomeScripts.Up(),
        ScriptStep.Press("the crystal button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnAddCrystal, () => IntentStack.Peek() is ChargeIntent),
        ScriptStep.WaitFor("the recharge screen with its products", () =>
        {
            if (Screen is not { State: UIState.Onscreen } screen || screen.ChargeList?.DataList is not { DataCount: > 0 } list || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the recharge screen shows {list.DataCount} rows of products");
            return true;
        }),
    ])
    { IsRoute = true };
}
