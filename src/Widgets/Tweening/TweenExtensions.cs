using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Tweens as things an object does: each call adds an independent tween component that starts from the
/// value the object has when the run begins (so a delayed second tween carries on from a first), and returns
/// it for delay, ease, loop and finished settings. <see cref="KillTweens"/> removes them all at once.
/// </summary>
public static class TweenExtensions
{
    public static TweenPosition MoveTo(this SceneObject o, Vector3 world, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenPosition>(), t => t.WorldSpace = true, world, duration, ease);

    public static TweenPosition LocalMoveTo(this SceneObject o, Vector3 local, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenPosition>(), null, local, duration, ease);

    public static TweenPosition LocalMoveBy(this SceneObject o, Vector3 offset, float duration, Ease ease = Ease.Linear) =>
        o.LocalMoveTo(o.Transform.LocalPosition + offset, duration, ease);

    public static TweenScale ScaleTo(this SceneObject o, Vector3 scale, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenScale>(), null, scale, duration, ease);

    public static TweenRotation RotateTo(this SceneObject o, Vector3 eulerDegrees, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenRotation>(), null, eulerDegrees, duration, ease);

    public static TweenColor ColorTo(this SceneObject o, Color color, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenColor>(), null, color, duration, ease);

    public static TweenAlpha FadeTo(this SceneObject o, float alpha, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenAlpha>(), null, alpha, duration, ease);

    public static TweenSize ResizeTo(this SceneObject o, Vector2 size, float duration, Ease ease = Ease.Linear) =>
        Start(o.AddComponent<TweenSize>(), null, size, duration, ease);

    /// <summary>Shakes the object around its place, less and less, back in place at the end.</summary>
    public static TweenShake ShakePosition(this SceneObject o, Vector3 amount, float duration)
    {
        var t = o.AddComponent<TweenShake>();
        t.Amount = amount;
        t.Duration = duration;
        return t;
    }

    /// <summary>A number from one value to another, each step handed to the callback; the object only hosts it.</summary>
    public static TweenValue ValueTo(this SceneObject o, float from, float to, float duration, Action<float> onValue, Ease ease = Ease.Linear) =>
        StartValue(o.AddComponent<TweenValue>(), from, to, duration, onValue, ease);

    public static TweenColorValue ValueTo(this SceneObject o, Color from, Color to, float duration, Action<Color> onValue, Ease ease = Ease.Linear) =>
        StartValue(o.AddComponent<TweenColorValue>(), from, to, duration, onValue, ease);

    /// <summary>Stops and removes every tween on the object (and below it when asked) at once, without finished callbacks.</summary>
    public static void KillTweens(this SceneObject o, bool includeChildren = false)
    {
        var tweens = includeChildren ? o.GetComponentsInChildren<Tweener>(includeInactive: true) : o.GetComponents<Tweener>();
        foreach (var t in tweens) EngineObject.DestroyImmediate(t);
    }

    static TTween StartValue<TTween, T>(TTween tween, T from, T to, float duration, Action<T> onValue, Ease ease) where TTween : ValueTween<T>
    {
        tween.OnValue = onValue;
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Ease = ease;
        return tween;
    }

    static TTween Start<TTween, T>(TTween tween, Action<TTween>? setup, T to, float duration, Ease ease) where TTween : Tween<T>
    {
        setup?.Invoke(tween);
        tween.StartsFromCurrent = true;
        tween.From = tween.Value;
        tween.To = to;
        tween.Duration = duration;
        tween.Ease = ease;
        return tween;
    }
}
