/*
 * Drives a ScrollView over 200 rows with simulated pointer and wheel input, and checks momentum,
 * spring back, clipping and linked scroll bars. The constructor builds the list, and xUnit makes a
 * new instance for each test, so the position and the rest counter start afresh. Scrolling moves
 * the panel itself and offsets its clip region by the opposite amount, which is why ContentY reads
 * the panel's position. Input takes effect in stepped frames, so gestures alternate between
 * pointer events and frames.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class ScrollViewTests : WidgetFixture
{
    const int Rows = 200;
    readonly Atlas _atlas = TestAtlas();
    readonly ScrollView _view;
    readonly Panel _panel;
    int _rests;

    public ScrollViewTests()
    {
        var list = new SceneObject("List", Root.Object);
        _panel = list.AddComponent<Panel>();
        _panel.Depth = 1;
        _panel.Clipping = Clipping.Clip;
        _panel.BaseClipRegion = new Vector4(0, 0, 300, 400);
        _view = list.AddComponent<ScrollView>();
        // Counting the event instead of setting a flag lets the tests show that one movement ends
        // exactly once.
        _view.MoveFinished += _ => _rests++;
        var grid = new SceneObject("Grid", list).AddComponent<Grid>();
        // The first row is 50 high and centred at 175, so its top edge meets the clip region's top
        // at 200.
        grid.Transform.LocalPosition = new Vector3(0, 175, 0);
        grid.CellWidth = 300;
        grid.CellHeight = 50;
        grid.MaxPerLine = 1;
        for (var i = 0; i < Rows; i++)
        {
            var row = AddSprite($"Row{i:D3}", _atlas, "red", grid.Object);
            row.Size = new Vector2(280, 50);
            row.AddComponent<BoxCollider>();
            row.AddComponent<DragScrollView>();
        }
        grid.Reposition();
    }

    float ContentY => _panel.Transform.LocalPosition.Y;

    /// <summary>Presses, moves over several frames (one move per frame) and releases.</summary>
    void DragOverFrames(Vector2 from, Vector2 to, int frames)
    {
        // The press gets a frame of its own before the first move. Without the float cast below,
        // the division would give 0 until the last step and the pointer would jump.
        Host.Input.PointerDown(0, from);
        Host.StepFrames(1);
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            Host.StepFrames(1);
        }
        Host.Input.PointerUp(0, to);
        Host.StepFrames(1);
    }

    [Fact]
    public void The_speed_of_a_fling_and_how_far_it_glides_do_not_depend_on_the_frame_rate()
    {
        (float Speed, float Glide) Fling(int fps)
        {
            _view.ResetPosition();
            Host.StepFrames(2, 1f / fps);
            // The same gesture at every rate: 300 screen points up in a third of a second, a move each frame.
            var frames = fps / 3;
            var from = new Vector2(640, 200);
            Host.Input.PointerDown(0, from);
            Host.StepFrames(1, 1f / fps);
            for (var i = 1; i <= frames; i++)
            {
                Host.Input.PointerMove(0, from + new Vector2(0, 300f * i / frames));
                Host.StepFrames(1, 1f / fps);
            }
            // Speed and position are read before the release, so the glide covers only what
            // happens after it.
            var (speed, released) = (_view.Velocity.Y, ContentY);
            Host.Input.PointerUp(0, from + new Vector2(0, 300));
            // A velocity of zero is not enough on its own, because the release is only handled in
            // a later frame. The limit of 5000 frames ends a glide that never settles.
            Assert.True(Host.StepUntil(() => _view.Velocity == Vector2.Zero && !_view.IsPressed, 5000, 1f / fps));
            return (speed, ContentY - released);
        }
        var at60 = Fling(60);
        Assert.True(at60.Glide > 150, $"the content glides on after the release ({at60.Glide})");
        foreach (var fps in new[] { 30, 144 })
        {
            var (speed, glide) = Fling(fps);
            Assert.True(MathF.Abs(speed - at60.Speed) <= 0.02f * at60.Speed, $"released at {speed} at {fps} fps, at {at60.Speed} at 60 fps");
            Assert.True(MathF.Abs(glide - at60.Glide) <= 0.02f * at60.Glide, $"glided {glide} at {fps} fps, {at60.Glide} at 60 fps");
        }
    }

    [Fact]
    public void A_fling_glides_on_with_momentum_then_comes_to_rest_once()
    {
        // The pointer moves 200 pixels, about 178 units at 1.125 pixels per unit, so 150 leaves
        // room for a short distance lost before the drag starts.
        DragOverFrames(new Vector2(640, 250), new Vector2(640, 450), 5);
        var released = ContentY;
        Assert.True(released > 150, $"the content follows the pointer up ({released})");
        Assert.False(_view.IsDragging);
        Assert.True(_view.Velocity.Y > 0);

        Host.StepFrames(10);
        Assert.True(ContentY > released + 50, "momentum carries the content on");
        Assert.True(Host.StepUntil(() => _rests > 0, 600));
        var rest = ContentY;
        // A further 60 frames show that the content stays put and that no second rest is reported.
        Host.StepFrames(60);
        Assert.Equal(rest, ContentY);
        Assert.Equal(1, _rests);
        // The clip region stays where it was on the screen.
        Assert.Equal(-rest, _panel.ClipOffset.Y, 3);
    }

    [Fact]
    public void Pulled_past_its_end_the_content_springs_back_inside_the_clip()
    {
        // Starting at the very end means that any further upward drag is overshoot.
        _view.SetDragAmount(0, 1);
        var bottom = ContentY;
        DragOverFrames(new Vector2(640, 250), new Vector2(640, 450), 4);
        Assert.True(ContentY > bottom + 20, "the content overshoots under the pointer");

        Assert.True(Host.StepUntil(() => _rests > 0, 600));
        Assert.Equal(bottom, ContentY, 1);
        Assert.Equal(1f, _view.DragAmount.Y, 3);
        Host.StepFrames(30);
        Assert.Equal(1, _rests);

        // The top end, pulled down, comes back the same way.
        _view.ResetPosition();
        Assert.Equal(0f, ContentY, 3);
        DragOverFrames(new Vector2(640, 450), new Vector2(640, 250), 4);
        Assert.True(ContentY < -20);
        // The counter already stands at 1 from the bottom end, so the wait is for a second rest
        // with the spring finished.
        Assert.True(Host.StepUntil(() => _rests > 1 && !_view.IsSpringing, 600));
        Assert.Equal(0f, ContentY, 1);
    }

    [Fact]
    public void Only_rows_inside_the_clip_region_are_drawn_and_clickable()
    {
        Render();
        // The region is 400 high and holds eight rows of 50 exactly; a ninth that only touches its
        // edge is not drawn.
        Assert.Equal(8, _panel.DrawnCount);
        // Moving by 20.5 rows centres Row020 on the top edge and Row028 on the bottom edge. Two
        // half rows and seven whole ones make nine.
        _view.MoveRelative(new Vector2(0, 1025));
        Render();
        Assert.Equal(9, _panel.DrawnCount);

        // Row019 now lies at 250, above the clip top at 200, so it must not take the hit. At 180
        // the visible half of Row020 does.
        var topRowOutOfView = Host.Input.HitTest(new Vector2(640, 360 + 250 * Root.PixelsPerUnit));
        Assert.Null(topRowOutOfView);
        Assert.Equal("Row020", Host.Input.HitTest(new Vector2(640, 360 + 180 * Root.PixelsPerUnit))!.Object.Name);
    }

    [Fact]
    public void The_wheel_scrolls_and_linked_scroll_bars_follow_and_lead()
    {
        var bar = new SceneObject("Bar", Root.Object).AddComponent<ScrollBar>();
        _view.VerticalScrollBar = bar;
        // The bar size is the share of the content that the region shows, about 0.04 here.
        Assert.Equal(400f / 9990f, bar.BarSize, 3);

        // The mouse has to be over the list before the wheel turns. A negative step moves the
        // content up.
        Host.Input.MoveMouse(new Vector2(640, 360));
        Host.Input.Wheel(-1);
        Assert.True(Host.StepUntil(() => _rests > 0, 600));
        Assert.True(ContentY > 50);
        Assert.Equal(_view.DragAmount.Y, bar.Value, 4);

        // The link also works the other way: setting the bar moves the view with no frame in
        // between.
        bar.Value = 0.5f;
        Assert.Equal(0.5f, _view.DragAmount.Y, 3);
    }

    [Fact]
    public void Reset_of_the_drag_state_stops_momentum_and_a_horizontal_view_ignores_vertical_drags()
    {
        DragOverFrames(new Vector2(640, 250), new Vector2(640, 450), 3);
        _view.ResetDragState();
        var y = ContentY;
        Host.StepFrames(10);
        Assert.Equal(y, ContentY);

        // The view goes back to 0 first, so any vertical movement or later glide would show up as
        // a position other than 0.
        _view.ResetPosition();
        _view.Movement = ScrollMovement.Horizontal;
        DragOverFrames(new Vector2(640, 250), new Vector2(640, 450), 3);
        Host.StepFrames(60);
        Assert.Equal(0f, _panel.Transform.LocalPosition.Y, 3);
    }
}
