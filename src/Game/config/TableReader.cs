using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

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
/// declared value, an over-long number or records nested past the shared <see cref="WireReader"/>'s bound fails
/// with <see cref="InvalidDataException"/>.
/// </summary>
public ref struct TableReader
{
    WireReader _wire;

    public TableReader(ReadOnlySpan<byte> bytes)
    {
        _wire = new WireReader(bytes);
    }

    /// <summary>The next field's number, or 0 at the end of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadFieldHeader() => _wire.ReadFieldHeader();

    public int ReadInt32() => _wire.WireType switch
    {
        WireReader.Varint => (int)_wire.ReadVarint(),
        WireReader.Fixed32 => BinaryPrimitives.ReadInt32LittleEndian(_wire.Take(4)),
        WireReader.Fixed64 => (int)BinaryPrimitives.ReadInt64LittleEndian(_wire.Take(8)),
        _ => throw _wire.WrongWireType("a number"),
    };

    public double ReadDouble() => _wire.WireType switch
    {
        WireReader.Fixed64 => BinaryPrimitives.ReadDoubleLittleEndian(_wire.Take(8)),
        WireReader.Fixed32 => BinaryPrimitives.ReadSingleLittleEndian(_wire.Take(4)),
        _ => throw _wire.WrongWireType("a fixed-width number"),
    };

    public string ReadString() => Encoding.UTF8.GetString(_wire.ReadLengthDelimited("a text"));

    /// <summary>A record field: read into <paramref name="value"/> (a record sent twice is merged, as the serializer does) or into a new record.</summary>
    public T ReadRecord<T, TFill>(T? value) where T : class, new() where TFill : ITableRecord<T>
    {
        value ??= new T();
        var outer = _wire.EnterRecord();
        TFill.Fill(ref this, value);
        _wire.LeaveRecord(outer);
        return value;
    }

    /// <summary>This element and those that follow it under the same tag, after the ones <paramref name="value"/> holds.</summary>
    public T[] ReadRecords<T, TFill>(T[]? value) where T : class, new() where TFill : ITableRecord<T> => ReadRun<T, RecordElement<T, TFill>>(value);

    public string[] ReadStrings(string[]? value) => ReadRun<string, StringElement>(value);

    public int[] ReadInt32s(int[]? value)
    {
        if (_wire.WireType != WireReader.LengthDelimited) return ReadRun<int, Int32Element>(value);
        var outer = _wire.EnterPacked();
        // A varint ends at each byte below 0x80, so those bytes count the values; a cut-off last value fails below.
        var count = 0;
        foreach (var b in _wire.Remaining)
            if (b < 0x80) count++;
        var packed = Grow(value, count, out var start);
        for (var i = start; i < packed.Length; i++) packed[i] = (int)_wire.ReadVarint();
        _wire.LeavePacked(outer);
        return packed;
    }

    public double[] ReadDoubles(double[]? value)
    {
        if (_wire.WireType != WireReader.LengthDelimited) return ReadRun<double, DoubleElement>(value);
        var outer = _wire.EnterPacked();
        if (_wire.Remaining.Length % 8 != 0) throw new InvalidDataException($"packed doubles of field {_wire.Field} are not a whole number of values");
        var packed = Grow(value, _wire.Remaining.Length / 8, out var start);
        for (var i = start; i < packed.Length; i++) packed[i] = BinaryPrimitives.ReadDoubleLittleEndian(_wire.Take(8));
        _wire.LeavePacked(outer);
        return packed;
    }

    /// <summary>Skips the value of a field the row does not declare.</summary>
    public void Skip() => _wire.Skip();

    /// <summary>The rows of a list table: field 1 repeated, one record per row, counted before the array is made.</summary>
    public static T[] ReadTable<T>(ReadOnlySpan<byte> bytes, TableRowFiller<T> fill) where T : new()
    {
        var reader = new TableReader(bytes);
        var start = reader;
        var count = 0;
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1 && reader._wire.WireType == WireReader.LengthDelimited) count++;
            reader.Skip();
        }
        var rows = new T[count];
        reader = start;
        var next = 0;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field != 1 || reader._wire.WireType != WireReader.LengthDelimited)
            {
                reader.Skip();
                continue;
            }
            var row = new T();
            var outer = reader._wire.EnterRecord();
            fill(ref reader, row);
            reader._wire.LeaveRecord(outer);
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

    /// <summary>Counts this field and the fields right after it that carry the same tag, on a copy of the reader, right after the field's header.</summary>
    readonly int CountRun()
    {
        var header = _wire.FieldBytes;
        var probe = _wire;
        probe.Skip();
        var count = 1;
        while (probe.NextHeaderIs(header))
        {
            probe.ReadFieldHeader();
            probe.Skip();
            count++;
        }
        return count;
    }

    static T[] Grow<T>(T[]? value, int count, out int at)
    {
        at = value?.Length ?? 0;
        if (at == 0) return new T[count];
        var array = new T[at + count];
        value!.CopyTo(array, 0);
        return array;
    }
}

/// <summary>Fills a row of a list or single-row table; a filler of a row class also fills the classes derived from it.</summary>
public delegate void TableRowFiller<in T>(ref TableReader reader, T row);
