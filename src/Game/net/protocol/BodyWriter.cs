using System.Text;
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Writes one message body into a buffer that grows as needed, for the generated writers: field headers, base-128
/// numbers (a negative 32-bit number sign-extended to ten bytes, as the other implementations write it), strings,
/// bytes and records, each record behind its length.
/// </summary>
public ref struct BodyWriter
{
    const int Varint = 0, LengthDelimited = 2;

    byte[] _buffer;
    int _position;

    /// <summary>A writer whose body starts after <paramref name="reserved"/> bytes the caller fills in itself (a frame's header).</summary>
    public BodyWriter(int reserved, int capacity = 256)
    {
        _buffer = new byte[Math.Max(capacity, reserved + 16)];
        _position = reserved;
    }

    /// <summary>The buffer written so far; its bytes end at <see cref="Length"/>.</summary>
    public readonly byte[] Buffer => _buffer;

    public readonly int Length => _position;

    public void WriteInt32(int field, int value)
    {
        WriteHeader(field, Varint);
        WriteNumber((ulong)(long)value);
    }

    public void WriteInt64(int field, long value)
    {
        WriteHeader(field, Varint);
        WriteNumber((ulong)value);
    }

    public void WriteUInt64(int field, ulong value)
    {
        WriteHeader(field, Varint);
        WriteNumber(value);
    }

    public void WriteBoolean(int field, bool value)
    {
        WriteHeader(field, Varint);
        WriteNumber(value ? 1UL : 0UL);
    }

    public void WriteString(int field, string value)
    {
        WriteHeader(field, LengthDelimited);
        int length = Encoding.UTF8.GetByteCount(value);
        WriteNumber((ulong)length);
        Reserve(length);
        _position += Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_position));
    }

    public void WriteBytes(int field, byte[] value)
    {
        WriteHeader(field, LengthDelimited);
        WriteNumber((ulong)value.Length);
        WriteRaw(value);
    }

    /// <summary>A record field: written in place after one byte kept for its length, moved on when the length needs more.</summary>
    public void WriteMessage<T>(int field, RecordWriter<T> writer, T value) where T : class
    {
        WriteHeader(field, LengthDelimited);
        Reserve(1);
        int start = ++_position;
        writer.Write(ref this, value);
        int length = _position - start;
        int size = SizeOf((ulong)length);
        if (size > 1)
        {
            Reserve(size - 1);
            _buffer.AsSpan(start, length).CopyTo(_buffer.AsSpan(start + size - 1));
        }
        int end = _position + size - 1;
        _position = start - 1;
        WriteNumber((ulong)length);
        _position = end;
    }

    /// <summary>The fields a record kept because it did not declare them, written back as they came.</summary>
    public void WriteKept(IExtensible record)
    {
        if (record.GetExtensionObject(false) is not { } extension) return;
        int length = extension.GetLength();
        if (length == 0) return;
        var stream = extension.BeginQuery();
        try
        {
            Reserve(length);
            stream.ReadExactly(_buffer, _position, length);
            _position += length;
        }
        finally
        {
            extension.EndQuery(stream);
        }
    }

    void WriteHeader(int field, int wireType) => WriteNumber((ulong)(uint)((field << 3) | wireType));

    void WriteNumber(ulong value)
    {
        Reserve(10);
        while (value >= 0x80)
        {
            _buffer[_position++] = (byte)(value | 0x80);
            value >>= 7;
        }
        _buffer[_position++] = (byte)value;
    }

    void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_position));
        _position += bytes.Length;
    }

    static int SizeOf(ulong value)
    {
        int size = 1;
        while (value >= 0x80)
        {
            value >>= 7;
            size++;
        }
        return size;
    }

    void Reserve(int count)
    {
        if (_position + count <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _position + count));
    }
}
