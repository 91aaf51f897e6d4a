using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// A hero's worn gear in one slot ("ItemPopup"): the item popup whose change leads to the gear picker and whose
/// strengthen leads to the gear strengthen screen; an empty slot goes straight to the picker.
/// </summary>
public sealed class ItemPopupIntent(Hero card, ItemHolding? holding, EGearSlot gSlot) : OrlinUIIntent
{
    public const string PanelName = "ItemPopup";

    public Hero Card { get; } = card;
    public ItemHolding? Holding { get; } = holding;
    public EGearSlot GSlot { get; } = gSlot;

    UIItemPopup? Popup => Panel<UIItemPopup>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, UIItemPopup.TemplateName, UIItemPopup.TemplateCategory);

    public override void SetPanelData()
    {
        if (Popup is not { } popup) return;
        popup.Init();
        popup.Prepare();
        if (Holding is null) return;
        popup.Holding = Holding;
        popup.OnChange = _ => Replace(new SelectGearIntent(Card, GSlot));
        popup.OnStrength = h => Replace(new GearStrengthenIntents(h as GearHolding, GearStrengthenIntents.ETab.Levelup));
        popup.OnCancel = popup.OnJIngLian = _ => Close();
    }

    /// <summary>An empty slot's popup gives way to the picker once it has opened.</summary>
    public override void EnterScreen(Action? callback, bool playEffects) => base.EnterScreen(() =>
    {
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(callback);
        if (Holding is null) Defer.Frames(1, () => Replace(new SelectGearIntent(Card, GSlot)));
    }, playEffects);

    void Replace(Intent next)
    {
        if (ReferenceEquals(IntentStack.Peek(), this)) IntentStack.ReplaceCurrentIntent(next, callback: null, playEnterEffects: true, playExitEffects: true);
    }

    void Close()
    {
        if (ReferenceEquals(IntentStack.Peek(), this)) IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        if (Popup is { } popup)
        {
            popup.Holding = null;
            popup.OnChange = popup.OnStrength = popup.OnJIngLian = popup.OnCancel = null;
        }
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);
}
