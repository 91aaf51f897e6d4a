using System.Numerics;

namespace Engine;

/// <summary>Records a frame: every camera in depth order, then its renderers in the order <see cref="Renderer"/> defines.</summary>
public static class RenderPipeline
{
    readonly record struct Entry(Renderer Renderer, int Queue, int Order, float Depth, int Index, RectF? Clip);

    /// <summary>A live renderer met on the frame's one walk of the scene, with what every camera asks of it.</summary>
    readonly record struct Found(Renderer Renderer, int Layer, Vector3 Position, RectF? Clip);

    // Reused from frame to frame; recording happens on the main thread only.
    static readonly List<Camera> Cameras = [];
    static readonly ValueList<Found> Renderers = new(256);
    static readonly ValueList<Entry> Entries = new(64);

    readonly struct ByDrawOrder : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var c = a.Queue.CompareTo(b.Queue);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
            c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }

    public static void Record(EngineHost host, DrawList list)
    {
        list.Clear();
        Camera.CollectActive(Cameras);
        // The scene is walked once for all cameras: each then takes the renderers of its layers, in hierarchy order.
        Renderers.Clear();
        var layers = 0;
        foreach (var camera in Cameras) layers |= camera.CullingMask;
        if (layers != 0)
            foreach (var root in host.World.Roots) Collect(root, layers, null);
        foreach (var camera in Cameras)
        {
            list.BeginCamera(camera.PassName, camera.ViewProjection, camera.PixelRect, camera.ClearColor);
            Entries.Clear();
            var eye = camera.Transform.Position;
            var forward = camera.Forward;
            foreach (var f in Renderers)
            {
                if (!camera.Draws(f.Layer)) continue;
                var depth = Vector3.Dot(f.Position - eye, forward);
                Entries.Add(new Entry(f.Renderer, f.Renderer.RenderQueue, f.Renderer.SortingOrder, depth, Entries.Count, f.Clip));
            }
            Entries.Sort(new ByDrawOrder());
            foreach (var e in Entries)
            {
                list.BeginRenderer(e.Clip);
                try
                {
                    e.Renderer.Render(list, camera);
                }
                catch (Exception ex)
                {
                    Log.Error("Engine", $"rendering {e.Renderer.DescribeOwner()} threw: {ex}");
                }
            }
            list.BeginRenderer(null);
        }
        Entries.Clear();
        Renderers.Clear();
        Cameras.Clear();
        SameTextureBatches.Group(list);
        HiddenDraws.Mark(list);
    }

    /// <summary>Gathers the renderers on the layers some camera draws (bit n of <paramref name="layers"/> for layer n).</summary>
    static void Collect(SceneObject o, int layers, RectF? clip)
    {
        if (!o.ActiveInHierarchy) return;
        clip = ClipOf(o, clip);
        if ((layers & (1 << o.Layer)) != 0)
            foreach (var c in o.Components)
                if (c is Renderer r && r.IsActiveAndEnabled) Renderers.Add(new Found(r, o.Layer, o.Transform.Position, clip));
        foreach (var child in o.Children) Collect(child, layers, clip);
    }

    /// <summary>The clip in force on an object: the one above it, cut by the regions on the object itself.</summary>
    internal static RectF? ClipOf(SceneObject o, RectF? above)
    {
        var clip = above;
        foreach (var c in o.Components)
        {
            if (c is not IClipRegion region || !c.IsActiveAndEnabled || region.WorldClip is not { } r) continue;
            clip = clip is { } outer ? outer.Intersect(r) : r;
        }
        return clip;
    }
}
