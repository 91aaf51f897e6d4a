namespace Engine;

/// <summary>The device's clocks, replaceable by tests: local wall-clock time and the wrapping millisecond tick.</summary>
public static class SystemClock
{
    static Func<DateTime> _now = () => DateTime.Now;
    static Func<int> _tick = () => Environment.TickCount;

    public static DateTime Now => _now();

    public static DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Milliseconds since an arbitrary start, signed 32 bits; it wraps, so take differences unchecked.</summary>
    public static int TickCount => _tick();

    public static void Override(Func<DateTime>? now = null, Func<int>? tick = null)
    {
        if (now is not null) _now = now;
        if (tick is not null) _tick = tick;
    }

    public static void Reset()
    {
        _now = () => DateTime.Now;
        _tick = () => Environment.TickCount;
    }
}
