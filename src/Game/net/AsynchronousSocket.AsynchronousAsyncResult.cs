/*
 * Carries the result of a finished socket call to the matching End method, which rethrows
 * Exception if set and otherwise, for a transfer, returns BytesTransferred.
 */
namespace Orlin.Project.Utils;

public sealed partial class AsynchronousSocket
{
    /// <summary>The outcome of one blocking call, handed to its completion callback.</summary>
    public sealed class AsynchronousAsyncResult : IAsyncResult
    {
        readonly object? state_;

        /// <summary>
        /// Used for a successful connect: no exception, and a byte count of 0.
        /// </summary>
        public AsynchronousAsyncResult(object? state)
        {
            state_ = state;
        }

        public AsynchronousAsyncResult(object? state, int bytesTransferred)
        {
            state_ = state;
            BytesTransferred = bytesTransferred;
        }

        public AsynchronousAsyncResult(object? state, Exception exception)
        {
            state_ = state;
            Exception = exception;
        }

        public object? AsyncState => state_;

        public Exception? Exception { get; }

        public int BytesTransferred { get; }

        /// <summary>
        /// Waiting and polling are not supported: these three members throw, so completion is known
        /// only through the callback.
        /// </summary>
        public WaitHandle AsyncWaitHandle => throw new NotImplementedException();

        public bool CompletedSynchronously => throw new NotImplementedException();

        public bool IsCompleted => throw new NotImplementedException();
    }
}
