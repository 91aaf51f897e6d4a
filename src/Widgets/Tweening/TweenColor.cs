/*
 * Looks the widget up on every read and write; without one, reads give white and writes only log
 * an error the first time.
 */
using Engine;

namespace Widgets;

/// <summary>Tints the widget on its object.</summary>
public sealed class TweenColor : Tween<Color>
{
    public override Color Value
    {
        get => GetComponent<Widget>()?.Color ?? Color.White;
        set
        {
            if (GetComponent<Widget>() is { } w) w.Color = value;
            else ReportNoTarget("widget");
        }
    }

    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
