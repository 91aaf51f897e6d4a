using Orlin.ProjectMirel.Features.Chat;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The plain chat screen: the home button goes back to the bottom of the stack, the back button one screen.</summary>
public sealed class ChatIntent : ChatIntentBase
{
    protected override string Key => "Chat";

    protected override string Resource => UIChat.TemplateName;

    protected override void Bind(UIChatBase ui)
    {
        if (ui is not UIChat chat) return;
        chat.eventOutMain = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
        chat.eventOutBack = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    protected override void Unbind(UIChatBase ui)
    {
        if (ui is UIChat chat) chat.eventOutMain = chat.eventOutBack = null;
    }
}
