using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// The wire format read in place, under the message readers (<see cref="BodyReader"/>) and the table readers:
/// field headers, numbers, fixed-width values, lengths, skipping and the nesting bound, so that each is checked in
/// one place. A value running past its record or the bytes, an over-long number, an unknown wire type, a group
/// closed under another number or nesting deeper than <see cref="MaxDepth"/> fails with
/// <see cref="InvalidDataException"/>; nothing here recurses deeper than that bound, whatever the input.
/// </summary>
public ref struct WireReader
{
    public const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, StartGroup = 3, EndGroup = 4, Fixed32 = 5;

    /// <summary>Records and groups inside one another, the outermost record not counted; the other protobuf implementations refuse past the same depth.</summary>
    public const int MaxDepth = 100;

    readonly ReadOnlySpan<byte> _bytes;
    int _position;
    int _end;
    int _fieldStart;
    int _depth;

    public WireReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _end = bytes.Length;
    }

    /// <summary>The current field's number.</summary>
    public int Field { readonly get; private set; }

    /// <summary>The current field's wire type; a reader of a packed run reads its elements as numbers.</summary>
    public int WireType { readonly get; set; }

    /// <summary>True while the current record (or packed run) has bytes left.</summary>
    public readonly bool InRecord
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _position < _end;
    }

    /// <summary>The bytes from here to the end of the current record.</summary>
    public readonly ReadOnlySpan<byte> Remaining => _bytes[_position.._end];

    /// <summary>The current field as it came, its header included, up to the position (after it was read or skipped).</summary>
    public readonly ReadOnlySpan<byte> FieldBytes => _bytes[_fieldStart.._position];

    /// <summary>The next field's number, or 0 at the end of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadFieldHeader()
    {
        if (_position >= _end) return 0;
        _fieldStart = _position;
        var key = ReadVarint();
        if (key >> 3 is 0 or > int.MaxValue) throw Bad($"field number {key >> 3} at byte {_fieldStart}");
        Field = (int)(key >> 3);
        WireType = (int)(key & 7);
        return Field;
    }

    /// <summary>True when the bytes at the position are <paramref name="header"/>: the next field carries the same tag.</summary>
    public readonly bool NextHeaderIs(ReadOnlySpan<byte> header) =>
        header.Length <= _end - _position && _bytes.Slice(_position, header.Length).SequenceEqual(header);

    /// <summary>A number of a field declared as one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong ReadNumber()
    {
        if (WireType != Varint) throw WrongWireType("a number");
        return ReadVarint();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong ReadVarint() => WireVarint.Read(_bytes, ref _position, _end, out var value) switch
    {
        WireVarint.Outcome.Read => value,
        WireVarint.Outcome.Cut => throw Cut("number"),
        _ => throw Bad($"a number longer than ten bytes at byte {_position}"),
    };

    /// <summary>The next <paramref name="count"/> bytes of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<byte> Take(int count)
    {
        if ((uint)count > (uint)(_end - _position)) throw Cut("value");
        var value = _bytes.Slice(_position, count);
        _position += count;
        return value;
    }

    /// <summary>The bytes of a length-delimited field (a text, bytes), checked against what the record has left.</summary>
    public ReadOnlySpan<byte> ReadLengthDelimited(string declared)
    {
        if (WireType != LengthDelimited) throw WrongWireType(declared);
        return Take(Length());
    }

    /// <summary>Enters a record field: until <see cref="LeaveRecord"/> the reader reads inside it. Returns the outer end.</summary>
    public int EnterRecord()
    {
        if (WireType != LengthDelimited) throw WrongWireType("a record");
        if (++_depth > MaxDepth) throw TooDeep();
        return EnterLength();
    }

    /// <summary>Moves past the rest of the record entered by <see cref="EnterRecord"/>.</summary>
    public void LeaveRecord(int outer)
    {
        _depth--;
        _position = _end;
        _end = outer;
    }

    /// <summary>Enters a packed run of numbers; returns the outer end, for <see cref="LeavePacked"/>.</summary>
    public int EnterPacked()
    {
        if (WireType != LengthDelimited) throw WrongWireType("a packed run");
        return EnterLength();
    }

    /// <summary>Leaves a packed run read to its end; a value cut by the run's end has failed already.</summary>
    public void LeavePacked(int outer)
    {
        if (_position != _end) throw Cut("packed value");
        WireType = LengthDelimited;
        _end = outer;
    }

    /// <summary>Skips the current field's value, nested groups included.</summary>
    public void Skip() => SkipValue(WireType, Field);

    void SkipValue(int wireType, int field)
    {
        switch (wireType)
        {
            case Varint:
                ReadVarint();
                break;
            case Fixed64:
                Take(8);
                break;
            case LengthDelimited:
                Take(Length());
                break;
            case Fixed32:
                Take(4);
                break;
            case StartGroup:
                if (++_depth > MaxDepth) throw TooDeep();
                while (true)
                {
                    if (_position >= _end) throw Cut("group");
                    var key = ReadVarint();
                    if (key >> 3 is 0 or > int.MaxValue) throw Bad($"field number {key >> 3} in group {field}");
                    if ((int)(key & 7) == EndGroup)
                    {
                        if ((int)(key >> 3) != field) throw Bad($"group {field} closed as {key >> 3}");
                        break;
                    }
                    SkipValue((int)(key & 7), (int)(key >> 3));
                }
                _depth--;
                break;
            default:
                throw Bad($"wire type {wireType} of field {field} at byte {_fieldStart}");
        }
    }

    int EnterLength()
    {
        var length = Length();
        var outer = _end;
        _end = _position + length;
        return outer;
    }

    int Length()
    {
        var length = ReadVarint();
        if (length > (ulong)(_end - _position)) throw Cut("length-delimited value");
        return (int)length;
    }

    static InvalidDataException Bad(string message) => new(message);

    readonly InvalidDataException TooDeep() => new($"field {Field} nests records deeper than {MaxDepth} at byte {_position}");

    public readonly InvalidDataException WrongWireType(string expected) =>
        new($"field {Field} came with wire type {WireType} where {expected} was declared");

    readonly InvalidDataException Cut(string what) => new($"{what} of field {Field} runs past the end at byte {_position}");
}
