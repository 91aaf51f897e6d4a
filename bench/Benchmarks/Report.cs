using System.Globalization;

namespace Benchmarks;

/// <summary>One line per measurement: the figure, the reference taken in the same run, and their ratio.</summary>
static class Report
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <param name="ratio">Ours against the reference, oriented so that the goal reads on it directly.</param>
    public static void Line(string name, string figure, string reference, double ratio, string goal) =>
        Console.WriteLine(string.Format(Invariant, "{0}: {1} | reference {2} | ratio {3:0.00} (goal {4})", name, figure, reference, ratio, goal));

    /// <summary>A ratio from interleaved samples, printed with the spread of its rounds; true when it was not refused.</summary>
    /// <remarks>
    /// A second, indented line gives the rounds the ratio and the two medians are made of. A ratio whose rounds still
    /// moved apart, whose spread is wider than half of it, or whose spread holds its goal's mark, is refused rather
    /// than printed: such a figure says more about the machine than about the code, or cannot say which side of its
    /// goal the code is on.
    /// </remarks>
    public static bool Line(string name, string figure, string reference, Harness.Comparison c, string goal, string unit = "ms", double scale = 1000)
    {
        var why = c.Unsettled ?? (c.High - c.Low > c.Ratio / 2
            ? string.Format(Invariant, "the rounds spread {0:0.00}-{1:0.00}, wider than half the ratio", c.Low, c.High)
            : Mark(goal) is { } mark && c.Low <= mark && mark <= c.High
                ? string.Format(Invariant, "the rounds spread {0:0.00}-{1:0.00}, which holds the goal's {2:0.00}", c.Low, c.High, mark) : null);
        if (why is not null) Console.WriteLine(string.Format(Invariant, "{0}: refused — {1} (ratio {2:0.00}, spread {3}; goal {4})", name, why, c.Ratio, c.Spread, goal));
        else Console.WriteLine(string.Format(Invariant, "{0}: {1} | reference {2} | ratio {3:0.00}, spread {4} (goal {5})", name, figure, reference, c.Ratio, c.Spread, goal));
        Console.WriteLine($"    rounds, ours/reference in {unit}: " + string.Join(", ", c.Rounds.Select(r => string.Format(Invariant, "{0:0.###}/{1:0.###}", r.Ours * scale, r.Reference * scale))));
        return why is null;
    }

    /// <summary>A line made of others' figures, refused when any of them was.</summary>
    public static void LineOf(bool inputsAccepted, string name, string figure, string reference, double ratio, string goal)
    {
        if (inputsAccepted) Line(name, figure, reference, ratio, goal);
        else Console.WriteLine(string.Format(Invariant, "{0}: refused — a line it is made of was refused (ratio {1:0.00}; goal {2})", name, ratio, goal));
    }

    /// <summary>The mark a goal such as "<= 2.00 (aim 1.50)" or ">= 0.80" sets; null for an informative one.</summary>
    static double? Mark(string goal)
    {
        var text = goal.TrimStart();
        if (!text.StartsWith("<=", StringComparison.Ordinal) && !text.StartsWith(">=", StringComparison.Ordinal)) return null;
        var number = new string([.. text[2..].TrimStart().TakeWhile(ch => char.IsDigit(ch) || ch == '.')]);
        return double.TryParse(number, NumberStyles.Float, Invariant, out var mark) ? mark : null;
    }

    public static void NotLanded(string name, string waitsFor) =>
        Console.WriteLine($"{name}: not measured — {waitsFor} has not landed yet");

    /// <summary>Growth of memory judged on the heap and the working set both: a process can hold on to pages the heap has let go.</summary>
    public static double Growth((long Heap, long WorkingSet) after, (long Heap, long WorkingSet) before) =>
        Math.Max(after.Heap / (double)before.Heap, after.WorkingSet / (double)before.WorkingSet);

    public static string Rate(double perSecond, string unit) => string.Format(Invariant, "{0:N0} {1}/s", perSecond, unit);

    public static string Bytes(double bytes) => string.Format(Invariant, "{0:N0} B", bytes);
}
