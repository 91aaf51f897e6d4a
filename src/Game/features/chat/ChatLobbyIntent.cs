using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of the chat lobby; the screen itself belongs to its feature. It opens from level 6.</summary>
public sealed class ChatLobbyIntent : SimpUIIntent
{
    public override bool IsPerformable(bool showMessage)
    {
        if (Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Level > 5) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("6级开启聊天功能", null, null);
        return false;
    }

    public override string getUIName() => "UIChatLobby";

    public override string getUIType() => "uichat";
}
