using System.Runtime.CompilerServices;
using System.Text;
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Reads one message body field by field, straight from its bytes. A field arriving with a wire type other than
/// its declaration's, a value running past its record or the body, or an over-long number fails with a
/// <see cref="ProtoException"/>.
/// </summary>
public ref struct BodyReader
{
    const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, StartGroup = 3, EndGroup = 4, Fixed32 = 5;

    readonly ReadOnlySpan<byte> _body;
    int _position;
    int _end;
    int _fieldStart;
    int _wireType;
    int _field;

    public BodyReader(ReadOnlySpan<byte> body)
    {
        _body = body;
        _end = body.Length;
    }

    /// <summary>The next field's number, or 0 at the end of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadFieldHeader()
    {
        if (_position >= _end) return 0;
        _fieldStart = _position;
        var key = ReadVarint();
        _field = (int)(key >> 3);
        _wireType = (int)(key & 7);
        if (_field < 1 || key >> 3 > int.MaxValue) throw new ProtoException($"field number {key >> 3} at byte {_fieldStart}");
        return _field;
    }

    /// <summary>True when the field came as a length-delimited run of numbers (the packed form).</summary>
    public readonly bool IsPacked => _wireType == LengthDelimited;

    public int ReadInt32() => (int)ReadNumber();

    public long ReadInt64() => (long)ReadNumber();

    public ulong ReadUInt64() => ReadNumber();

    public bool ReadBoolean() => ReadNumber() != 0;

    public string ReadString() => Encoding.UTF8.GetString(ReadLengthDelimited());

    public byte[] ReadBytes() => ReadLengthDelimited().ToArray();

    /// <summary>A record field: read into <paramref name="value"/> (merging into it) or into a new record.</summary>
    public T ReadMessage<T>(RecordReader<T> reader, T? value) where T : class
    {
        var length = Length();
        var outer = _end;
        _end = _position + length;
        value = reader.Read(ref this, value);
        _position = _end;
        _end = outer;
        return value;
    }

    /// <summary>Enters a packed run of numbers; read them while <see cref="InPacked"/> holds, then call <see cref="EndPacked"/>.</summary>
    public int StartPacked()
    {
        var length = Length();
        var outer = _end;
        _end = _position + length;
        _wireType = Varint;
        return outer;
    }

    public readonly bool InPacked => _position < _end;

    public void EndPacked(int outer)
    {
        _wireType = LengthDelimited;
        _end = outer;
    }

    /// <summary>Skips a field the record does not declare and keeps its bytes, as they came, in the record's extension store.</summary>
    public void KeepUnknown(IExtensible record)
    {
        Skip(_wireType, _field);
        var extension = record.GetExtensionObject(true);
        var stream = extension.BeginAppend();
        var committed = false;
        try
        {
            stream.Write(_body[_fieldStart.._position]);
            committed = true;
        }
        finally
        {
            extension.EndAppend(stream, committed);
        }
    }

    void Skip(int wireType, int field)
    {
        switch (wireType)
        {
            case Varint:
                ReadVarint();
                break;
            case Fixed64:
                Advance(8);
                break;
            case LengthDelimited:
                Advance(Length());
                break;
            case Fixed32:
                Advance(4);
                break;
            case StartGroup:
                while (true)
                {
                    if (_position >= _end) throw Cut("group");
                    var key = ReadVarint();
                    if ((int)(key & 7) == EndGroup)
                    {
                        if ((int)(key >> 3) != field) throw new ProtoException($"group {field} closed as {key >> 3}");
                        return;
                    }
                    Skip((int)(key & 7), (int)(key >> 3));
                }
            default:
                throw new ProtoException($"wire type {wireType} of field {field} at byte {_fieldStart}");
        }
    }

    ulong ReadNumber()
    {
        if (_wireType != Varint) throw WrongWireType("a number");
        return ReadVarint();
    }

    ReadOnlySpan<byte> ReadLengthDelimited()
    {
        if (_wireType != LengthDelimited) throw WrongWireType("a length-delimited value");
        var length = LengthOnly();
        var value = _body.Slice(_position, length);
        _position += length;
        return value;
    }

    int Length()
    {
        if (_wireType != LengthDelimited) throw WrongWireType("a record");
        return LengthOnly();
    }

    int LengthOnly()
    {
        var length = ReadVarint();
        if (length > (ulong)(_end - _position)) throw Cut("length-delimited value");
        return (int)length;
    }

    void Advance(int count)
    {
        if (count > _end - _position) throw Cut("fixed-width value");
        _position += count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong ReadVarint() => WireVarint.Read(_body, ref _position, _end, out var value) switch
    {
        WireVarint.Outcome.Read => value,
        WireVarint.Outcome.Cut => throw Cut("number"),
        _ => throw new ProtoException($"a number longer than ten bytes at byte {_position}"),
    };

    readonly ProtoException WrongWireType(string expected) =>
        new($"field {_field} came with wire type {_wireType} where {expected} was declared");

    readonly ProtoException Cut(string what) => new($"{what} of field {_field} runs past the end at byte {_position}");
}
