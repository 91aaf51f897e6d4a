using Orlin.Project.Utils;

namespace Orlin.SampleGame.LibClient;

public partial class Client
{
    /// <summary>Where the next receive writes, and how many bytes at the front of the array wait for the rest of their frame.</summary>
    public sealed class ReceiveStateObject(AsynchronousSocket socket, ArraySegment<byte> buffer)
    {
        internal AsynchronousSocket Socket { get; } = socket;

        public ArraySegment<byte> Buffer { get; set; } = buffer;

        public int BytesLeft { get; set; }
    }

    /// <summary>The part of a frame that is still to be sent.</summary>
    public sealed class SendStateObject(AsynchronousSocket socket, ArraySegment<byte> buffer)
    {
        internal AsynchronousSocket Socket { get; } = socket;

        public ArraySegment<byte> Buffer { get; set; } = buffer;
    }

    /// <summary>The frame reader claimed a number of bytes it cannot have consumed.</summary>
    public sealed class ErrorOnDataResultException(int bytesHandled, int bytesLeft)
        : Exception(string.Format("Invalidated return value of OnData:{0}, should less than {1}.", bytesHandled, bytesLeft));

    public enum ADDRESSFAM
    {
        IPv4 = 0,
        IPv6 = 1,
    }
}
