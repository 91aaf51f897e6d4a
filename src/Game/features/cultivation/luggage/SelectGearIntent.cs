namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// Puts a bag gear into one of a hero's gear slots ("GearSelector"): every bag gear of that slot, worn or not. The
/// picked gear goes in once the server agrees; the picker then closes.
/// </summary>
public sealed class SelectGearIntent : UILgSelectIntent<UILgGearSelector, UILgGearDisplayer, GearHolding>
{
    static Me Me => Me.Ins;

    public const string PanelName = "GearSelector";

    public SelectGearIntent(Hero card, EGearSlot gearSlot) : base(PanelName)
    {
        Card = card;
        GearSlot = gearSlot;
        _ = Panel<UILgGearSelector>();
    }

    public Hero Card { get; }
    public EGearSlot GearSlot { get; }

    /// <summary>The gear put on, once the server agreed.</summary>
    public GearHolding? SelectedGear { get; private set; }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, LuggageTemplates.SelectorTemplate, UILgGearSelector.RowBundle);

    public override void SetPanelData()
    {
        if (Selector is not { } panel) return;
        panel.Init();
        panel.Prepare();
        panel.Set(GearSlot.ToString(), Me.Luggage.Gears.OfType<GearHolding>().Where(g => g.Gear?.Slot == GearSlot).ToList<ItemHolding>());
        BindAnswers(panel);
    }

    protected override bool Wears(GearHolding picked) => Card.GetGear((int)GearSlot)?.LocalID == picked.LocalID;

    protected override void PutOn(GearHolding picked) => Card.SetGear((int)GearSlot, picked);

    protected override (Operation Request, Func<bool> Agreed) EquipRequest(GearHolding picked)
    {
        var op = new EquipGearOp(Card, picked);
        return (op, () => op.ACK is { } ack && ack.Code != S2CEquipEquipmentAck.ResultCode.Error);
    }

    protected override void Equipped(GearHolding picked)
    {
        SelectedGear = picked;
        base.Equipped(picked);
    }
}
