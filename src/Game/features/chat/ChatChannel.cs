using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One chat channel: its received messages and today's free messages left.</summary>
public sealed class ChatChannel
{
    /// <summary>Sends a developer command line as a world chat line; any reply calls back, a failure is ignored.</summary>
    public void RequestGM(string text, Action? callBack) =>
        new ChatSendOp { Message = text, ChatType = C2SChatReq.TypeEnum.World }.Do(_ => callBack?.Invoke(), null);

    public List<string> mChatList { get; } = [];

    public int FreeSendCount { get; set; }
}
