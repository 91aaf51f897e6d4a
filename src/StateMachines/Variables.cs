using Engine;

namespace StateMachines;

/// <summary>The variables of one machine, or the globals: typed values by name, in the order they were defined.</summary>
public sealed class Variables
{
    readonly Dictionary<string, Variable> _byName = new(StringComparer.Ordinal);
    readonly List<Variable> _all = [];

    internal Variables(string owner) => Owner = owner;

    /// <summary>Who these belong to, for log lines: the graph's name or "globals".</summary>
    public string Owner { get; }

    public IReadOnlyList<Variable> All => _all;

    /// <summary>Adds an unset variable; an existing one of that name is kept when it has the same kind.</summary>
    public Variable Define(string name, ValueKind kind)
    {
        if (_byName.TryGetValue(name, out var existing))
        {
            if (existing.Kind == kind) return existing;
            throw new ArgumentException($"variable '{name}' of {Owner} is {existing.Kind}, not {kind}");
        }
        var v = OfScalar(name, kind) ?? Factories.GetOrAdd(kind.Type, MakeFactory)(name, kind);
        _byName[name] = v;
        _all.Add(v);
        return v;
    }

    // The scalar kinds' variables, named here so that their code is compiled with the assembly: made through reflection,
    // each held value type's would be compiled anew in every process, the first graph's at start-up.
    static Variable? OfScalar(string name, ValueKind kind)
    {
        if (kind == ValueKind.Float) return new Variable<float>(name, kind);
        if (kind == ValueKind.Int) return new Variable<int>(name, kind);
        if (kind == ValueKind.Bool) return new Variable<bool>(name, kind);
        if (kind == ValueKind.String) return new Variable<string>(name, kind);
        if (kind == ValueKind.Vector2) return new Variable<System.Numerics.Vector2>(name, kind);
        if (kind == ValueKind.Vector3) return new Variable<System.Numerics.Vector3>(name, kind);
        if (kind == ValueKind.Color) return new Variable<Color>(name, kind);
        if (kind == ValueKind.Object) return new Variable<SceneObject>(name, kind);
        return null;
    }

    // One maker per other held type (curves, machines, components, arrays), so a machine built from a graph defines its
    // variables without reflection after the first.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Func<string, ValueKind, Variable>> Factories = new();

    static Func<string, ValueKind, Variable> MakeFactory(Type type) =>
        typeof(Variables).GetMethod(nameof(New), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type).CreateDelegate<Func<string, ValueKind, Variable>>();

    static Variable New<T>(string name, ValueKind kind) => new Variable<T>(name, kind);

    public Variable<T> Define<T>(string name) => (Variable<T>)Define(name, KindOf<T>());

    public Variable<T> Define<T>(string name, T value)
    {
        var v = Define<T>(name);
        v.Value = value;
        return v;
    }

    public Variable? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The variable of that name and type, or null when there is none or it holds another type.</summary>
    public Variable<T>? Find<T>(string name) => Find(name) as Variable<T>;

    /// <summary>The value, or default (logged) when the variable is missing or of another type.</summary>
    public T? Get<T>(string name) => Require<T>(name) is { } v ? v.Value : default;

    /// <summary>Sets the value; false (logged) when the variable is missing or of another type.</summary>
    public bool Set<T>(string name, T value)
    {
        var v = Require<T>(name);
        if (v is null) return false;
        v.Value = value;
        return true;
    }

    public bool IsSet(string name) => Find(name)?.HasValue ?? false;

    Variable<T>? Require<T>(string name)
    {
        var v = Find(name);
        if (v is Variable<T> typed) return typed;
        Log.Error(StateMachine.LogCategory, v is null
            ? $"{Owner} has no variable '{name}'"
            : $"variable '{name}' of {Owner} is {v.Kind}, not {typeof(T).Name}");
        return null;
    }

    internal void CopyValuesFrom(Variables source, Func<EngineObject, EngineObject> copyOf)
    {
        foreach (var s in source._all)
        {
            var mine = Find(s.Name);
            if (mine is null || mine.Kind != s.Kind) continue;
            if (s.HasValue) mine.BoxedValue = ValueKind.CopyForClone(s.BoxedValue, copyOf);
            else mine.Clear();
        }
    }

    static ValueKind KindOf<T>() => ValueKind.Of(typeof(T)) ?? throw new ArgumentException($"{typeof(T).Name} is not a variable type");
}
