using System.Buffers.Binary;

namespace StandIn;

/// <summary>The frame: int32 LE total length (header included), int32 LE message id, then the encoded body.</summary>
public static class FrameFormat
{
    public const int HeaderSize = 8;

    /// <summary>The largest frame either side accepts.</summary>
    public const int MaxLength = 262144;

    /// <summary>The largest frame the client can send; anything longer from a client is a protocol fault.</summary>
    public const int ClientMaxLength = 4096;

    /// <summary>The complete frame, or null when it would be longer than <see cref="MaxLength"/>.</summary>
    public static byte[]? Build(int id, ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxLength - HeaderSize) return null;
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), id);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    public static byte[] Header(int length, int id)
    {
        var header = new byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header, length);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), id);
        return header;
    }
}
