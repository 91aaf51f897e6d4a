namespace Orlin.ProjectMirel.Core;

/// <summary>Pins the render queue of a material: the one set here at the first frame, its object's mesh material every frame.</summary>
public sealed class RenderQueueAssigner : Component
{
    public int RenderQueueLayer { get; set; }

    public Material? TargetMaterial { get; set; }

    protected override void OnStart()
    {
        if (TargetMaterial is not null) TargetMaterial.RenderQueue = RenderQueueLayer;
    }

    protected override void OnUpdate() => Assign();

    public void Assign()
    {
        if (GetComponent<MeshRenderer>() is { Materials.Length: > 0 } mesh) mesh.Materials[0].RenderQueue = RenderQueueLayer;
    }
}
