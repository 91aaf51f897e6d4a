using System.Diagnostics;

namespace Benchmarks;

/// <summary>Warm-up, repeated samples and the median: enough to compare two figures taken in the same run.</summary>
static class Harness
{
    public readonly record struct Sample(double SecondsPerOp, double BytesPerOp);

    public static Sample Measure(Action op, int opsPerSample, int samples = 15, int warmups = 3)
    {
        for (var i = 0; i < warmups; i++) RunOnce(op, opsPerSample);
        var times = new double[samples];
        var bytes = new double[samples];
        for (var i = 0; i < samples; i++) (times[i], bytes[i]) = RunOnce(op, opsPerSample);
        return new Sample(Median(times), Median(bytes));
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
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
