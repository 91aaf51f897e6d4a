/*
 * Walks the client from the home screen to the gear strengthen screen by pressing real controls
 * and waiting for their effect. Open reaches the screen and Pick swaps in a gear through the
 * picker; Gear runs these two, and Refine goes on to the second tab. The steps are built once,
 * when the static fields are initialised, so each lookup sits in a lambda that runs only when its
 * step does.
 */
using Orlin.ProjectMirel.Features.Cultivation.Refine;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>The client's route and sample of the gear strengthen screen, entered from the home screen's strengthen menu as a player enters it.</summary>
public static class GearStrengthenScripts
{
    static Me Me => Me.Ins;

    /// <summary>The refine tab opens at level 22; the sample raises the guest above it.</summary>
    const int RaisedLevel = 30;
    /// <summary>
    /// An item id, compared with ThingItem.ID and not with a holding's LocalID. Its gear needs a
    /// MaxRefineLevel above 0 for the Refine script, as ShowTab otherwise hands the refine tab no
    /// gear.
    /// </summary>
    const int BlueWeapon = 20000302;

    /// <summary>
    /// Searched anew on each read, and null while no such screen exists, which is why the steps use
    /// null-conditional access.
    /// </summary>
    static UIGearStrengthen? Screen => SceneObject.FindFirst<UIGearStrengthen>();

    /// <summary>
    /// The press ends on the intent being on top, which can come before the panel is at rest; the
    /// last wait also asks for Onscreen and no screen blocker, so the next press meets a settled
    /// screen.
    /// </summary>
    static IEnumerable<ScriptStep> Open() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the strengthen menu", () => ScriptInput.Named("btnEnchance"), () => MainSceneIntents.SubMenuUp("enchancePanel")),
        ScriptStep.Press("the gear strengthen button", () => ScriptInput.Named("btnEquipEnchance"), () => IntentStack.Peek() is GearStrengthenIntents),
        ScriptStep.WaitFor("the gear strengthen screen", () => ScriptStep.IsOnTop<GearStrengthenIntents>(out _) && Screen is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    /// <summary>The head pressed, the gear of that id picked in the picker, back on the screen with it.</summary>
    static IEnumerable<ScriptStep> Pick(string what, Func<Component?> head, int gearId) =>
    [
        ScriptStep.Press(what, head, () => IntentStack.Peek() is GearPickers),
        ScriptStep.WaitFor("the gear picker", () => IntentStack.Peek() is GearPickers && SceneObject.FindFirst<UICommonMultiSelector>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the gear " + gearId + " in the picker", () => SceneObject.FindFirst<UICommonMultiSelector>()?.Object.GetComponentsInChildren<UICommonGearItem>()
            .FirstOrDefault(c => c.Data?.ThingItem?.ID == gearId)?.btnClick, () => IntentStack.Peek() is not GearPickers),
        ScriptStep.WaitFor("the screen with the picked gear", () => ScriptStep.IsOnTop<GearStrengthenIntents>(out _) && Screen is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0
            && Me.Luggage.GetHolding(Me.Luggage.Gears, Screen.GearLocalId)?.ThingItem?.ID == gearId),
    ];

    public static readonly ScreenScript Gear = new("gear",
    [
        .. Open(),
        .. Pick("the level-up tab's gear", () => Screen?.gearLevelupUI?.HeadCtrller, BlueWeapon),
    ])
    { IsRoute = true };

    /// <summary>
    /// The raised guest level matters here: below RefineOpenLevel, ShowTab refuses the tab and
    /// ShownTab does not become 1. The stone conversion has to be confirmed and gone before the
    /// script ends on the refine tab itself.
    /// </summary>
    public static readonly ScreenScript Refine = new("gearrefine",
    [
        .. Open(),
        .. Pick("the level-up tab's gear", () => Screen?.gearLevelupUI?.HeadCtrller, BlueWeapon),
        ScriptStep.Press("the refine tab", () => Screen?.strengthenTab?.Buttons?[1].Button, () => Screen is { ShownTab: 1 }),
        ScriptStep.WaitFor("the refine tab with its stone conversion", () => Screen?.gearRefineUI is { State: UIState.Onscreen, Gear: not null } && SceneObject.FindFirst<GearRefineStoneConversion>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the conversion's confirm", () => SceneObject.FindFirst<GearRefineStoneConversion>()?.ButtonConfirm, () => SceneObject.FindFirst<GearRefineStoneConversion>() is null),
        ScriptStep.WaitFor("the refine tab alone", () => SceneObject.FindFirst<GearRefineStoneConversion>() is null && ScreenBlocker.Counter == 0),
    ])
    { GuestLevel = RaisedLevel };
}
