/*
 * Checks the animator's state machine and the commander that plays a tree of animators behind one
 * callback. Tests build probes with NewProbe, start them through Play or PlayAll, and move time by
 * _world.Frames, so expected phases can be counted in frames. Probe records what the curve yields,
 * and Transitions records the state changes. A probe without delay spends its first frame going
 * from DELAY to PLAY, so after n equal frames its phase is (n - 1) * step / length until the pass
 * ends.
 */
using Engine;
using Assert = Xunit.Assert;
using EState = Orlin.ProjectMirel.UI.Framework.Animators.OrlinAnimator.EState;

namespace Game.Tests.UI.Framework;

public sealed class OrlinAnimatorTests : IDisposable
{
    // A sixteenth of a second is exact in binary, so phases land on their boundaries without rounding.
    const float Frame = 0.0625f;

    readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>An animator whose curve is the identity: the applied value is the phase.</summary>
    sealed class Probe : OrlinAnimator
    {
        public Probe() : base(1) => curves[0].Curve = Curves.Rise;

        public List<float> Applied { get; } = [];

        /// <summary>
        /// Throws while nothing has been applied, so read it only after Play, which itself applies
        /// the start value 0.
        /// </summary>
        public float Value => Applied[^1];

        protected override void Interpolate(float[] args) => Applied.Add(args[0]);
    }

    /// <summary>
    /// Without a given object the probe gets a parentless one of its own; the commander tests pass
    /// one in, because the commander finds animators through its object's tree.
    /// </summary>
    Probe NewProbe(float delay, float length, float interval = 0, ELoop loop = ELoop.ONCE, SceneObject? on = null)
    {
        var p = (on ?? new SceneObject("Probe")).AddComponent<Probe>();
        p.AnimationDelay = delay;
        p.AnimationLength = length;
        p.LoopInterval = interval;
        p.LoopMode = (OrlinAnimator.ELoopMode)loop;
        return p;
    }

    /// <summary>
    /// NewProbe casts these to OrlinAnimator.ELoopMode by number, so the values must stay equal to
    /// that enum's.
    /// </summary>
    public enum ELoop
    {
        ONCE = 0,
        LOOP = 1,
        PINGPONG = 2,
    }

    /// <summary>
    /// The returned list is live and fills as frames run. The listener is assigned, not added, so a
    /// second call for the same animator cuts off the first list.
    /// </summary>
    static List<string> Transitions(OrlinAnimator a)
    {
        var seen = new List<string>();
        a.OnStateChanged = (_, from, to) => seen.Add(from + ">" + to);
        return seen;
    }

    /// <summary>
    /// At this step the delay takes 4 frames, a pass 8 and the interval 4, so 30 frames cover even
    /// the pingpong row's 4 + 8 + 8 + 4. The looping modes go on after that, hence only as many
    /// transitions as the row names are compared.
    /// </summary>
    [Theory]
    [InlineData(ELoop.ONCE, "STOP>DELAY DELAY>PLAY PLAY>STOP")]
    [InlineData(ELoop.LOOP, "STOP>DELAY DELAY>PLAY PLAY>INTERVAL INTERVAL>PLAY PLAY>INTERVAL")]
    [InlineData(ELoop.PINGPONG, "STOP>DELAY DELAY>PLAY PLAY>PINGPONG PINGPONG>INTERVAL INTERVAL>PLAY")]
    public void Each_loop_mode_walks_its_states_in_order(ELoop loop, string expected)
    {
        var probe = NewProbe(delay: 0.25f, length: 0.5f, interval: 0.25f, loop);
        var seen = Transitions(probe);

        probe.Play();
        _world.Frames(30, Frame);

        Assert.Equal(expected, string.Join(" ", seen.Take(expected.Split(' ').Length)));
    }

    [Fact]
    public void A_loop_holds_its_end_value_through_the_interval_and_a_pingpong_reflects_at_the_turn()
    {
        var loop = NewProbe(0, 0.5f, 0.25f, ELoop.LOOP);
        var pingpong = NewProbe(0, 0.5f, 0.25f, ELoop.PINGPONG);
        loop.Play();
        pingpong.Play();

        // One frame leaves DELAY and seven advance by 0.125 each, which gives 0.875; the ninth
        // frame reaches 1 and ends the pass.
        _world.Frames(8, Frame);
        Assert.Equal((EState.PLAY, 0.875f), (loop.State, loop.Value));

        _world.Frames(1, Frame);
        Assert.Equal((EState.INTERVAL, 1f), (loop.State, loop.Value));
        Assert.Equal((EState.PINGPONG, 1f), (pingpong.State, pingpong.Value));
        var applied = loop.Applied.Count;
        // Three frames stay inside the four-frame interval, so the loop applies nothing new while
        // the pingpong walks back from 1 in steps of 0.125.
        _world.Frames(3, Frame);

        Assert.Equal(applied, loop.Applied.Count);
        Assert.Equal([0.875f, 0.75f, 0.625f], pingpong.Applied[^3..]);
    }

    /// <summary>
    /// Play applies the start value at once. The frame that enters PLAY applies nothing, which is
    /// why one value is recorded after it; the next frame adds 0.0625 / 0.5 = 0.125.
    /// </summary>
    [Fact]
    public void A_play_always_passes_through_delay_and_the_first_play_step_applies_the_curve_after_it()
    {
        var probe = NewProbe(0, 0.5f);
        probe.Play();
        Assert.Equal((EState.DELAY, 0f), (probe.State, probe.Value));

        _world.Frames(1, Frame);
        Assert.Equal(EState.PLAY, probe.State);
        Assert.Single(probe.Applied);

        _world.Frames(1, Frame);
        Assert.Equal(0.125f, probe.Value);
    }

    /// <summary>
    /// With no length there is no phase to compute, so the animator stays in DELAY and keeps
    /// reporting that it plays; code waiting for its end would wait on.
    /// </summary>
    [Fact]
    public void A_zero_length_animator_never_advances()
    {
        var probe = NewProbe(0, 0);
        probe.Play();

        _world.Frames(20, Frame);

        Assert.Equal(EState.DELAY, probe.State);
        Assert.True(probe.IsPlaying);
    }

    /// <summary>
    /// The frame is capped at 0.1 seconds before the time scale multiplies it: 0.25 at scale 2
    /// gives 0.1 * 2 = 0.2, not 0.5. The length is 1, so the phase equals the seconds advanced.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.05f, 1f, 0.05f)]
    [InlineData(0.25f, 2f, 0.2f)]
    [InlineData(0.25f, 0f, 0f)]
    public void A_frame_advances_at_most_the_largest_step_times_the_time_scale(float frame, float timeScale, float advanced)
    {
        var probe = NewProbe(0, 1f);
        probe.Play();
        // Gets the probe out of DELAY, so that the measured frame is the first to add to the
        // phase.
        _world.Frames(1, Frame);
        _world.Host.Clock.TimeScale = timeScale;

        _world.Frames(1, frame);

        Assert.Equal(advanced, probe.Phase, 5);
    }

    [Fact]
    public void The_state_listener_is_one_slot_and_the_finish_listener_fires_once_cleared_before_its_call()
    {
        var probe = NewProbe(0, 0.5f);
        var first = Transitions(probe);
        var second = Transitions(probe);
        var finishes = 0;
        probe.DisposableOnFinish = a =>
        {
            Assert.Null(a.DisposableOnFinish);
            finishes++;
        };

        probe.Play();
        _world.Frames(20, Frame);
        // The probe has already stopped by itself, so this must neither add a transition nor fire
        // the finish listener again.
        probe.Finish();

        Assert.Empty(first);
        Assert.Equal("STOP>DELAY DELAY>PLAY PLAY>STOP", string.Join(" ", second));
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void Playing_a_running_animator_follows_its_blending_mode()
    {
        Probe Running(OrlinAnimator.EBlendingMode mode)
        {
            var p = NewProbe(0, 1f);
            p.BlendingMode = mode;
            p.Play();
            return p;
        }
        var ignore = Running(OrlinAnimator.EBlendingMode.IGNORE_LATTER);
        var refuse = Running(OrlinAnimator.EBlendingMode.THROW_EXCEPTION);
        var switched = Running(OrlinAnimator.EBlendingMode.SWITCH_TO_LATTER);
        // One frame to enter PLAY and three of 0.0625 put the phases at 0.1875 before the second
        // Play.
        _world.Frames(4, Frame);
        var finished = false;
        switched.DisposableOnFinish = _ => finished = true;

        Assert.False(ignore.Play());
        Assert.False(refuse.Play());
        Assert.True(switched.Play());

        Assert.Equal((EState.PLAY, 0.1875f), (ignore.State, ignore.Phase));
        Assert.Equal((EState.PLAY, 0.1875f), (refuse.State, refuse.Phase));
        // THROW_EXCEPTION logs and returns false instead of throwing. The count of one also shows
        // that IGNORE_LATTER refuses silently.
        Assert.Equal(1, _world.Count("Previous animation is not finished"));
        Assert.True(finished);
        // Switching first finishes the running pass, applying 1 and firing the finish listener,
        // and then starts over at 0 in DELAY.
        Assert.Equal([1f, 0f], switched.Applied[^2..]);
        Assert.Equal(EState.DELAY, switched.State);
    }

    // ---- the commander ----

    OrlinAnimatorTotalCommander Commander(out SceneObject root)
    {
        root = new SceneObject("Effect");
        return root.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>
    /// The critical animator is chosen by delay, length and interval together: 0.2 + 0.5 + 0.4 =
    /// 1.1 beats 1. The callback comes earlier, when its first pass enters INTERVAL, at which time
    /// the other animator still runs.
    /// </summary>
    [Fact]
    public void The_commander_calls_back_once_when_the_longest_animator_ends_its_first_pass()
    {
        var commander = Commander(out var root);
        var once = NewProbe(0, 1f, on: root);
        var loop = NewProbe(0.2f, 0.5f, 0.4f, ELoop.LOOP, on: new SceneObject("Child", root));
        var calls = 0;

        commander.PlayAll(() => calls++);

        Assert.Same(loop, commander.Critical);
        Assert.Equal(1.1f, commander.GetAnimationLength(), 5);
        _world.Frames(12, 0.05f);
        Assert.Equal(0, calls);
        _world.Frames(4, 0.05f);
        Assert.Equal(1, calls);
        Assert.Equal(EState.INTERVAL, loop.State);
        Assert.True(once.IsPlaying);
        // The loop makes further passes here, but the commander has let go of it after the first
        // one.
        _world.Frames(60, 0.05f);
        Assert.Equal(1, calls);
        Assert.Null(commander.Critical);
    }

    /// <summary>
    /// The delay lasts four frames, so two frames leave the probe in DELAY, where stopping drops
    /// the callback, and six put it in PLAY, where stopping calls back.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(6, 1)]
    public void Stopping_all_calls_back_only_when_the_critical_animator_is_playing(int frames, int expectedCalls)
    {
        var commander = Commander(out var root);
        var probe = NewProbe(0.25f, 0.5f, on: root);
        var calls = 0;
        commander.PlayAll(() => calls++);
        _world.Frames(frames, Frame);
        Assert.Equal(frames > 4 ? EState.PLAY : EState.DELAY, probe.State);

        commander.StopAll();

        Assert.Equal(expectedCalls, calls);
        Assert.False(commander.IsPlaying);
    }

    /// <summary>
    /// The callback still runs, so a caller waiting on an effect without animators is not left
    /// hanging.
    /// </summary>
    [Fact]
    public void A_tree_without_animators_calls_back_at_once_with_the_error_logged()
    {
        var commander = Commander(out _);
        var calls = 0;

        commander.PlayAll(() => calls++);

        Assert.Equal(1, calls);
        Assert.Equal(1, _world.Count("Cannot find criticle OrlinAnimator: Effect"));
    }

    /// <summary>
    /// A tie does not replace the animator found first, even though its object is inactive. It gets
    /// no frames while hidden, so the callback waits for it although the other probe has long
    /// ended.
    /// </summary>
    [Fact]
    public void Equal_lengths_keep_the_first_in_hierarchy_order_and_an_inactive_critical_waits_until_shown()
    {
        var commander = Commander(out var root);
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var first = NewProbe(0, 0.5f, on: hidden);
        NewProbe(0, 0.5f, on: new SceneObject("Later", root));
        var calls = 0;

        commander.PlayAll(() => calls++);
        _world.Frames(20, Frame);

        Assert.Same(first, commander.Critical);
        Assert.Equal(0, calls);
        hidden.SetActive(true);
        _world.Frames(20, Frame);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_second_play_drops_the_first_callback_and_disabling_the_object_releases_without_calling_back()
    {
        var commander = Commander(out var root);
        var probe = NewProbe(0, 0.5f, on: root);
        var calls = new List<string>();

        commander.PlayAll(() => calls.Add("first"));
        _world.Frames(2, Frame);
        commander.PlayAll(() => calls.Add("second"));
        _world.Frames(20, Frame);
        Assert.Equal(["second"], calls);

        commander.PlayAll(() => calls.Add("third"));
        _world.Frames(3, Frame);
        // Deactivation must come before Finish: finishing the probe would otherwise be what
        // triggers the third callback.
        root.SetActive(false);
        probe.Finish();
        Assert.Null(commander.Critical);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Reset_and_finish_all_put_every_animator_at_its_start_or_end()
    {
        var commander = Commander(out var root);
        var a = NewProbe(0, 0.5f, on: root);
        var b = NewProbe(0, 1f, on: new SceneObject("B", root));
        commander.PlayAll(null);
        // Leaves the probes midway, at 0.625 and 0.3125, so both the end and the start values
        // differ from where they stand.
        _world.Frames(6, Frame);

        commander.FinishAll();
        Assert.Equal((1f, 1f), (a.Value, b.Value));
        commander.ResetAll();
        Assert.Equal((0f, 0f), (a.Value, b.Value));
        Assert.False(commander.IsPlaying);
    }
}
