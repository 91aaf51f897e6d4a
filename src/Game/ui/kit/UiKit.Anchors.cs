namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// Pins a widget of a fixed size to a side or a corner of the target's rectangle (a board, the screen): its
    /// position stays <paramref name="inX"/> and <paramref name="inY"/> in from those edges as the target moves or
    /// changes size. A side leaves the other axis where the widget was placed.
    /// </summary>
    public static T Pin<T>(T widget, SceneObject target, Pivot side, float inX = 0, float inY = 0) where T : Widget
    {
        var at = side.Offset();
        var own = widget.Pivot.Offset();
        if (at.X == 0) widget.LeftAnchor.Set(target, 0, inX - own.X * widget.Width);
        if (at.X == 1) widget.RightAnchor.Set(target, 1, (1 - own.X) * widget.Width - inX);
        if (at.Y == 0) widget.BottomAnchor.Set(target, 0, inY - own.Y * widget.Height);
        if (at.Y == 1) widget.TopAnchor.Set(target, 1, (1 - own.Y) * widget.Height - inY);
        widget.UpdateAnchors();
        return widget;
    }
}
