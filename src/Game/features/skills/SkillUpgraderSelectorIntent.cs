using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Skills;

using EState = UICommonItem.EState;

/// <summary>
/// The skill upgrader's target picker: every bag skill but leader skills, those that can be raised now first, worn
/// before unworn in each half; marked when materials are short or the star is at its top. The bag's sort is left alone.
/// </summary>
public sealed class SkillUpgraderSelectorIntent : SkillMultiSelectorBaseIntent
{
    static Me Me => Me.Ins;

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var skills = Me.Luggage.Skills.OfType<SkillHolding>().Where(s => s.Count >= 1 && s.Skill is { SkillType: not ESkillType.Leader }).ToList();
        bool Upgradable(SkillHolding s) => SkillMath.CheckUpgradable(s.Skill!);
        List<SkillHolding> Group(bool worn, bool upgradable) => FilterX.SortSkillByRarityStar(skills.Where(s => (s.User is not null) == worn && Upgradable(s) == upgradable).ToList());
        return [.. Group(worn: true, upgradable: true), .. Group(worn: false, upgradable: true), .. Group(worn: true, upgradable: false), .. Group(worn: false, upgradable: false)];
    }

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        base.internalSetData(widget, pair, state1, state2);
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        Mark(row.itemGroup[0], pair.Item1 as SkillHolding);
        Mark(row.itemGroup[1], pair.Item2 as SkillHolding);
    }

    static void Mark(UICommonItem? cell, SkillHolding? holding)
    {
        if (cell is null || holding?.Skill is not { } skill) return;
        if (!SkillMath.CheckUpgradeMaterialSufficiency(skill)) cell.ShowTag(UICommonItem.ETag.MaterialInsufficient);
        else if (skill.NextGrade is null) cell.ShowTag(UICommonItem.ETag.Upline);
        else cell.ShowTag(UICommonItem.ETag.None);
    }
}
