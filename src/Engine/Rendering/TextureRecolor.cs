namespace Engine;

/// <summary>Hue, saturation and value changes baked into cached copies of a texture (the backend has no custom shaders).</summary>
public static class TextureRecolor
{
    const int MaxEntries = 256;

    readonly record struct Key(int TextureId, int Version, int Hue, int Sat, int Val);

    static readonly Dictionary<Key, Texture> Cache = [];
    static readonly Queue<Key> Order = new();

    public static int CachedCount => Cache.Count;

    public static Texture Get(Texture source, float hueShiftDegrees, float saturation, float value)
    {
        // Quantised so that a tween over these values reuses copies instead of making one per frame.
        var key = new Key(source.Id, source.Version, (int)MathF.Round(hueShiftDegrees / 2f), (int)MathF.Round(saturation * 50f), (int)MathF.Round(value * 50f));
        if (Cache.TryGetValue(key, out var hit)) return hit;
        var copy = Recolor(source, key.Hue * 2f, key.Sat / 50f, key.Val / 50f);
        Cache[key] = copy;
        Order.Enqueue(key);
        while (Order.Count > MaxEntries) Cache.Remove(Order.Dequeue());
        return copy;
    }

    public static void Clear()
    {
        Cache.Clear();
        Order.Clear();
    }

    static Texture Recolor(Texture source, float hueShift, float sat, float val)
    {
        var t = new Texture(source.Width, source.Height, source.Name + "(Recolored)") { Filter = source.Filter };
        var src = source.Pixels;
        var dst = t.Pixels;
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
        t.MarkChanged();
        return t;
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
