using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Smoke.Tests;

/// <summary>The client program as the build left it, started as a player would start it.</summary>
static class BuiltClient
{
    /// <summary>
    /// The frames a scripted run draws after its script reports what it shows on screen, for the last effects to come
    /// to rest; the run itself takes as long as the login and the screens take, not a fixed count.
    /// </summary>
    public const int Settle = 30;

    /// <summary>The client's output folder of the same configuration as these tests.</summary>
    public static string Folder
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Mirel.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"no Mirel.slnx above {AppContext.BaseDirectory}");
            return Path.Combine(root.FullName, "src", "Client", "bin", configuration, framework);
        }
    }

    public sealed record Run(int ExitCode, string Output);

    /// <summary>
    /// A start of the client with what its environment must hold from the process's first instruction: the software
    /// renderer's thread count (at most four, as the client would set it itself) and the user data folder.
    /// </summary>
    public static ProcessStartInfo StartInfo(string persistentData)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment[DataPaths.PersistentDataVariable] = persistentData;
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
            start.Environment["LP_NUM_THREADS"] = Math.Min(4, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        return start;
    }

    /// <summary>Runs the client to its end with its user data (log, preferences) in the given folder.</summary>
    public static Run Start(string folder, string persistentData, params string[] args) => Start(TimeSpan.FromSeconds(240), folder, persistentData, args);

    /// <summary>The same, for a run that may take longer than a screen's.</summary>
    public static Run Start(TimeSpan within, string folder, string persistentData, params string[] args)
    {
        var start = StartInfo(persistentData);
        start.ArgumentList.Add(Path.Combine(folder, "Mirel.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(within))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the client did not exit within {within.TotalSeconds:0} s: {string.Join(' ', args)}");
        }
        return new Run(process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// The run ended by a segmentation fault before it logged anything past its first line: inside the window's and
    /// the device's native set-up, before any of the game's own work that a later line would show.
    /// </summary>
    static bool DiedOpeningTheWindow(Run run, TempFolder dir)
    {
        const int SegmentationFault = 128 + 11;
        var log = dir.File(AppSession.LogFileName);
        return run.ExitCode == SegmentationFault && File.Exists(log) && File.ReadLines(log).Count() <= 1;
    }

    /// <summary>What a window run left: its exit and output, its log's lines and the screenshot it saved.</summary>
    public sealed record WindowRun(int ExitCode, string Output, string[] Log, Texture Shot)
    {
        /// <summary>The log as one text.</summary>
        public string LogText => string.Join('\n', Log);
    }

    /// <summary>
    /// A window test's run: on the display that ./test.sh gives, the client with the arguments saves the named
    /// screenshot in the folder after the frames and exits cleanly; its log and picture are read back.
    /// </summary>
    public static WindowRun Window(TempFolder dir, string shot, int frames, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        var png = dir.File(shot);
        string[] all = [.. args, "--screenshot", png, "--frames", frames.ToString(CultureInfo.InvariantCulture)];
        var run = Start(Folder, dir.Path, all);
        if (DiedOpeningTheWindow(run, dir))
        {
            // Under Xvfb's software GL, with many windows opening at once, about one start in a few hundred dies in
            // the display stack's native set-up before the window's first frame; the run is taken again once, and said.
            Console.WriteLine($"the client died opening its window (exit code {run.ExitCode}); started again: {string.Join(' ', args)}");
            run = Start(Folder, dir.Path, all);
        }
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Output}");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        var gaveUp = log.FirstOrDefault(l => l.Contains("[Script]", StringComparison.Ordinal) && l.Contains(" gave up after ", StringComparison.Ordinal));
        Assert.True(gaveUp is null, gaveUp);
        var picture = Texture.Load(png);
        Assert.NotNull(picture);
        return new WindowRun(run.ExitCode, run.Output, log, picture);
    }

    /// <summary>The screenshot of a sample scene after the frames, from a run that must succeed.</summary>
    public static Texture SampleShot(TempFolder dir, string sample, string name, int frames) => Window(dir, name, frames, "--sample", sample).Shot;
}
