namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// A picture drawn with anti-aliased shapes, each given by its signed distance (negative inside, in pixels) over a
/// bounding box, painted over what is there. Coordinates are pixels from the top-left corner. Pure arithmetic on
/// floats, so the same calls give the same bytes on every run.
/// </summary>
public sealed class Canvas
{
    readonly float[] _rgba;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the colour where the distance is negative, with a one-pixel soft edge, inside the box only.</summary>
    public Canvas Shape(float x0, float y0, float x1, float y1, Func<float, float, float> distance, Color color)
    {
        var left = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var right = Math.Min(Width, (int)MathF.Ceiling(x1) + 1);
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
        {
            var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
            if (coverage > 0) Blend(x, y, color, coverage);
        }
        return this;
    }

    /// <summary>Paints each pixel of the box with the colour the function gives for it (alpha included).</summary>
    public Canvas Paint(int x0, int y0, int x1, int y1, Func<int, int, Color> color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            Blend(x, y, color(x, y), 1f);
        return this;
    }

    public Canvas Fill(Color color) => Paint(0, 0, Width, Height, (_, _) => color);

    public Canvas VerticalGradient(float y0, float y1, Color top, Color bottom) =>
        Paint(0, (int)y0, Width, (int)MathF.Ceiling(y1), (_, y) => Color.Lerp(top, bottom, Math.Clamp((y - y0) / Math.Max(1f, y1 - y0), 0, 1)));

    public Canvas RoundRect(float x, float y, float w, float h, float radius, Color color) =>
        Shape(x, y, x + w, y + h, (px, py) => Sdf.RoundRect(px, py, x, y, w, h, radius), color);

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide inside its edge.</summary>
    public Canvas RoundRectOutline(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        Shape(x, y, x + w, y + h, (px, py) =>
        {
            var d = Sdf.RoundRect(px, py, x, y, w, h, radius);
            return Math.Max(d, -d - thickness);
        }, color);

    public Canvas Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (px, py) => Vector2.Distance(new(px, py), new(cx, cy)) - r, color);

    public Canvas Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (px, py) => MathF.Abs(Vector2.Distance(new(px, py), new(cx, cy)) - r + thickness / 2) - thickness / 2, color);

    public Canvas Line(float ax, float ay, float bx, float by, float width, Color color) =>
        Shape(Math.Min(ax, bx) - width, Math.Min(ay, by) - width, Math.Max(ax, bx) + width, Math.Max(ay, by) + width,
            (px, py) => Sdf.Segment(px, py, ax, ay, bx, by) - width / 2, color);

    public Canvas Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        var minX = points.Min(p => p.X);
        var minY = points.Min(p => p.Y);
        var maxX = points.Max(p => p.X);
        var maxY = points.Max(p => p.Y);
        return Shape(minX, minY, maxX, maxY, (px, py) => Sdf.Polygon(px, py, points), color);
    }

    /// <summary>A star of <paramref name="points"/> tips between the outer and inner radius, one tip straight up.</summary>
    public Canvas Star(float cx, float cy, float outer, float inner, int points, Color color) => Polygon(StarPoints(cx, cy, outer, inner, points), color);

    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return corners;
    }

    /// <summary>Text in the kit's pixel font, its top-left corner at (x, y), each font pixel <paramref name="scale"/> pixels.</summary>
    public Canvas Text(string text, float x, float y, float scale, Color color)
    {
        foreach (var (gx, gy) in PixelFont.Pixels(text))
            Shape(x + gx * scale, y + gy * scale, x + (gx + 1) * scale, y + (gy + 1) * scale,
                (px, py) => Sdf.RoundRect(px, py, x + gx * scale, y + gy * scale, scale, scale, 0), color);
        return this;
    }

    /// <summary>Text centred on (cx, cy), with a dark outline so it reads on any colour.</summary>
    public Canvas Caption(string text, float cx, float cy, float scale, Color color)
    {
        var x = cx - PixelFont.Width(text) * scale / 2;
        var y = cy - PixelFont.Height * scale / 2;
        var shadow = new Color(0.05f, 0.04f, 0.08f, 0.85f);
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) }) Text(text, x + dx * scale / 2, y + dy * scale / 2, scale, shadow);
        return Text(text, x, y, scale, color);
    }

    /// <summary>
    /// Words in the game's own font, the one its labels use (so Chinese reads as on the screens), centred on
    /// (cx, cy) at the pixel size, with a dark outline; nothing is drawn when the font cannot be had (logged).
    /// </summary>
    public Canvas Words(string text, float cx, float cy, float pixelSize, Color color)
    {
        if ((WordsFont ?? Font.Default) is not { } font)
        {
            Log.Error("Art", $"no font for the words \"{text}\"");
            return this;
        }
        var (glyphs, pen) = Lay(font, text, pixelSize);
        var left = cx - pen / 2;
        // The em box is centred: the baseline sits about a third of the size below the middle.
        var baseline = cy + pixelSize * 0.35f;
        var shadow = new Color(0.05f, 0.04f, 0.08f, 0.85f);
        foreach (var (dx, dy, tone) in new[] { (-1, 0, shadow), (1, 0, shadow), (0, -1, shadow), (0, 1, shadow), (0, 0, color) })
            foreach (var (coverage, gx, gy, w, h) in glyphs)
                for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    int px = (int)left + gx + x + dx, py = (int)baseline + gy + y + dy;
                    if (px >= 0 && py >= 0 && px < Width && py < Height && coverage[y * w + x] > 0) Blend(px, py, tone, coverage[y * w + x] / 255f);
                }
        return this;
    }

    /// <summary>The width the words take in the game's font at the pixel size; 0 without the font.</summary>
    public static int WordsWidth(string text, float pixelSize) => (WordsFont ?? Font.Default) is { } font ? (int)MathF.Ceiling(Lay(font, text, pixelSize).Width) : 0;

    /// <summary>The font of the words: the shipped faces of the assets folder the kit makes its pieces from, else the game's own.</summary>
    public static Font? WordsFont { get; set; }

    /// <summary>Each glyph's coverage and box from the pen's start on the baseline, and the pen's end.</summary>
    static (List<(byte[] Coverage, int X, int Y, int W, int H)> Glyphs, float Width) Lay(Font font, string text, float pixelSize)
    {
        var glyphs = new List<(byte[] Coverage, int X, int Y, int W, int H)>();
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var face = font.Faces.FirstOrDefault(f => f.GlyphIndex(rune.Value) != 0) ?? font.Faces[0];
            var glyph = face.GlyphIndex(rune.Value);
            var scale = face.ScaleFor(pixelSize);
            var coverage = face.Rasterize(glyph, scale, out var x0, out var y0, out var w, out var h);
            glyphs.Add((coverage, (int)MathF.Round(pen) + x0, y0, w, h));
            pen += face.Advance(glyph) * scale;
        }
        return (glyphs, pen);
    }

    /// <summary>Copies another canvas onto this one at (x, y), over what is there.</summary>
    public Canvas Draw(Canvas other, int x, int y)
    {
        for (var sy = 0; sy < other.Height; sy++)
        for (var sx = 0; sx < other.Width; sx++)
        {
            var tx = x + sx;
            var ty = y + sy;
            if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
            var i = (sy * other.Width + sx) * 4;
            Blend(tx, ty, new Color(other._rgba[i], other._rgba[i + 1], other._rgba[i + 2], other._rgba[i + 3]), 1f);
        }
        return this;
    }

    public Color Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Straight-alpha "over" compositing of the colour at the given coverage.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0) return;
        var below = _rgba[i + 3] * (1 - a);
        var outA = a + below;
        _rgba[i] = (c.R * a + _rgba[i] * below) / outA;
        _rgba[i + 1] = (c.G * a + _rgba[i + 1] * below) / outA;
        _rgba[i + 2] = (c.B * a + _rgba[i + 2] * below) / outA;
        _rgba[i + 3] = outA;
    }

    /// <summary>Adds light: the colour times its alpha is added to what is there (glows, sparks).</summary>
    public void Add(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var a = Math.Clamp(c.A, 0, 1);
        _rgba[i] = Math.Min(1, _rgba[i] + c.R * a);
        _rgba[i + 1] = Math.Min(1, _rgba[i + 1] + c.G * a);
        _rgba[i + 2] = Math.Min(1, _rgba[i + 2] + c.B * a);
        _rgba[i + 3] = Math.Min(1, _rgba[i + 3] + a);
    }

    /// <summary>A soft round glow added over (cx, cy), strongest at the centre.</summary>
    public Canvas Glow(float cx, float cy, float r, Color color)
    {
        for (var y = Math.Max(0, (int)(cy - r)); y < Math.Min(Height, (int)(cy + r) + 1); y++)
        for (var x = Math.Max(0, (int)(cx - r)); x < Math.Min(Width, (int)(cx + r) + 1); x++)
        {
            var t = 1 - Vector2.Distance(new(x + 0.5f, y + 0.5f), new(cx, cy)) / r;
            if (t > 0) Add(x, y, color.WithAlpha(color.A * t * t));
        }
        return this;
    }

    public Texture ToTexture(string name)
    {
        var t = new Texture(Width, Height, name);
        for (var i = 0; i < _rgba.Length; i++) t.Pixels[i] = (byte)MathF.Round(Math.Clamp(_rgba[i], 0, 1) * 255);
        t.MarkChanged();
        return t;
    }

    public byte[] ToPng(string name)
    {
        var texture = ToTexture(name);
        var png = texture.EncodePng();
        EngineObject.DestroyImmediate(texture);
        return png;
    }
}
