using System.Collections.Concurrent;
using System.Net.Sockets;

namespace StandIn.Operator;

/// <summary>
/// The resource server's root on loopback: serves the files of a folder by their relative path (the query is
/// ignored), and on command fails a path a number of times, stalls it (headers, then nothing) or counts its requests.
/// </summary>
public sealed class ResourceRoot : IDisposable
{
    const string Category = "StandIn";

    readonly HttpServer _server;
    readonly ConcurrentDictionary<string, int> _failures = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, bool> _stalled = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Paced> _trickled = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    readonly string _folder;

    ResourceRoot(string folder, int port, Task? serveAfter)
    {
        _folder = Path.GetFullPath(folder);
        _server = new HttpServer("resource root", port, Answer, acceptAfter: serveAfter);
    }

    public int Port => _server.Port;

    /// <summary>The root address, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{Port}/";

    public string Folder => _folder;

    /// <summary>
    /// Serves the folder on 127.0.0.1 at the port (a free one for 0); null with the reason logged when it cannot
    /// listen. With <paramref name="serveAfter"/> the port is bound now and its requests are answered once that has ended.
    /// </summary>
    public static ResourceRoot? Start(string folder, int port = 0, Task? serveAfter = null)
    {
        try
        {
            return new ResourceRoot(folder, port, serveAfter);
        }
        catch (SocketException e)
        {
            Log.Error(Category, "the resource root cannot listen: " + e.Message);
            return null;
        }
    }

    /// <summary>The next <paramref name="times"/> requests of the path answer 500.</summary>
    public void Fail(string path, int times) => _failures[path] = times;

    /// <summary>Requests of the path get their headers and then nothing, until <see cref="Release"/>.</summary>
    public void Stall(string path) => _stalled[path] = true;

    /// <summary>Requests of the path get their body in 16 pieces, each one when <see cref="SendPiece"/> lets it go: slow, at the caller's pace.</summary>
    public void Trickle(string path) => _trickled[path] = new Paced();

    /// <summary>Lets the next piece of a trickled path go out.</summary>
    public void SendPiece(string path) => _trickled[path].Go.Release();

    /// <summary>The pieces of a trickled path written and flushed so far.</summary>
    public int PiecesSent(string path) => _trickled.TryGetValue(path, out var paced) ? Volatile.Read(ref paced.Sent) : 0;

    public void Release(string path) => _stalled.TryRemove(path, out _);

    /// <summary>Replaces (or adds) a served file, as a new version on the server.</summary>
    public void Put(string path, byte[] bytes)
    {
        var file = Resolve(path) ?? throw new ArgumentException("not a path under the root: " + path, nameof(path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public int RequestCount(string path) => _counts.GetValueOrDefault(path);

    string? Resolve(string path)
    {
        // No file is named with a null character: such a path is simply not here.
        if (path.Contains('\0')) return null;
        var full = Path.GetFullPath(Path.Combine(_folder, path.TrimStart('/')));
        return full.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    void Answer(HttpRequest request, HttpResponse reply)
    {
        var path = Uri.UnescapeDataString(request.Path.TrimStart('/'));
        _counts.AddOrUpdate(path, 1, (_, n) => n + 1);
        try
        {
            if (_failures.TryGetValue(path, out var left) && left > 0)
            {
                _failures[path] = left - 1;
                reply.Send(500, null, []);
                return;
            }
            var file = Resolve(path);
            if (file is null || !File.Exists(file))
            {
                reply.Send(404, null, []);
                return;
            }
            var bytes = File.ReadAllBytes(file);
            if (_stalled.ContainsKey(path))
            {
                reply.Begin(200, null, bytes.Length);
                while (_stalled.ContainsKey(path) && !_server.Stopping.WaitHandle.WaitOne(50)) { }
            }
            if (_trickled.TryGetValue(path, out var paced))
            {
                if (!reply.Started) reply.Begin(200, null, bytes.Length);
                var piece = Math.Max(1, (bytes.Length + 15) / 16);
                for (var at = 0; at < bytes.Length; at += piece)
                {
                    paced.Go.Wait(_server.Stopping);
                    reply.Write(bytes.AsSpan(at, Math.Min(piece, bytes.Length - at)));
                    Interlocked.Increment(ref paced.Sent);
                }
            }
            else if (reply.Started) reply.Write(bytes);
            else reply.Send(200, null, bytes);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException)
        {
            Log.Warning(Category, "resource root: " + path + " broke off: " + e.Message);
        }
    }

    sealed class Paced
    {
        public readonly SemaphoreSlim Go = new(0);
        public int Sent;
    }

    // The server's stop cancels the waiting handlers itself, before it closes their connections: a handler woken
    // before it would answer its request as one given no answer.
    public void Dispose() => _server.Dispose();
}
