using System.Globalization;
using System.Runtime;

namespace Benchmarks;

/// <summary>
/// What a process holds, for the memory lines: the live managed heap and the working set, after a collection that
/// also hands the heap's free pages back to the system (the collector otherwise keeps some for its next
/// allocations, and they come and go by tens of megabytes with no object kept).
/// </summary>
/// <remarks>
/// The reference is taken once the JIT has stopped compiling: each new body of a method (its instrumented and its
/// final tier, its on-stack replacement) and the runtime's data about it is a little more memory, and a visit's code
/// does not settle after a fixed number of visits: after 120 scene changes (60 battles, a method's 30 calls to its
/// instrumented tier and 30 more to its final one) the JIT still compiled 2,500-3,000 bodies over the next 80, the
/// working set growing by 2-9 MiB with them, and then within 2 MiB over 400 more; with the tiers off it stayed flat
/// from the first 40 changes. A leak goes on growing once the JIT is quiet.
/// </remarks>
static class MemoryFigures
{
    /// <summary>Visits after which a method called once a visit has had its calls to its last tier: the least warm-up.</summary>
    public const int SettledVisits = 60;

    /// <summary>Visits the JIT is watched over, two at a time, and over which each side's samples are spread.</summary>
    const int Block = 20;

    /// <summary>Samples a side, one every <c>Block / Samples</c> visits: the working set moves by a MiB or two between them.</summary>
    const int Samples = 5;

    /// <summary>Method bodies a visit may still have compiled, over each of two blocks in a row, for the JIT to count as settled.</summary>
    const int QuietBodiesPerVisit = 2;

    const int MostWarmVisits = 1000;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static (long Heap, long WorkingSet) Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }

    /// <summary>
    /// Runs <paramref name="visit"/> (given its number; it returns why it failed, or null) until the JIT is quiet, at
    /// least <paramref name="leastWarm"/> times, then takes the reference's samples over the next block of visits, and
    /// the figure's over the block <paramref name="span"/> visits later; prints the line, or why it is not measured or
    /// refused. Returns the number of the warm-up's last visit, or null when the line is not printed.
    /// </summary>
    public static int? Line(string name, string visits, int span, int leastWarm, Func<int, string?> visit)
    {
        var done = 0;
        string? Run(int count)
        {
            for (var end = done + count; done < end;)
                if (visit(++done) is { } failed) return failed;
            return null;
        }
        string? failed;
        // Two blocks in a row: the JIT compiles the next tiers in batches, and one block can fall between two.
        long compiled = 0, last;
        do
        {
            last = compiled;
            var before = JitInfo.GetCompiledMethodCount();
            if ((failed = Run(Block)) is not null) return NotMeasured(name, failed);
            compiled = JitInfo.GetCompiledMethodCount() - before;
        } while ((done < leastWarm || Math.Max(compiled, last) > Block * QuietBodiesPerVisit) && done < MostWarmVisits);
        if (Math.Max(compiled, last) > Block * QuietBodiesPerVisit)
        {
            Console.WriteLine($"{name}: refused — the JIT still compiled {last + compiled:N0} method bodies in {visits} {done - 2 * Block + 1}-{done}");
            return null;
        }
        var warm = done;
        var jitBefore = JitInfo.GetCompiledMethodCount();
        if (Sample(Run, out var reference) is { } r) return NotMeasured(name, r);
        if ((failed = Run(span - Block)) is not null) return NotMeasured(name, failed);
        if (Sample(Run, out var after) is { } a) return NotMeasured(name, a);
        var jitDuring = JitInfo.GetCompiledMethodCount() - jitBefore;

        var ratios = after.Zip(reference, Report.Growth).ToArray();
        var (ratio, low, high) = (Harness.Median(ratios), ratios.Min(), ratios.Max());
        var (heap, set) = Medians(after);
        var (heapBefore, setBefore) = Medians(reference);
        const string goal = "<= 1.00 (no growth; the larger of the heap's and the working set's)";
        if (high - low > ratio / 2)
            Console.WriteLine(string.Format(Invariant, "{0}: refused — the rounds spread {1:0.00}-{2:0.00}, wider than half the ratio (ratio {3:0.00}; goal {4})", name, low, high, ratio, goal));
        else
            Console.WriteLine(string.Format(Invariant, "{0}: {1:N0} KiB heap, {2:N0} MiB working set | reference {3} earlier: {4:N0} KiB heap, {5:N0} MiB working set | ratio {6:0.00}, spread {7:0.00}-{8:0.00} (goal {9})",
                name, heap / 1024, set / 1048576, span, heapBefore / 1024, setBefore / 1048576, ratio, low, high, goal));
        Console.WriteLine(string.Format(Invariant, "    rounds, heap KiB and working set MiB, {0} {1}-{2} / {3}-{4}: ", visits, warm + span + 1, warm + span + Block, warm + 1, warm + Block)
            + string.Join(", ", after.Zip(reference, (x, y) => string.Format(Invariant, "{0:N0}/{1:N0} and {2:N0}/{3:N0}", x.Heap / 1024, y.Heap / 1024, x.WorkingSet / 1048576, y.WorkingSet / 1048576)))
            + string.Format(Invariant, "; warmed over {0} {1} until the JIT compiled {2} method bodies in {3} of them, and {4:N0} from the reference's first sample to the figure's last", warm, visits, last + compiled, 2 * Block, jitDuring));
        return warm;
    }

    static string? Sample(Func<int, string?> run, out (long Heap, long WorkingSet)[] samples)
    {
        samples = new (long, long)[Samples];
        for (var k = 0; k < Samples; k++)
        {
            if (run(Block / Samples) is { } failed) return failed;
            samples[k] = Settled();
        }
        return null;
    }

    static (double Heap, double WorkingSet) Medians((long Heap, long WorkingSet)[] samples) =>
        (Harness.Median(samples.Select(s => (double)s.Heap).ToArray()), Harness.Median(samples.Select(s => (double)s.WorkingSet).ToArray()));

    static int? NotMeasured(string name, string why)
    {
        Console.WriteLine($"{name}: not measured — {why}");
        return null;
    }
}
