namespace Orlin.ProjectMirel.Features.Home.Effects;

/// <summary>
/// The coasting both carousel controls share: above the creep speed the carousel slows down at a fixed rate; at or
/// below it, it creeps on at that speed until the next step would cross a whole position, where it snaps to the
/// nearest whole number (halves to even).
/// </summary>
public struct CarouselMotion
{
    public float touchDistance;
    public float speedDownRatio;
    public float maxSpeed;
    public float minSpeed;

    public readonly float Clamp(float speed) => Math.Clamp(speed, -maxSpeed, maxSpeed);

    /// <summary>One frame of coasting; true when it snapped onto a whole position.</summary>
    public readonly bool Coast(ref float speed, ref float ratio, float dt)
    {
        if (speed > minSpeed || speed < -minSpeed)
        {
            speed = Clamp(speed > minSpeed ? speed - speedDownRatio * dt : speed + speedDownRatio * dt);
            ratio += speed * dt / touchDistance;
            return false;
        }
        speed = Clamp(speed > 0 ? minSpeed : -minSpeed);
        var next = ratio + speed * dt / touchDistance;
        if (MathF.Truncate(next) == MathF.Truncate(ratio))
        {
            ratio = next;
            return false;
        }
        ratio = MathF.Round(ratio, MidpointRounding.ToEven);
        return true;
    }
}
