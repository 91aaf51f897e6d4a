using System.Numerics;
using Engine;
using Widgets;

namespace Game.Tests.UI;

/// <summary>Where a widget draws, in world space, for tests that check what lies over what.</summary>
static class DrawnArea
{
    /// <summary>
    /// A label's text is laid out only where a font is loaded, so here it is taken as lines of its font size, a full
    /// width for each wide character and a half for the others, wrapped at its width (on one line when it takes the
    /// size of its text) and placed by its pivot; any other widget draws its rectangle.
    /// </summary>
    public static RectF Of(Widget w)
    {
        if (w is not Label label) return w.WorldRect;
        var line = label.PlainText.Sum(c => c > 0x2E80 ? 1f : 0.5f) * label.FontSize;
        var lines = label.Width > 0 ? MathF.Ceiling(line / label.Width) : 1;
        var size = label.Overflow == LabelOverflow.ResizeFreely ? new Vector2(line, label.FontSize)
            : new Vector2(Math.Min(line, label.Width), Math.Min(lines * label.FontSize, label.Height));
        var (pivot, m) = (label.Pivot.Offset(), label.Transform.LocalToWorld);
        var corner = new Vector3(-pivot.X * size.X, -pivot.Y * size.Y, 0);
        return WidgetBounds.Around([Vector3.Transform(corner, m), Vector3.Transform(corner + new Vector3(size, 0), m)]);
    }
}
