using System.Numerics;

namespace Widgets;

/// <summary>
/// Shakes the local position around where it was when the shake began, by up to <see cref="Amount"/> units
/// per axis and less as it runs, and leaves it back there at the end.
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
        var jitter = new Vector3(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1);
        Transform.LocalPosition = _origin + Amount * jitter * left;
    }
}
