using System.Diagnostics;

namespace Benchmarks;

/// <summary>Warm-up, repeated samples and the median: enough to compare two figures taken in the same run.</summary>
static class Harness
{
    public readonly record struct Sample(double SecondsPerOp, double BytesPerOp);

    /// <summary>
    /// A figure against its reference, sampled in turns (ours, reference, reference, ours, ...) so that a machine
    /// busy with other work slows both sides alike. The ratio is the median of the per-round ratios, with the
    /// lowest and highest round as its spread.
    /// </summary>
    public readonly record struct Comparison(Sample Ours, Sample Reference, double Ratio, double Low, double High)
    {
        /// <summary>The same comparison read the other way up (reference over ours), for goals of the form "x times faster".</summary>
        public Comparison Inverted => new(Ours, Reference, 1 / Ratio, 1 / High, 1 / Low);

        public string Spread => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Low:0.00}-{High:0.00}");
    }

    public static Sample Measure(Action op, int opsPerSample, int samples = 15, int warmups = 3)
    {
        for (var i = 0; i < warmups; i++) RunOnce(op, opsPerSample);
        var times = new double[samples];
        var bytes = new double[samples];
        for (var i = 0; i < samples; i++) (times[i], bytes[i]) = RunOnce(op, opsPerSample);
        return new Sample(Median(times), Median(bytes));
    }

    /// <param name="collect">
    /// Starts every sample on a collected heap, so that neither side pays for the garbage the other left behind
    /// (a load that replaces long-lived tables leaves a lot of it).
    /// </param>
    public static Comparison Compare(Action ours, Action reference, int opsPerSample, int rounds = 15, int warmups = 3, bool collect = false)
    {
        (double, double) Run(Action op)
        {
            if (collect) GC.Collect();
            return RunOnce(op, opsPerSample);
        }

        for (var i = 0; i < warmups; i++)
        {
            RunOnce(ours, opsPerSample);
            RunOnce(reference, opsPerSample);
        }
        var oursTimes = new double[rounds];
        var oursBytes = new double[rounds];
        var refTimes = new double[rounds];
        var refBytes = new double[rounds];
        var ratios = new double[rounds];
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
            ratios[i] = oursTimes[i] / refTimes[i];
        }
        var ratio = Median(ratios);
        return new Comparison(new(Median(oursTimes), Median(oursBytes)), new(Median(refTimes), Median(refBytes)), ratio, ratios.Min(), ratios.Max());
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

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
