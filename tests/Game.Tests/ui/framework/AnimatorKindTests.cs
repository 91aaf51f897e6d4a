/*
 * Pins down what each kind of animator does to its target at a given curve value. Most tests skip
 * real time: Apply gives the animator constant curves and resets it to its initial state, which
 * writes the value to the target at once. Where the start is taken from the target itself, Play
 * has to run before Apply. Only the grow-in and clip tests let frames pass, and log lines are
 * counted through the UIWorld.
 */
using System.Numerics;
using Engine;
using Skeletons;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework;

public sealed class AnimatorKindTests : IDisposable
{
    readonly UIWorld _world = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so the target starts bare, at the origin and at
    /// scale one.
    /// </summary>
    readonly SceneObject _target = new("Target");

    public void Dispose() => _world.Dispose();

    /// <summary>Applies the curve value <paramref name="c"/> on every curve: constant curves, evaluated at the start.</summary>
    static void Apply(OrlinAnimator animator, params float[] c)
    {
        for (var i = 0; i < animator.curves.Length; i++)
        {
            // Curves past the last given value reuse it, so Apply(fade, 0.5f) sets them all, while
            // three values set x, y and z apart.
            var v = c[Math.Min(i, c.Length - 1)];
            // Both keys hold the same value, so the time of evaluation does not matter.
            animator.curves[i].Curve = Curves.Polyline((0, v), (1, v));
        }
        animator.ResetToInitialState();
    }

    T Add<T>() where T : OrlinAnimator, new() => _target.AddComponent<T>();

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void The_enable_kind_shows_its_target_only_at_a_value_of_one(float c, bool active)
    {
        // The animator sits on a host of its own, so hiding the target does not deactivate the
        // animator's object.
        var enable = new SceneObject("Host").AddComponent<OrlinEnableAnimator>();
        enable.target = _target;
        enable.targetEnable = 1;
        // Starting from the opposite state means the test passes only if the animator switched it.
        _target.SetActive(!active);

        Apply(enable, c);

        Assert.Equal(active, _target.ActiveSelf);
    }

    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Depths_round_halves_to_even(float value, int depth)
    {
        var panel = _target.AddComponent<Panel>();
        var widget = new SceneObject("W", _target).AddComponent<Sprite>();
        var panelDepth = Add<OrlinPanelDepthAnimator>();
        panelDepth.InitDepth = 0;
        panelDepth.TargetDepth = value;
        var widgetDepth = widget.Object.AddComponent<OrlinWidgetDepthAnimator>();
        widgetDepth.InitDepth = 0;
        // Half the target at a curve value of 2 gives the same depth, which shows that depths run
        // past their target unclamped: 1.25 * 2 = 2.5, rounded to 2.
        widgetDepth.TargetDepth = value / 2;

        Apply(panelDepth, 1);
        Apply(widgetDepth, 2);

        Assert.Equal((depth, depth), (panel.Depth, widget.Depth));
    }

    [Fact]
    public void Movement_rotation_and_scale_lerp_each_axis_on_its_own_curve_clamped()
    {
        _target.Transform.LocalPosition = new Vector3(0, 0, 7);
        var move = Add<OrlinMovementAnimator>();
        move.TargetPosition = new Vector3(10, 20, 30);
        // Z stays at 7 although the target position says 30.
        move.IncludeZ = false;
        var scale = Add<OrlinScalingAnimator>();
        scale.TargetScale = new Vector3(3, 3, 3);
        var turn = Add<OrlinEulerRotationAnimator>();
        turn.TargetRotation_Angle = new Vector3(0, 0, 90);

        // X goes halfway to 5, and y is clamped from 2 to 1 and stops at 20.
        Apply(move, 0.5f, 2f, 0f);
        // From a scale of 1 to 3: -1 is clamped to 0 and gives 1, 0.5 gives 2, and 1 gives 3.
        Apply(scale, -1f, 0.5f, 1f);
        Apply(turn, 0f, 0f, 0.5f);

        Assert.Equal(new Vector3(5, 20, 7), _target.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), _target.Transform.LocalScale);
        Assert.Equal(45f, _target.Transform.EulerAngles.Z, 3);
        // The static state is where the target stood before the animator moved it.
        move.ResetToStaticState();
        Assert.Equal(new Vector3(0, 0, 7), _target.Transform.LocalPosition);
    }

    [Fact]
    public void A_grow_in_given_no_curve_grows_evenly_to_the_object_s_own_size()
    {
        var grow = OrlinScalingAnimator.GrowIn(_target, 0.5f, 1f);

        grow.Play();
        // Ten frames make 0.5 seconds. Even growth from 0.5 to 1 over one second is near 0.75 by
        // then, and the range leaves room for a frame more or less.
        _world.Frames(10, 0.05f);
        Assert.InRange(_target.Transform.LocalScale.X, 0.6f, 0.8f);
        Assert.Equal(_target.Transform.LocalScale.X, _target.Transform.LocalScale.Y);
        // At 1.5 seconds in all the growth is over, and the scale must be exactly one.
        _world.Frames(20, 0.05f);
        Assert.Equal(Vector3.One, _target.Transform.LocalScale);
    }

    [Fact]
    public void Without_the_initial_alpha_each_widget_fades_from_its_own_recorded_alpha_and_inactive_ones_wait()
    {
        var dim = new SceneObject("Dim", _target).AddComponent<Sprite>();
        var full = new SceneObject("Full", _target).AddComponent<Label>();
        var hidden = new SceneObject("Hidden", _target).AddComponent<Sprite>();
        dim.Alpha = 0.2f;
        hidden.Alpha = 0.6f;
        hidden.Object.SetActive(false);
        var fade = Add<OrlinWidgetAlphaAnimator>();
        fade.UseInitAlpha = false;
        fade.TargetAlpha = 0f;
        fade.curves[0].Curve = Curves.Rise;

        // Play records the alphas of the active widgets, 0.2 and 1. Half of the way to 0 gives 0.1
        // and 0.5, and the hidden sprite keeps its 0.6.
        fade.Play();
        Apply(fade, 0.5f);
        Assert.Equal((0.1f, 0.5f, 0.6f), (dim.Alpha, full.Alpha, hidden.Alpha));

        Apply(fade, 1f);
        hidden.Object.SetActive(true);
        // The second Play picks up the sprite now active, 0.6 to 0.3. The other two stand at 0
        // here, yet come back to 0.1 and 0.5, so their first recorded alphas are kept and not
        // taken anew.
        fade.Play();
        Apply(fade, 0.5f);
        Assert.Equal((0.1f, 0.5f, 0.3f), (dim.Alpha, full.Alpha, hidden.Alpha));
    }

    [Fact]
    public void With_the_initial_alpha_every_active_widget_and_toolkit_sprite_takes_the_same_alpha()
    {
        var widget = new SceneObject("W", _target).AddComponent<Sprite>();
        var sprite = new SceneObject("S", _target).AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.3f, 0.4f, 0.5f, 1f);
        var widgets = Add<OrlinWidgetAlphaAnimator>();
        widgets.InitAlpha = 0f;
        var sprites = Add<OrlinMeshSpriteAlphaAnimator>();
        sprites.InitAlpha = 0f;

        Apply(widgets, 0.25f);
        Apply(sprites, 0.25f);

        Assert.Equal(0.25f, widget.Alpha);
        // Only the alpha changes; the sprite's own red, green and blue stay.
        Assert.Equal(new Color(0.3f, 0.4f, 0.5f, 0.25f), sprite.Color);
    }

    [Fact]
    public void The_colour_kind_lerps_each_channel_and_its_copy_takes_timing_and_curves_but_no_colours()
    {
        var widget = new SceneObject("W", _target).AddComponent<Sprite>();
        var tint = Add<OrlinWidgetColorAnimator>();
        tint.InitialColor = new Color(0, 0, 0, 0);
        tint.AnimationLength = 2;
        // The colour runs from all zeros to white, so each channel ends equal to its own curve
        // value.
        Apply(tint, 0.5f, 0.25f, 1f, 0f);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0f), widget.Color);

        var copy = new SceneObject("Copy").AddComponent<OrlinWidgetColorAnimator>();
        tint.CopyTo(copy);

        // The copy has the length of 2 but still its default white as initial colour, not the
        // zeros set on the source.
        Assert.Equal((2f, Color.White), (copy.AnimationLength, copy.InitialColor));
        // Curves are shared, not cloned: changing one through the copy changes the source as well.
        Assert.Same(tint.curves[1], copy.curves[1]);
        // The copy goes on driving the source's target, not the object it sits on.
        Assert.Same(_target, copy.Target);
    }

    [Theory]
    [InlineData(0.875f, "f7")]
    [InlineData(0.999f, "f7")]
    [InlineData(0.125f, "f1")]
    [InlineData(1f, "start")]
    public void The_sprite_kind_picks_the_frame_by_the_curve_among_names_sorted_as_text(float c, string shown)
    {
        // The name "other" lacks the prefix, so it must not count among the frames.
        var builder = new AtlasBuilder("Frames").Add("other", TextureFactory.Solid(Color.White, 4));
        // With eight frames the index is the curve value times 8, cut down: 0.875 gives 7, 0.999
        // gives 7.99 and so 7, 0.125 gives 1. A value of 1 gives 8, past the last frame, and the
        // sprite keeps its name. Each frame has its own width, which shows that the sprite also
        // takes the frame's size.
        for (var i = 0; i < 8; i++) builder.Add("f" + i, TextureFactory.Solid(Color.White, 4 + i));
        var sprite = _target.AddComponent<Sprite>();
        sprite.Atlas = builder.Build();
        sprite.SpriteName = "start";
        var frames = Add<OrlinSpriteAnimator>();
        frames.namePrefix = "f";

        Apply(frames, c);

        Assert.Equal(shown, sprite.SpriteName);
        if (shown != "start") Assert.Equal(4 + int.Parse(shown[1..]), sprite.Width);
    }

    [Fact]
    public void Sprite_frames_sort_as_text_not_by_number()
    {
        var builder = new AtlasBuilder("Frames");
        // As text "f10" comes before "f2", so frames numbered past 9 play out of order unless
        // padded with zeros.
        foreach (var n in new[] { "f2", "f10", "f1" }) builder.Add(n, TextureFactory.Solid(Color.White, 4));
        _target.AddComponent<Sprite>().Atlas = builder.Build();
        var frames = Add<OrlinSpriteAnimator>();

        frames.RebuildSpriteList();

        Assert.Equal(["f1", "f10", "f2"], frames.mSpriteNames);
    }

    [Fact]
    public void The_size_kind_truncates_and_reports_a_missing_widget()
    {
        var widget = _target.AddComponent<Sprite>();
        var size = Add<OrlinWidgetDimenAnimator>();
        // Rounding would give 100 by 51; the cut gives 99 by 50.
        size.TargetDimension = new Vector2(99.9f, 50.7f);
        Apply(size, 1f);
        Assert.Equal((99, 50), (widget.Width, widget.Height));

        var bare = new SceneObject("Bare").AddComponent<OrlinWidgetDimenAnimator>();
        // Without a widget the animator logs one line and does not throw.
        Apply(bare, 1f);
        Assert.Equal(1, _world.Count("the widget is missing on Bare"));
    }

    [Fact]
    public void The_target_movement_kind_starts_from_where_the_target_is_when_played()
    {
        _target.Transform.LocalPosition = new Vector3(4, 0, 0);
        var move = Add<OrlinTargetMovementAnimator>();
        move.targetPosition = new Vector3(8, 8, 0);
        move.curves[0].Curve = Curves.Rise;

        // Play takes the start from the target, (4, 0, 0). Halfway to (8, 8, 0) is (6, 4, 0); a
        // start at the origin would give (4, 4, 0).
        move.Play();
        Apply(move, 0.5f);

        Assert.Equal(new Vector3(6, 4, 0), _target.Transform.LocalPosition);
        Assert.Equal(1, _world.Count("initPosition : (4.0, 0.0, 0.0), Name : Target"));
    }

    [Fact]
    public void The_hsv_kind_sets_the_four_material_floats_and_logs_a_value_below_one()
    {
        var material = new Material();
        _target.AddComponent<MeshRenderer>().Materials = [material];
        var hsv = Add<OrlinHSVAnimator>();
        (hsv.targetH, hsv.targetS, hsv.initV, hsv.targetV, hsv.targetA) = (180, 2, 1, 0, 1);

        Apply(hsv, 0.5f);

        // At half the curve the hue is 90 of 180, the saturation 1 of 2, the value halfway from 1
        // to 0, and the alpha 0.5.
        Assert.Equal((90f, 1f, 0.5f, 0.5f), (material.GetFloat("_HueShift"), material.GetFloat("_Sat"), material.GetFloat("_Val"), material.GetFloat("_Alpha")));
        Assert.Equal(1, _world.Count("Fatal Error: _Val 0.5"));
    }

    [Fact]
    public void The_clip_kind_repeats_its_clip_with_pauses_at_the_curve_s_speed_until_stopped()
    {
        var clips = _target.AddComponent<ClipAnimation>();
        // The clip must wait for the driver, or it would already run during the delay.
        clips.PlayAutomatically = false;
        var spin = clips.AddClip(new AnimationClip("spin").Animate("", ClipProperties.RotationZ, Curves.Polyline((0, 0), (0.25f, 90))));
        var driver = Add<OrlinAnimAnimator>();
        (driver.animationName, driver.targetAnimation, driver.animation_delayTime, driver.animation_intervalTime) = ("spin", clips, 0.1f, 0.1f);
        driver.AnimationLength = 10;
        // A constant 2 doubles the clip's speed, so its 0.25 seconds last 0.125.
        driver.curves[0].Curve = Curves.Polyline((0, 2), (1, 2));
        var states = new List<OrlinAnimAnimator.AnimState>();

        driver.Play();
        // A frame of 0.0625 seconds is shorter than the delay, the clip and the interval, so no
        // state is skipped. Twelve frames make 0.75 seconds, enough to reach the second playing.
        for (var i = 0; i < 12; i++)
        {
            _world.Frames(1, 0.0625f);
            // Only changes of state are noted, so a state that lasts several frames counts once.
            if (states.Count == 0 || states[^1] != driver.animState) states.Add(driver.animState);
        }

        Assert.Equal(2f, spin.Speed);
        Assert.Equal(
            [OrlinAnimAnimator.AnimState.Delay, OrlinAnimAnimator.AnimState.Playing, OrlinAnimAnimator.AnimState.Interval, OrlinAnimAnimator.AnimState.Delay, OrlinAnimAnimator.AnimState.Playing],
            states.Take(5));
        // The log line comes once for each entry into Playing, not once a frame.
        Assert.Equal(states.Count(s => s == OrlinAnimAnimator.AnimState.Playing), _world.Count("Play Animation!!!!"));

        // Stop has to end the clip as well as the driver's own cycle.
        driver.Stop();
        Assert.Equal(OrlinAnimAnimator.AnimState.Stop, driver.animState);
        Assert.False(clips.IsPlaying);
    }
}
