/*
 * Exercises the interactive controls by sending pointer presses and clicks to widgets with
 * colliders, then stepping frames until their effects have run. ControlWorld supplies the scene,
 * the effect templates and the pointer; each test adds a control, lets a frame pass so that it can
 * start up, and then reads its state. Effects registered by a test must be in place before the
 * control that loads them is used. Controls with missing parts are covered as well, through the
 * log lines they leave.
 */
using System.Numerics;
using Engine;
using StateMachines;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>Effect buttons, click helpers, the state-machine panel base, the scroll watcher and the number roll, with the pointer on real colliders.</summary>
public sealed class ButtonTests : IDisposable
{
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    OrlinUIButton Button(string category = MirelConst.RESTYPE_UIEFFECTS)
    {
        var sprite = _world.Widget<Sprite>("Button");
        var hidden = new SceneObject("Hidden", sprite.Object).AddComponent<Sprite>();
        hidden.Object.SetActive(false);
        var button = sprite.Object.AddComponent<OrlinUIButton>();
        // Set before the first frame is stepped, so the button starts up with this category.
        button.EffectResCategory = category;
        _world.Frames(1);
        return button;
    }

    [Fact]
    public void A_press_stops_the_playing_effects_then_plays_its_own_and_a_click_raises_the_event()
    {
        var button = Button();
        var clicks = 0;
        button.OnClick += () => clicks++;
        var effects = button.Object.GetComponents<ScalingAnimator>();
        // The first animator answers the press and the second the release. Both sit on the button
        // itself, which is why no child with the template's name is found.
        Assert.Equal(2, effects.Count);
        Assert.Null(button.Object.FindChild(UIEffectTemplates.PressScaling));

        _world.Press(button.Object);
        Assert.Equal([effects[0]], button.PlayingEffects);
        _world.Release(button.Object);
        Assert.Equal([effects[1]], button.PlayingEffects);
        Assert.Equal(1, clicks);
        // Pressing again while the release effect still runs must stop it, otherwise two animators
        // would drive the same scale.
        _world.Press(button.Object);
        Assert.Equal([effects[0]], button.PlayingEffects);
        Assert.False(effects[1].IsPlaying);
        _world.Release(button.Object);
        _world.Frames(30);
        Assert.Empty(button.PlayingEffects);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.SetEnabled(false);
        // The inactive child sprite made by the helper is included, so disabling has to tint
        // hidden sprites as well.
        Assert.All(button.GetComponentsInChildren<Sprite>(includeInactive: true), s => Assert.Equal(button.DisabledColor, s.Color));
        Assert.True(button.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// An empty category means no effect is looked for and nothing is logged. An unknown group
    /// fails once for the press effect and once for the release effect, hence 2 warnings.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("nosuchgroup", 2)]
    public void A_button_without_effects_still_clicks(string category, int warnings)
    {
        var button = Button(category);
        var clicks = 0;
        button.OnClick += () => clicks++;
        _world.Click(button.Object);
        Assert.Equal(1, clicks);
        Assert.Empty(button.Object.GetComponents<AbstractAnimator>());
        Assert.Equal(warnings, _world.Count("Cannot load button effect: "));
    }

    [Fact]
    public void Click_to_destroy_removes_its_target_and_without_a_collider_reports_once_and_does_nothing()
    {
        var target = new SceneObject("Target", _world.Anchor);
        var helper = _world.Widget<Sprite>("Close").Object.AddComponent<OrlinUIClickToDestroy>();
        helper.TargetToDestroy = target;
        _world.Frames(1);
        _world.Click(helper.Object);
        Assert.True(target.IsDestroyed);

        var bare = new SceneObject("Bare", _world.Anchor).AddComponent<OrlinUIClickToDestroy>();
        var other = new SceneObject("Other", _world.Anchor);
        bare.TargetToDestroy = other;
        // With immediate destruction a wrongly handled click would show at once, so the check
        // below needs no further frame.
        bare.IsDestroyImmediate = true;
        // Two frames, so that a report repeated on every frame would raise the count above one.
        _world.Frames(2);
        // No collider, so no pointer reaches it: the click is run in place.
        bare.OnClick(null!);
        Assert.False(other.IsDestroyed);
        Assert.Equal(1, _world.Count("Component is missing: BoxCollider"));
    }

    /// <summary>
    /// Counts how often the panel's opening is reported as done.
    /// </summary>
    sealed class Opening : OrlinUIStateMachineBase
    {
        public int Started;

        public override void OnStart() => Started++;
    }

    [Fact]
    public void A_state_machine_panel_plays_its_opening_and_closing_through_its_machines_or_at_once_without()
    {
        var panel = new SceneObject("Panel", _world.Anchor).AddComponent<Opening>();
        var closed = 0;
        panel.E_OnClose += () => closed++;
        panel.EnterScene();
        // A second entry must not start the panel again, so the count stays at 1.
        panel.EnterScene();
        Assert.Equal(1, panel.Started);
        panel.Finish();
        // With no closing machine, Finish hides the object and raises the close event in the same
        // call.
        Assert.Equal((false, 1, false), (panel.Object.ActiveSelf, closed, panel.bPlayingAnimationStart));

        panel.Object.SetActive(true);
        var fsm = new SceneObject("Fsm", panel.Object).AddComponent<StateMachine>();
        fsm.Use(new GraphBuilder("Opening").State("Idle", s => s.On(OrlinUIStateMachineBase.StartEvent, "Playing")).State("Playing").Build());
        panel.animationStartFsm = panel.animationEndFsm = fsm;
        _world.Frames(1);
        panel.EnterScene();
        // With a machine the start event moves it to Playing, and OnStart waits until
        // AnimationStartFinished is called; the count of 1 is left from the first half.
        Assert.Equal(("Playing", 1), (fsm.ActiveStateName, panel.Started));
        panel.AnimationStartFinished();
        Assert.Equal(2, panel.Started);
    }

    /// <summary>
    /// The size is view over content, capped at 1: 200 / 400 gives 0.5, while 200 / 100 would give
    /// 2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 0.5f)]
    [InlineData(200, 200, 1f)]
    [InlineData(100, 200, 1f)]
    public void A_scroll_watcher_sizes_the_bar_by_view_over_content(int content, int view, float size)
    {
        var bar = new SceneObject("Bar", _world.Anchor).AddComponent<ScrollBar>();
        var viewObject = _world.Widget<Sprite>("View", size: view);
        var container = _world.Widget<Sprite>("Container", size: content);
        var watcher = new SceneObject("Watcher", _world.Anchor).AddComponent<OrlinUIScrollViewWatcher>();
        (watcher.Scroll, watcher.View, watcher.Container) = (bar, viewObject.Object, container.Object);
        // The offset of 100 is half of the 200 units that do not fit when the content is 400, and
        // the bar reads 0.5. When everything fits the value is 0 in spite of the offset.
        viewObject.Transform.LocalPosition = new Vector3(0, 100, 0);
        _world.Frames(1);
        Assert.Equal(size, bar.BarSize, 3);
        Assert.Equal(content > view ? 0.5f : 0f, bar.Value, 3);
    }

    [Fact]
    public void A_click_plays_the_effect_on_the_default_target_and_a_second_click_replaces_it()
    {
        _world.Effect("ClickFlash", 0.5f);
        var animator = _world.Widget<Sprite>("Animated").Object.AddComponent<UIButtonAnimator>();
        animator.effectName = "ClickFlash";
        _world.Frames(1);
        _world.Click(animator.Object);
        Assert.True(animator.bAnimating);
        var first = animator.Object.FindChild("ClickFlash")!;
        // No target was set, so the effect, though loaded as a child object, scales the animator's
        // own object.
        Assert.Equal(animator.Object, first.GetComponent<OrlinScalingAnimator>()!.realTarget);
        _world.Frames(10);
        _world.Click(animator.Object);
        Assert.True(first.IsDestroyed);
        _world.Frames(40);
        Assert.False(animator.bAnimating);
        // The finished effect is removed from the tree, not just stopped.
        Assert.Null(animator.Object.FindChild("ClickFlash"));
    }

    [Fact]
    public void A_number_rolls_in_tenth_second_steps_and_ends_on_its_target_or_the_forced_value()
    {
        // The template's length sets the duration of the roll, here 1 second.
        _world.Effect("NumberRoll", 1f);
        var label = new SceneObject("Number", _world.Anchor).AddComponent<Label>();
        label.Text = "120";
        var roll = label.Object.AddComponent<UILabelNumberAnimator>();
        roll.EffectName = "NumberRoll";
        roll.Set(200);
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _world.Frames(1, 0.05f);
            shown.Add(label.Text);
        }
        // The way from 120 to 200 is split into ten steps of 8, one every 0.1 seconds. At 0.05
        // seconds a frame the text therefore changes on every second frame.
        Assert.Equal(["120", "128", "128", "136"], shown);
        _world.Frames(20, 0.05f);
        Assert.Equal(("200", false), (label.Text, roll.bAnimating));

        // Text that is not a number counts as 0, so the first step towards 100 shows 10.
        label.Text = "many";
        roll.Set(100);
        _world.Frames(2, 0.05f);
        Assert.Equal("10", label.Text);
        // Forced during a roll, the value must survive the frames that follow and not be
        // overwritten by the old target of 100.
        roll.ForceSet(50);
        _world.Frames(25, 0.05f);
        Assert.Equal("50", label.Text);
        // With no roll running the forced value is written at once, without a frame.
        roll.ForceSet(7);
        Assert.Equal("7", label.Text);
    }
}
