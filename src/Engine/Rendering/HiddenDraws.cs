using System.Numerics;

namespace Engine;

/// <summary>
/// Marks, once a frame is recorded, what a backend need not draw for the same picture: in each pass, everything
/// under the last opaque quad that covers the whole pass, and the batches that replace their pixels rather than
/// blend them. With a software renderer every pixel drawn is processor time, and a full-screen opaque background
/// drawn over a cleared screen costs two screens of pixels for nothing.
/// </summary>
static class HiddenDraws
{
    public static void Mark(DrawList list)
    {
        for (var b = 0; b < list.Batches.Count; b++)
        {
            var batch = list.Batches[b];
            if (batch.Blend == BlendMode.Alpha && OpaqueVertices(list, batch) && batch.Texture.IsOpaque) list.SetOpaque(b);
        }
        foreach (var pass in list.Passes)
        {
            for (var b = pass.FirstBatch + pass.BatchCount - 1; b >= pass.FirstBatch; b--)
            {
                var batch = list.Batches[b];
                if (!batch.Opaque || batch.Clip is not null) continue;
                if (LastCoveringQuad(list, batch, pass.ViewProjection) is not { } start) continue;
                pass.FirstShownIndex = start;
                pass.ClearHidden = true;
                break;
            }
        }
    }

    static bool OpaqueVertices(DrawList list, in DrawBatch batch)
    {
        var indices = list.Indices.Slice(batch.IndexStart, batch.IndexCount);
        foreach (var i in indices)
            if (list.Vertices[i].Color.A < 1f) return false;
        return true;
    }

    /// <summary>The first index of the batch's last quad that covers the whole of clip space, or null.</summary>
    static int? LastCoveringQuad(DrawList list, in DrawBatch batch, Matrix4x4 viewProjection)
    {
        var indices = list.Indices;
        for (var k = batch.IndexStart + batch.IndexCount - 6; k >= batch.IndexStart; k -= 6)
        {
            var v = indices[k];
            // Quads are recorded as (v, v+1, v+2) and (v, v+2, v+3); other meshes are not looked into.
            if (indices[k + 1] != v + 1 || indices[k + 2] != v + 2 || indices[k + 3] != v || indices[k + 4] != v + 2 || indices[k + 5] != v + 3) continue;
            if (CoversClipSpace(list.Vertices.Slice(v, 4), viewProjection)) return k;
        }
        return null;
    }

    /// <summary>True for a quad whose corners, projected, form an axis-aligned rectangle holding all of -1..1.</summary>
    static bool CoversClipSpace(ReadOnlySpan<Vertex> quad, Matrix4x4 viewProjection)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var c = Vector4.Transform(new Vector4(quad[i].Position, 1f), viewProjection);
            if (c.W <= 0f) return false;
            p[i] = new Vector2(c.X / c.W, c.Y / c.W);
        }
        var min = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        var max = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        if (min.X > -1f || min.Y > -1f || max.X < 1f || max.Y < 1f) return false;
        // Each corner of the quad on its own corner of that rectangle.
        var tolerance = (max - min) * 1e-4f;
        var corners = 0;
        foreach (var q in p)
        {
            var x = Near(q.X, min.X, tolerance.X) ? 0 : Near(q.X, max.X, tolerance.X) ? 1 : -1;
            var y = Near(q.Y, min.Y, tolerance.Y) ? 0 : Near(q.Y, max.Y, tolerance.Y) ? 2 : -1;
            if (x < 0 || y < 0) return false;
            corners |= 1 << (x + y);
        }
        return corners == 0b1111;
    }

    static bool Near(float a, float b, float tolerance) => MathF.Abs(a - b) <= tolerance;
}
