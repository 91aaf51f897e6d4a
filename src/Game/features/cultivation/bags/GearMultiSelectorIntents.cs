using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>Up to five of all the bag's gear on the shared picker, confirmed when the fifth is picked, with the unload entry.</summary>
public sealed class GearMultiSelectorIntents : GearMultiSelectorBaseIntents
{
    static Me Me => Me.Ins;

    public const int MaxSelection = 5;

    public override IEnumerable<ItemHolding?> GetFilterList() => Me.Luggage.Gears;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = MaxSelection;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = true;
    }
}
