using System.Buffers.Binary;
using StbTrueTypeSharp;

namespace Engine;

/// <summary>One TrueType face: glyph lookup, metrics in font units, kerning and rasterising of single glyphs.</summary>
public sealed unsafe class FontFace
{
    // The parsed face over its file's mapped bytes, which are let go with it.
    readonly MappedFontFile _info;

    FontFace(string name, MappedFontFile info)
    {
        Name = name;
        _info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
    }

    public string Name { get; }

    /// <summary>Font units above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Reads a .ttf file; null with a logged error naming the file when it is missing or not a font.</summary>
    public static FontFace? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("Font", $"font file not found: {path}");
            return null;
        }
        if (MappedFontFile.Open(path, out var error) is not { } file)
        {
            Log.Error("Font", $"cannot read font file {path}: {error}");
            return null;
        }
        // The rasteriser trusts the file's offsets, so a damaged file is turned away before it reads one.
        if (!HasSoundTables(file.Bytes) || StbTrueType.stbtt_InitFont(file, file.Start, 0) == 0)
        {
            file.Dispose();
            Log.Error("Font", $"not a TrueType font: {path}");
            return null;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), file);
    }

    static bool HasSoundTables(ReadOnlySpan<byte> b)
    {
        if (b.Length < 12) return false;
        var version = BinaryPrimitives.ReadUInt32BigEndian(b);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return false;
        int count = BinaryPrimitives.ReadUInt16BigEndian(b[4..]);
        if (12 + 16L * count > b.Length) return false;
        // One bit per table the rasteriser reads, in the order of Tables.
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            var record = b.Slice(12 + 16 * i, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > b.Length) return false;
            var tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            for (var t = 0; t < Tables.Length; t++)
                if (Tables[t] == tag) found |= 1 << t;
        }
        const int Common = 0b11111, Outlines = 0b1100000, Compact = 0b10000000;
        return (found & Common) == Common && ((found & Outlines) == Outlines || (found & Compact) != 0);
    }

    // cmap, head, hhea, hmtx, maxp; glyf and loca, or CFF.
    static ReadOnlySpan<uint> Tables => [0x636D6170, 0x68656164, 0x68686561, 0x686D7478, 0x6D617870, 0x676C7966, 0x6C6F6361, 0x43464620];

    /// <summary>The scale from font units to pixels for an em of the given size, so that every face of a size matches.</summary>
    public float ScaleFor(float pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);

    /// <summary>The glyph of a code point; 0 when the face has none.</summary>
    public int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);

    /// <summary>Horizontal advance in font units.</summary>
    public int Advance(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance;
    }

    /// <summary>The adjustment between two glyphs of this face in font units (usually negative or zero).</summary>
    public int Kerning(int left, int right) => StbTrueType.stbtt_GetGlyphKernAdvance(_info, left, right);

    /// <summary>
    /// Rasterises a glyph to 8-bit coverage, rows from the top. The box is relative to the pen on the
    /// baseline, y growing downward; an empty glyph (a space) gives a zero-sized box.
    /// </summary>
    public byte[] Rasterize(int glyph, float scale, out int x0, out int y0, out int width, out int height)
    {
        byte[]? pixels = null;
        return RasterizeInto(ref pixels, glyph, scale, out x0, out y0, out width, out height).ToArray();
    }

    /// <summary>
    /// Rasterises a glyph as <see cref="Rasterize"/> does, into a buffer the caller keeps and copies the coverage
    /// out of at once (replaced by a larger one when the glyph needs more room), so making glyphs allocates nothing
    /// once the buffer has grown to the largest of them.
    /// </summary>
    public ReadOnlySpan<byte> RasterizeInto(ref byte[]? buffer, int glyph, float scale, out int x0, out int y0, out int width, out int height)
    {
        int ix0, iy0, ix1, iy1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &ix0, &iy0, &ix1, &iy1);
        x0 = ix0;
        y0 = iy0;
        width = ix1 - ix0;
        height = iy1 - iy0;
        if (width <= 0 || height <= 0 || StbTrueType.stbtt_IsGlyphEmpty(_info, glyph) != 0)
        {
            width = height = 0;
            return [];
        }
        var size = width * height;
        if (buffer is null || buffer.Length < size) buffer = new byte[size];
        fixed (byte* p = buffer) StbTrueType.stbtt_MakeGlyphBitmap(_info, p, width, height, width, scale, scale, glyph);
        return buffer.AsSpan(0, size);
    }
}
