using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Top of a widget tree: it sizes design units to the screen (the window's real pixels), owns the UI camera (child
/// "Camera", centre origin) and a panel for widgets that have no panel of their own. Widgets live on <see cref="Layer"/>.
/// The defaults are the engine's design screen; a game sets its own name and height.
/// </summary>
public sealed class UiRoot : Component
{
    public const int DefaultLayer = 5;

    public ScalingMode Scaling { get; set; } = ScalingMode.FixedHeight;

    /// <summary>Units from the bottom to the top of the screen in <see cref="ScalingMode.FixedHeight"/>.</summary>
    public int ManualHeight { get; set; } = Display.DesignHeight;

    /// <summary>The layout size that must stay visible in <see cref="ScalingMode.Fit"/>.</summary>
    public Vector2 DesignSize { get; set; } = new(Display.DesignWidth, Display.DesignHeight);

    public Camera Camera { get; private set; } = null!;

    public Panel Panel { get; private set; } = null!;

    /// <summary>Makes a root object with its camera, on the widget layer.</summary>
    public static UiRoot Create(string name = "UiRoot", int manualHeight = Display.DesignHeight, ScalingMode scaling = ScalingMode.FixedHeight, float cameraDepth = 10)
    {
        var o = new SceneObject(name);
        o.Layer = DefaultLayer;
        var root = o.AddComponent<UiRoot>();
        root.ManualHeight = manualHeight;
        root.Scaling = scaling;
        root.Camera.Depth = cameraDepth;
        root.ApplyScale();
        return root;
    }

    public int Layer => Object.Layer;

    /// <summary>Design units from the bottom of the screen to the top.</summary>
    public float ActiveHeight
    {
        get
        {
            var h = System.Math.Max(1, ManualHeight);
            if (Scaling == ScalingMode.FixedHeight) return h;
            var designW = System.Math.Max(1f, DesignSize.X);
            var designH = System.Math.Max(1f, DesignSize.Y);
            var pixelsPerUnit = MathF.Min(Screen.Width / designW, Screen.Height / designH);
            return Screen.Height / pixelsPerUnit;
        }
    }

    public float PixelsPerUnit => Screen.Height / ActiveHeight;

    /// <summary>The visible area in the root's space (centre origin).</summary>
    public RectF VisibleRect
    {
        get
        {
            var h = ActiveHeight;
            var w = Screen.Width / PixelsPerUnit;
            return new RectF(-w / 2, -h / 2, w, h);
        }
    }

    /// <summary>A screen point (design pixels, origin bottom left) as a point in the root's space.</summary>
    public Vector2 ScreenToUnits(Vector2 screen)
    {
        var w = Camera.ScreenToWorld(new Vector3(screen, 0));
        var local = Transform.InverseTransformPoint(w);
        return new Vector2(local.X, local.Y);
    }

    public Vector2 UnitsToScreen(Vector2 units)
    {
        var s = Camera.WorldToScreen(Transform.TransformPoint(new Vector3(units, 0)));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The root of the tree the object is in, or null.</summary>
    public static UiRoot? Find(SceneObject o) => o.GetComponentInParent<UiRoot>();

    protected override void OnCreate()
    {
        var camObject = Object.FindChild("Camera") ?? new SceneObject("Camera", Object);
        Camera = camObject.GetOrAddComponent<Camera>();
        Camera.CullingMask = 1 << Object.Layer;
        Panel = Object.GetOrAddComponent<Panel>();
        ApplyScale();
    }

    protected override void OnUpdate() => ApplyScale();

    void ApplyScale()
    {
        if (Camera is null) return;
        Camera.OrthographicSize = ActiveHeight / 2f;
    }
}
