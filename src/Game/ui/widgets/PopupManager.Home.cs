using Orlin.ProjectMirel.UI.Util;

public static partial class PopupManager
{
    /// <summary>
    /// The activity notice board over the login bulletins; with no bulletin it only closes ("无公告" when asked to say so).
    /// The board itself is not in this build yet, which is logged.
    /// </summary>
    public static void PopupAnnounceNotification(Action? onClose, bool showMessage)
    {
        if (Common.MyNotificationInfo.Data.Count == 0)
        {
            DelegateX.InvokeSafely(onClose);
            if (showMessage) Toast("无公告");
            return;
        }
        DebugLog.LogError("the activity notice board is not in this build", Category);
        DelegateX.InvokeSafely(onClose);
    }
}
