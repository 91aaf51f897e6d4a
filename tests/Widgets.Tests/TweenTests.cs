/*
 * Pins down how tweens behave when time moves in fixed frames on a headless host: easing shapes,
 * start and end values, looping, delays, component reuse, callbacks, curves and shakes. The tests
 * that move an object create it under the fixture's root, start tweens through the helper calls,
 * step the host by a number of frames, then read the transform, widget or callback counter.
 * Nothing advances between StepFrames calls, so each expected value follows from frames times 0.1
 * s divided by the duration. The easing checks need no frames and call Easing.Apply directly.
 * Time.TimeScale is static, so a test that changes it must put it back.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class TweenTests : WidgetFixture
{
    /// <summary>
    /// Ten frames make one second. The float sum of ten such steps is not exactly 1, so several
    /// mid-run checks compare to a few decimals, and many finish checks step a little past the end.
    /// </summary>
    const float Frame = 0.1f;

    /// <summary>
    /// The name matters: the logging test looks for the path "UI Root (2D)/Target", which is the
    /// root's name joined to this one.
    /// </summary>
    SceneObject NewObject() => new("Target", Root.Object);

    /// <summary>
    /// The quarter-way values tell the shapes apart. EaseIn gives 0.25² = 0.0625, EaseOut 1 - 0.75²
    /// = 0.4375 and EaseInOut 2 × 0.25² = 0.125. BackIn is below zero there, so an ease may leave
    /// the 0 to 1 range and callers must not rely on it staying inside.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.EaseIn, 0.0625f)]
    [InlineData(Ease.EaseOut, 0.4375f)]
    [InlineData(Ease.EaseInOut, 0.125f)]
    [InlineData(Ease.CircIn, 0.031754f)]
    [InlineData(Ease.CircOut, 0.661438f)]
    [InlineData(Ease.BackIn, -0.064137f)]
    [InlineData(Ease.BackOut, 0.817410f)]
    [InlineData(Ease.BounceIn, 0.027344f)]
    [InlineData(Ease.BounceOut, 0.472656f)]
    [InlineData(Ease.Elastic, 0.911612f)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_its_own_shape_a_quarter_of_the_way(Ease ease, float atQuarter)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
        Assert.Equal(atQuarter, Easing.Apply(ease, 0.25f), 4);
    }

    /// <summary>
    /// Punch is kept out of the theory above because it ends at 0, not 1; the check at 1/12 proves
    /// that it swings out in between.
    /// </summary>
    [Fact]
    public void Punch_leaves_and_comes_back_to_the_start()
    {
        Assert.Equal(0f, Easing.Apply(Ease.Punch, 0f));
        Assert.Equal(0f, Easing.Apply(Ease.Punch, 1f));
        Assert.True(Easing.Apply(Ease.Punch, 1f / 12) > 0.9f);
    }

    [Fact]
    public void A_position_tween_with_ease_in_out_is_half_way_at_half_time_and_finishes_once()
    {
        var o = NewObject();
        var finished = 0;
        var tween = o.LocalMoveTo(new Vector3(100, -50, 0), 1f, Ease.EaseInOut).WhenFinished(_ => finished++);
        // Five frames are 0.5 s of a 1 s tween, where this symmetric ease is at 0.5, so 100 and
        // -50 give 50 and -25.
        Host.StepFrames(5, Frame);
        Assert.Equal(50f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(-25f, o.Transform.LocalPosition.Y, 3);
        // This runs to 1.5 s, well past the end, so a callback repeated on later frames would push
        // the count above one.
        Host.StepFrames(10, Frame);
        Assert.Equal(new Vector3(100, -50, 0), o.Transform.LocalPosition);
        Assert.Equal(1, finished);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Helper_calls_take_over_the_tween_of_their_kind_and_forget_its_old_settings()
    {
        var o = NewObject();
        var finished = 0;
        // Each call takes over the same component while it is still running, leaving 50 rounds of
        // ease, loop style and callback for the next helper call to clear.
        for (var i = 1; i <= 50; i++) o.LocalMoveTo(new Vector3(i, 0, 0), 1f, Ease.BackOut).Looping(LoopStyle.PingPong).WhenFinished(_ => finished++);
        var last = o.MoveTo(new Vector3(0, 40, 0), 0.5f);
        Assert.Single(o.GetComponents<TweenPosition>());
        Assert.True(last.WorldSpace);
        Assert.Equal((Ease.Linear, LoopStyle.Once), (last.Ease, last.Style));
        Host.StepFrames(10, Frame);
        Assert.Equal(new Vector3(0, 40, 0), o.Transform.Position);
        // The last tween has run to its end by now, so any callback kept from the loop would have
        // been counted.
        Assert.Equal(0, finished);

        // A delayed call gets a tween of its own and leaves the running one alone.
        o.ScaleTo(new Vector3(2, 2, 2), 0.5f);
        // The plain ScaleTo owns one component and the first delayed call adds a second. The
        // repeated delayed call adds none, hence the count of 2 below.
        o.ScaleTo(Vector3.One, 0.5f, delay: 1f);
        o.ScaleTo(Vector3.One, 0.5f, delay: 1f);
        Assert.Equal(2, o.GetComponents<TweenScale>().Count);
    }

    [Fact]
    public void Ping_pong_turns_back_at_each_end_and_loop_starts_over()
    {
        var pingPong = NewObject().ValueTo(0f, 10f, 1f, _ => { }).Looping(LoopStyle.PingPong);
        var loop = NewObject().ValueTo(0f, 10f, 1f, _ => { }).Looping(LoopStyle.Loop);
        // At 1.3 s the ping-pong has reached 10 and come back by 3, giving 7, while the loop has
        // restarted and climbed to 3.
        Host.StepFrames(13, Frame);
        Assert.Equal(7f, ((TweenValue)pingPong).Value, 3);
        Assert.Equal(-1, pingPong.Direction);
        Assert.Equal(3f, ((TweenValue)loop).Value, 3);
        // At 2.3 s the ping-pong has also turned at its lower end, at 2.0 s, so its direction is
        // forward again.
        Host.StepFrames(10, Frame);
        Assert.Equal(1, pingPong.Direction);
        Assert.True(pingPong.IsPlaying && loop.IsPlaying);
    }

    [Fact]
    public void Kill_tweens_stops_every_tween_of_the_target_without_callbacks()
    {
        var o = NewObject();
        var other = NewObject();
        var calls = 0;
        o.ScaleTo(new Vector3(2, 2, 2), 1f).WhenFinished(_ => calls++);
        o.LocalMoveTo(new Vector3(10, 0, 0), 1f).WhenFinished(_ => calls++);
        var survivor = other.LocalMoveTo(new Vector3(10, 0, 0), 1f);
        Host.StepFrames(3, Frame);
        // Taken in mid-flight, so the later comparison fails if killing a tween jumps to its end
        // value or restores its start.
        var scale = o.Transform.LocalScale;

        o.KillTweens();
        // Twenty more frames would finish both killed tweens if they still ran, and they do finish
        // the other object's tween, which must be untouched.
        Host.StepFrames(20, Frame);
        Assert.Empty(o.GetComponents<Tweener>());
        Assert.Equal(scale, o.Transform.LocalScale);
        Assert.Equal(0, calls);
        Assert.Equal(10f, other.Transform.LocalPosition.X);
        Assert.False(survivor.IsPlaying);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_an_earlier_one_left_the_object()
    {
        // A blow-up: grow for 0.5 s, then after 1 s shrink back over 0.5 s.
        var o = NewObject();
        o.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.5f);
        o.ScaleTo(Vector3.One, 0.5f, delay: 1f);
        // At 1.0 s the growth ended half a second ago and the delay is only just over, so the
        // scale still stands at 1.2.
        Host.StepFrames(10, Frame);
        Assert.Equal(1.2f, o.Transform.LocalScale.X, 4);
        // The shrink is now 0.3 s into its 0.5 s, or 0.6 of the way: 1.2 - 0.2 × 0.6 = 1.08. This
        // holds only if the start value is read when the delay ends, not when ScaleTo is called.
        Host.StepFrames(3, Frame);
        Assert.Equal(1.2f - 0.2f * 0.6f, o.Transform.LocalScale.X, 3);
        Host.StepFrames(5, Frame);
        Assert.Equal(1f, o.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_paused_clock_holds_scaled_tweens_while_unscaled_ones_run()
    {
        var o = NewObject();
        var scaled = o.LocalMoveTo(new Vector3(10, 0, 0), 1f);
        var unscaled = o.ScaleTo(new Vector3(3, 3, 3), 0.5f);
        unscaled.IgnoreTimeScale = true;
        Time.TimeScale = 0;
        // The time scale is shared by the whole process, so it is restored even when stepping
        // throws; otherwise later tests would run with a stopped clock.
        try
        {
            Host.StepFrames(10, Frame);
        }
        finally
        {
            Time.TimeScale = 1;
        }
        Assert.True(scaled.IsPlaying);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(3, 3, 3), o.Transform.LocalScale);
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_and_reverse_plays_back()
    {
        var o = NewObject();
        var w = o.AddComponent<TextureWidget>();
        var calls = 0;
        // A ping-pong normally runs on without end, but with zero duration it finishes: three
        // frames give alpha 0 and a single callback.
        o.FadeTo(0f, 0f).WhenFinished(_ => calls++).Looping(LoopStyle.PingPong);
        Host.StepFrames(3, Frame);
        Assert.Equal(0f, w.Alpha);
        Assert.Equal(1, calls);

        var size = o.ResizeTo(new Vector2(200, 50), 1f);
        Host.StepFrames(12, Frame);
        Assert.Equal(new Vector2(200, 50), w.Size);
        // The 12 frames overran the 1 s duration, yet five frames back land exactly half way, so
        // progress is held at the end and the overrun is not carried over. Half way between 200x50
        // and the widget's starting 100x100 is 150x75.
        size.PlayReverse();
        Host.StepFrames(5, Frame);
        Assert.Equal(new Vector2(150, 75), w.Size);
    }

    [Fact]
    public void Begin_reuses_the_tween_of_its_kind_and_stop_at_sets_the_value_without_callback()
    {
        var o = NewObject();
        var w = o.AddComponent<TextureWidget>();
        var calls = 0;
        var first = Tween<Color>.Begin<TweenColor>(o, 1f, Color.Red);
        first.Finished += _ => calls++;
        var second = Tween<Color>.Begin<TweenColor>(o, 1f, Color.Blue);
        Assert.Same(first, second);
        Host.StepFrames(2, Frame);
        second.StopAt(Color.Green);
        // Further frames show that the stopped tween no longer pulls the colour towards blue.
        Host.StepFrames(5, Frame);
        Assert.Equal(Color.Green, w.Color);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_the_objects_path_and_other_tweens_go_on()
    {
        var o = NewObject();
        o.ValueTo(0f, 1f, 0.2f, _ => { }).WhenFinished(_ => throw new InvalidOperationException("boom"));
        // This one throws from the value callback while the tween runs, first at the third frame,
        // where R is 0.6; the tween above throws from its finish callback. Both routes must be
        // caught and logged.
        o.ValueTo(Color.Black, Color.White, 0.5f, v => { if (v.R > 0.5f) throw new InvalidOperationException("bad value"); });
        var other = o.LocalMoveTo(new Vector3(5, 0, 0), 0.5f);
        Host.StepFrames(10, Frame);
        Assert.Contains(Logs.Lines, l => l.Contains("UI Root (2D)/Target") && l.Contains("boom"));
        Assert.Contains(Logs.Lines, l => l.Contains("UI Root (2D)/Target") && l.Contains("bad value"));
        Assert.Equal(5f, o.Transform.LocalPosition.X);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void A_curve_replaces_the_ease_and_colour_values_reach_callbacks()
    {
        var curve = new Curve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(0.5f, curve.Evaluate(0.25f), 4);
        // Time 2 lies past the last key, and the curve holds that key's value of 0 instead of
        // continuing its downward slope.
        Assert.Equal(0f, curve.Evaluate(2f));

        var o = NewObject();
        var seen = new List<Color>();
        var flash = o.ValueTo(new Color(0.78f, 0, 0), Color.White, 1f, seen.Add);
        flash.Curve = curve;
        // The curve is at 1 half way through, so the callback sees the target colour there. At the
        // end the curve is back at 0, so the flash finishes on its start colour.
        Host.StepFrames(5, Frame);
        Assert.Equal(Color.White, seen[^1]);
        Host.StepFrames(5, Frame);
        Assert.Equal(new Color(0.78f, 0, 0), seen[^1]);
    }

    [Fact]
    public void A_shake_stays_within_its_amount_and_ends_where_it_began()
    {
        var o = NewObject();
        o.Transform.LocalPosition = new Vector3(10, 20, 0);
        o.ShakePosition(new Vector3(5, 5, 0), 0.5f);
        var moved = false;
        // Four frames are 0.4 s, so each sample falls inside the 0.5 s shake; the two frames after
        // the loop carry it past its end.
        for (var i = 0; i < 4; i++)
        {
            Host.StepFrames(1, Frame);
            var d = o.Transform.LocalPosition - new Vector3(10, 20, 0);
            Assert.InRange(MathF.Abs(d.X), 0f, 5f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 5f);
            // Without this flag, a shake that never moved the object would pass the range checks.
            moved |= d != Vector3.Zero;
        }
        Host.StepFrames(2, Frame);
        Assert.True(moved);
        Assert.Equal(new Vector3(10, 20, 0), o.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_from_the_same_seed_takes_the_same_path()
    {
        List<Vector3> Shake()
        {
            // The generator is reset before each run and each run uses a fresh object, so both
            // paths start from the same state and can be compared point by point.
            Host.Random.Seed(42);
            var o = NewObject();
            o.ShakePosition(new Vector3(5, 5, 5), 0.5f);
            var path = new List<Vector3>();
            for (var i = 0; i < 6; i++)
            {
                Host.StepFrames(1, Frame);
                path.Add(o.Transform.LocalPosition);
            }
            return path;
        }
        var first = Shake();
        Assert.Equal(first, Shake());
        // Guards against two equal but motionless paths: more than three of the six positions must
        // differ.
        Assert.True(first.Distinct().Count() > 3);
    }
}
