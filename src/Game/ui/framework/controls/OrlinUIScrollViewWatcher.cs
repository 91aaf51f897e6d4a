namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Keeps a scroll bar in step with content that moves inside a view.</summary>
public sealed class OrlinUIScrollViewWatcher : Component
{
    public ScrollBar? Scroll;
    public SceneObject? View;
    public SceneObject? Container;

    protected override void OnStart()
    {
        Assert.AssertNotNull(Scroll);
        Assert.AssertNotNull(View);
        Assert.AssertNotNull(Container);
    }

    protected override void OnUpdate()
    {
        if (Scroll is null || View is null || Container is null) return;
        var vertical = !Scroll.IsHorizontal;
        var content = WidgetBounds.Absolute(Container);
        var view = WidgetBounds.Absolute(View);
        var c = vertical ? content.Height : content.Width;
        var v = vertical ? view.Height : view.Width;
        var p = vertical ? View.Transform.LocalPosition.Y : View.Transform.LocalPosition.X;
        // Content no larger than the view has nothing to scroll: a full bar at its start.
        if (c - v <= 0)
        {
            Scroll.BarSize = 1f;
            Scroll.Value = 0f;
            return;
        }
        Scroll.BarSize = v / c;
        Scroll.Value = p / (c - v);
    }
}
