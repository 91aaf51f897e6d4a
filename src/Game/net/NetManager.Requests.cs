using System.Collections;
using Orlin.LibClient;

namespace Orlin.ProjectMirel.Net;

public sealed partial class NetManager
{
    public const int kAckTimeoutInterval = 20000;
    const float CheckIntervalSeconds = 0.5f;

    readonly Dictionary<int, MessageContent> messageContentList_ = [];
    // A second request for a waiting reply id waits here and is sent when the first leaves the table: the replies
    // carry no request number, so only one request per id may be out, yet every caller must be answered.
    readonly Dictionary<int, Queue<MessageContent>> queuedBehind_ = [];
    readonly Dictionary<int, Action<object, int>> messageIntercepters_ = [];

    /// <summary>The requests that still wait for their reply, whether sent or queued behind one of the same id.</summary>
    public int WaitingCount => messageContentList_.Count + queuedBehind_.Values.Sum(q => q.Count);

    /// <summary>Sends without waiting for a reply; a failed send starts a re-login.</summary>
    public void SendMessage(object msg)
    {
        if (!TrySend(msg, out var tooLarge) && !tooLarge) TryLogin();
    }

    /// <summary>Sends and waits for the reply with id ackId; a second request for a waiting id is sent when the first leaves the table.</summary>
    public void SendMessage(object msg, int ackId, Action<object, int> respondHandler, Action<CoreErrorCode>? failHander, bool bShowLoadingBlock)
    {
        if (ackId < 1) throw new ArgumentNullException(nameof(ackId), "an ack id below 1 waits for nothing");
        ArgumentNullException.ThrowIfNull(msg);
        ArgumentNullException.ThrowIfNull(respondHandler);
        var content = new MessageContent
        {
            RequestMessage = msg,
            AckId = ackId,
            RespondHandler = respondHandler,
            FailHander = failHander,
            RegisterTime = Utility.NowTimestamp,
            bShowLoadingBlock = bShowLoadingBlock,
        };
        if (messageContentList_.ContainsKey(ackId))
        {
            DebugLog.LogWarning(string.Format("msg[{0},{1}] is alreay send", ackId, msg.GetType().Name), Category);
            if (!queuedBehind_.TryGetValue(ackId, out var queue)) queuedBehind_[ackId] = queue = new Queue<MessageContent>();
            queue.Enqueue(content);
            return;
        }
        Enter(content);
    }

    /// <summary>Enters a request in the table and sends it; a request queued behind gets its time stamp now.</summary>
    void Enter(MessageContent content)
    {
        content.RegisterTime = Utility.NowTimestamp;
        messageContentList_[content.AckId] = content;
        if (content.bShowLoadingBlock) Screen?.BlockLoading();
        if (TrySend(content.RequestMessage, out var tooLarge)) return;
        if (tooLarge) Fail(content, CoreErrorCode.ErrorCodeUnknown);
        else TryLogin();
    }

    /// <summary>Sends the next request queued behind ackId, now that its table entry is free.</summary>
    void SendNextFor(int ackId)
    {
        if (messageContentList_.ContainsKey(ackId) || !queuedBehind_.TryGetValue(ackId, out var queue)) return;
        var next = queue.Dequeue();
        if (queue.Count == 0) queuedBehind_.Remove(ackId);
        Enter(next);
    }

    public void RegisterMessageHandler(int msgId, Action<object, int> handler, bool isOnce)
    {
        if (msgId < 1) throw new ArgumentNullException(nameof(msgId), "message ids start at 1");
        ArgumentNullException.ThrowIfNull(handler);
        var registered = handler;
        if (isOnce)
        {
            Action<object, int>? once = null;
            once = handler + ((_, _) => UnRegisterMessageHandler(msgId, once!));
            registered = once;
        }
        messageIntercepters_[msgId] = messageIntercepters_.TryGetValue(msgId, out var existing) ? existing + registered : registered;
    }

    public void UnRegisterMessageHandler(int msgId, Action<object, int> handler)
    {
        if (!messageIntercepters_.TryGetValue(msgId, out var existing)) return;
        var left = existing - handler;
        if (left is null) messageIntercepters_.Remove(msgId);
        else messageIntercepters_[msgId] = left;
    }

    /// <summary>Fails and removes every waiting request; true when there was one.</summary>
    public bool RemoveMessageDispatcher()
    {
        var waiting = messageContentList_.Values.Concat(queuedBehind_.Values.SelectMany(q => q)).ToList();
        messageContentList_.Clear();
        queuedBehind_.Clear();
        foreach (var content in waiting)
        {
            DelegateX.InvokeSafely(content.FailHander, CoreErrorCode.NetWorkMessageRemoved);
            Operation.InvokeMirrorFailureHander(content.AckId);
        }
        Screen?.CleanLoading();
        return waiting.Count > 0;
    }

    /// <summary>Re-sends every waiting request with a fresh time stamp, after a re-login.</summary>
    public void SendAgainNoRespondReq()
    {
        var now = Utility.NowTimestamp;
        foreach (var content in messageContentList_.Values.ToList())
        {
            content.RegisterTime = now;
            SendMessage(content.RequestMessage);
        }
    }

    /// <summary>Empties both tables without calling anyone.</summary>
    public void ClearHandlers()
    {
        messageContentList_.Clear();
        queuedBehind_.Clear();
        messageIntercepters_.Clear();
    }

    public void CheckMessageDispatcher()
    {
        if (messageContentList_.Count == 0) return;
        var now = Utility.NowTimestamp;
        var isShowMsg = false;
        var timedOut = false;
        foreach (var content in messageContentList_.Values.ToList())
        {
            // The tick wraps: the difference is right across the wrap where a sum compared with now is not.
            if (unchecked(now - content.RegisterTime) < kAckTimeoutInterval) continue;
            timedOut = true;
            if (content.FailHander is not null) DelegateX.InvokeSafely(content.FailHander, CoreErrorCode.NetWorkTimeOut);
            else isShowMsg = true;
            Operation.InvokeMirrorFailureHander(content.AckId);
            messageContentList_.Remove(content.AckId);
            Screen?.UnblockLoading();
        }
        if (!timedOut) return;
        NoAckRespondError(isShowMsg);
        // Sent after the session is closed, the queued requests start the re-login and go out again after it.
        foreach (var ackId in queuedBehind_.Keys.ToList()) SendNextFor(ackId);
    }

    /// <summary>
    /// The bytes dropped with a bad frame may have held the replies still awaited: the waiting requests fail now, each
    /// with its error, and the session is closed as a time-out closes it, instead of each waiting out its time-out.
    /// </summary>
    public void OnFramesDropped()
    {
        if (messageContentList_.Count == 0) return;
        var isShowMsg = false;
        foreach (var content in messageContentList_.Values.ToList())
        {
            isShowMsg |= content.FailHander is null;
            Fail(content, CoreErrorCode.NetWorkMessageRemoved);
        }
        NoAckRespondError(isShowMsg);
    }

    public const string TimeOutText = "网络连接超时，请重新尝试。";

    /// <summary>What a failed request tells the player: the time-out text for a time-out, else the caller's own.</summary>
    public static string TimeOutOr(CoreErrorCode code, string other) => code == CoreErrorCode.NetWorkTimeOut ? TimeOutText : other;

    public void NoAckRespondError(bool isShowMsg)
    {
        Screen?.CleanLoading();
        if (isShowMsg) ShowScreenMessage(TimeOutText);
        if (ITutorialController.I is { Escapable: true }) Shutdown();
        else Client.CloseSessionClient();
    }

    IEnumerator CheckMessageDispatcherLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckIntervalSeconds);
            CheckMessageDispatcher();
        }
    }

    /// <summary>
    /// The plain send with its log line. A request whose frame exceeds the send buffer is refused here: a re-login
    /// cannot make it fit, so it is reported as too large, never as a dead connection.
    /// </summary>
    bool TrySend(object msg, out bool tooLarge)
    {
        tooLarge = false;
        bool sent;
        try
        {
            sent = Client.SendMessage(msg);
        }
        catch (FrameTooLargeException e)
        {
            DebugLog.LogError(e.Message, Category);
            tooLarge = true;
            return false;
        }
        Log.Info(Category, "NetManager:: SendMessage content: MsgType = " + msg.GetType().Name + ", Success = " + (sent ? "True" : "False"));
        return sent;
    }

    /// <summary>Takes a waiting request out of the table at once and tells its sender why.</summary>
    void Fail(MessageContent content, CoreErrorCode code)
    {
        messageContentList_.Remove(content.AckId);
        if (content.bShowLoadingBlock) Screen?.UnblockLoading();
        DelegateX.InvokeSafely(content.FailHander, code);
        Operation.InvokeMirrorFailureHander(content.AckId);
        SendNextFor(content.AckId);
    }
}
