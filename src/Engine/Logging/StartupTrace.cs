using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Engine;

/// <summary>
/// What each thread does from the process's start, for finding what holds the first screens back. Off unless the
/// environment names a file (<see cref="Variable"/>). Named steps record, per thread, their count, wall time, processor
/// time and the JIT's time on that thread during them; at each moment the game announces (the login panel shown, the
/// home screen shown) every thread of the process, native ones included, is listed with its processor time so far,
/// and the file is rewritten, so that a run ended after the panel still leaves its trace.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "MIREL_STARTUP_TRACE";
    const string Category = "StartupTrace";
    // Rows below these (processor time) are left out of the file; its first line gives the totals.
    const double LeastThreadMs = 5, LeastStepMs = 0.5;

    static readonly string? Path = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } p ? p : null;
    static readonly Stopwatch Clock = Stopwatch.StartNew();
    // The window's lines count from the process's start; so does the trace. Reading the start takes milliseconds: only when on.
    static readonly double StartedBeforeMs = Path is null ? 0 : (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    static readonly Dictionary<(int Tid, string What), Totals> Steps = [];
    static readonly List<string> Moments = [];

    // A step inside another on the same thread counts in its own line, not again in the thread's total in steps.
    [ThreadStatic] static int _depth;

    sealed class Totals
    {
        public int Count;
        public double FirstAtMs, WallMs, CpuMs, JitMs, OutermostCpuMs;
    }

    /// <summary>Times one step on the calling thread until the result is disposed; nothing when the trace is off.</summary>
    public static Step Time(string what) => Path is null ? default : new Step(what);

    /// <summary>A step named by a kind and what it works on, joined only when the trace is on.</summary>
    public static Step Time(string kind, string of) => Path is null ? default : new Step(kind + " " + of);

    /// <summary>Lists every thread's processor time at a moment the game announced, and writes the trace so far.</summary>
    public static void Moment(string what)
    {
        if (Path is null) return;
        var at = SinceStartMs();
        var text = new StringBuilder();
        var threads = ProcessThreads();
        var jit = JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds;
        text.Append(CultureInfo.InvariantCulture, $"{what} at {at:0} ms: {threads.Sum(t => t.CpuMs):0} ms of processor time on {threads.Count} threads; JIT {jit:0} ms, {JitInfo.GetCompiledMethodCount(currentThread: false)} methods; {GC.CollectionCount(0)} collections\n");
        text.Append(CultureInfo.InvariantCulture, $"  thread (those of {LeastThreadMs} ms or more)    tid   processor ms   in steps ms\n");
        lock (Steps)
        {
            foreach (var t in threads.OrderByDescending(t => t.CpuMs).Where(t => t.CpuMs >= LeastThreadMs))
            {
                var inSteps = Steps.Where(s => s.Key.Tid == t.Tid).Sum(s => s.Value.OutermostCpuMs);
                text.Append(CultureInfo.InvariantCulture, $"  {t.Name,-22} {t.Tid,7} {t.CpuMs,14:0.0} {inSteps,13:0.0}\n");
            }
            // Many small threads add up: the software renderer's, one per processor, are each below the line.
            var below = threads.Where(t => t.CpuMs < LeastThreadMs).ToList();
            text.Append(CultureInfo.InvariantCulture, $"  {$"({below.Count} threads below it)",-30} {below.Sum(t => t.CpuMs),14:0.0}\n");
            foreach (var kind in threads.GroupBy(t => t.Name.TrimEnd("0123456789-".ToCharArray())).Where(g => g.Count() > 2))
                text.Append(CultureInfo.InvariantCulture, $"  {$"(the {kind.Count()} {kind.Key} threads)",-30} {kind.Sum(t => t.CpuMs),14:0.0}\n");
            text.Append(CultureInfo.InvariantCulture, $"  step (those of {LeastStepMs} ms or more)          tid  count  first at ms   wall ms   processor ms   JIT ms\n");
            foreach (var ((tid, name), s) in Steps.Where(s => s.Value.CpuMs >= LeastStepMs).OrderBy(s => s.Value.FirstAtMs))
                text.Append(CultureInfo.InvariantCulture, $"  {name,-38} {tid,7} {s.Count,6} {s.FirstAtMs,12:0.0} {s.WallMs,9:0.0} {s.CpuMs,14:0.0} {s.JitMs,8:0.0}\n");
            Moments.Add(text.ToString());
            Write();
        }
    }

    /// <summary>One timed step, ended by disposing it.</summary>
    public readonly struct Step : IDisposable
    {
        readonly string? _what;
        readonly double _startMs, _cpuMs, _jitMs;

        internal Step(string what)
        {
            _what = what;
            _startMs = SinceStartMs();
            _cpuMs = ThreadCpuMs();
            _jitMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
            _depth++;
        }

        public void Dispose()
        {
            if (_what is null) return;
            var outermost = --_depth == 0;
            var (cpu, jit, end) = (ThreadCpuMs() - _cpuMs, JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - _jitMs, SinceStartMs());
            lock (Steps)
            {
                var key = (ThreadId(), _what);
                if (!Steps.TryGetValue(key, out var totals)) Steps[key] = totals = new Totals { FirstAtMs = _startMs };
                totals.Count++;
                totals.WallMs += end - _startMs;
                totals.CpuMs += cpu;
                totals.JitMs += jit;
                if (outermost) totals.OutermostCpuMs += cpu;
            }
        }
    }

    static void Write()
    {
        try
        {
            File.WriteAllText(Path!, string.Join("\n", Moments));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"cannot write {Path}: {e.Message}");
        }
    }

    static double SinceStartMs() => StartedBeforeMs + Clock.Elapsed.TotalMilliseconds;

    // The calling thread's own clock is exact to the moment; the schedstat files of other threads lag by up to a tick.
    static double ThreadCpuMs() => ThreadClock.Now(out var ns) ? ns / 1e6 : 0;

    static int ThreadId() =>
        int.TryParse(System.IO.Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget), out var tid) ? tid : Environment.CurrentManagedThreadId;

    static List<(int Tid, string Name, double CpuMs)> ProcessThreads()
    {
        var threads = new List<(int, string, double)>();
        if (!Directory.Exists("/proc/self/task")) return threads;
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                threads.Add((int.Parse(System.IO.Path.GetFileName(folder), CultureInfo.InvariantCulture), File.ReadAllText(System.IO.Path.Combine(folder, "comm")).Trim(),
                    ReadSchedstat(System.IO.Path.Combine(folder, "schedstat"))));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the read: it is simply not in the table.
            }
        }
        return threads;
    }

    // The first field of a thread's schedstat is its time on a processor in nanoseconds (the stat file counts in 10 ms ticks).
    static double ReadSchedstat(string file)
    {
        try
        {
            var text = File.ReadAllText(file);
            return long.TryParse(text.AsSpan(0, text.IndexOf(' ')), NumberStyles.None, CultureInfo.InvariantCulture, out var ns) ? ns / 1e6 : 0;
        }
        catch (IOException)
        {
            // As in the listing: the thread has ended.
            return 0;
        }
    }
}
