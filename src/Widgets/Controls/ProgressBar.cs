using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Shows a value from 0 to 1: a filled foreground sprite takes the value as its fill amount; any other
/// foreground is cut to that share of the background (or of its own first size), and a thumb sits at the
/// value's point.
/// </summary>
public class ProgressBar : Component
{
    float _value = 1f;
    RectF? _foregroundFull;

    public Widget? Foreground { get; set; }

    public Widget? Background { get; set; }

    public SceneObject? Thumb { get; set; }

    public ProgressFill FillDirection { get; set; } = ProgressFill.LeftToRight;

    /// <summary>Values snap to this many steps from 0 to 1; 0 or 1 leaves them continuous.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Called with the new value whenever it changes; replace or add to it.</summary>
    public Action<float>? OnChange { get; set; }

    public bool IsHorizontal => FillDirection is ProgressFill.LeftToRight or ProgressFill.RightToLeft;

    public bool IsInverted => FillDirection is ProgressFill.RightToLeft or ProgressFill.TopToBottom;

    public float Value
    {
        get => _value;
        set
        {
            var v = Snap(System.Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
            if (v == _value) return;
            _value = v;
            ForceUpdate();
            Callbacks.Run(OnChange, v, Object, "value change callback");
        }
    }

    float Snap(float v) => NumberOfSteps > 1 ? MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : v;

    /// <summary>Redraws the bar for the current value, even when it has not changed.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is Sprite { Kind: SpriteKind.Filled } filled)
        {
            filled.FillDirection = IsHorizontal ? Widgets.FillDirection.Horizontal : Widgets.FillDirection.Vertical;
            filled.Invert = IsInverted;
            filled.FillAmount = _value;
        }
        else if (Foreground is not null)
        {
            PlaceForeground(0f, _value);
        }
        PlaceThumb(_value);
    }

    /// <summary>
    /// Cuts the foreground to the stretch from <paramref name="from"/> to <paramref name="to"/> (shares of the
    /// full length, counted from the value-0 end).
    /// </summary>
    protected void PlaceForeground(float from, float to)
    {
        var fg = Foreground!;
        var full = FullRect(fg.Object);
        var (a, b) = IsInverted ? (1 - to, 1 - from) : (from, to);
        var z = fg.Transform.LocalPosition.Z;
        fg.Pivot = Pivot.BottomLeft;
        if (IsHorizontal)
        {
            fg.Size = new Vector2(full.Width * (b - a), full.Height);
            fg.Transform.LocalPosition = new Vector3(full.X + full.Width * a, full.Y, z);
        }
        else
        {
            fg.Size = new Vector2(full.Width, full.Height * (b - a));
            fg.Transform.LocalPosition = new Vector3(full.X, full.Y + full.Height * a, z);
        }
    }

    protected void PlaceThumb(float share)
    {
        if (Thumb is null) return;
        var full = FullRect(Thumb);
        var f = IsInverted ? 1 - share : share;
        var z = Thumb.Transform.LocalPosition.Z;
        Thumb.Transform.LocalPosition = IsHorizontal
            ? new Vector3(full.X + full.Width * f, full.Center.Y, z)
            : new Vector3(full.Center.X, full.Y + full.Height * f, z);
    }

    /// <summary>The bar's whole length in the parent space of an object.</summary>
    protected RectF FullRect(SceneObject inSpaceOf)
    {
        var world = FullWorldRect();
        return inSpaceOf.Parent is { } parent ? Into(parent.Transform.WorldToLocal, world) : world;
    }

    /// <summary>The background's rectangle, else the foreground's as it was before the bar first cut it.</summary>
    protected RectF FullWorldRect()
    {
        if (Background is not null) return Background.WorldRect;
        if (Foreground is null) return default;
        if (_foregroundFull is null)
        {
            var r = Foreground.LocalRect;
            var p = Foreground.Transform.LocalPosition;
            _foregroundFull = new RectF(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
        }
        return Foreground.Object.Parent is { } parent ? Into(parent.Transform.LocalToWorld, _foregroundFull.Value) : _foregroundFull.Value;
    }

    static RectF Into(Matrix4x4 m, RectF r) =>
        WidgetBounds.Around([Vector3.Transform(new Vector3(r.X, r.Y, 0), m), Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m)]);

    /// <summary>The value at a world point, along the bar (0..1, inverted bars counted from their far end).</summary>
    protected float ValueAt(Vector3 world, float barShare = 0f)
    {
        var full = FullWorldRect();
        var length = IsHorizontal ? full.Width : full.Height;
        if (length <= 0) return _value;
        var along = IsHorizontal ? (world.X - full.X) / length : (world.Y - full.Y) / length;
        var range = MathF.Max(1e-4f, 1f - barShare);
        var f = (along - barShare / 2) / range;
        return System.Math.Clamp(IsInverted ? 1 - f : f, 0f, 1f);
    }

    protected override void OnStart() => ForceUpdate();
}
