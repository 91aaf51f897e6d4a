using System.Collections.Concurrent;
using System.Reflection;
using ProtoBuf;

/// <summary>
/// Walks the wire form of a skeleton file before the serializer reads it, following the record classes: every
/// declared length must fit in what is left of its enclosing message. The serializer trusts those lengths, so a
/// lie of a few bytes would have it set aside gigabytes; after this walk it allocates no more than the file holds.
/// </summary>
static class SkeletonWireCheck
{
    static readonly ConcurrentDictionary<Type, Dictionary<int, Type>> Nested = new();

    /// <exception cref="InvalidDataException">the bytes are not a well-formed message of the record class.</exception>
    public static void Check<T>(ReadOnlySpan<byte> bytes) => Message(bytes, typeof(T));

    static void Message(ReadOnlySpan<byte> bytes, Type type)
    {
        var nested = Nested.GetOrAdd(type, NestedFields);
        var at = 0;
        while (at < bytes.Length)
        {
            var key = Varint(bytes, ref at);
            var field = key >> 3;
            if (field is 0 or > int.MaxValue) throw new InvalidDataException($"{type.Name}: field number {field}");
            switch (key & 7)
            {
                case 0:
                    Varint(bytes, ref at);
                    break;
                case 1:
                    Skip(bytes, ref at, 8, type);
                    break;
                case 5:
                    Skip(bytes, ref at, 4, type);
                    break;
                case 2:
                    var length = Varint(bytes, ref at);
                    if (length > (ulong)(bytes.Length - at)) throw new InvalidDataException($"{type.Name}: field {field} claims {length} bytes, {bytes.Length - at} are left");
                    var body = bytes.Slice(at, (int)length);
                    at += (int)length;
                    if (nested.TryGetValue((int)field, out var inner)) Message(body, inner);
                    break;
                default:
                    throw new InvalidDataException($"{type.Name}: field {field} has wire type {key & 7}, which these files never use");
            }
        }
    }

    static void Skip(ReadOnlySpan<byte> bytes, ref int at, int size, Type type)
    {
        if (bytes.Length - at < size) throw new InvalidDataException($"{type.Name}: a value is cut off");
        at += size;
    }

    static ulong Varint(ReadOnlySpan<byte> bytes, ref int at)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (at >= bytes.Length) throw new InvalidDataException("a number is cut off");
            var b = bytes[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new InvalidDataException("a number runs past ten bytes");
    }

    /// <summary>The fields of the class that hold a record: its members of record types and its derived classes.</summary>
    static Dictionary<int, Type> NestedFields(Type type)
    {
        var fields = new Dictionary<int, Type>();
        foreach (var include in type.GetCustomAttributes<ProtoIncludeAttribute>(false)) fields[include.Tag] = include.KnownType;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (property.GetCustomAttribute<ProtoMemberAttribute>() is not { } member) continue;
            var t = property.PropertyType;
            var element = t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : t;
            if (element.IsDefined(typeof(ProtoContractAttribute), false)) fields[member.Tag] = element;
        }
        return fields;
    }
}
