namespace Widgets;

public enum Ease
{
    Linear,

    /// <summary>Quadratic: starts slowly.</summary>
    EaseIn,

    /// <summary>Quadratic: ends slowly.</summary>
    EaseOut,

    /// <summary>Quadratic on both halves; exactly half way at half time.</summary>
    EaseInOut,

    CircIn,
    CircOut,

    /// <summary>Pulls back a little before going.</summary>
    BackIn,

    /// <summary>Overshoots a little and comes back.</summary>
    BackOut,

    BounceIn,
    BounceOut,

    /// <summary>Overshoots and settles with a damped wobble.</summary>
    Elastic,

    /// <summary>Goes to the end value and back to the start with a damped wobble: the value ends where it began.</summary>
    Punch,
}

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.EaseIn: return t * t;
            case Ease.EaseOut: return 1 - (1 - t) * (1 - t);
            case Ease.EaseInOut: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.CircIn: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.CircOut: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.BackIn: return t * t * (2.70158f * t - 1.70158f);
            case Ease.BackOut:
            {
                var u = t - 1;
                return 1 + u * u * (2.70158f * u + 1.70158f);
            }
            case Ease.BounceIn: return 1 - BounceOut(1 - t);
            case Ease.BounceOut: return BounceOut(t);
            case Ease.Elastic:
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.Punch:
                return t is 0 or 1 ? 0 : MathF.Pow(2, -8 * t) * MathF.Sin(t * MathF.PI * 6) / 0.66f;
            default: return t;
        }
    }

    static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
