using System.Reflection;

namespace StateMachines;

/// <summary>One parameter of an action class: a public field that the graph stores under the field's name.</summary>
internal sealed class ParameterField
{
    enum Shape
    {
        Param,
        Plain,
        Event,
        Events,
        Enum,
    }

    readonly FieldInfo _field;
    readonly Shape _shape;
    readonly ValueKind? _kind;

    ParameterField(FieldInfo field, Shape shape, ValueKind? kind)
    {
        _field = field;
        _shape = shape;
        _kind = kind;
    }

    public string Name => _field.Name;

    /// <summary>The field as a parameter, or null with the reason when its type cannot be one.</summary>
    public static ParameterField? For(FieldInfo field, out string? problem)
    {
        problem = null;
        var t = field.FieldType;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Param<>))
        {
            if (ValueKind.Of(t.GetGenericArguments()[0]) is { } k) return new(field, Shape.Param, k);
        }
        else if (t == typeof(MachineEvent)) return new(field, Shape.Event, null);
        else if (t == typeof(MachineEvent[])) return new(field, Shape.Events, null);
        else if (t.IsEnum) return new(field, Shape.Enum, null);
        else if (ValueKind.Of(t) is { IsObject: false } plain) return new(field, Shape.Plain, plain);
        problem = $"field '{field.Name}' of {field.DeclaringType!.Name} has type {t.Name}, which no graph can store (make it private if it is working state)";
        return null;
    }

    /// <summary>What a graph may store here, in words, for messages.</summary>
    public string Describe() => _shape switch
    {
        Shape.Param => _kind!.Name,
        Shape.Plain => _kind!.Name + " constant",
        Shape.Event => "event",
        Shape.Events => "event list",
        _ => _field.FieldType.Name + " (" + string.Join(", ", Enum.GetNames(_field.FieldType)) + ")",
    };

    /// <summary>Null when the stored value fits; otherwise what is wrong. Variables are looked up by name.</summary>
    public string? Check(StoredValue value, Func<string, Variable?> findVariable)
    {
        if (value.Kind == StoredKind.Variable)
        {
            if (_shape != Shape.Param) return $"is a {Describe()} and cannot be bound to a variable";
            var v = findVariable(value.VariableName);
            if (v is null) return $"binds undefined variable '{value.VariableName}'";
            return v.Kind == _kind ? null : $"is {_kind} but binds '{v.Name}', a {v.Kind} variable";
        }
        var fits = _shape switch
        {
            Shape.Param => value.IsNone || _kind!.Accepts(value),
            Shape.Plain => (value.IsNone && !_field.FieldType.IsValueType) || _kind!.Accepts(value),
            Shape.Event => value.IsNone || value.Kind == StoredKind.Text,
            Shape.Events => value.Kind == StoredKind.Array && value.Items.All(i => i.Kind == StoredKind.Text),
            _ => value.Kind == StoredKind.Text && Enum.GetNames(_field.FieldType).Contains((string)value.Value!),
        };
        return fits ? null : $"is a {Describe()}, not {value}";
    }

    /// <summary>The event names a stored value of an event parameter holds.</summary>
    public IEnumerable<string> Events(StoredValue value) => _shape switch
    {
        Shape.Event when value.Kind == StoredKind.Text => [(string)value.Value!],
        Shape.Events => value.Items.Where(i => i.Kind == StoredKind.Text).Select(i => (string)i.Value!),
        _ => [],
    };

    public void Apply(StateAction action, StoredValue value)
    {
        switch (_shape)
        {
            case Shape.Param:
                ParamOf(action).Load(value);
                break;
            case Shape.Plain:
                _field.SetValue(action, value.IsNone ? null : _kind!.Read(value));
                break;
            case Shape.Event:
                _field.SetValue(action, new MachineEvent(value.Value as string));
                break;
            case Shape.Events:
                _field.SetValue(action, value.Items.Select(i => new MachineEvent((string)i.Value!)).ToArray());
                break;
            default:
                _field.SetValue(action, EnumValue((string)value.Value!));
                break;
        }
    }

    // Enum values by their stored name, parsed and boxed once per field: actions are made for every skill shown.
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, object> _enumValues = new(StringComparer.Ordinal);

    object EnumValue(string name)
    {
        if (!_enumValues.TryGetValue(name, out var value)) _enumValues[name] = value = Enum.Parse(_field.FieldType, name);
        return value;
    }

    public StoredValue Read(StateAction action)
    {
        var v = _field.GetValue(action);
        return _shape switch
        {
            Shape.Param => (v as Parameter)?.Store() ?? StoredValue.None,
            Shape.Plain => _kind!.Write(v),
            Shape.Event => ((MachineEvent)v!).IsNone ? StoredValue.None : StoredValue.Text(((MachineEvent)v!).Name!),
            Shape.Events => StoredValue.Array(((MachineEvent[]?)v ?? []).Select(e => StoredValue.Text(e.Name ?? ""))),
            _ => StoredValue.Text(v!.ToString()!),
        };
    }

    /// <summary>Gives a parameter its machine; a field left null becomes a none parameter, so actions never see null.</summary>
    public void Attach(StateAction action, StateMachine machine)
    {
        if (_shape == Shape.Param) ParamOf(action).Attach(machine);
    }

    Parameter ParamOf(StateAction action)
    {
        if (_field.GetValue(action) is Parameter p) return p;
        var fresh = (Parameter)Activator.CreateInstance(_field.FieldType)!;
        _field.SetValue(action, fresh);
        return fresh;
    }
}
