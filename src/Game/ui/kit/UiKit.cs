namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>
/// The builders of every screen built in code: each makes one widget under its parent, at a place given relative to
/// it, drawn from the shared atlas in the theme's look. A template then reads as its layout. Depths are the caller's:
/// they order the widgets of one panel.
/// </summary>
public static partial class UiKit
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    /// <summary>Places the object at (x, y) in its parent's units and returns it.</summary>
    public static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>An empty object under the parent, at (x, y).</summary>
    public static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0) => At(new SceneObject(name, parent), x, y);

    /// <summary>A sprite of the shared atlas on its own object under the parent.</summary>
    public static Sprite Sprite(SceneObject parent, string name, string sprite, int width, int height, int depth, float x = 0, float y = 0, bool sliced = false, Color? color = null) =>
        Face(Child(parent, name, x, y), sprite, width, height, depth, sliced, color);

    /// <summary>A sprite of the shared atlas on the object itself: the face of a button, a board, a row.</summary>
    public static Sprite Face(SceneObject o, string sprite, int width, int height, int depth, bool sliced = false, Color? color = null)
    {
        var s = o.AddComponent<Sprite>();
        s.Atlas = KitAtlas.Complex();
        s.SpriteName = sprite;
        s.Width = width;
        s.Height = height;
        s.Depth = depth;
        if (sliced) s.Kind = SpriteKind.Sliced;
        if (color is { } tint) s.Color = tint;
        return s;
    }

    /// <summary>A sprite on the object that shows the part of itself its fill amount says: the fill of a bar.</summary>
    public static Sprite Fill(SceneObject o, string sprite, int width, int height, int depth)
    {
        var s = Face(o, sprite, width, height, depth);
        s.Kind = SpriteKind.Filled;
        return s;
    }

    /// <summary>A label in the theme's text colour on its own object under the parent; it grows with its text and reads colour markup.</summary>
    public static Label Label(SceneObject parent, string name, string text, int size, int depth, float x = 0, float y = 0, Pivot pivot = Pivot.Center, Color? color = null) =>
        Caption(Child(parent, name, x, y), text, size, depth, pivot, color);

    /// <summary>A label on the object itself.</summary>
    public static Label Caption(SceneObject o, string text, int size, int depth, Pivot pivot = Pivot.Center, Color? color = null)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiTheme.Text;
        label.Depth = depth;
        label.Pivot = pivot;
        label.SupportMarkup = true;
        label.Overflow = LabelOverflow.ResizeFreely;
        return label;
    }

    /// <summary>A framed input line with its hint, the typed text starting at the frame's left margin.</summary>
    public static InputField Input(SceneObject parent, string name, string hint, float x, float y, int width = 440, int depth = 3, bool password = false, int limit = UiTheme.InputLimit)
    {
        var o = Child(parent, name, x, y);
        Face(o, "Panel_Inner", width, UiTheme.InputHeight, depth, sliced: true);
        o.AddComponent<BoxCollider>();
        var label = Caption(Child(o, "Label", -width / 2 + UiTheme.InputMargin, 0), "", UiTheme.BodySize, depth + 1, Pivot.Left);
        // What the player types shows as typed.
        label.SupportMarkup = false;
        var field = o.AddComponent<InputField>();
        field.Label = label;
        field.DefaultText = hint;
        field.CharacterLimit = limit;
        field.Caret = Sprite(o, "Caret", "Veil", UiTheme.CaretWidth, UiTheme.BodySize + 4, depth + 2, color: UiTheme.Text);
        field.OnCut = max => Boards?.ShowMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, UiTheme.InputCutText, max), null, null);
        if (password) field.Kind = InputKind.Password;
        return field;
    }

    /// <summary>A list cell's tick box: its off and on looks (the on one with a star) over one 60-unit click area.</summary>
    public static OrlinUIToggleButton TickBox(SceneObject parent)
    {
        var o = new SceneObject("SelectCheckBox", parent);
        o.AddComponent<BoxCollider>().Size = new Vector2(60, 60);
        var toggle = o.AddComponent<OrlinUIToggleButton>();
        var normal = new SceneObject("Normal", o);
        Face(normal, "bg_normal", 48, 48, 7, sliced: true);
        var selected = new SceneObject("Selected", o);
        Face(selected, "bg_select", 48, 48, 7, sliced: true);
        Face(new SceneObject("Tick", selected), "star", 36, 36, 8);
        (toggle.Normal, toggle.Selected) = (normal, selected);
        return toggle;
    }

    /// <summary>A check box with a star for its mark and its caption on the right.</summary>
    public static Toggle CheckBox(SceneObject parent, string name, string caption, float x, float y, int depth = 3)
    {
        var o = Child(parent, name, x, y);
        Face(o, "bg_normal", 36, 36, depth, sliced: true);
        o.AddComponent<BoxCollider>();
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = Sprite(o, "Checkmark", "star", 28, 28, depth + 1);
        Label(o, "Label", caption, UiTheme.SmallSize, depth + 1, 28, 0, Pivot.Left);
        return toggle;
    }

    /// <summary>A two-state switch with its caption on the left: the off and on pictures cross-fade as it glides.</summary>
    public static UISwitch Switch(SceneObject parent, string name, string caption, float x, float y, int depth = 6)
    {
        var o = Child(parent, name, x, y);
        Label(o, "Caption", caption, UiTheme.SmallSize, depth, -40, 0, Pivot.Right);
        var off = Sprite(o, "Background", "Switch_Off", 84, 40, depth);
        var on = Sprite(o, "Foreground", "Switch_On", 84, 40, depth + 1);
        on.Object.AddComponent<BoxCollider>();
        var sw = o.AddComponent<UISwitch>();
        sw.Background = off;
        sw.Foreground = on;
        sw.BgSprites[0] = off;
        sw.BgSprites[1] = on;
        return sw;
    }
}
