/*
 * Covers the background worker that handles posted items and the socket wrapper's behaviour when a
 * connect fails. The worker tests start a looper, post items and check which of them ran once the
 * worker has ended. Log output is read back through the main loop's log, and disposal checks after
 * each test that no worker is left running.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Orlin.Project.Utils;

namespace Game.Tests.Net;

public sealed class WorkerThreadTests : IDisposable
{
    readonly MainLoop _loop = new();

    public void Dispose()
    {
        Assert.True(_loop.NoWorkerLeft());
        _loop.Dispose();
    }

    [Fact]
    public void Stop_wakes_an_idle_worker_and_waits_for_it_and_a_second_stop_does_nothing()
    {
        var handled = 0;
        var looper = new EventThreadLooper(_ => handled++);
        looper.Start();
        // Read after Start, so the count already includes this worker; one less after Stop shows
        // that Stop waited for the thread to end.
        var running = EventThreadLooper.RunningCount;

        looper.Stop();
        Assert.Equal(running - 1, EventThreadLooper.RunningCount);
        looper.Stop();
        Assert.Equal(0, handled);
        Assert.Throws<ArgumentNullException>(() => looper.Post(null!));
    }

    [Fact]
    public void Stop_from_inside_an_item_returns_at_once_and_the_items_behind_it_never_run()
    {
        var ran = new List<string>();
        // Declared before it is assigned because the handler refers to the looper it is handed to.
        EventThreadLooper? looper = null;
        using var gate = new ManualResetEventSlim();
        looper = new EventThreadLooper(item =>
        {
            ran.Add((string)item);
            if ((string)item == "stop") looper!.Stop();
            // Holds the worker inside the first item until the second has been posted, so "behind"
            // is not left out merely because it came too late.
            gate.Wait();
        });
        looper.Start();
        looper.Post("stop");
        looper.Post("behind");
        gate.Set();

        Assert.True(_loop.NoWorkerLeft());
        Assert.Equal(["stop"], ran);
    }

    [Fact]
    public void An_item_that_throws_is_logged_and_ends_the_worker()
    {
        var ran = new List<int>();
        var looper = new EventThreadLooper(item =>
        {
            ran.Add((int)item);
            if ((int)item == 1) throw new InvalidOperationException("item one failed");
        });
        looper.Start();
        looper.Post(1);
        // This may run before or after the worker has died of item 1; in both cases the post must
        // not throw and the item must not run.
        looper.Post(2);

        Assert.True(_loop.NoWorkerLeft());
        Assert.Equal([1], ran);
        Assert.Contains(_loop.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("item one failed"));
    }

    [Fact]
    public void A_failed_connect_reaches_the_callback_and_is_raised_by_the_end_call()
    {
        // Binding to port 0 yields a free port, and stopping the listener leaves nobody on it, so
        // the connect is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var socket = new AsynchronousSocket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var done = new ManualResetEventSlim();
        Exception? raised = null;

        socket.BeginConnect("127.0.0.1", port, result =>
        {
            // The failure is raised only when the end call is made, so it is caught here and
            // handed to the test; the event is set on success too, or the test would wait out its
            // bound.
            try { socket.EndConnect(result); }
            catch (Exception e) { raised = e; }
            done.Set();
        }, null);

        Assert.True(done.Wait(LoopbackPeer.Bound));
        Assert.Equal(SocketError.ConnectionRefused, Assert.IsType<SocketException>(raised).SocketErrorCode);
        Assert.Throws<InvalidOperationException>(() => socket.BeginReceive(new byte[8], 0, 8, SocketFlags.None, _ => { }, null));

        // Shutting down a socket that never connected writes the exception to the log instead of
        // throwing it.
        socket.Shutdown(SocketShutdown.Both);
        Assert.Contains(_loop.Log.Lines, l => l.Contains("AsynchronousSocket::Shutdown socket_.Shutdown(how);Both"));
        Assert.Contains(_loop.Log.Lines, l => l.Contains("AsynchronousSocket::Shutdown exception: "));
        socket.Close();
    }
}
