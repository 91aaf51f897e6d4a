using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>
/// Sets a sprite's picture, depth, size, colour and activation on entry, each only when given; a pixel-perfect sprite
/// takes its picture's size before the given width and height apply.
/// </summary>
[ActionCategory("MirelUI")]
public sealed class EditUISprite : StateAction
{
    public Param<Sprite> target = new();
    public Param<string> spriteName = new();
    public Param<int> depth = new();
    public Param<bool> isPixelPerfect = new();
    public Param<int> width = new();
    public Param<int> height = new();
    public Param<Color> color = new();
    public Param<bool> isActive = new();

    protected override void OnEnter()
    {
        if (target.Value is { } sprite)
        {
            if (!spriteName.IsNone) sprite.SpriteName = spriteName.Value ?? "";
            if (!depth.IsNone) sprite.Depth = depth.Value;
            if (!isPixelPerfect.IsNone && isPixelPerfect.Value) sprite.MakePixelPerfect();
            if (!width.IsNone) sprite.Width = width.Value;
            if (!height.IsNone) sprite.Height = height.Value;
            if (!color.IsNone) sprite.Color = color.Value;
            if (!isActive.IsNone) sprite.Object.SetActive(isActive.Value);
        }
        else LogError("no sprite to edit");
        Finish();
    }
}
