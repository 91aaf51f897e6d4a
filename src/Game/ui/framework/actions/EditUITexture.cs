/*
 * Entry writes the given values to the widget and finishes in the same call; without a widget it
 * logs an error and still finishes.
 */
using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>Sets a texture widget's depth, size and activation on entry, each only when given.</summary>
[ActionCategory("MirelUI")]
public sealed class EditUITexture : StateAction
{
    public Param<TextureWidget> texture = new();
    public Param<int> depth = new();
    public Param<int> width = new();
    public Param<int> height = new();
    public Param<bool> isActive = new();

    protected override void OnEnter()
    {
        if (texture.Value is { } widget)
        {
            // Being unset is what skips a value, not being zero: a given depth of 0 or activation
            // of false is applied.
            if (!depth.IsNone) widget.Depth = depth.Value;
            if (!width.IsNone) widget.Width = width.Value;
            if (!height.IsNone) widget.Height = height.Value;
            if (!isActive.IsNone) widget.Object.SetActive(isActive.Value);
        }
        else LogError("no texture to edit");
        Finish();
    }
}
