/*
 * Puts the fixed button widgets and the sound triggers in a simulated UI world, moves and presses
 * the mouse over them, and compares colour, sprite name, scale and logged sound requests. Each
 * test adds its components to an object in _world and runs a frame before the first input. Hover
 * and Leave move the mouse and run one frame, which is enough for sprite swaps and sounds; tints
 * and scales glide, so those tests also call Settle before comparing. Sound counts come from log
 * messages and add up over a test, so later asserts include the earlier plays.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>The fixed button tint, sprite button and scale, and the sound triggers, with the mouse on real colliders.</summary>
public sealed class FixedButtonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no widget or mouse position
    /// carries over from one test to the next.
    /// </summary>
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    void Hover(SceneObject o)
    {
        _world.Input.MoveMouse(_world.ScreenOf(o));
        _world.Frames(1);
    }

    void Leave()
    {
        // The point (1, 1) must lie outside the tested widget's collider, otherwise the hover
        // would not end.
        _world.Input.MoveMouse(new Vector2(1, 1));
        _world.Frames(1);
    }

    /// <summary>
    /// Sums the differences of all four channels, so small errors in several channels count
    /// together against the 1e-4 limit.
    /// </summary>
    static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-4f, $"{expected} != {actual}");

    /// <summary>
    /// Twenty frames of 0.05 make one second, which has to outlast the tint and scale glides; a
    /// longer glide would be compared half way.
    /// </summary>
    void Settle() => _world.Frames(20, 0.05f);

    [Fact]
    public void A_tint_on_a_transparent_widget_comes_back_visible_after_a_hover_and_its_written_colour_keeps_the_set_alpha()
    {
        var sprite = _world.Widget<Sprite>("Tinted");
        // Alpha starts at 0, so the opaque white expected after the hover shows that the resting
        // colour does not keep the widget's transparency.
        sprite.Color = new Color(1, 1, 1, 0);
        var tint = sprite.Object.AddComponent<UIButtonColorFixed>();
        _world.Frames(1);
        Hover(sprite.Object);
        Settle();
        Near(tint.hover, sprite.Color);
        Leave();
        Settle();
        Near(new Color(1, 1, 1, 1), sprite.Color);

        // The written alpha of 0.3 reads back as 1, and the sprite stays white until the next
        // change of state brings the new colour in.
        tint.defaultColor = new Color(1, 0, 0, 0.3f);
        Assert.Equal(new Color(1, 0, 0, 1), tint.defaultColor);
        Assert.Equal(new Color(1, 1, 1, 1), sprite.Color);
        _world.Press(sprite.Object);
        Settle();
        Near(tint.pressed, sprite.Color);
        // The button goes up away from the widget, so the sprite returns to the default colour and
        // not to the hover tint.
        _world.Input.PointerUp(Engine.Input.MousePointer, new Vector2(1, 1));
        Settle();
        Near(new Color(1, 0, 0, 1), sprite.Color);
    }

    [Fact]
    public void A_sprite_button_shows_each_state_s_sprite_and_clicks_only_while_its_collider_is_on()
    {
        var atlas = KitAtlas.Complex();
        var sprite = _world.Widget<Sprite>("SpriteButton");
        (sprite.Atlas, sprite.SpriteName) = (atlas, "Badge_1");
        var button = sprite.Object.AddComponent<UIButtonFixed>();
        (button.hoverSprite, button.pressedSprite, button.disabledSprite, button.pixelSnap) = ("Badge_2", "Badge_3", "Top_0", true);
        var clicks = 0;
        // Adds 1 only if current is this button during the callback and 100 otherwise, so a total
        // of 1 proves both a single click and the right sender.
        button.onClick.Add(_ => clicks += UIButtonFixed.current == button ? 1 : 100);
        _world.Frames(1);

        Hover(sprite.Object);
        Assert.Equal("Badge_2", sprite.SpriteName);
        _world.Press(sprite.Object);
        Assert.Equal("Badge_3", sprite.SpriteName);
        _world.Release(sprite.Object);
        // The mouse is still over the sprite after the release, hence the hover sprite; current is
        // back to null once the callbacks have run.
        Assert.Equal(("Badge_2", 1, (UIButtonFixed?)null), (sprite.SpriteName, clicks, UIButtonFixed.current));
        Leave();
        Assert.Equal("Badge_1", sprite.SpriteName);

        button.isEnabled = false;
        Assert.Equal("Top_0", sprite.SpriteName);
        // With pixelSnap on, the swap to the disabled sprite also gives the widget that sprite's
        // natural size.
        Assert.Equal(sprite.NaturalSize, sprite.Size);
        _world.Click(sprite.Object);
        Assert.Equal(1, clicks);
        button.isEnabled = true;
        // The normal sprite is still the one set at the start, although three other sprites have
        // been shown in between.
        Assert.Equal("Badge_1", button.normalSprite);
    }

    /// <summary>
    /// The scales are absolute: from a start of 2 the hover goes to 1.1, not 2.2, and leaving ends
    /// at 1 and not back at 2.
    /// </summary>
    [Fact]
    public void A_scale_on_an_object_at_scale_two_rests_at_one_after_a_hover()
    {
        var sprite = _world.Widget<Sprite>("Scaled");
        sprite.Transform.LocalScale = new Vector3(2, 2, 2);
        sprite.Object.AddComponent<UIButtonScaleFixed>();
        _world.Frames(1);
        Hover(sprite.Object);
        Settle();
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), sprite.Transform.LocalScale);
        Leave();
        Settle();
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
    }

    /// <summary>Sounds asked of the audio manager (the session has no clips, so each ask logs that the clip is not loaded yet).</summary>
    int Played(UISoundName name) => _world.Count("GetAudioClip has not loaded " + name + " (sound_nostream) yet");

    [Fact]
    public void Sound_triggers_play_on_their_own_notification_once_per_entry_or_press()
    {
        var sprite = _world.Widget<Sprite>("Sounding");
        var over = sprite.Object.AddComponent<UIPlaySound>();
        (over.trigger, over.audioName) = (UIPlaySound.Trigger.OnMouseOver, UISoundName.ui_star);
        var press = sprite.Object.AddComponent<UIPlaySound2>();
        (press.trigger, press.audioName) = (UIPlaySound.Trigger.OnPress, UISoundName.ui_gacha);
        var release = sprite.Object.AddComponent<UIPlaySound>();
        (release.trigger, release.audioName) = (UIPlaySound.Trigger.OnRelease, UISoundName.ui_exp_up);
        var click = sprite.Object.AddComponent<UIPlaySound>();
        (click.trigger, click.audioName) = (UIPlaySound.Trigger.OnClick, UISoundName.ui_click_feedback);
        _world.Frames(1);

        // The real hover is followed by a second notification with no leave between them, which
        // adds no sound; only leaving and hovering again brings the count to 2.
        Hover(sprite.Object);
        ((IHoverHandler)over).OnHover(null!, true);
        Assert.Equal(1, Played(UISoundName.ui_star));
        Leave();
        Hover(sprite.Object);
        Assert.Equal(2, Played(UISoundName.ui_star));

        _world.Press(sprite.Object);
        // The same press told twice, as no pointer can: the sound still plays once.
        press.OnPress(null!, true);
        _world.Release(sprite.Object);
        Assert.Equal((1, 1, 1), (Played(UISoundName.ui_gacha), Played(UISoundName.ui_exp_up), Played(UISoundName.ui_click_feedback)));

        // A disabled trigger ignores the click, so the count stays at the 1 reached by the press
        // and release above.
        click.Enabled = false;
        _world.Click(sprite.Object);
        Assert.Equal(1, Played(UISoundName.ui_click_feedback));
    }

    [Fact]
    public void Activation_start_and_commander_triggers_play_when_their_moment_comes()
    {
        var holder = new SceneObject("Holder", _world.Anchor);
        var active = holder.AddComponent<UIPlaySound>();
        (active.trigger, active.audioName) = (UIPlaySound.Trigger.OnActive, UISoundName.ui_stage_open);
        var start = holder.AddComponent<UIPlaySound>();
        (start.trigger, start.audioName) = (UIPlaySound.Trigger.OnStart, UISoundName.ui_stage_clear);
        var commander = holder.AddComponent<UIPlaySound2>();
        (commander.trigger, commander.audioName) = (UIPlaySound.Trigger.OnAnimatorTotalCommander, UISoundName.ui_inspire);
        holder.AddComponent<OrlinAnimatorTotalCommander>();
        _world.Frames(1);
        holder.SetActive(false);
        holder.SetActive(true);
        _world.Frames(1);
        // Activated once after the trigger was set (the first enabling came before it was).
        Assert.Equal((1, 1, 0), (Played(UISoundName.ui_stage_open), Played(UISoundName.ui_stage_clear), Played(UISoundName.ui_inspire)));
        // No frame runs between PlayAll and the count, so the sound has to be asked for within the
        // call itself.
        holder.GetComponent<OrlinAnimatorTotalCommander>()!.PlayAll(null);
        Assert.Equal(1, Played(UISoundName.ui_inspire));
    }
}
