using Engine;

namespace Widgets;

/// <summary>A colour that tweens on its own and hands each new value to <see cref="OnValue"/>.</summary>
public sealed class TweenColorValue : Tween<Color>
{
    Color _value;

    public Action<Color>? OnValue { get; set; }

    public override Color Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValue?.Invoke(value);
        }
    }

    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
