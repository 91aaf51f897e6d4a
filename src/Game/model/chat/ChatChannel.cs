using AckCode = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// One chat channel: its latest lines up to the cache size, ordered by id, the lines not yet read, the free world
/// lines left today and the world line's cool-down.
/// </summary>
public sealed class ChatChannel(C2SChatReq.TypeEnum type, int cacheSize)
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public C2SChatReq.TypeEnum Type { get; } = type;

    public int CacheSize { get; } = cacheSize;

    public List<S2CChatNtf> ChatList { get; } = [];

    /// <summary>The highest id taken; a line at or below it is old news.</summary>
    public ulong LastID { get; private set; }

    /// <summary>Counts every line taken since the last reading, also lines the cache has dropped since.</summary>
    public int UnReadCount { get; private set; }

    /// <summary>Set only by the login snapshot, a successful world line and the new day; the server counts it down.</summary>
    public int FreeSendCount { get; set; }

    public DateTime CDTime { get; private set; } = DateTime.MinValue;

    public bool IsCDOver => Utility.LocalServerNow > CDTime;

    public void SetCDTime(long unixMilliseconds) => CDTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(unixMilliseconds));

    public void MarkOffUnReadAll() => UnReadCount = 0;

    /// <summary>Takes a line newer than every line taken; a full cache forgets its oldest line.</summary>
    public void AddMessage(S2CChatNtf? line)
    {
        if (line is null || line.Id <= LastID) return;
        LastID = line.Id;
        ChatList.Add(line);
        UnReadCount++;
        if (ChatList.Count > CacheSize) ChatList.RemoveAt(0);
    }

    /// <summary>Asks for the lines after the newest one held; true once the server has answered with its lines.</summary>
    public void RequestLastChatList(Action<bool>? onResult)
    {
        var op = new ChatListOp(Type) { LastID = LastID };
        op.Do(reply =>
        {
            var ok = reply is S2CChatListAck { Code: S2CChatListAck.ResultCode.Success };
            if (ok)
                foreach (var line in ((S2CChatListAck)reply).Items) AddMessage(line);
            DelegateX.InvokeSafely(onResult, ok);
        }, (_, code) =>
        {
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) Boards?.ShowMessage(NetManager.TimeOutText, null, null);
            DelegateX.InvokeSafely(onResult, false);
        });
    }

    /// <summary>Sends a line; it is not added here, it comes back as a pushed line. Every reply reaches onSuccess.</summary>
    public void RequestSendChat(string text, Action<object?>? onSuccess, Action<object?, NetManager.CoreErrorCode>? onFail)
    {
        new ChatSendOp { Message = text, ChatType = Type }.Do(reply =>
        {
            if (reply is S2CChatAck { Code: AckCode.Success } ack && Type == C2SChatReq.TypeEnum.World)
            {
                FreeSendCount = ack.WorldChatEnableTimes;
                SetCDTime(ack.WorldChatCDOverTime);
            }
            DelegateX.InvokeSafely(onSuccess, reply);
        }, (reply, code) => DelegateX.InvokeSafely(onFail, reply, code));
    }

    /// <summary>Sends a developer command line as a world chat line; any reply calls back, a failure is ignored.</summary>
    public void RequestGM(string text, Action? callBack) =>
        new ChatSendOp { Message = text, ChatType = C2SChatReq.TypeEnum.World }.Do(_ => DelegateX.InvokeSafely(callBack), null);
}
