/*
 * Measures how far a point lies from a rounded rectangle, a segment or a polygon, without shared
 * state; the rectangle and polygon go negative inside, while a segment has no inside and never
 * gives less than zero.
 */
namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>Signed distances of the kit's shapes: negative inside, in pixels.</summary>
static class Sdf
{
    public static float RoundRect(float px, float py, float x, float y, float w, float h, float radius)
    {
        radius = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        var cx = x + w / 2;
        var cy = y + h / 2;
        // Abs folds the four corners into one. For a 10 by 10 box at the origin with radius 2,
        // point (12, 5) gives qx 4, qy -3 and distance 2.
        var qx = MathF.Abs(px - cx) - (w / 2 - radius);
        var qy = MathF.Abs(py - cy) - (h / 2 - radius);
        var outside = new Vector2(Math.Max(qx, 0), Math.Max(qy, 0)).Length();
        return outside + Math.Min(Math.Max(qx, qy), 0) - radius;
    }

    public static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        var p = new Vector2(px - ax, py - ay);
        var b = new Vector2(bx - ax, by - ay);
        // Coinciding end points would divide by zero, so t stays 0 and the distance is to that
        // point.
        var t = b.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p, b) / b.LengthSquared(), 0, 1);
        return (p - b * t).Length();
    }

    /// <summary>Distance to a closed polygon, negative inside (even-odd rule).</summary>
    public static float Polygon(float px, float py, IReadOnlyList<Vector2> v)
    {
        var p = new Vector2(px, py);
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = e.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0, 1);
            d = Math.Min(d, (w - e * t).LengthSquared());
            // Only an edge that straddles the row passes the Y test, so the divisor cannot be
            // zero.
            if ((v[i].Y > py) != (v[j].Y > py) && px < (v[j].X - v[i].X) * (py - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}
