namespace Skeletons;

/// <summary>Keys over time for one property of a skeleton; applying it poses the skeleton at a time.</summary>
public abstract class Timeline
{
    protected Timeline(int frameCount)
    {
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "a timeline needs at least one key");
        Times = new float[frameCount];
    }

    public float[] Times { get; }

    public int FrameCount => Times.Length;

    public float LastTime => Times[^1];

    /// <summary>Moves the skeleton <paramref name="alpha"/> of the way (0..1) from its current pose to this timeline's value at the time.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>The key at or before the time, or -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        if (time < Times[0]) return -1;
        var i = Array.BinarySearch(Times, time);
        if (i < 0) return ~i - 1;
        // Several keys may share a time: the last of them wins.
        while (i + 1 < Times.Length && Times[i + 1] == time) i++;
        return i;
    }
}
