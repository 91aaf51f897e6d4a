using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The processor time of the calling thread, from the system's per-thread clock (Linux).</summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>False when the clock cannot be read.</summary>
    public static bool Now(out long nanoseconds)
    {
        nanoseconds = ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
        return nanoseconds > 0;
    }
}
