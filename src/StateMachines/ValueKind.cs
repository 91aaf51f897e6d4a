using System.Numerics;
using Engine;

namespace StateMachines;

/// <summary>
/// A type that variables and parameters can hold: float, int, bool, string, vector2, vector3, color, curve,
/// object (a scene object), machine (a state machine), any other component type (named by its class, "Label"),
/// or an array of one of these ("float[]"). Objects and components are stored in graphs as paths from the
/// machine's own object, never as constants; a component is the first one of its type on the object at the path.
/// </summary>
public sealed class ValueKind
{
    readonly Func<StoredValue, bool> _accepts;
    readonly Func<StoredValue, object?> _read;
    readonly Func<object, StoredValue> _write;

    ValueKind(string name, Type type, Func<StoredValue, bool> accepts, Func<StoredValue, object?> read, Func<object, StoredValue> write, ValueKind? element = null)
    {
        Name = name;
        Type = type;
        _accepts = accepts;
        _read = read;
        _write = write;
        Element = element;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>The kind of the items, for arrays.</summary>
    public ValueKind? Element { get; }

    /// <summary>Scene objects and components: constants are <see cref="ObjectPath"/>s resolved from the machine's object.</summary>
    public bool IsObject => Type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(Type);

    public static readonly ValueKind Float = Scalar("float", typeof(float), StoredKind.Number, v => (float)(double)v.Value!, x => StoredValue.Number((float)x));
    public static readonly ValueKind Int = new("int", typeof(int),
        v => v.Kind == StoredKind.Number && (double)v.Value! is var d && d == System.Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue,
        v => (int)(double)v.Value!, x => StoredValue.Number((int)x));
    public static readonly ValueKind Bool = Scalar("bool", typeof(bool), StoredKind.Bool, v => v.Value, x => StoredValue.Bool((bool)x));
    public static readonly ValueKind String = Scalar("string", typeof(string), StoredKind.Text, v => v.Value, x => StoredValue.Text((string)x));
    public static readonly ValueKind Vector2 = Scalar("vector2", typeof(Vector2), StoredKind.Vector2, v => v.Value, x => StoredValue.Of((Vector2)x));
    public static readonly ValueKind Vector3 = Scalar("vector3", typeof(Vector3), StoredKind.Vector3, v => v.Value, x => StoredValue.Of((Vector3)x));
    public static readonly ValueKind Color = Scalar("color", typeof(Color), StoredKind.Color, v => v.Value, x => StoredValue.Of((Color)x));
    public static readonly ValueKind Curve = Scalar("curve", typeof(Curve), StoredKind.Curve, v => v.Value, x => StoredValue.Of((Curve)x));
    public static readonly ValueKind Object = Scalar("object", typeof(SceneObject), StoredKind.Object, v => v.Value, NoConstant);
    public static readonly ValueKind Machine = Scalar("machine", typeof(StateMachine), StoredKind.Object, v => v.Value, NoConstant);

    static readonly ValueKind[] Scalars = [Float, Int, Bool, String, Vector2, Vector3, Color, Curve, Object, Machine];
    static readonly object Gate = new();
    static readonly Dictionary<Type, ValueKind> ByType = [];
    static readonly Dictionary<string, ValueKind> ByName = new(StringComparer.Ordinal);

    static ValueKind()
    {
        foreach (var scalar in Scalars) Add(scalar);
    }

    static void Add(ValueKind scalar)
    {
        foreach (var k in new[] { scalar, ArrayOf(scalar) })
        {
            ByType[k.Type] = k;
            ByName[k.Name] = k;
        }
    }

    /// <summary>The kind of a component type, made the first time it is asked for.</summary>
    static ValueKind? ComponentKind(Type? type)
    {
        if (type is null || !typeof(Component).IsAssignableFrom(type)) return null;
        lock (Gate)
        {
            if (!ByType.ContainsKey(type))
                Add(new ValueKind(type.Name, type, v => v.Kind == StoredKind.Object, v => v.Value, NoConstant));
            return ByType[type];
        }
    }

    // Not generic over the held type: the runtime would compile it anew for each value type at every start.
    static ValueKind Scalar(string name, Type type, StoredKind stored, Func<StoredValue, object?> read, Func<object, StoredValue> write) =>
        new(name, type, v => v.Kind == stored, read, write);

    static StoredValue NoConstant(object value) =>
        throw new InvalidOperationException($"'{value}' is a live reference; graphs name objects by path ({nameof(ObjectPath)})");

    static ValueKind ArrayOf(ValueKind e) => new(e.Name + "[]", e.Type.MakeArrayType(),
        v => v.Kind == StoredKind.Array && (e.IsObject ? v.Items.Count == 0 : v.Items.All(e.Accepts)),
        v =>
        {
            var items = v.Items;
            var array = Array.CreateInstance(e.Type, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(e.Read(items[i]), i);
            return array;
        },
        x => StoredValue.Array(((Array)x).Cast<object?>().Select(e.Write)),
        e);

    public static ValueKind? Of(Type type)
    {
        lock (Gate)
            if (ByType.TryGetValue(type, out var known)) return known;
        var kind = ComponentKind(type.IsArray ? type.GetElementType() : type);
        return kind is null ? null : type.IsArray ? Of(type) : kind;
    }

    public static ValueKind? Parse(string name)
    {
        lock (Gate)
            if (ByName.TryGetValue(name, out var known)) return known;
        var isArray = name.EndsWith("[]", StringComparison.Ordinal);
        // Not by name again: a component registered under another name than its type's is kept under the type's.
        if (ComponentKind(ComponentTypes.Find(isArray ? name[..^2] : name)) is not { } kind) return null;
        return isArray ? Of(kind.Type.MakeArrayType()) : kind;
    }

    /// <summary>Whether a stored constant is a value of this kind (no bindings, no none).</summary>
    public bool Accepts(StoredValue value) => _accepts(value);

    /// <summary>The stored constant as a value of this kind; an <see cref="ObjectPath"/> for objects and components.</summary>
    public object? Read(StoredValue value) => _read(value);

    public StoredValue Write(object? value) => value is null ? StoredValue.None : _write(value);

    /// <summary>Whether a held value counts as set: not null and, for engine objects, not destroyed.</summary>
    internal static bool IsSet(object? value) => value is not null && !(value is EngineObject o && o.IsDestroyed);

    /// <summary>The same for a typed value: numbers, vectors and colours are always set, and are not boxed to ask.</summary>
    internal static bool IsSet<T>(T? value) => typeof(T).IsValueType || IsSet((object?)value);

    /// <summary>A value for a copied machine: arrays are copied, objects of the copied tree re-pointed to their copies.</summary>
    internal static object? CopyForClone(object? value, Func<EngineObject, EngineObject> copyOf)
    {
        switch (value)
        {
            case EngineObject o:
                return copyOf(o);
            case Array a:
                var copy = (Array)a.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is EngineObject item) copy.SetValue(copyOf(item), i);
                return copy;
            default:
                return value;
        }
    }

    public override string ToString() => Name;
}
