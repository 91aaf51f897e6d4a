namespace Orlin.LibClient;

public static class ProtoConst
{
    /// <summary>The largest frame the reader accepts, and the size of a connection's receive buffer.</summary>
    public const int MAX_PACKAGE_LENGTH = 262144;

    /// <summary>The frame writer's fixed buffer: the largest frame the client can send.</summary>
    public const int SEND_MAX_BUFFER_SIZE = 4096;

    /// <summary>Total length and message id, both 32-bit little-endian.</summary>
    public const int HEADER_LENGTH = 8;
}
