using System.Numerics;

namespace Engine;

/// <summary>
/// Puts together, once a frame is recorded, a pass's batches of one texture, blend and clip where that changes no
/// pixel: a batch moves back beside an earlier one like it when nothing drawn between them comes near its triangles,
/// so it would have been drawn over nothing of theirs. Fighters of one kind and their effects, or a list's icons
/// and labels, then cost one draw each: with a software renderer each draw is a change of state and a set-up of its
/// own, whatever its size.
/// </summary>
static class SameTextureBatches
{
    // How many batches back one looks for its like: a frame's passes hold tens of them.
    const int Reach = 32;
    // Pixels between two boxes still counted as touching, for the edges' rounding.
    const float Margin = 2f;

    // Reused from frame to frame; recording happens on the main thread only.
    static RectF[] _bounds = new RectF[64];
    static int[] _order = new int[64];
    static int[] _indices = new int[6144];
    static readonly ValueList<DrawBatch> Grouped = new(64);

    public static void Group(DrawList list)
    {
        var batches = list.Batches;
        var count = batches.Count;
        if (count < 3) return;
        if (_bounds.Length < count)
        {
            _bounds = new RectF[count * 2];
            _order = new int[count * 2];
        }
        var placed = 0;
        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            var passStart = placed;
            for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++)
            {
                _bounds[b] = Bounds(list, batches[b], pass);
                var at = placed;
                for (var k = placed - 1; k >= passStart && placed - k <= Reach; k--)
                {
                    var other = batches[_order[k]];
                    if (other.Texture == batches[b].Texture && other.Blend == batches[b].Blend && other.Clip == batches[b].Clip)
                    {
                        at = k + 1;
                        break;
                    }
                    if (_bounds[_order[k]].Overlaps(_bounds[b])) break;
                }
                Array.Copy(_order, at, _order, at + 1, placed - at);
                _order[at] = b;
                placed++;
            }
        }
        Rewrite(list, count);
    }

    /// <summary>The batches in their new order, those of one state that now follow each other as one.</summary>
    static void Rewrite(DrawList list, int count)
    {
        var batches = list.Batches;
        var indices = list.Indices;
        if (_indices.Length < indices.Length) _indices = new int[System.Math.Max(indices.Length, _indices.Length * 2)];
        Grouped.Clear();
        var written = 0;
        var next = 0;
        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            var first = Grouped.Count;
            for (var end = next + pass.BatchCount; next < end; next++)
            {
                var batch = batches[_order[next]];
                indices.Slice(batch.IndexStart, batch.IndexCount).CopyTo(_indices.AsSpan(written));
                var moved = batch with { IndexStart = written };
                written += batch.IndexCount;
                if (Grouped.Count > first && Grouped.Last is var last && last.Texture == moved.Texture && last.Blend == moved.Blend && last.Clip == moved.Clip)
                    Grouped[^1] = last with { IndexCount = last.IndexCount + moved.IndexCount };
                else Grouped.Add(moved);
            }
            pass.Regroup(first, Grouped.Count - first);
        }
        if (Grouped.Count == count) return;
        list.ReplaceOrder(_indices.AsSpan(0, written), Grouped);
    }

    // Quads are recorded as (v, v+1, v+2) and (v, v+2, v+3).
    static bool IsQuad(ReadOnlySpan<int> indices, int k)
    {
        if (k + 6 > indices.Length) return false;
        var v = indices[k];
        return indices[k + 1] == v + 1 && indices[k + 2] == v + 2 && indices[k + 3] == v && indices[k + 4] == v + 2 && indices[k + 5] == v + 3;
    }

    static readonly RectF Everywhere = new(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue);

    /// <summary>The window pixels the batch's triangles can reach, a margin wider; everything when a vertex is behind the camera.</summary>
    static RectF Bounds(DrawList list, in DrawBatch batch, CameraPass pass)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(batch.IndexStart, batch.IndexCount);
        var viewProjection = pass.ViewProjection;
        for (var k = 0; k < indices.Length;)
        {
            // A quad's two triangles share two of its corners: each corner is taken once.
            var quad = IsQuad(indices, k);
            for (var i = indices[k]; i < indices[k] + (quad ? 4 : 1); i++)
            {
                var c = Vector4.Transform(new Vector4(vertices[i].Position, 1f), viewProjection);
                if (c.W <= 0f) return Everywhere;
                var p = new Vector2(c.X / c.W, c.Y / c.W);
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return Everywhere;
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            k += quad ? 6 : 1;
        }
        var half = new Vector2(pass.PixelRect.Width, pass.PixelRect.Height) / 2f;
        return RectF.FromMinMax(min * half - new Vector2(Margin), max * half + new Vector2(Margin));
    }
}
