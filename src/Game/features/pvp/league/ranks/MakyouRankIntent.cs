/*
 * Opens the support ranking: GetPanel obtains the panel through MakyouPanels under the keyword,
 * and DoDispose makes MakyouPanels forget that keyword once the base has disposed.
 */
namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The playoff fighters by their supporters, over the playoffs page.</summary>
public sealed class MakyouRankIntent : OrlinUIIntent
{
    public const string IntentKeyword = "MakyouRankList", TemplateName = "UIMakyouRank";

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
