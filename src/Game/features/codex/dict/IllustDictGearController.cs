/*
 * Supplies the shared list controller with gear: its rows, the slot as filter category, the page
 * method that shows gear, and the gear fields of the intent that remember filter and page.
 * Listing, sorting and paging stay in the base class.
 */
namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>The gear tab: every gear of the equipment table, filtered by slot.</summary>
public sealed class IllustDictGearController : IllustDictListController<Gear>
{
    static EquipmentTemplateManager? EquipmentTemplates => EquipmentTemplateManager.Instance;

    public List<Gear> AllGearDataList => AllList;
    public List<Gear> FilteredGearDataList => FilteredList;

    protected override Filter AllFilter => Filter.Gear_All;
    protected override UIIllustDictFilterPanel.FilterCategory FilterCat => UIIllustDictFilterPanel.FilterCategory.Gear;
    protected override string PanelName => "Gear";

    /// <summary>
    /// Rows for which Gear.Get gives null are dropped by OfType, and a missing template manager
    /// gives an empty list.
    /// </summary>
    protected override IEnumerable<Gear> ReadRows() =>
        (EquipmentTemplates?.Items ?? []).Select(row => Gear.Get(row.Id)).OfType<Gear>();

    /// <summary>
    /// Relies on the slot enum's order matching the filters: slot 0 gives 8, Gear_Head, and slot 3
    /// gives 11, Gear_Jewelry.
    /// </summary>
    protected override Filter FilterOf(Gear entry) => (Filter)((int)entry.Slot + 8);

    protected override void ShowOn(UIDictPage page, IEnumerable<Gear> entries) => page.SetGearData(entries);

    protected override Filter RememberedFilter(IllustDictIntent intent) => intent.RememberGearFilter;
    protected override void RememberFilter(IllustDictIntent intent, Filter filter) => intent.RememberGearFilter = filter;
    protected override int RememberedPage(IllustDictIntent intent) => intent.RememberGearPage;
    protected override void RememberPage(IllustDictIntent intent, int page) => intent.RememberGearPage = page;
}
