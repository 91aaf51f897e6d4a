namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Starts animators at given times after it is played, on the wall clock; it plays until stopped.</summary>
public sealed class TimeLine : Component
{
    public sealed class Entry : IComparable<Entry>
    {
        public AbstractAnimator? Animator;
        public float StartTime;

        public int CompareTo(Entry? other) => other is null ? 1 : StartTime.CompareTo(other.StartTime);
    }

    public List<Entry> animators = [];
    public bool AutoPlay;
    long startTime = -1;
    int nextEntryIdx;

    public bool IsPlaying => startTime >= 0;

    /// <summary>Adds an entry, keeping the entries in ascending start time (after those of an equal time).</summary>
    public Entry Add(AbstractAnimator animator, float startTime)
    {
        var entry = new Entry { Animator = animator, StartTime = startTime };
        var at = animators.FindIndex(e => e.CompareTo(entry) > 0);
        animators.Insert(at < 0 ? animators.Count : at, entry);
        return entry;
    }

    /// <summary>Starts from the first entry; a time line already playing is reported and keeps its start.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            Assert.Fail("Time line is playing already");
            return;
        }
        startTime = SystemClock.Now.Ticks;
        nextEntryIdx = 0;
    }

    /// <summary>Stops starting entries; animators already started keep running.</summary>
    public void Stop()
    {
        startTime = -1;
        nextEntryIdx = 0;
    }

    protected override void OnStart()
    {
        if (AutoPlay) Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        var elapsed = (SystemClock.Now.Ticks - startTime) / TimeSpan.TicksPerMillisecond / 1000f;
        while (nextEntryIdx < animators.Count && animators[nextEntryIdx].StartTime <= elapsed)
        {
            animators[nextEntryIdx].Animator?.Play();
            nextEntryIdx++;
        }
    }

    /// <summary>A copy gets entries of its own, pointing at the copies of animators inside the copied tree.</summary>
    protected override void OnCloned(Component source, Func<EngineObject, EngineObject> copyOf) =>
        animators = animators.Select(e => new Entry { Animator = e.Animator is null ? null : copyOf(e.Animator) as AbstractAnimator, StartTime = e.StartTime }).ToList();
}
