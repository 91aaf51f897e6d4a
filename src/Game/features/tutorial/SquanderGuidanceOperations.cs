using P = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Commits one tutorial stage as finished (its step id is the stage's index); the server's code is not examined.</summary>
public sealed class SquanderGuidanceSyncProgress(int index) : Operation(isNeedResponse: true, P.MsgId_S2CNewStagesStepAck, bShowLoadingBlock: false)
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string FailText = "提交新手教程进度失败";

    public int Index { get; } = index;

    public S2CNewStagesStepAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SNewStagesStepReq { StepId = Index };

    protected override void ApplyChanges(object response)
    {
        ACK = response as S2CNewStagesStepAck;
        if (ACK is null) Global?.FloatingBoardManager?.ShowMessage(FailText, null, null);
    }

    // The network layer keeps one request per reply id: a commit sent while another awaits its reply would be dropped,
    // so commits go one after the other (a lesson's last step and the whole path's mark come in the same frames).
    sealed class Commits
    {
        public readonly Queue<(int Index, Action? OnReply)> Waiting = new();
        public bool InFlight;
    }

    /// <summary>This session's commits, so that one a finished session left waiting is never sent by the next.</summary>
    static Commits Sending => ClientSession.Current.Part<Commits>();

    /// <summary>Sends the commit after those before it; the callback runs on any reply, empty or not. Without a connection there is no one to tell (logged).</summary>
    public static void Commit(int index, Action? onReply)
    {
        if (NoConnection(index)) return;
        Sending.Waiting.Enqueue((index, onReply));
        if (!Sending.InFlight) SendNext();
    }

    static void SendNext()
    {
        if (!Sending.Waiting.TryDequeue(out var next))
        {
            Sending.InFlight = false;
            return;
        }
        Sending.InFlight = true;
        new SquanderGuidanceSyncProgress(next.Index).Do(_ =>
        {
            next.OnReply?.Invoke();
            SendNext();
        }, (_, code) =>
        {
            DebugLog.LogError($"tutorial stage {next.Index + 1} not committed: {code}", "Tutorial");
            SendNext();
        });
    }

    /// <summary>A new connection starts with no commit under way.</summary>
    internal static void Forget()
    {
        Sending.Waiting.Clear();
        Sending.InFlight = false;
    }

    internal static bool NoConnection(int index)
    {
        if (Global?.NetManager is not null) return false;
        DebugLog.LogWarning("no connection for the tutorial's mark " + index, "Tutorial");
        return true;
    }
}

/// <summary>The server's mark of the running stage (its index, or -1 for none), sent without waiting for the reply.</summary>
public abstract class NewStagesSaveData(int data) : Operation(isNeedResponse: false, P.MsgId_S2CNewStagesSaveDataAck, bShowLoadingBlock: false)
{
    public int Data { get; } = data;

    protected override object BuildRequest() => new C2SNewStagesSaveDataReq { Data = Data };

    protected override void ApplyChanges(object response) { }

    public void Send()
    {
        if (!SquanderGuidanceSyncProgress.NoConnection(Data)) Do(_ => { }, null);
    }
}

/// <summary>Tells the server which stage runs now, so that a later login knows the stage was left unfinished.</summary>
public sealed class SquanderGuidanceMarkUnderGuide : NewStagesSaveData
{
    public SquanderGuidanceMarkUnderGuide(int index) : base(index)
    {
        // Sent all the same: the server keeps what it is given.
        if (index is < 0 or > 31) Orlin.ProjectMirel.UI.Util.Assert.Fail("under-guide index out of range: " + index);
    }
}

/// <summary>Tells the server that no stage runs.</summary>
public sealed class SquanderGuidanceMarkOutOfGuide() : NewStagesSaveData(-1);
