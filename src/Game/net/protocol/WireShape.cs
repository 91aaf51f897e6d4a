using System.Collections.Concurrent;
using System.Reflection;
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Checks the framing of a contract class's bytes before a serializer reads them: every declared length within the
/// record that holds it, and records nested no deeper than the wire reader's bound. The serializer measures a
/// length against what is left of the whole source, so a field could claim the bytes of the records after its own.
/// Fails with <see cref="InvalidDataException"/>.
/// </summary>
public static class WireShape
{
    static readonly ConcurrentDictionary<Type, Dictionary<int, Type>> RecordFields = new();

    public static void Check(Type contract, ReadOnlySpan<byte> bytes)
    {
        var reader = new WireReader(bytes);
        Walk(ref reader, contract);
    }

    static void Walk(ref WireReader reader, Type contract)
    {
        var records = RecordFields.GetOrAdd(contract, RecordFieldsOf);
        while (reader.ReadFieldHeader() > 0)
        {
            if (reader.WireType == WireReader.LengthDelimited && records.TryGetValue(reader.Field, out var inner))
            {
                var outer = reader.EnterRecord();
                Walk(ref reader, inner);
                reader.LeaveRecord(outer);
            }
            else
                reader.Skip();
        }
    }

    /// <summary>
    /// The fields of a contract that hold a record (alone, in a list, an array or a map), and its derived classes'
    /// fields. A map's entries are records of their own: the key as field 1, the value as field 2.
    /// </summary>
    static Dictionary<int, Type> RecordFieldsOf(Type contract)
    {
        var fields = new Dictionary<int, Type>();
        if (IsMapEntry(contract))
        {
            var (key, value) = (contract.GetGenericArguments()[0], contract.GetGenericArguments()[1]);
            if (IsRecord(key)) fields[1] = key;
            if (IsRecord(value)) fields[2] = value;
            return fields;
        }
        foreach (var include in contract.GetCustomAttributes<ProtoIncludeAttribute>(false))
            fields[include.Tag] = include.KnownType;
        foreach (var property in contract.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (property.GetCustomAttribute<ProtoMemberAttribute>() is not { } member) continue;
            var type = property.PropertyType;
            var element = type.IsArray ? type.GetElementType()! : MapEntryOf(type) ?? (type.IsGenericType ? type.GetGenericArguments()[0] : type);
            if (IsRecord(element)) fields[member.Tag] = element;
        }
        return fields;
    }

    static bool IsRecord(Type type) => Attribute.IsDefined(type, typeof(ProtoContractAttribute), false) || IsMapEntry(type);

    static bool IsMapEntry(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);

    static Type? MapEntryOf(Type type) =>
        type.GetInterfaces().Append(type).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)) is { } map
            ? typeof(KeyValuePair<,>).MakeGenericType(map.GetGenericArguments())
            : null;
}
