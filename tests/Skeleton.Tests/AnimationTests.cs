/*
 * Plays animations on the two-bone arm of ArmFixture and checks the resulting pose, the callbacks
 * and the order of play. Some checks apply an Animation straight to a skeleton at a given time;
 * the rest go through AnimationState, where SetAnimation and AddAnimation fill a track, Update
 * moves time and raises callbacks, and Apply writes the pose. A pose read from the skeleton is
 * therefore only as fresh as the last Apply. Each test builds its own data, since mixes are stored
 * in it.
 */
using System.Numerics;
using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class AnimationTests
{
    /// <summary>
    /// The Bezier rows follow from the formula: s = 0.8 gives x = 0.512, so the time is 2.512, and
    /// y = 1.92 - 1.024 = 0.896, so the angle is 180 + 90 * 0.896 = 260.64.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.99f, 0f)]      // stepped: held until the next key
    [InlineData(1.0f, 90f)]
    [InlineData(1.5f, 135f)]     // linear
    [InlineData(2.125f, 225f)]   // Bezier 0 0 0 1: x = s^3, y = 3s^2 - 2s^3; s = 0.5
    [InlineData(2.512f, 260.64f)] // s = 0.8
    [InlineData(3.0f, 270f)]
    [InlineData(9.0f, 270f)]     // past the end, not looping: held
    public void A_rotate_timeline_with_stepped_linear_and_bezier_segments_moves_the_hand(float time, float degrees)
    {
        // The type needs its namespace here, because inside Skeleton.Tests the bare name Skeleton
        // means the namespace.
        var skeleton = new Skeletons.Skeleton(ArmFixture.Load(ArmFixture.Swing));
        skeleton.Data.FindAnimation("swing")!.Apply(skeleton, time, loop: false);
        // The checks below read world positions, so the world transforms are worked out once the
        // timeline has set the pose.
        skeleton.UpdateWorldTransform();

        var r = degrees * MathF.PI / 180f;
        var elbow = skeleton.FindBone("lower")!.WorldPosition;
        // The lower bone is 10 long, so (10, 0) in its own space is its tip. Only the upper bone
        // is keyed, so the arm stays straight and the tip lies 20 from the shoulder.
        var hand = skeleton.FindBone("lower")!.LocalToWorld(new Vector2(10, 0));
        AssertNear(new Vector2(10 * MathF.Cos(r), 10 * MathF.Sin(r)), elbow);
        AssertNear(new Vector2(20 * MathF.Cos(r), 20 * MathF.Sin(r)), hand);
    }

    /// <summary>
    /// The share of the mix is the time since the new animation began over the mix length: 0.1 /
    /// 0.2 = 0.5, which gives 10 + (50 - 10) * 0.5 = 30.
    /// </summary>
    [Fact]
    public void Cross_fading_idle_to_attack_blends_the_rotation_by_the_share_of_the_mix_passed()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        data.Mixes.SetMix("idle", "attack", 0.2f);
        var skeleton = new Skeletons.Skeleton(data);
        var state = new AnimationState(data.Mixes);
        state.SetAnimation(0, "idle", loop: true);
        state.Update(0.3f);
        state.SetAnimation(0, "attack", loop: false);

        state.Update(0.1f);
        state.Apply(skeleton);
        // idle gives 10, attack at 0.1 s gives 50; half the mix has passed.
        Assert.Equal(30f, skeleton.FindBone("upper")!.Rotation, 3);

        // Now 0.25 s into attack, past the 0.2 s mix, so idle no longer counts: 40 + 100 * 0.25 =
        // 65, and the entry has let go of the one it mixed from.
        state.Update(0.15f);
        state.Apply(skeleton);
        Assert.Equal(65f, skeleton.FindBone("upper")!.Rotation, 3);
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void Rotations_take_the_short_way_across_180_degrees_between_keys_and_in_a_cross_fade()
    {
        var data = ArmFixture.Load("""
            { "animations": [
                { "name": "left", "duration": 1, "timelines": [ { "bone": "upper", "rotate": [ { "time": 0, "angle": 170 } ] } ] },
                { "name": "right", "duration": 1, "timelines": [ { "bone": "upper", "rotate": [ { "time": 0, "angle": -170 } ] } ] },
                { "name": "over", "timelines": [ { "bone": "upper", "rotate": [ { "time": 0, "angle": 170 }, { "time": 1, "angle": -170 } ] } ] } ] }
            """);
        data.Mixes.SetMix("left", "right", 1f);
        var skeleton = new Skeletons.Skeleton(data);
        var upper = skeleton.FindBone("upper")!;
        var state = new AnimationState(data.Mixes);
        state.SetAnimation(0, "left", loop: true);
        state.Update(0.1f);
        state.SetAnimation(0, "right", loop: true);

        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(180f, Degrees(upper.Rotation), 3); // half way from 170 to -170 is 180, not 0

        // Clears the blended angle, so that the second check rests on the keys of "over" alone.
        skeleton.SetToSetupPose();
        data.FindAnimation("over")!.Apply(skeleton, 0.75f, loop: false);
        // From 170 to -170 the short way is 20 degrees, and three quarters of it is 15: 170 + 15 =
        // 185.
        Assert.Equal(185f, Degrees(upper.Rotation), 3);
    }

    /// <summary>
    /// Brings an angle into one turn from 0, so equal directions compare equal however they are
    /// stored: -175 becomes 185. The second remainder is needed for angles that were not negative.
    /// </summary>
    static float Degrees(float angle) => (angle % 360f + 360f) % 360f;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Completion_fires_once_per_loop_and_the_event_at_its_key_also_at_a_higher_time_scale(float timeScale)
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var state = new AnimationState(data.Mixes) { TimeScale = timeScale };
        var entry = state.SetAnimation(0, "attack", loop: true)!;
        var completions = 0;
        var hits = new List<float>();
        entry.Finished += _ => completions++;
        state.EventReached += (e, ev) =>
        {
            Assert.Equal(3, ev.Int);
            hits.Add(e.AnimationTime);
        };

        // 185 frames are 3.08 s, the extra five keeping rounding from missing the last loop. At
        // scale 2 that is 6.17 s of animation, so 6 loops, and the next hit at 6.5 s is not
        // reached.
        const float frame = 1f / 60f;
        for (var i = 0; i < 185; i++) state.Update(frame); // just over 3 s

        var loops = (int)(3 * timeScale);
        Assert.Equal(loops, completions);
        Assert.Equal(loops, hits.Count);
        // The listener sees the time after the step that crossed the key, so a hit may read up to
        // one scaled frame past 0.5: about 0.517 at scale 1 and 0.533 at scale 2.
        Assert.All(hits, t => Assert.InRange(t, 0.5f, 0.5f + frame * timeScale + 1e-4f));
    }

    /// <summary>
    /// A delay of 0 starts an entry when the one before it ends: walk fills 0 to 0.5 s, attack 0.5
    /// to 1.5 s. Win lasts 2 s and has played 1.5 s of it at the end, so it has not completed.
    /// </summary>
    [Fact]
    public void Queued_animations_play_in_order_after_the_current_one_ends()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var state = new AnimationState(data.Mixes);
        var completed = new List<string>();
        state.TrackFinished += e => completed.Add(e.Animation.Name);
        state.SetAnimation(0, "walk", loop: false);
        state.AddAnimation(0, "attack", loop: false, delay: 0);
        state.AddAnimation(0, "win", loop: true, delay: 0);

        var playing = new List<string>();
        for (var i = 0; i < 120; i++)
        {
            state.Update(1f / 40f);
            var name = state.GetCurrent(0)!.Animation.Name;
            // Notes a name only when it changes, which turns 120 samples into the order of play.
            if (playing.Count == 0 || playing[^1] != name) playing.Add(name);
        }

        Assert.Equal(["walk", "attack", "win"], playing);
        Assert.Equal(["walk", "attack"], completed);
        Assert.Equal(1.5f, state.GetCurrent(0)!.Time, 3); // 3 s passed, win began at 1.5 s
    }

    /// <summary>
    /// The delay counts from the start of the entry before, not its end. Idle starts at 0.5 s and
    /// attack at 0.5 + 0.25 = 0.75 s, so after 0.8 s in all attack is at 0.05 s.
    /// </summary>
    [Fact]
    public void A_queued_animation_with_a_positive_delay_starts_that_long_after_the_one_before_it()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var state = new AnimationState(data.Mixes);
        state.AddAnimation(0, "idle", loop: true, delay: 0.5f);
        state.AddAnimation(0, "attack", loop: false, delay: 0.25f);

        state.Update(0.4f);
        Assert.True(state.GetCurrent(0)!.Time < 0); // still waiting on the empty track
        state.Update(0.3f);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.1f);
        Assert.Equal("attack", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.05f, state.GetCurrent(0)!.Time, 3);
    }

    [Fact]
    public void An_unknown_animation_is_logged_by_name_and_the_track_keeps_what_it_had()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var state = new AnimationState(data.Mixes);
        var idle = state.SetAnimation(0, "idle", loop: true);
        using var log = new CapturingLogSink();

        Assert.Null(state.SetAnimation(0, "dance", loop: true));
        Assert.Null(state.AddAnimation(0, "dance", loop: true, delay: 0));
        Assert.Same(idle, state.GetCurrent(0));
        // The refused AddAnimation must leave nothing queued behind idle either.
        Assert.Null(idle!.Next);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("'dance'")));
    }

    [Fact]
    public void A_listener_that_replaces_or_clears_the_animation_on_completion_wins_over_the_queue()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var state = new AnimationState(data.Mixes);
        var walk = state.SetAnimation(0, "walk", loop: false)!;
        state.AddAnimation(0, "attack", loop: false, delay: 0);
        walk.Finished += _ => state.SetAnimation(0, "win", loop: true);

        // Walk lasts 0.5 s, so this step ends it with attack queued. The listener's SetAnimation
        // must stand and the queue must not then replace it.
        state.Update(0.6f);
        Assert.Equal("win", state.GetCurrent(0)!.Animation.Name);

        state.GetCurrent(0)!.Finished += _ => state.ClearTracks();
        // Win is 2 s long, so this step completes its loop, and the listener empties the tracks
        // while Update is still running.
        state.Update(2f);
        Assert.Null(state.GetCurrent(0));
    }

    /// <summary>
    /// Compares to two decimals; at 20 from the shoulder a hundredth is about 0.03 degrees of turn.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
