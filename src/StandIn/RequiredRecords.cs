using System.Collections;
using System.Reflection;
using ProtoBuf;

namespace StandIn;

/// <summary>
/// Makes a record complete for the client: every required record present (empty when nothing is known) and
/// every enum field that has no member 0 set to its first member, so that the record can be written at all.
/// </summary>
public static class RequiredRecords
{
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
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = property.GetCustomAttribute<ProtoMemberAttribute>();
            if (member == null) continue;
            var fieldType = property.PropertyType;
            object? value = property.GetValue(record);
            if (fieldType.IsEnum)
            {
                if (!Enum.IsDefined(fieldType, Enum.ToObject(fieldType, 0)) && !Enum.IsDefined(fieldType, value!))
                    property.SetValue(record, Enum.GetValues(fieldType).GetValue(0));
            }
            else if (value is IList list)
            {
                foreach (var element in list)
                    if (IsRecord(element?.GetType())) Fill(element!, open);
            }
            else if (IsRecord(fieldType))
            {
                if (value == null && member.IsRequired && !open.Contains(fieldType))
                {
                    value = Activator.CreateInstance(fieldType)!;
                    property.SetValue(record, value);
                }
                if (value != null) Fill(value, open);
            }
        }
        open.Remove(type);
    }

    static bool IsRecord(Type? type) => type != null && type.IsClass && Attribute.IsDefined(type, typeof(ProtoContractAttribute), false);
}
