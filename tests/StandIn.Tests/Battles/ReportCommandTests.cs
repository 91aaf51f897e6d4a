/*
 * Drives the report command through the host's entry point, with in-memory input and output, and
 * checks the exit code, the printed text and the file named by --out. Run puts the verb in front
 * of the arguments, so a test lists only its options. Files go to a temporary folder, and the last
 * test compares a freshly written prelude with the one kept under assets.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Host;

namespace StandIn.Tests.Battles;

public sealed class ReportCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees a file another one wrote,
    /// and Dispose removes the folder afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("standin-report-").FullName;

    static Task<int> Run(StringWriter output, params string[] args) =>
        StandInHost.RunAsync(["report", .. args], new StringReader(""), output, CancellationToken.None);

    [Fact]
    public async Task The_report_verb_writes_one_report_of_the_two_sides_alone_in_the_file()
    {
        var output = new StringWriter();
        string file = Path.Combine(_folder, "duel.bin");

        int code = await Run(output, "--left", "0=140101@30,3=140201@30", "--right", "formation:10101", "--seed", "9", "--out", file);

        Assert.Equal(0, code);
        // The whole file is decoded as one message, with no header or length skipped first.
        var report = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(file));
        Assert.Equal([0, 3], report.LeftFormation!.HerosFormation.Select(h => h.Postion));
        Assert.Equal("seed 9", report.UniqueSign);
        Assert.Contains($"{report.Rounds.Count} rounds", output.ToString());
    }

    /// <summary>
    /// The third case gives a seed in place of --right, so the command has only one side and
    /// answers with its usage text.
    /// </summary>
    [Theory]
    [InlineData("--left", "0=140101", "--right", "formation:424242", "the enemy formation 424242 does not exist")]
    [InlineData("--left", "0=140101", "--right", "0:140101", "'0:140101' is not POSITION=ID[@LEVEL]")]
    [InlineData("--left", "0=140101", "--seed", "1", ReportCommand.Usage)]
    public async Task A_side_that_names_nothing_known_writes_no_file_and_says_why(string a, string b, string c, string d, string said)
    {
        var output = new StringWriter();
        string file = Path.Combine(_folder, "none.bin");

        int code = await Run(output, a, b, c, d, "--out", file);

        Assert.NotEqual(0, code);
        Assert.False(File.Exists(file));
        Assert.Contains(said, output.ToString());
    }

    [Fact]
    public async Task The_shipped_prelude_report_is_what_its_formations_and_seed_give_today()
    {
        // Climbs from the test binaries to the folder holding Mirel.slnx. Run outside the
        // repository, the climb passes the root and the test fails on a null folder.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "Mirel.slnx"))) folder = folder.Parent;
        string shipped = Path.Combine(folder.FullName, "assets", PreludeBattle.FileName);
        string file = Path.Combine(_folder, PreludeBattle.FileName);

        Assert.Equal(0, await Run(new StringWriter(), "--prelude", "--out", file));

        // The comparison is byte for byte, so a change to the simulator, the tables or the
        // encoding that alters this fight means writing the asset again with the command in the
        // message.
        Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(shipped)),
            $"assets/{PreludeBattle.FileName} is stale: write it again with 'dotnet run --project src/StandIn.Host -- report --prelude --out assets/{PreludeBattle.FileName}'");
        Assert.True(ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(shipped)).WinnerIsLeft);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
