namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// Puts a bag skill into one of a hero's skill slots ("SkillSelector"): every bag skill, worn or not, whose group the
/// hero does not wear in its other two slots. The picked skill goes in once the server agrees; the picker then closes.
/// </summary>
public sealed class SelectSkillIntent : UILgSelectIntent<UILgSkillSelector, UILgSkillDisplayer, SkillHolding>
{
    static Me Me => Me.Ins;

    public const string PanelName = "SkillSelector", TemplateName = "SkillSelector", Bundle = "uiluggage";

    public SelectSkillIntent(Hero card, int skillSlot) : base(PanelName)
    {
        Card = card;
        SkillSlot = skillSlot;
        if (Panel<UILgSkillSelector>() is { } panel) panel.SlotIndex = skillSlot;
    }

    public Hero Card { get; }
    public int SkillSlot { get; }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Selector is not { } panel) return;
        panel.SlotIndex = SkillSlot;
        panel.Init();
        panel.Prepare();
        var worn = Enumerable.Range(0, 3).Where(i => i != SkillSlot).Select(i => Card.GetSkill(i)?.Skill?.GroupID).OfType<int>().ToHashSet();
        foreach (var skill in Me.Luggage.Skills.OfType<SkillHolding>())
            if (skill.Skill is { } s && !worn.Contains(s.GroupID)) panel.Add(skill);
        BindAnswers(panel);
    }

    protected override bool Wears(SkillHolding picked) => Card.GetSkill(SkillSlot)?.LocalID == picked.LocalID;

    protected override void PutOn(SkillHolding picked) => Card.SetSkill(SkillSlot, picked);

    protected override (Operation Request, Func<bool> Agreed) EquipRequest(SkillHolding picked)
    {
        var op = new EquipSkillOp(Card, SkillSlot, picked);
        return (op, () => op.ACK is { } ack && ack.Code != S2CSkillEquipAck.ResultCode.Error);
    }
}
