using Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The skill picker for one skill slot: the bag's skills of the slot's type, never the skill in the slot, worn ones
/// first; with <c>includeUnload</c> the take-off entry leads the list.
/// </summary>
public sealed class SkillArmSelectorIntents(ESkillType filterType, SkillHolding? armed, Skill? talent, bool includeUnload) : MultiSelectorIntents
{
    public ESkillType filterType { get; } = filterType;
    public SkillHolding? armed { get; } = armed;
    public Skill? talent { get; } = talent;

    protected override string PanelName => "SkillMultiSelector";

    protected override UICommonMultiSelector.ESelectorType SelectorType => UICommonMultiSelector.ESelectorType.Skill;

    protected override string RowTemplate => "UICommonSkillItemGroup";

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = includeUnload;
    }

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var ofType = Me.Ins.Luggage.Skills.OfType<SkillHolding>()
            .Where(s => s.LocalID != armed?.LocalID && s.Skill?.SkillType == filterType).ToList();
        return [.. ofType.Where(s => s.User is not null), .. ofType.Where(s => s.User is null)];
    }
}
