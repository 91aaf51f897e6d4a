using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Draws one widget's geometry, given in the widget's local space, into the frame's draw list.</summary>
public sealed class WidgetPainter
{
    Vertex[] _scratch = new Vertex[64];

    public DrawList List { get; private set; } = null!;

    /// <summary>Widget space to world space.</summary>
    public Matrix4x4 World { get; private set; }

    /// <summary>The widget's colour with its final alpha: what untinted geometry is drawn in.</summary>
    public Color Tint { get; private set; }

    internal void Begin(DrawList list, Matrix4x4 world, Color tint)
    {
        List = list;
        World = world;
        Tint = tint;
    }

    public void Quad(Texture? texture, RectF local, RectF uv) => Quad(texture, local, uv, Tint);

    public void Quad(Texture? texture, RectF local, RectF uv, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        List.AddRect(texture, World, local, uv, color);
    }

    /// <summary>A fan or strip of triangles; each vertex carries a local position and a UV.</summary>
    public void Triangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        if (_scratch.Length < positions.Length) _scratch = new Vertex[positions.Length * 2];
        for (var i = 0; i < positions.Length; i++)
            _scratch[i] = new Vertex(Vector3.Transform(new Vector3(positions[i], 0), World), Tint, uvs[i]);
        List.AddMesh(texture, _scratch.AsSpan(0, positions.Length), indices);
    }
}
