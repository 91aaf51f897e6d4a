/*
 * Supplies the shared list controller with heroes: the table's rows without the ignored ids, the
 * profession as filter category, and the hero fields of the intent that remember filter and page.
 * The base class calls ReadRows whenever it builds its lists, then filters, sorts and pages the
 * result itself.
 */
namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>The heroes' tab: every hero of the hero table but the ignored ones, filtered by profession.</summary>
public sealed class IllustDictMirelerController : IllustDictListController<HeroConfig>
{
    static HeroTemplateManager? HeroTemplates => HeroTemplateManager.Instance;

    public List<int> IgnoreList { get; private set; } = [];

    public List<HeroConfig> AllMirelerDataList => AllList;
    public List<HeroConfig> FilteredMirelerDataList => FilteredList;

    protected override Filter AllFilter => Filter.Mireler_All;
    protected override UIIllustDictFilterPanel.FilterCategory FilterCat => UIIllustDictFilterPanel.FilterCategory.Mireler;
    protected override string PanelName => "Mireler";

    protected override IEnumerable<HeroConfig> ReadRows()
    {
        // Copied anew at each build, before the query that reads it, so a changed ignore list
        // takes effect the next time the tab is prepared.
        IgnoreList = [.. IllustDictRecords.IgnoreList];
        return (HeroTemplates?.Items ?? [])
            .Where(row => !IgnoreList.Contains(row.HeroId))
            .Select(row => HeroConfig.TryGet(row.HeroId)).OfType<HeroConfig>();
    }

    /// <summary>
    /// Relies on the profession enum's order: 0 gives 2, Mireler_HeavySwordsman, and 3 gives 5,
    /// Mireler_Mage.
    /// </summary>
    protected override Filter FilterOf(HeroConfig entry) => (Filter)((int)entry.Profession + 2);

    protected override void ShowOn(UIDictPage page, IEnumerable<HeroConfig> entries) => page.SetMirelerData(entries);

    protected override Filter RememberedFilter(IllustDictIntent intent) => intent.RememberMirelerFilter;
    protected override void RememberFilter(IllustDictIntent intent, Filter filter) => intent.RememberMirelerFilter = filter;
    protected override int RememberedPage(IllustDictIntent intent) => intent.RememberMirelerPage;
    protected override void RememberPage(IllustDictIntent intent, int page) => intent.RememberMirelerPage = page;
}
