/*
 * Blends two colours for ValueTween, which hands each result to OnValue.
 */
using Engine;

namespace Widgets;

public sealed class TweenColorValue : ValueTween<Color>
{
    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
