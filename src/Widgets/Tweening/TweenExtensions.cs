using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Tweens as things an object does. Each call takes over the object's tween of its kind (position, scale, rotation,
/// colour, alpha, size, shake, value), made on first use, so a new call replaces the motion in progress and any
/// number of calls leave one component per kind. A call with a <c>delay</c> takes the kind's delayed tween instead,
/// so a motion can be queued behind the current one (grow now, shrink back after a second). Every run starts from
/// the value the object has when it begins, after its delay, and the call returns the tween for ease, loop and
/// finished settings. <see cref="KillTweens"/> removes them all at once.
/// </summary>
public static class TweenExtensions
{
    public static TweenPosition MoveTo(this SceneObject o, Vector3 world, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenPosition>(o, duration, delay), t => t.WorldSpace = true, world, ease);

    public static TweenPosition LocalMoveTo(this SceneObject o, Vector3 local, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenPosition>(o, duration, delay), t => t.WorldSpace = false, local, ease);

    public static TweenPosition LocalMoveBy(this SceneObject o, Vector3 offset, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        o.LocalMoveTo(o.Transform.LocalPosition + offset, duration, ease, delay);

    public static TweenScale ScaleTo(this SceneObject o, Vector3 scale, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenScale>(o, duration, delay), null, scale, ease);

    public static TweenRotation RotateTo(this SceneObject o, Vector3 eulerDegrees, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenRotation>(o, duration, delay), null, eulerDegrees, ease);

    public static TweenColor ColorTo(this SceneObject o, Color color, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenColor>(o, duration, delay), null, color, ease);

    public static TweenAlpha FadeTo(this SceneObject o, float alpha, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenAlpha>(o, duration, delay), null, alpha, ease);

    public static TweenSize ResizeTo(this SceneObject o, Vector2 size, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Start(Take<TweenSize>(o, duration, delay), null, size, ease);

    /// <summary>Shakes the object around its place, less and less, back in place at the end.</summary>
    public static TweenShake ShakePosition(this SceneObject o, Vector3 amount, float duration, float delay = 0f)
    {
        var t = Take<TweenShake>(o, duration, delay);
        t.Amount = amount;
        return t;
    }

    /// <summary>A number from one value to another, each step handed to the callback; the object only hosts it.</summary>
    public static TweenValue ValueTo(this SceneObject o, float from, float to, float duration, Action<float> onValue, Ease ease = Ease.Linear, float delay = 0f) =>
        StartValue(Take<TweenValue>(o, duration, delay), from, to, onValue, ease);

    public static TweenColorValue ValueTo(this SceneObject o, Color from, Color to, float duration, Action<Color> onValue, Ease ease = Ease.Linear, float delay = 0f) =>
        StartValue(Take<TweenColorValue>(o, duration, delay), from, to, onValue, ease);

    /// <summary>Stops and removes every tween on the object (and below it when asked) at once, without finished callbacks.</summary>
    public static void KillTweens(this SceneObject o, bool includeChildren = false)
    {
        var tweens = includeChildren ? o.GetComponentsInChildren<Tweener>(includeInactive: true) : o.GetComponents<Tweener>();
        foreach (var t in tweens) EngineObject.DestroyImmediate(t);
    }

    /// <summary>The object's tween of the kind, undelayed or delayed as asked (made when missing), set up for a fresh run.</summary>
    static T Take<T>(SceneObject o, float duration, float delay) where T : Tweener, new()
    {
        T? tween = null;
        foreach (var c in o.Components)
        {
            if (c is not T t || t.IsDestroyed || t.Delay > 0f != delay > 0f) continue;
            tween = t;
            break;
        }
        tween ??= o.AddComponent<T>();
        tween.Reuse(duration, delay);
        return tween;
    }

    static TTween StartValue<TTween, T>(TTween tween, T from, T to, Action<T> onValue, Ease ease) where TTween : ValueTween<T>
    {
        tween.OnValue = onValue;
        tween.From = from;
        tween.To = to;
        tween.Ease = ease;
        return tween;
    }

    static TTween Start<TTween, T>(TTween tween, Action<TTween>? setup, T to, Ease ease) where TTween : Tween<T>
    {
        setup?.Invoke(tween);
        tween.StartsFromCurrent = true;
        tween.From = tween.Value;
        tween.To = to;
        tween.Ease = ease;
        return tween;
    }
}
