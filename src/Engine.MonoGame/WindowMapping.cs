using System.Numerics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>Where screen rectangles, world clips and world points land in the window's pixels (origin top left).</summary>
static class WindowMapping
{
    /// <summary>A rectangle of screen pixels (origin bottom left) as window pixels.</summary>
    public static XnaRectangle ToWindow(RectF screen, Display display, XnaRectangle window)
    {
        var topLeft = display.ScreenToWindow(new Vector2(screen.X, screen.YMax));
        var bottomRight = display.ScreenToWindow(new Vector2(screen.XMax, screen.Y));
        return Snap(topLeft, bottomRight, window);
    }

    /// <summary>A world clip through the pass's projection onto the window, kept inside the viewport.</summary>
    public static XnaRectangle ClipToWindow(RectF clip, in Matrix4x4 viewProjection, XnaRectangle viewport)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[clip.Min, clip.Max, new(clip.X, clip.YMax), new(clip.XMax, clip.Y)])
        {
            var p = ToViewport(new Vector3(corner, 0f), viewProjection, viewport) ?? Vector2.Zero;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Snap(min, max, viewport);
    }

    /// <summary>A world point through the projection into the viewport's pixels; null behind the camera.</summary>
    // Inlined into a frame's record, which takes each vertex of its items through it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static Vector2? ToViewport(Vector3 world, in Matrix4x4 viewProjection, XnaRectangle viewport)
    {
        var ndc = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (ndc.W <= 0f) return null;
        return new Vector2(viewport.X + (ndc.X / ndc.W + 1f) * 0.5f * viewport.Width, viewport.Y + (1f - ndc.Y / ndc.W) * 0.5f * viewport.Height);
    }

    static XnaRectangle Snap(Vector2 topLeft, Vector2 bottomRight, XnaRectangle bounds)
    {
        var x0 = System.Math.Max(bounds.Left, (int)MathF.Round(topLeft.X));
        var y0 = System.Math.Max(bounds.Top, (int)MathF.Round(topLeft.Y));
        var x1 = System.Math.Min(bounds.Right, (int)MathF.Round(bottomRight.X));
        var y1 = System.Math.Min(bounds.Bottom, (int)MathF.Round(bottomRight.Y));
        return new XnaRectangle(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    /// <summary>The pixels both rectangles hold; width and height 0 when none.</summary>
    public static XnaRectangle Intersect(XnaRectangle a, XnaRectangle b)
    {
        var (x0, y0) = (System.Math.Max(a.Left, b.Left), System.Math.Max(a.Top, b.Top));
        var (x1, y1) = (System.Math.Min(a.Right, b.Right), System.Math.Min(a.Bottom, b.Bottom));
        return x1 <= x0 || y1 <= y0 ? default : new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The smallest rectangle holding both; a rectangle without pixels adds nothing.</summary>
    public static XnaRectangle Union(XnaRectangle a, XnaRectangle b) => IsEmpty(a) ? b : IsEmpty(b) ? a : XnaRectangle.Union(a, b);

    /// <summary>Whether the rectangle holds the whole of the box, as the library's own test tells, in code a frame's once-run methods inline.</summary>
    public static bool Contains(XnaRectangle rect, XnaRectangle box) =>
        rect.X <= box.X && box.X + box.Width <= rect.X + rect.Width && rect.Y <= box.Y && box.Y + box.Height <= rect.Y + rect.Height;

    public static bool IsEmpty(XnaRectangle r) => r.Width <= 0 || r.Height <= 0;

    public static long Area(XnaRectangle r) => IsEmpty(r) ? 0 : (long)r.Width * r.Height;
}
