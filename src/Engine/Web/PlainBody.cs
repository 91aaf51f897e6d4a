using System.Globalization;

namespace Engine;

/// <summary>
/// An answer's body as it was sent: of a length, in chunks, or up to the close. A body that ends before its length or
/// its last chunk fails its read, as the handler's does, so a cut answer is never taken for a whole one.
/// </summary>
sealed class PlainBody : ForwardStream
{
    readonly PlainReply _reply;
    readonly bool _chunked;
    // Bytes left of the body or of the current chunk; -1 up to the close.
    long _left;
    bool _inChunks, _ended;

    PlainBody(PlainReply reply, bool chunked, long left)
    {
        _reply = reply;
        _chunked = chunked;
        _left = left;
        _ended = left == 0 && !chunked;
    }

    /// <summary>True once the whole body was read, up to its end.</summary>
    public bool Ended => _ended;

    public static PlainBody OfLength(PlainReply reply, long length) => new(reply, chunked: false, length);

    public static PlainBody Chunked(PlainReply reply) => new(reply, chunked: true, 0);

    public static PlainBody ToTheClose(PlainReply reply) => new(reply, chunked: false, -1);

    public override int Read(Span<byte> buffer)
    {
        if (_ended || buffer.IsEmpty) return 0;
        if (_chunked && _left == 0 && !NextChunk()) return 0;
        var n = _reply.Read(_left < 0 ? buffer : buffer[..(int)Math.Min(buffer.Length, _left)]);
        if (n == 0)
        {
            if (_left >= 0) throw new IOException("the connection closed before the end of the answer's body");
            _ended = true;
            return 0;
        }
        if (_left > 0 && (_left -= n) == 0 && !_chunked) _ended = true;
        return n;
    }

    /// <summary>Reads the next chunk's size; false after the last chunk and its trailers.</summary>
    bool NextChunk()
    {
        if (_inChunks && _reply.ChunkLine() is not { Length: 0 }) throw new IOException("a chunk of the answer does not end where its size said");
        _inChunks = true;
        var line = _reply.ChunkLine() ?? throw new IOException("the connection closed before the answer's last chunk");
        var extensions = line.IndexOf(';');
        var size = (extensions < 0 ? line : line[..extensions]).Trim(' ', '\t');
        if (size.Length == 0 || !long.TryParse(size, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var length) || length < 0)
            throw new IOException("a chunk's size in the answer is malformed");
        if (length > 0)
        {
            _left = length;
            return true;
        }
        _reply.SkipTrailers();
        _ended = true;
        return false;
    }
}
