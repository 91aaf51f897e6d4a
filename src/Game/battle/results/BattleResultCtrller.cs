using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using RobType = Orlin.ProjectMirel.Battle.Settlements.SkillRobSettlement.SkillRobSettlementType;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>
/// Opens the result of the held report once its playback has ended: the panel of its kind and outcome with the win
/// or lose music, or, for the kinds without a panel, the main scene or the tutorial scene at once. A replay that ends
/// again shows the same panel, which keeps its state.
/// </summary>
public sealed class BattleResultCtrller : Component
{
    const string Category = "Battle";
    public const string ResourceType = "uibattle";
    public const string WinMusic = "battle_win_bgm";
    public const string LoseMusic = "battle_lose_bgm";

    /// <summary>Where a finished battle goes: a panel (its template), the main scene or the tutorial scene.</summary>
    public enum Exit
    {
        Panel = 0,
        MainScene = 1,
        GuidanceScene = 2,
    }

    public SceneObject? resultObject;

    /// <summary>The panel template of a report kind and outcome; a won robbery picks by its settlement, and an unknown one has none.</summary>
    public static (Exit Exit, string? Template) PanelFor(BattleReportType type, bool won, RobType robbery)
    {
        switch (type)
        {
            case PVE or PVE_Activity: return (Exit.Panel, won ? Result_PVE_Win_Ctrller.TemplateName : Result_Lose_Ctrller.TemplateName);
            case PVP: return (Exit.Panel, won ? Result_PVP_Win_Ctrller.TemplateName : Result_Lose_Ctrller.TemplateName);
            // A lost tower fight says so; a won one goes back to the tower, whose stage then offers its chest.
            case SmeltJournery when !won: return (Exit.Panel, Result_Lose_Ctrller.TemplateName);
            case SkillRob or SkillRob_Revenge or SkillRob_HelpFriend:
                if (!won) return (Exit.Panel, Result_Lose_Ctrller.TemplateName);
                var forFriend = type == SkillRob_HelpFriend ? "ForFriend" : "";
                return robbery switch
                {
                    RobType.Fail => (Exit.Panel, "Result_SkillRob" + forFriend + "_Fail"),
                    RobType.SuccessGet => (Exit.Panel, "Result_SkillRob" + forFriend + "_Success"),
                    RobType.Makeup => (Exit.Panel, "Result_SkillRob" + forFriend + "_Makeup"),
                    _ => (Exit.Panel, null),
                };
            case BattleShow: return (Exit.GuidanceScene, null);
            default: return (Exit.MainScene, null);
        }
    }

    /// <summary>Hides the result while a battle starts or plays again; the panel made keeps its state.</summary>
    public void Hide() => Object.SetActive(false);

    public void ShowBattleResult()
    {
        GlobalManager.Instance?.AudioManager?.StopBGM();
        if (resultObject is { IsDestroyed: false })
        {
            resultObject.SetActive(true);
            return;
        }
        var holder = GlobalManager.Instance?.BattleReportManager;
        var type = holder?.reportType ?? PVE;
        var won = holder?.battleReport?.LeftWin ?? false;
        DebugLog.LogWarning("Report type:" + type + " win: " + (won ? "True" : "False"), Category);
        var robbery = type is SkillRob or SkillRob_Revenge or SkillRob_HelpFriend && won && holder is not null ? holder.skillRobSettlement.settlementType : RobType.Fail;
        var (exit, template) = PanelFor(type, won, robbery);
        switch (exit)
        {
            case Exit.GuidanceScene:
                GlobalManager.Instance?.SceneManager?.EnterGuidanceScene();
                return;
            case Exit.MainScene:
                ResultPanels.EnterMainScene();
                return;
        }
        if (template is null)
        {
            // Without a panel the player would stay on a finished battle with no way out.
            DebugLog.LogError("Unknown robbery settlement type: " + (int)robbery, Category);
            ResultPanels.EnterMainScene();
            return;
        }
        GlobalManager.Instance?.AudioManager?.PlayBGM("bgm_no_stream", won ? WinMusic : LoseMusic, 1f, true);
        var panel = GlobalManager.Instance?.ResourcesManager?.Instance(template, ResourceType);
        if (panel is null)
        {
            ResultPanels.EnterMainScene();
            return;
        }
        resultObject = panel;
        BattleGlobalData.InitPoolObject(panel, Object);
        switch (type)
        {
            case PVE or PVE_Activity when won: panel.GetComponent<Result_PVE_Win_Ctrller>()?.ShowResult(type == PVE_Activity); break;
            case PVP when won: panel.GetComponent<Result_PVP_Win_Ctrller>()?.ShowResult(); break;
            case SkillRob or SkillRob_Revenge or SkillRob_HelpFriend when won:
                panel.GetComponent<Result_SkillRob_Fail_Ctrller>()?.ShowResult();
                panel.GetComponent<Result_SkillRob_Success_Ctrller>()?.ShowResult();
                panel.GetComponent<Result_SkillRob_Makeup_Ctrller>()?.ShowResult();
                break;
            default: panel.GetComponent<Result_Lose_Ctrller>()?.ShowResult(); break;
        }
    }
}
