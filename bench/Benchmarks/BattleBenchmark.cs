/*
 * Times two workloads in order: fighting battles between prebuilt sides, then decoding the reports
 * those fights produced. The first measurement fills the list of encoded reports that the second
 * reads, so they cannot be swapped. Without the sample tables it prints the reason and measures
 * nothing.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace Benchmarks;

/// <summary>
/// Battles the stand-in computes per second, each between two random six-fighter sides of the sample tables, against
/// decoding the same reports with every action's record, as the playback reads them.
/// </summary>
static class BattleBenchmark
{
    const int Battles = 200;

    public static void Run()
    {
        const string name = "stand-in battles (6 against 6, sample tables)";
        if (SampleTables.Shipped(out var error) is not { } tables)
        {
            Console.WriteLine($"{name}: not measured — {error}");
            return;
        }
        var simulator = new BattleSimulator(tables);
        var random = new BattleRandom(42);
        // Drawn up front from one seeded generator, so building the formations stays out of the
        // timed fights.
        var sides = Enumerable.Range(0, Battles).Select(_ => (Six(tables, random, false), Six(tables, random, true))).ToArray();
        int next = 0;
        var reports = new List<byte[]>();
        var fight = Harness.Measure(() =>
        {
            var (left, right) = sides[next % Battles];
            var report = simulator.Fight(left, right, next++, out _)!;
            // Only the first 200 calls encode and keep a report; later calls time the fight alone.
            if (reports.Count < Battles) reports.Add(ProtoCodec.Encode(report));
        }, Battles);
        int read = 0;
        var decode = Harness.Measure(() =>
        {
            var report = ProtoCodec.Decode<BattleReportProto>(reports[read++ % reports.Count]);
            foreach (var action in report.Rounds.SelectMany(r => r.Actions)) action.DecodeData();
        }, Battles);
        double actions = reports.Average(r => ProtoCodec.Decode<BattleReportProto>(r).Rounds.Sum(x => x.Actions.Count));
        // The ratio is decode time over fight time: 0.5 ms against 2 ms gives 0.25, so below 1
        // decoding is the quicker.
        Report.Line(name, $"{Report.Rate(1 / fight.SecondsPerOp, "battles")} ({actions:0} actions each), {Report.Bytes(fight.BytesPerOp)} allocated per battle",
            "decoding the report " + Report.Rate(1 / decode.SecondsPerOp, "reports"), decode.SecondsPerOp / fight.SecondsPerOp, "informative");
    }

    static BattleFormationProto Six(SampleTables tables, BattleRandom random, bool monsters)
    {
        // Sorting ties each draw to the same id whatever the key order; ids may repeat within a
        // side.
        var ids = (monsters ? tables.Monsters.Keys : tables.Heroes.Keys).Order().ToArray();
        var cells = Enumerable.Range(0, 6).Select(p => (p, ids[random.Below(ids.Length)], 40));
        return BattleFormations.Of(tables, cells, monsters ? 0UL : 1UL, out _)!;
    }
}
