using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using ProtoBuf;

namespace StandIn;

/// <summary>
/// Makes a record complete for the client: every required record present (empty when nothing is known) and
/// every enum field that has no member 0 set to its first member, so that the record can be written at all.
/// </summary>
public static class RequiredRecords
{
    /// <summary>A protocol member of a record class, as read once from the class (a player's record is filled for every save).</summary>
    sealed record Member(PropertyInfo Property, bool IsRequired, bool IsEnum, bool EnumHasZero, object? FirstEnum, bool IsRecord);

    static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    public static T Fill<T>(T record) where T : class
    {
        Fill(record, []);
        return record;
    }

    static void Fill(object record, HashSet<Type> open)
    {
        var type = record.GetType();
        // A record that requires itself, directly or further down, is left for the caller to end.
        if (!open.Add(type)) return;
        foreach (var member in Members.GetOrAdd(type, MembersOf))
        {
            var property = member.Property;
            object? value = property.GetValue(record);
            if (member.IsEnum)
            {
                if (!member.EnumHasZero && !Enum.IsDefined(property.PropertyType, value!)) property.SetValue(record, member.FirstEnum);
            }
            else if (value is IList list)
            {
                foreach (var element in list)
                    if (IsRecord(element?.GetType())) Fill(element!, open);
            }
            else if (member.IsRecord)
            {
                if (value == null && member.IsRequired && !open.Contains(property.PropertyType))
                {
                    value = Activator.CreateInstance(property.PropertyType)!;
                    property.SetValue(record, value);
                }
                if (value != null) Fill(value, open);
            }
        }
        open.Remove(type);
    }

    static Member[] MembersOf(Type type)
    {
        var members = new List<Member>();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetCustomAttribute<ProtoMemberAttribute>() is not { } member) continue;
            var fieldType = property.PropertyType;
            var isEnum = fieldType.IsEnum;
            members.Add(new Member(property, member.IsRequired, isEnum,
                isEnum && Enum.IsDefined(fieldType, Enum.ToObject(fieldType, 0)),
                isEnum ? Enum.GetValues(fieldType).GetValue(0) : null,
                IsRecord(fieldType)));
        }
        return [.. members];
    }

    static readonly ConcurrentDictionary<Type, bool> Records = new();

    static bool IsRecord(Type? type) => type != null && Records.GetOrAdd(type, static t => t.IsClass && Attribute.IsDefined(t, typeof(ProtoContractAttribute), false));
}
