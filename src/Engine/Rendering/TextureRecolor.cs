namespace Engine;

/// <summary>
/// Hue, saturation and value changes painted into a copy of a texture (the backend has no custom shaders). The owner
/// keeps the copy while it needs it, so a tween over these values paints over one copy instead of making one per
/// step, and gives it back when done, for the next owner. Main thread only.
/// </summary>
public static class TextureRecolor
{
    /// <summary>What a copy was painted from: the source as it was and the quantised values.</summary>
    public readonly record struct Key(int TextureId, int Version, int Hue, int Sat, int Val);

    /// <summary>
    /// The source recoloured, in <paramref name="copy"/>: made when there is none of the source's size, painted
    /// again only when the source or the quantised values changed since <paramref name="paintedFor"/>.
    /// </summary>
    public static Texture Paint(Texture source, float hueShiftDegrees, float saturation, float value, ref Texture? copy, ref Key paintedFor)
    {
        // Quantised so that a tween over these values repaints only when the result can differ visibly.
        var key = new Key(source.Id, source.Version, (int)MathF.Round(hueShiftDegrees / 2f), (int)MathF.Round(saturation * 50f), (int)MathF.Round(value * 50f));
        if (key is { Hue: 0, Sat: 50, Val: 50 }) return source;
        if (copy is not null && paintedFor == key) return copy;
        if (copy is null || copy.Width != source.Width || copy.Height != source.Height)
        {
            GiveBack(ref copy);
            copy = TakeSpare(source.Width, source.Height) ?? new Texture(source.Width, source.Height, "Recolored");
        }
        copy.Filter = source.Filter;
        if (key.Hue == 0 && key.Sat == 50) Brighten(source.Pixels, copy.Pixels, key.Val / 50f);
        else Recolor(source.Pixels, copy.Pixels, key.Hue * 2f, key.Sat / 50f, key.Val / 50f);
        copy.MarkChanged();
        paintedFor = key;
        return copy;
    }

    /// <summary>
    /// Keeps a copy its owner no longer draws (its values went back to none) for the next owner that needs one of
    /// its size: fighters flash one after another, so a few copies serve a whole battle.
    /// </summary>
    public static void GiveBack(ref Texture? copy)
    {
        if (copy is not null && Spares.Count < MaxSpares) Spares.Add(copy);
        copy = null;
    }

    const int MaxSpares = 16;

    static readonly List<Texture> Spares = [];

    static Texture? TakeSpare(int width, int height)
    {
        for (var i = Spares.Count - 1; i >= 0; i--)
        {
            var spare = Spares[i];
            if (spare.Width != width || spare.Height != height) continue;
            Spares.RemoveAt(i);
            return spare;
        }
        return null;
    }

    /// <summary>
    /// A value change alone: each pixel's channels scale together, so the brightest reaches at most full value
    /// and hue and saturation stay as they were.
    /// </summary>
    static void Brighten(byte[] src, byte[] dst, float val)
    {
        // A pixel's scale hangs on its brightest channel alone: worked out once for each of its 256 values rather
        // than with a division at every pixel of a fighter's sheet, at every step of a flash.
        Span<float> scales = stackalloc float[256];
        scales[0] = 0f;
        for (var max = 1; max < 256; max++) scales[max] = MathF.Min(System.Math.Max(val, 0f), 255f / max);
        for (var i = 0; i < src.Length; i += 4)
        {
            int r = src[i], g = src[i + 1], b = src[i + 2];
            var scale = scales[System.Math.Max(r, System.Math.Max(g, b))];
            dst[i] = (byte)(r * scale + 0.5f);
            dst[i + 1] = (byte)(g * scale + 0.5f);
            dst[i + 2] = (byte)(b * scale + 0.5f);
            dst[i + 3] = src[i + 3];
        }
    }

    static void Recolor(byte[] src, byte[] dst, float hueShift, float sat, float val)
    {
        for (var i = 0; i < src.Length; i += 4)
        {
            ToHsv(src[i] / 255f, src[i + 1] / 255f, src[i + 2] / 255f, out var h, out var s, out var v);
            h = (h + hueShift / 360f) % 1f;
            if (h < 0) h += 1f;
            var (r, g, b, _) = Color.FromHsv(h, System.Math.Clamp(s * sat, 0f, 1f), System.Math.Clamp(v * val, 0f, 1f));
            dst[i] = (byte)(r * 255f + 0.5f);
            dst[i + 1] = (byte)(g * 255f + 0.5f);
            dst[i + 2] = (byte)(b * 255f + 0.5f);
            dst[i + 3] = src[i + 3];
        }
    }

    static void ToHsv(float r, float g, float b, out float h, out float s, out float v)
    {
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        v = max;
        s = max <= 0 ? 0 : d / max;
        if (d <= 0) h = 0;
        else if (max == r) h = ((g - b) / d % 6f) / 6f;
        else if (max == g) h = ((b - r) / d + 2f) / 6f;
        else h = ((r - g) / d + 4f) / 6f;
        if (h < 0) h += 1f;
    }
}
