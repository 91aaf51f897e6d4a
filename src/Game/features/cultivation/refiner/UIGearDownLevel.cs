/*
 * Previews a refine downgrade for one gear and sends the downgrade or the restore. The refine
 * panel calls SetData with the gear and the values expected afterwards; that fills the labels,
 * sets which buttons are enabled and wires both to Send. Send checks the conditions again, runs
 * the operation and, when a changed gear comes back, calls SetData with it. The holding property
 * therefore keeps the latest gear, which the refine panel reads when the popup closes. The close
 * button is wired by that panel, not here.
 */
using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.Features.Cultivation.Refiner;

/// <summary>
/// The stand-alone refine panel's step-back popup: the gear now and after a downgrade, with the downgrade and the
/// restore for crystals, each sent at once when the gear has a refine level and the crystals suffice.
/// </summary>
public sealed class UIGearDownLevel : OrlinUIBase
{
    static Me Me => Me.Ins;

    public UIGearDisplayer? GearDisplayer;
    public Label? lblStoneNimber, lblCrystalNumber, lblGearName, lblRefineLevel, lblDownPrice, lblClearPrice, lblDownTips, lblClearTips;
    public RefineAttributeView Attributes = new();
    public EventListener? CloseButton, DownButton, ClearButton;

    public GearHolding? holding { get; private set; }
    public int PreMajorValue { get; private set; }
    public EAttrType MinorBuf1 { get; private set; }
    public EAttrType MinorBuf2 { get; private set; }
    public int MinorBuf1Value { get; private set; }
    public int MinorBuf2Value { get; private set; }

    static int Crystal => Me.PlayerInfo.Crystal;

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A majorAfter of 0 means there is no preview and leaves the later major column blank;
    /// EAttrType.None does the same for a minor slot.
    /// </summary>
    public void SetData(GearHolding gear, int majorAfter, EAttrType minor1, int value1, EAttrType minor2, int value2)
    {
        (holding, PreMajorValue, MinorBuf1, MinorBuf1Value, MinorBuf2, MinorBuf2Value) = (gear, majorAfter, minor1, value1, minor2, value2);
        GearDisplayer?.SetData(gear);
        lblStoneNimber?.Text = N(Me.Luggage.GetRefineStones(ERarity.White).Count);
        lblCrystalNumber?.Text = N(Crystal);
        lblGearName?.Text = gear.ThingItem?.Name + (gear.RefineLevel >= 1 ? "[00ff00] + " + gear.RefineLevel : "");
        // Has to come before the Show calls: ShowMinor does not hide the type sprite of an empty
        // slot, so the previous gear's sprite would stay.
        Attributes.Clear();
        Attributes.ShowMajor(gear, majorAfter != 0);
        Attributes.RefineMajorBufNumber?.Text = majorAfter != 0 ? N(majorAfter) : "";
        for (var slot = 0; slot < 2; slot++)
        {
            var (type, value) = RefineAttributeView.Minor(gear, slot);
            // Here the question mark marks an empty slot, whereas the refine panel shows it for
            // any slot that is not locked.
            Attributes.ShowMinor(slot, type, value, type == EAttrType.None);
            Attributes.ShowAfter(slot, slot == 0 ? minor1 : minor2, slot == 0 ? value1 : value2);
        }
        lblRefineLevel?.Text = gear.RefineLevel + "/" + gear.MaxRefineLevel;
        lblDownPrice?.Text = N(ModelConfig.Global.RefineDeclinePrice);
        lblClearPrice?.Text = N(ModelConfig.Global.RefineCleanUpPrice);
        lblDownTips?.Text = ModelConfig.Tr("equipment_refine_return");
        lblClearTips?.Text = ModelConfig.Tr("equipment_refine_clean");
        Enable(DownButton, CanPay(ModelConfig.Global.RefineDeclinePrice));
        Enable(ClearButton, CanPay(ModelConfig.Global.RefineCleanUpPrice));
        DownButton?.OnClickEvent = _ => Send(ModelConfig.Global.RefineDeclinePrice, DownButton, g => new RefineReturnGearOp(g));
        ClearButton?.OnClickEvent = _ => Send(ModelConfig.Global.RefineCleanUpPrice, ClearButton, g => new RefineClearGearOp(g));
    }

    /// <summary>
    /// A null holding fails the pattern as well, and crystals equal to the price are enough.
    /// </summary>
    bool CanPay(int price) => holding is { RefineLevel: > 0 } && Crystal >= price;

    static void Enable(EventListener? button, bool enabled)
    {
        if (button?.GetComponent<Button>() is { } b) b.IsEnabled = enabled;
    }

    void Send(int price, EventListener? button, Func<GearHolding, GearRefineOperation> make)
    {
        // Checked again at the press, since the crystals may have changed after SetData enabled
        // the button.
        if (holding is not { } gear || !CanPay(price)) return;
        var op = make(gear);
        op.Do(_ =>
        {
            // Without a new gear the popup keeps what it shows.
            if (op.NewHolding is not { } changed) return;
            SetData(changed, 0, EAttrType.None, 0, EAttrType.None, 0);
            // Must follow SetData, which may have just enabled this button again; the other button
            // keeps the state SetData gave it.
            Enable(button, false);
        }, null);
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { CloseButton, DownButton, ClearButton }) button?.OnClickEvent = null;
    }
}
