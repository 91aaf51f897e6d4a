/*
 * Turns a picture, a rectangle in the widget's space and a UV rectangle into quads or a triangle
 * fan on the painter. Sliced and Tiled work from an atlas sprite's pixel sizes, while Filled takes
 * ready UVs and so needs no atlas. Filled cuts a single quad for straight fills and passes the
 * round ones to Radial, which finds rim points with Cast and converts them with Map. Positions
 * count y upwards and UVs count v downwards, so each path flips one against the other. No state is
 * kept between calls.
 */
using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>The quads and fans of sliced, tiled and filled pictures; shared by sprites and texture widgets.</summary>
internal static class SpriteGeometry
{
    public static void Sliced(WidgetPainter painter, Texture texture, AtlasSprite sprite, RectF rect, bool fillCenter)
    {
        var b = sprite.Border;
        if (b.IsNone)
        {
            painter.Quad(texture, rect, sprite.Uv(texture));
            return;
        }
        // Borders shrink together when the widget is smaller than they are.
        var sx = MathF.Min(1f, rect.Width / MathF.Max(1, b.Left + b.Right));
        // With a height of 30 and borders of 20 and 20, sy is 0.75: both borders become 15 and the
        // middle row has no height. The inner Max avoids dividing by zero when both borders are 0.
        var sy = MathF.Min(1f, rect.Height / MathF.Max(1, b.Bottom + b.Top));
        // On the stack: a sliced frame is drawn every frame.
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.Left * sx, rect.XMax - b.Right * sx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Bottom * sy, rect.YMax - b.Top * sy, rect.YMax };
        float tw = texture.Width, th = texture.Height;
        // The UV cuts use the full border pixels even when sx or sy is below 1, so a small widget
        // squeezes its borders instead of cropping them.
        Span<float> us = stackalloc float[] { sprite.X / tw, (sprite.X + b.Left) / tw, (sprite.X + sprite.Width - b.Right) / tw, (sprite.X + sprite.Width) / tw };
        // v runs down the texture while y runs up the screen.
        Span<float> vs = stackalloc float[] { (sprite.Y + sprite.Height) / th, (sprite.Y + sprite.Height - b.Bottom) / th, (sprite.Y + b.Top) / th, sprite.Y / th };
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            if (i == 1 && j == 1 && !fillCenter) continue;
            var local = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            // vs falls as j rises, so vs[j + 1] is the cell's upper edge and the height comes out
            // positive.
            var uv = new RectF(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
            painter.Quad(texture, local, uv);
        }
    }

    public static void Tiled(WidgetPainter painter, Texture texture, AtlasSprite sprite, RectF rect)
    {
        var uv = sprite.Uv(texture);
        // At least 1, since a zero step would keep the loops below from ending.
        float tileW = System.Math.Max(1, sprite.Width), tileH = System.Math.Max(1, sprite.Height);
        // Rows start at the bottom: a height of 80 with tiles of 32 gives rows of 32, 32 and 16,
        // the last with fy = 0.5.
        for (var y = rect.Y; y < rect.YMax; y += tileH)
        {
            var h = MathF.Min(tileH, rect.YMax - y);
            var fy = h / tileH;
            for (var x = rect.X; x < rect.XMax; x += tileW)
            {
                var w = MathF.Min(tileW, rect.XMax - x);
                var fx = w / tileW;
                // A cut tile keeps its bottom-left part.
                painter.Quad(texture, new RectF(x, y, w, h), new RectF(uv.X, uv.Y + uv.Height * (1 - fy), uv.Width * fx, uv.Height * fy));
            }
        }
    }

    /// <summary>
    /// The amount must not exceed 1, or the quads would leave the rectangle; Sprite.FillAmount
    /// clamps it.
    /// </summary>
    public static void Filled(WidgetPainter painter, Texture? texture, RectF uv, RectF rect, FillDirection direction, float amount, bool invert)
    {
        if (amount <= 0f) return;
        switch (direction)
        {
            case FillDirection.Horizontal:
            {
                var w = rect.Width * amount;
                var local = invert ? new RectF(rect.XMax - w, rect.Y, w, rect.Height) : new RectF(rect.X, rect.Y, w, rect.Height);
                // The UVs lose the same share as the rectangle, so the picture is uncovered in
                // place, not squeezed.
                var u = invert ? new RectF(uv.XMax - uv.Width * amount, uv.Y, uv.Width * amount, uv.Height) : uv with { Width = uv.Width * amount };
                painter.Quad(texture, local, u);
                break;
            }
            case FillDirection.Vertical:
            {
                var h = rect.Height * amount;
                var local = invert ? new RectF(rect.X, rect.YMax - h, rect.Width, h) : new RectF(rect.X, rect.Y, rect.Width, h);
                // The bottom part of the picture lies at the high end of v, hence the start from
                // YMax.
                var v = invert ? uv with { Height = uv.Height * amount } : new RectF(uv.X, uv.YMax - uv.Height * amount, uv.Width, uv.Height * amount);
                painter.Quad(texture, local, v);
                break;
            }
            case FillDirection.Radial90:
                // Angles run anticlockwise from the right, so 90 points up and a negative sweep
                // turns clockwise.
                Radial(painter, texture, uv, rect, new Vector2(0, 0), invert ? 0 : 90, invert ? 90 * amount : -90 * amount);
                break;
            case FillDirection.Radial180:
                Radial(painter, texture, uv, rect, new Vector2(0.5f, 0), invert ? 0 : 180, invert ? 180 * amount : -180 * amount);
                break;
            default:
                Radial(painter, texture, uv, rect, new Vector2(0.5f, 0.5f), 90, invert ? 360 * amount : -360 * amount);
                break;
        }
    }

    /// <summary>
    /// A fan around <paramref name="origin"/> (fractions of the rectangle) from the start angle through the sweep
    /// (degrees, negative is clockwise), cut at the rectangle's edges; corners inside the sweep keep it exact.
    /// </summary>
    static void Radial(WidgetPainter painter, Texture? texture, RectF uv, RectF rect, Vector2 origin, float start, float sweep)
    {
        var sign = MathF.Sign(sweep);
        var span = MathF.Abs(sweep);
        // At most the two ends and the four corners; all on the stack, as a radial fill is drawn every frame.
        Span<float> steps = stackalloc float[6];
        steps[0] = 0f;
        steps[1] = span;
        var count = 2;
        Span<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        foreach (var corner in corners)
        {
            var d = corner - origin;
            // For Radial90 the origin is itself a corner and has no direction.
            if (d.LengthSquared() < 1e-6f) continue;
            var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Degrees from the start to the corner along the sweep, wrapped into 0 to 360.
            // Radial90 at 0.75 starts at 90 and sweeps -67.5: the top-right corner of the unit
            // square, at 45, gives 45 and is kept.
            var delta = ((sign * (angle - start)) % 360f + 360f) % 360f;
            if (delta > 0f && delta < span) steps[count++] = delta;
        }
        steps = steps[..count];
        // Corners were added after both ends; the fan joins neighbouring points, so they must be
        // in sweep order.
        steps.Sort();
        // Slot 0 holds the fan's hub, the rim points follow.
        Span<Vector2> positions = stackalloc Vector2[count + 1];
        Span<Vector2> uvs = stackalloc Vector2[count + 1];
        Map(origin, rect, uv, out positions[0], out uvs[0]);
        for (var i = 0; i < count; i++)
        {
            var a = (start + sign * steps[i]) * MathF.PI / 180f;
            Map(Cast(origin, new Vector2(MathF.Cos(a), MathF.Sin(a))), rect, uv, out positions[i + 1], out uvs[i + 1]);
        }
        // A full Radial360 has six rim points, the first and last coinciding, and so five
        // triangles.
        Span<int> indices = stackalloc int[(count - 1) * 3];
        for (var i = 0; i < count - 1; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = i + 2;
        }
        painter.Triangles(texture, positions, uvs, indices);
    }

    /// <summary>Where the ray from the origin in the direction leaves the unit square.</summary>
    static Vector2 Cast(Vector2 origin, Vector2 dir)
    {
        // The nearest edge the ray heads for wins; components near zero are skipped, as dividing
        // by them would blow up.
        var t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (1 - origin.X) / dir.X);
        if (dir.X < -1e-6f) t = MathF.Min(t, -origin.X / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (1 - origin.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = MathF.Min(t, -origin.Y / dir.Y);
        // Clamping removes rounding that would put the point just outside the rectangle.
        return Vector2.Clamp(origin + dir * t, Vector2.Zero, Vector2.One);
    }

    static void Map(Vector2 f, RectF rect, RectF uv, out Vector2 position, out Vector2 texCoord)
    {
        position = new Vector2(rect.X + f.X * rect.Width, rect.Y + f.Y * rect.Height);
        texCoord = new Vector2(uv.X + f.X * uv.Width, uv.YMax - f.Y * uv.Height);
    }
}
