/*
 * Gets the report list's panel through MakyouPanels under its own keyword and, once the base
 * disposal has run, has MakyouPanels forget that keyword again.
 */
namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The regular season's report list over the opponent screen.</summary>
public sealed class MakyouReportIntent : OrlinUIIntent
{
    public const string IntentKeyword = "MakyouReport", TemplateName = "UIMakyouBatReport";

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
