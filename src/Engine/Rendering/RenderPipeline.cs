namespace Engine;

/// <summary>Records a frame: every camera in depth order, then its renderers in sorting order.</summary>
public static class RenderPipeline
{
    public static void Record(EngineHost host, DrawList list)
    {
        list.Clear();
        var renderers = new List<Renderer>();
        foreach (var camera in Camera.AllActive())
        {
            list.BeginCamera(camera.Object.Path, camera.ViewProjection, camera.PixelRect, camera.ClearColor);
            renderers.Clear();
            foreach (var root in host.World.Roots) Collect(root, camera, renderers);
            // A stable sort keeps hierarchy order among equal sorting orders.
            var ordered = renderers.Select((r, i) => (r, i)).OrderBy(p => p.r.SortingOrder).ThenBy(p => p.i);
            foreach (var (renderer, _) in ordered)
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
    }

    static void Collect(SceneObject o, Camera camera, List<Renderer> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (camera.Draws(o.Layer))
        {
            foreach (var c in o.Components)
                if (c is Renderer r && r.IsActiveAndEnabled) into.Add(r);
        }
        foreach (var child in o.Children) Collect(child, camera, into);
    }
}
