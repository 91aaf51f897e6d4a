namespace Skeletons;

/// <summary>Events raised as the animation passes their key times; it does not pose the skeleton.</summary>
public sealed class EventTimeline(int frameCount) : Timeline(frameCount)
{
    readonly SkeletonEvent[] _events = new SkeletonEvent[frameCount];

    public void SetKey(int frame, SkeletonEvent e)
    {
        Times[frame] = e.Time;
        _events[frame] = e;
    }

    public SkeletonEvent GetEvent(int frame) => _events[frame];

    public override void Apply(Skeleton skeleton, float time, float alpha) { }

    /// <summary>Adds the events whose time is after <paramref name="from"/> and at or before <paramref name="to"/>.</summary>
    public void Collect(float from, float to, List<SkeletonEvent> into)
    {
        for (var i = 0; i < _events.Length; i++)
            if (Times[i] > from && Times[i] <= to) into.Add(_events[i]);
    }
}
