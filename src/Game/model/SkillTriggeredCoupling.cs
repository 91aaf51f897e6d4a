namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A bond active while the hero has a skill of any listed group, as talent or in a slot.</summary>
public sealed class SkillTriggeredCoupling : AbstractCoupling
{
    public IReadOnlyList<int> TriggerSkillGroupIDs => TriggerIDs;

    public override bool IsTriggered(Hero? hero)
    {
        if (hero is null) return false;
        if (hero.Talent is { } talent && TriggerIDs.Contains(talent.GroupID)) return true;
        return hero.Skills.Any(s => s?.ThingItem is Skill skill && TriggerIDs.Contains(skill.GroupID));
    }

    protected override string TriggerName(int id) => Skill.GetGroup(id)?.Name ?? "";
}
