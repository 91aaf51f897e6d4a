using System.Runtime.CompilerServices;
using System.Text;
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Reads one message body field by field, straight from its bytes, through the shared <see cref="WireReader"/>. A
/// field arriving with a wire type other than its declaration's, a value running past its record or the body, an
/// over-long number or records nested past the wire reader's bound fail with <see cref="InvalidDataException"/>.
/// </summary>
public ref struct BodyReader
{
    WireReader _wire;

    public BodyReader(ReadOnlySpan<byte> body)
    {
        _wire = new WireReader(body);
    }

    /// <summary>The next field's number, or 0 at the end of the current record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadFieldHeader() => _wire.ReadFieldHeader();

    /// <summary>True when the field came as a length-delimited run of numbers (the packed form).</summary>
    public readonly bool IsPacked => _wire.WireType == WireReader.LengthDelimited;

    public int ReadInt32() => (int)_wire.ReadNumber();

    public long ReadInt64() => (long)_wire.ReadNumber();

    public ulong ReadUInt64() => _wire.ReadNumber();

    public bool ReadBoolean() => _wire.ReadNumber() != 0;

    public string ReadString() => Encoding.UTF8.GetString(_wire.ReadLengthDelimited("a length-delimited value"));

    public byte[] ReadBytes() => _wire.ReadLengthDelimited("a length-delimited value").ToArray();

    /// <summary>A record field: read into <paramref name="value"/> (merging into it) or into a new record.</summary>
    public T ReadMessage<T>(RecordReader<T> reader, T? value) where T : class
    {
        var outer = _wire.EnterRecord();
        value = reader.Read(ref this, value);
        _wire.LeaveRecord(outer);
        return value;
    }

    /// <summary>Enters a packed run of numbers; read them while <see cref="InPacked"/> holds, then call <see cref="EndPacked"/>.</summary>
    public int StartPacked()
    {
        var outer = _wire.EnterPacked();
        _wire.WireType = WireReader.Varint;
        return outer;
    }

    public readonly bool InPacked => _wire.InRecord;

    public void EndPacked(int outer) => _wire.LeavePacked(outer);

    /// <summary>Skips a field the record does not declare and keeps its bytes, as they came, with the record.</summary>
    public void KeepUnknown(KeptRecord record)
    {
        _wire.Skip();
        record.Keep(_wire.FieldBytes);
    }
}
