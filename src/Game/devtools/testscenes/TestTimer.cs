namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Creates 1000 repeating two-second timers in one frame, to see what the timer manager makes of them.</summary>
public sealed class TestTimer : Component
{
    public const int Timers = 1000;

    public event Action<bool>? Done;

    protected override void OnStart()
    {
        Log.Info(nameof(TestTimer), "before: " + Time.TimeSinceStart);
        for (var i = 0; i < Timers; i++) _ = new Timer(2f, _ => { }, bAutoRun: true, bRunOnce: false);
        Done?.Invoke(true);
    }

    public void TimeIsUp(Timer timer) => Log.Info(nameof(TestTimer), "After: " + Time.TimeSinceStart);
}
