using System.Numerics;
using Engine;

namespace Skeletons;

/// <summary>
/// An atlas picture placed on a bone: centred at (<see cref="X"/>, <see cref="Y"/>) in the bone's space, turned and
/// scaled, drawn <see cref="Width"/> by <see cref="Height"/> skeleton units.
/// </summary>
public sealed class RegionAttachment
{
    readonly Vector2[] _corners = new Vector2[4];
    bool _materialDetached;

    public RegionAttachment(string name, AtlasRegion region, float x = 0, float y = 0, float rotation = 0,
        float scaleX = 1, float scaleY = 1, float width = 0, float height = 0)
    {
        Name = name;
        Region = region;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = width > 0 ? width : region.OriginalWidth;
        Height = height > 0 ? height : region.OriginalHeight;
        var rect = region.TrimmedRect(Width, Height);
        var r = rotation * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(r), MathF.Sin(r));
        Span<Vector2> local = [new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y)];
        for (var i = 0; i < 4; i++)
        {
            var p = local[i] * new Vector2(scaleX, scaleY);
            _corners[i] = new Vector2(p.X * cos - p.Y * sin + x, p.X * sin + p.Y * cos + y);
        }
    }

    public string Name { get; }

    public AtlasRegion Region { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Width { get; }

    public float Height { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The page's material, or null once the page is disposed or the attachment let go of it.</summary>
    public Material? Material => _materialDetached ? null : Region.Page.Material;

    /// <summary>Lets go of the page material, for a figure being torn down that must not keep the atlas alive.</summary>
    public void DetachMaterial() => _materialDetached = true;

    /// <summary>Texture coordinates in the same corner order as <see cref="ComputeWorldVertices"/>.</summary>
    public ReadOnlySpan<Vector2> UVs => Region.UVs;

    /// <summary>Writes the four corners in skeleton space, in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void ComputeWorldVertices(Bone bone, Span<Vector2> corners)
    {
        for (var i = 0; i < 4; i++) corners[i] = bone.LocalToWorld(_corners[i]);
    }

    public override string ToString() => Name;
}
