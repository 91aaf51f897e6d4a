/*
 * Records what a connection reports, in order, for tests to inspect; callbacks are posted through
 * the loop and so should run while its frames are stepped.
 */
using System.Net.Sockets;
using Orlin.SampleGame.LibClient;

namespace Game.Tests.Net;

/// <summary>A connection that writes down its events in order, and on which thread they ran.</summary>
sealed class RecordingClient(MainLoop loop) : Client(loop.Post)
{
    public List<object> Events { get; } = [];

    public bool AllOnMainThread { get; private set; } = true;

    /// <summary>
    /// Events are told apart by type: strings mark connects, SocketError values mark disconnects,
    /// and the rest are messages.
    /// </summary>
    public IEnumerable<object> Messages => Events.Where(e => e is not string and not SocketError);

    public IEnumerable<SocketError> Disconnects => Events.OfType<SocketError>();

    protected override void OnConnected() => Record("connected");

    protected override void OnReceiveMessage(object message) => Record(message);

    protected override void OnDisconnected(SocketError errorCode) => Record(errorCode);

    void Record(object e)
    {
        // Once false it stays false, so one callback off the main thread is enough to show.
        AllOnMainThread &= loop.Host.MainThread.IsCurrent;
        Events.Add(e);
    }
}
