using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests;

/// <summary>
/// A host on 127.0.0.1 that reads each request (its head and a Content-Length body), keeps it as text, and answers
/// with exactly the bytes the test's function gives for it, then closes the connection: answers no real server
/// would send can be written as they are.
/// </summary>
sealed class RawAnswerHost : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Func<string, int, int, byte[]?> _answer;
    readonly List<string> _requests = [];
    readonly bool _readsBodies, _keepsConnections;
    int _connections;

    /// <summary>With <paramref name="readsBodies"/> false, a request's head alone is read before the answer, and the
    /// connection is closed under the body still coming, as a host that refuses it at once does.</summary>
    public RawAnswerHost(Func<string, byte[]> answer, bool readsBodies = true) : this((request, _, _) => answer(request), readsBodies, keepsConnections: false) { }

    /// <summary>
    /// A host that answers each request by the request, the connection's number (from 1) and the request's on it
    /// (from 1); with <paramref name="keepsConnections"/> it reads the next request on the same connection after an
    /// answer, and a null answer closes the connection unanswered.
    /// </summary>
    public RawAnswerHost(Func<string, int, int, byte[]?> answer, bool readsBodies = true, bool keepsConnections = false)
    {
        _answer = answer;
        _readsBodies = readsBodies;
        _keepsConnections = keepsConnections;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        new Thread(Serve) { IsBackground = true, Name = "raw answers" }.Start();
    }

    /// <summary>A host that gives every request the same answer, written as text of one byte a character.</summary>
    public RawAnswerHost(string answer) : this(_ => Encoding.Latin1.GetBytes(answer)) { }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>The requests read so far, head and body as text.</summary>
    public string[] Requests
    {
        get
        {
            lock (_requests) return [.. _requests];
        }
    }

    public void Dispose() => _listener.Stop();

    void Serve()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = _listener.AcceptSocket();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return; // stopped
            }
            var number = ++_connections;
            if (_keepsConnections) new Thread(() => Converse(client, number)) { IsBackground = true, Name = "raw connection" }.Start();
            else Converse(client, number);
        }
    }

    void Converse(Socket client, int number)
    {
        using (client)
        {
            try
            {
                for (var on = 1; ; on++)
                {
                    var request = Read(client, _readsBodies);
                    if (request.Length == 0) return;
                    lock (_requests) _requests.Add(request);
                    if (_answer(request, number, on) is not { } answer) return;
                    client.Send(answer);
                    if (!_keepsConnections) break;
                }
                if (!_readsBodies) return;
                client.Shutdown(SocketShutdown.Send);
                // Whatever the client sends on is read away, so that the close does not reset what it has not read yet.
                client.ReceiveTimeout = 5000;
                while (client.Receive(new byte[4096]) > 0) { }
            }
            catch (SocketException)
            {
                // the client left
            }
        }
    }

    static string Read(Socket client, bool body)
    {
        var bytes = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        while ((headEnd = Encoding.Latin1.GetString([.. bytes]).IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0)
        {
            var n = client.Receive(chunk);
            if (n == 0) return Encoding.Latin1.GetString([.. bytes]);
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        var head = Encoding.Latin1.GetString([.. bytes], 0, headEnd);
        if (!body) return head;
        var length = head.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        while (bytes.Count < headEnd + 4 + length)
        {
            var n = client.Receive(chunk);
            if (n == 0) break;
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }
}
