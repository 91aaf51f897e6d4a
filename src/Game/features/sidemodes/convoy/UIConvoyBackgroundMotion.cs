using System.Numerics;
using Engine;

/// <summary>
/// The sea map's parallax: while the sea is dragged sideways within its bounds, the land, clouds and sky follow at
/// smaller rates measured from where the sea stood at the first drag. The rates come from the visible width; on a
/// view 1920 wide or wider they would divide by zero or turn round, so a layer then stays where it is.
/// </summary>
public sealed class UIConvoyBackgroundMotion : Component
{
    public const float InterfaceHeight = 640, NoCameraWidth = 640f * 16 / 9, MinWidth = 960, MaxDrag = 160;

    public SceneObject? Sea, Land, Cloud, Sky;
    public float MotionFactor_Land, MotionFactor_Cloud, MotionFactor_Sky;
    bool isStart;
    Vector3 StartPos;

    protected override void OnStart()
    {
        var camera = Object.GetComponentInParent<Camera>();
        SetWidth(camera is null ? NoCameraWidth : camera.Aspect * InterfaceHeight);
    }

    /// <summary>The three rates for a visible width, raised to at least 960.</summary>
    public void SetWidth(float visible)
    {
        var w = Math.Max(MinWidth, visible);
        (MotionFactor_Land, MotionFactor_Cloud, MotionFactor_Sky) = (Factor(1728, w), Factor(1440, w), Factor(1152, w));
    }

    static float Factor(float near, float w) => 1920 - w > 0 ? (near - w) / (1920 - w) : 0;

    /// <summary>A drag of the sea: it moves sideways within its bounds; the first drag only takes the reference.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (Sea is null) return;
        var at = Sea.Transform.LocalPosition;
        Sea.Transform.LocalPosition = new Vector3(Math.Clamp(at.X + delta.X, -MaxDrag, MaxDrag), at.Y, at.Z);
        if (!isStart)
        {
            (StartPos, isStart) = (new Vector3(at.X, 0, 0), true);
            return;
        }
        var dx = Sea.Transform.LocalPosition.X - StartPos.X;
        if (Land is not null) Land.Transform.LocalPosition = new Vector3(MotionFactor_Land * dx, 0, 0);
        if (Cloud is not null) Cloud.Transform.LocalPosition = new Vector3(MotionFactor_Cloud * dx, 0, 0);
        if (Sky is not null) Sky.Transform.LocalPosition = new Vector3(MotionFactor_Sky * dx, 0, 0);
    }
}
