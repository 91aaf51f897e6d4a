using System.Numerics;

namespace Widgets;

/// <summary>Resizes the widget on its object (width and height in units; rounded to whole units as widgets are).</summary>
public sealed class TweenSize : Tween<Vector2>
{
    public override Vector2 Value
    {
        get => GetComponent<Widget>()?.Size ?? Vector2.Zero;
        set
        {
            if (GetComponent<Widget>() is { } w) w.Size = value;
            else ReportNoTarget("widget");
        }
    }

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
