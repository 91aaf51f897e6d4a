/*
 * Checks how ProgressBar, Slider and ScrollBar turn a value into the geometry of their foreground,
 * and pointer input into a value. MakeBar builds the common setup: a background 200 units wide,
 * centred on the origin, that carries the bar component, with the foreground as its child.
 * Expected positions therefore run from -100 to 100. Setting Value acts at once, while pointer
 * input needs a stepped frame.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class ProgressBarTests : WidgetFixture
{
    readonly Atlas _atlas = TestAtlas();

    (T Bar, Sprite Back, Sprite Front) MakeBar<T>(ProgressFill direction) where T : ProgressBar, new()
    {
        var back = AddSprite("Bar", _atlas, "red");
        back.Size = new Vector2(200, 20);
        var bar = back.AddComponent<T>();
        var front = AddSprite("Fill", _atlas, "red", back.Object, depth: 1);
        bar.Background = back;
        bar.Foreground = front;
        bar.FillDirection = direction;
        return (bar, back, front);
    }

    [Theory]
    [InlineData(ProgressFill.LeftToRight, 0.25f, -100f, 50)]
    [InlineData(ProgressFill.RightToLeft, 0.25f, 50f, 50)]
    public void A_bar_cuts_its_foreground_to_the_value_and_reports_changes(ProgressFill direction, float value, float left, int width)
    {
        var (bar, _, front) = MakeBar<ProgressBar>(direction);
        var seen = new List<float>();
        bar.OnChange = seen.Add;
        bar.Value = value;
        // Setting the same value again must not report, and 7 is clamped to 1 before it is
        // reported, so two entries are expected.
        bar.Value = value;
        bar.Value = 7f;
        Assert.Equal([value, 1f], seen);
        bar.Value = value;
        Assert.Equal(width, front.Width);
        Assert.Equal(left, front.WorldRect.X, 3);
    }

    [Fact]
    public void Without_a_background_the_foregrounds_first_rectangle_is_the_whole_bar()
    {
        var front = AddSprite("Fill", _atlas, "red", position: new Vector3(100, 0, 0));
        front.Size = new Vector2(200, 20);
        var bar = front.AddComponent<ProgressBar>();
        bar.Foreground = front;
        // Two changes are needed here. If the bar measured the already cut foreground again, the
        // second value would give 25 units instead of 200 * 0.25 = 50.
        bar.Value = 0.5f;
        bar.Value = 0.25f;
        Assert.Equal(new RectF(0, -10, 50, 20), front.WorldRect);
    }

    [Fact]
    public void A_filled_foreground_takes_the_value_as_fill_amount_and_steps_snap_it()
    {
        var (bar, _, front) = MakeBar<ProgressBar>(ProgressFill.TopToBottom);
        front.Kind = SpriteKind.Filled;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3 snaps to 0.25.
        bar.NumberOfSteps = 5;
        bar.Value = 0.3f;
        Assert.Equal(0.25f, bar.Value);
        Assert.Equal((FillDirection.Vertical, true, 0.25f), (front.FillDirection, front.Invert, front.FillAmount));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_thumb_sits_at_the_value()
    {
        var (slider, back, _) = MakeBar<Slider>(ProgressFill.LeftToRight);
        back.AddComponent<BoxCollider>();
        var thumb = new SceneObject("Thumb", back.Object);
        slider.Thumb = thumb;
        // The release point decides: (60 + 100) / 200 = 0.8, and the thumb ends under the pointer
        // at 60.
        Host.Input.Drag(Root.UnitsToScreen(new Vector2(-50, 0)), Root.UnitsToScreen(new Vector2(60, 0)));
        Host.StepFrames(1);
        Assert.Equal(0.8f, slider.Value, 3);
        Assert.Equal(60f, thumb.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_scroll_bar_places_a_handle_of_its_bar_size_at_its_value()
    {
        var (bar, back, front) = MakeBar<ScrollBar>(ProgressFill.LeftToRight);
        bar.BarSize = 0.25f;
        bar.Value = 1f;
        // The handle takes 200 * 0.25 = 50 units, so at value 1 it starts at 100 - 50.
        Assert.Equal(50, front.Width);
        Assert.Equal(50f, front.WorldRect.X, 3);
        back.AddComponent<BoxCollider>();
        // The click centres the handle on the pointer: at -75 it covers -100 to -50, which is
        // value 0.
        Host.Input.Click(Root.UnitsToScreen(new Vector2(-75, 0)));
        Host.StepFrames(1);
        Assert.Equal(0f, bar.Value, 3);
    }
}
