namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>The activity notice board being shown and its caller's handler for its end.</summary>
    public static UINActivityNotice? uiActivityNotice { get => Open.uiActivityNotice; set => Open.uiActivityNotice = value; }
    public static Action? E_OnAnounceClose { get => Open.E_OnAnounceClose; set => Open.E_OnAnounceClose = value; }

    /// <summary>
    /// The operator's notices on a board; with none it only calls back ("无公告" when asked to say so), and during a
    /// tutorial step it does nothing at all.
    /// </summary>
    public static void PopupAnnounceNotification(Action? onClose, bool bShowMessage)
    {
        var notices = Common.MyNotificationInfo.Data;
        if (notices.Count == 0)
        {
            if (bShowMessage) Toast("无公告");
            DelegateX.InvokeSafely(onClose);
            return;
        }
        if (ITutorialController.I is { IsUnderGuide: true }) return;
        var board = Resources?.Instance<UINActivityNotice>(UINActivityNotice.TemplateName, UINActivityNotice.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (board is null) return;
        uiActivityNotice = board;
        // Above the custom board that hosts it.
        foreach (var panel in board.Object.GetComponentsInChildren<Panel>())
            panel.Depth += FloatingBoardNew.CustomDepth + 1;
        board.Prepare();
        board.SetData(notices);
        E_OnAnounceClose = onClose;
        Boards?.ShowCustomPanel(board.Object, OnActivityNoticeEnter, 0, 0, OnAnnounceClosed, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    static void OnActivityNoticeEnter()
    {
        if (uiActivityNotice is not { } board) return;
        board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        board.E_OnClose = () => Boards?.CloseFloatingBoard(() =>
        {
            SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.All);
            OnAnnounceClosed();
        });
    }

    static void OnAnnounceClosed()
    {
        var onClose = E_OnAnounceClose;
        E_OnAnounceClose = null;
        uiActivityNotice = null;
        DelegateX.InvokeSafely(onClose);
    }
}
