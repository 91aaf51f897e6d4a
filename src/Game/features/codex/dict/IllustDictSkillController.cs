/*
 * Supplies the shared list controller with skills: the table's rows up to a highest type, the type
 * as filter category, and the skill fields of the intent that remember filter and page. The base
 * class filters, sorts and pages them.
 */
namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>The skills' tab: the leader, assistant, passive and active skills of the skill table, filtered by type.</summary>
public sealed class IllustDictSkillController : IllustDictListController<Skill>
{
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;

    public List<Skill> AllSkillDataList => AllList;
    public List<Skill> FilteredSkillDataList => FilteredList;

    protected override Filter AllFilter => Filter.Skill_All;
    protected override UIIllustDictFilterPanel.FilterCategory FilterCat => UIIllustDictFilterPanel.FilterCategory.Skill;
    protected override string PanelName => "Skill";

    /// <summary>
    /// The comparison is by enum order, so types numbered after Initiative are left out, even under
    /// Skill_All. Rows for which Skill.Get gives null are dropped too.
    /// </summary>
    protected override IEnumerable<Skill> ReadRows() =>
        (SkillTemplates?.Items ?? [])
            .Where(row => row.SkillType <= ESkillType.Initiative)
            .Select(row => Skill.Get(row.SkillId)).OfType<Skill>();

    /// <summary>
    /// Type 0 gives 14, Skill_Leader, and type 3 gives 17, Skill_Battle, so the enum's order must
    /// match the filters.
    /// </summary>
    protected override Filter FilterOf(Skill entry) => (Filter)((int)entry.SkillType + 14);

    protected override void ShowOn(UIDictPage page, IEnumerable<Skill> entries) => page.SetSkillData(entries);

    protected override Filter RememberedFilter(IllustDictIntent intent) => intent.RememberSkillFilter;
    protected override void RememberFilter(IllustDictIntent intent, Filter filter) => intent.RememberSkillFilter = filter;
    protected override int RememberedPage(IllustDictIntent intent) => intent.RememberSkillPage;
    protected override void RememberPage(IllustDictIntent intent, int page) => intent.RememberSkillPage = page;
}
