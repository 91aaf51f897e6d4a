using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a component type has of its own, found once per type.</summary>
static class ComponentCallbacks
{
    static readonly ConcurrentDictionary<Type, (bool Updates, bool LateUpdates)> Known = new();

    public static (bool Updates, bool LateUpdates) Of(Type type) => Known.GetOrAdd(type, Find);

    static (bool, bool) Find(Type type) => (Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));

    static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
