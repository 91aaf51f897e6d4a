using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine;

/// <summary>
/// One plain HTTP/1.1 exchange, on a kept connection or a new one: the request is sent whole, the answer's head is read
/// (interim 1xx answers skipped) and its body is <see cref="Body"/>, decoded. Everything read is bounded: the head
/// as the handler bounds it, a chunk's size line, the trailers. A blocking read takes no token, so the token's end
/// disposes the socket under it and the read fails on the request's own thread.
/// </summary>
sealed class PlainReply : IDisposable
{
    // The handler's default bound on an answer's head.
    const int MaxHeadBytes = 64 * 1024;
    const int MaxChunkLineBytes = 16 * 1024;
    const int MaxTrailerBytes = 64 * 1024;

    readonly Socket _socket;
    readonly CancellationToken _token;
    readonly CancellationTokenRegistration _stop;
    readonly string _host;
    byte[] _buffer = new byte[4096];
    int _start, _end;
    // A byte of an answer has come on this exchange.
    bool _heard;
    // The host keeps the connection after this answer (HTTP/1.1 without "Connection: close", a body with an end).
    bool _keepsAlive;
    // The answer's head was read whole and made sense: a connection whose head broke off is in no state to reuse.
    bool _headRead;
    PlainBody? _plain;

    PlainReply(Socket socket, CancellationToken token, string host)
    {
        _socket = socket;
        _token = token;
        _host = host;
        _stop = token.UnsafeRegister(static s => ((Socket)s!).Dispose(), socket);
    }

    public int Status { get; private set; }

    public string Reason { get; private set; } = "";

    public string? Location { get; private set; }

    public List<string> SetCookies { get; } = [];

    /// <summary>The body's length as sent; -1 when it comes in chunks, up to the close, or compressed.</summary>
    public long Length { get; private set; } = -1;

    public Stream Body { get; private set; } = Stream.Null;

    public static PlainReply Exchange(WebHop hop, byte[] head, CancellationToken token)
    {
        var host = hop.Host + ":" + hop.Port.ToString(CultureInfo.InvariantCulture);
        while (true)
        {
            var kept = IdleConnections.Take(host);
            var reply = new PlainReply(kept ?? Connect(hop, token), token, host);
            try
            {
                reply.Send(head);
                var unsent = hop.Body is { } body ? reply.TrySend(body.Bytes) : null;
                try
                {
                    reply.ReadHead(hop.Method);
                }
                // A host may answer before it has read the whole body (a refusal, most often) and close: its answer
                // stands, as the handler's reads it; without one, what broke the send is why the request failed.
                catch (Exception) when (unsent is not null && !token.IsCancellationRequested)
                {
                    throw unsent;
                }
                return reply;
            }
            // A kept connection that its host closed as the request went out fails before a byte of an answer came:
            // the host has not taken the request, which goes again on another connection, as the handler sends it.
            catch (Exception e) when (kept is not null && !reply._heard && !token.IsCancellationRequested && e is WebFailure or IOException)
            {
                reply.Dispose();
            }
            catch (IOException e)
            {
                // Before its head came there is no answer at all, whatever the request was for.
                reply.Dispose();
                throw new WebFailure(e.Message, e);
            }
            catch
            {
                reply.Dispose();
                throw;
            }
        }
    }

    static Socket Connect(WebHop hop, CancellationToken token)
    {
        try
        {
            return BlockingConnect.Connected(new DnsEndPoint(hop.Host, hop.Port), token);
        }
        catch (SocketException e)
        {
            // Worded as the handler words it, which the game's logs and their readers know: the system's reason (a
            // connect to an address adds the address to the exception's own message) and then the host.
            throw new WebFailure($"{new SocketException((int)e.SocketErrorCode).Message} ({hop.Host}:{hop.Port})", e);
        }
    }

    /// <summary>Ends the exchange; its connection is kept for the next request when the answer was read to its end.</summary>
    public void Dispose()
    {
        _stop.Dispose();
        Body.Dispose();
        // After the registration's end the token cannot close the socket any more; one it closed before is not kept.
        var whole = _plain?.Ended ?? true;
        if (_headRead && _keepsAlive && whole && _start == _end && !_token.IsCancellationRequested) IdleConnections.Keep(_host, _socket);
        else _socket.Dispose();
    }

    void Send(ReadOnlySpan<byte> bytes)
    {
        try
        {
            while (!bytes.IsEmpty) bytes = bytes[_socket.Send(bytes)..];
        }
        catch (SocketException e)
        {
            throw new WebFailure($"the request could not be sent: {e.Message}", e);
        }
    }

    WebFailure? TrySend(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Send(bytes);
            return null;
        }
        catch (WebFailure e)
        {
            return e;
        }
    }

    void ReadHead(string method)
    {
        var budget = MaxHeadBytes;
        string? contentLength = null, transferEncoding = null, contentEncoding = null;
        do
        {
            var line = HeadLine(ref budget) ?? throw new WebFailure("the host closed the connection without an answer");
            if (line.Length < 12 || !line.StartsWith("HTTP/1.", StringComparison.Ordinal) || !char.IsAsciiDigit(line[7]) || line[8] != ' '
                || !int.TryParse(line.AsSpan(9, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var status) || status < 100
                || (line.Length > 12 && line[12] != ' '))
                throw new WebFailure("the answer's status line is malformed");
            Status = status;
            Reason = line.Length > 13 ? line[13..] : "";
            _keepsAlive = line[7] == '1';
            contentLength = transferEncoding = contentEncoding = Location = null;
            SetCookies.Clear();
            string? name = null;
            while ((HeadLine(ref budget) ?? throw new WebFailure("the host closed the connection inside the answer's head")) is { Length: > 0 } header)
            {
                // A line that starts with a space continues the one before, as older hosts still write.
                if (header[0] is ' ' or '\t')
                {
                    if (name is null) throw new WebFailure("the answer's head is malformed");
                    Append(name, header.Trim(' ', '\t'), ref contentLength, ref transferEncoding, ref contentEncoding, continued: true);
                    continue;
                }
                var colon = header.IndexOf(':');
                if (colon <= 0 || header.AsSpan(0, colon).ContainsAny(' ', '\t')) throw new WebFailure("the answer's head is malformed");
                name = header[..colon];
                Append(name, header[(colon + 1)..].Trim(' ', '\t'), ref contentLength, ref transferEncoding, ref contentEncoding, continued: false);
            }
        }
        while (Status is >= 100 and < 200);
        Body = DecodedBody(method, contentLength, transferEncoding, contentEncoding);
        _headRead = true;
    }

    void Append(string name, string value, ref string? contentLength, ref string? transferEncoding, ref string? contentEncoding, bool continued)
    {
        static string? Joined(string? earlier, string value, bool continued) =>
            earlier is null ? value : earlier + (continued ? " " : ", ") + value;

        if (name.Equals("Connection", StringComparison.OrdinalIgnoreCase))
        {
            if (Codings(value).Contains("close", StringComparer.OrdinalIgnoreCase)) _keepsAlive = false;
        }
        else if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) contentLength = Joined(contentLength, value, continued);
        else if (name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase)) transferEncoding = Joined(transferEncoding, value, continued);
        else if (name.Equals("Content-Encoding", StringComparison.OrdinalIgnoreCase)) contentEncoding = Joined(contentEncoding, value, continued);
        else if (name.Equals("Location", StringComparison.OrdinalIgnoreCase)) Location = Utf8(continued ? Location + " " + value : value);
        else if (name.Equals("Set-Cookie", StringComparison.OrdinalIgnoreCase))
        {
            if (continued && SetCookies.Count > 0) SetCookies[^1] += " " + value;
            else SetCookies.Add(value);
        }
    }

    // An address is sent as UTF-8 by the hosts that send one unescaped, as the handler takes it; else as it came.
    static string Utf8(string latin1)
    {
        var bytes = Encoding.Latin1.GetBytes(latin1);
        return System.Text.Unicode.Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : latin1;
    }

    Stream DecodedBody(string method, string? contentLength, string? transferEncoding, string? contentEncoding)
    {
        if (method == "HEAD" || Status is 204 or 304) return Stream.Null;
        PlainBody body;
        if (transferEncoding is not null && Codings(transferEncoding).Contains("chunked", StringComparer.OrdinalIgnoreCase))
            body = PlainBody.Chunked(this);
        else if (contentLength is not null)
        {
            var length = OneLength(contentLength);
            Length = length;
            body = PlainBody.OfLength(this, length);
        }
        else
        {
            body = PlainBody.ToTheClose(this);
            _keepsAlive = false;
        }
        _plain = body;
        var coding = contentEncoding is null ? null : Codings(contentEncoding).LastOrDefault();
        Stream? decoded = coding?.ToLowerInvariant() switch
        {
            "gzip" => new GZipStream(body, CompressionMode.Decompress),
            "deflate" => ZLibOrDeflate(body),
            "br" => new BrotliStream(body, CompressionMode.Decompress),
            _ => null,
        };
        if (decoded is null) return body;
        // As the handler does: the length sent is the compressed one, no measure of what the reader gets.
        Length = -1;
        return decoded;
    }

    // One length may come twice, or as a list of itself, as some hosts and proxies write it; the handler takes it so.
    static long OneLength(string lengths)
    {
        long? one = null;
        foreach (var written in lengths.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!long.TryParse(written, NumberStyles.None, CultureInfo.InvariantCulture, out var length)) throw new WebFailure("the answer's length is malformed");
            if (one is not null && one != length) throw new WebFailure("the answer has two lengths");
            one = length;
        }
        return one!.Value;
    }

    static string[] Codings(string list) => list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    // "deflate" is meant to be zlib-wrapped, but some hosts send it bare; the handler takes both, and so does this.
    static Stream ZLibOrDeflate(Stream body)
    {
        var start = new byte[2];
        var have = 0;
        int n;
        while (have < 2 && (n = body.Read(start, have, 2 - have)) > 0) have += n;
        var prefixed = new PrefixedStream(start.AsMemory(0, have), body);
        var zlib = have == 2 && (start[0] & 0x0F) == 8 && ((start[0] << 8) | start[1]) % 31 == 0;
        return zlib ? new ZLibStream(prefixed, CompressionMode.Decompress) : new DeflateStream(prefixed, CompressionMode.Decompress);
    }

    string? HeadLine(ref int budget) => Line(ref budget, "the answer's head is over {0} bytes", MaxHeadBytes);

    internal string? ChunkLine()
    {
        var budget = MaxChunkLineBytes;
        return Line(ref budget, "a chunk's size line is over {0} bytes", MaxChunkLineBytes);
    }

    /// <summary>Reads the trailers after the last chunk, up to the empty line that ends them; none is kept.</summary>
    internal void SkipTrailers()
    {
        var budget = MaxTrailerBytes;
        while ((Line(ref budget, "the answer's trailers are over {0} bytes", MaxTrailerBytes)
                ?? throw new IOException("the connection closed inside the answer's trailers")).Length > 0) { }
    }

    /// <summary>The next line without its line end, taken from the budget; null when the connection closed first.</summary>
    string? Line(ref int budget, string overBudget, int limit)
    {
        var scanned = 0;
        while (true)
        {
            var pending = _buffer.AsSpan(_start, _end - _start);
            var end = pending[scanned..].IndexOf((byte)'\n');
            if (end >= 0)
            {
                end += scanned;
                if ((budget -= end + 1) < 0) throw new WebFailure(string.Format(CultureInfo.InvariantCulture, overBudget, limit));
                var line = Encoding.Latin1.GetString(pending[..(end > 0 && pending[end - 1] == '\r' ? end - 1 : end)]);
                _start += end + 1;
                return line;
            }
            if (pending.Length >= budget) throw new WebFailure(string.Format(CultureInfo.InvariantCulture, overBudget, limit));
            scanned = pending.Length;
            if (Fill() == 0) return null;
        }
    }

    /// <summary>Reads body bytes: those already read past the head first, then straight from the connection.</summary>
    internal int Read(Span<byte> into)
    {
        if (_start == _end && into.Length >= _buffer.Length) return Receive(into);
        if (_start == _end && Fill() == 0) return 0;
        var n = Math.Min(into.Length, _end - _start);
        _buffer.AsSpan(_start, n).CopyTo(into);
        _start += n;
        return n;
    }

    int Fill()
    {
        if (_start == _end) _start = _end = 0;
        else if (_end == _buffer.Length)
        {
            // A line longer than the buffer makes it grow, within the line's budget that the caller checks.
            var room = _start > 0 ? _buffer : new byte[_buffer.Length * 2];
            _buffer.AsSpan(_start, _end - _start).CopyTo(room);
            _end -= _start;
            _start = 0;
            _buffer = room;
        }
        var n = Receive(_buffer.AsSpan(_end));
        _end += n;
        return n;
    }

    int Receive(Span<byte> into)
    {
        try
        {
            var n = _socket.Receive(into);
            _heard |= n > 0;
            return n;
        }
        catch (SocketException e)
        {
            throw new IOException($"the connection broke: {e.Message}", e);
        }
    }
}
