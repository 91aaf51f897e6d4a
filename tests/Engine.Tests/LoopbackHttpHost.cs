/*
 * Serves HTTP on a loopback port for a test. The constructor picks a port, starts listening and
 * leaves an accept loop running in the background until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests;

/// <summary>A tiny HTTP host on 127.0.0.1 that answers every request with the test's handler.</summary>
sealed class LoopbackHttpHost : IDisposable
{
    readonly HttpListener _listener = new();
    readonly Func<HttpListenerContext, Task> _handler;

    public LoopbackHttpHost(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>
    /// Port 0 lets the system choose; the probe must stop before the listener can bind the number
    /// it found.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return; // stopped
            }
            // Not awaited, so a slow handler does not hold up the next request. The response is
            // closed even when the handler throws.
            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context);
                }
                finally
                {
                    context.Response.Close();
                }
            });
        }
    }

    /// <summary>
    /// Closing makes the pending accept throw, which ends the loop.
    /// </summary>
    public void Dispose() => _listener.Close();
}
