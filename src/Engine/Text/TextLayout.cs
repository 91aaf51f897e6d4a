using System.Numerics;

namespace Engine;

/// <summary>
/// A text broken into lines and placed, ready to measure or draw. The block's top-left corner is the
/// origin and lines run downward (negative y). Latin breaks at spaces, CJK between any two characters (never
/// before closing punctuation),
/// a word longer than the width between letters, and "\n" always. A layout can be laid out again in place
/// (<see cref="Font.Layout(IReadOnlyList{TextRun}, TextSettings, TextLayout?)"/>), reusing its buffers, so
/// text that changes every frame costs no new memory once the buffers have grown.
/// </summary>
public sealed class TextLayout
{
    Font _font = null!;
    int _pixelSize;
    readonly ValueList<PlacedGlyph> _glyphs = new(16);
    readonly ValueList<TextLine> _lines = new(2);
    readonly ValueList<Item> _items = new(16);
    // The lines as item ranges, in the engine's own list of its own struct: a library list of tuples is compiled by the JIT at every start.
    readonly ValueList<LineRange> _ranges = new();

    readonly record struct LineRange(int Start, int End);
    readonly System.Text.StringBuilder _text = new();

    internal TextLayout() { }

    public TextSettings Settings { get; private set; } = new();

    public IReadOnlyList<TextLine> Lines => _lines;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>Width of the widest line and height of all lines; outline and shadow are not counted.</summary>
    public Vector2 Size { get; private set; }

    struct Item
    {
        public int Codepoint;
        public int Face;
        public int Glyph;
        public float Kern;
        public float Advance;
        public Color Color;
        public bool IsSpace;
        public bool IsCjk;
    }

    internal TextLayout Build(Font font, IReadOnlyList<TextRun> runs, TextSettings settings)
    {
        _font = font;
        Settings = settings;
        _pixelSize = Font.PixelSize(settings.Size);
        _items.Clear();
        _ranges.Clear();
        var maxWidth = settings.MaxWidth;
        var lineStart = 0;
        var penX = 0f;
        var any = false;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var color = run.Color ?? settings.Color;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                any = true;
                var cp = rune.Value;
                if (cp == '\n')
                {
                    _ranges.Add(new LineRange(lineStart, _items.Count));
                    lineStart = _items.Count;
                    penX = 0f;
                    continue;
                }
                if (cp < 0x20 && cp != '\t') continue;
                var item = Measure(font, cp == '\t' ? ' ' : cp, _pixelSize, color, _items.Count > lineStart ? _items[^1] : null);
                var overflows = maxWidth > 0 && !item.IsSpace && _items.Count > lineStart && penX + item.Kern + item.Advance > maxWidth;
                _items.Add(item);
                penX += item.Kern + item.Advance;
                if (!overflows) continue;
                var cut = BreakAt(lineStart);
                var end = cut;
                while (end > lineStart && _items[end - 1].IsSpace) end--;
                _ranges.Add(new LineRange(lineStart, end));
                lineStart = cut;
                var first = _items[lineStart];
                first.Kern = 0f;
                _items[lineStart] = first;
                penX = 0f;
                for (var i = lineStart; i < _items.Count; i++) penX += _items[i].Kern + _items[i].Advance;
            }
        }
        if (any) _ranges.Add(new LineRange(lineStart, _items.Count));
        Place();
        return this;
    }

    static Item Measure(Font font, int codepoint, int px, Color color, Item? previous)
    {
        var (face, glyph) = font.Resolve(codepoint);
        var f = font.Faces[face];
        var scale = f.ScaleFor(px);
        var kern = previous is { } p && p.Face == face ? f.Kerning(p.Glyph, glyph) * scale : 0f;
        return new Item
        {
            Codepoint = codepoint,
            Face = face,
            Glyph = glyph,
            Kern = kern,
            Advance = f.Advance(glyph) * scale,
            Color = color,
            IsSpace = codepoint is ' ' or 0x3000,
            IsCjk = IsCjk(codepoint),
        };
    }

    /// <summary>
    /// Where an overflowing line (its last item the one that did not fit) breaks: its last break opportunity, or
    /// before the letter that did not fit when a word is wider than the line. What follows goes to the next line.
    /// </summary>
    int BreakAt(int lineStart)
    {
        var last = _items.Count - 1;
        for (var k = last; k > lineStart; k--)
            if ((_items[k - 1].IsSpace || _items[k].IsCjk || _items[k - 1].IsCjk) && !Closes(_items[k].Codepoint)) return k;
        return last;
    }

    /// <summary>Punctuation that ends what comes before it, so a line never begins with it (a lone "！" under a line).</summary>
    static bool Closes(int cp) => cp is '！' or '？' or '。' or '，' or '、' or '；' or '：' or '）' or '」' or '』' or '》' or '】' or '〉' or '…'
        or '!' or '?' or '.' or ',' or ';' or ':' or ')';

    void Place()
    {
        var face = _font.Faces[0];
        var ascent = face.Ascent * face.ScaleFor(_pixelSize);
        var lineHeight = _font.LineHeight(_pixelSize);
        var widest = 0f;
        foreach (var line in _ranges) widest = MathF.Max(widest, Width(line.Start, line.End));
        var box = Settings.MaxWidth > 0 ? Settings.MaxWidth : widest;
        _glyphs.Clear();
        _lines.Clear();
        for (var i = 0; i < _ranges.Count; i++)
        {
            var (start, end) = _ranges[i];
            var width = Width(start, end);
            var x = Settings.Alignment switch
            {
                TextAlignment.Center => (box - width) / 2f,
                TextAlignment.Right => box - width,
                _ => 0f,
            };
            var baseline = -ascent - i * (lineHeight + Settings.LineSpacing);
            for (var k = start; k < end; k++)
            {
                var item = _items[k];
                x += item.Kern;
                if (!item.IsSpace) _glyphs.Add(new PlacedGlyph(item.Face, item.Glyph, new Vector2(x, baseline), item.Color));
                x += item.Advance;
            }
            _lines.Add(new TextLine(this, start, end - start, width));
        }
        var lines = _ranges.Count;
        Size = new Vector2(widest, lines == 0 ? 0f : lines * lineHeight + (lines - 1) * Settings.LineSpacing);
    }

    float Width(int start, int end)
    {
        while (end > start && _items[end - 1].IsSpace) end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += _items[i].Kern + _items[i].Advance;
        return w;
    }

    internal string TextOf(int start, int count)
    {
        _text.Clear();
        for (var i = start; i < start + count && i < _items.Count; i++) _text.Append(char.ConvertFromUtf32(_items[i].Codepoint));
        return _text.ToString();
    }

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF // radicals, CJK punctuation, kana, unified ideographs
            or >= 0xAC00 and <= 0xD7AF // Hangul
            or >= 0xF900 and <= 0xFAFF // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF // full-width forms
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>
    /// Emits the glyph quads under a world matrix: shadow first, then outline, then the glyphs, each colour
    /// multiplied by the tint (a widget's alpha, say). Glyph images are made at the layout's size times
    /// <paramref name="rasterScale"/>, the screen pixels one layout unit covers, so text stays sharp when the
    /// world scales it without being laid out again.
    /// </summary>
    public void Draw(DrawList list, Matrix4x4 world, Color tint, float rasterScale = 1f)
    {
        var rasterPixels = Font.PixelSize(Settings.Size * MathF.Max(rasterScale, 1e-3f));
        var unitsPerPixel = _pixelSize / (float)rasterPixels;
        if (Settings.ShadowColor is { } shadow) Emit(list, world, Settings.ShadowOffset, shadow, tint, rasterPixels, unitsPerPixel);
        if (Settings.OutlineColor is { } outline) EmitOutline(list, world, outline, tint, rasterPixels, unitsPerPixel);
        Emit(list, world, Vector2.Zero, null, tint, rasterPixels, unitsPerPixel);
    }

    /// <summary>
    /// The outline under every glyph: the glyph in the outline's colour moved its width in each of the eight
    /// directions. Where the colour is fully opaque, the eight copies cover what one picture of them laid together
    /// covers, and that picture is drawn instead: a ninth of the blended quads (with a software renderer each is
    /// processor time for every pixel), alike to the eye (filtered once where each copy was filtered before they were
    /// laid together, its edges a little softer). A colour seen through composes eight copies differently from one,
    /// so it keeps the copies, as does an outline wider than the font makes a picture of.
    /// </summary>
    void EmitOutline(DrawList list, Matrix4x4 world, Color outline, Color tint, int rasterPixels, float unitsPerPixel)
    {
        var w = Settings.OutlineWidth;
        var pixels = w / unitsPerPixel;
        var pictured = pixels > 0 && pixels <= Font.WidestOutline;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var placed = _glyphs[i];
            var color = outline.WithAlpha(outline.A * placed.Color.A) * tint;
            if (pictured && color.A >= 1f && _font.GetOutline(placed.Face, placed.GlyphIndex, rasterPixels, pixels) is { Page: { } page } g)
            {
                list.AddRect(page, world, Place(placed, g, Vector2.Zero, unitsPerPixel), g.UV, color);
                continue;
            }
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) EmitGlyph(list, world, placed, new Vector2(dx * w, dy * w), color, rasterPixels, unitsPerPixel);
        }
    }

    void Emit(DrawList list, Matrix4x4 world, Vector2 offset, Color? effect, Color tint, int rasterPixels, float unitsPerPixel)
    {
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var placed = _glyphs[i];
            var color = effect is { } e ? e.WithAlpha(e.A * placed.Color.A) : placed.Color;
            EmitGlyph(list, world, placed, offset, color * tint, rasterPixels, unitsPerPixel);
        }
    }

    void EmitGlyph(DrawList list, Matrix4x4 world, in PlacedGlyph placed, Vector2 offset, Color color, int rasterPixels, float unitsPerPixel)
    {
        var g = _font.GetGlyph(placed.Face, placed.GlyphIndex, rasterPixels);
        if (g.Page is not null) list.AddRect(g.Page, world, Place(placed, g, offset, unitsPerPixel), g.UV, color);
    }

    static RectF Place(in PlacedGlyph placed, in Glyph g, Vector2 offset, float unitsPerPixel) => new(
        placed.Pen.X + g.X0 * unitsPerPixel + offset.X,
        placed.Pen.Y - (g.Y0 + g.Height) * unitsPerPixel + offset.Y,
        g.Width * unitsPerPixel,
        g.Height * unitsPerPixel);
}
