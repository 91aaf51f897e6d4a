using System.Collections;
using System.Reflection;
using ProtoBuf;

namespace Benchmarks;

/// <summary>Fills any protocol class with plausible values, every field set, so both decoders read realistic bodies.</summary>
sealed class MessageFiller(Func<Type, int> listLength, int maxDepth = 7)
{
    int _counter;

    public T Fill<T>() where T : new() => (T)Fill(typeof(T), 0)!;

    object? Fill(Type type, int depth)
    {
        if (depth > maxDepth) return null;
        var instance = Activator.CreateInstance(type)!;
        foreach (var p in type.GetProperties())
        {
            if (p.GetCustomAttribute<ProtoMemberAttribute>() is null) continue;
            var t = p.PropertyType;
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var element = t.GetGenericArguments()[0];
                var list = (IList)p.GetValue(instance)!;
                var count = IsRecord(element) ? listLength(element) : 3;
                for (var i = 0; i < count; i++)
                {
                    var item = Value(element, depth + 1);
                    if (item is not null) list.Add(item);
                }
            }
            else if (p.CanWrite)
            {
                var value = Value(t, depth + 1);
                if (value is not null) p.SetValue(instance, value);
            }
        }
        return instance;
    }

    static bool IsRecord(Type t) => t.IsClass && t != typeof(string) && t != typeof(byte[]);

    object? Value(Type t, int depth)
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
            return values.GetValue(n % values.Length);
        }
        return IsRecord(t) ? Fill(t, depth) : null;
    }
}
