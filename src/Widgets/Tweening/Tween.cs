using Engine;

namespace Widgets;

/// <summary>A tween between two values of one type; the eased blend may leave 0..1 (back, elastic, punch).</summary>
public abstract class Tween<T> : Tweener
{
    bool _reportedNoTarget;

    public T From { get; set; } = default!;

    public T To { get; set; } = default!;

    /// <summary>The value on the object right now.</summary>
    public abstract T Value { get; set; }

    protected abstract T Lerp(T a, T b, float t);

    protected override void OnSample(float eased) => Value = Lerp(From, To, eased);

    protected override void CaptureStart() => From = Value;

    /// <summary>Sets the value and stops, without the finished callback.</summary>
    public void StopAt(T value)
    {
        Value = value;
        Enabled = false;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>Logs once that the object lacks what this tween changes.</summary>
    protected void ReportNoTarget(string what)
    {
        if (_reportedNoTarget) return;
        _reportedNoTarget = true;
        Log.Error("Widgets", $"{GetType().Name} on {Object.Path} has no {what} to change");
    }

    /// <summary>The tween of that kind on the object (made if missing) playing from the current value to the given one.</summary>
    public static TTween Begin<TTween>(SceneObject target, float duration, T to) where TTween : Tween<T>, new()
    {
        var tween = Begin<TTween>(target, duration);
        tween.From = tween.Value;
        tween.To = to;
        return tween;
    }
}
