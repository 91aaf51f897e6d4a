namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The sea map's parallax: while the sea is dragged sideways (and while it glides on after the release), the land,
/// clouds and sky follow at smaller rates measured from where the sea stood at the first drag. The four pictures are
/// placed once from the visible width: the sea ends 1920 units right of the view's left edge, the land and clouds start
/// at that edge and the sky 900 units before it, so each layer's rate brings its right end in with the sea's. On a
/// view 1920 wide or wider the rates would divide by zero or turn round, so a layer then stays where it is.
/// </summary>
public sealed class UIConvoyBackgroundMotion : Component
{
    public const float InterfaceHeight = 640, NoCameraWidth = 640f * 16 / 9, MinWidth = 960;
    public const float SeaLength = 1920, LandLength = 1728, CloudLength = 1440, SkyLength = 1152, SkyLead = 900;

    public SceneObject? BackgroundTr, SeaImageTr, LandImageTr, CloudImageTr, SkyImageTr, LandTr, CloudTr, SkyTr;
    public DragObject? DragListener;
    public float MotionFactor_Land, MotionFactor_Cloud, MotionFactor_Sky;
    bool isStart;
    Vector3 StartPos;

    protected override void OnStart()
    {
        if (DragListener is not null) DragListener.OnDragMove = _ => OnDrag();
        isStart = false;
        var camera = Object.GetComponentInParent<Camera>();
        SetWidth(camera is null ? NoCameraWidth : camera.Aspect * InterfaceHeight);
    }

    /// <summary>Places the four pictures and takes the three rates for a visible width, raised to at least 960.</summary>
    public void SetWidth(float visible)
    {
        var w = Math.Max(MinWidth, visible);
        var a = -w / 2;
        PlaceX(SeaImageTr, a + SeaLength);
        PlaceX(LandImageTr, a);
        PlaceX(CloudImageTr, a);
        PlaceX(SkyImageTr, a - SkyLead);
        (MotionFactor_Land, MotionFactor_Cloud, MotionFactor_Sky) = (Factor(LandLength, w), Factor(CloudLength, w), Factor(SkyLength, w));
    }

    static void PlaceX(SceneObject? image, float x)
    {
        if (image is null) return;
        var at = image.Transform.LocalPosition;
        image.Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    static float Factor(float length, float w) => SeaLength - w > 0 ? (length - w) / (SeaLength - w) : 0;

    /// <summary>A move of the sea: the first only takes the reference, every later one sets the layers by their rates.</summary>
    public void OnDrag()
    {
        if (BackgroundTr is null) return;
        var x = BackgroundTr.Transform.LocalPosition.X;
        if (!isStart)
        {
            (StartPos, isStart) = (new Vector3(x, 0, 0), true);
            return;
        }
        var dx = x - StartPos.X;
        if (LandTr is not null) LandTr.Transform.LocalPosition = new Vector3(MotionFactor_Land * dx, 0, 0);
        if (CloudTr is not null) CloudTr.Transform.LocalPosition = new Vector3(MotionFactor_Cloud * dx, 0, 0);
        if (SkyTr is not null) SkyTr.Transform.LocalPosition = new Vector3(MotionFactor_Sky * dx, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (DragListener is not null) DragListener.OnDragMove = null;
    }
}
