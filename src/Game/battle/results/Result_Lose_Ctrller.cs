/*
 * Shows a tip after a defeat and sends the player on to a place to improve, a replay or the main
 * scene. OnCreate finds the buttons by object name and attaches the handlers, and ShowResult then
 * sets the tip, decides whether the video button is visible and plays the entrance animation. The
 * improvement and video handlers each choose a destination through NavigateManager before entering
 * the main scene.
 */
namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>The defeat panel every kind of battle with a panel shares: a tip and the ways to grow stronger.</summary>
public sealed class Result_Lose_Ctrller : Component
{
    public const string TemplateName = "Result_Lose";
    public const string TipKey = "battle_failure_tips";

    public Label? description;
    public SceneObject? stageInAnim;

    protected override void OnCreate()
    {
        Bind("CardGroup", Click_CardGroup);
        Bind("EquipmentGroup", Click_EquipmentGroup);
        Bind("SkillGroup", Click_SkillGroup);
        Bind("VideoGroup", Click_VideoGroup);
        Bind("ReplayBtn", ClickReplay);
        Bind("NextBtn", ClickNext);
    }

    void Bind(string button, Action click)
    {
        // The name must match the button's object exactly; when none matches, nothing is attached
        // and no message is logged.
        if (Object.GetComponentsInChildren<Button>(true).Find(b => b.Object.Name == button) is { } found) found.OnClickEvent = _ => click();
    }

    public void ShowResult()
    {
        // A null or empty text leaves the label as it was.
        if (ConfigTools.GetText(TipKey) is { Length: > 0 } tip && description is not null) description.Text = tip;
        // Only a campaign stage has a clearing video to watch; any other battle would open an empty chapter.
        var type = GlobalManager.Instance?.BattleReportManager?.reportType;
        // With no report manager the type is null, which does not equal PVE, so the button is
        // hidden.
        if (Object.GetComponentsInChildren<Button>(true).Find(b => b.Object.Name == "VideoGroup") is { } video)
            video.Object.SetActive(type == Orlin.ProjectMirel.Battle.Report.BattleReportType.PVE);
        if (stageInAnim is not null) BattleGlobalData.PlayOrlinAnimations(stageInAnim);
    }

    public void Click_CardGroup()
    {
        NavigateManager.GotoCardStrengthFromBattle();
        ResultPanels.EnterMainScene();
    }

    public void Click_EquipmentGroup()
    {
        NavigateManager.GotoEquipmentStrengthFromBattle();
        ResultPanels.EnterMainScene();
    }

    public void Click_SkillGroup()
    {
        NavigateManager.GotoSkillLevelupFromBattle();
        ResultPanels.EnterMainScene();
    }

    public void Click_VideoGroup()
    {
        // A missing report manager gives battle id 0.
        NavigateManager.GotoPVEVideo(GlobalManager.Instance?.BattleReportManager?.BattleId ?? 0);
        ResultPanels.EnterMainScene();
    }

    public void ClickReplay() => ResultPanels.Replay();

    public void ClickNext() => ResultPanels.EnterMainScene();
}
