namespace Widgets;

/// <summary>Fades the widget on its object, or the panel when there is no widget (a panel's alpha covers all it draws).</summary>
public sealed class TweenAlpha : Tween<float>
{
    public override float Value
    {
        get => GetComponent<Widget>()?.Alpha ?? GetComponent<Panel>()?.Alpha ?? 1f;
        set
        {
            if (GetComponent<Widget>() is { } w) w.Alpha = value;
            else if (GetComponent<Panel>() is { } p) p.Alpha = value;
            else ReportNoTarget("widget or panel");
        }
    }

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
