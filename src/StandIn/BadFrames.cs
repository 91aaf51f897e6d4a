namespace StandIn;

/// <summary>Bytes for <see cref="Connection.SendRaw"/> that test how the client's frame reader copes.</summary>
public static class BadFrames
{
    /// <summary>A lone header with this length field (0, -1, 262145, 1 to 7 ...) and the id of the connection check reply.</summary>
    public static byte[] WithLength(int length) => FrameFormat.Header(length, 1478);

    /// <summary>A complete, empty frame of id 5, which no message has.</summary>
    public static byte[] UnknownId() => FrameFormat.Header(FrameFormat.HeaderSize, 5);

    /// <summary>A kick notice whose type holds 7, which the enum does not list.</summary>
    public static byte[] UnlistedEnumValue() => [.. FrameFormat.Header(10, 1405), 0x08, 0x07];

    /// <summary>A kick notice whose type, a varint field, arrives length-delimited.</summary>
    public static byte[] WrongWireType() => [.. FrameFormat.Header(11, 1405), 0x0A, 0x01, 0x00];

    /// <summary>A valid game-state error notice that fills the largest frame, exactly 262144 bytes.</summary>
    public static byte[] LargestFrame()
    {
        // Tag (1 byte) and length (3 bytes) precede the text in the body.
        var notice = new S2CGameStateMatchErrorNtf { Info = new string('x', FrameFormat.MaxLength - FrameFormat.HeaderSize - 4) };
        return FrameFormat.Build(1009, ProtoCodec.Encode(notice))!;
    }
}
