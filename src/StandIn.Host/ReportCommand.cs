/*
 * Computes one battle without starting a server and saves its encoded report. Run reads the
 * options, loads the sample tables, takes the report from PreludeBattle or from its own Compute,
 * then writes the file and prints a one-line summary. Failures are told as text on the output
 * writer and by the exit code: 2 for bad usage, 1 when the tables, a side, the battle or the file
 * fails, 0 once the report is written.
 */
using System.Globalization;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace StandIn.Host;

/// <summary>
/// "report": computes the report of a battle between two sides and writes it to a file, one report encoded alone.
/// Sides are written as <see cref="BattleFormations.Parse"/> reads them; "--prelude" takes the prelude's show battle.
/// </summary>
public static class ReportCommand
{
    public const string Verb = "report";
    public const string Usage = "usage: StandIn.Host report (--left SIDE --right SIDE [--seed N] | --prelude) --out FILE"
        + "\n  SIDE: formation:ID, or POSITION=ID[@LEVEL],... (hero or monster ids; the first of each column leads it)";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        string? left = null, right = null, file = null;
        long seed = 1;
        bool prelude = false;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // The assignments double as tests: a value option that comes last has a null value and
            // fails, as do an unknown option and a seed that does not parse.
            bool ok = args[i] switch
            {
                "--left" => (left = value) != null,
                "--right" => (right = value) != null,
                "--out" => (file = value) != null,
                "--seed" => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
                "--prelude" => prelude = true,
                _ => false,
            };
            if (!ok)
            {
                output.WriteLine($"bad argument {args[i]} {value}");
                output.WriteLine(Usage);
                return 2;
            }
            // A value option also uses up the next argument, but --prelude stands alone:
            // "--prelude --out a.bin" is read at index 0, then 1, and the loop ends at 3.
            if (args[i] != "--prelude") i++;
        }
        if (file == null || (!prelude && (left == null || right == null)))
        {
            output.WriteLine(Usage);
            return 2;
        }
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            output.WriteLine(error);
            return 1;
        }
        // The check above leaves both sides non-null unless --prelude is set, in which case any
        // sides and seed given have no effect.
        var report = prelude ? PreludeBattle.Compute(tables, out error) : Compute(tables, left!, right!, seed, out error);
        if (report == null)
        {
            output.WriteLine("no report: " + error);
            return 1;
        }
        try
        {
            File.WriteAllBytes(file, ProtoCodec.Encode(report));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{file} not written: {e.Message}");
            return 1;
        }
        int actions = report.Rounds.Sum(r => r.Actions.Count);
        output.WriteLine($"{file}: {report.Rounds.Count} rounds, {actions} actions, {(report.WinnerIsLeft ? "left" : "right")} side won");
        return 0;
    }

    static BattleReportProto? Compute(SampleTables tables, string left, string right, long seed, out string error)
    {
        // The right side is parsed only once the left one has succeeded, so the error of a bad
        // left side is not overwritten.
        var leftSide = BattleFormations.Parse(tables, left, 1, out error);
        var rightSide = leftSide == null ? null : BattleFormations.Parse(tables, right, 2, out error);
        return rightSide == null ? null : new BattleSimulator(tables).Fight(leftSide!, rightSide, seed, out error);
    }
}
