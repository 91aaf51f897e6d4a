namespace Orlin.ProjectMirel.Net;

public sealed partial class NetManager
{
    public enum CoreErrorCode
    {
        NetWorkTimeOut = 0,
        NetWorkMessageRemoved = 1,
        ErrorCodeUnknown = 2,
    }

    /// <summary>One request waiting for its reply, kept for re-sending.</summary>
    public sealed class MessageContent
    {
        public required object RequestMessage { get; init; }

        public required int AckId { get; init; }

        public required Action<object, int> RespondHandler { get; init; }

        public Action<CoreErrorCode>? FailHander { get; init; }

        /// <summary>The millisecond tick at which the request was entered or last re-sent; it wraps.</summary>
        public int RegisterTime { get; set; }

        public bool bShowLoadingBlock { get; init; }
    }
}
