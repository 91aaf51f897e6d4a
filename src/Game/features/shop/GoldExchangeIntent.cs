namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The gold exchange popup as a screen of its own, opened by its drop-source link: the popup, made for the message
/// boards, sits on a veiled panel of this screen; its close button takes the screen away.
/// </summary>
public sealed class GoldExchangeIntent : OrlinUIIntent
{
    const string PanelKey = "UIGoldExchangePopup";
    const int Depth = 60;

    UIPopupExchangeGold? Popup => CachedPanel?.Object.GetComponentInChildren<UIPopupExchangeGold>(includeInactive: true);

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(PanelKey, out var known)) return known;
        var root = UiKit.VeiledPanel(PanelKey, Depth);
        if (UILoader.Load<UIPopupExchangeGold>(UIPopupExchangeGold.TemplateName, UIPopupExchangeGold.TemplateCategory, root) is null)
        {
            Engine.EngineObject.Destroy(root);
            return null;
        }
        var panel = root.GetComponent<Panel>()!;
        panelCollector.RegistPanel(PanelKey, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        if (Popup is not { } popup) return;
        popup.Prepare();
        popup.E_OnClose = IntentStack.GoBack;
    }

    public override void EnterScreen(Action? callback, bool playEffects)
    {
        // The popup has no entering effect of its own: the boards bring it in.
        CachedPanel?.Object.SetActive(true);
        if (Popup is { } popup) popup.EnterScreen(callback, playEffects: false, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(callback);
    }

    public override void DisposeScreen(Action? callback, bool playEffects)
    {
        if (Popup is { } popup) popup.Dispose(callback, playEffects, true);
        else DelegateX.InvokeSafely(callback);
    }

    public override void ClearPanelData()
    {
        if (Popup is { } popup) popup.E_OnGoldExchangeOnce = popup.E_OnClose = null;
        GetPanelCollector()?.UnregistPanel(PanelKey);
        if (CachedPanel is { } panel) Engine.EngineObject.Destroy(panel.Object);
    }
}
