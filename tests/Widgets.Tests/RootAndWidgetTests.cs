/*
 * Checks the mapping between layout units and window pixels, and the widget rules built on it:
 * pivot, minimum size, inherited alpha, anchors, bounds and natural size. Root has its origin in
 * the middle of the window with y growing upwards, and picks up new scaling settings or a new
 * window size in the next stepped frame. Most widget values are read back directly after they are
 * set. Where the timing matters, as with followed anchors and drawn alpha, a frame or a Render
 * call comes first.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class RootAndWidgetTests : WidgetFixture
{
    /// <summary>
    /// The window is 1280 by 720 pixels. FixedHeight divides the window height by ManualHeight: 720
    /// / 640 = 1.125. Fit takes the smaller of the width and height ratios, so a design of 1280 by
    /// 640 gives min(1, 1.125) = 1 and shows extra height instead of cutting the width.
    /// </summary>
    [Theory]
    [InlineData(ScalingMode.FixedHeight, 640, 960, 640, 1.125f)]
    [InlineData(ScalingMode.FixedHeight, 720, 960, 640, 1f)]
    [InlineData(ScalingMode.Fit, 640, 960, 640, 1.125f)]
    [InlineData(ScalingMode.Fit, 640, 1280, 640, 1f)]
    public void The_root_maps_design_units_to_screen_pixels(ScalingMode mode, int manualHeight, float designW, float designH, float pixelsPerUnit)
    {
        Root.Scaling = mode;
        Root.ManualHeight = manualHeight;
        Root.DesignSize = new Vector2(designW, designH);
        Host.StepFrames(1);

        Assert.Equal(pixelsPerUnit, Root.PixelsPerUnit, 3);
        var visible = Root.VisibleRect;
        Assert.Equal(1280 / pixelsPerUnit, visible.Width, 2);
        Assert.True(visible.Width >= designW - 0.01f && visible.Height >= designH - 0.01f, "the whole layout shows");
        // The middle of the window is the origin in units, and the far corner must match the
        // visible rectangle's maximum on both axes.
        Assert.Equal(Vector2.Zero, Root.ScreenToUnits(new Vector2(640, 360)));
        var corner = Root.ScreenToUnits(new Vector2(1280, 720));
        Assert.Equal(visible.XMax, corner.X, 2);
        Assert.Equal(visible.YMax, corner.Y, 2);
        var back = Root.UnitsToScreen(new Vector2(100, -50));
        Assert.Equal(640 + 100 * pixelsPerUnit, back.X, 2);
        Assert.Equal(360 - 50 * pixelsPerUnit, back.Y, 2);
    }

    [Theory]
    // Window pixels, the root's height in units, and the width in units that shows.
    [InlineData(1920, 1080, 640, 1137.78f)]
    [InlineData(1024, 768, 720, 960f)]
    [InlineData(960, 640, 640, 960f)]
    [InlineData(1136, 640, 640, 1136f)]
    public void The_root_fills_a_window_of_any_size_and_follows_a_resize(int width, int height, int manualHeight, float visibleWidth)
    {
        Host.Display.SetSize(width, height);
        Root.ManualHeight = manualHeight;
        Host.StepFrames(1);
        // The height in units is fixed and the width follows the window's shape: 1920 / (1080 /
        // 640) = 1137.78.
        Assert.Equal(visibleWidth, Root.VisibleRect.Width, 1);
        Assert.Equal(height / (float)manualHeight, Root.PixelsPerUnit, 3);
        var corner = Root.ScreenToUnits(new Vector2(width, height));
        Assert.Equal(visibleWidth / 2, corner.X, 1);
        Assert.Equal(manualHeight / 2f, corner.Y, 2);
        // The camera covers the full window, with no bars at the sides.
        Assert.Equal(new RectF(0, 0, width, height), Root.Camera.PixelRect);
    }

    /// <summary>
    /// The pivot names the point of the rectangle that sits at the origin. With a size of 100 by
    /// 40, TopLeft puts the lower left corner at (0, -40) and Right puts it at (-100, -20).
    /// </summary>
    [Theory]
    [InlineData(Pivot.Center, -50, -20)]
    [InlineData(Pivot.TopLeft, 0, -40)]
    [InlineData(Pivot.BottomRight, -100, 0)]
    [InlineData(Pivot.Right, -100, -20)]
    public void The_pivot_places_the_rectangle_around_the_position(Pivot pivot, float x, float y)
    {
        var w = Add<TextureWidget>("W");
        w.Pivot = pivot;
        w.Size = new Vector2(100, 40);
        Assert.Equal(new RectF(x, y, 100, 40), w.LocalRect);
    }

    /// <summary>
    /// Zero, negative and too small sizes are raised to Widget.MinSize instead of being rejected.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    [InlineData(1)]
    public void A_widget_is_never_smaller_than_two_units(int size)
    {
        var w = Add<TextureWidget>("W");
        w.Width = size;
        w.Height = size;
        Assert.Equal(Widget.MinSize, w.Width);
        Assert.Equal(Widget.MinSize, w.Height);
    }

    [Fact]
    public void Alpha_multiplies_down_through_widgets_and_panels()
    {
        var panel = Add<Panel>("Panel");
        panel.Alpha = 0.5f;
        var parent = Add<TextureWidget>("Parent", panel.Object);
        parent.Alpha = 0.5f;
        var child = Add<TextureWidget>("Child", parent.Object);
        child.Alpha = 0.8f;
        var inactive = Add<TextureWidget>("Hidden", parent.Object);
        inactive.Object.SetActive(false);

        // The product runs through the panel and both widgets: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, child.FinalAlpha, 4);
        WidgetTree.SetAlpha(panel.Object, 1f, includeInactive: true);
        Assert.Equal(1f, inactive.Alpha);
        // SetAlpha has set the widgets to 1, the inactive one included, but the panel keeps its
        // own 0.5, and that is what remains.
        Assert.Equal(0.5f, child.FinalAlpha, 4);
    }

    [Fact]
    public void Each_widget_is_drawn_with_the_alpha_it_reads_and_a_change_above_shows_the_next_frame()
    {
        TextureWidget Textured(string name, SceneObject parent, float alpha, bool ownObject = true)
        {
            // With ownObject false the widget goes on the parent's own object, which lets a panel
            // and a widget share one object.
            var w = ownObject ? Add<TextureWidget>(name, parent) : parent.AddComponent<TextureWidget>();
            // A texture of its own gives the widget a batch of its own, by which AssertDrawnAsRead
            // finds it.
            w.MainTexture = TextureFactory.Solid(Color.White, name: name);
            w.Alpha = alpha;
            return w;
        }
        var frame = Textured("Frame", Root.Object, 0.5f);
        var inner = Add<Panel>("Inner", frame.Object);
        inner.Alpha = 0.8f;
        var onPanel = Textured("OnPanel", inner.Object, 0.9f, ownObject: false);
        var off = Textured("Off", inner.Object, 0.5f);
        // Only the component is disabled and the object stays active, so the widget is not drawn
        // but its alpha still applies to Leaf below it.
        off.Enabled = false;
        var leaf = Textured("Leaf", off.Object, 0.6f);
        var nested = Add<Panel>("Nested", inner.Object);
        nested.Alpha = 0.5f;
        var deep = Textured("Deep", nested.Object, 0.7f);
        TextureWidget[] drawn = [frame, onPanel, leaf, deep];

        void AssertDrawnAsRead()
        {
            var list = Render();
            foreach (var w in drawn)
            {
                var batch = list.Batches.Single(b => b.Texture == w.MainTexture);
                // The alpha is compared without a tolerance, so the drawn colour must hold exactly
                // the value that FinalAlpha returns.
                Assert.Equal(w.FinalAlpha, list.Vertices[list.Indices[batch.IndexStart]].Color.A);
            }
        }
        AssertDrawnAsRead();
        Assert.Equal(0.5f * 0.8f * 0.9f * 0.5f * 0.6f, leaf.FinalAlpha, 5);
        // One change is at the top of the chain and the other on the disabled widget. A cached
        // alpha that missed either would differ from FinalAlpha in the next list.
        frame.Alpha = 0.25f;
        off.Alpha = 1f;
        AssertDrawnAsRead();
    }

    [Fact]
    public void Anchored_edges_follow_the_target_every_frame()
    {
        var frame = Add<TextureWidget>("Frame");
        frame.Size = new Vector2(200, 100);
        var inner = Add<TextureWidget>("Inner", frame.Object);
        inner.Pivot = Pivot.BottomLeft;
        // The offsets are added to the matching edges of the frame, which spans -100 to 100 and
        // -50 to 50. The result runs from -90 to 90 and from -40 to 30, so it is 180 by 70, and
        // the bottom left pivot makes (-90, -40) its position.
        inner.SetAnchor(frame.Object, left: 10, bottom: 10, right: -10, top: -20);
        Assert.Equal(new Vector2(180, 70), inner.Size);
        Assert.Equal(new Vector3(-90, -40, 0), inner.Transform.LocalPosition);

        frame.Size = new Vector2(300, 100);
        Host.StepFrames(2);
        Assert.Equal(280, inner.Width);

        var bar = Add<TextureWidget>("TopBar");
        bar.Height = 60;
        // The first number is a fraction of the target's size and the second an offset in units.
        // With no bottom anchor the height stays 60, so the centre lies 30 below the root's top
        // edge at 320.
        bar.TopAnchor.Set(Root.Object, 1, 0);
        bar.LeftAnchor.Set(Root.Object, 0, 0);
        bar.RightAnchor.Set(Root.Object, 1, 0);
        bar.UpdateAnchors();
        Assert.Equal(Root.VisibleRect.Width, bar.Width, 0);
        Assert.Equal(320 - 30, bar.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Bounds_of_a_subtree_cover_its_active_widgets_in_another_objects_space()
    {
        var holder = new SceneObject("Holder", Root.Object);
        holder.Transform.LocalPosition = new Vector3(100, 0, 0);
        var a = Add<TextureWidget>("A", holder, new Vector3(0, 0, 0));
        a.Size = new Vector2(20, 20);
        var b = Add<TextureWidget>("B", holder, new Vector3(50, 30, 0));
        b.Size = new Vector2(10, 10);
        var off = Add<TextureWidget>("Off", holder, new Vector3(500, 0, 0));
        off.Size = new Vector2(10, 10);
        off.Object.SetActive(false);

        // The first argument gives the space of the result and the second the subtree to measure.
        // A spans -10 to 10 and B reaches 55 and 35, hence 65 by 45. Measured from the root, x
        // shifts by the holder's 100.
        Assert.Equal(new RectF(-10, -10, 65, 45), WidgetBounds.Relative(holder, holder));
        Assert.Equal(new RectF(90, -10, 65, 45), WidgetBounds.Relative(Root.Object, holder));
        Assert.Equal(new RectF(-10, -10, 515, 45), WidgetBounds.Relative(holder, holder, includeInactive: true));
    }

    [Fact]
    public void Pixel_perfect_takes_the_size_of_the_picture()
    {
        var s = AddSprite("S", TestAtlas(), "tall");
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(10, 20), s.Size);
        var t = Add<TextureWidget>("T");
        t.MainTexture = new Texture(64, 32);
        // Half of the texture's height is used, so the natural height is 32 * 0.5 = 16.
        t.UvRect = new RectF(0, 0.5f, 1, 0.5f);
        t.MakePixelPerfect();
        Assert.Equal(new Vector2(64, 16), t.Size);
    }
}
