using Engine;

namespace Skeletons;

/// <summary>The log category of everything this runtime reports.</summary>
public static class SkeletonLog
{
    public const string Category = "Skeleton";

    /// <summary>Runs a listener; what it throws is logged and the animation goes on.</summary>
    internal static void Safely(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error(Category, $"{what} listener threw: {e}");
        }
    }
}
