namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A bond active while the hero wears any one of the listed gears.</summary>
public sealed class GearTriggeredCoupling : AbstractCoupling
{
    public IReadOnlyList<int> TriggerGearIDs => TriggerIDs;

    public override bool IsTriggered(Hero? hero) =>
        hero is not null && hero.Gears.Any(g => g?.ThingItem is { } gear && TriggerIDs.Contains(gear.ID));

    protected override string TriggerName(int id) => Gear.Get(id)?.Name ?? "";
}
