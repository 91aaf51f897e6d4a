namespace Widgets;

/// <summary>A number that tweens on its own and hands each new value to <see cref="OnValue"/>.</summary>
public sealed class TweenValue : Tween<float>
{
    float _value;

    public Action<float>? OnValue { get; set; }

    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValue?.Invoke(value);
        }
    }

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
