using System.Numerics;

namespace Engine;

/// <summary>Records a frame: every camera in depth order, then its renderers in the order <see cref="Renderer"/> defines.</summary>
public static class RenderPipeline
{
    readonly record struct Entry(Renderer Renderer, int Queue, int Order, float Depth, int Index, RectF? Clip);

    // Reused from frame to frame; recording happens on the main thread only.
    static readonly List<Camera> Cameras = [];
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
        foreach (var camera in Cameras)
        {
            list.BeginCamera(camera.PassName, camera.ViewProjection, camera.PixelRect, camera.ClearColor);
            Entries.Clear();
            var eye = camera.Transform.Position;
            var forward = camera.Forward;
            foreach (var root in host.World.Roots) Collect(root, camera, eye, forward, null);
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
        Cameras.Clear();
        SameTextureBatches.Group(list);
        HiddenDraws.Mark(list);
    }

    static void Collect(SceneObject o, Camera camera, Vector3 eye, Vector3 forward, RectF? clip)
    {
        if (!o.ActiveInHierarchy) return;
        clip = ClipOf(o, clip);
        if (camera.Draws(o.Layer))
        {
            foreach (var c in o.Components)
            {
                if (c is not Renderer r || !r.IsActiveAndEnabled) continue;
                var depth = Vector3.Dot(o.Transform.Position - eye, forward);
                Entries.Add(new Entry(r, r.RenderQueue, r.SortingOrder, depth, Entries.Count, clip));
            }
        }
        foreach (var child in o.Children) Collect(child, camera, eye, forward, clip);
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
