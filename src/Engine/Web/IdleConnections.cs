using System.Net.Sockets;

namespace Engine;

/// <summary>
/// Plain connections whose last answer was read to its end, kept for the next request to the same host as the
/// handler keeps its own: for a minute at most, shorter than the stand-in's server waits on one, so that the client,
/// not the host, ends them.
/// </summary>
static class IdleConnections
{
    const long KeptMs = 60_000;
    const int MaxKept = 8;

    sealed class Kept(string host, Socket socket)
    {
        public readonly string Host = host;
        public readonly Socket Socket = socket;
        public readonly long Since = Environment.TickCount64;
    }

    static readonly List<Kept> All = [];

    /// <summary>A kept connection to the host that is still open, or null.</summary>
    public static Socket? Take(string host)
    {
        lock (All)
        {
            for (var i = All.Count - 1; i >= 0; i--)
            {
                var kept = All[i];
                var stale = Environment.TickCount64 - kept.Since > KeptMs;
                if (!stale && kept.Host != host) continue;
                All.RemoveAt(i);
                // One with something to read is spent: its host closed it, or sent what nobody asked for.
                if (!stale && !kept.Socket.Poll(0, SelectMode.SelectRead)) return kept.Socket;
                kept.Socket.Dispose();
            }
        }
        return null;
    }

    public static void Keep(string host, Socket socket)
    {
        lock (All)
        {
            if (All.Count == MaxKept)
            {
                All[0].Socket.Dispose();
                All.RemoveAt(0);
            }
            All.Add(new Kept(host, socket));
        }
    }
}
