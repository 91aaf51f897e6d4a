namespace Benchmarks;

/// <summary>
/// One more start of the client with its start-up trace on, the guest logged in: what each thread did up to the login
/// panel and up to the home screen (see <c>Engine.StartupTrace</c>), printed indented below the start-up lines.
/// </summary>
static class StartupTraceReport
{
    public static void Print(string client, DirectoryInfo data, string panelMarker)
    {
        var file = Path.Combine(data.FullName, "startup-trace.txt");
        using (var run = WindowRun.Start(client, folder => ["--login", "guest", "--screenshot", Path.Combine(folder, "trace-shot.png"), "--frames", "1"],
                   environment: new Dictionary<string, string> { [Engine.StartupTrace.Variable] = file }, data: data))
        {
            if (run.WaitFor(panelMarker) is null || !run.WaitForExit() || !File.Exists(file))
            {
                Console.WriteLine("start-up trace: not written (see the client's log)");
                return;
            }
        }
        Console.WriteLine("start-up trace of one more start, the guest logged in (processor and JIT times in ms):");
        foreach (var line in File.ReadLines(file)) Console.WriteLine("    " + line);
    }
}
