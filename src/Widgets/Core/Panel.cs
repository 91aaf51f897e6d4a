using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Draws the widgets beneath it (down to the next panel) in order of widget depth, after every panel of lower
/// depth. With clipping it cuts them at its clip region, which lives in the panel's own space: a scroll view
/// moves the panel and shifts <see cref="ClipOffset"/> back by the same amount, so the region stays put on the
/// screen while the content slides under it. The region cuts every renderer beneath the panel (figures, meshes,
/// text), not only widgets. Widgets wholly outside the region are not drawn at all.
/// </summary>
public sealed class Panel : Renderer, IClipRegion
{
    readonly WidgetPainter _painter = new();
    readonly List<Widget> _widgets = [];
    readonly HashSet<Widget> _reportedFailures = [];
    int _depth;

    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            SortingOrder = value;
        }
    }

    public float Alpha { get; set; } = 1f;

    public float FinalAlpha => Alpha * Widget.AlphaAbove(Object);

    public Clipping Clipping { get; set; }

    /// <summary>Centre x, centre y, width and height of the clip region before the offset.</summary>
    public Vector4 BaseClipRegion { get; set; }

    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip region with the offset applied (centre x, centre y, width, height).</summary>
    public Vector4 FinalClipRegion => new(BaseClipRegion.X + ClipOffset.X, BaseClipRegion.Y + ClipOffset.Y, BaseClipRegion.Z, BaseClipRegion.W);

    /// <summary>The final clip region as a rectangle in the panel's own space.</summary>
    public RectF LocalClipRect
    {
        get
        {
            var r = FinalClipRegion;
            var w = MathF.Max(0, r.Z);
            var h = MathF.Max(0, r.W);
            return new RectF(r.X - w / 2, r.Y - h / 2, w, h);
        }
    }

    /// <summary>The final clip region in world space (no other panel's region applied).</summary>
    public RectF WorldClipRect
    {
        get
        {
            var r = LocalClipRect;
            return WidgetBounds.Around([Transform.TransformPoint(new Vector3(r.X, r.Y, 0)), Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0))]);
        }
    }

    RectF? IClipRegion.WorldClip => Clipping == Clipping.None ? null : WorldClipRect;

    /// <summary>What cuts this panel's widgets: its own region and the clip regions above; null when nothing does.</summary>
    public RectF? EffectiveClip
    {
        get
        {
            RectF? clip = null;
            for (var o = Object; o is not null; o = o.Parent)
            {
                foreach (var c in o.Components)
                {
                    if (c is not IClipRegion region || !c.IsActiveAndEnabled || region.WorldClip is not { } r) continue;
                    clip = clip is { } inner ? inner.Intersect(r) : r;
                }
            }
            return clip;
        }
    }

    // The merge's two halves: kept between frames, emptied after each sort so that they hold no widget.
    Widget[] _sorting = [], _merged = [];

    /// <summary>How many widgets the last frame drew.</summary>
    internal int DrawnCount { get; private set; }

    /// <summary>The widgets this panel draws, active and enabled, in drawing order.</summary>
    public IReadOnlyList<Widget> Widgets
    {
        get
        {
            _widgets.Clear();
            Collect(Object, _widgets, FinalAlpha);
            SortByDepth();
            return _widgets;
        }
    }

    /// <summary>
    /// Orders the widgets by depth, keeping hierarchy order among equal depths: a stable merge sort of the panel's own,
    /// since the library's sort over a widget and its index is compiled by the JIT at every start, as the first panel draws.
    /// </summary>
    void SortByDepth()
    {
        var n = _widgets.Count;
        if (_sorting.Length < n) (_sorting, _merged) = (new Widget[n], new Widget[n]);
        var (from, into) = (_sorting, _merged);
        _widgets.CopyTo(from);
        for (var width = 1; width < n; width *= 2)
        {
            for (var lo = 0; lo < n; lo += 2 * width)
            {
                var (mid, hi) = (System.Math.Min(lo + width, n), System.Math.Min(lo + 2 * width, n));
                var (i, j, k) = (lo, mid, lo);
                while (i < mid && j < hi) into[k++] = from[j].Depth < from[i].Depth ? from[j++] : from[i++];
                while (i < mid) into[k++] = from[i++];
                while (j < hi) into[k++] = from[j++];
            }
            (from, into) = (into, from);
        }
        for (var i = 0; i < n; i++) _widgets[i] = from[i];
        Array.Clear(_sorting, 0, n);
        Array.Clear(_merged, 0, n);
    }

    /// <summary>
    /// Gathers the widgets under the object, handing each the alpha of what is above it (<paramref name="above"/>):
    /// found on the way down, it equals what <see cref="Widget.FinalAlpha"/> finds walking up, without a walk per widget.
    /// </summary>
    void Collect(SceneObject o, List<Widget> into, float above)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        if (o != Object)
            foreach (var c in components)
                if (c is Panel && !c.IsDestroyed) return;
        Widget? first = null;
        foreach (var c in components)
        {
            if (c is not Widget w || w.IsDestroyed) continue;
            first ??= w;
            if (!w.IsActiveAndEnabled) continue;
            w.InheritedAlpha = above;
            into.Add(w);
        }
        var below = first is null ? above : first.Color.A * above;
        foreach (var child in o.Children) Collect(child, into, below);
    }

    /// <summary>True when the rectangle (world space) shows inside the clip; touching its edge counts.</summary>
    public bool IsVisible(RectF world) => EffectiveClip is not { } clip || Touches(clip, world);

    public bool IsVisible(Widget widget) => widget.FinalAlpha > 0.001f && IsVisible(widget.WorldRect);

    static bool Touches(RectF a, RectF b) => b.X <= a.XMax && b.XMax >= a.X && b.Y <= a.YMax && b.YMax >= a.Y;

    // The clip regions are already in force: the render pass applies them to every renderer.
    public override void Render(DrawList list, Camera camera)
    {
        var clip = list.CurrentClip;
        var drawn = 0;
        var widgets = Widgets;
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (clip is { } area && !area.Overlaps(w.WorldRect)) continue;
            try
            {
                w.Draw(_painter, list);
                drawn++;
            }
            catch (Exception e)
            {
                // Once per widget: a broken widget would otherwise fill the log every frame.
                if (_reportedFailures.Add(w)) Log.Error("Widgets", $"drawing {w.Object.Path} ({w.GetType().Name}) threw: {e}");
            }
        }
        DrawnCount = drawn;
    }
}
