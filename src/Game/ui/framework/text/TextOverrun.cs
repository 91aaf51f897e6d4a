using System.Numerics;

namespace Orlin.ProjectMirel.UI.Framework.Text;

/// <summary>
/// Drawn text measured against what it stands on: the smallest picture under the middle of a label's text is its
/// plate or box, and the text must stay inside it; it must not run into another label's text, nor under a picture
/// drawn over it. Each fault is one line naming the label, its text and what it runs into.
/// </summary>
public static class TextOverrun
{
    /// <summary>A glyph's edge or outline may touch its box's border.</summary>
    const float Slack = 3;

    public static List<string> Find(IEnumerable<SceneObject> roots)
    {
        var widgets = roots.SelectMany(r => r.GetComponentsInChildren<Widget>()).Where(Shown).ToList();
        var texts = widgets.OfType<Label>().Select(l => (Label: l, Rect: Clipped(l, Printed(l)), Panel: l.Panel)).Where(t => !t.Rect.IsEmpty).ToList();
        var pictures = widgets.OfType<Sprite>().Where(s => !string.IsNullOrEmpty(s.SpriteName)).Select(s => (Sprite: s, Rect: Clipped(s, s.WorldRect), Panel: s.Panel)).ToList();
        List<string> faults = [];
        foreach (var (label, rect, panel) in texts)
        {
            // A picture thinner than the text is a bar or a line it is written on, not its box.
            var under = pictures.Where(p => p.Panel == panel && p.Sprite.Depth < label.Depth && p.Rect.Contains(rect.Center) && p.Rect.Height >= rect.Height - Slack && !Twins(label, p.Sprite))
                .OrderBy(p => p.Rect.Width * p.Rect.Height).Select(p => ((Sprite, RectF)?)(p.Sprite, p.Rect)).FirstOrDefault();
            if (under is var (plate, box) && !Inside(rect, box)) faults.Add(Fault(label, rect, "runs out of its plate " + Name(plate) + " " + Show(box)));
            foreach (var (other, otherRect, otherPanel) in texts)
                if (other != label && otherPanel == panel && Crosses(rect, otherRect) && Order(label, other) && !Indented(label) && !Indented(other) && !Twins(label, other)) faults.Add(Fault(label, rect, "runs into the text of " + Name(other) + " " + Show(otherRect)));
            foreach (var (icon, iconRect, iconPanel) in pictures)
                if (DrawnOver(icon, iconPanel, label, panel) && Crosses(rect, iconRect) && !Inside(rect, iconRect) && !Twins(label, icon) && !InText(icon, label))
                    faults.Add(Fault(label, rect, "runs under the picture " + Name(icon) + " " + Show(iconRect)));
        }
        return faults;
    }

    /// <summary>
    /// A picture drawn after the text: deeper in the same panel, or in a clipped list inside the text's panel and drawn
    /// after it (a list on a board); a popup over a screen covers it whole or in part by design.
    /// </summary>
    static bool DrawnOver(Sprite icon, Panel? iconPanel, Label label, Panel? panel) =>
        iconPanel == panel ? icon.Depth > label.Depth
        : iconPanel is { Clipping: not Clipping.None } && panel is not null && iconPanel.Depth > panel.Depth && iconPanel.Object.Parent?.GetComponentInParent<Panel>() == panel;

    /// <summary>What of a widget's drawn area its panel lets through.</summary>
    static RectF Clipped(Widget w, RectF drawn) => w.Panel?.EffectiveClip is { } clip && !drawn.IsEmpty ? drawn.Intersect(clip) : drawn;

    /// <summary>
    /// Two like pieces on one line of a map or a list (two ships of one lane of the sea) may pass over each other as
    /// they move; like pieces on different lines must not cover each other wherever they pass.
    /// </summary>
    static bool Twins(Widget a, Widget b) =>
        a.Object.GetComponentInParent<OrlinUIBase>() is { } ownerA && b.Object.GetComponentInParent<OrlinUIBase>() is { } ownerB
        && ownerA != ownerB && ownerA.GetType() == ownerB.GetType() && Math.Abs(ownerA.Transform.Position.Y - ownerB.Transform.Position.Y) < Slack;

    /// <summary>A picture the label holds is set in its text (an icon in the room its spaces leave).</summary>
    static bool InText(Widget icon, Label label) => icon.Object.GetComponentInParent<Label>() == label;

    /// <summary>A text that opens with spaces leaves that room for the words set over it.</summary>
    static bool Indented(Label label) => label.PlainText.StartsWith("  ", StringComparison.Ordinal);

    static bool Shown(Widget w) => w.Enabled && w.Object.ActiveInHierarchy && w.FinalAlpha > 0.01f && w.Panel is { } panel && panel.IsVisible(w);

    /// <summary>Each crossing pair is told once.</summary>
    static bool Order(Label a, Label b) => string.CompareOrdinal(Name(a), Name(b)) < 0 || (Name(a) == Name(b) && a.GetHashCode() < b.GetHashCode());

    static string Fault(Label label, RectF rect, string what) => $"the text \"{label.PlainText}\" of {Name(label)} {Show(rect)} {what}";

    static string Show(RectF r) => FormattableString.Invariant($"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");

    static string Name(Widget w) => (w.Object.Parent is { } parent ? parent.Name + "/" : "") + w.Object.Name;

    static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.XMax <= outer.XMax + Slack && inner.Y >= outer.Y - Slack && inner.YMax <= outer.YMax + Slack;

    static bool Crosses(RectF a, RectF b) => a.Intersect(b) is { Width: > Slack, Height: > Slack };

    /// <summary>Where the laid-out text is drawn, in world space, placed in the label's rectangle as the label draws it; empty without a font.</summary>
    public static RectF Printed(Label label)
    {
        if (string.IsNullOrWhiteSpace(label.PlainText) || label.Layout is not { Lines.Count: > 0 } layout) return default;
        var (rect, size, pivot) = (label.LocalRect, layout.Size, label.Pivot.Offset());
        var height = label.Overflow == LabelOverflow.ClampContent ? Math.Min(size.Y, rect.Height) : size.Y;
        var align = (label.Alignment ?? (pivot.X < 0.5f ? TextAlignment.Left : pivot.X > 0.5f ? TextAlignment.Right : TextAlignment.Center)) switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            _ => 0.5f,
        };
        var left = layout.Settings.MaxWidth <= 0 ? rect.X + (rect.Width - size.X) * pivot.X : rect.X + (rect.Width - size.X) * align;
        var top = rect.YMax - (rect.Height - height) * (1 - pivot.Y);
        var m = label.Transform.LocalToWorld;
        return WidgetBounds.Around([Vector3.Transform(new Vector3(left, top - height, 0), m), Vector3.Transform(new Vector3(left + size.X, top, 0), m)]);
    }
}
