using Engine;

/// <summary>
/// The picture shown where a texture could not be loaded: a magenta and black checker that no generated art uses,
/// so a missing name is seen on screen (and found in the log) instead of leaving an empty hole.
/// </summary>
public static class MissingArt
{
    const int Size = 32;

    static Texture? _picture;

    public static Texture Picture => _picture is { IsDestroyed: false } picture ? picture : _picture = Make();

    static Texture Make()
    {
        var t = new Texture(Size, Size, "MissingArt");
        var magenta = new Color(1f, 0f, 0.8f);
        var dark = new Color(0.1f, 0f, 0.1f);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            t.SetPixel(x, y, (x / 8 + y / 8) % 2 == 0 ? magenta : dark);
        t.MarkChanged();
        return t;
    }
}
