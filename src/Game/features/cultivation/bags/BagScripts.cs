/*
 * Walks the client from the home screen into the bags by pressing buttons in order, each press
 * paired with a condition that tells it took effect. The gear routes share one opening sequence,
 * and the selling one adds its own steps after it. Routes end in a wait for a settled screen,
 * since the lists enter later than the panels.
 */
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>The client's routes of the gear and item bags, entered from the home screen's bag menu as a player enters them.</summary>
public static class BagScripts
{
    /// <summary>
    /// Looked up on each use, because the scripts are built before the screen exists. It gives null
    /// until then, so the conditions below read it through null checks.
    /// </summary>
    static GearBagManager? GearBag => SceneObject.FindFirst<GearBagManager>();

    static ItemBagManager? ItemBag => SceneObject.FindFirst<ItemBagManager>();

    static ScriptStep OpenMenu() =>
        ScriptStep.Press("the bag button", () => ScriptInput.Named("btnLuggage"), () => MainSceneIntents.SubMenuUp("luggagePanel"));

    /// <summary>
    /// The last wait also needs the list onscreen and no screen block, as the list enters a frame
    /// after its panel and blocks input while it does.
    /// </summary>
    static IEnumerable<ScriptStep> OpenGearBag() =>
    [
        MainSceneIntents.Up(),
        OpenMenu(),
        ScriptStep.Press("the gear button", () => ScriptInput.Named("btnEquipment"), () => IntentStack.Peek() is GearBagIntents),
        ScriptStep.WaitFor("the gear bag", () => ScriptStep.IsOnTop<GearBagIntents>(out _) && GearBag?.gearList is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    /// <summary>
    /// The spread runs the iterator once, at type initialisation; the lookups stay in lambdas and
    /// wait for the script to run.
    /// </summary>
    public static readonly ScreenScript Bag = new("bag", [.. OpenGearBag()]) { IsRoute = true };

    /// <summary>The gear bag's sell button, then the first two unworn gears ticked.</summary>
    public static readonly ScreenScript BagSell = new("bagsell",
    [
        .. OpenGearBag(),
        ScriptStep.Press("the sell button", () => GearBag?.btnSell, () => GearBag?.mStatus == BagStatus.MultiSelect),
        ScriptStep.WaitFor("the gear bag in sell mode", () => GearBag is { gearList.State: UIState.Onscreen } bag && bag.GearItems.Count > 1 && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the first gear's tick", () => GearBag?.GearItems.ElementAtOrDefault(0)?.SelectCheckBox, () => GearBag?.NormalSellingCart.Count + GearBag?.HighLevelSellingCart.Count > 0),
        ScriptStep.Press("the second gear's tick", () => GearBag?.GearItems.ElementAtOrDefault(1)?.SelectCheckBox, () => GearBag?.NormalSellingCart.Count + GearBag?.HighLevelSellingCart.Count > 1),
    ]);

    public static readonly ScreenScript Items = new("itembag",
    [
        MainSceneIntents.Up(),
        OpenMenu(),
        ScriptStep.Press("the item button", () => ScriptInput.Named("btnItem"), () => IntentStack.Peek() is ItemBagIntents),
        ScriptStep.WaitFor("the item bag", () => ScriptStep.IsOnTop<ItemBagIntents>(out _) && ItemBag?.itemList is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
