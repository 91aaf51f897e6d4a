using System.Net;
using System.Net.Sockets;
using System.Text;

namespace StandIn.Operator;

/// <summary>
/// One client's connection, served on a thread of its own with blocking reads and writes: its requests one after
/// another while it keeps the connection, each read whole (head, then a Content-Length body) within the limits'
/// time and sizes before its handler runs.
/// </summary>
sealed class HttpConnection
{
    const string Category = "StandIn";
    // Empty lines a client may send before a request line.
    const int LeadingEmptyLines = 4;
    // What is read and thrown away of a body that was not taken before the close: a client still sending it would
    // otherwise have its connection reset under its write, and never read the refusal.
    const int DrainBytes = 1024 * 1024;

    readonly HttpServer _server;
    readonly Socket _socket;
    readonly HttpLimits _limits;
    readonly byte[] _buffer;
    readonly NetworkStream _stream;
    IPAddress _remote = IPAddress.None;
    int _start;
    int _end;
    long _deadline;
    // A byte of the current request has arrived: from then on its whole must come within the time.
    bool _inRequest;
    int _headBytes;
    int _served;
    // Bytes of a body not read may still be coming: the connection ends after its answer.
    bool _unread;
    // When the connection began to wait for its client's next request; none while a handler runs.
    long _waitingSince = Environment.TickCount64;
    volatile bool _handling;
    volatile bool _idle;

    public HttpConnection(HttpServer server, Socket socket, HttpLimits limits)
    {
        _server = server;
        _socket = socket;
        _limits = limits;
        _stream = new NetworkStream(socket, ownsSocket: false);
        // A line at its limit with its line end fits, so a longer one is known by a full buffer. On the pinned heap: a
        // read blocked on a quiet connection holds its buffer in place as long as it waits, and one so held among the
        // young objects kept their whole region, mostly empty, in the process after every collection (megabytes of the
        // working set).
        _buffer = GC.AllocateArray<byte>(limits.MaxLineBytes + 2, pinned: true);
    }

    public void Serve()
    {
        try
        {
            // Here, not as it is accepted: a client that has already reset its connection may fail these.
            _socket.NoDelay = true;
            _socket.SendTimeout = Milliseconds(_limits.Timeout);
            _remote = (_socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            while (!_server.Stopping.IsCancellationRequested && Next() is { } next)
            {
                var response = new HttpResponse(_stream, next.KeepAlive);
                _handling = true;
                _server.Answer(next.Request, response);
                _served++;
                Interlocked.Exchange(ref _waitingSince, Environment.TickCount64);
                _handling = false;
                if (!next.KeepAlive || !response.Complete) break;
            }
        }
        catch (HttpRefusal refusal)
        {
            Refuse(refusal);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // The client reset the connection, or the server stopped under the read.
            if (!_server.Stopping.IsCancellationRequested) Log.Info(Category, $"{_server.Name}: the connection of {_remote} broke off: {e.Message}");
        }
        catch (Exception e)
        {
            // A fault of the server itself ends this connection only: the thread is its own, and the process goes on.
            Log.Error(Category, $"{_server.Name}: the connection of {_remote} failed: {e}");
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Ends the connection now, a blocked read or write with it.</summary>
    public void Abort() => _socket.Dispose();

    /// <summary>Since when (the system's tick count) the connection has waited for its client's request; null while it is answered.</summary>
    public long? WaitingSince => _handling ? null : Interlocked.Read(ref _waitingSince);

    /// <summary>True while an answered connection waits for a next request that has not begun.</summary>
    public bool IsIdle => _idle;

    public IPAddress Remote => _remote;

    /// <summary>The next request whole, or null when the client closed or left the connection idle between requests.</summary>
    (HttpRequest Request, bool KeepAlive)? Next()
    {
        _deadline = Environment.TickCount64 + Milliseconds(_served > 0 ? _limits.IdleTimeout : _limits.Timeout);
        _inRequest = _start < _end;
        _idle = _served > 0 && !_inRequest;
        _headBytes = 0;
        string? line;
        var empty = 0;
        do
        {
            line = ReadLine(requestLine: true);
            if (line is null) return null;
        }
        while (line.Length == 0 && ++empty <= LeadingEmptyLines);
        var parts = line.Split(' ');
        // Neither the line nor the address is logged: an account request's query carries a password.
        if (parts.Length != 3 || !IsToken(parts[0])) throw new HttpRefusal(400, "malformed request line", $"{line.Length} characters");
        var method = parts[0];
        var http11 = parts[2] switch
        {
            "HTTP/1.1" => true,
            "HTTP/1.0" => false,
            _ when parts[2].StartsWith("HTTP/", StringComparison.Ordinal) => throw new HttpRefusal(505, "unsupported version", Shown(parts[2])),
            _ => throw new HttpRefusal(400, "malformed request line", "no HTTP version"),
        };
        var url = Address(parts[1]) ?? throw new HttpRefusal(400, "malformed address", $"{parts[1].Length} characters");
        var headers = Headers();
        var keepAlive = KeepsAlive(headers.GetValueOrDefault("Connection"), http11);
        var body = Body(headers);
        return (new HttpRequest(method, url, headers, body, _remote), keepAlive && !_unread);
    }

    Dictionary<string, string> Headers()
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (ReadLine(requestLine: false) is { Length: > 0 } line)
        {
            if (headers.Count == _limits.MaxHeaders) throw new HttpRefusal(431, "too many headers", $"more than {_limits.MaxHeaders}");
            var colon = line.IndexOf(':');
            // A line that starts with a space would continue the last one, which HTTP/1.1 no longer allows. Values
            // are not logged: they may be credentials.
            if (colon <= 0 || !IsToken(line.AsSpan(0, colon))) throw new HttpRefusal(400, "malformed header", $"line {headers.Count + 1}");
            var name = line[..colon];
            var value = line[(colon + 1)..].Trim(' ', '\t');
            if (!headers.TryGetValue(name, out var earlier)) headers[name] = value;
            else if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            {
                if (earlier != value) throw new HttpRefusal(400, "malformed header", "two lengths: " + Shown(earlier) + " and " + Shown(value));
            }
            else headers[name] = earlier + ", " + value;
        }
        return headers;
    }

    /// <summary>The body the headers announce; null when it is longer than the limit, which leaves it unread.</summary>
    byte[]? Body(Dictionary<string, string> headers)
    {
        // No client of the stand-in sends a body without its length; one in chunks is refused rather than read.
        if (headers.TryGetValue("Transfer-Encoding", out var coding)) throw new HttpRefusal(411, "body without length", "Transfer-Encoding: " + Shown(coding));
        if (!headers.TryGetValue("Content-Length", out var text)) return [];
        if (!long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var length))
            throw new HttpRefusal(400, "malformed header", "Content-Length: " + Shown(text));
        if (length > _limits.MaxBodyBytes)
        {
            Log.Warning(Category, $"{_server.Name}: a body of {length} bytes from {_remote} is over the {_limits.MaxBodyBytes} the server takes: not read");
            _unread = true;
            return null;
        }
        var body = new byte[length];
        var have = Math.Min(_end - _start, body.Length);
        _buffer.AsSpan(_start, have).CopyTo(body);
        _start += have;
        if (have < body.Length && headers.TryGetValue("Expect", out var expect) && expect.Equals("100-continue", StringComparison.OrdinalIgnoreCase))
            _stream.Write("HTTP/1.1 100 Continue\r\n\r\n"u8);
        while (have < body.Length)
        {
            var n = Receive(body.AsSpan(have));
            if (n == 0) throw new HttpRefusal(0, "closed inside a request", $"{have} of the body's {length} bytes came");
            have += n;
        }
        return body;
    }

    /// <summary>The next line without its line end; null when the connection ended before a request began.</summary>
    string? ReadLine(bool requestLine)
    {
        while (true)
        {
            var pending = _buffer.AsSpan(_start, _end - _start);
            var end = pending.IndexOf((byte)'\n');
            // A line not yet ended may still lose a carriage return to its line end.
            var length = end < 0 ? pending.Length - 1 : end > 0 && pending[end - 1] == '\r' ? end - 1 : end;
            if (length > _limits.MaxLineBytes)
                throw requestLine ? new HttpRefusal(414, "request line too long", $"over {_limits.MaxLineBytes} bytes") : new HttpRefusal(431, "header line too long", $"over {_limits.MaxLineBytes} bytes");
            if (_headBytes + (end < 0 ? pending.Length : end) > _limits.MaxHeadBytes) throw new HttpRefusal(431, "headers too large", $"over {_limits.MaxHeadBytes} bytes");
            if (end >= 0)
            {
                var line = (requestLine ? Encoding.UTF8 : Encoding.Latin1).GetString(pending[..length]);
                _start += end + 1;
                _headBytes += end + 1;
                return line;
            }
            if (!Fill()) return null;
        }
    }

    /// <summary>Reads more into the buffer; false when the client closed or went quiet between requests.</summary>
    bool Fill()
    {
        if (_start == _end) _start = _end = 0;
        else if (_end == _buffer.Length)
        {
            _buffer.AsSpan(_start, _end - _start).CopyTo(_buffer);
            _end -= _start;
            _start = 0;
        }
        var n = Receive(_buffer.AsSpan(_end));
        if (n == 0)
        {
            if (!_inRequest) return false;
            throw new HttpRefusal(0, "closed inside a request", "the client closed the connection before the end of the request's head");
        }
        _end += n;
        if (!_inRequest)
        {
            _inRequest = true;
            _idle = false;
            _deadline = Environment.TickCount64 + Milliseconds(_limits.Timeout);
        }
        return true;
    }

    /// <summary>A blocking read within the deadline; 0 at the client's end, and for a kept connection left idle.</summary>
    int Receive(Span<byte> into)
    {
        var left = _deadline - Environment.TickCount64;
        if (left > 0)
        {
            _socket.ReceiveTimeout = (int)Math.Min(left, int.MaxValue);
            try
            {
                return _socket.Receive(into);
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
            {
                // Past the deadline: told below.
            }
        }
        if (!_inRequest && _served > 0) return 0;
        var seconds = _limits.Timeout.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        if (_inRequest) throw new HttpRefusal(408, "too slow", $"the request was not whole within {seconds} s");
        throw new HttpRefusal(0, "silent connection", $"no request within {seconds} s");
    }

    void Refuse(HttpRefusal refusal)
    {
        Log.Warning(Category, $"{_server.Name}: refused the request of {_remote}: {refusal.Kind}: {refusal.Message}");
        if (refusal.Status == 0) return;
        _unread = true;
        try
        {
            new HttpResponse(_stream, keepAlive: false).Send(refusal.Status, "text/plain", "");
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            Log.Info(Category, $"{_server.Name}: the refusal did not reach {_remote}: {e.Message}");
        }
    }

    /// <summary>
    /// Closes the connection; one whose client may still be sending first says it is done and reads a bounded amount
    /// of what comes, so that the client reads the answer before the close.
    /// </summary>
    void Close()
    {
        try
        {
            if (_unread && !_server.Stopping.IsCancellationRequested)
            {
                _socket.Shutdown(SocketShutdown.Send);
                _socket.ReceiveTimeout = Math.Min(Milliseconds(_limits.Timeout), 2000);
                var sink = _buffer;
                for (var drained = 0; drained < DrainBytes;)
                {
                    var n = _socket.Receive(sink);
                    if (n == 0) break;
                    drained += n;
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The client is gone or went quiet: there is nothing more to read before the close.
            Log.Info(Category, $"{_server.Name}: the connection of {_remote} closed while it was read to its end: {e.Message}");
        }
        finally
        {
            _socket.Dispose();
        }
    }

    Uri? Address(string target)
    {
        if (target.StartsWith('/')) return Uri.TryCreate($"http://127.0.0.1:{_server.Port}{target}", UriKind.Absolute, out var local) ? local : null;
        return target.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(target, UriKind.Absolute, out var absolute) ? absolute : null;
    }

    static bool KeepsAlive(string? connection, bool http11)
    {
        if (connection is null) return http11;
        var close = false;
        var keep = false;
        foreach (var option in connection.Split(',', StringSplitOptions.TrimEntries))
        {
            close |= option.Equals("close", StringComparison.OrdinalIgnoreCase);
            keep |= option.Equals("keep-alive", StringComparison.OrdinalIgnoreCase);
        }
        return !close && (http11 || keep);
    }

    static bool IsToken(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return false;
        foreach (var c in text)
            if (!(char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-.^_`|~".Contains(c))) return false;
        return true;
    }

    // What a refusal's log line shows of the client's text: bounded, one line.
    static string Shown(string text) => text.Length <= 80 ? text : text[..80] + "…";

    static int Milliseconds(TimeSpan time) => (int)Math.Clamp(time.TotalMilliseconds, 1, int.MaxValue);
}
