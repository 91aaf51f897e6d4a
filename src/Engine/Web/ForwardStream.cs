/*
 * Reduces a read-only stream to one method: a subclass supplies the span read, the array read
 * forwards to it, and seeking, length and writing throw.
 */
namespace Engine;

/// <summary>A stream that is only read, front to back, once: what the plain client's answers are.</summary>
abstract class ForwardStream : Stream
{
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>
    /// Made abstract again because Stream's own version calls the array overload, which would call
    /// straight back here without end.
    /// </summary>
    public abstract override int Read(Span<byte> buffer);

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
