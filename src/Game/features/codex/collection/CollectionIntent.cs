/*
 * Puts the codex screen on the intent stack: the panel is registered with the collector under
 * PanelName, its two navigation buttons are wired when data is set, and clearing unregisters it
 * under that same name.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The hero codex: every hero, gear and skill of the game's tables, read only, on three paged tabs.</summary>
public sealed class CollectionIntent : OrlinUIIntent
{
    public const string PanelName = "Collection";

    public string IntentKeyword { get; } = PanelName;

    UICollection? Codex => Panel<UICollection>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) =>
        RegisteredPanel(panelCollector, PanelName, UICollection.TemplateName, UICollection.TemplateCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Codex is not { } codex) return;
        // Assigned, not added, so running SetPanelData again replaces the handler and one click
        // still navigates once.
        if (codex.EventMain is not null) codex.EventMain.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
        if (codex.EventBack is not null) codex.EventBack.OnClickEvent = _ => IntentStack.GoBack();
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(PanelName);
    }
}
