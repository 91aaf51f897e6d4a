/*
 * Runs the whole host inside the test process, with a string as its typed input and a writer that
 * keeps what it prints. One test follows a normal run up to exit code 0, the other a bad argument
 * up to exit code 2. The folder for the player files is made anew for each test and deleted after
 * it.
 */
using StandIn.Host;

namespace StandIn.Tests;

public sealed class HostTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-host-").FullName;

    [Fact]
    public async Task The_host_prints_both_ports_runs_commands_and_stops_at_the_end_of_input()
    {
        var output = new StringWriter();

        // Port 0 lets the system pick free ports, hence the digit patterns below. Nothing cancels
        // the run: it returns because the input ends after three commands.
        int code = await StandInHost.RunAsync(["--login-port", "0", "--game-port", "0", "--data", _folder],
            new StringReader("stall all\nconflict refuse\nbad 9 unknown-id\n"), output, CancellationToken.None);

        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal(0, code);
        Assert.Matches(@"^login port \d+$", lines[0]);
        Assert.Matches(@"^game port \d+ \(server 1\)$", lines[1]);
        Assert.Equal(["ok", "ok", "cannot run 'bad 9 unknown-id': no open connection 9", "stopping"], lines[2..6]);
        // The ready-made guest, its friends and the arena's ready-made players.
        Assert.Equal(1 + StandIn.Friends.SampleFriends.Players.Count + StandIn.Friends.SampleFriends.Strangers.Count + StandIn.Arena.SampleLadder.Players.Count, Directory.GetFiles(_folder, "account-*.bin").Length);
    }

    [Fact]
    public async Task A_bad_argument_prints_the_usage()
    {
        var output = new StringWriter();

        int code = await StandInHost.RunAsync(["--login-port", "x"], new StringReader(""), output, CancellationToken.None);

        Assert.Equal(2, code);
        Assert.Contains(StandInHost.Usage, output.ToString());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
