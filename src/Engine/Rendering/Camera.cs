using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera: it shows the renderers of the layers in its mask around its object's position,
/// <see cref="OrthographicSize"/> world units from the centre to the top edge. Cameras draw in order of depth.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = Display.DesignHeight / 2f;

    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Colour the camera's rectangle is cleared to first; null leaves what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Part of the screen the camera draws into, in 0..1 units.</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    public RectF PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => PixelRect.Height <= 0 ? 1f : PixelRect.Width / PixelRect.Height;

    /// <summary>The object's path, made again only when it has changed: it names the camera's pass every frame.</summary>
    internal string PassName => _passName is not null && Object.HasPath(_passName) ? _passName : _passName = Object.Path;

    string? _passName;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The way the camera looks: its +z axis in the world. Things farther along it are drawn first.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    public Matrix4x4 View
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 Projection
    {
        get
        {
            var halfHeight = MathF.Max(OrthographicSize, 1e-4f);
            return Matrix4x4.CreateOrthographic(halfHeight * 2f * Aspect, halfHeight * 2f, -10000f, 10000f);
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>A world point as a screen point (design pixels, origin bottom left); z keeps the world depth.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector3.Transform(world, ViewProjection);
        var r = PixelRect;
        return new Vector3(r.X + (clip.X + 1f) * 0.5f * r.Width, r.Y + (clip.Y + 1f) * 0.5f * r.Height, world.Z);
    }

    /// <summary>A screen point as a world point on the plane z = screen.Z.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var r = PixelRect;
        var clip = new Vector3((screen.X - r.X) / r.Width * 2f - 1f, (screen.Y - r.Y) / r.Height * 2f - 1f, 0f);
        if (!Matrix4x4.Invert(ViewProjection, out var inv)) return screen;
        var w = Vector3.Transform(clip, inv);
        return new Vector3(w.X, w.Y, screen.Z);
    }

    /// <summary>The active, enabled cameras of the running host, by depth then hierarchy order.</summary>
    public static List<Camera> AllActive()
    {
        var list = new List<Camera>();
        CollectActive(list);
        return list;
    }

    /// <summary>Fills the list (cleared first) as <see cref="AllActive"/> does, for the passes that ask every frame.</summary>
    internal static void CollectActive(List<Camera> into)
    {
        into.Clear();
        var host = EngineHost.Current;
        if (host is null) return;
        foreach (var camera in host.World.Cameras) into.Add(camera);
        // Insertion sort: stable, allocation-free, and there are only a few cameras.
        for (var i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(into[j], camera); j--) into[j + 1] = into[j];
            into[j + 1] = camera;
        }
    }

    static bool DrawsAfter(Camera a, Camera b) => a.Depth != b.Depth ? a.Depth > b.Depth : HierarchyOrder.Compare(a, b) > 0;

    // The world holds the cameras that are active and enabled, so a frame finds them without walking the scene:
    // a camera joins when it is enabled on an active object and leaves when it or its object is switched off or destroyed.
    protected override void OnEnable() => Object.World.AddCamera(this);

    protected override void OnDisable() => Object.World.RemoveCamera(this);
}
