namespace StateMachines;

/// <summary>A named, typed value of a machine or of the globals; it may be unset.</summary>
public abstract class Variable
{
    private protected Variable(string name, ValueKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public ValueKind Kind { get; }

    /// <summary>False when never set, cleared, null, or an object that has been destroyed.</summary>
    public abstract bool HasValue { get; }

    public abstract object? BoxedValue { get; set; }

    public abstract void Clear();

    public override string ToString() => $"{Kind} {Name}";
}

public sealed class Variable<T> : Variable
{
    T? _value;
    bool _set;

    internal Variable(string name, ValueKind kind) : base(name, kind) { }

    public T? Value
    {
        get => HasValue ? _value : default;
        set
        {
            _value = value;
            _set = true;
        }
    }

    public override bool HasValue => _set && ValueKind.IsSet(_value);

    public override object? BoxedValue
    {
        get => Value;
        set
        {
            if (value is null) Clear();
            else Value = (T)value;
        }
    }

    public override void Clear()
    {
        _value = default;
        _set = false;
    }
}
