namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>A click blocker's triangles: the slab's corners and its hole's corners at two depths.</summary>
public sealed record GuidanceMesh(Vector3[] Vertices, int[] Triangles)
{
    /// <summary>The slab's extent in the x-y plane.</summary>
    public Engine.RectF Bounds
    {
        get
        {
            var min = new Vector2(Vertices.Min(v => v.X), Vertices.Min(v => v.Y));
            var max = new Vector2(Vertices.Max(v => v.X), Vertices.Max(v => v.Y));
            return Engine.RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Whether the point falls on a triangle seen along the view axis (edge-on walls cover nothing).</summary>
    public bool Covers(Vector2 p)
    {
        for (var t = 0; t + 2 < Triangles.Length; t += 3)
        {
            var (a, b, c) = (Flat(Triangles[t]), Flat(Triangles[t + 1]), Flat(Triangles[t + 2]));
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-3f) continue;
            var (u, v, w) = (Cross(b - a, p - a), Cross(c - b, p - b), Cross(a - c, p - c));
            if (area > 0 ? u >= 0 && v >= 0 && w >= 0 : u <= 0 && v <= 0 && w <= 0) return true;
        }
        return false;
    }

    Vector2 Flat(int i) => new(Vertices[i].X, Vertices[i].Y);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

public sealed partial class Squander
{
    static readonly int[] SlabTriangles =
    [
        0, 4, 5, 0, 5, 1, 1, 5, 6, 1, 6, 2, 0, 5, 1, 2, 6, 7, 2, 7, 3, 3, 7, 4, 3, 4, 0,
        8, 12, 13, 8, 13, 9, 9, 13, 14, 9, 14, 10, 8, 13, 9, 10, 14, 15, 10, 15, 11, 11, 15, 12, 11, 12, 8,
        3, 2, 10, 3, 10, 11, 2, 1, 9, 2, 9, 10, 1, 0, 8, 1, 8, 9, 0, 3, 11, 0, 11, 8,
        7, 6, 14, 7, 14, 15, 6, 5, 13, 6, 13, 14, 5, 4, 12, 5, 12, 13, 4, 7, 15, 4, 15, 12,
    ];

    /// <summary>
    /// The mask slab of half sizes <paramref name="w"/> x <paramref name="h"/> with a hole of half sizes
    /// <paramref name="vW"/> x <paramref name="vH"/> at <paramref name="p"/>; in half mode the slab covers only x >= 0.
    /// Its two repeated triangles are kept: the mesh serves only as a click blocker.
    /// </summary>
    public static GuidanceMesh CreateMesh(bool half, float w, float h, Vector2 p, float vW, float vH)
    {
        var left = half ? 0 : -w;
        var x0 = Math.Clamp(p.X - vW, left, w);
        var x1 = Math.Clamp(p.X + vW, -w, w);
        var y0 = Math.Clamp(p.Y - vH, -h, h);
        var y1 = Math.Clamp(p.Y + vH, -h, h);
        Vector2[] corners = [new(left, -h), new(w, -h), new(w, h), new(left, h), new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        var vertices = new Vector3[16];
        for (var k = 0; k < 8; k++)
        {
            vertices[k] = new Vector3(corners[k], 0);
            vertices[k + 8] = new Vector3(corners[k], 1);
        }
        return new GuidanceMesh(vertices, (int[])SlabTriangles.Clone());
    }
}
