using System.Numerics;
using Engine;

namespace Skeletons;

/// <summary>
/// A named picture on an atlas page. <see cref="Width"/> and <see cref="Height"/> are the stored picture upright;
/// a rotated one lies in the page turned a quarter clockwise. Transparent margins trimmed from the original picture
/// are given by the offset (left and bottom margins) and the original size.
/// </summary>
public sealed class AtlasRegion
{
    readonly Vector2[] _uvs = new Vector2[4];

    public AtlasRegion(AtlasPage page, string name, int x, int y, int width, int height, bool rotated = false,
        int offsetX = 0, int offsetY = 0, int originalWidth = 0, int originalHeight = 0)
    {
        Page = page;
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Rotated = rotated;
        OffsetX = offsetX;
        OffsetY = offsetY;
        OriginalWidth = originalWidth > 0 ? originalWidth : width;
        OriginalHeight = originalHeight > 0 ? originalHeight : height;

        float pw = page.Width, ph = page.Height;
        var u = x / pw;
        var v = y / ph;
        var u2 = (x + (rotated ? height : width)) / pw;
        var v2 = (y + (rotated ? width : height)) / ph;
        // Corners bottom-left, top-left, top-right, bottom-right of the upright picture; v = 0 is the page's top row.
        if (rotated)
        {
            _uvs[0] = new(u, v);
            _uvs[1] = new(u2, v);
            _uvs[2] = new(u2, v2);
            _uvs[3] = new(u, v2);
        }
        else
        {
            _uvs[0] = new(u, v2);
            _uvs[1] = new(u, v);
            _uvs[2] = new(u2, v);
            _uvs[3] = new(u2, v2);
        }
    }

    public AtlasPage Page { get; }

    public string Name { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public bool Rotated { get; }

    public int OffsetX { get; }

    public int OffsetY { get; }

    public int OriginalWidth { get; }

    public int OriginalHeight { get; }

    /// <summary>Texture coordinates of the corners bottom-left, top-left, top-right, bottom-right.</summary>
    public ReadOnlySpan<Vector2> UVs => _uvs;

    /// <summary>Where the stored picture lies when the whole original picture is drawn at this size around the origin.</summary>
    public RectF TrimmedRect(float width, float height)
    {
        var sx = width / OriginalWidth;
        var sy = height / OriginalHeight;
        return new RectF(-width / 2f + OffsetX * sx, -height / 2f + OffsetY * sy, Width * sx, Height * sy);
    }

    public override string ToString() => Name;
}
