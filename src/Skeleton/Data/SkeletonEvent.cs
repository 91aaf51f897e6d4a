namespace Skeletons;

/// <summary>An event raised by an animation at a key time, with that key's values.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string String)
{
    public string Name => Data.Name;
}
