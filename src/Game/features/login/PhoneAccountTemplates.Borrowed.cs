/*
 * Builds input fields, buttons, sprites and labels as scene objects under a parent the caller
 * supplies. The input and button builders make one object holding plate, collider and behaviour,
 * with the text on a child named "Label"; both get their parts from the sprite and text builders.
 * No state is kept between calls, so the caller owns what is returned.
 */
using System.Numerics;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.UI;

// The general builders other screens still borrow until each moves onto UiKit.
public static partial class PhoneAccountTemplates
{
    public static InputField MakeInput(SceneObject root, Atlas atlas, string name, string hint, float y, bool password, int width = 440, float x = 0)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var back = MakeSprite(o, atlas, "Panel_Inner", width, 52, Color.White, 3);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var label = MakeText(new SceneObject("Label", o), "", 24, UiTheme.Text, 4);
        label.Pivot = Pivot.Left;
        // With a left pivot this is where the text starts: 16 units inside the plate's left edge,
        // so width 440 gives -220 + 16 = -204. The division is integer, so an odd width drops its
        // half unit.
        label.Transform.LocalPosition = new Vector3(-width / 2 + 16, 0, 0);
        var field = o.AddComponent<InputField>();
        field.Label = label;
        field.DefaultText = hint;
        field.CharacterLimit = 20;
        if (password) field.Kind = InputKind.Password;
        return field;
    }

    /// <summary>A main button (the kit's large button, with its pressed look) or a secondary one (a plain board).</summary>
    public static Button MakeButton(SceneObject root, Atlas atlas, string name, string text, float x, float y, int width, bool main, Color? tint = null)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        MakeText(new SceneObject("Label", o), text, 24, UiTheme.Text, 6);
        // A null tint leaves the plate white; the text's depth is one higher than the plate's 5.
        var back = MakeSprite(o, atlas, main ? "ButtonLarge_Normal" : "bg_normal", width, 52, tint ?? Color.White, 5);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var button = o.AddComponent<Button>();
        if (main) button.PressedSprite = "ButtonLarge_Pressed";
        return button;
    }



    /// <summary>
    /// Adds the sprite to the given object itself, not to a child, and leaves Kind unset, so
    /// callers needing a sliced plate set it afterwards.
    /// </summary>
    public static Sprite MakeSprite(SceneObject o, Atlas atlas, string sprite, int width, int height, Color color, int depth)
    {
        var s = o.AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Width = width;
        s.Height = height;
        s.Color = color;
        s.Depth = depth;
        return s;
    }

    public static Label MakeText(SceneObject o, string text, int size, Color color, int depth)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = LabelOverflow.ResizeFreely;
        return label;
    }
}
