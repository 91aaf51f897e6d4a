namespace Orlin.ProjectMirel.Core;

/// <summary>
/// Fires the client's timers once per frame from a min-heap. Its clock is the wall-clock seconds since the
/// manager was created, not frame time, so timers keep real time while frames stall or the time scale changes.
/// </summary>
public sealed class TimerManager : Component
{
    static TimerManager? instance { get => ClientSession.Current.Find<TimerManager>(); set => ClientSession.Current.Keep(value); }

    readonly BinaryHeapMin<Timer> timers = new();
    DateTime _startTime;

    /// <summary>The clock value of the most recent check; new timers count from it.</summary>
    public static float fRealTime { get => Run.fRealTime; private set => Run.fRealTime = value; }

    public static TimerManager? GetInstance() => instance;

    /// <summary>How many timers wait in the heap, killed ones included until they reach its top.</summary>
    public int Count => timers.nSize;

    /// <summary>Hands the timer to the manager, due one interval after the last check.</summary>
    public static void SetTimer(Timer tr)
    {
        if (!Assert.AssertNotNull(instance)) return;
        instance!.SetTimer(tr, fRealTime);
    }

    /// <summary>Due at <paramref name="fTime"/> plus the interval. A timer handed over twice sits in the heap twice.</summary>
    public void SetTimer(Timer tr, float fTime)
    {
        tr.fTimer += tr.fInterval + fTime;
        timers.Enqueue(tr);
    }

    /// <summary>
    /// Fires the timers due strictly before <paramref name="fTime"/>, at most as many as the heap holds, so a
    /// short repeating timer catches up over later checks. The firing timer leaves the heap before its callback
    /// and a repeating one comes back after it, so a callback that sets an earlier timer or throws cannot make
    /// the check move the wrong timer or stall the heap.
    /// </summary>
    public void CheckTimer(float fTime)
    {
        fRealTime = fTime;
        var handled = 0;
        while (handled < timers.nSize)
        {
            var top = timers.FindMin();
            if (top is null)
            {
                timers.DequeueMin();
                return;
            }
            if (top.fTimer >= fTime) return;
            timers.DequeueMin();
            handled++;
            if (top.bKilled) continue;
            var callback = top.onTimer;
            if (callback is not null) DelegateX.InvokeSafely(callback.Invoke, top);
            if (top.bRunOnce) top.bKilled = true;
            if (top.bKilled) continue;
            top.fTimer += top.fInterval;
            timers.Enqueue(top);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        _startTime = SystemClock.Now;
        fRealTime = 0;
    }

    protected override void OnUpdate() => CheckTimer((float)(SystemClock.Now - _startTime).TotalSeconds);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The real time this session's timers have run.</summary>
    sealed class Clock
    {
        public float fRealTime;
    }

    static Clock Run => ClientSession.Current.Part<Clock>();
}
