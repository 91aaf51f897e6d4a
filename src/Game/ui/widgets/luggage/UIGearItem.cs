/*
 * While the base cell shows a holding it calls Fill for the gear's labels, then FindOwner and
 * OwnerText for the wearer line; CheckNew runs once a press has cleared a new mark.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>A gear cell of the gear bag and the gear selectors: level out of the maximum, main value, refine level and wearer.</summary>
public sealed class UIGearItem : UILuggageItem
{
    static Me Me => Me.Ins;

    public Label? GearLevel, GearMajorBufValue, RefineLevel;

    protected override string WrongOwnerMessage => "Luggage has Wrong GearHolding Data!";

    protected override void Fill(ItemHolding holding)
    {
        if (holding is not GearHolding gear) return;
        Text(GearLevel, "[89ef51]" + gear.Level + "[-]/" + gear.MaxLevel);
        Text(GearMajorBufValue, "+" + gear.MajorValue);
        if (RefineLevel is null) return;
        // Refine level 0 hides the label; level 3 shows "+3".
        RefineLevel.Object.SetActive(gear.RefineLevel > 0);
        RefineLevel.Text = "+" + gear.RefineLevel;
    }

    protected override Hero? FindOwner(ItemHolding holding)
    {
        Hero? owner = null;
        // Matches by LocalID, skipping empty gear slots; without an active formation the loop runs
        // over nothing and the result is null.
        foreach (var hero in Me.ActiveArray?.MyCards ?? [])
            if (hero.Gears.Any(g => g?.LocalID == holding.LocalID)) owner = hero;
        return owner;
    }

    protected override string OwnerText(Hero owner) => RarityX.StringColor[(int)(owner.Config?.Rarity ?? ERarity.White)] + owner.Config?.Name;

    protected override void CheckNew() => Me.Luggage.CheckNewGear();
}
