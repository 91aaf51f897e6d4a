namespace Engine;

/// <summary>Records a frame: every camera in depth order, then its renderers in sorting order.</summary>
public static class RenderPipeline
{
    // Reused from frame to frame; recording happens on the main thread only.
    static readonly List<Camera> Cameras = [];
    static readonly List<(Renderer Renderer, int Index)> Renderers = [];
    static readonly Comparison<(Renderer Renderer, int Index)> BySortingOrder = (a, b) =>
    {
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        // The hierarchy index keeps equal sorting orders in hierarchy order.
        return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
    };

    public static void Record(EngineHost host, DrawList list)
    {
        list.Clear();
        Camera.CollectActive(Cameras);
        foreach (var camera in Cameras)
        {
            list.BeginCamera(camera.Object.Path, camera.ViewProjection, camera.PixelRect, camera.ClearColor);
            Renderers.Clear();
            foreach (var root in host.World.Roots) Collect(root, camera);
            Renderers.Sort(BySortingOrder);
            foreach (var (renderer, _) in Renderers)
            {
                try
                {
                    renderer.Render(list, camera);
                }
                catch (Exception e)
                {
                    Log.Error("Engine", $"rendering {renderer.DescribeOwner()} threw: {e}");
                }
            }
        }
        Renderers.Clear();
        Cameras.Clear();
    }

    static void Collect(SceneObject o, Camera camera)
    {
        if (!o.ActiveInHierarchy) return;
        if (camera.Draws(o.Layer))
        {
            foreach (var c in o.Components)
                if (c is Renderer r && r.IsActiveAndEnabled) Renderers.Add((r, Renderers.Count));
        }
        foreach (var child in o.Children) Collect(child, camera);
    }
}
