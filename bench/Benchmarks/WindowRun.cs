using System.Diagnostics;
using System.Globalization;

namespace Benchmarks;

/// <summary>
/// One run of a program with a window (the client or the empty window), its standard output read line by line with
/// the time each line came since the process was started, and its processor time read from the system.
/// </summary>
sealed class WindowRun : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    readonly Process _process;
    readonly Stopwatch _clock;
    readonly List<(double Ms, string Line)> _lines = [];
    readonly DirectoryInfo _data;
    readonly Dictionary<string, List<long>> _watched = [];
    readonly bool _ownData;

    WindowRun(string program, Func<string, IEnumerable<string>> args, bool realTime, IReadOnlyDictionary<string, string>? environment, DirectoryInfo? data, string? cores)
    {
        (_data, _ownData) = data is null ? (Directory.CreateTempSubdirectory("mirel-run-"), true) : (data, false);
        // Real-time priority (round robin, the lowest level) and the processors the program may use, through the
        // system's own tools: at real-time priority the program and every thread it starts run before any process at
        // normal priority; held to some processors, every thread it starts is too (the runtime sizes its pools to them).
        List<string> launcher = [.. realTime ? ["chrt", "--rr", "1"] : Array.Empty<string>(), .. cores is not null ? ["taskset", "-c", cores] : Array.Empty<string>(), "dotnet"];
        var start = new ProcessStartInfo(launcher[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var word in launcher.Skip(1)) start.ArgumentList.Add(word);
        start.Environment["MIREL_PERSISTENT_DATA"] = _data.FullName;
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        // The empty window's software renderer starts as many threads as the client's does (it caps itself at
        // ClientRendererThreads, and at the processors it may use), so that neither side pays for threads the other lacks.
        if (Path.GetFileName(program) == EmptyProgram && !start.Environment.ContainsKey(RendererThreads))
            start.Environment[RendererThreads] = Math.Min(ClientRendererThreads, cores?.Split(',').Length ?? Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        start.ArgumentList.Add(program);
        foreach (var a in args(_data.FullName)) start.ArgumentList.Add(a);
        _clock = Stopwatch.StartNew();
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_lines)
            {
                _lines.Add((_clock.Elapsed.TotalMilliseconds, e.Data));
                foreach (var (marker, sets) in _watched)
                    if (e.Data.Contains(marker, StringComparison.Ordinal)) sets.Add(WorkingSet());
                Monitor.PulseAll(_lines);
            }
        };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public static WindowRun Start(string program, params IEnumerable<string> args) => new(program, _ => args, false, null, null, null);

    /// <summary>
    /// A run whose arguments may name files in its data folder (given to <paramref name="args"/>): a new one, or the
    /// <paramref name="data"/> folder that runs share as a returning player's starts do (the caller deletes it). With
    /// <paramref name="cores"/> (a processor list as taskset takes it, "0,1") the program runs on those processors only.
    /// </summary>
    public static WindowRun Start(string program, Func<string, IEnumerable<string>> args, bool realTime = false, IReadOnlyDictionary<string, string>? environment = null, DirectoryInfo? data = null, string? cores = null) =>
        new(program, args, realTime, environment, data, cores);

    /// <summary>Whether this machine lets the benchmark start a program at real-time priority.</summary>
    public static bool CanRunRealTime()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("chrt", ["--rr", "1", "true"]) { RedirectStandardError = true });
            return probe is not null && probe.WaitForExit(5000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static string Configuration => AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";

    public static string Client(string repoRoot) => Path.Combine(repoRoot, "src", "Client", "bin", Configuration, "net10.0", "Mirel.dll");

    public static string Empty(string repoRoot) => Path.Combine(repoRoot, "bench", "EmptyWindow", "bin", Configuration, "net10.0", EmptyProgram);

    const string EmptyProgram = "EmptyWindow.dll", RendererThreads = "LP_NUM_THREADS";
    // The client's cap on the software renderer's threads (Engine.MonoGame's SoftwareRendererThreads).
    const int ClientRendererThreads = 4;

    /// <summary>False, with the line's reason printed, when there is no display to open a window on.</summary>
    public static bool HasDisplay(string name)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.WriteLine($"{name}: not measured — no display (run the benchmarks under xvfb-run)");
        return false;
    }

    /// <summary>A file in the run's own data folder (frame times, a screenshot).</summary>
    public string File(string name) => Path.Combine(_data.FullName, name);

    /// <summary>The time of the first line holding <paramref name="marker"/>, waiting for it; null when it never came.</summary>
    public double? WaitFor(string marker) => WaitFor(marker, 1);

    /// <summary>The time of the line that is the <paramref name="occurrence"/>-th to hold <paramref name="marker"/>, waiting for it; null when it never came.</summary>
    public double? WaitFor(string marker, int occurrence) => WaitFor(marker, occurrence, after: 0);

    /// <summary>The time of the first line holding <paramref name="marker"/> that came at <paramref name="after"/> or later, waiting for it; null when it never came.</summary>
    public double? WaitForAfter(string marker, double after) => WaitFor(marker, 1, after);

    double? WaitFor(string marker, int occurrence, double after)
    {
        var deadline = _clock.Elapsed + Limit;
        lock (_lines)
        {
            while (!_process.HasExited)
            {
                if (Find(marker, occurrence, after) is { } ms) return ms;
                var left = deadline - _clock.Elapsed;
                if (left <= TimeSpan.Zero) return null;
                Monitor.Wait(_lines, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 200)));
            }
        }
        // A program that has ended may have its last lines still on their way to the reader (the empty window exits
        // as soon as it has said its line): the wait returns once the reader has had them all.
        _process.WaitForExit();
        lock (_lines) return Find(marker, occurrence, after);
    }

    double? Find(string marker, int occurrence, double after)
    {
        var seen = 0;
        foreach (var (ms, line) in _lines)
            if (ms >= after && line.Contains(marker, StringComparison.Ordinal) && ++seen == occurrence) return ms;
        return null;
    }

    /// <summary>
    /// From now on, the working set is read as each line holding <paramref name="marker"/> comes, while the program
    /// goes on (a read once the benchmark asks would come as late as the benchmark asks); see <see cref="WorkingSetAt"/>.
    /// </summary>
    public void WatchWorkingSet(string marker)
    {
        lock (_lines) _watched[marker] = [];
    }

    /// <summary>The working set read as the first watched line holding <paramref name="marker"/> came, waiting for it; null when it never came.</summary>
    public long? WorkingSetAt(string marker)
    {
        if (WaitFor(marker) is null) return null;
        lock (_lines) return _watched.TryGetValue(marker, out var sets) && sets.Count > 0 ? sets[0] : null;
    }

    /// <summary>How many lines holding <paramref name="marker"/> came between the two times (since the process was started).</summary>
    public int CountBetween(string marker, double from, double to)
    {
        lock (_lines) return _lines.Count(l => l.Ms >= from && l.Ms <= to && l.Line.Contains(marker, StringComparison.Ordinal));
    }

    /// <summary>The first line holding <paramref name="marker"/>, waiting for it; null when it never came.</summary>
    public string? LineWith(string marker)
    {
        if (WaitFor(marker) is null) return null;
        lock (_lines) return _lines.First(l => l.Line.Contains(marker, StringComparison.Ordinal)).Line;
    }

    /// <summary>Waits for the program to end by itself.</summary>
    public bool WaitForExit()
    {
        if (_process.WaitForExit(Limit))
        {
            _process.WaitForExit();
            return true;
        }
        return false;
    }

    /// <summary>The processor time the process has used so far (user and system), from /proc.</summary>
    public TimeSpan ProcessorTime()
    {
        var stat = System.IO.File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    /// <summary>The process's resident memory now (its working set), from /proc; 0 once it has ended.</summary>
    public long WorkingSet()
    {
        try
        {
            var line = System.IO.File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>Waits until the given time since the process was started.</summary>
    public void WaitUntil(double ms)
    {
        var left = ms - _clock.Elapsed.TotalMilliseconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromMilliseconds(left));
    }

    /// <summary>Processor cores used on average over the given wall time, from now.</summary>
    public double CoresOver(TimeSpan wall)
    {
        var (cpu, clock) = (ProcessorTime(), _clock.Elapsed);
        Thread.Sleep(wall);
        return (ProcessorTime() - cpu).TotalSeconds / (_clock.Elapsed - clock).TotalSeconds;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        if (_ownData) _data.Delete(recursive: true);
    }
}
