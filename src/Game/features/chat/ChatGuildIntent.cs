using Orlin.ProjectMirel.Features.Chat;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The guild home's chat, opened on the guild channel; closing it tells the opener and goes back one screen.</summary>
public sealed class ChatGuildIntent : ChatIntentBase
{
    protected override string Key => "ChatGuild";

    protected override string Resource => UIChatGuild.TemplateName;

    /// <summary>Told when the player closes the screen, before it goes.</summary>
    public Action? OnClose { get; set; }

    protected override void Bind(UIChatBase ui) => ui.E_OnClose = () =>
    {
        DelegateX.InvokeSafely(OnClose);
        IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    };
}
