using Engine;

namespace Game.Tests.Core;

/// <summary>
/// A headless host whose wall clock and tick counter move only when a frame is stepped, with the timer
/// manager running; a long sleep of the app is one big step.
/// </summary>
sealed class ClockDrivenHost : IDisposable
{
    DateTime _wall = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);
    int _tick = 5_000;

    public ClockDrivenHost()
    {
        SystemClock.Override(now: () => _wall, tick: () => _tick);
        Utility.ResetServerTimeForTests();
        Host = new HeadlessHost();
        Manager = new SceneObject("TimerManager").AddComponent<TimerManager>();
        Log = new CapturingLogSink();
    }

    public HeadlessHost Host { get; }

    public TimerManager Manager { get; }

    public CapturingLogSink Log { get; }

    /// <summary>Seconds on the timer manager's clock.</summary>
    public float Clock { get; private set; }

    /// <summary>Sets the server clock so that server-local time (UTC+8) now reads the given time.</summary>
    public void SetServerLocalNow(DateTime local)
    {
        const int eightHours = 8 * 3600 * 1000;
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)) - eightHours, eightHours);
    }

    public DateTime ServerLocalNow => Utility.ToLocalServerDateTime(Utility.CurDateTime);

    /// <summary>Lets the given wall-clock seconds pass and runs one frame.</summary>
    public void Frame(double seconds)
    {
        _wall = _wall.AddSeconds(seconds);
        _tick = unchecked(_tick + (int)Math.Round(seconds * 1000));
        Clock = (float)(_wall - new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
        Host.Step(HeadlessHost.DefaultDelta);
    }

    /// <summary>Moves only the tick counter, as if time passed between two frames.</summary>
    public void AdvanceTickOnly(double seconds) => _tick = unchecked(_tick + (int)Math.Round(seconds * 1000));

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        SystemClock.Reset();
        Utility.ResetServerTimeForTests();
    }
}
