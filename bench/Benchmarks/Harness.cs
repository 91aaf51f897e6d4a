using System.Diagnostics;

namespace Benchmarks;

/// <summary>Warm-up, repeated samples and the median: enough to compare two figures taken in the same run.</summary>
static class Harness
{
    public readonly record struct Sample(double SecondsPerOp, double BytesPerOp);

    /// <summary>
    /// A figure against its reference, sampled in turns (ours, reference, reference, ours, ...) so that a machine
    /// busy with other work slows both sides alike. The ratio is the median of the per-round ratios (for
    /// <see cref="Compare"/>, of each pair of rounds, one in each order), with the lowest and highest as its spread;
    /// the two figures are each side's median over the same rounds, and the rounds themselves (seconds per
    /// operation, ours then the reference's; a pair's mean) are kept for printing.
    /// </summary>
    public readonly record struct Comparison(Sample Ours, Sample Reference, double Ratio, double Low, double High, IReadOnlyList<(double Ours, double Reference)> Rounds)
    {
        /// <summary>
        /// Why the figures cannot be trusted, or null: the median ratio of the first third of the rounds and that of the
        /// last third differ by more than the spread of all rounds, so the two sides were still moving apart.
        /// </summary>
        public string? Unsettled
        {
            get
            {
                var third = Rounds.Count / 3;
                if (third < 2) return null;
                var ratios = Rounds.Select(r => r.Ours / r.Reference).ToArray();
                var (first, last) = (Median(ratios[..third]), Median(ratios[^third..]));
                return Math.Abs(first - last) > ratios.Max() - ratios.Min()
                    ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the first third of the rounds reads {first:0.00} (ours over the reference), the last {last:0.00}, further apart than the spread")
                    : null;
            }
        }

        /// <summary>The same comparison read the other way up (reference over ours), for goals of the form "x times faster".</summary>
        public Comparison Inverted => this with { Ratio = 1 / Ratio, Low = 1 / High, High = 1 / Low };

        public string Spread => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Low:0.00}-{High:0.00}");

        /// <summary>A comparison from rounds measured elsewhere (seconds, ours then the reference's).</summary>
        public static Comparison Of(IReadOnlyList<(double Ours, double Reference)> rounds)
        {
            var ratios = rounds.Select(r => r.Ours / r.Reference).ToArray();
            return new Comparison(new(Median(rounds.Select(r => r.Ours).ToArray()), 0), new(Median(rounds.Select(r => r.Reference).ToArray()), 0),
                Median(ratios), ratios.Min(), ratios.Max(), rounds);
        }
    }

    /// <summary>
    /// The median of samples taken once the operation has been warmed for at least <paramref name="warmups"/> samples
    /// and <see cref="MinWarmTime"/>: the JIT then has the hot code at its last tier. Code still at an earlier tier
    /// allocates where the final code does not (a frame of the reusable list read 1,258 B instead of 866 B when its
    /// 70 ms of samples followed other lines), so a shorter warm-up measures the JIT rather than the frame.
    /// </summary>
    public static Sample Measure(Action op, int opsPerSample, int samples = 15, int warmups = 3)
    {
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < warmups || warming.Elapsed < MinWarmTime; i++) RunOnce(op, opsPerSample);
        var times = new double[samples];
        var bytes = new double[samples];
        for (var i = 0; i < samples; i++) (times[i], bytes[i]) = RunOnce(op, opsPerSample);
        return new Sample(Median(times), Median(bytes));
    }

    /// <param name="collect">
    /// Starts every sample on a collected heap, so that neither side pays for the garbage the other left behind
    /// (a load that replaces long-lived tables leaves a lot of it).
    /// </param>
    /// <param name="warmups">
    /// The least number of warm-up rounds. Warming goes on while the figures still move: until each side's median
    /// time over the last five warm-up rounds, and their ratio's, is within 5 % of the five before (the JIT's tiers
    /// and the caches settled), at most
    /// <see cref="MaxWarmups"/> rounds or <see cref="MaxWarmTime"/>.
    /// </param>
    public static Comparison Compare(Action ours, Action reference, int opsPerSample, int rounds = 15, int warmups = 3, bool collect = false)
    {
        (double, double) Run(Action op)
        {
            if (collect) GC.Collect();
            return RunOnce(op, opsPerSample);
        }

        var (warmOurs, warmReference, warmRatios) = (new List<double>(), new List<double>(), new List<double>());
        var clock = Stopwatch.StartNew();
        // Both sides warm in turns, each first every other round, for at least the time Measure warms alone: a side
        // measured before its code reached the JIT's last tier flatters the other (a parser read 4 times faster on
        // the next line of the same run). They warm as they are measured, on a collected heap where the rounds are:
        // warmed without the collections, the rounds' first pairs still paid for the heap settling after them (a
        // load read 2.6 ms in its first rounds and 1.0 in its last).
        while (warmRatios.Count < Math.Max(warmups, 10) || clock.Elapsed < MinWarmTime
            || (!(Settled(warmOurs) && Settled(warmReference) && Settled(warmRatios)) && warmRatios.Count < MaxWarmups && clock.Elapsed < MaxWarmTime))
        {
            var oursFirst = warmRatios.Count % 2 == 0;
            var (o, _) = oursFirst ? Run(ours) : default;
            var (r, _) = Run(reference);
            if (!oursFirst) (o, _) = Run(ours);
            warmOurs.Add(o);
            warmReference.Add(r);
            warmRatios.Add(o / r);
        }
        // Rounds come in pairs, ours first in one and the reference first in the other, and a pair's ratio is taken
        // over its two rounds: a side that gains or loses from going first (a heap the other left, a cache it
        // filled) then weighs alike on both, where rounds read alone moved by 30 % with the order.
        rounds += rounds % 2;
        var oursTimes = new double[rounds];
        var oursBytes = new double[rounds];
        var refTimes = new double[rounds];
        var refBytes = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            if (i % 2 == 0)
            {
                (oursTimes[i], oursBytes[i]) = Run(ours);
                (refTimes[i], refBytes[i]) = Run(reference);
            }
            else
            {
                (refTimes[i], refBytes[i]) = Run(reference);
                (oursTimes[i], oursBytes[i]) = Run(ours);
            }
        }
        var ratios = Enumerable.Range(0, rounds / 2).Select(p => (oursTimes[2 * p] + oursTimes[2 * p + 1]) / (refTimes[2 * p] + refTimes[2 * p + 1])).ToArray();
        var ratio = Median(ratios);
        return new Comparison(new(Median(oursTimes), Median(oursBytes)), new(Median(refTimes), Median(refBytes)), ratio, ratios.Min(), ratios.Max(),
            Enumerable.Range(0, rounds / 2).Select(p => ((oursTimes[2 * p] + oursTimes[2 * p + 1]) / 2, (refTimes[2 * p] + refTimes[2 * p + 1]) / 2)).ToArray());
    }

    const int MaxWarmups = 200;
    static readonly TimeSpan MinWarmTime = TimeSpan.FromSeconds(2);
    static readonly TimeSpan MaxWarmTime = TimeSpan.FromSeconds(30);

    static bool Settled(List<double> values)
    {
        if (values.Count < 10) return false;
        var last = Median(values.GetRange(values.Count - 5, 5).ToArray());
        var before = Median(values.GetRange(values.Count - 10, 5).ToArray());
        return Math.Abs(last / before - 1) < 0.05;
    }

    static (double, double) RunOnce(Action op, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) op();
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalSeconds / count, allocated / (double)count);
    }

    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
