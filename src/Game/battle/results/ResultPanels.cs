using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>What the result panels share: leaving for the main scene, replaying, and the white default colour of their buttons.</summary>
public static class ResultPanels
{
    public static void EnterMainScene() => GlobalManager.Instance?.SceneManager?.EnterMainStage(false);

    public static void Replay() => BattleManager.Instance.ReplayBattleReport();

    /// <summary>Gives the button a white default colour and the click handler; a missing button only logs.</summary>
    public static void Wire(Button? button, Action onClick)
    {
        if (!UI.Util.Assert.AssertNotNull(button)) return;
        button!.DefaultColor = Color.White;
        button.OnClickEvent = _ => onClick();
    }

    public static void Show(Component? part, bool show) => part?.Object.SetActive(show);

    public static void Show(SceneObject? part, bool show) => part?.SetActive(show);

    /// <summary>The hint of the tutorial's add-as-friend step, when it runs.</summary>
    public static void ShowTutorialHint(SceneObject parent, GuidanceBoard.Mode mode)
    {
        if (ITutorialController.I is not { IsTutorialAddAsFriendStarted: true }) return;
        var board = GlobalManager.Instance?.ResourcesManager?.Instance(GuidanceBoard.TemplateName, BattleResultCtrller.ResourceType);
        if (board is null) return;
        BattleGlobalData.InitPoolObject(board, parent);
        board.GetComponent<GuidanceBoard>()?.StandUp(mode);
    }
}
