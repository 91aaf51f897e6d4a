/*
 * Shows a number by sliding one digit strip per decimal place, from the units up.
 */
namespace Orlin.ProjectMirel.Features.Activities.Widgets;

/// <summary>The six-digit rolling counter: a strip shows digit d at local height d × 100.</summary>
public sealed class UIOpActivityNumCtrller : Component
{
    public const float DigitHeight = 100;

    public Transform? number0, number00, number000, number0000, number00000, number000000;

    public void SetNumber(long n)
    {
        var value = Math.Abs(n);
        Transform?[] strips = [number0, number00, number000, number0000, number00000, number000000];
        long place = 1;
        foreach (var strip in strips)
        {
            // For 345 the second strip gets 345 % 100 / 10 = 4 and moves to Y = 400; places beyond
            // the sixth are not shown.
            var digit = value % (place * 10) / place;
            place *= 10;
            if (strip is null) continue;
            strip.LocalPosition = strip.LocalPosition with { Y = digit * DigitHeight };
        }
    }
}
