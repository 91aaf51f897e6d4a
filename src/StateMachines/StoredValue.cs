using System.Globalization;
using System.Numerics;
using Engine;

namespace StateMachines;

/// <summary>The shape of a value as a graph stores it, before any action class gives it a type.</summary>
public enum StoredKind
{
    None,
    Bool,
    Number,
    Text,
    Vector2,
    Vector3,
    Color,
    Curve,
    Object,
    Array,
    Variable,
}

/// <summary>
/// A parameter value or initial variable value as stored in a graph: nothing, a constant of one of the
/// stored kinds, or the name of a variable it is bound to. Numbers are kept as doubles.
/// </summary>
public sealed class StoredValue : IEquatable<StoredValue>
{
    StoredValue(StoredKind kind, object? value)
    {
        Kind = kind;
        Value = value;
    }

    public static readonly StoredValue None = new(StoredKind.None, null);

    public StoredKind Kind { get; }

    /// <summary>bool, double, string, Vector2, Vector3, Color, Curve, ObjectPath, StoredValue[] or the variable's name.</summary>
    public object? Value { get; }

    public static StoredValue Bool(bool value) => new(StoredKind.Bool, value);

    public static StoredValue Number(double value) => new(StoredKind.Number, value);

    /// <summary>A float kept as the shortest decimal that reads back as the same float, so files stay tidy.</summary>
    public static StoredValue Number(float value) =>
        new(StoredKind.Number, double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    public static StoredValue Text(string value) => new(StoredKind.Text, value);

    public static StoredValue Of(Vector2 value) => new(StoredKind.Vector2, value);

    public static StoredValue Of(Vector3 value) => new(StoredKind.Vector3, value);

    public static StoredValue Of(Color value) => new(StoredKind.Color, value);

    public static StoredValue Of(Curve value) => new(StoredKind.Curve, value);

    public static StoredValue Of(ObjectPath value) => new(StoredKind.Object, value);

    public static StoredValue Array(IEnumerable<StoredValue> items) => new(StoredKind.Array, items.ToArray());

    public static StoredValue Variable(string name) => new(StoredKind.Variable, name);

    public bool IsNone => Kind == StoredKind.None;

    public string VariableName => Kind == StoredKind.Variable ? (string)Value! : throw new InvalidOperationException("not a variable binding");

    public IReadOnlyList<StoredValue> Items => Value as StoredValue[] ?? [];

    public bool Equals(StoredValue? other)
    {
        if (other is null || other.Kind != Kind) return false;
        return Kind == StoredKind.Array ? Items.SequenceEqual(other.Items) : Equals(Value, other.Value);
    }

    public override bool Equals(object? obj) => Equals(obj as StoredValue);

    public override int GetHashCode() => HashCode.Combine(Kind, Kind == StoredKind.Array ? Items.Count : Value?.GetHashCode() ?? 0);

    public override string ToString() => Kind switch
    {
        StoredKind.None => "none",
        StoredKind.Variable => "variable '" + Value + "'",
        StoredKind.Array => "[" + string.Join(", ", Items) + "]",
        StoredKind.Number => ((double)Value!).ToString("R", CultureInfo.InvariantCulture),
        _ => Kind.ToString().ToLowerInvariant() + " " + Value,
    };
}
