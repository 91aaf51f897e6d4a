/*
 * Runs the console program: RunAsync hands a leading "report" to ReportCommand, and otherwise
 * parses the options, starts the server and the optional resource root, prints their ports and
 * feeds input lines to HostCommands. The loop ends at end of input, when a command returns false,
 * or when the stop token is cancelled. Exit codes are 2 for bad arguments, 1 when something cannot
 * start and 0 after a normal stop. The server and the resource root are disposed as RunAsync
 * returns, the resource root first.
 */
using System.Globalization;

namespace StandIn.Host;

/// <summary>The console host: starts the stand-in from the command line and runs commands until end of input or a stop.</summary>
public static class StandInHost
{
    public const string Usage = "usage: StandIn.Host [--login-port N] [--game-port N] [--data DIR] [--resources DIR [--resources-port N]]"
        + "\n       StandIn.Host report ... (writes a computed battle report; 'report' alone tells how)";

    public static async Task<int> RunAsync(string[] args, TextReader input, TextWriter output, CancellationToken stop)
    {
        if (args is [ReportCommand.Verb, ..]) return ReportCommand.Run(args[1..], output);
        if (!TryParse(args, out var options, out var resourceFolder, out var resourcePort, out string problem))
        {
            output.WriteLine(problem);
            output.WriteLine(Usage);
            return 2;
        }
        using var server = StandInServer.Start(options, out string error);
        if (server == null)
        {
            output.WriteLine(error);
            return 1;
        }
        // No folder means no resource root, which is not an error; the check below fails the start
        // only when a folder was given and Start returned null.
        using var resources = resourceFolder is null ? null : Operator.ResourceRoot.Start(resourceFolder, resourcePort);
        if (resourceFolder is not null && resources is null)
        {
            output.WriteLine("the resource root cannot listen on port " + resourcePort);
            return 1;
        }
        // The ports are read back from the running server and not from the options, where they may
        // be 0.
        output.WriteLine($"login port {server.LoginPort}");
        if (resources is not null) output.WriteLine($"resources {resources.Url} serving {resources.Folder}");
        foreach (var (id, port) in server.GamePorts) output.WriteLine($"game port {port} (server {id})");
        // Flushed before the first read, so that whoever waits for the port lines gets them even
        // if the writer buffers.
        output.Flush();
        var commands = new HostCommands(server, output);
        var stopped = Task.Delay(Timeout.Infinite, stop);
        while (true)
        {
            var read = input.ReadLineAsync(stop).AsTask();
            // WhenAny hands back the finished task without throwing, so a cancelled delay or read
            // leaves the loop quietly; awaiting a cancelled read directly would throw.
            if (await Task.WhenAny(read, stopped) == stopped || read.IsCanceled) break;
            string? line = await read;
            if (line == null || !commands.Run(line)) break;
            output.Flush();
        }
        output.WriteLine("stopping");
        return 0;
    }

    /// <summary>
    /// Fills all the out values before the loop because a bad argument returns early. An option
    /// given twice keeps its last value, and a resources port without a folder is accepted but
    /// starts nothing.
    /// </summary>
    static bool TryParse(string[] args, out StandInOptions options, out string? resources, out int resourcesPort, out string problem)
    {
        int login = 0, game = 0, port = 0;
        string? data = null, folder = null;
        problem = "";
        resources = null;
        resourcesPort = 0;
        options = new StandInOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--login-port" => TryPort(value, out login),
                "--game-port" => TryPort(value, out game),
                "--data" => (data = value) != null,
                "--resources" => (folder = value) != null,
                "--resources-port" => TryPort(value, out port),
                _ => false,
            };
            if (!ok)
            {
                problem = $"bad argument {args[i]} {value}";
                return false;
            }
            // Each option here takes a value, so the value is skipped too.
            i++;
        }
        resources = folder;
        resourcesPort = port;
        options = new StandInOptions { LoginPort = login, Servers = [new GameServerOptions { Port = game }], DataFolder = data };
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+80" and " 80" fail, as does null; 0 and
    /// 65535 pass and 65536 does not.
    /// </summary>
    static bool TryPort(string? text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535;
}
