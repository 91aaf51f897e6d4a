using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the colliders under a screen point, topmost first, in the order things are drawn: cameras by
/// descending depth, then within a camera by <see cref="ClickOrder"/>, then (for colliders no widget orders) the
/// nearer along the camera's view on top, as drawing puts it, then later in the hierarchy on top.
/// </summary>
static class HitTester
{
    public static List<ClickHit> RaycastAll(Vector2 screen)
    {
        var hits = new List<ClickHit>();
        var host = EngineHost.Current;
        if (host is null) return hits;
        var cameras = Camera.AllActive();
        var found = new List<(BoxCollider Area, ClickOrder Order, float Depth, int Index)>();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.PixelRect.Contains(screen)) continue;
            found.Clear();
            var index = 0;
            // The cameras are orthographic: one world point serves every area, whatever its depth.
            var world = camera.ScreenToWorld(new Vector3(screen, 0));
            foreach (var root in host.World.Roots) Collect(root, camera, world, null, found, ref index);
            found.Sort((a, b) =>
            {
                var c = b.Order.CompareTo(a.Order);
                if (c != 0) return c;
                c = a.Depth.CompareTo(b.Depth);
                return c != 0 ? c : b.Index.CompareTo(a.Index);
            });
            foreach (var f in found) hits.Add(new ClickHit(f.Area, camera));
        }
        return hits;
    }

    // A collider is hit only where the clip regions above it let it show, so a row scrolled out of view takes no clicks.
    static void Collect(SceneObject o, Camera camera, Vector3 world, RectF? clip, List<(BoxCollider, ClickOrder, float, int)> into, ref int index)
    {
        if (!o.ActiveInHierarchy || o.PendingDestroy) return;
        clip = RenderPipeline.ClipOf(o, clip);
        if (camera.Draws(o.Layer))
        {
            var shown = clip is not { } c || c.Contains(new Vector2(world.X, world.Y));
            foreach (var component in o.Components)
            {
                if (component is not BoxCollider area || !area.IsActiveAndEnabled) continue;
                if (shown && area.ContainsWorldPoint(world))
                {
                    var depth = area.HasOrderSource ? 0f : Vector3.Dot(o.Transform.Position - camera.Transform.Position, camera.Forward);
                    into.Add((area, area.Order, depth, index));
                }
                index++;
            }
        }
        foreach (var child in o.Children) Collect(child, camera, world, clip, into, ref index);
    }
}
