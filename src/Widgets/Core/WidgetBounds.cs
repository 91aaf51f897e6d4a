using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Rectangles of widget subtrees, in world space or in another object's space.</summary>
public static class WidgetBounds
{
    public static RectF Around(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>
    /// The rectangle around every active widget at or under <paramref name="content"/>, in the local space of
    /// <paramref name="relativeTo"/>; a zero rectangle at the content's position when there is none.
    /// </summary>
    public static RectF Relative(SceneObject relativeTo, SceneObject content, bool includeInactive = false)
    {
        var inverse = relativeTo.Transform.WorldToLocal;
        var widgets = Scratch;
        content.GetComponentsInChildren(widgets, includeInactive);
        if (widgets.Count == 0)
        {
            var p = Vector3.Transform(content.Transform.Position, inverse);
            return new RectF(p.X, p.Y, 0, 0);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var w in widgets)
        {
            if (!includeInactive && !w.Enabled) continue;
            w.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var l = Vector3.Transform(corner, inverse);
                min = Vector2.Min(min, new Vector2(l.X, l.Y));
                max = Vector2.Max(max, new Vector2(l.X, l.Y));
            }
        }
        widgets.Clear();
        return min.X > max.X ? new RectF(0, 0, 0, 0) : RectF.FromMinMax(min, max);
    }

    // Scroll views ask for their content's bounds every frame they move; one list serves every call (main thread).
    static readonly List<Widget> Scratch = [];

    /// <summary>The rectangle around every active widget at or under the object, in world space.</summary>
    public static RectF Absolute(SceneObject content, bool includeInactive = false)
    {
        var widgets = content.GetComponentsInChildren<Widget>(includeInactive);
        if (widgets.Count == 0) return new RectF(content.Transform.Position.X, content.Transform.Position.Y, 0, 0);
        var r = widgets[0].WorldRect;
        for (var i = 1; i < widgets.Count; i++) r = r.Union(widgets[i].WorldRect);
        return r;
    }

    /// <summary>The world rectangle an anchor can follow: a widget's, a clipping panel's region or the root's screen.</summary>
    public static bool TryGetWorldRect(SceneObject target, out RectF world)
    {
        if (target.GetComponent<Widget>() is { } w)
        {
            world = w.WorldRect;
            return true;
        }
        if (target.GetComponent<Panel>() is { Clipping: not Clipping.None } panel)
        {
            world = panel.WorldClipRect;
            return true;
        }
        if (target.GetComponent<UiRoot>() is { } root)
        {
            var r = root.VisibleRect;
            world = Around([root.Transform.TransformPoint(new Vector3(r.X, r.Y, 0)), root.Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0))]);
            return true;
        }
        world = default;
        return false;
    }

    /// <summary>
    /// How far content must move so that it lies inside the area; content smaller than the area goes to its
    /// top-left corner.
    /// </summary>
    public static Vector2 ConstrainOffset(RectF content, RectF area)
    {
        float x;
        if (content.Width <= area.Width) x = area.X - content.X;
        else if (content.X > area.X) x = area.X - content.X;
        else if (content.XMax < area.XMax) x = area.XMax - content.XMax;
        else x = 0;
        float y;
        if (content.Height <= area.Height) y = area.YMax - content.YMax;
        else if (content.YMax < area.YMax) y = area.YMax - content.YMax;
        else if (content.Y > area.Y) y = area.Y - content.Y;
        else y = 0;
        return new Vector2(x, y);
    }
}
