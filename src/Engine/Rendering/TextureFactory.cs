using System.Numerics;

namespace Engine;

/// <summary>Textures drawn in code: there is no art, so every shape the screens show starts here.</summary>
public static class TextureFactory
{
    static Texture? _white;

    /// <summary>The 1x1 white texture that untextured quads draw with.</summary>
    public static Texture White => _white ??= Solid(Color.White, 1, "White");

    static Texture? _missing;

    /// <summary>
    /// What stands where a picture or a sprite could not be found: a magenta and black checker that no generated art
    /// uses, so the gap is seen on screen (and its name found in the log) instead of leaving an empty hole.
    /// </summary>
    public static Texture Missing => _missing is { IsDestroyed: false } missing ? missing : _missing = Checker(32, 8, new Color(1f, 0f, 0.8f), new Color(0.1f, 0f, 0.1f), "MissingArt");

    static Texture Checker(int size, int square, Color a, Color b, string name)
    {
        var t = new Texture(size, size, name);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            t.SetPixel(x, y, (x / square + y / square) % 2 == 0 ? a : b);
        t.MarkChanged();
        return t;
    }

    public static Texture Solid(Color color, int size = 4, string name = "Solid")
    {
        var t = new Texture(size, size, name);
        t.Fill(color);
        return t;
    }

    /// <summary>A filled rectangle with rounded corners and a soft one-pixel edge.</summary>
    public static Texture RoundedRect(int width, int height, float radius, Color color, string name = "RoundedRect")
    {
        var t = new Texture(width, height, name);
        radius = System.Math.Clamp(radius, 0, System.Math.Min(width, height) / 2f);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var cx = System.Math.Clamp(px, radius, width - radius);
            var cy = System.Math.Clamp(py, radius, height - radius);
            var d = Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));
            var coverage = System.Math.Clamp(radius - d + 0.5f, 0f, 1f);
            if (radius <= 0) coverage = 1f;
            t.SetPixel(x, y, color.WithAlpha(color.A * coverage));
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A vertical gradient from the top colour to the bottom one.</summary>
    public static Texture Gradient(int width, int height, Color top, Color bottom, string name = "Gradient")
    {
        var t = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, height == 1 ? 0 : y / (float)(height - 1));
            for (var x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.MarkChanged();
        return t;
    }

    public static Texture Circle(int diameter, Color color, string name = "Circle") =>
        RoundedRect(diameter, diameter, diameter / 2f, color, name);
}
