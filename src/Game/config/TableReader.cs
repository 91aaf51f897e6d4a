using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Orlin.ProjectMirel.Protocol;

namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>Fills one row, or one record inside a row, from the fields of its message.</summary>
public interface ITableRecord<in T>
{
    static abstract void Fill(ref TableReader reader, T value);
}

/// <summary>
/// Reads a table asset field by field, straight from the bundle's bytes, in the form the bundle builder writes:
/// numbers as varints, doubles as fixed64, texts and records length-delimited, each element of a repeated field
/// under its own tag (the packed form of numbers is read too). A repeated field gets an array of exactly its
/// length: the elements that follow under the same tag are counted before the array is made. A field the row
/// does not declare is skipped. A value running past its record or the asset, a wire type that cannot hold the
/// declared value or an over-long number fails with <see cref="InvalidDataException"/>.
/// </summary>
public ref struct TableReader
{
    const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, StartGroup = 3, EndGroup = 4, Fixed32 = 5;

    readonly ReadOnlySpan<byte> _bytes;
    int _position;
    int _end;
    int _fieldStart;
    int _wireType;
    int _field;

    public TableReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _end = bytes.Length;
    }

    /// <summary>The next field's number, or 0 at the end of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadFieldHeader()
    {
        if (_position >= _end) return 0;
        _fieldStart = _position;
        var key = ReadVarint();
        if (key >> 3 is 0 or > int.MaxValue) throw Bad($"field number {key >> 3} at byte {_fieldStart}");
        _field = (int)(key >> 3);
        _wireType = (int)(key & 7);
        return _field;
    }

    public int ReadInt32() => _wireType switch
    {
        Varint => (int)ReadVarint(),
        Fixed32 => BinaryPrimitives.ReadInt32LittleEndian(Take(4)),
        Fixed64 => (int)BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
        _ => throw WrongWireType("a number"),
    };

    public double ReadDouble() => _wireType switch
    {
        Fixed64 => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
        Fixed32 => BinaryPrimitives.ReadSingleLittleEndian(Take(4)),
        _ => throw WrongWireType("a fixed-width number"),
    };

    public string ReadString()
    {
        if (_wireType != LengthDelimited) throw WrongWireType("a text");
        return Encoding.UTF8.GetString(Take(Length()));
    }

    /// <summary>A record field: read into <paramref name="value"/> (a record sent twice is merged, as the serializer does) or into a new record.</summary>
    public T ReadRecord<T, TFill>(T? value) where T : class, new() where TFill : ITableRecord<T>
    {
        value ??= new T();
        if (_wireType != LengthDelimited) throw WrongWireType("a record");
        var outer = EnterLength();
        TFill.Fill(ref this, value);
        _position = _end;
        _end = outer;
        return value;
    }

    /// <summary>This element and those that follow it under the same tag, after the ones <paramref name="value"/> holds.</summary>
    public T[] ReadRecords<T, TFill>(T[]? value) where T : class, new() where TFill : ITableRecord<T> => ReadRun<T, RecordElement<T, TFill>>(value);

    public string[] ReadStrings(string[]? value) => ReadRun<string, StringElement>(value);

    public int[] ReadInt32s(int[]? value)
    {
        if (_wireType != LengthDelimited) return ReadRun<int, Int32Element>(value);
        var outer = EnterLength();
        // A varint ends at each byte below 0x80, so those bytes count the values; a cut-off last value fails below.
        var count = 0;
        foreach (var b in _bytes[_position.._end])
            if (b < 0x80) count++;
        var packed = Grow(value, count, out var start);
        _wireType = Varint;
        for (var i = start; i < packed.Length; i++) packed[i] = (int)ReadVarint();
        if (_position != _end) throw Cut("packed number");
        _end = outer;
        return packed;
    }

    public double[] ReadDoubles(double[]? value)
    {
        if (_wireType != LengthDelimited) return ReadRun<double, DoubleElement>(value);
        var outer = EnterLength();
        if ((_end - _position) % 8 != 0) throw Cut("packed double");
        var packed = Grow(value, (_end - _position) / 8, out var start);
        for (var i = start; i < packed.Length; i++) packed[i] = BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        _end = outer;
        return packed;
    }

    /// <summary>Skips the value of a field the row does not declare.</summary>
    public void Skip()
    {
        var at = _position;
        SkipValue(ref at, _wireType, _field);
        _position = at;
    }

    /// <summary>The rows of a list table: field 1 repeated, one record per row, counted before the array is made.</summary>
    public static T[] ReadTable<T>(ReadOnlySpan<byte> bytes, TableRowFiller<T> fill) where T : new()
    {
        var reader = new TableReader(bytes);
        var count = 0;
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1 && reader._wireType == LengthDelimited) count++;
            reader.Skip();
        }
        var rows = new T[count];
        reader._position = 0;
        var next = 0;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field != 1 || reader._wireType != LengthDelimited)
            {
                reader.Skip();
                continue;
            }
            var row = new T();
            var outer = reader.EnterLength();
            fill(ref reader, row);
            reader._position = reader._end;
            reader._end = outer;
            rows[next++] = row;
        }
        return rows;
    }

    /// <summary>This element and the ones right after it under the same tag, into an array of exactly their number.</summary>
    T[] ReadRun<T, TElement>(T[]? value) where TElement : IElement<T>
    {
        var array = Grow(value, CountRun(), out var at);
        for (var i = at; i < array.Length; i++)
        {
            if (i > at) ReadFieldHeader();
            array[i] = TElement.Read(ref this);
        }
        return array;
    }

    interface IElement<T>
    {
        static abstract T Read(ref TableReader reader);
    }

    readonly struct Int32Element : IElement<int>
    {
        public static int Read(ref TableReader reader) => reader.ReadInt32();
    }

    readonly struct DoubleElement : IElement<double>
    {
        public static double Read(ref TableReader reader) => reader.ReadDouble();
    }

    readonly struct StringElement : IElement<string>
    {
        public static string Read(ref TableReader reader) => reader.ReadString();
    }

    readonly struct RecordElement<T, TFill> : IElement<T> where T : class, new() where TFill : ITableRecord<T>
    {
        public static T Read(ref TableReader reader) => reader.ReadRecord<T, TFill>(null);
    }

    /// <summary>Counts this field and the fields right after it that carry the same tag, leaving the position where it is.</summary>
    int CountRun()
    {
        var count = 1;
        var at = _position;
        var keyLength = _position - _fieldStart;
        var key = _bytes.Slice(_fieldStart, keyLength);
        while (true)
        {
            SkipValue(ref at, _wireType, _field);
            if (at + keyLength > _end || !_bytes.Slice(at, keyLength).SequenceEqual(key)) return count;
            at += keyLength;
            count++;
        }
    }

    static T[] Grow<T>(T[]? value, int count, out int at)
    {
        at = value?.Length ?? 0;
        if (at == 0) return new T[count];
        var array = new T[at + count];
        value!.CopyTo(array, 0);
        return array;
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

    ReadOnlySpan<byte> Take(int count)
    {
        if (count > _end - _position) throw Cut("value");
        var value = _bytes.Slice(_position, count);
        _position += count;
        return value;
    }

    void SkipValue(ref int at, int wireType, int field)
    {
        var saved = _position;
        _position = at;
        try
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
                    while (true)
                    {
                        if (_position >= _end) throw Cut("group");
                        var key = ReadVarint();
                        if ((int)(key & 7) == EndGroup)
                        {
                            if ((int)(key >> 3) != field) throw Bad($"group {field} closed as {key >> 3}");
                            break;
                        }
                        var inner = _position;
                        SkipValue(ref inner, (int)(key & 7), (int)(key >> 3));
                        _position = inner;
                    }
                    break;
                default:
                    throw Bad($"wire type {wireType} of field {field} at byte {_fieldStart}");
            }
            at = _position;
        }
        finally
        {
            _position = saved;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong ReadVarint() => WireVarint.Read(_bytes, ref _position, _end, out var value) switch
    {
        WireVarint.Outcome.Read => value,
        WireVarint.Outcome.Cut => throw Cut("number"),
        _ => throw Bad($"a number longer than ten bytes at byte {_position}"),
    };

    static InvalidDataException Bad(string message) => new(message);

    readonly InvalidDataException WrongWireType(string expected) =>
        new($"field {_field} came with wire type {_wireType} where {expected} was declared");

    readonly InvalidDataException Cut(string what) => new($"{what} of field {_field} runs past the end at byte {_position}");
}

/// <summary>Fills a row of a list or single-row table; a filler of a row class also fills the classes derived from it.</summary>
public delegate void TableRowFiller<in T>(ref TableReader reader, T row);
