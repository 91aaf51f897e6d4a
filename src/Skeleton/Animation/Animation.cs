namespace Skeletons;

/// <summary>Named timelines that pose a skeleton over <see cref="Duration"/> seconds.</summary>
public sealed class Animation
{
    readonly EventTimeline[] _eventTimelines;

    public Animation(string name, float duration, IReadOnlyList<Timeline> timelines)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Timelines = timelines;
        _eventTimelines = timelines.OfType<EventTimeline>().ToArray();
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines { get; }

    /// <summary>Poses the skeleton at the time (wrapped into the duration when looping), <paramref name="alpha"/> of the way from its current pose.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha = 1f)
    {
        if (loop && Duration > 0) time %= Duration;
        // An index loop: foreach over the read-only list would box its enumerator on every frame.
        for (var i = 0; i < Timelines.Count; i++) Timelines[i].Apply(skeleton, time, alpha);
    }

    /// <summary>
    /// Adds the events passed while playing from <paramref name="lastTime"/> (exclusive; below 0 before the start)
    /// to <paramref name="time"/> (inclusive), one pass of the events for each loop passed.
    /// </summary>
    public void CollectEvents(float lastTime, float time, bool loop, List<SkeletonEvent> into)
    {
        if (_eventTimelines.Length == 0 || time <= lastTime) return;
        var d = Duration;
        if (!loop || d <= 0)
        {
            Collect(lastTime, time, into);
            return;
        }
        var firstLoop = lastTime < 0 ? 0 : (int)MathF.Floor(lastTime / d);
        var lastLoop = (int)MathF.Floor(time / d);
        var from = lastTime < 0 ? lastTime : lastTime - firstLoop * d;
        if (firstLoop == lastLoop)
        {
            Collect(from, time - lastLoop * d, into);
            return;
        }
        Collect(from, d, into);
        for (var i = firstLoop + 1; i < lastLoop; i++) Collect(-1, d, into);
        Collect(-1, time - lastLoop * d, into);
    }

    void Collect(float from, float to, List<SkeletonEvent> into)
    {
        foreach (var t in _eventTimelines) t.Collect(from, to, into);
    }

    public override string ToString() => Name;
}
