/*
 * Blends two floats unclamped; ValueTween hands each result to OnValue.
 */
namespace Widgets;

public sealed class TweenValue : ValueTween<float>
{
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
