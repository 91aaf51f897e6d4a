/*
 * Binds the shared paged tab to the equipment table: the base class asks RowIds for the ids,
 * resolves each through ThingOf, drops those that give null and spreads the rest over pages.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The codex's gear: every row of the equipment table.</summary>
public sealed class CollectionGearPanel : CollectionPanel<Gear, ItemCollectionGear, ItemCollectionPageGear>
{
    static EquipmentTemplateManager? EquipmentTemplates => EquipmentTemplateManager.Instance;

    protected override string PageTemplate => ItemCollectionPageGear.TemplateName;
    protected override string EntryTemplate => ItemCollectionGear.TemplateName;
    /// <summary>
    /// Without a table manager this yields no ids, and PageCount(0) still gives one empty page.
    /// </summary>
    protected override IEnumerable<int> RowIds() => (EquipmentTemplates?.Items ?? []).Select(r => r.Id);
    protected override Gear? ThingOf(int id) => Gear.Get(id);
}
