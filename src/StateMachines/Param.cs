/*
 * Holds one action input in one of several forms, told apart by which private fields are set, and
 * a variable binding is tested before a path, a path before a constant. Load or an implicit
 * conversion sets the form, Attach then supplies the machine, and only after that can a binding or
 * a path be read. Variables are looked up in Attach, while paths wait until the first read.
 */
using Engine;

namespace StateMachines;

/// <summary>
/// An action parameter that holds a constant, is bound to a variable (read and written through), names an object
/// by path (objects and components), or is none. <c>Param&lt;float&gt; delay = 0.5f;</c>,
/// <c>delay = Var.Named("waitTime")</c>, <c>target = new ObjectPath("Body")</c>.
/// Reading a binding to a missing variable, or a path to a missing object, throws <see cref="ParameterException"/>.
/// </summary>
public sealed class Param<T> : Parameter
{
    /// <summary>
    /// Runs once per closed type, so an unsupported T fails in the type initializer, before any
    /// parameter of that type can be used.
    /// </summary>
    static readonly ValueKind ItsKind = ValueKind.Of(typeof(T)) ?? throw new NotSupportedException($"{typeof(T).Name} is not a parameter type");

    T? _constant;
    bool _hasConstant;
    ObjectPath? _path;
    string? _variableName;
    Variable<T>? _variable;
    StateMachine? _machine;
    /// <summary>
    /// Set once the path's target is cached in _constant. Later reads reuse that target even if the
    /// hierarchy has changed; Load clears the flag.
    /// </summary>
    bool _resolved;

    public Param() { }

    public Param(T value)
    {
        _constant = value;
        _hasConstant = true;
    }

    public static implicit operator Param<T>(T value) => new(value);

    public static implicit operator Param<T>(VariableRef variable) => new() { _variableName = variable.Name };

    public static implicit operator Param<T>(ObjectPath path) =>
        ItsKind.IsObject ? new() { _path = path } : throw new ArgumentException($"a {ItsKind} parameter cannot hold the path '{path}'");

    public static Param<T> None => new();

    public bool IsVariable => _variableName is not null;

    public string? VariableName => _variableName;

    /// <summary>True when it names the machine's own object by the path ".".</summary>
    public bool IsOwner => _path is { IsOwner: true };

    /// <summary>True when there is nothing to read: none, an unset variable, a null or destroyed object.</summary>
    public bool IsNone
    {
        get
        {
            // A missing variable throws here too; only a bound variable without a value counts as
            // none.
            if (_variableName is not null) return !Bound().HasValue;
            if (_path is { } path && !_resolved) Resolve(path);
            return !_hasConstant || !ValueKind.IsSet(_constant);
        }
    }

    public T? Value
    {
        get
        {
            if (_variableName is not null) return Bound().Value;
            if (_path is { } path && !_resolved) Resolve(path);
            return ValueKind.IsSet(_constant) ? _constant : default;
        }
        set
        {
            if (_variableName is not null)
            {
                Bound().Value = value;
                return;
            }
            // Dropping the path makes the written value win: no later read resolves over it, and
            // Store writes the constant.
            _path = null;
            _constant = value;
            _hasConstant = true;
        }
    }

    Variable<T> Bound()
    {
        if (_variable is not null) return _variable;
        // Reached only when Attach found no variable of type T; this second lookup just picks the
        // message, missing or wrong kind.
        var found = _machine?.FindVariable(_variableName!);
        throw new ParameterException(found is null
            ? $"no variable '{_variableName}'"
            : $"variable '{_variableName}' is {found.Kind}, not {ItsKind}");
    }

    /// <summary>
    /// Walks from the machine's own object, so "../Door" is a sibling named Door. A failure throws
    /// before anything is cached, so the next read tries again.
    /// </summary>
    void Resolve(ObjectPath path)
    {
        var owner = _machine?.Object ?? throw new ParameterException($"path '{path}' read outside a machine");
        var target = path.Resolve(owner) ?? throw new ParameterException($"no object at '{path}' from '{owner.Path}'");
        object? value = target;
        if (typeof(Component).IsAssignableFrom(typeof(T)))
            value = target.GetComponent(typeof(T)) ?? throw new ParameterException($"no {typeof(T).Name} on '{target.Path}'");
        _constant = (T)value;
        _hasConstant = true;
        _resolved = true;
    }

    internal override ValueKind Kind => ItsKind;

    internal override void Load(StoredValue value)
    {
        _constant = default;
        _hasConstant = false;
        _path = null;
        _variableName = null;
        _resolved = false;
        switch (value.Kind)
        {
            case StoredKind.None:
                break;
            case StoredKind.Variable:
                _variableName = value.VariableName;
                break;
            case StoredKind.Object:
                _path = (ObjectPath)value.Value!;
                break;
            default:
                _constant = (T?)ItsKind.Read(value);
                _hasConstant = true;
                break;
        }
    }

    internal override StoredValue Store()
    {
        if (_variableName is not null) return StoredValue.Variable(_variableName);
        // Tested before the constant because a resolved path fills both, and the graph must get
        // the path back, not the object found.
        if (_path is { } path) return StoredValue.Of(path);
        return _hasConstant ? ItsKind.Write(_constant) : StoredValue.None;
    }

    internal override void Attach(StateMachine machine)
    {
        _machine = machine;
        // Needs the name that Load set. A variable of another type leaves null here, and the error
        // comes at the first read or write.
        if (_variableName is not null) _variable = machine.FindVariable(_variableName) as Variable<T>;
    }

    public override string ToString() => Store().ToString();
}
