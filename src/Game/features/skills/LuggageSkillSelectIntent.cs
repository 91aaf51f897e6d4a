namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// What the two luggage pickers of the skill upgrader share on the luggage skill picker ("SkillSelector"): the
/// candidates they add, return and home, and a choice that revokes the picker before it answers the upgrader then on top.
/// </summary>
public abstract class LuggageSkillSelectIntent : OrlinUIIntent
{
    protected UILgSkillSelector? Selector => Panel<UILgSkillSelector>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) =>
        RegisteredPanel(panelCollector, SelectSkillIntent.PanelName, SelectSkillIntent.TemplateName, SelectSkillIntent.Bundle);

    protected virtual int SlotIndex => -1;

    protected abstract IEnumerable<SkillHolding> Candidates();

    protected abstract void Answer(LuggageSkillUpgradeIntents upgrader, SkillHolding skill);

    public override void SetPanelData()
    {
        if (Selector is not { } panel) return;
        panel.SlotIndex = SlotIndex;
        panel.Init();
        panel.Prepare();
        foreach (var skill in Candidates()) panel.Add(skill);
        panel.OnSelect = skill => IntentStack.RevokeCurrentIntent(() =>
        {
            if (LuggageSkillUpgradeIntents.OnTop() is { } upgrader) Answer(upgrader, skill);
        }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        panel.OnReturn = IntentStack.GoBack;
        panel.OnHomePage = IntentStack.GoHome;
    }

    public override void ClearPanelData()
    {
        if (Selector is { } panel)
        {
            panel.OnSelect = null;
            panel.OnReturn = panel.OnHomePage = null;
        }
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(SelectSkillIntent.PanelName);
}

/// <summary>Any bag skill as the upgrader's target.</summary>
public sealed class LuggageSelectSkillIntents : LuggageSkillSelectIntent
{
    static Me Me => Me.Ins;

    protected override IEnumerable<SkillHolding> Candidates() => Me.Luggage.Skills.OfType<SkillHolding>();

    protected override void Answer(LuggageSkillUpgradeIntents upgrader, SkillHolding skill) => upgrader.SetSkill(skill);
}

/// <summary>A copy of the source skill, not the source itself and not placed already, for one material place of the upgrader.</summary>
public sealed class LuggageSkillMaterialSelectIntents(SkillHolding source, int slot) : LuggageSkillSelectIntent
{
    static Me Me => Me.Ins;

    readonly SkillHolding source = source;
    readonly int slot = slot;

    protected override IEnumerable<SkillHolding> Candidates()
    {
        var placed = Me.Luggage.SkillUpgradeMaterials.OfType<SkillHolding>().Select(s => s.LocalID).ToHashSet();
        return Me.Luggage.Skills.OfType<SkillHolding>()
            .Where(s => s.ThingItem?.ID == source.ThingItem?.ID && s.LocalID != source.LocalID && !placed.Contains(s.LocalID));
    }

    protected override void Answer(LuggageSkillUpgradeIntents upgrader, SkillHolding skill) => upgrader.SetMaterialSlot(slot, skill);
}
