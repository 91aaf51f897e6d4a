/*
 * Holds raw field bytes that arrive directly through Append or through a BeginAppend stream that
 * EndAppend commits, and serves them to queries from the same buffer.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>A record's undeclared fields, their bytes one after another as they came, in a buffer grown by doubling.</summary>
sealed class KeptFields : IExtension, IExtensionResettable
{
    byte[] _bytes = [];
    int _length;

    public void Append(ReadOnlySpan<byte> field)
    {
        if (field.Length > _bytes.Length - _length)
        {
            // With 16 bytes full, a 3-byte field grows the buffer to 32, while a 50-byte field
            // outgrows doubling and gets exactly 66.
            var grown = new byte[Math.Max(_length + field.Length, Math.Max(16, _bytes.Length * 2))];
            _bytes.AsSpan(0, _length).CopyTo(grown);
            _bytes = grown;
        }
        field.CopyTo(_bytes.AsSpan(_length));
        _length += field.Length;
    }

    public int GetLength() => _length;

    public Stream BeginAppend() => new MemoryStream();

    public void EndAppend(Stream stream, bool commit)
    {
        // GetBuffer can return spare capacity past the written bytes, hence the cut to Length;
        // without commit nothing is stored.
        using (stream)
            if (commit && stream is MemoryStream appended) Append(appended.GetBuffer().AsSpan(0, (int)appended.Length));
    }

    /// <summary>
    /// A fixed-length view over the live array, not a copy; later appends write only past its end
    /// or into a new array.
    /// </summary>
    public Stream BeginQuery() => new MemoryStream(_bytes, 0, _length, writable: false);

    public void EndQuery(Stream stream) => stream.Dispose();

    public void Reset()
    {
        // Replacing the array, not just zeroing the length, keeps later appends from overwriting
        // bytes an open query stream still reads.
        _bytes = [];
        _length = 0;
    }
}
