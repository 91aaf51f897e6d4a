using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Copies an object tree with its components; references into the tree are re-pointed to the copies, and each copy keeps collections of its own.</summary>
static class ObjectCloner
{
    // A battle clones its effect templates at every action: the map from originals to copies, the component pairs
    // and the look-up handed to OnCloned are kept and cleared, one set per clone in progress (a clone's callbacks may
    // clone again).
    sealed class Scope
    {
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component Source, Component Copy)> Pairs = [];
        public readonly Func<EngineObject, EngineObject> CopyOf;

        public Scope() => CopyOf = o => Map.TryGetValue(o, out var m) ? (EngineObject)m : o;
    }

    [ThreadStatic] static Stack<Scope>? _spare;

    public static SceneObject Clone(SceneObject original, SceneObject? parent, bool worldPositionStays)
    {
        var spare = _spare ??= new Stack<Scope>();
        var scope = spare.Count > 0 ? spare.Pop() : new Scope();
        try
        {
            return Clone(original, parent, worldPositionStays, scope);
        }
        finally
        {
            scope.Map.Clear();
            scope.Pairs.Clear();
            spare.Push(scope);
        }
    }

    static SceneObject Clone(SceneObject original, SceneObject? parent, bool worldPositionStays, Scope scope)
    {
        var world = EngineHost.RequireCurrent().World;
        var (map, pairs) = (scope.Map, scope.Pairs);
        SceneObject copy;
        using (world.AssetScope())
        {
            copy = CopyTree(original, null, map, pairs);
        }
        copy.Name = original.Name + "(Clone)";

        foreach (var (_, c) in pairs) Remap(c, map);

        copy.MakeLive(parent);
        if (parent is not null)
        {
            parent.AdoptClone(copy);
            if (worldPositionStays)
            {
                copy.Transform.Position = original.Transform.Position;
            }
            copy.Transform.ForceDirty();
        }
        foreach (var (source, c) in pairs)
        {
            world.RegisterComponent(c);
            try
            {
                c.OnCloned(source, scope.CopyOf);
            }
            catch (Exception e)
            {
                Log.Error("Engine", $"{nameof(Component.OnCloned)} of {c.DescribeOwner()} threw: {e}");
            }
        }
        copy.ActivateTree();
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name);
        if (parent is not null) parent.AdoptClone(copy);
        copy.CopyFlagsFrom(source);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)ShallowCopy(c);
            cc.Rebind(copy);
            copy.AddClonedComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, copy, map, pairs);
        return copy;
    }

    static readonly Func<object, object> ShallowCopy = (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    // Per component type, the fields that can hold an object of the tree or a list of them (found once per type).
    static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Re-points the fields of a component copy, or of a record copied with it, into the copied tree. Records of
    /// serializable classes (a tab's name and button, say) belong to their component as values: each copy gets its own,
    /// pointing into its own tree.
    /// </summary>
    static void Remap(object c, Dictionary<object, object> map)
    {
        foreach (var f in ReferenceFields.GetOrAdd(c.GetType(), FindReferenceFields))
        {
            var value = f.GetValue(c);
            if (value is null) continue;
            if (value is EngineObject or Transform)
            {
                if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is IList list && IsReferenceList(f.FieldType))
            {
                f.SetValue(c, RemapList(list, map));
            }
            else if (value is IList records && IsRecordList(f.FieldType))
            {
                f.SetValue(c, CopyRecords(records, map));
            }
            else if (IsRecord(value.GetType()))
            {
                f.SetValue(c, CopyRecord(value, map));
            }
            else if (OwnCollection(value.GetType()) is { } copy)
            {
                f.SetValue(c, copy(value));
            }
        }
    }

    static readonly Type[] StateCollections = [typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>)];

    // Per collection type, how a copy gets its own: the copying constructor, with the comparer where the type has one.
    static readonly ConcurrentDictionary<Type, Func<object, object>?> CollectionCopiers = new();

    /// <summary>
    /// A list, set, map, queue or stack a component keeps (a picker's selection, a screen's rows) is state of its
    /// own: a copy that shared the template's would see what every other copy put in it. Each copy gets its own,
    /// holding what the original held.
    /// </summary>
    /// <remarks>
    /// Through the constructor's reflection rather than a compiled expression: a screen copies few collections, and
    /// the expression compiler's first use costs the first screen that copies one (the home screen after the login)
    /// some ten milliseconds.
    /// </remarks>
    static Func<object, object>? OwnCollection(Type type) => CollectionCopiers.GetOrAdd(type, t =>
    {
        if (!t.IsGenericType || !StateCollections.Contains(t.GetGenericTypeDefinition())) return null;
        var source = t.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? typeof(IDictionary<,>).MakeGenericType(t.GetGenericArguments())
            : typeof(IEnumerable<>).MakeGenericType(t.GetGenericArguments()[0]);
        if (t.GetProperty("Comparer") is { } comparer && t.GetConstructor([source, comparer.PropertyType]) is { } withComparer)
            return original => withComparer.Invoke([original, comparer.GetValue(original)]);
        var plain = t.GetConstructor([source])!;
        return original => plain.Invoke([original]);
    });

    static bool IsStateCollection(Type type) => type.IsGenericType && StateCollections.Contains(type.GetGenericTypeDefinition());

    static object CopyRecord(object record, Dictionary<object, object> map)
    {
        var copy = ShallowCopy(record);
        Remap(copy, map);
        return copy;
    }

    static IList CopyRecords(IList list, Dictionary<object, object> map)
    {
        IList copy = list is Array a ? (IList)Array.CreateInstance(a.GetType().GetElementType()!, a.Length) : (IList)Activator.CreateInstance(list.GetType())!;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i] is { } record ? CopyRecord(record, map) : null;
            if (copy is Array) copy[i] = item;
            else copy.Add(item);
        }
        return copy;
    }

    static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (CanHoldTreeObject(f.FieldType) || IsStateCollection(f.FieldType)) fields.Add(f);
        return [.. fields];
    }

    /// <summary>Fields of value types, strings and other unrelated classes never hold an object or transform of the tree.</summary>
    static bool CanHoldTreeObject(Type type) =>
        !type.IsValueType && (type.IsInterface || IsReferenceList(type) || IsRecordList(type) || IsRecord(type)
            || Related(type, typeof(EngineObject)) || Related(type, typeof(Transform)));

    /// <summary>A serializable class of the game's own (not of the runtime's libraries) that is no engine object.</summary>
    static bool IsRecord(Type type) =>
        type.IsClass && !type.IsArray && type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && type.Assembly != typeof(object).Assembly && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false)
        && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    static bool IsRecordList(Type type)
    {
        Type? element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element is not null && IsRecord(element);
    }

    static bool Related(Type field, Type engine) => field.IsAssignableFrom(engine) || engine.IsAssignableFrom(field);

    static bool IsReferenceList(Type type)
    {
        Type? element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element is not null && (typeof(EngineObject).IsAssignableFrom(element) || element == typeof(Transform));
    }

    static IList RemapList(IList list, Dictionary<object, object> map)
    {
        IList copy = list is Array a ? (IList)Array.CreateInstance(a.GetType().GetElementType()!, a.Length) : (IList)Activator.CreateInstance(list.GetType())!;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var mapped = item is not null && map.TryGetValue(item, out var m) ? m : item;
            if (copy is Array) copy[i] = mapped;
            else copy.Add(mapped);
        }
        return copy;
    }
}
