using System.Buffers.Binary;
using System.IO.Compression;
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

    public static ImageResult? TryDecode(byte[] png)
    {
        if (png.Length < HeaderLength + 25 || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var (depth, colour, compression, filter, interlace) = (png[24], png[25], png[26], png[27], png[28]);
        if (width <= 0 || height <= 0 || depth != 8 || colour is not (2 or 6) || compression != 0 || filter != 0 || interlace != 0) return null;
        var channels = colour == 6 ? 4 : 3;
        using var data = new MemoryStream();
        for (var at = HeaderLength; at + 12 <= png.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            if (length < 0 || at + 12L + length > png.Length) return null;
            if (type.SequenceEqual("IDAT"u8)) data.Write(png, at + 8, length);
            else if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("CgBI"u8)) return null;
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        var stride = width * channels;
        var pixels = new byte[width * height * 4];
        var (filtered, line, above) = (new byte[stride + 1], new byte[stride], new byte[stride]);
        data.Position = 0;
        try
        {
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                inflater.ReadExactly(filtered);
                if (!Unfilter(filtered, above, line, channels)) return null;
                Expand(line, pixels, y * width * 4, channels);
                (line, above) = (above, line);
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        return new ImageResult { Width = width, Height = height, SourceComp = channels == 4 ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, Comp = ColorComponents.RedGreenBlueAlpha, Data = pixels };
    }

    /// <summary>
    /// The row's samples from its filtered bytes (after the filter's own byte) and the row above (zeros above the
    /// first); false for an unknown filter. Plain array loops, with nothing called per sample: the code is compiled ahead
    /// of time, where a call into the runtime's library is not inlined.
    /// </summary>
    static bool Unfilter(byte[] filtered, byte[] above, byte[] line, int bpp)
    {
        var n = line.Length;
        switch (filtered[0])
        {
            case 0:
                Buffer.BlockCopy(filtered, 1, line, 0, n);
                return true;
            case 1:
                for (var i = 0; i < n; i++) line[i] = (byte)(filtered[i + 1] + (i >= bpp ? line[i - bpp] : 0));
                return true;
            case 2:
                for (var i = 0; i < n; i++) line[i] = (byte)(filtered[i + 1] + above[i]);
                return true;
            case 3:
                for (var i = 0; i < n; i++) line[i] = (byte)(filtered[i + 1] + (((i >= bpp ? line[i - bpp] : 0) + above[i]) >> 1));
                return true;
            case 4:
                for (var i = 0; i < n; i++)
                {
                    int a = i >= bpp ? line[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    int pa = b - c, pb = a - c, pc = a + b - c - c;
                    if (pa < 0) pa = -pa;
                    if (pb < 0) pb = -pb;
                    if (pc < 0) pc = -pc;
                    line[i] = (byte)(filtered[i + 1] + (pa <= pb && pa <= pc ? a : pb <= pc ? b : c));
                }
                return true;
            default:
                return false;
        }
    }

    static void Expand(byte[] line, byte[] rgba, int at, int channels)
    {
        if (channels == 4)
        {
            Buffer.BlockCopy(line, 0, rgba, at, line.Length);
            return;
        }
        for (int i = 0, o = at; i < line.Length; i += 3, o += 4)
        {
            rgba[o] = line[i];
            rgba[o + 1] = line[i + 1];
            rgba[o + 2] = line[i + 2];
            rgba[o + 3] = 255;
        }
    }
}
