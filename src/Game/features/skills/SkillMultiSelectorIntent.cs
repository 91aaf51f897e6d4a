namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The material picker of the skill upgrader: the other copies of the target not yet placed, worn ones included.</summary>
public sealed class SkillMultiSelectorIntent : SkillMultiSelectorBaseIntent
{
    static Me Me => Me.Ins;

    /// <summary>The skill whose copies are wanted.</summary>
    public SkillHolding? MainHolding { get; set; }

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var placed = Me.Luggage.SkillUpgradeMaterials.OfType<SkillHolding>().Select(s => s.LocalID).ToHashSet();
        return DefaultWalk(s => MainHolding is not null && s.ThingItem?.ID == MainHolding.ThingItem?.ID && s.LocalID != MainHolding.LocalID && !placed.Contains(s.LocalID));
    }
}
