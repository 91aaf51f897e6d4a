namespace Skeletons;

/// <summary>The log category of everything this runtime reports.</summary>
public static class SkeletonLog
{
    public const string Category = "Skeleton";
}
