namespace Orlin.ProjectMirel.Core;

/// <summary>
/// A one-shot or repeating interval timer on the timer manager's clock, ordered by its due time.
/// A killed timer never fires again and leaves the manager's heap when it reaches the top.
/// </summary>
public sealed class Timer : IComparable<Timer>
{
    public delegate void OnTimer(Timer timer);

    public bool bKilled;
    public float fInterval;

    /// <summary>The due time in seconds on the manager's clock; 0 until the timer is handed over.</summary>
    public float fTimer;

    public bool bRunOnce;
    public OnTimer? onTimer;

    /// <summary>With <paramref name="bAutoRun"/> the timer is handed to the manager at once, counting from its last check.</summary>
    public Timer(float fInterval, OnTimer? onTimer, bool bAutoRun, bool bRunOnce)
    {
        this.fInterval = fInterval;
        this.onTimer = onTimer;
        this.bRunOnce = bRunOnce;
        if (bAutoRun) TimerManager.SetTimer(this);
    }

    public void Stop() => bKilled = true;

    public int CompareTo(Timer? other) => other is null ? 1 : fTimer.CompareTo(other.fTimer);
}
