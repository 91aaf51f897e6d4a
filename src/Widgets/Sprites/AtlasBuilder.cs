using Engine;

namespace Widgets;

/// <summary>
/// Packs pictures into one atlas texture, in rows of falling height. Each picture gets a one-pixel frame of
/// its own edge pixels, so filtering at its edges never blends in a neighbour or empty space.
/// </summary>
public sealed class AtlasBuilder(string name)
{
    const int Padding = 1;

    readonly List<(string Name, Texture Picture, SpriteBorder Border)> _pictures = [];

    public AtlasBuilder Add(string spriteName, Texture picture, SpriteBorder border = default)
    {
        var at = _pictures.FindIndex(p => p.Name == spriteName);
        if (at >= 0)
        {
            Log.Warning("Widgets", $"atlas '{name}' gets sprite '{spriteName}' twice; the later picture wins");
            _pictures.RemoveAt(at);
        }
        _pictures.Add((spriteName, picture, border));
        return this;
    }

    public Atlas Build()
    {
        var order = _pictures.OrderByDescending(p => p.Picture.Height).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(p => (p.Picture.Width + Padding * 2) * (p.Picture.Height + Padding * 2));
        var widest = order.Count == 0 ? 1 : order.Max(p => p.Picture.Width + Padding * 2);
        var width = System.Math.Max(widest, NextPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(area))));
        var placed = new List<(int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var p in order)
        {
            var w = p.Picture.Width + Padding * 2;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            placed.Add((x + Padding, y + Padding));
            x += w;
            rowHeight = System.Math.Max(rowHeight, p.Picture.Height + Padding * 2);
        }
        var height = System.Math.Max(1, y + rowHeight);
        var texture = new Texture(width, height, name);
        var sprites = new List<AtlasSprite>();
        for (var i = 0; i < order.Count; i++)
        {
            var (pic, at) = (order[i].Picture, placed[i]);
            for (var row = -Padding; row < pic.Height + Padding; row++)
            {
                var source = System.Math.Clamp(row, 0, pic.Height - 1) * pic.Width * 4;
                var target = ((at.Y + row) * width + at.X) * 4;
                Buffer.BlockCopy(pic.Pixels, source, texture.Pixels, target, pic.Width * 4);
                Buffer.BlockCopy(pic.Pixels, source, texture.Pixels, target - 4, 4);
                Buffer.BlockCopy(pic.Pixels, source + (pic.Width - 1) * 4, texture.Pixels, target + pic.Width * 4, 4);
            }
            sprites.Add(new AtlasSprite(order[i].Name, at.X, at.Y, pic.Width, pic.Height, order[i].Border));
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
