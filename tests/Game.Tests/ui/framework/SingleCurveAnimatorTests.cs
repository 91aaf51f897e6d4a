/*
 * Drives the curve animators, the animator commander and the time line through a headless scene
 * and checks states, events and final transforms. Each test builds its objects, starts or finishes
 * an animation, and steps frames by hand, so nothing moves between two asserts. Animators advance
 * by the frame delta, while the time line reads the wall clock, which is why the tests keep both.
 * Disposal resets the overridden clock, which is shared by the whole process.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;
using EState = Orlin.ProjectMirel.UI.Framework.Animators.Single.AbstractAnimator.EState;

namespace Game.Tests.UI.Framework;

public sealed class SingleCurveAnimatorTests : IDisposable
{
    /// <summary>
    /// One sixteenth of a second is exact in binary, so sums of frames carry no rounding error and
    /// positions can be compared for equality.
    /// </summary>
    const float Frame = 0.0625f;

    readonly UIWorld _world = new();
    DateTime _wall = new(2030, 1, 1, 12, 0, 0);

    /// <summary>
    /// The lambda reads the field at each call, so moving _wall is enough to move the clock.
    /// </summary>
    public SingleCurveAnimatorTests() => SystemClock.Override(now: () => _wall);

    public void Dispose()
    {
        SystemClock.Reset();
        _world.Dispose();
    }

    static T New<T>(float length = 0.5f) where T : AbstractAnimator, new()
    {
        var a = new SceneObject(typeof(T).Name).AddComponent<T>();
        a.AnimationLengthSec = length;
        return a;
    }

    [Fact]
    public void A_zero_length_play_phase_ends_at_its_first_step()
    {
        // The first frame only takes the animator from DELAY to PLAY. The second is the first step
        // of the play phase, and with no length to cover it must land exactly on the target.
        var scale = New<ScalingAnimator>(length: 0);
        scale.TargetScale = new Vector3(2, 2, 2);
        scale.Play();

        _world.Frames(1, Frame);
        Assert.Equal(EState.PLAY, scale.State);
        _world.Frames(1, Frame);

        Assert.Equal(EState.STOP, scale.State);
        Assert.Equal(new Vector3(2, 2, 2), scale.Transform.LocalScale);
    }

    [Fact]
    public void A_refused_play_is_reported_and_restarts_anyway_and_every_listener_of_both_events_hears()
    {
        var move = New<MovementAnimator>();
        move.BlendingMode = AbstractAnimator.EBlendingMode.THROW_EXCEPTION;
        var heard = new List<string>();
        move.OnStateChanged += (_, _, to) => heard.Add("a:" + to);
        move.OnStateChanged += (_, _, to) => heard.Add("b:" + to);
        move.DisposableOnFinish += _ => heard.Add("finish 1");
        move.DisposableOnFinish += _ => heard.Add("finish 2");
        move.Play();
        _world.Frames(3, Frame);

        // Despite the mode's name the second Play returns true: the clash shows up only as a log
        // line, and the animator goes back to DELAY.
        Assert.True(move.Play());

        Assert.Equal(EState.DELAY, move.State);
        Assert.Equal(1, _world.Count("Previous animation is not finished"));
        move.Finish();
        // Finishing a stopped animator must add nothing, so the list below holds a single STOP and
        // a single finish per listener.
        move.Finish();
        // The restart goes from PLAY straight to DELAY with no STOP between, and state listeners
        // hear the STOP before the finish listeners run.
        Assert.Equal(["a:DELAY", "b:DELAY", "a:PLAY", "b:PLAY", "a:DELAY", "b:DELAY", "a:STOP", "b:STOP", "finish 1", "finish 2"], heard);
    }

    [Fact]
    public void Animating_a_running_animator_jumps_to_its_old_target_first_then_heads_for_the_new_one()
    {
        var move = New<MovementAnimator>(length: 1);
        move.UseWorldSpacePosition = false;
        move.Animate(0, 0, 0, 10, 0, 0);
        _world.Frames(4, Frame);
        var jumped = Vector3.Zero;
        move.DisposableOnFinish += m => jumped = m.Transform.LocalPosition;

        // The second call ends the first move at x = 10 and raises its finish event there. Of the
        // five frames one enters PLAY and four advance, so 4 × 0.0625 = 0.25 of the way from 20 to
        // 40 gives 25.
        move.Animate(20, 0, 0, 40, 0, 0);
        _world.Frames(5, Frame);

        Assert.Equal(new Vector3(10, 0, 0), jumped);
        Assert.Equal(new Vector3(25, 0, 0), move.Transform.LocalPosition);
    }

    [Fact]
    public void A_movement_without_z_keeps_the_object_s_z_and_an_overshooting_curve_overshoots()
    {
        var move = New<MovementAnimator>();
        move.Transform.Position = new Vector3(0, 0, 5);
        move.IncludeZ = false;
        move.TargetPosition = new Vector3(10, 10, 10);
        // The curve ends at 1.5 and the blend is not clamped, so x and y reach 10 × 1.5 = 15. Z
        // stays 5, ignoring the target's 10.
        move.Curve = Curves.Polyline((0, 0), (1, 1.5f));

        move.Finish();

        Assert.Equal(new Vector3(15, 15, 5), move.Transform.Position);
    }

    [Fact]
    public void A_copy_takes_the_settings_and_the_kind_s_values_and_a_missing_copy_is_reported()
    {
        var template = New<AlphaAnimator>(length: 0.3f);
        template.LoopMode = AbstractAnimator.ELoopMode.PINGPONG;
        template.Curve = Curves.Rise;
        template.InitAlpha = 0.2f;
        template.TargetAlpha = 0.8f;
        var button = new SceneObject("Button").AddComponent<AlphaAnimator>();

        template.CopyTo(button);
        template.CopyTo(null);

        Assert.Equal((0.3f, AbstractAnimator.ELoopMode.PINGPONG, 0.2f, 0.8f), (button.AnimationLengthSec, button.LoopMode, button.InitAlpha, button.TargetAlpha));
        // The curve is shared by reference, not duplicated, so both animators hold the same
        // instance.
        Assert.Same(template.Curve, button.Curve);
        Assert.Equal(1, _world.Count("The engine object is null"));
    }

    [Fact]
    public void A_quaternion_rotation_blends_the_short_way_and_clamps_its_value()
    {
        var turn = New<QuaternionRotationAnimator>();
        turn.TargetRotation_Angle = new Vector3(0, 0, 90);
        // The curve ends at 2, yet the turn stops at 90 degrees instead of 180, unlike a movement,
        // which overshoots.
        turn.Curve = Curves.Polyline((0, 0), (1, 2));

        turn.Finish();

        Assert.Equal(90f, turn.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void The_critical_animator_is_the_longest_active_one_and_intervals_do_not_count()
    {
        var root = new SceneObject("Root");
        var commander = root.AddComponent<AnimatorTotalCommander>();
        var looping = new SceneObject("Loop", root).AddComponent<ScalingAnimator>();
        looping.LoopMode = AbstractAnimator.ELoopMode.LOOP;
        looping.AnimationLengthSec = 0.5f;
        // Counting the interval would make this one 5.5 seconds long and let it beat the 1 second
        // animator; the inactive one, at 9 seconds, would beat both.
        looping.LoopInterval = 5f;
        var longer = new SceneObject("Longer", root).AddComponent<ScalingAnimator>();
        longer.AnimationLengthSec = 1f;
        var hidden = new SceneObject("Hidden", root).AddComponent<ScalingAnimator>();
        hidden.AnimationLengthSec = 9f;
        hidden.Object.SetActive(false);

        Assert.Same(longer, commander.GetCriticalAnimator());
        Assert.Equal(0.5f, AnimatorTotalCommander.GetAnimationLength(looping));
        Assert.Null(new SceneObject("Empty").AddComponent<AnimatorTotalCommander>().GetCriticalAnimator());
    }

    [Fact]
    public void A_time_line_starts_its_entries_in_time_order_on_the_wall_clock()
    {
        var line = new SceneObject("Line").AddComponent<TimeLine>();
        var late = New<ScalingAnimator>();
        var first = New<ScalingAnimator>();
        var middle = New<ScalingAnimator>();
        // Added out of order on purpose: the line has to sort entries by start time.
        line.Add(late, 0.5f);
        line.Add(first, 0f);
        line.Add(middle, 0.2f);
        Assert.Equal([first, middle, late], line.animators.Select(e => e.Animator));

        line.Play();
        Tick(0.1);
        Assert.Equal((true, false), (first.IsPlaying, middle.IsPlaying));
        // The wall clock now stands 0.55 seconds after the start, so the entries at 0.2 and 0.5
        // both fall due in this one frame.
        Tick(0.45);
        Assert.True(middle.IsPlaying && late.IsPlaying);
        Assert.True(line.IsPlaying);

        line.Stop();
        Assert.False(line.IsPlaying);
    }

    [Fact]
    public void Playing_a_playing_time_line_is_reported_and_keeps_its_start()
    {
        var line = new SceneObject("Line").AddComponent<TimeLine>();
        var entry = New<ScalingAnimator>();
        line.Add(entry, 1f);
        line.Play();
        Tick(0.6);

        line.Play();
        // 1.2 seconds have passed since the first Play, enough for the entry at 1 second. Had the
        // second Play reset the start, only 0.6 would count and the entry would still wait.
        Tick(0.6);

        Assert.Equal(1, _world.Count("Time line is playing already"));
        Assert.True(entry.IsPlaying);
    }

    void Tick(double wallSeconds)
    {
        // The clock moves before the frame so that the frame sees the new time. The frame itself
        // keeps the default delta, whatever wallSeconds is.
        _wall = _wall.AddSeconds(wallSeconds);
        _world.Frames(1);
    }
}
