/*
 * Opens the score ranking and division table, obtaining its panel through MakyouPanels under the
 * keyword. SetPanelData points the panel's close event at IntentStack.GoBack, ClearPanelData
 * removes it, and DoDispose makes MakyouPanels forget the keyword.
 */
using Orlin.ProjectMirel.Features.Pvp.League.Ranks;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The league's score ranking and division table over the root screen.</summary>
public sealed class MakyouRankMainIntent : OrlinUIIntent
{
    public const string IntentKeyword = "MakyouRankMainIntent", TemplateName = "MakyouMainRankList";

    UIMakyouMainRankList? List => Panel<UIMakyouMainRankList>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (List is { } list) list.E_OnClose = IntentStack.GoBack;
    }

    public override void ClearPanelData()
    {
        // The handler goes before the base clears its data, the reverse of the order in
        // SetPanelData.
        if (List is { } list) list.E_OnClose = null;
        base.ClearPanelData();
    }

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
