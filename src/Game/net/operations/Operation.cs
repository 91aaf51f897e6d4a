namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// The base of every request a feature sends: a subclass fixes whether it waits for a reply, the reply's id and the
/// loading blocker, builds the request and applies the reply to the model. Watchers follow every request through
/// the three mirror events.
/// </summary>
public abstract class Operation
{
    static NetManager? Nets => NetManager.Current;

    public static Action<int>? OnMirrorSent { get => Mirror.OnMirrorSent; set => Mirror.OnMirrorSent = value; }
    public static Action<int, object>? OnMirrorResponse { get => Mirror.OnMirrorResponse; set => Mirror.OnMirrorResponse = value; }
    public static Action<int>? OnMirrorFailure { get => Mirror.OnMirrorFailure; set => Mirror.OnMirrorFailure = value; }

    protected static readonly Logger logger = new("Operation");

    protected readonly bool isNeedResponse;
    protected readonly bool bShowLoadingBlock;
    protected object? request;
    Action<object>? responseHandler;
    Action<NetManager.CoreErrorCode>? responseFailureHandler;

    protected Operation(bool isNeedResponse, int ackID, bool bShowLoadingBlock)
    {
        this.isNeedResponse = isNeedResponse;
        this.bShowLoadingBlock = bShowLoadingBlock;
        if (!isNeedResponse) return;
        if (ackID < 1) Assert.Fail("Acknowledge ID is a must for strong connection operations");
        AckID = ackID;
    }

    public int AckID { get; set; }

    protected abstract object BuildRequest();

    protected abstract void ApplyChanges(object response);

    /// <summary>Runs the operation; the callbacks are called only for an operation that waits for a reply.</summary>
    public void Do(Action<object> onResponse, Action<object?, NetManager.CoreErrorCode>? onFailure)
    {
        if (isNeedResponse)
        {
            responseHandler = onResponse;
            responseFailureHandler = onFailure is null ? null : code => DelegateX.InvokeSafely(onFailure, null, code);
        }
        request = BuildRequest();
        TrySend();
    }

    public static void Send(object request, int ackID, Action<object> handler, Action<NetManager.CoreErrorCode>? fail, bool bShowLoadingBlock)
    {
        Net.SendMessage(request, ackID, (reply, _) => DelegateX.InvokeSafely(handler, reply), fail, bShowLoadingBlock);
        DelegateX.InvokeSafely(OnMirrorSent, ackID);
    }

    public static void InvokeMirrorFailureHander(int ackId) => OnMirrorFailure?.Invoke(ackId);

    static NetManager Net => Nets ?? throw new InvalidOperationException("no session manager");

    void TrySend()
    {
        if (!isNeedResponse) Net.SendMessage(request!);
        else Send(request!, AckID, OnResponse, responseFailureHandler, bShowLoadingBlock);
    }

    /// <summary>A throwing <see cref="ApplyChanges"/> ends here: the screen's callback and the mirror are skipped.</summary>
    void OnResponse(object reply)
    {
        logger.Info("Response received: " + AckID);
        ApplyChanges(reply);
        DelegateX.InvokeSafely(responseHandler, reply);
        DelegateX.InvokeSafely(OnMirrorResponse, AckID, reply);
    }

    /// <summary>Who this session tells of each request sent, answered or failed.</summary>
    sealed class Mirrors
    {
        public Action<int>? OnMirrorSent;
        public Action<int, object>? OnMirrorResponse;
        public Action<int>? OnMirrorFailure;
    }

    static Mirrors Mirror => ClientSession.Current.Part<Mirrors>();
}
