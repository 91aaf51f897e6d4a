namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// A hero's skill in one slot ("SkillPopupIntent"): the skill popup with replace and upgrade when a slot is given; an
/// empty slot goes straight to the skill picker.
/// </summary>
public sealed class SkillPopupIntent(Hero? card, SkillHolding? holding, int slot) : OrlinUIIntent
{
    public const string PanelName = "SkillPopupIntent";

    public Hero? Card { get; private set; } = card;
    public SkillHolding? Holding { get; private set; } = holding;
    public int Slot { get; } = slot;

    UISkillPopup? Popup => Panel<UISkillPopup>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, UISkillPopup.TemplateName, UISkillPopup.TemplateCategory);

    public override void SetPanelData()
    {
        if (Card is null) DebugLog.LogError("----------------!!!!!!! Card NULL", "UI");
        if (Popup is not { } popup) return;
        popup.Init();
        popup.Prepare();
        if (Holding is null) return;
        popup.SetData(Holding, Slot >= 0);
        popup.OnChange = _ => ToPicker();
        popup.OnUpgrade = popup.OnCancel = _ => Close();
    }

    /// <summary>An empty slot's popup gives way to the picker once it has opened.</summary>
    public override void EnterScreen(Action? callback, bool playEffects) => base.EnterScreen(() =>
    {
        DelegateX.InvokeSafely(callback);
        if (Holding is null && Slot >= 0) Defer.Frames(1, ToPicker);
    }, playEffects);

    void ToPicker()
    {
        if (Card is not null && ReferenceEquals(IntentStack.Peek(), this)) IntentStack.ReplaceCurrentIntent(new SelectSkillIntent(Card, Slot), callback: null, playEnterEffects: true, playExitEffects: true);
    }

    void Close()
    {
        if (ReferenceEquals(IntentStack.Peek(), this)) IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: false, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        Card = null;
        Holding = null;
        if (Popup is { } popup)
        {
            popup.clear();
            popup.OnChange = popup.OnUpgrade = popup.OnCancel = null;
        }
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);
}
