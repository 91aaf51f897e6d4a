using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Writes straight-alpha RGBA pixels as an 8-bit RGBA PNG whose rows are each stored as they are or as their difference
/// from the row above, whichever adds up to less, packed by the runtime's native deflater. Those two filters are the
/// ones <see cref="PlainPng"/> undoes at memory speed; the art kit's flat colours and smooth ramps pack smaller with
/// them than with the costlier filters a general writer tries, and every picture a start-up waits for is one of these.
/// </summary>
static class PngWriter
{
    const byte None = 0, Up = 2;

    public static byte[] Write(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        if (width <= 0 || height <= 0 || rgba.Length < (long)stride * height) throw new ArgumentException($"{rgba.Length} bytes are not a {width}x{height} picture", nameof(rgba));
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits a sample, RGBA, deflate, adaptive filtering, not interlaced.
        (header[8], header[9], header[10], header[11], header[12]) = (8, 6, 0, 0, 0);
        Chunk(file, "IHDR"u8, header);
        using var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                var line = rgba.AsSpan(y * stride, stride);
                var above = y == 0 ? default : rgba.AsSpan((y - 1) * stride, stride);
                var up = y > 0 && Cost(line, above) < Cost(line, default);
                row[0] = up ? Up : None;
                for (var i = 0; i < stride; i++) row[i + 1] = (byte)(line[i] - (up ? above[i] : 0));
                deflater.Write(row);
            }
        }
        Chunk(file, "IDAT"u8, packed.GetBuffer().AsSpan(0, (int)packed.Length));
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    // The usual guess at how well a filtered row packs: the sum of its bytes read as signed distances from zero.
    static long Cost(ReadOnlySpan<byte> line, ReadOnlySpan<byte> above)
    {
        long sum = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var d = (sbyte)(byte)(line[i] - (above.IsEmpty ? 0 : above[i]));
            sum += d < 0 ? -d : d;
        }
        return sum;
    }

    static void Chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(0xFFFFFFFFu, type), data));
        file.Write(word);
    }

    static readonly uint[] CrcTable = MakeCrcTable();

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
