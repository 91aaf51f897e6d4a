namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// Puts a bag skill into one of a hero's skill slots ("SkillSelector"): every bag skill, worn or not, whose group the
/// hero does not wear in its other two slots. The picked skill goes in once the server agrees; the picker then closes.
/// </summary>
public sealed class SelectSkillIntent : OrlinUIIntent
{
    public const string PanelName = "SkillSelector", TemplateName = "SkillSelector", Bundle = "uiluggage";
    public const string UnknownErrorText = "当前操作产生未知错误";

    public SelectSkillIntent(Hero card, int skillSlot)
    {
        Card = card;
        SkillSlot = skillSlot;
        if (Panel<UILgSkillSelector>() is { } panel) panel.SlotIndex = skillSlot;
    }

    public Hero Card { get; }
    public int SkillSlot { get; }

    UILgSkillSelector? Selector => Panel<UILgSkillSelector>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Selector is not { } panel) return;
        panel.SlotIndex = SkillSlot;
        panel.Init();
        panel.Prepare();
        var worn = Enumerable.Range(0, 3).Where(i => i != SkillSlot).Select(i => Card.GetSkill(i)?.Skill?.GroupID).OfType<int>().ToHashSet();
        foreach (var skill in Me.Ins.Luggage.Skills.OfType<SkillHolding>())
            if (skill.Skill is { } s && !worn.Contains(s.GroupID)) panel.Add(skill);
        panel.OnSelect = Pick;
        panel.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        panel.OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
    }

    void Pick(SkillHolding skill)
    {
        if (Card.GetSkill(SkillSlot)?.LocalID == skill.LocalID)
        {
            Card.SetSkill(SkillSlot, skill);
            IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            return;
        }
        var op = new EquipSkillOp(Card, SkillSlot, skill);
        op.Do(_ =>
        {
            if (op.ACK is { } ack && ack.Code != S2CSkillEquipAck.ResultCode.Error) Card.SetSkill(SkillSlot, skill);
            else GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(UnknownErrorText, null, null);
            IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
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

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);
}
