using Engine;

namespace Widgets;

/// <summary>
/// Packs pictures into one atlas texture, in rows of falling height. Each picture gets a one-pixel frame of
/// its own edge pixels, so filtering at its edges never blends in a neighbour or empty space.
/// </summary>
public sealed class AtlasBuilder(string name)
{
    const int Padding = 1;

    // Plain classes and loops rather than tuples and queries: the runtime compiles its collections and sorts over a
    // value type anew in every process, and the login screen's atlas is packed before its first frame.
    sealed record Piece(string Name, Texture Picture, SpriteBorder Border);

    readonly List<Piece> _pictures = [];

    public AtlasBuilder Add(string spriteName, Texture picture, SpriteBorder border = default)
    {
        var at = _pictures.FindIndex(p => p.Name == spriteName);
        if (at >= 0)
        {
            Log.Warning("Widgets", $"atlas '{name}' gets sprite '{spriteName}' twice; the later picture wins");
            _pictures.RemoveAt(at);
        }
        _pictures.Add(new Piece(spriteName, picture, border));
        return this;
    }

    public Atlas Build()
    {
        // Tallest first, then by name: the names are distinct, so the packing is always the same.
        var order = new List<Piece>(_pictures);
        order.Sort((a, b) => a.Picture.Height != b.Picture.Height ? b.Picture.Height.CompareTo(a.Picture.Height) : string.CompareOrdinal(a.Name, b.Name));
        int area = 0, widest = 1;
        foreach (var p in order)
        {
            area += (p.Picture.Width + Padding * 2) * (p.Picture.Height + Padding * 2);
            widest = System.Math.Max(widest, p.Picture.Width + Padding * 2);
        }
        var width = System.Math.Max(widest, NextPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(area))));
        var (placedX, placedY) = (new int[order.Count], new int[order.Count]);
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var p = order[i];
            var w = p.Picture.Width + Padding * 2;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            (placedX[i], placedY[i]) = (x + Padding, y + Padding);
            x += w;
            rowHeight = System.Math.Max(rowHeight, p.Picture.Height + Padding * 2);
        }
        var height = System.Math.Max(1, y + rowHeight);
        var texture = new Texture(width, height, name);
        var sprites = new List<AtlasSprite>();
        for (var i = 0; i < order.Count; i++)
        {
            var (pic, atX, atY) = (order[i].Picture, placedX[i], placedY[i]);
            for (var row = -Padding; row < pic.Height + Padding; row++)
            {
                var source = System.Math.Clamp(row, 0, pic.Height - 1) * pic.Width * 4;
                var target = ((atY + row) * width + atX) * 4;
                Buffer.BlockCopy(pic.Pixels, source, texture.Pixels, target, pic.Width * 4);
                Buffer.BlockCopy(pic.Pixels, source, texture.Pixels, target - 4, 4);
                Buffer.BlockCopy(pic.Pixels, source + (pic.Width - 1) * 4, texture.Pixels, target + pic.Width * 4, 4);
            }
            sprites.Add(new AtlasSprite(order[i].Name, atX, atY, pic.Width, pic.Height, order[i].Border));
        }
        texture.MarkChanged();
        return new Atlas(name, texture, sprites);
    }

    static int NextPowerOfTwo(int v)
    {
        var p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
