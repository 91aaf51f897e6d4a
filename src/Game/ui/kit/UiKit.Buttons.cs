namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A button: its face on the object, tinted when asked, and its caption as the first child, one depth above the
    /// face. The main style (the default) shows its pressed look while held, and a grey face while disabled, so that
    /// a button that would do nothing does not look like one that acts.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string caption, float x, float y, int width, ButtonStyle? style = null, int depth = 5, Color? tint = null)
    {
        style ??= UiTheme.Main;
        var o = Child(parent, name, x, y);
        Label(o, "Label", caption, style.FontSize, depth + 1);
        var face = Face(o, style.Face, width, style.Height, depth, sliced: true);
        if (tint is { } color) face.Color = color;
        o.AddComponent<BoxCollider>();
        var button = o.AddComponent<Button>();
        if (style.Pressed is { } pressed) button.PressedSprite = pressed;
        if (style.Disabled is { } disabled) button.DisabledSprite = disabled;
        return button;
    }

    /// <summary>A button a popup listens to: the large face that swells under the pointer, with its caption.</summary>
    public static EventListener PopupButton(SceneObject parent, string name, string caption, float x, float y, int width = 180, int depth = 3, ButtonStyle? style = null)
    {
        style ??= UiTheme.Popup;
        var o = Child(parent, name, x, y);
        Face(o, style.Face, width, style.Height, depth, sliced: true);
        Label(o, "Label", caption, style.FontSize, depth + 1);
        o.AddComponent<BoxCollider>();
        o.AddComponent<ButtonScale>();
        return EventListener.Get(o);
    }

    /// <summary>A picture that takes clicks (a close cross, an arrow, a plus): its sprite and its click area; the caller gives it a use.</summary>
    public static SceneObject Icon(SceneObject parent, string name, string sprite, float x, float y, int size, int depth = 5)
    {
        var o = Child(parent, name, x, y);
        Face(o, sprite, size, size, depth);
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>The close cross of a board's corner.</summary>
    public static Button Close(SceneObject parent, float x, float y, int depth = 5, string name = "CloseBtn") =>
        Icon(parent, name, "Button_Close", x, y, UiTheme.CloseSize, depth).AddComponent<Button>();

    /// <summary>The close cross pinned to the board's top right corner, its centre <paramref name="inset"/> in from both edges.</summary>
    public static Button CornerClose(SceneObject parent, Widget board, float inset, int depth = 5, string name = "CloseBtn")
    {
        var close = Close(parent, 0, 0, depth, name);
        Pin(close.Object.GetComponent<Sprite>()!, board.Object, Pivot.TopRight, inset, inset);
        return close;
    }

    /// <summary>
    /// A tab of a tab bar: its off and on looks (each a tab face with the caption, in the colour given), which the
    /// toggle shows by turns, over one click area.
    /// </summary>
    public static OrlinUIToggleButton TabButton(SceneObject parent, string name, string caption, float x, float y, int width, int height, int fontSize,
        int depth = 4, Color? off = null, Color? on = null) =>
        TabButton<OrlinUIToggleButton>(parent, name, caption, x, y, width, height, fontSize, depth, off, on);

    /// <summary>
    /// The tabs of a tab bar in a row on the group's object, <paramref name="step"/> apart, the row starting there
    /// (or aligned as given): one tab of the size and look given for each caption, named "Tab" and its index unless
    /// named. They become the group's buttons.
    /// </summary>
    public static OrlinUIBtnGroup TabRow(OrlinUIBtnGroup group, IReadOnlyList<string> captions, float step, int width, int height, int fontSize,
        int depth = 4, Color? off = null, Color? on = null, IReadOnlyList<string>? names = null, Pivot align = Pivot.Left)
    {
        group.Buttons = [.. Row(captions.Count, step, align: align).Select(at =>
        {
            var name = names?[at.Index] ?? "Tab" + at.Index;
            return new OrlinUIBtnGroup.NamedBtn { Name = name, Button = TabButton(group.Object, name, captions[at.Index], at.X, at.Y, width, height, fontSize, depth, off, on) };
        })];
        return group;
    }

    /// <summary>A tab of a tab bar whose toggle is of the kind given (one with a red dot, say).</summary>
    public static T TabButton<T>(SceneObject parent, string name, string caption, float x, float y, int width, int height, int fontSize,
        int depth = 4, Color? off = null, Color? on = null) where T : OrlinUIToggleButton, new()
    {
        var o = Child(parent, name, x, y);
        var button = o.AddComponent<T>();
        SceneObject Look(string look, string sprite, Color color, Color? tint = null)
        {
            var l = new SceneObject(look, o);
            Face(l, sprite, width, height, depth, sliced: true, color: tint);
            Label(l, "Label", caption, fontSize, depth + 1, color: color);
            return l;
        }
        button.Normal = Look("Normal", "Tab_Off", off ?? UiTheme.Hint);
        button.Selected = Look("Selected", "Tab_On", on ?? UiTheme.Gold);
        // A tab that cannot be chosen stays in its place, greyed.
        button.Disabled = Look("Disabled", "Tab_Off", UiTheme.Hint * new Color(0.6f, 0.6f, 0.6f, 1f), new Color(0.45f, 0.45f, 0.45f, 1f));
        button.Disabled.SetActive(false);
        // A size without a picture orders the click area with the tab's looks, above the screen's veil that takes every other touch.
        var area = o.AddComponent<Sprite>();
        (area.Width, area.Height, area.Depth) = (width, height, depth);
        o.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(width, height);
        return button;
    }
}
