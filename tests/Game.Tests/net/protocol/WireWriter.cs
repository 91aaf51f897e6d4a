/*
 * Calls append to one buffer and return the writer, so they chain. Nothing is sorted or checked:
 * numbers may repeat, come in any order or be undeclared, which the tests rely on.
 */
using System.Text;

namespace Game.Tests.Net.Protocol;

/// <summary>
/// Writes protocol bytes field by field, independently of the serializer under test:
/// key = number &lt;&lt; 3 | wire type, then a varint or a length-delimited value.
/// </summary>
sealed class WireWriter
{
    readonly List<byte> _bytes = [];

    /// <summary>
    /// The cast keeps the sign bits, so a negative value takes ten bytes: -2 becomes FE, eight
    /// times FF, then 01.
    /// </summary>
    public WireWriter Int(int field, long value) => Key(field, 0).Raw((ulong)value);

    public WireWriter UInt(int field, ulong value) => Key(field, 0).Raw(value);

    public WireWriter Bool(int field, bool value) => Int(field, value ? 1 : 0);

    public WireWriter Text(int field, string value) => Bytes(field, Encoding.UTF8.GetBytes(value));

    public WireWriter Bytes(int field, byte[] value)
    {
        Key(field, 2).Raw((ulong)value.Length);
        _bytes.AddRange(value);
        return this;
    }

    /// <summary>
    /// The inner body is built in its own writer first, because its length goes before its bytes.
    /// </summary>
    public WireWriter Message(int field, Action<WireWriter> body)
    {
        var inner = new WireWriter();
        body(inner);
        return Bytes(field, inner.ToArray());
    }

    public byte[] ToArray() => [.. _bytes];

    public static byte[] Build(Action<WireWriter> body)
    {
        var writer = new WireWriter();
        body(writer);
        return writer.ToArray();
    }

    WireWriter Key(int field, int wireType) => Raw((ulong)(field << 3 | wireType));

    /// <summary>
    /// Low seven bits go first: 300 gives AC 02. The loop runs at least once, so zero still writes
    /// a byte.
    /// </summary>
    WireWriter Raw(ulong value)
    {
        do
        {
            byte b = (byte)(value & 0x7F);
            value >>= 7;
            _bytes.Add(value != 0 ? (byte)(b | 0x80) : b);
        } while (value != 0);
        return this;
    }
}
