namespace Engine;

/// <summary>
/// A component that draws. Each frame, for every camera whose mask holds the object's layer, renderers
/// are called in order of <see cref="SortingOrder"/>, then of their place in the hierarchy (parents first).
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public abstract void Render(DrawList list, Camera camera);
}
