namespace Engine;

/// <summary>The frame clock of the running host. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    static FrameClock Clock => EngineHost.Current?.Clock ?? FrameClock.Idle;

    public static long FrameCount => Clock.FrameCount;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static double TimeSinceStart => Clock.Time;

    public static double UnscaledTimeSinceStart => Clock.UnscaledTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = System.Math.Max(0f, value);
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}

public sealed class FrameClock
{
    internal static readonly FrameClock Idle = new();

    /// <summary>Longest step a frame may take, so a stall does not fling every animation to its end.</summary>
    public const float MaxDelta = 0.25f;

    public long FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        var dt = System.Math.Clamp(unscaledDelta, 0f, MaxDelta);
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
    }
}
