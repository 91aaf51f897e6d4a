using System.Diagnostics;
using Engine;

namespace Smoke.Tests;

/// <summary>Two copies of the game on one user data folder: the second finds the first and leaves its files alone.</summary>
public sealed class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_without_touching_the_first_ones_log()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        using var dir = new TempFolder();
        var start = BuiltClient.StartInfo(dir.Path);
        // A sample that keeps its window open far longer than this test runs; the test ends it.
        foreach (var a in (string[])[Path.Combine(BuiltClient.Folder, "Mirel.dll"), "--sample", "widgets", "--screenshot", dir.File("never.png"), "--frames", "1000000"])
            start.ArgumentList.Add(a);
        using var first = Process.Start(start)!;
        try
        {
            first.OutputDataReceived += (_, _) => { };
            first.ErrorDataReceived += (_, _) => { };
            first.BeginOutputReadLine();
            first.BeginErrorReadLine();
            // The first copy holds the folder once its log names it.
            var log = dir.File(AppSession.LogFileName);
            var until = DateTime.UtcNow.AddSeconds(120);
            while (!(File.Exists(log) && ReadShared(log).Contains("persistent data", StringComparison.Ordinal)) && !first.HasExited && DateTime.UtcNow < until)
                Thread.Sleep(100);
            Assert.False(first.HasExited, "the first copy ended early");

            var second = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--sample", "widgets", "--screenshot", dir.File("second.png"), "--frames", "5");

            Assert.Equal(3, second.ExitCode);
            Assert.Contains("another copy of the game is using the data folder " + dir.Path, second.Output);
            Assert.False(File.Exists(dir.File("second.png")));
            Assert.False(File.Exists(dir.File(AppSession.PreviousLogFileName)));
            Assert.False(first.HasExited);
        }
        finally
        {
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
