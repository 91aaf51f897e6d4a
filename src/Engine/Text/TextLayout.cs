using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// A text broken into lines and placed, ready to measure or draw. The block's top-left corner is the
/// origin and lines run downward (negative y). Latin breaks at spaces, CJK between any two characters,
/// a word longer than the width between letters, and "\n" always.
/// </summary>
public sealed class TextLayout
{
    readonly Font _font;
    readonly int _pixelSize;
    readonly List<PlacedGlyph> _glyphs;

    TextLayout(Font font, TextSettings settings, int pixelSize, List<TextLine> lines, List<PlacedGlyph> glyphs, Vector2 size)
    {
        _font = font;
        Settings = settings;
        _pixelSize = pixelSize;
        Lines = lines;
        _glyphs = glyphs;
        Size = size;
    }

    public TextSettings Settings { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>Width of the widest line and height of all lines; outline and shadow are not counted.</summary>
    public Vector2 Size { get; }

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

    internal static TextLayout Build(Font font, IReadOnlyList<TextRun> runs, TextSettings settings)
    {
        var px = Font.PixelSize(settings.Size);
        var maxWidth = settings.MaxWidth;
        var lines = new List<List<Item>>();
        var line = new List<Item>();
        var penX = 0f;
        var any = false;
        foreach (var run in runs)
        {
            var color = run.Color ?? settings.Color;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                any = true;
                var cp = rune.Value;
                if (cp == '\n')
                {
                    lines.Add(line);
                    line = [];
                    penX = 0f;
                    continue;
                }
                if (cp < 0x20 && cp != '\t') continue;
                var item = Measure(font, cp == '\t' ? ' ' : cp, px, color, line.Count > 0 ? line[^1] : null);
                var overflows = maxWidth > 0 && !item.IsSpace && line.Count > 0 && penX + item.Kern + item.Advance > maxWidth;
                line.Add(item);
                penX += item.Kern + item.Advance;
                if (overflows)
                {
                    var rest = SplitAtBreak(line);
                    lines.Add(line);
                    line = rest;
                    line[0] = line[0] with { Kern = 0f };
                    penX = line.Sum(i => i.Kern + i.Advance);
                }
            }
        }
        if (any) lines.Add(line);
        return Place(font, settings, px, lines);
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
    /// Cuts an overflowing line (its last item the one that did not fit) at its last break opportunity
    /// and returns what moves to the next line, never empty.
    /// </summary>
    static List<Item> SplitAtBreak(List<Item> line)
    {
        var cut = line.Count - 1;
        for (var k = line.Count - 1; k > 0; k--)
        {
            if (line[k - 1].IsSpace || line[k].IsCjk || line[k - 1].IsCjk)
            {
                cut = k;
                break;
            }
        }
        // Without an opportunity the word is wider than the line: it breaks before the letter that did not fit.
        var rest = line.GetRange(cut, line.Count - cut);
        line.RemoveRange(cut, line.Count - cut);
        while (line.Count > 0 && line[^1].IsSpace) line.RemoveAt(line.Count - 1);
        return rest;
    }

    static TextLayout Place(Font font, TextSettings settings, int px, List<List<Item>> lines)
    {
        var face = font.Faces[0];
        var ascent = face.Ascent * face.ScaleFor(px);
        var lineHeight = font.LineHeight(px);
        var widths = lines.Select(l => Width(l)).ToList();
        var widest = widths.Count == 0 ? 0f : widths.Max();
        var box = settings.MaxWidth > 0 ? settings.MaxWidth : widest;
        var glyphs = new List<PlacedGlyph>();
        var textLines = new List<TextLine>();
        var text = new StringBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            var x = settings.Alignment switch
            {
                TextAlignment.Center => (box - widths[i]) / 2f,
                TextAlignment.Right => box - widths[i],
                _ => 0f,
            };
            var baseline = -ascent - i * (lineHeight + settings.LineSpacing);
            text.Clear();
            foreach (var item in lines[i])
            {
                x += item.Kern;
                if (!item.IsSpace) glyphs.Add(new PlacedGlyph(item.Face, item.Glyph, new Vector2(x, baseline), item.Color));
                x += item.Advance;
                text.Append(char.ConvertFromUtf32(item.Codepoint));
            }
            textLines.Add(new TextLine(text.ToString(), widths[i]));
        }
        var height = lines.Count == 0 ? 0f : lines.Count * lineHeight + (lines.Count - 1) * settings.LineSpacing;
        return new TextLayout(font, settings, px, textLines, glyphs, new Vector2(widest, height));
    }

    static float Width(List<Item> line)
    {
        var end = line.Count;
        while (end > 0 && line[end - 1].IsSpace) end--;
        var w = 0f;
        for (var i = 0; i < end; i++) w += line[i].Kern + line[i].Advance;
        return w;
    }

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF // radicals, CJK punctuation, kana, unified ideographs
            or >= 0xAC00 and <= 0xD7AF // Hangul
            or >= 0xF900 and <= 0xFAFF // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF // full-width forms
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>
    /// Emits the glyph quads under a world matrix: shadow first, then outline, then the glyphs, each
    /// colour multiplied by the tint (a widget's alpha, say).
    /// </summary>
    public void Draw(DrawList list, Matrix4x4 world, Color tint)
    {
        if (Settings.ShadowColor is { } shadow) Emit(list, world, Settings.ShadowOffset, shadow, tint);
        if (Settings.OutlineColor is { } outline)
        {
            var w = Settings.OutlineWidth;
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Emit(list, world, new Vector2(dx * w, dy * w), outline, tint);
        }
        Emit(list, world, Vector2.Zero, null, tint);
    }

    void Emit(DrawList list, Matrix4x4 world, Vector2 offset, Color? effect, Color tint)
    {
        foreach (var placed in _glyphs)
        {
            var g = _font.GetGlyph(placed.Face, placed.GlyphIndex, _pixelSize);
            if (g.Page is null) continue;
            var color = effect is { } e ? e.WithAlpha(e.A * placed.Color.A) : placed.Color;
            var rect = new RectF(placed.Pen.X + g.X0 + offset.X, placed.Pen.Y - g.Y0 - g.Height + offset.Y, g.Width, g.Height);
            list.AddRect(g.Page, world, rect, g.UV, color * tint);
        }
    }
}
