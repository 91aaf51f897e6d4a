/*
 * Keeps a row of star clones at a requested count, beside independent helpers for press scaling,
 * centring, screen sizing and colour markup. Setting Star goes through SetStars, which ends in
 * RepositionStars; the grid variant overrides only that step, so the cloning stays shared.
 * Alignment has no field of its own: it is read from the sign of the row's x scale.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>A star row built from its first child, the inactive prototype: "Star1".."Star" + n after it, laid out by
/// its table; mirrored (x scales negated) when aligned right.</summary>
public class UIStars : Component
{
    public enum EAlignment
    {
        Left = 0,
        Right = 1,
    }

    public Table? Layout;
    public Sprite? StarPrototype;

    /// <summary>Writing sets the stars; reading counts the row's children, the prototype included.</summary>
    public int Star
    {
        get => Object.Children.Count;
        set => SetStars(value);
    }

    public EAlignment Alignment
    {
        get => GetAlignment();
        set => SetAlignment(value);
    }

    protected override void OnStart() => Assert.AssertNotNull(StarPrototype);

    /// <summary>
    /// Child 0 is the prototype, so n stars mean n + 1 children. Going from five stars to three
    /// destroys indexes 5 and 4; going back adds "Star4" and "Star5". Zero or a negative n leaves
    /// just the prototype.
    /// </summary>
    public void SetStars(int n)
    {
        if (!Assert.AssertNotNull(StarPrototype)) return;
        // Runs from the end so the indexes still to visit stay valid, and destroys at once because
        // the next loop starts from the remaining child count.
        for (var i = Object.Children.Count - 1; i > n && i >= 1; i--) EngineObject.DestroyImmediate(Object.Children[i]);
        for (var i = Object.Children.Count; i <= n; i++)
        {
            var star = SceneObject.Instantiate(StarPrototype!.Object, Object);
            star.Name = "Star" + i;
            star.Transform.LocalScale = StarPrototype.Transform.LocalScale;
            star.Transform.LocalPosition = StarPrototype.Transform.LocalPosition;
            star.SetActive(true);
        }
        RepositionStars();
    }

    public virtual void RepositionStars() => Layout?.Reposition();

    public EAlignment GetAlignment() => Transform.LocalScale.X > 0 ? EAlignment.Left : EAlignment.Right;

    public void SetAlignment(EAlignment alignment)
    {
        // Flip is a toggle, so asking for the current alignment must change nothing.
        if (alignment == GetAlignment()) return;
        Flip(Transform);
        // Each child flips too, which cancels the row's mirroring in its picture: -1 × -1 = 1. The
        // prototype is among them, so stars cloned later copy the matching scale.
        foreach (var child in Object.Children) Flip(child.Transform);
    }

    static void Flip(Transform t) => t.LocalScale = new Vector3(-t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
}

/// <summary>A star row laid out by a grid.</summary>
public sealed class UIStarsRow : UIStars
{
    public Grid? gdContainer;

    public override void RepositionStars() => gdContainer?.Reposition();
}

/// <summary>Grows the widget while it is pressed.</summary>
public sealed class OrlinButtonPressScale : Component, IPressHandler
{
    public Vector3 pressed = new(1.2f, 1.2f, 1);

    public void OnPress(PointerEvent e, bool down)
    {
        if (!Enabled) return;
        // Release sets scale one, not the scale held before the press.
        Transform.LocalScale = down ? pressed : Vector3.One;
    }
}

/// <summary>Keeps an icon and a label, both laid out from their left edges, centred together.</summary>
public sealed class IconLabelCenterTogether : Component
{
    public Sprite? LeftIcon;
    public Label? RightLabel;
    public int PaddingX;

    protected override void OnStart()
    {
        // Both stay invisible until an update has placed them.
        if (LeftIcon is not null) LeftIcon.Alpha = 0;
        if (RightLabel is not null) RightLabel.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (LeftIcon is null || RightLabel is null) return;
        int iw = LeftIcon.Width, lw = RightLabel.Width;
        // Icon 40, label 60 and padding 10 give x = -55: the label starts at -5 and the pair ends
        // at 55. Repeated on each update, so a changed width is centred again.
        var x = (int)((-iw - lw - PaddingX) * 0.5f);
        LeftIcon.Transform.LocalPosition = LeftIcon.Transform.LocalPosition with { X = x };
        RightLabel.Transform.LocalPosition = RightLabel.Transform.LocalPosition with { X = x + iw + PaddingX };
        LeftIcon.Alpha = RightLabel.Alpha = 1;
    }
}

/// <summary>Sizes the widget on its object to the design screen.</summary>
public sealed class UIWidgetAutoFill : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Widget>() is not { } widget) return;
        widget.Width = Common.ScreenWidth;
        widget.Height = Common.ScreenHeight;
    }
}

public static class StyleMaker
{
    public static class Text
    {
        /// <summary>Wraps every plain run in the style and "[-]"; colour spans ("[rrggbb]" .. "[-]") stay as they are.</summary>
        public static string EncodeingColorString(string text, string colorStyle)
        {
            if (string.IsNullOrEmpty(text)) return text;
            var result = new System.Text.StringBuilder(text.Length * 2);
            var plainStart = 0;
            var i = 0;
            while (i < text.Length)
            {
                if (IsColourTag(text, i))
                {
                    // The first "[-]" after the eight-character tag closes the span; an unclosed
                    // one runs to the end. With style "[00ff00]", "ab[ff0000]cd[-]e" becomes
                    // "[00ff00]ab[-][ff0000]cd[-][00ff00]e[-]".
                    var end = text.IndexOf("[-]", i + 8, StringComparison.Ordinal);
                    var spanEnd = end < 0 ? text.Length : end + 3;
                    Plain(result, text, plainStart, i, colorStyle);
                    result.Append(text, i, spanEnd - i);
                    i = plainStart = spanEnd;
                    continue;
                }
                i++;
            }
            Plain(result, text, plainStart, text.Length, colorStyle);
            return result.ToString();
        }

        static void Plain(System.Text.StringBuilder into, string text, int from, int to, string style)
        {
            // An empty run writes nothing, so neighbouring spans get no empty style pair between
            // them.
            if (to > from) into.Append(style).Append(text, from, to - from).Append("[-]");
        }

        static bool IsColourTag(string text, int i) =>
            i + 8 <= text.Length && text[i] == '[' && text[i + 7] == ']' && text.AsSpan(i + 1, 6).ToString().All(Uri.IsHexDigit);
    }
}
