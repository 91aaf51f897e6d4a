using System.Numerics;

namespace Widgets;

/// <summary>
/// The glide and spring shared by scroll views and dragged objects. Every step is exact for its frame's length,
/// so a fling comes to rest at the same place whatever the frame rate.
/// </summary>
internal static class Motion
{
    /// <summary>How fast momentum dies away, per second (exponential).</summary>
    public const float Deceleration = 4f;

    /// <summary>Extra damping while content has glided past its bounds.</summary>
    public const float OverscrollDeceleration = 25f;

    /// <summary>Below this speed (units per second) momentum ends.</summary>
    public const float RestSpeed = 5f;

    public const float SpringStrength = 13f;

    /// <summary>Seconds over which the tracked speed forgets the pointer's older movement (half of it in a 60 fps frame).</summary>
    public const float TrackTime = 0.024f;

    /// <summary>Blends this frame's movement into the velocity, so a release keeps the speed of the last few hundredths of a second.</summary>
    public static Vector2 Track(Vector2 velocity, Vector2 movedThisFrame, float dt) =>
        Vector2.Lerp(velocity, movedThisFrame / dt, 1f - MathF.Exp(-dt / TrackTime));

    /// <summary>One frame of momentum dying away at the rate: the distance covered (integrated, not velocity times the frame) and the speed left.</summary>
    public static Vector2 Glide(Vector2 velocity, float rate, float dt, out Vector2 moved)
    {
        var left = MathF.Exp(-rate * dt);
        moved = velocity * ((1f - left) / rate);
        return velocity * left;
    }

    /// <summary>One step of the spring from a position towards the target; arrived when within half a unit (then exactly there).</summary>
    public static Vector2 SpringStep(Vector2 now, Vector2 target, float dt, out bool arrived)
    {
        var next = Vector2.Lerp(now, target, 1f - MathF.Exp(-SpringStrength * dt));
        arrived = Vector2.Distance(next, target) < 0.5f;
        return arrived ? target : next;
    }

    /// <summary>A screen movement as a movement in an object's space, through the root's units.</summary>
    public static Vector3 ScreenToLocal(Vector2 screen, Engine.SceneObject root, Engine.SceneObject? space)
    {
        var ui = UiRoot.Find(root);
        var world = ui is null ? new Vector3(screen, 0) : ui.Transform.TransformDirection(new Vector3(screen / ui.PixelsPerUnit, 0));
        return space is null ? world : space.Transform.InverseTransformDirection(world);
    }
}
