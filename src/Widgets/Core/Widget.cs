using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// A rectangle of the widget tree that draws something: a size in design units around its pivot, a depth
/// among the widgets of its panel, a colour, and an alpha that multiplies down through the widgets and
/// panels above it. Edges may be anchored to another object's rectangle.
/// </summary>
public abstract class Widget : Component, IClickAreaSource, IClipTarget
{
    public const int MinSize = 2;

    int _width = 100;
    int _height = 100;
    bool _warnedNoPanel;

    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int Width
    {
        get => _width;
        set => _width = System.Math.Max(MinSize, value);
    }

    public int Height
    {
        get => _height;
        set => _height = System.Math.Max(MinSize, value);
    }

    public Vector2 Size
    {
        get => new(_width, _height);
        set
        {
            Width = (int)MathF.Round(value.X);
            Height = (int)MathF.Round(value.Y);
        }
    }

    public Pivot Pivot { get; set; } = Pivot.Center;

    public WidgetAnchor LeftAnchor { get; private set; } = new();
    public WidgetAnchor RightAnchor { get; private set; } = new();
    public WidgetAnchor BottomAnchor { get; private set; } = new();
    public WidgetAnchor TopAnchor { get; private set; } = new();

    /// <summary>The rectangle in the object's own space, placed by the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            var p = Pivot.Offset();
            return new RectF(-p.X * _width, -p.Y * _height, _width, _height);
        }
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var corners = new Vector3[4];
            GetWorldCorners(corners);
            return corners;
        }
    }

    /// <summary>The four corners in world space, written into the span, for callers that ask every frame.</summary>
    public void GetWorldCorners(Span<Vector3> into)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        into[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        into[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        into[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        into[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>The axis-aligned world rectangle around the corners.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return WidgetBounds.Around(corners);
        }
    }

    /// <summary>The nearest panel at or above this object; it draws this widget.</summary>
    public Panel? Panel => Object.GetComponentInParent<Panel>();

    /// <summary>Colour alpha times the alpha of the panel on this object, or of the widget or panel above.</summary>
    public float FinalAlpha => Color.A * (Object.GetComponent<Panel>()?.FinalAlpha ?? AlphaAbove(Object));

    internal static float AlphaAbove(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Widget>() is { } w) return w.FinalAlpha;
            if (p.GetComponent<Panel>() is { } panel) return panel.FinalAlpha;
        }
        return 1f;
    }

    /// <summary>The size the content wants (a sprite's pixels, a text's extent); null when there is none.</summary>
    public virtual Vector2? NaturalSize => null;

    /// <summary>Takes the natural size of the content.</summary>
    public virtual void MakePixelPerfect()
    {
        if (NaturalSize is { } s) Size = s;
    }

    /// <summary>Ties the four edges to the target's edges, offset by the given units (negative left/bottom pull inwards when positive).</summary>
    public void SetAnchor(SceneObject? target, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        LeftAnchor.Set(target, 0, left);
        BottomAnchor.Set(target, 0, bottom);
        RightAnchor.Set(target, 1, right);
        TopAnchor.Set(target, 1, top);
        UpdateAnchors();
    }

    public bool IsAnchored => LeftAnchor.IsSet || RightAnchor.IsSet || BottomAnchor.IsSet || TopAnchor.IsSet;

    /// <summary>Moves and sizes the widget to follow its anchors; runs every frame while anchored.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored) return;
        var pos = Transform.LocalPosition;
        var pivot = Pivot.Offset();
        var (x, w) = Resolve(LeftAnchor, RightAnchor, pivot.X, _width, pos.X, horizontal: true);
        var (y, h) = Resolve(BottomAnchor, TopAnchor, pivot.Y, _height, pos.Y, horizontal: false);
        Width = (int)MathF.Round(w);
        Height = (int)MathF.Round(h);
        Transform.LocalPosition = new Vector3(x, y, pos.Z);
    }

    (float Pos, float Size) Resolve(WidgetAnchor min, WidgetAnchor max, float pivot, float size, float pos, bool horizontal)
    {
        float? lo = Edge(min, horizontal);
        float? hi = Edge(max, horizontal);
        if (lo is { } l && hi is { } h) return (l + pivot * (h - l), h - l);
        if (lo is { } l2) return (l2 + pivot * size, size);
        if (hi is { } h2) return (h2 - (1 - pivot) * size, size);
        return (pos, size);
    }

    float? Edge(WidgetAnchor anchor, bool horizontal)
    {
        if (!anchor.IsSet || !WidgetBounds.TryGetWorldRect(anchor.Target!, out var world)) return null;
        var parent = Object.Parent?.Transform;
        var a = new Vector3(world.X, world.Y, 0);
        var b = new Vector3(world.XMax, world.YMax, 0);
        if (parent is not null)
        {
            a = parent.InverseTransformPoint(a);
            b = parent.InverseTransformPoint(b);
        }
        var from = horizontal ? MathF.Min(a.X, b.X) : MathF.Min(a.Y, b.Y);
        var to = horizontal ? MathF.Max(a.X, b.X) : MathF.Max(a.Y, b.Y);
        return from + (to - from) * anchor.Relative + anchor.Absolute;
    }

    protected override void OnUpdate() => UpdateAnchors();

    /// <summary>A collider on this object takes the widget's rectangle when this is set.</summary>
    public bool ClickAreaFollowsSize { get; set; } = true;

    /// <summary>The widget's rectangle; hit testing cuts it to what the clip regions above show.</summary>
    RectF? IClickAreaSource.ClickRect => ClickAreaFollowsSize ? LocalRect : null;

    ClickOrder IClickAreaSource.ClickOrder => new(Panel?.Depth ?? 0, Depth);

    /// <summary>Clips drive the colour's channels and alpha.</summary>
    public virtual bool SetClipValue(string property, float value)
    {
        switch (property)
        {
            case ClipProperties.ColorR: Color = Color with { R = value }; return true;
            case ClipProperties.ColorG: Color = Color with { G = value }; return true;
            case ClipProperties.ColorB: Color = Color with { B = value }; return true;
            case ClipProperties.Alpha: Alpha = value; return true;
            default: return false;
        }
    }

    public virtual bool SetClipText(string property, string value) => false;

    /// <summary>The alpha of the widgets and panels above, as its panel found it when it last gathered its widgets.</summary>
    internal float InheritedAlpha { get; set; } = 1f;

    /// <summary>Called by the panel, right after it gathered its widgets: draws this widget's geometry with its final colour.</summary>
    internal void Draw(WidgetPainter painter, DrawList list)
    {
        var tint = Color.WithAlpha(Color.A * InheritedAlpha);
        if (tint.A <= 0f) return;
        painter.Begin(list, Transform.LocalToWorld, tint);
        OnFill(painter);
    }

    /// <summary>Emits the widget's geometry in its own space (see <see cref="LocalRect"/>).</summary>
    protected abstract void OnFill(WidgetPainter painter);

    /// <summary>A copy gets anchors of its own, tied to the copies of targets inside the copied tree.</summary>
    protected override void OnCloned(Component source, Func<EngineObject, EngineObject> copyOf)
    {
        WidgetAnchor Copy(WidgetAnchor a) => new() { Target = a.Target is null ? null : copyOf(a.Target) as SceneObject, Relative = a.Relative, Absolute = a.Absolute };
        LeftAnchor = Copy(LeftAnchor);
        RightAnchor = Copy(RightAnchor);
        BottomAnchor = Copy(BottomAnchor);
        TopAnchor = Copy(TopAnchor);
    }

    // Checked at the start rather than when enabled, so a widget made first and put under its panel after is fine.
    protected override void OnStart()
    {
        if (Panel is null && !_warnedNoPanel)
        {
            _warnedNoPanel = true;
            Log.Warning("Widgets", $"widget {Object.Path} has no panel above it and will not be drawn");
        }
    }
}
