/// <summary>One chat channel: its received messages and today's free messages left.</summary>
public sealed class ChatChannel
{
    public List<string> mChatList { get; } = [];

    public int FreeSendCount { get; set; }
}
