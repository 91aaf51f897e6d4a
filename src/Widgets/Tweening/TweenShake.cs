using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Shakes the local position around where it was when the shake began, by up to <see cref="Amount"/> units
/// per axis and less as it runs, and leaves it back there at the end. The jitter comes from the engine's seedable
/// random numbers.
/// </summary>
public sealed class TweenShake : Tweener
{
    Vector3 _origin;

    public Vector3 Amount { get; set; }

    public TweenShake() => StartsFromCurrent = true;

    protected override void CaptureStart() => _origin = Transform.LocalPosition;

    protected override void OnSample(float eased)
    {
        var left = 1f - System.Math.Clamp(eased, 0f, 1f);
        var random = RandomSource.Current;
        var jitter = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        Transform.LocalPosition = _origin + Amount * jitter * left;
    }
}
