namespace Game.Tests.Net.Protocol;

/// <summary>One field occurrence of an encoded body: its number, wire type and value (varint or length-delimited bytes).</summary>
sealed record WireField(int Number, int WireType, ulong Varint, byte[] Bytes);

/// <summary>Splits an encoded body into its field occurrences, in the order they were written.</summary>
static class WireReader
{
    public static List<WireField> Read(byte[] body)
    {
        var fields = new List<WireField>();
        int pos = 0;
        while (pos < body.Length)
        {
            ulong key = Varint(body, ref pos);
            int wireType = (int)(key & 7);
            int number = (int)(key >> 3);
            switch (wireType)
            {
                case 0:
                    fields.Add(new WireField(number, 0, Varint(body, ref pos), []));
                    break;
                case 2:
                    int length = (int)Varint(body, ref pos);
                    fields.Add(new WireField(number, 2, 0, body[pos..(pos + length)]));
                    pos += length;
                    break;
                default:
                    throw new InvalidDataException($"wire type {wireType} of field {number} is not used by the protocol");
            }
        }
        return fields;
    }

    static ulong Varint(byte[] body, ref int pos)
    {
        ulong value = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte b = body[pos++];
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
    }
}
