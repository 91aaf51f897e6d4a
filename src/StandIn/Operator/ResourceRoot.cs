using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace StandIn.Operator;

/// <summary>
/// The resource server's root on loopback: serves the files of a folder by their relative path (the query is
/// ignored), and on command fails a path a number of times, stalls it (headers, then nothing) or counts its requests.
/// </summary>
public sealed class ResourceRoot : IDisposable
{
    const string Category = "StandIn";

    readonly HttpListener _listener = new();
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, int> _failures = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, bool> _stalled = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Paced> _trickled = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    readonly string _folder;

    ResourceRoot(string folder, int port)
    {
        _folder = Path.GetFullPath(folder);
        Port = port;
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The root address, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{Port}/";

    public string Folder => _folder;

    /// <summary>Serves the folder on 127.0.0.1 at the port (a free one for 0); null with the reason logged when it cannot listen.</summary>
    public static ResourceRoot? Start(string folder, int port = 0)
    {
        try
        {
            return new ResourceRoot(folder, port == 0 ? OperatorEndpoints.FreePort() : port);
        }
        catch (Exception e) when (e is HttpListenerException or SocketException)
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
        var full = Path.GetFullPath(Path.Combine(_folder, path.TrimStart('/')));
        return full.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
        _counts.AddOrUpdate(path, 1, (_, n) => n + 1);
        var reply = context.Response;
        try
        {
            if (_failures.TryGetValue(path, out var left) && left > 0)
            {
                _failures[path] = left - 1;
                reply.StatusCode = 500;
                reply.Close();
                return;
            }
            var file = Resolve(path);
            if (file is null || !File.Exists(file))
            {
                reply.StatusCode = 404;
                reply.Close();
                return;
            }
            var bytes = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
            reply.ContentLength64 = bytes.Length;
            if (_stalled.ContainsKey(path))
            {
                await reply.OutputStream.FlushAsync().ConfigureAwait(false);
                while (_stalled.ContainsKey(path) && !_stop.IsCancellationRequested) await Task.Delay(50).ConfigureAwait(false);
            }
            if (_trickled.TryGetValue(path, out var paced))
            {
                var piece = Math.Max(1, (bytes.Length + 15) / 16);
                for (var at = 0; at < bytes.Length; at += piece)
                {
                    await paced.Go.WaitAsync(_stop.Token).ConfigureAwait(false);
                    await reply.OutputStream.WriteAsync(bytes.AsMemory(at, Math.Min(piece, bytes.Length - at)), _stop.Token).ConfigureAwait(false);
                    await reply.OutputStream.FlushAsync(_stop.Token).ConfigureAwait(false);
                    Interlocked.Increment(ref paced.Sent);
                }
            }
            else await reply.OutputStream.WriteAsync(bytes, _stop.Token).ConfigureAwait(false);
            reply.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            Log.Warning(Category, "resource root: " + path + " broke off: " + e.Message);
        }
    }

    sealed class Paced
    {
        public readonly SemaphoreSlim Go = new(0);
        public int Sent;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
