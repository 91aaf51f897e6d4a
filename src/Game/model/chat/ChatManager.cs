namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The chat store, alive from login to logout: the world and guild channels, fed by every pushed chat line. The one
/// open chat screen listens through <see cref="E_ReceiveMsg"/>.
/// </summary>
public sealed class ChatManager
{
    static ConfigManager Config => ConfigManager.Instance;
    static NetManager? Net => NetManager.Current;

    public const int GuildCacheSize = 50;
    const string Category = "Chat";

    static ChatManager? instance { get => ClientSession.Current.Find<ChatManager>(); set => ClientSession.Current.Keep(value); }

    ChatManager()
    {
        WorldChat = new ChatChannel(C2SChatReq.TypeEnum.World, Config.GlobalConfigDesc?.ChatSaveNumber ?? 0);
        GuildChat = new ChatChannel(C2SChatReq.TypeEnum.Guild, GuildCacheSize);
        BeginReceiveChat();
    }

    public static ChatManager getInstance => instance ??= new ChatManager();

    /// <summary>The manager, or none between a logout and the next login; asking this never makes one.</summary>
    public static ChatManager? IfAny => instance;

    public ChatChannel WorldChat { get; }

    public ChatChannel GuildChat { get; }

    /// <summary>The one listener of pushed lines, whatever their type; a screen assigns it and clears it on dispose.</summary>
    public Action<S2CChatNtf>? E_ReceiveMsg;

    /// <summary>Drops the manager and its handler; the next <see cref="getInstance"/> starts with empty channels.</summary>
    public static void Release()
    {
        if (instance is null) return;
        instance.EndReceiveChat();
        instance = null;
    }

    /// <summary>The login snapshot's free world lines; its refresh time is the server's business.</summary>
    public void LoadFromProto(ChatProto? proto)
    {
        if (proto is null) return;
        WorldChat.FreeSendCount = proto.WorldChatEnableTimes;
    }

    public ChatChannel? GetChatChannelByType(C2SChatReq.TypeEnum type) => type switch
    {
        C2SChatReq.TypeEnum.Guild => GuildChat,
        C2SChatReq.TypeEnum.World => WorldChat,
        _ => null,
    };

    void BeginReceiveChat() =>
        Net?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChatNtf, OnReceiveChatMsg, false);

    void EndReceiveChat() =>
        Net?.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChatNtf, OnReceiveChatMsg);

    void OnReceiveChatMsg(object msg, int msgId)
    {
        if (msg is not S2CChatNtf line) return;
        // Invitations and unknown kinds are kept by no channel, but the open screen still hears of them.
        GetChatChannelByType(line.Type)?.AddMessage(line);
        DelegateX.InvokeSafely(E_ReceiveMsg, line);
    }
}
