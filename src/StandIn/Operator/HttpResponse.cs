using System.Text;

namespace StandIn.Operator;

/// <summary>
/// The answer to one request, written straight to its connection: whole with <see cref="Send(int, string?, ReadOnlySpan{byte})"/>,
/// or as a status and length first (<see cref="Begin"/>) with the body to follow in pieces (<see cref="Write"/>).
/// Writes to a client that left throw <see cref="IOException"/>.
/// </summary>
sealed class HttpResponse
{
    // Small answers go out as one write with their head, so that a reply is one segment on the wire.
    const int OneWriteBytes = 16 * 1024;

    readonly Stream _stream;
    readonly bool _keepAlive;
    long _length;
    long _written;

    internal HttpResponse(Stream stream, bool keepAlive)
    {
        _stream = stream;
        _keepAlive = keepAlive;
    }

    public bool Started { get; private set; }

    /// <summary>True once the head and every byte of the body it announced are written.</summary>
    internal bool Complete => Started && _written == _length;

    public void Send(int status, string? contentType, string body) => Send(status, contentType, Encoding.UTF8.GetBytes(body));

    public void Send(int status, string? contentType, ReadOnlySpan<byte> body)
    {
        var head = Head(status, contentType, body.Length);
        if (body.Length > OneWriteBytes)
        {
            _stream.Write(head);
            Write(body);
            return;
        }
        var whole = new byte[head.Length + body.Length];
        head.CopyTo(whole, 0);
        body.CopyTo(whole.AsSpan(head.Length));
        _stream.Write(whole);
        _written = body.Length;
    }

    /// <summary>Writes the status and headers now; the <paramref name="length"/> bytes of the body follow by <see cref="Write"/>.</summary>
    public void Begin(int status, string? contentType, long length) => _stream.Write(Head(status, contentType, length));

    public void Write(ReadOnlySpan<byte> piece)
    {
        if (!Started) throw new InvalidOperationException("the answer's head is not written yet");
        if (_written + piece.Length > _length) throw new InvalidOperationException($"the body would pass its announced {_length} bytes");
        _stream.Write(piece);
        _written += piece.Length;
    }

    byte[] Head(int status, string? contentType, long length)
    {
        if (Started) throw new InvalidOperationException("the answer is already under way");
        if (status is < 100 or > 999) throw new ArgumentOutOfRangeException(nameof(status), status, "not an HTTP status");
        Started = true;
        _length = length;
        var head = new StringBuilder(128)
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(Reason(status)).Append("\r\n")
            .Append("Content-Length: ").Append(length).Append("\r\n");
        if (contentType is not null) head.Append("Content-Type: ").Append(contentType).Append("\r\n");
        if (!_keepAlive) head.Append("Connection: close\r\n");
        return Encoding.ASCII.GetBytes(head.Append("\r\n").ToString());
    }

    static string Reason(int status) => status switch
    {
        100 => "Continue",
        200 => "OK",
        201 => "Created",
        204 => "No Content",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        408 => "Request Timeout",
        411 => "Length Required",
        413 => "Request Entity Too Large",
        414 => "Request-URI Too Long",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        501 => "Not Implemented",
        503 => "Service Unavailable",
        505 => "HTTP Version Not Supported",
        _ => "",
    };
}
