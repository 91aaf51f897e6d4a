namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// Gives the box collider on its object the shape of a guidance mesh: the box takes clicks on the slab and lets those
/// in its hole through to the controls below. Without a mesh it takes none. It is hit above every widget of its panel
/// up to <see cref="Depth"/>: above all of them unless its owner keeps a control of its own over it.
/// </summary>
public sealed class MeshCollider : Component, IClickAreaSource
{
    public GuidanceMesh? sharedMesh { get; set; }

    /// <summary>The widget depth of its panel it is hit at.</summary>
    public int Depth { get; set; } = int.MaxValue;

    public RectF? ClickRect => sharedMesh?.Bounds ?? new RectF(0, 0, 0, 0);

    public ClickOrder ClickOrder => new(Object.GetComponentInParent<Panel>()?.Depth ?? 0, Depth);

    public bool HitsAt(Vector2 localPoint) => sharedMesh?.Covers(localPoint) == true;
}
