using System.Diagnostics;
using Engine;

namespace Smoke.Tests;

/// <summary>The client program as the build left it, started as a player would start it.</summary>
static class BuiltClient
{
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

    /// <summary>Runs the client to its end with its user data (log, preferences) in the given folder.</summary>
    public static Run Start(string folder, string persistentData, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment[DataPaths.PersistentDataVariable] = persistentData;
        start.ArgumentList.Add(Path.Combine(folder, "Mirel.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(240)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the client did not exit within 240 s: {string.Join(' ', args)}");
        }
        return new Run(process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The screenshot of a sample scene after the frames, from a run that must succeed.</summary>
    public static Texture SampleShot(TempFolder dir, string sample, string name, int frames)
    {
        var png = dir.File(name);
        var run = Start(Folder, dir.Path, "--sample", sample, "--screenshot", png, "--frames", frames.ToString());
        Assert.True(run.ExitCode == 0, run.Output);
        var shot = Texture.Load(png);
        Assert.NotNull(shot);
        return shot;
    }
}
