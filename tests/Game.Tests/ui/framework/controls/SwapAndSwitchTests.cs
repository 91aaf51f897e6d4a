/*
 * Tests a strip that scrolls two sprites with time, components that swap places by dragging, and a
 * switch with two or more states. Swappable and Switch build the objects and the tests then feed
 * pointer input or values to them. Frame lengths are passed to _world.Frames, so glides and
 * scrolling can be checked part way and after they end. The swap and switch tests collect events
 * in lists or counters to show that each change is reported once, and that ignored input is not
 * reported.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>The rolling strip on the wall clock, drag-to-swap with the pointer, and the multi-state switch.</summary>
public sealed class SwapAndSwitchTests : IDisposable
{
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    // ---- rolling strip ----

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void A_strip_turns_by_its_speed_in_wall_clock_time_whatever_the_frame_rate(float frame)
    {
        var strip = new SceneObject("Strip", _world.Anchor);
        var left = new SceneObject("Left", strip).AddComponent<Sprite>();
        var right = new SceneObject("Right", strip).AddComponent<Sprite>();
        // Only the right sprite gets a width, and the positions checked below for both sprites are
        // multiples of this 300.
        right.Transform.LocalScale = new Vector3(300, 1, 1);
        var rewind = strip.AddComponent<RewindSprite>();
        rewind.AnimationSpeed = 0.5f;
        // The first frame starts the strip's clock; the offset shown lags one frame behind the clock.
        _world.Frames(1 + (int)MathF.Round(0.5f / frame), frame);
        // Half a second at speed 0.5 gives 0.25, reached in ten frames of 0.05 or two of 0.25
        // after the starting frame.
        Assert.Equal(0.25f, rewind.Offset, 2);
        Assert.Equal((SpriteKind.Filled, true, false), (left.Kind, left.Invert, right.Invert));
        // At a frame of 0.05 the sprites show 0.25 - 0.025 = 0.225, which puts the left one at 300
        // * -0.775 + 0.5 = -232 and the right one at 67.5.
        var shown = rewind.Offset - 0.5f * frame;
        Assert.Equal(300 * (shown - 1) + 0.5f, left.Transform.LocalPosition.X, 2);
        Assert.Equal(300 * shown, right.Transform.LocalPosition.X, 2);
        Assert.Equal(1f, left.FillAmount + right.FillAmount, 4);
        // Another 1.75 seconds add 0.875 to the 0.25, and 1.125 leaves 0.125 after whole turns are
        // taken off.
        _world.Frames((int)MathF.Round(1.75f / frame), frame);
        Assert.Equal(0.125f, rewind.Offset % 1f, 2);
    }

    [Fact]
    public void A_strip_without_its_two_sprites_reports_once_and_stops()
    {
        var strip = new SceneObject("Strip", _world.Anchor);
        new SceneObject("Left", strip).AddComponent<Sprite>();
        var rewind = strip.AddComponent<RewindSprite>();
        // Five frames log the message once, because the component switches itself off when it
        // finds a sprite missing.
        _world.Frames(5);
        Assert.Equal(1, _world.Count("Left/Right component is missing"));
        Assert.False(rewind.Enabled);
    }

    // ---- swap ----

    SampleSwapComponent Swappable(string name, float x)
    {
        var sprite = _world.Widget<Sprite>(name);
        sprite.Transform.LocalPosition = new Vector3(x, 0, 0);
        sprite.Object.AddComponent<DragObject>();
        return sprite.Object.AddComponent<SampleSwapComponent>();
    }

    [Fact]
    public void Dropping_one_on_another_swaps_their_places_with_events_on_both_and_the_screen_blocked_for_the_glide()
    {
        var a = Swappable("A", -100);
        var b = Swappable("B", 100);
        var heard = new List<string>();
        a.E_OnSwapStart += p => heard.Add("A start " + p.Object.Name);
        b.E_OnSwapStart += p => heard.Add("B start " + p.Object.Name);
        a.E_OnSwapFinish += p => heard.Add("A finish " + p.Object.Name);
        b.E_OnSwapFinish += p => heard.Add("B finish " + p.Object.Name);
        _world.Frames(1);
        // The places are read before the press, since the drag moves A away from its own.
        Vector3 startA = a.Transform.Position, startB = b.Transform.Position;

        _world.Press(a.Object);
        // The start point is stored because ScreenOf(a.Object) would change as A follows the
        // pointer, which would bend the path of the four steps.
        var at = _world.ScreenOf(a.Object);
        for (var i = 1; i <= 4; i++)
        {
            _world.Input.PointerMove(Engine.Input.MousePointer, Vector2.Lerp(at, _world.ScreenOf(b.Object), i / 4f));
            _world.Frames(1);
        }
        Assert.Equal(SwapBaseComponent.EState.Intersected, a.State);
        _world.Input.PointerUp(Engine.Input.MousePointer, _world.ScreenOf(b.Object));
        _world.Frames(1);
        // Each component's event passes the other one as its argument, and the start is raised on
        // the drop target B before the dragged A.
        Assert.Equal(["B start A", "A start B"], heard);
        // Each of the two gliding components holds one block, so the counter must come back to 0
        // and not just go down when they arrive.
        Assert.Equal(2, ScreenBlocker.Counter);
        Assert.Equal((SwapBaseComponent.EState.AutoMoving, SwapBaseComponent.EState.AutoMoving), (a.State, b.State));

        _world.Frames(10, 0.02f);
        // The order in which the two finish is not part of the check, so the texts are sorted
        // first.
        Assert.Equal(["A finish B", "B finish A"], heard.Skip(2).Order());
        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.Equal((startB, startA), (a.Transform.Position, b.Transform.Position));
        Assert.Equal((SwapBaseComponent.EState.Idle, SwapBaseComponent.EState.Idle), (a.State, b.State));
    }

    [Fact]
    public void Released_over_nothing_it_glides_back_to_where_the_press_started()
    {
        var a = Swappable("A", -100);
        var finished = 0;
        a.E_OnSwapFinish += _ => finished++;
        _world.Frames(1);
        var start = a.Transform.Position;
        _world.Press(a.Object);
        _world.Input.PointerMove(Engine.Input.MousePointer, _world.ScreenOf(a.Object) + new Vector2(0, 80));
        _world.Frames(1);
        Assert.NotEqual(start, a.Transform.Position);
        // Letting go over nothing counts as no swap: A returns to its exact start and the finish
        // event stays silent.
        _world.Release(a.Object);
        _world.Frames(10, 0.02f);
        Assert.Equal((start, 0, SwapBaseComponent.EState.Idle), (a.Transform.Position, finished, a.State));
    }

    // ---- switch ----

    UISwitch Switch(int states, float barSize = 1f)
    {
        var root = new SceneObject("Switch", _world.Anchor);
        var bg = _world.Widget<Sprite>("Background", root);
        bg.Width = 200;
        var fg = _world.Widget<Sprite>("Foreground", root);
        var sw = root.AddComponent<UISwitch>();
        // The state count goes in first, as the loop below writes BgSprites by index up to that
        // number.
        sw.StateCount = states;
        (sw.Background, sw.Foreground) = (bg, fg);
        for (var i = 0; i < states; i++) sw.BgSprites[i] = new SceneObject("State" + i, root).AddComponent<Sprite>();
        sw.barSize = barSize;
        _world.Frames(1);
        return sw;
    }

    [Fact]
    public void A_click_glides_a_tenth_of_a_second_to_the_next_state_and_reports_once_and_clicks_meanwhile_are_ignored()
    {
        var sw = Switch(2);
        var heard = new List<string>();
        sw.E_OnChanged += (a, b) => heard.Add($"{a}->{b}");
        sw.E_SwitchChanged += (a, b) => heard.Add($"{a}->{b}");
        Assert.Equal(0, sw.SwitchState);

        _world.Click(sw.Foreground!.Object);
        // This second click comes during the glide and is dropped; if it counted, the switch would
        // move on from state 1.
        _world.Click(sw.Foreground.Object);
        Assert.True(sw.IsGliding);
        Assert.Empty(heard);
        // Five frames of 0.02 add up to the 0.1 second glide, and the reports come at its end, not
        // at the click.
        _world.Frames(5, 0.02f);
        Assert.Equal((1, false), (sw.SwitchState, sw.IsGliding));
        Assert.Equal(["0->1", "False->True"], heard);
        _world.Frames(5, 0.02f);
        Assert.Equal(2, heard.Count);

        // Setting the state from code raises neither event. After 7 and -1, both outside the two
        // states, the switch ends at state 1 and the count is still 2.
        sw.Switch = false;
        sw.SwitchState = 7;
        sw.SetState(-1, true);
        Assert.Equal((1, 2), (sw.SwitchState, heard.Count));
        Assert.Equal((0f, 1f), (sw.BgSprites[0]!.Alpha, sw.BgSprites[1]!.Alpha));
    }

    /// <summary>
    /// Three states lie at 0, 0.5 and 1, so the value is doubled and rounded: 0.74 gives 1.48 and
    /// state 1, 0.75 gives 1.5 and the even state 2, and 0.2 gives 0.4 and state 0.
    /// </summary>
    [Theory]
    [InlineData(0.74f, 1)]
    [InlineData(0.75f, 2)]
    [InlineData(0.2f, 0)]
    public void A_released_thumb_snaps_to_the_nearest_state_halves_to_even(float value, int state)
    {
        var sw = Switch(3, barSize: 0.2f);
        var changes = 0;
        sw.E_OnChanged += (_, _) => changes++;
        sw.Value = value;
        EventListener.Get(sw.Foreground!.Object).OnDragEndEvent!(sw.Foreground.Object);
        Assert.Equal((state, state / 2f), (sw.SwitchState, sw.Value));
        Assert.Equal(1f, sw.BgSprites[state]!.Alpha);
        // Writing Value reports nothing by itself, and a release that lands on the starting state
        // 0 is no change.
        Assert.Equal(state == 0 ? 0 : 1, changes);
    }

    [Fact]
    public void Dragging_the_thumb_moves_the_value_along_the_track_and_cross_fades_the_backgrounds()
    {
        var sw = Switch(2, barSize: 0.2f);
        var root = UiRoot.Find(sw.Object)!;
        // The track is the background's 200 units less the thumb's window: 160 units from state 0 to state 1.
        var quarter = root.UnitsToScreen(new Vector2(40, 0)) - root.UnitsToScreen(Vector2.Zero);
        var from = _world.ScreenOf(sw.Foreground!.Object);
        _world.Press(sw.Foreground.Object);
        _world.Input.PointerMove(Engine.Input.MousePointer, from + quarter);
        _world.Frames(1);
        Assert.Equal(0.25f, sw.Value, 2);
        Assert.Equal((0.75f, 0.25f), (sw.BgSprites[0]!.Alpha, sw.BgSprites[1]!.Alpha), new Near());
        _world.Input.PointerUp(Engine.Input.MousePointer, from + quarter);
        _world.Frames(1);
        // Let go at 0.25, the thumb is nearer to state 0 and snaps back to it.
        Assert.Equal((0, 0f), (sw.SwitchState, sw.Value));
    }

    sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f;

        /// <summary>
        /// The tolerance makes differing pairs equal, so all of them share one hash code.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }
}
