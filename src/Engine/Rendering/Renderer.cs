namespace Engine;

/// <summary>
/// A component that draws. Each frame, for every camera whose mask holds the object's layer, the camera's
/// renderers are drawn in the order of this key, the one place it is defined:
/// <list type="number">
/// <item><see cref="RenderQueue"/>, lower first (a material's queue; <see cref="Material.DefaultRenderQueue"/> otherwise);</item>
/// <item><see cref="SortingOrder"/>, lower first (a widget panel's depth);</item>
/// <item>depth along the camera's view, farther first: a camera looks along its +z axis, so an object of smaller z
/// is nearer and covers one of greater z (the battle sets a fighter's z from its height on the field);</item>
/// <item>place in the hierarchy, parents before children and earlier siblings first.</item>
/// </list>
/// Within a panel, widgets then draw by widget depth. What is drawn under an object with an <see cref="IClipRegion"/>
/// is cut to its rectangle, whatever the renderer; nested regions intersect.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public virtual int RenderQueue => Material.DefaultRenderQueue;

    public abstract void Render(DrawList list, Camera camera);
}
