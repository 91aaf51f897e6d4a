namespace Orlin.ProjectMirel.Features.HeroCards.Selectors;

/// <summary>The formation editor's gear picker for one slot: worn gears of the slot's kind first, never the gear in the slot.</summary>
public sealed class ArrayEditorGearSelectorIntents(EGearSlot slot, GearHolding? worn) : GearMultiSelectorBaseIntents
{
    static Me Me => Me.Ins;

    readonly EGearSlot _selfSlot = slot;
    readonly GearHolding? _selfHolding = worn;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = _selfHolding is not null;
    }

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var ofSlot = Me.Luggage.Gears.OfType<GearHolding>()
            .Where(g => g.LocalID != _selfHolding?.LocalID && g.Gear?.Slot == _selfSlot).ToList();
        return [.. FilterX.SortGearByRarityLevel(ofSlot.Where(g => g.User is not null).ToList()), .. FilterX.SortGearByRarityLevel(ofSlot.Where(g => g.User is null).ToList())];
    }
}
