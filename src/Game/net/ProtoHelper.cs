using System.Buffers.Binary;
using Orlin.LibClient.Protocol;

namespace Orlin.LibClient;

/// <summary>Writes frames: total length and message id, 32-bit little-endian each, then the encoded body.</summary>
public static class ProtoHelper
{
    /// <summary>The complete frame of the message; a class the registry does not know goes out with id 0.</summary>
    /// <exception cref="FrameTooLargeException">The frame would not fit the 4096-byte send buffer.</exception>
    public static ArraySegment<byte> EncodeMessage(object message, IProtoProvider provider)
    {
        var writer = new BodyWriter(ProtoConst.HEADER_LENGTH);
        ProtoCodec.Write(ref writer, message);
        int length = writer.Length;
        if (length > ProtoConst.SEND_MAX_BUFFER_SIZE) throw new FrameTooLargeException(message.GetType(), length);
        var buffer = writer.Buffer;
        BinaryPrimitives.WriteInt32LittleEndian(buffer, length);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(4), provider.GetIdByType(message.GetType()));
        return new ArraySegment<byte>(buffer, 0, length);
    }
}
