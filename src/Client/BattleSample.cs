using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// "--sample battle": computes a fresh report of six heroes against six monsters with the stand-in. The battle scene
/// that plays it back is not built yet, so for now the sample says so and tells what the report holds.
/// </summary>
static class BattleSample
{
    public const string Sample = "battle";

    public static int Run(TextWriter output)
    {
        if (SampleTables.Shipped(out var error) is not { } tables)
        {
            output.WriteLine("no battle: " + error);
            return 1;
        }
        var left = BattleFormations.Parse(tables, "0=140101@60,1=140401@60,2=140601@60,3=140501@60,4=140701@60,5=140801@60", 1, out error);
        var right = BattleFormations.Parse(tables, "0=1000301,1=1000302,2=1000303,3=1000301,4=1000304,5=1000302", 0, out error);
        var report = left is null || right is null ? null : new BattleSimulator(tables).Fight(left, right, Environment.TickCount64, out error);
        if (report is null)
        {
            output.WriteLine("no battle: " + error);
            return 1;
        }
        output.WriteLine($"computed a 6-vs-6 battle ({report.UniqueSign}): {report.Rounds.Count} rounds, "
            + $"{report.Rounds.Sum(r => r.Actions.Count)} actions, {(report.WinnerIsLeft ? "the heroes" : "the monsters")} won");
        output.WriteLine("the battle scene is not built yet, so the report is not played back");
        return 0;
    }
}
