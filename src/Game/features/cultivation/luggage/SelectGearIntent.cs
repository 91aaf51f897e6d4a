namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// Puts a bag gear into one of a hero's gear slots ("GearSelector"): every bag gear of that slot, worn or not. The
/// picked gear goes in once the server agrees; the picker then closes.
/// </summary>
public sealed class SelectGearIntent : OrlinUIIntent
{
    public const string PanelName = "GearSelector";
    public const string UnknownErrorText = "当前操作产生未知错误";

    public SelectGearIntent(Hero card, EGearSlot gearSlot)
    {
        Card = card;
        GearSlot = gearSlot;
        _ = Panel<UILgGearSelector>();
    }

    public Hero Card { get; }
    public EGearSlot GearSlot { get; }

    /// <summary>The gear put on, once the server agreed.</summary>
    public GearHolding? SelectedGear { get; private set; }

    UILgGearSelector? Selector => Panel<UILgGearSelector>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, LuggageTemplates.SelectorTemplate, UILgGearSelector.RowBundle);

    public override void SetPanelData()
    {
        if (Selector is not { } panel) return;
        panel.Init();
        panel.Prepare();
        panel.Set(GearSlot.ToString(), Me.Ins.Luggage.Gears.OfType<GearHolding>().Where(g => g.Gear?.Slot == GearSlot).ToList<ItemHolding>());
        panel.OnSelect = Pick;
        panel.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        panel.OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
    }

    void Pick(GearHolding gear)
    {
        var slot = (int)GearSlot;
        if (Card.GetGear(slot)?.LocalID == gear.LocalID)
        {
            Card.SetGear(slot, gear);
            IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            return;
        }
        var op = new EquipGearOp(Card, gear);
        op.Do(_ =>
        {
            if (op.ACK is { } ack && ack.Code != S2CEquipEquipmentAck.ResultCode.Error)
            {
                SelectedGear = gear;
                Card.SetGear(slot, gear);
            }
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
