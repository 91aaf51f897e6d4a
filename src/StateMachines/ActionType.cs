using System.Collections.Concurrent;
using System.Reflection;

namespace StateMachines;

/// <summary>An action class as graphs see it: its name and its parameters in declaration order, base class first.</summary>
internal sealed class ActionType
{
    static readonly ConcurrentDictionary<Type, ActionType> Cache = new();

    readonly Dictionary<string, ParameterField> _byName = new(StringComparer.Ordinal);

    ActionType(Type type)
    {
        Type = type;
        var problems = new List<string>();
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(StateAction); t = t.BaseType) chain.Insert(0, t);
        var parameters = new List<ParameterField>();
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly) continue;
                var p = ParameterField.For(f, out var problem);
                if (p is null)
                {
                    problems.Add(problem!);
                    continue;
                }
                parameters.Add(p);
                _byName[p.Name] = p;
            }
        }
        Parameters = parameters;
        Problems = problems;
    }

    public Type Type { get; }

    public IReadOnlyList<ParameterField> Parameters { get; }

    /// <summary>Public fields that cannot be parameters; such a class cannot run in a graph.</summary>
    public IReadOnlyList<string> Problems { get; }

    public static ActionType For(Type type) => Cache.GetOrAdd(type, t => new ActionType(t));

    public ParameterField? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>A fresh instance with the stored values applied over the class's defaults.</summary>
    public StateAction Create(ActionDefinition definition)
    {
        var action = (StateAction)Activator.CreateInstance(Type, nonPublic: true)!;
        var parameters = definition.Parameters;
        for (var i = 0; i < parameters.Count; i++) Find(parameters[i].Key)?.Apply(action, parameters[i].Value);
        return action;
    }

    /// <summary>The parameters of a configured instance that differ from a fresh one's, as a graph stores them.</summary>
    public ActionDefinition Describe(StateAction configured)
    {
        var fresh = (StateAction)Activator.CreateInstance(Type, nonPublic: true)!;
        var stored = new List<KeyValuePair<string, StoredValue>>();
        foreach (var p in Parameters)
        {
            var value = p.Read(configured);
            if (!value.Equals(p.Read(fresh))) stored.Add(new(p.Name, value));
        }
        return new ActionDefinition(ActionTypes.NameOf(Type), stored);
    }
}
