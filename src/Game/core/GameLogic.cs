using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>Helpers several screens share, and the three shared objects that live for the whole run.</summary>
public static class GameLogic
{
    public static CommonPopupManager CommonPopupManager { get; } = new();

    public static GLResource Resource { get; } = new();

    public static GLResourceCache ResourceCache { get; } = new();

    /// <summary>Ends the game session from anywhere; in the login scene there is none, so nothing happens.</summary>
    public static void Logout()
    {
        if (EngineHost.RequireCurrent().Scenes.ActiveName == MirelConst.SCENENAME_LOGIN) return;
        MakyouData.Clear();
        Me.Ins.bulletinMsgPool?.OnlyUnregistReceiveMessage();
        Squander.I?.LogOut();
        GlobalManager.Instance?.NetManager?.ShutdownNoMsg();
    }
}
