/*
 * Connects the change popup to the intent stack: the panel is found or loaded through
 * MakyouPanels, its close callback is set while the intent shows, and disposal unregisters it.
 */
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The change summary popup's controller; its OK closes it.</summary>
public sealed class MakyouChangeIntent : OrlinUIIntent
{
    public const string IntentKeyword = "UIMakyouChangPopup";

    UIMakyouChangePop? Popup => Panel<UIMakyouChangePop>();

    /// <summary>
    /// One string serves as both registry key and layout name, so GetOrLoad and Forget must keep
    /// using the same constant.
    /// </summary>
    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, IntentKeyword);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Popup is { } popup) popup.E_OnClose = IntentStack.GoBack;
    }

    public override void ClearPanelData()
    {
        // The panel stays registered until DoDispose, so the callback is taken off here lest a
        // later close still go back on the stack.
        if (Popup is { } popup) popup.E_OnClose = null;
        base.ClearPanelData();
    }

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
