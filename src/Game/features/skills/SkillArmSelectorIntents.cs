namespace Orlin.ProjectMirel.Features.Skills;

using EState = UICommonItem.EState;

/// <summary>
/// The picker that arms one of a hero's skill slots: the bag's skills of the slot's type but the one in it, in the
/// bag's default order; a skill that clashes with the hero's talent is marked and cannot be picked. With
/// <c>includeUnload</c> the take-off entry leads the list.
/// </summary>
public sealed class SkillArmSelectorIntents(ESkillType filterType, SkillHolding? armed, Skill? talent, bool includeUnload) : SkillMultiSelectorBaseIntent
{
    public ESkillType filterType { get; } = filterType;
    public SkillHolding? armed { get; } = armed;
    public Skill? talent { get; } = talent;

    protected override bool IncludeUnload => includeUnload;

    public override IEnumerable<ItemHolding?> GetFilterList() => DefaultWalk(s => s.Skill?.SkillType == filterType && s.LocalID != armed?.LocalID);

    /// <summary>The same group as the talent, the group the talent excludes, or a group that excludes the talent's.</summary>
    public bool ClashesWithTalent(Skill skill) =>
        talent is not null && (skill.GroupID == talent.GroupID || skill.GroupID == talent.Template.AntiSkillGroup || skill.Template.AntiSkillGroup == talent.GroupID);

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        base.internalSetData(widget, pair, state1, state2);
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        Mark(row.itemGroup[0], pair.Item1 as SkillHolding);
        Mark(row.itemGroup[1], pair.Item2 as SkillHolding);
    }

    void Mark(UICommonItem? cell, SkillHolding? holding)
    {
        if (cell is null || holding?.Skill is not { } skill) return;
        if (ClashesWithTalent(skill))
        {
            cell.ShowTag(UICommonItem.ETag.SkillDuplicate);
            cell.SetState(EState.CannotSelection);
        }
        else cell.ShowTag(UICommonItem.ETag.None);
    }
}
