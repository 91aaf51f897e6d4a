using System.Numerics;

namespace Widgets;

/// <summary>The glide and spring shared by scroll views and dragged objects.</summary>
internal static class Motion
{
    /// <summary>How fast momentum dies away, per second (exponential).</summary>
    public const float Deceleration = 4f;

    /// <summary>Extra damping while content has glided past its bounds.</summary>
    public const float OverscrollDeceleration = 25f;

    /// <summary>Below this speed (units per second) momentum ends.</summary>
    public const float RestSpeed = 5f;

    public const float SpringStrength = 13f;

    /// <summary>Blends this frame's movement into the velocity, so a release keeps the speed of the last few frames.</summary>
    public static Vector2 Track(Vector2 velocity, Vector2 movedThisFrame, float dt) => Vector2.Lerp(velocity, movedThisFrame / dt, 0.5f);

    public static Vector2 Decay(Vector2 velocity, float rate, float dt) => velocity * MathF.Exp(-rate * dt);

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
