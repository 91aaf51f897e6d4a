/// <summary>The chat manager, alive from login to logout.</summary>
public sealed class ChatManager
{
    static ChatManager? instance;

    public static ChatManager getInstance => instance ??= new ChatManager();

    /// <summary>The world channel, or none when no chat manager exists.</summary>
    public static ChatChannel? WorldChatIfAny => instance?.WorldChat;

    public static void Release() => instance = null;

    public ChatChannel WorldChat { get; } = new();
}
