namespace Smoke.Tests;

public sealed class BattleSampleTests
{
    [Fact]
    public void The_battle_sample_computes_a_report_from_the_tables_shipped_beside_the_client()
    {
        using var dir = new TempFolder();

        var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--sample", "battle");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Matches(@"computed a 6-vs-6 battle \(seed -?\d+\): \d+ rounds, \d+ actions, the (heroes|monsters) won", run.Output);
        Assert.Contains("the battle scene is not built yet", run.Output);
    }
}
