namespace Widgets;

/// <summary>A value that tweens on its own, not on the object, and hands each new value to <see cref="OnValue"/>.</summary>
public abstract class ValueTween<T> : Tween<T>
{
    T _value = default!;

    public Action<T>? OnValue { get; set; }

    public override T Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValue?.Invoke(value);
        }
    }
}
