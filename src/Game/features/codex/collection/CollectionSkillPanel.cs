/*
 * Binds the shared paged tab to the skill table: RowIds supplies SkillId values in table order,
 * and the base class turns them into Skill objects through ThingOf before cutting them into pages.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The codex's skills: every row of the skill table.</summary>
public sealed class CollectionSkillPanel : CollectionPanel<Skill, ItemCollectionSkill, ItemCollectionPageSkill>
{
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;

    protected override string PageTemplate => ItemCollectionPageSkill.TemplateName;
    protected override string EntryTemplate => ItemCollectionSkill.TemplateName;
    protected override IEnumerable<int> RowIds() => (SkillTemplates?.Items ?? []).Select(r => r.SkillId);
    /// <summary>
    /// A null result is filtered out, so later skills move up.
    /// </summary>
    protected override Skill? ThingOf(int id) => Skill.Get(id);
}
