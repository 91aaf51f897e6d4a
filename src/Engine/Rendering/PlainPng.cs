using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics.X86;
using StbImageSharp;

namespace Engine;

/// <summary>
/// Decodes the PNGs the art kit writes (8 bits a sample, RGB or RGBA, not interlaced, no transparent colour key) with
/// the runtime's native inflater, several times faster than the general decoder on the large atlases a start-up waits
/// for; any other PNG, and one whose data does not add up, is left to the general decoder (null). The caller has
/// checked the header's size and that every chunk lies inside the file.
/// </summary>
static class PlainPng
{
    const int HeaderLength = 8;
    const int BatchBytes = 64 * 1024;

    public static unsafe ImageResult? TryDecode(byte[] png)
    {
        if (Plan(png) is not { } plan) return null;
        // Every byte is written below before the picture is handed out.
        var pixels = GC.AllocateUninitializedArray<byte>(plan.Width * plan.Height * 4);
        fixed (byte* into = pixels)
            if (!Inflate(png, plan, into)) return null;
        return new ImageResult { Width = plan.Width, Height = plan.Height, SourceComp = plan.Channels == 4 ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, Comp = ColorComponents.RedGreenBlueAlpha, Data = pixels };
    }

    /// <summary>As <see cref="TryDecode(byte[])"/>, into memory outside the collected heap, given back the moment it is let go.</summary>
    public static unsafe NativePixels? TryDecodeNative(byte[] png)
    {
        if (Plan(png) is not { } plan) return null;
        var pixels = new NativePixels(plan.Width, plan.Height);
        if (Inflate(png, plan, pixels.Pointer)) return pixels;
        pixels.Dispose();
        return null;
    }

    /// <summary>The picture's size, channels and packed rows: one chunk where it lies, or several joined.</summary>
    readonly record struct Rows(int Width, int Height, int Channels, int First, int FirstLength, MemoryStream? Joined);

    static Rows? Plan(byte[] png)
    {
        if (png.Length < HeaderLength + 25 || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var (depth, colour, compression, filter, interlace) = (png[24], png[25], png[26], png[27], png[28]);
        if (width <= 0 || height <= 0 || depth != 8 || colour is not (2 or 6) || compression != 0 || filter != 0 || interlace != 0) return null;
        var channels = colour == 6 ? 4 : 3;
        // The game's own writer puts the packed rows in one chunk, inflated where it lies; several are joined first.
        var (first, firstLength, chunks) = (0, 0, 0);
        MemoryStream? joined = null;
        for (var at = HeaderLength; at + 12 <= png.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            if (length < 0 || at + 12L + length > png.Length) return null;
            if (type.SequenceEqual("IDAT"u8))
            {
                if (++chunks == 1) (first, firstLength) = (at + 8, length);
                else
                {
                    if (joined is null)
                    {
                        joined = new MemoryStream();
                        joined.Write(png, first, firstLength);
                    }
                    joined.Write(png, at + 8, length);
                }
            }
            else if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("CgBI"u8)) return null;
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        return new Rows(width, height, channels, first, firstLength, joined);
    }

    /// <summary>The rows inflated and unfiltered into <paramref name="pixels"/> (width times height RGBA pixels); false when the data does not add up.</summary>
    static unsafe bool Inflate(byte[] png, Rows plan, byte* pixels)
    {
        var (width, height, channels) = (plan.Width, plan.Height, plan.Channels);
        using var data = plan.Joined ?? new MemoryStream(png, plan.First, plan.FirstLength, writable: false);
        var stride = width * channels;
        // Rows are inflated several at a time, a batch small enough to stay in the processor's cache until unfiltered:
        // one call into the inflater per row made inflating the large atlas a sixth slower. Four channels are
        // unfiltered straight into the picture, each row over the one above it; three through a line.
        var batch = System.Math.Clamp(BatchBytes / (stride + 1), 1, height);
        var (filtered, line, above) = (new byte[batch * (stride + 1)], new byte[stride], new byte[stride]);
        data.Position = 0;
        try
        {
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            for (var top = 0; top < height; top += batch)
            {
                var rows = System.Math.Min(batch, height - top);
                inflater.ReadExactly(filtered.AsSpan(0, rows * (stride + 1)));
                fixed (byte* f0 = filtered, zeros = above)
                    for (var (y, at) = (top, 0); y < top + rows; y++, at += stride + 1)
                    {
                        if (channels == 4)
                        {
                            var row = pixels + (long)y * stride;
                            if (!Unfilter(f0 + at, row, y == 0 ? zeros : row - stride, stride, channels)) return false;
                            continue;
                        }
                        fixed (byte* l = line, a = above)
                            if (!Unfilter(f0 + at, l, a, stride, channels)) return false;
                        Expand(line, pixels + (long)y * width * 4);
                        (line, above) = (above, line);
                    }
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
        return true;
    }

    /// <summary>
    /// The row's samples (<paramref name="n"/> bytes into <paramref name="line"/>) from its filter's byte and filtered
    /// bytes (from <paramref name="filtered"/>) and the row above (zeros above the first); false for an unknown filter.
    /// The caller gives rows that hold <paramref name="n"/> bytes each. Plain pointer loops, with nothing called per
    /// sample: the code is compiled ahead of time, where a call into the runtime's library is not inlined. Four-byte
    /// pixels are unfiltered a pixel (or two) at a time, the bytes of a word added and averaged without carrying into
    /// each other; a row over the one above, the art kit's usual filter, sixteen bytes at a time in the baseline x64
    /// registers.
    /// </summary>
    static unsafe bool Unfilter(byte* filtered, byte* line, byte* above, int n, int bpp)
    {
        var f = filtered + 1;
        var words = bpp == 4 ? n / 4 : 0;
        switch (filtered[0])
        {
            case 0:
                Buffer.MemoryCopy(f, line, n, n);
                return true;
            case 1:
                if (words > 0)
                {
                    uint* fw = (uint*)f, lw = (uint*)line;
                    var left = 0u;
                    for (var k = 0; k < words; k++) lw[k] = left = AddBytes(fw[k], left);
                    return true;
                }
                for (var i = 0; i < bpp && i < n; i++) line[i] = f[i];
                for (var i = bpp; i < n; i++) line[i] = (byte)(f[i] + line[i - bpp]);
                return true;
            case 2:
            {
                var i = 0;
                if (Sse2.IsSupported)
                    for (; i + 16 <= n; i += 16) Sse2.Store(line + i, Sse2.Add(Sse2.LoadVector128(f + i), Sse2.LoadVector128(above + i)));
                for (; i + 8 <= n; i += 8) *(ulong*)(line + i) = AddBytes(*(ulong*)(f + i), *(ulong*)(above + i));
                for (; i < n; i++) line[i] = (byte)(f[i] + above[i]);
                return true;
            }
            case 3:
                if (words > 0)
                {
                    uint* fw = (uint*)f, aw = (uint*)above, lw = (uint*)line;
                    var left = 0u;
                    for (var k = 0; k < words; k++) lw[k] = left = AddBytes(fw[k], HalfSum(left, aw[k]));
                    return true;
                }
                for (var i = 0; i < bpp && i < n; i++) line[i] = (byte)(f[i] + (above[i] >> 1));
                for (var i = bpp; i < n; i++) line[i] = (byte)(f[i] + ((line[i - bpp] + above[i]) >> 1));
                return true;
            case 4:
            {
                // Left of the first pixel the row and the row above are zeros, where the predictor is the pixel above.
                var i = 0;
                for (; i < bpp && i < n; i++) line[i] = (byte)(f[i] + above[i]);
                for (; i < n; i++)
                {
                    int a = line[i - bpp], b = above[i], c = above[i - bpp];
                    int pa = b - c, pb = a - c, pc = pa + pb;
                    if (pa < 0) pa = -pa;
                    if (pb < 0) pb = -pb;
                    if (pc < 0) pc = -pc;
                    line[i] = (byte)(f[i] + (pa <= pb && pa <= pc ? a : pb <= pc ? b : c));
                }
                return true;
            }
            default:
                return false;
        }
    }

    // Each byte of one word plus the same byte of the other, modulo 256: the low seven bits added, the top bit xored in.
    static uint AddBytes(uint x, uint y) => ((x & 0x7F7F7F7Fu) + (y & 0x7F7F7F7Fu)) ^ ((x ^ y) & 0x80808080u);

    static ulong AddBytes(ulong x, ulong y) => ((x & 0x7F7F7F7F7F7F7F7Ful) + (y & 0x7F7F7F7F7F7F7F7Ful)) ^ ((x ^ y) & 0x8080808080808080ul);

    // Each byte of the two words' sum halved, rounded down: the bits both have, and half of those only one has.
    static uint HalfSum(uint x, uint y) => (x & y) + (((x ^ y) & 0xFEFEFEFEu) >> 1);

    static unsafe void Expand(byte[] line, byte* rgba)
    {
        for (int i = 0, o = 0; i < line.Length; i += 3, o += 4)
        {
            rgba[o] = line[i];
            rgba[o + 1] = line[i + 1];
            rgba[o + 2] = line[i + 2];
            rgba[o + 3] = 255;
        }
    }
}
