/*
 * Connects the item bag panel to the home and back navigation, then initialises and fills it;
 * unlike the gear bag's intent it keeps no state between showings.
 */
using Orlin.ProjectMirel.Features.Cultivation.Bags;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>The item bag screen ("ItemBag").</summary>
public sealed class ItemBagIntents : OrlinUIIntent
{
    public const string PanelName = "ItemBag", TemplateName = "UIItemBag", Bundle = "uiitembag";

    ItemBagManager? Bag => Panel<ItemBagManager>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Bag is not { } bag) return;
        bag.OnHomePage = IntentStack.GoHome;
        bag.OnReturn = IntentStack.GoBack;
        bag.Init();
        bag.SetData();
    }

    public override void ClearPanelData()
    {
        // Releases the two navigation handlers before the base clears its own data; a missing
        // panel skips only this step.
        if (Bag is { } bag) bag.OnHomePage = bag.OnReturn = null;
        base.ClearPanelData();
    }
}
