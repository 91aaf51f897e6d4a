using System.Diagnostics;
using Engine;
using Orlin.Project.Utils;

namespace Game.Tests.Net;

/// <summary>
/// A headless host standing in for the main thread of the client, with the log captured. Sockets are real, so
/// waits run frames against a bounded wall-clock deadline; the engine's clock moves only by the frames stepped.
/// </summary>
sealed class MainLoop : IDisposable
{
    readonly int _loopersBefore = EventThreadLooper.RunningCount;

    public MainLoop()
    {
        Host = new HeadlessHost();
        Log = new CapturingLogSink();
    }

    public HeadlessHost Host { get; }

    public CapturingLogSink Log { get; }

    public void Post(Action action) => Host.MainThread.Post(action);

    /// <summary>Steps frames until the condition holds; false once the deadline has passed.</summary>
    public bool Until(Func<bool> condition, double seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Host.Step(HeadlessHost.DefaultDelta);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Keeps stepping frames for a short real time, for asserting that something does not happen.</summary>
    public void Settle(double seconds = 0.2) => Until(() => false, seconds);

    /// <summary>Every worker thread started since this loop was made has ended, within the deadline.</summary>
    public bool NoWorkerLeft(double seconds = 30) => Until(() => EventThreadLooper.RunningCount <= _loopersBefore, seconds);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
