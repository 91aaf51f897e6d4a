namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

using ETag = UICommonGearItem.ETag;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;

/// <summary>
/// What the strengthen screen's two gear pickers share: one pick confirms at once, the shown gear is left out, and
/// the list is worn gear below the cap, unworn below it, then worn and unworn at or above it, each sorted by rarity,
/// level and slot. The screen comes back on the pick, or on its last gear when the picker is left.
/// </summary>
public abstract class GearPickers(int filteredGear) : GearMultiSelectorBaseIntents
{
    static Me Me => Me.Ins;

    const string Category = "UI";

    public int mFilteredGear { get; } = filteredGear;

    /// <summary>The level the groups split at, and the gear's own level it is compared with.</summary>
    protected abstract int Cap(GearHolding gear);

    protected abstract int Reached(GearHolding gear);

    /// <summary>The tag a gear at its cap shows.</summary>
    protected abstract ETag CapTag(GearHolding gear);

    protected virtual bool Listed(GearHolding gear) => true;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = false;
    }

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var gears = Me.Luggage.Gears.OfType<GearHolding>().Where(g => g.LocalID != mFilteredGear && Listed(g)).ToList();
        List<GearHolding> Group(bool worn, bool capped) => FilterX.SortGearByRarityLevel(gears.Where(g => (g.User is not null) == worn && AtCap(g) == capped).ToList());
        return [.. Group(worn: true, capped: false), .. Group(worn: false, capped: false), .. Group(worn: true, capped: true), .. Group(worn: false, capped: true)];
    }

    bool AtCap(GearHolding gear) => Reached(gear) >= Cap(gear);

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, UICommonItem.EState state1, UICommonItem.EState state2)
    {
        base.internalSetData(widget, pair, state1, state2);
        if (widget.GetComponent<UICommonGearItemGroup>() is not { } row) return;
        for (var i = 0; i < row.itemGroup.Length; i++)
        {
            if (row.itemGroup[i] is not { } cell) continue;
            var gear = (i == 0 ? pair.Item1 : pair.Item2) as GearHolding;
            cell.ShowTag(gear is not null && AtCap(gear) ? CapTag(gear) : ETag.None);
        }
    }

    /// <summary>Gives the strengthen screen under the picker its gear and tab, then closes the picker.</summary>
    public static void ReturnToScreen(GearHolding? gear, GearStrengthenIntents.ETab tab)
    {
        if (IntentStack.GetIntentByType(typeof(GearStrengthenIntents)) is GearStrengthenIntents intent) intent.SetData(gear, tab);
        else DebugLog.LogError("Top intent is not gear strengthen intent!", Category);
        IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }
}

/// <summary>The level-up tab's picker: every bag gear but the shown one, those at the player's cap last.</summary>
public sealed class GearStrengthSelectorIntents(int filteredGear) : GearPickers(filteredGear)
{
    protected override int Cap(GearHolding gear) => gear.MaxLevel;

    protected override int Reached(GearHolding gear) => gear.Level;

    protected override ETag CapTag(GearHolding gear) => ETag.LevelMax;
}

/// <summary>The refine tab's picker: blue and better gear but the shown one, those at their refine maximum last.</summary>
public sealed class GearRefineSelectorIntents(int filteredGear) : GearPickers(filteredGear)
{
    protected override int Cap(GearHolding gear) => gear.MaxRefineLevel;

    protected override int Reached(GearHolding gear) => gear.RefineLevel;

    protected override ETag CapTag(GearHolding gear) => ETag.RefineMax;

    protected override bool Listed(GearHolding gear) => gear.Gear?.Rarity is not (ERarity.White or ERarity.Green);

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        base.SetPanelSettings(panel);
        panel.spCustomLabel?.Object.SetActive(true);
    }
}
