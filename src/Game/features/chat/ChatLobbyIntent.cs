using Orlin.ProjectMirel.Features.Chat;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The chat lobby behind the home screen's chat button: the world and guild channels; closing it goes back to the bottom of the stack.</summary>
public sealed class ChatLobbyIntent : ChatIntentBase
{
    protected override string Key => "ChatLobby";

    protected override string Resource => UIChatLobby.TemplateName;

    protected override void Bind(UIChatBase ui) => ui.E_OnClose = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);

    public override void SetPanelData()
    {
        base.SetPanelData();
        DebugLog.Log("InitNew---------", "Chat");
        MainSceneIntents.InitMain();
    }
}
