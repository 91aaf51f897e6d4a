using System.Collections;
using System.Reflection;
using ProtoBuf;

namespace Benchmarks;

/// <summary>
/// Fills any protocol class with plausible values, every field set, so both decoders read realistic bodies. Lists
/// and optional records stop below <paramref name="maxDepth"/>; required records are filled at any depth, so the
/// body is a complete message that a peer checking required fields accepts.
/// </summary>
sealed class MessageFiller(Func<Type, int> listLength, int maxDepth = 7)
{
    /// <summary>Deeper than any chain of required records in the catalogue: a record that required itself would never end.</summary>
    const int RequiredDepth = 64;

    int _counter;

    public T Fill<T>() => (T)Fill(typeof(T), 0);

    public object Fill(Type type) => Fill(type, 0);

    object Fill(Type type, int depth)
    {
        if (depth > RequiredDepth) throw new InvalidOperationException(type.Name + " requires itself");
        var instance = Activator.CreateInstance(type)!;
        foreach (var p in type.GetProperties())
        {
            if (p.GetCustomAttribute<ProtoMemberAttribute>() is not { } member) continue;
            var t = p.PropertyType;
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var element = t.GetGenericArguments()[0];
                if (IsRecord(element) && depth >= maxDepth) continue;
                var list = (IList)p.GetValue(instance)!;
                var count = IsRecord(element) ? listLength(element) : 3;
                for (var i = 0; i < count; i++) list.Add(Value(element, depth + 1));
            }
            else if (p.CanWrite && (member.IsRequired || !IsRecord(t) || depth < maxDepth))
                p.SetValue(instance, Value(t, depth + 1));
        }
        return instance;
    }

    static bool IsRecord(Type t) => t.IsClass && t != typeof(string) && t != typeof(byte[]);

    object Value(Type t, int depth)
    {
        var n = ++_counter;
        if (t == typeof(int)) return n % 5000 + 1;
        if (t == typeof(long)) return 1_700_000_000_000L + n;
        if (t == typeof(ulong)) return 10_000_000_000UL + (ulong)n;
        if (t == typeof(bool)) return n % 2 == 0;
        if (t == typeof(string)) return n % 3 == 0 ? "英雄" + n : "name" + n;
        if (t == typeof(byte[])) return new byte[] { 8, (byte)(n % 100), 16, 1 };
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t);
            return values.GetValue(n % values.Length)!;
        }
        return Fill(t, depth);
    }
}
