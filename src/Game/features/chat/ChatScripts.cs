using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The client's route into the chat lobby: the home screen's chat button, then a line typed and sent.</summary>
public static class ChatScripts
{
    /// <summary>World lines need the chat's level limit of the sample tables.</summary>
    public const int GuestLevel = 10;
    public const string Greeting = "大家好，我是新来的！";

    static UIChatLobby? Lobby => (IntentStack.Peek() as ChatLobbyIntent)?.Panel<UIChatLobby>();

    static bool ListSettled(UIChatBase? chat) =>
        chat is { State: UIState.Onscreen, ChatList: { started: false, DataList.DataCount: > 0 } } && ScreenBlocker.Counter == 0;

    public static readonly ScreenScript Chat = new("chat",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the chat button", () => ScriptInput.Named(ChatFeature.ChatButton), () => IntentStack.Peek() is ChatLobbyIntent),
        ScriptStep.WaitFor("the chat lobby with the world's lines", () => ListSettled(Lobby)),
        ScriptStep.Press("the chat input", () => Lobby?.Input),
        ScriptStep.Do("type a greeting", () => EngineHost.RequireCurrent().Input.TextInput(Greeting)),
        ScriptStep.Press("the send button", () => Lobby?.SendButton),
        ScriptStep.WaitFor("the greeting at the bottom of the list", () =>
            ListSettled(Lobby) && Lobby!.ChatList!.DataList!.Datas.LastOrDefault()?.Message == Greeting),
    ])
    { IsRoute = true, GuestLevel = GuestLevel };
}
