using Orlin.ProjectMirel.Battle.Manager;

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

    /// <summary>
    /// The hint of the tutorial's add-as-friend step, when it runs: the tutorial's board, loaded from the battle's
    /// widgets under the panel, stood up by the tutorial in its add-a-friend or its completed mode.
    /// </summary>
    public static void ShowTutorialHint(SceneObject parent, bool addFriend)
    {
        if (ITutorialController.I is not { IsTutorialAddAsFriendStarted: true } tutorial) return;
        var board = GlobalManager.Instance?.ResourcesManager?.Instance(GuidanceBoardTemplate, BattleResultCtrller.ResourceType);
        if (board is null) return;
        BattleGlobalData.InitPoolObject(board, parent);
        tutorial.StandUpResultHint(board, addFriend);
    }

    /// <summary>The tutorial's board the result panels load; the tutorial registers it among the battle's widgets.</summary>
    public const string GuidanceBoardTemplate = "GuidanceBoard";
}
