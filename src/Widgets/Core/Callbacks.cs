using Engine;

namespace Widgets;

/// <summary>The widget kit's calls of its callers' listeners, through the layers' one safe call, under its log category.</summary>
internal static class Callbacks
{
    public static void Run(Action? callback, SceneObject owner, string what) => Listeners.Call(callback, "Widgets", what, owner);

    public static void Run<T>(Action<T>? callback, T value, SceneObject owner, string what) => Listeners.Call(callback, value, "Widgets", what, owner);
}
