using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// A chain of faces that draws as one font: each character comes from the first face that has it
/// (the Latin face, then the CJK face), and a character no face has draws as a visible placeholder.
/// Glyphs are rasterised on first use into the font's atlas, which has a bound: when it is full, the pixel size
/// used least recently gives up its glyphs (they are made again if asked for). Main thread only.
/// </summary>
public sealed class Font
{
    /// <summary>The shipped faces, relative to the streaming assets folder, in fallback order.</summary>
    public static readonly string[] ShippedFaces = ["fonts/DejaVuSans.ttf", "fonts/DroidSansFallbackFull.ttf"];

    const int ReplacementCharacter = 0xFFFD;

    static volatile Font? _default;
    // The folder the default was last read from, null when it has not been read; a failed read is tried again once
    // the folder changes.
    static string? _defaultFolder;
    // Bundle loaders and art painters ask for the default on their workers while the window opens: one reads it,
    // the others wait for that read rather than find the folder marked read and no font yet.
    static readonly Lock DefaultRead = new();
    static (string Folder, Task<Font?> Read)? _defaultAhead;

    readonly FontFace[] _faces;
    // The engine's own maps, keyed by packed numbers: the library's over these keys and the glyph struct would be
    // compiled by the JIT at every start. A codepoint resolves to its face and glyph packed (Pair); a glyph image is
    // found by its face, glyph and pixel size packed (GlyphKey).
    readonly LongMap<long> _resolved = new();
    readonly LongMap<Glyph> _glyphs = new();
    readonly LongMap<long> _sizeLastUsed = new();
    readonly ValueList<long> _evicted = new();
    // Glyph images are copied onto a page as soon as they are made; this holds the one being made.
    byte[]? _coverage, _outline;
    long _uses;

    public Font(IEnumerable<FontFace> faces, GlyphAtlas? atlas = null)
    {
        _faces = faces.ToArray();
        if (_faces.Length == 0) throw new ArgumentException("a font needs at least one face", nameof(faces));
        Atlas = atlas ?? new GlyphAtlas();
    }

    /// <summary>
    /// The font text draws with unless told otherwise: loaded on first use from the shipped faces in the
    /// streaming assets folder. Null when they could not be loaded (logged once, naming the file); read again
    /// when the streaming assets folder has changed since. Setting null forgets it, to be read on next use.
    /// </summary>
    public static Font? Default
    {
        get
        {
            // Every label asks each frame: once there is a font, the answer costs nothing.
            if (_default is { } loaded) return loaded;
            lock (DefaultRead)
            {
                var folder = DataPaths.StreamingAssets;
                if (_default is null && _defaultFolder != folder)
                {
                    _default = _defaultAhead is { } ahead && ahead.Folder == folder ? ahead.Read.GetAwaiter().GetResult() : LoadShipped(folder);
                    _defaultFolder = folder;
                    _defaultAhead = null;
                }
                return _default;
            }
        }
        set
        {
            lock (DefaultRead)
            {
                _default = value;
                _defaultFolder = null;
            }
        }
    }

    /// <summary>
    /// Starts reading the shipped faces on a worker, for a host that opens its window meanwhile: the first use of
    /// <see cref="Default"/> takes what it read.
    /// </summary>
    public static void LoadDefaultAhead()
    {
        lock (DefaultRead)
        {
            if (_default is not null || _defaultFolder is not null || _defaultAhead is not null) return;
            var folder = DataPaths.StreamingAssets;
            _defaultAhead = (folder, Task.Run(() => LoadShipped(folder)));
        }
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    public GlyphAtlas Atlas { get; }

    /// <summary>Loads faces in fallback order; null when any file is missing or unreadable (the log names it).</summary>
    public static Font? Load(IEnumerable<string> paths)
    {
        using var _ = StartupTrace.Time("font faces");
        var faces = new List<FontFace>();
        foreach (var path in paths)
        {
            var face = FontFace.Load(path);
            if (face is null) return null;
            faces.Add(face);
        }
        return new Font(faces);
    }

    public static Font? LoadShipped(string streamingAssetsFolder) =>
        Load(ShippedFaces.Select(f => Path.Combine(streamingAssetsFolder, f)));

    /// <summary>True when some face of the chain has the character.</summary>
    public bool HasGlyph(int codepoint) => _faces.Any(f => f.GlyphIndex(codepoint) != 0);

    /// <summary>Distance from one baseline to the next at a size, before extra line spacing.</summary>
    public float LineHeight(float size)
    {
        var f = _faces[0];
        return (f.Ascent - f.Descent + f.LineGap) * f.ScaleFor(PixelSize(size));
    }

    public TextLayout Layout(string text, TextSettings settings) => new TextLayout().Build(this, [new TextRun(text)], settings);

    /// <summary>Lays the runs out, into <paramref name="reuse"/> when given (its earlier lines and glyphs are replaced).</summary>
    public TextLayout Layout(IReadOnlyList<TextRun> runs, TextSettings settings, TextLayout? reuse = null) => (reuse ?? new TextLayout()).Build(this, runs, settings);

    /// <summary>The size of the laid-out text block, without drawing it.</summary>
    public Vector2 Measure(string text, TextSettings settings) => Layout(text, settings).Size;

    /// <summary>Glyphs come in whole pixel sizes so that one rasterisation serves every use of a size.</summary>
    public static int PixelSize(float size) => System.Math.Max(1, (int)MathF.Round(size));

    /// <summary>
    /// The pixel size of a ladder at or above the size, at most an eighth larger: every size up to 16, then every
    /// second, fourth... size. Text whose size keeps changing draws from these, so it makes a few sizes' glyphs
    /// rather than one set per size it passes.
    /// </summary>
    public static int SteppedPixelSize(float size)
    {
        var px = PixelSize(size);
        var step = 1;
        while (px > 16 * step) step *= 2;
        return (px + step - 1) / step * step;
    }

    /// <summary>The face and glyph that draw a character: the first face that has it, else the placeholder.</summary>
    internal (int Face, int Glyph) Resolve(int codepoint)
    {
        if (_resolved.TryGetValue(codepoint, out var hit)) return ((int)(hit >> 32), (int)hit);
        var found = Find(codepoint);
        if (found is null)
        {
            Log.Warning("Font", $"no face has U+{codepoint:X4}; drawing a placeholder");
            found = Find(ReplacementCharacter) ?? Find('?') ?? (0, 0);
        }
        var (face, glyph) = found.Value;
        _resolved.Set(codepoint, (long)face << 32 | (uint)glyph);
        return (face, glyph);
    }

    // A face index and a glyph index (16 bits in a font file) fit above a pixel size of fewer than 24 bits.
    static long GlyphKey(int face, int glyph, int pixelSize) => (long)face << 48 | (long)(glyph & 0xFFFFFF) << 24 | (long)(pixelSize & 0xFFFFFF);

    static int SizeOf(long glyphKey) => (int)(glyphKey & 0xFFFFFF);

    // A glyph's outline keeps its width, in 256ths of a pixel, above the face's index (fewer than 16 faces), under the
    // same pixel size (evicted with it).
    static long OutlineKey(int face, int glyph, int pixelSize, int width256) => GlyphKey(face | (width256 + 1) << 4, glyph, pixelSize);

    /// <summary>The widest outline, in pixels, that <see cref="GetOutline"/> makes a picture of.</summary>
    internal const float WidestOutline = 3.99f;

    (int, int)? Find(int codepoint)
    {
        for (var i = 0; i < _faces.Length; i++)
        {
            var g = _faces[i].GlyphIndex(codepoint);
            if (g != 0) return (i, g);
        }
        return null;
    }

    /// <summary>Makes the glyphs of a text at a pixel size now, so that the frame that first draws it does not.</summary>
    public void Prepare(string text, int pixelSize)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) continue;
            var (face, glyph) = Resolve(rune.Value);
            GetGlyph(face, glyph, pixelSize);
        }
    }

    /// <summary>The rasterised image of a glyph at a pixel size, made and packed on first use.</summary>
    internal Glyph GetGlyph(int face, int glyph, int pixelSize)
    {
        _sizeLastUsed.Set(pixelSize, ++_uses);
        var key = GlyphKey(face, glyph, pixelSize);
        if (_glyphs.TryGetValue(key, out var hit)) return hit;
        var f = _faces[face];
        using var _ = StartupTrace.Time("glyph rasterising");
        var coverage = f.RasterizeInto(ref _coverage, glyph, f.ScaleFor(pixelSize), out var x0, out var y0, out var w, out var h);
        Glyph result;
        if (w == 0) result = new Glyph(null, default, x0, y0, 0, 0);
        else if (Pack(coverage, w, h, pixelSize, out var page, out var uv)) result = new Glyph(page, uv, x0, y0, w, h);
        else
        {
            Log.Warning("Font", $"glyph {glyph} of {f.Name} at {pixelSize}px is larger than an atlas page; it is not drawn");
            result = new Glyph(null, default, x0, y0, 0, 0);
        }
        _glyphs.Set(key, result);
        return result;
    }

    /// <summary>
    /// A glyph's outline at a pixel size: its image moved <paramref name="width"/> pixels (a fraction too, to a
    /// 256th, up to <see cref="WidestOutline"/>) in each of the eight directions and laid over itself, as one picture
    /// larger by the width on every side. Drawn in one colour at full opacity it covers what the eight moved images,
    /// each filtered as the device filters a picture between its pixels, cover drawn one over the other; no page when
    /// the glyph draws nothing or the outline finds no room.
    /// </summary>
    internal Glyph GetOutline(int face, int glyph, int pixelSize, float width)
    {
        _sizeLastUsed.Set(pixelSize, ++_uses);
        var width256 = System.Math.Clamp((int)MathF.Round(width * 256), 1, (int)(WidestOutline * 256));
        var key = OutlineKey(face, glyph, pixelSize, width256);
        if (_glyphs.TryGetValue(key, out var hit)) return hit;
        var f = _faces[face];
        using var _ = StartupTrace.Time("glyph rasterising");
        var coverage = f.RasterizeInto(ref _coverage, glyph, f.ScaleFor(pixelSize), out var x0, out var y0, out var w, out var h);
        var result = new Glyph(null, default, x0, y0, 0, 0);
        if (w > 0)
        {
            var move = width256 / 256f;
            var margin = (int)MathF.Ceiling(move);
            var (ow, oh) = (w + 2 * margin, h + 2 * margin);
            if (_outline is null || _outline.Length < ow * oh) _outline = new byte[System.Math.Max(ow * oh, (_outline?.Length ?? 0) * 2)];
            Outline(coverage, w, h, move, margin, _outline.AsSpan(0, ow * oh));
            if (Pack(_outline.AsSpan(0, ow * oh), ow, oh, pixelSize, out var page, out var uv)) result = new Glyph(page, uv, x0 - margin, y0 - margin, ow, oh);
        }
        _glyphs.Set(key, result);
        return result;
    }

    /// <summary>
    /// The coverage of the eight copies of a glyph's coverage moved <paramref name="move"/> pixels, each laid over the
    /// others, into a picture <paramref name="margin"/> pixels larger on every side.
    /// </summary>
    static void Outline(ReadOnlySpan<byte> coverage, int w, int h, float move, int margin, Span<byte> outline)
    {
        var ow = w + 2 * margin;
        for (var y = 0; y < h + 2 * margin; y++)
        for (var x = 0; x < ow; x++)
        {
            // What the copies leave uncovered, multiplied: a copy moved by (dx, dy) shows the glyph the move away.
            var uncovered = 1f;
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0) uncovered *= 1f - Filtered(coverage, w, h, x - margin - dx * move, y - margin - dy * move);
            outline[y * ow + x] = (byte)MathF.Round((1f - uncovered) * 255f);
        }
    }

    /// <summary>A glyph's coverage (0-1) at a point between its pixels, weighed from the four nearest; none outside.</summary>
    static float Filtered(ReadOnlySpan<byte> coverage, int w, int h, float x, float y)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        var top = At(coverage, w, h, ix, iy) * (1 - fx) + At(coverage, w, h, ix + 1, iy) * fx;
        var bottom = At(coverage, w, h, ix, iy + 1) * (1 - fx) + At(coverage, w, h, ix + 1, iy + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    static float At(ReadOnlySpan<byte> coverage, int w, int h, int x, int y) => (uint)x < (uint)w && (uint)y < (uint)h ? coverage[y * w + x] / 255f : 0f;

    /// <summary>
    /// Packs a glyph, evicting the least recently used other sizes while the atlas is full; when none is left and the
    /// freed shelves still do not fit, the atlas starts over empty (every glyph is made again when next asked for).
    /// </summary>
    bool Pack(ReadOnlySpan<byte> coverage, int w, int h, int pixelSize, out Texture page, out RectF uv)
    {
        var restarted = false;
        while (!Atlas.TryAdd(coverage, w, h, pixelSize, out page, out uv))
        {
            var victim = -1;
            var oldest = long.MaxValue;
            foreach (var entry in _sizeLastUsed)
            {
                var (size, used) = ((int)entry.Key, entry.Value);
                if (size != pixelSize && used < oldest && HasGlyphsOf(size)) (victim, oldest) = (size, used);
            }
            if (victim >= 0)
            {
                Evict(victim);
                continue;
            }
            if (restarted) return false;
            restarted = true;
            _glyphs.Clear();
            Atlas.Reset();
        }
        return true;
    }

    bool HasGlyphsOf(int size)
    {
        foreach (var entry in _glyphs)
            if (SizeOf(entry.Key) == size) return true;
        return false;
    }

    void Evict(int size)
    {
        foreach (var entry in _glyphs)
            if (SizeOf(entry.Key) == size) _evicted.Add(entry.Key);
        foreach (var key in _evicted) _glyphs.Remove(key);
        _evicted.Clear();
        _sizeLastUsed.Remove(size);
        Atlas.Release(size);
    }
}
