using Engine;

namespace Skeletons;

/// <summary>The log category of everything this runtime reports.</summary>
public static class SkeletonLog
{
    public const string Category = "Skeleton";

    // The listener and its arguments come apart, not as a lambda: a lambda capturing them would allocate
    // on every frame of every figure, listener or not.

    /// <summary>Runs a listener, if any; what it throws is logged and the animation goes on.</summary>
    internal static void Safely<T>(string what, Action<T>? listener, T argument)
    {
        if (listener is null) return;
        try
        {
            listener(argument);
        }
        catch (Exception e)
        {
            Log.Error(Category, $"{what} listener threw: {e}");
        }
    }

    /// <inheritdoc cref="Safely{T}"/>
    internal static void Safely<T1, T2>(string what, Action<T1, T2>? listener, T1 first, T2 second)
    {
        if (listener is null) return;
        try
        {
            listener(first, second);
        }
        catch (Exception e)
        {
            Log.Error(Category, $"{what} listener threw: {e}");
        }
    }
}
