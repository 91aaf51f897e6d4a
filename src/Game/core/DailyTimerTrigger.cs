namespace Orlin.ProjectMirel.Core;

/// <summary>
/// Callbacks at fixed clock times of the server-local day, each once a day. Clocks that fell due while the
/// app was asleep fire in their order at the next check.
/// </summary>
public sealed class DailyTimerTrigger
{
    public sealed class Content(DateTime nextTriggerTimer, Action? onTriggerEvent)
    {
        /// <summary>Server-local time of the next firing.</summary>
        public DateTime nextTriggerTimer { get; internal set; } = nextTriggerTimer;

        public Action? OnTriggerEvent { get; } = onTriggerEvent;
    }

    readonly List<Content> triggers = [];

    /// <summary>The entries, earliest first as registered.</summary>
    public IReadOnlyList<Content> Triggers => triggers;

    /// <summary>The entry due next.</summary>
    public int triggerIndex { get; private set; }

    /// <summary>The one-shot timer running towards the next due entry.</summary>
    public Timer? dailyTimer { get; private set; }

    /// <summary>Schedules a clock at h:m:s of the server-local day, tomorrow when that is not later than now.</summary>
    public void RegistTimer(int hour, int min, int second, Action? onTrigger)
    {
        var now = ServerLocalNow;
        var t = now.Date + new TimeSpan(hour, min, second);
        if (t <= now) t = t.AddDays(1);
        var at = triggers.FindIndex(c => c.nextTriggerTimer > t);
        triggers.Insert(at < 0 ? triggers.Count : at, new Content(t, onTrigger));
    }

    public void Start() => triggerNext();

    /// <summary>Kills the running timer; the entries stay for the next <see cref="Start"/>.</summary>
    public void Stop()
    {
        dailyTimer?.Stop();
        dailyTimer = null;
    }

    /// <summary>Forgets every entry, so a second login registers its clocks afresh instead of twice.</summary>
    public void Clear()
    {
        Stop();
        triggers.Clear();
        triggerIndex = 0;
    }

    public void OnTimerAction(Timer timer) => triggerNext();

    void triggerNext()
    {
        if (triggers.Count == 0) return;
        var now = ServerLocalNow;
        for (var i = 0; i < triggers.Count; i++)
        {
            var entry = triggers[triggerIndex];
            if (now < entry.nextTriggerTimer) continue;
            entry.nextTriggerTimer = entry.nextTriggerTimer.AddDays(1);
            DelegateX.InvokeSafely(entry.OnTriggerEvent);
            triggerIndex = (triggerIndex + 1) % triggers.Count;
        }
        dailyTimer?.Stop();
        var wait = (float)(triggers[triggerIndex].nextTriggerTimer - now).TotalSeconds + 1f;
        dailyTimer = new Timer(wait, OnTimerAction, bAutoRun: true, bRunOnce: true);
    }

    static DateTime ServerLocalNow => Utility.ToLocalServerDateTime(Utility.CurDateTime);
}
