namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The rewards of the league's rank ranges, over the rank lists.</summary>
public sealed class MakyouRankRewardIntent : OrlinUIIntent
{
    public const string IntentKeyword = "UIMakyouRankRewardList", TemplateName = "UIMakyouRankRewardPopup";

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
