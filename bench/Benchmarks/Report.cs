using System.Globalization;

namespace Benchmarks;

/// <summary>One line per measurement: the figure, the reference taken in the same run, and their ratio.</summary>
static class Report
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <param name="ratio">Ours against the reference, oriented so that the goal reads on it directly.</param>
    public static void Line(string name, string figure, string reference, double ratio, string goal) =>
        Console.WriteLine(string.Format(Invariant, "{0}: {1} | reference {2} | ratio {3:0.00} (goal {4})", name, figure, reference, ratio, goal));

    /// <summary>A ratio from interleaved samples, printed with the spread of its rounds.</summary>
    /// <remarks>A second, indented line gives the rounds the ratio and the two medians are made of.</remarks>
    public static void Line(string name, string figure, string reference, Harness.Comparison c, string goal)
    {
        Console.WriteLine(string.Format(Invariant, "{0}: {1} | reference {2} | ratio {3:0.00}, spread {4} (goal {5})", name, figure, reference, c.Ratio, c.Spread, goal));
        Console.WriteLine("    rounds, ours/reference in ms: " + string.Join(", ", c.Rounds.Select(r => string.Format(Invariant, "{0:0.###}/{1:0.###}", r.Ours * 1000, r.Reference * 1000))));
    }

    public static void NotLanded(string name, string waitsFor) =>
        Console.WriteLine($"{name}: not measured — {waitsFor} has not landed yet");

    public static string Rate(double perSecond, string unit) => string.Format(Invariant, "{0:N0} {1}/s", perSecond, unit);

    public static string Bytes(double bytes) => string.Format(Invariant, "{0:N0} B", bytes);
}
