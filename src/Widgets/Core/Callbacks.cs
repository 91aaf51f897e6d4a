using Engine;

namespace Widgets;

/// <summary>Runs a caller's callback so that its failure is logged with the object's path and the widget goes on.</summary>
internal static class Callbacks
{
    public static void Run(Action? callback, SceneObject owner, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("Widgets", $"{what} on {owner.Path} threw: {e}");
        }
    }

    public static void Run<T>(Action<T>? callback, T value, SceneObject owner, string what)
    {
        if (callback is null) return;
        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            Log.Error("Widgets", $"{what} on {owner.Path} threw: {e}");
        }
    }
}
