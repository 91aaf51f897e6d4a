using System.Numerics;
using Engine;

namespace Skeletons;

/// <summary>Draws one atlas region, its original size in world units, centred on its object and tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public AtlasRegion? Region { get; set; }

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public override void Render(DrawList list, Camera camera)
    {
        if (Region is not { Page.Material: { } material } region) return;
        var rect = region.TrimmedRect(region.OriginalWidth, region.OriginalHeight);
        var world = Transform.LocalToWorld;
        var color = material.Apply(Color);
        var uvs = region.UVs;
        Span<Vector2> corners = [new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y)];
        Span<Vertex> v = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++) v[i] = new Vertex(Vector3.Transform(new Vector3(corners[i], 0), world), color, uvs[i]);
        list.AddQuad(material.ResolveTexture(), v[0], v[1], v[2], v[3], Blend);
    }
}
