using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The skill pickers on the common multi-selector ("SkillMultiSelector"): one skill tapped is the answer; a cell that
/// cannot be selected ignores taps.
/// </summary>
public abstract class SkillMultiSelectorBaseIntent : MultiSelectorIntents
{
    static Me Me => Me.Ins;

    protected override string PanelName => "SkillMultiSelector";

    protected override UICommonMultiSelector.ESelectorType SelectorType => UICommonMultiSelector.ESelectorType.Skill;

    protected override string RowTemplate => "UICommonSkillItemGroup";

    protected override bool Clickable(UICommonItem.EState state) => state != UICommonItem.EState.CannotSelection;

    protected virtual bool IncludeUnload => false;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = IncludeUnload;
    }

    /// <summary>
    /// The bag's skills in the default order (the bag's sort is set to it), each local id once with a count of at
    /// least 1, that pass the kind's test; anything else is logged.
    /// </summary>
    protected static IEnumerable<ItemHolding?> DefaultWalk(Func<SkillHolding, bool> keep)
    {
        var luggage = Me.Luggage;
        luggage.skillFilter = Luggage.SkillFilter.Default;
        var seen = new HashSet<int>();
        var kept = new List<ItemHolding?>();
        foreach (var skill in luggage.FilteredSkillList())
        {
            if (!keep(skill)) continue;
            if (skill.Count < 1 || !seen.Add(skill.LocalID))
            {
                DebugLog.Log(">> local id : " + skill.LocalID, "UI");
                continue;
            }
            kept.Add(skill);
        }
        return kept;
    }
}
