using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Draws a posed skeleton figure into a canvas on the CPU, the same pictures the window draws: each slot's region,
/// in draw order, mapped through its bone. Portraits are built from it at generation time.
/// </summary>
static class FigureRasterizer
{
    /// <summary>
    /// Draws the figure posed by the animation at the time, scaled so the box (x, y, w, h of the canvas) holds the part
    /// of the figure between <paramref name="fromTop"/> and <paramref name="toTop"/> of its height (0 = head, 1 = feet).
    /// </summary>
    public static void Draw(Canvas canvas, SkeletonData data, string animation, float time, RectF box, float fromTop = 0, float toTop = 1)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(Skin.DefaultName);
        skeleton.SetSlotsToSetupPose();
        data.FindAnimation(animation)?.Apply(skeleton, time, loop: true);
        skeleton.UpdateWorldTransform();
        var quads = new List<(Vector2[] Corners, RegionAttachment Region, Color Tint, bool Additive)>();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not { } region || region.Region.Page.Material?.MainTexture is null) continue;
            region.ComputeWorldVertices(slot.Bone, corners);
            quads.Add((corners.ToArray(), region, slot.Color * region.Color, slot.Data.Additive));
        }
        if (quads.Count == 0) return;
        var top = quads.Max(q => q.Corners.Max(p => p.Y));
        var bottom = quads.Min(q => q.Corners.Min(p => p.Y));
        var left = quads.Min(q => q.Corners.Min(p => p.X));
        var right = quads.Max(q => q.Corners.Max(p => p.X));
        var shownTop = top - (top - bottom) * fromTop;
        var shownHeight = (top - bottom) * (toTop - fromTop);
        var scale = Math.Min(box.Height / shownHeight, box.Width / Math.Max(1, right - left) * 1.6f);
        var origin = new Vector2(box.X + box.Width / 2 - (left + right) / 2 * scale, box.Y + shownTop * scale);
        foreach (var q in quads)
            DrawQuad(canvas, q.Corners.Select(p => new Vector2(origin.X + p.X * scale, origin.Y - p.Y * scale)).ToArray(), q.Region, q.Tint, q.Additive);
    }

    /// <summary>Maps the parallelogram of corners (bottom-left, top-left, top-right, bottom-right) back onto its region.</summary>
    static void DrawQuad(Canvas canvas, Vector2[] c, RegionAttachment region, Color tint, bool additive)
    {
        var texture = region.Region.Page.Material!.MainTexture!;
        var uvs = region.UVs;
        var origin = c[0];
        var along = c[3] - c[0];
        var up = c[1] - c[0];
        var det = along.X * up.Y - along.Y * up.X;
        if (MathF.Abs(det) < 1e-4f) return;
        var x0 = (int)MathF.Floor(c.Min(p => p.X));
        var x1 = (int)MathF.Ceiling(c.Max(p => p.X));
        var y0 = (int)MathF.Floor(c.Min(p => p.Y));
        var y1 = (int)MathF.Ceiling(c.Max(p => p.Y));
        for (var y = Math.Max(0, y0); y < Math.Min(canvas.Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(canvas.Width, x1); x++)
        {
            var d = new Vector2(x + 0.5f, y + 0.5f) - origin;
            var u = (d.X * up.Y - d.Y * up.X) / det;
            var v = (along.X * d.Y - along.Y * d.X) / det;
            if (u < 0 || u > 1 || v < 0 || v > 1) continue;
            var uv = uvs[0] + (uvs[3] - uvs[0]) * u + (uvs[1] - uvs[0]) * v;
            var texel = texture.GetPixel(Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1), Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1)) * tint;
            if (additive) canvas.Add(x, y, texel);
            else canvas.Blend(x, y, texel, 1f);
        }
    }
}
