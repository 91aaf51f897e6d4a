namespace Orlin.LibClient;

/// <summary>A request whose frame exceeds the fixed send buffer; it is refused, never cut.</summary>
public sealed class FrameTooLargeException(Type messageType, int frameLength)
    : Exception($"can not send msg {messageType.Name}: its frame of {frameLength} bytes exceeds {ProtoConst.SEND_MAX_BUFFER_SIZE}")
{
    public Type MessageType { get; } = messageType;

    public int FrameLength { get; } = frameLength;
}
