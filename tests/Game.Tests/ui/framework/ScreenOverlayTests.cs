/*
 * Checks the overlays drawn above the interface: the two counting blockers, the toast and the
 * power change display. They are reached through static members, so a test that needs a scene
 * without the loading panel builds a second UIWorld, and the static calls then act on that one.
 * Blocks are counted, so the cover goes only when each Block has met its Unblock. Widgets that end
 * by themselves are checked by running frames past their duration.
 */
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework;

public sealed class ScreenOverlayTests : IDisposable
{
    const string UnderZero = "Blocker::UnBlock counter is less than zero.";

    readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_blocker_counts_its_blocks_clamps_at_zero_with_one_error_and_hides_at_zero()
    {
        ScreenBlocker.Block();
        ScreenBlocker.Block();
        ScreenBlocker.Unblock();
        Assert.Equal(1, ScreenBlocker.Counter);
        Assert.True(ScreenBlocker.IsShown);

        ScreenBlocker.Unblock();
        Assert.False(ScreenBlocker.IsShown);
        // One Unblock more than there were blocks: the count stays at 0 instead of going to -1,
        // and the error is logged.
        ScreenBlocker.Unblock();

        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.Equal(1, _world.Count(UnderZero));
        Assert.False(ScreenBlocker.IsShown);
    }

    [Fact]
    public void The_blocker_is_an_imageless_full_screen_widget_with_a_collider_on_the_loading_panel()
    {
        ScreenBlocker.Block();

        // The path is spelled out, so moving or renaming any level makes the lookup return null.
        var blocker = SceneObject.Find("__Globals__/LoadingUI/UIRoot/LoadingUICamera/Anchor/Panel/ScreenBlocker");
        Assert.NotNull(blocker);
        var sprite = blocker.GetComponent<Sprite>()!;
        Assert.Null(sprite.Atlas);
        Assert.False(sprite.ClickAreaFollowsSize);
        Assert.Equal((150, 100000, 100000), (sprite.Depth, sprite.Width, sprite.Height));
        var collider = blocker.GetComponent<BoxCollider>()!;
        Assert.False(collider.FallThrough);
        // Centred on the panel: half of 100000 lies on each side of zero.
        Assert.Equal(new RectF(-50000, -50000, 100000, 100000), collider.CurrentRect);
    }

    /// <summary>
    /// The button's depths, 500 and 999, are above the blocker's 150, so the blocker has to win by
    /// something other than these numbers. The second click at the same point gets through, which
    /// shows that the first was stopped by the blocker and did not merely miss.
    /// </summary>
    [Fact]
    public void While_blocked_a_click_never_reaches_a_button_of_the_interface()
    {
        var button = new SceneObject("Button", _world.SubUI);
        button.AddComponent<Panel>().Depth = 500;
        button.AddComponent<Sprite>().Depth = 999;
        button.AddComponent<BoxCollider>();
        var clicks = 0;
        EventListener.Get(button).OnClickEvent = _ => clicks++;
        var centre = _world.Root!.UnitsToScreen(System.Numerics.Vector2.Zero);

        ScreenBlocker.Block();
        _world.Host.Input.Click(centre);
        _world.Frames(2);
        Assert.Equal(0, clicks);

        ScreenBlocker.Unblock();
        _world.Host.Input.Click(centre);
        _world.Frames(2);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both parents are left out, because the loading blocker would otherwise fall back to the
    /// anchor. Each call logs one error and leaves its count at 0.
    /// </summary>
    [Fact]
    public void Without_the_loading_panel_the_blockers_report_it_and_do_not_count()
    {
        using var bare = new UIWorld(loadingPanel: false, anchor: false);

        ScreenBlocker.Block();
        ScreenLoadingBlocker.Block();

        Assert.Equal((0, 0), (ScreenBlocker.Counter, ScreenLoadingBlocker.Count));
        Assert.Equal(2, bare.Count("The engine object is null"));
    }

    /// <summary>
    /// Half a second is four frames of 0.125, so the count is still 2 after three and drops to 1 on
    /// the fourth. The ten further frames show that the timer lowers once and leaves the plain
    /// Block standing.
    /// </summary>
    [Fact]
    public void A_timed_block_lowers_exactly_its_own_count_after_that_much_game_time()
    {
        ScreenBlocker.Block();
        ScreenBlocker.BlockForSeconds(0.5f);

        _world.Frames(3, 0.125f);
        Assert.Equal(2, ScreenBlocker.Counter);
        _world.Frames(1, 0.125f);
        Assert.Equal(1, ScreenBlocker.Counter);
        _world.Frames(10, 0.125f);
        Assert.Equal(1, ScreenBlocker.Counter);
    }

    [Fact]
    public void Blocking_for_frames_lowers_after_those_frames_and_inside_the_call_for_zero()
    {
        ScreenBlocker.BlockForFrames(0);
        Assert.Equal(0, ScreenBlocker.Counter);

        ScreenBlocker.BlockForFrames(2);
        _world.Frames(1);
        Assert.Equal(1, ScreenBlocker.Counter);
        _world.Frames(1);
        Assert.Equal(0, ScreenBlocker.Counter);
        // No timed release lowers more than its own block raised.
        Assert.Equal(0, _world.Count(UnderZero));
    }

    [Fact]
    public void Cleaning_destroys_the_blocker_and_a_later_unblock_is_absorbed()
    {
        ScreenBlocker.Block();
        // Fetched before Clean, since the destroyed object can't be looked up afterwards.
        var blocker = SceneObject.Find(UIPaths.LoadingPanel + "/ScreenBlocker")!;

        ScreenBlocker.Clean();
        // Stands for a caller that blocked before the cleaning and releases after it: the error is
        // logged, the count stays 0, and the next Block makes a new widget.
        ScreenBlocker.Unblock();
        _world.Frames(1);

        Assert.True(blocker.IsDestroyed);
        Assert.Equal(0, ScreenBlocker.Counter);
        Assert.Equal(1, _world.Count(UnderZero));
        ScreenBlocker.Block();
        Assert.True(ScreenBlocker.IsShown);
    }

    [Fact]
    public void The_loading_blocker_starts_its_animation_on_the_first_block_only_and_stops_it_silently_at_zero()
    {
        ScreenLoadingBlocker.Block();
        var ring = SceneObject.Find(UIPaths.LoadingPanel + "/ScreenLoadingBlocker(Clone)/Ring")!.GetComponent<OrlinAnimator>()!;
        Assert.True(ring.IsPlaying);
        _world.Frames(20);
        var phase = ring.Phase;

        // No frame runs between the two readings, so an equal phase means that the second Block
        // did not restart the ring.
        ScreenLoadingBlocker.Block();
        Assert.Equal(phase, ring.Phase);

        ScreenLoadingBlocker.Unblock();
        Assert.True(ScreenLoadingBlocker.IsShown);
        ScreenLoadingBlocker.Unblock();
        // One more than was blocked; unlike ScreenBlocker, this one logs nothing, as the empty
        // error list shows.
        ScreenLoadingBlocker.Unblock();

        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.False(ScreenLoadingBlocker.IsShown);
        Assert.False(ring.IsPlaying);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_loading_blocker_falls_back_to_the_interface_anchor()
    {
        using var world = new UIWorld(loadingPanel: false);

        ScreenLoadingBlocker.Block();

        Assert.NotNull(world.Anchor!.FindChild("ScreenLoadingBlocker(Clone)"));
        Assert.Equal(1, ScreenLoadingBlocker.Count);
    }

    /// <summary>
    /// The toast is hidden rather than destroyed, so the next message can reuse it and the loading
    /// panel keeps a single such child.
    /// </summary>
    [Fact]
    public void The_toast_is_made_once_a_new_text_replaces_the_running_one_and_it_hides_when_its_animation_ends()
    {
        ScreenMessage.ShowMessage("第一条");
        _world.Frames(30);
        ScreenMessage.ShowMessage("第二条");

        Assert.Equal("第二条", ScreenMessage.Text);
        Assert.Single(_world.LoadingPanel!.Children, c => c.Name.StartsWith("ScreenMessage"));
        var toast = _world.LoadingPanel.Children.Single(c => c.Name.StartsWith("ScreenMessage")).GetComponent<UIScreenMessage>()!;
        Assert.True(toast.frame!.Width > toast.label!.Width);

        // Turns the duration into frames at 60 a second, with two more as a margin for starting
        // and ending.
        _world.Frames((int)(UIOverlayTemplates.MessageSeconds * 60) + 2);
        Assert.Null(ScreenMessage.Text);
        Assert.False(toast.Object.ActiveSelf);
    }

    /// <summary>
    /// The anchor exists here, but the toast does not fall back to it as the loading blocker does.
    /// </summary>
    [Fact]
    public void No_toast_shows_without_the_loading_panel()
    {
        using var bare = new UIWorld(loadingPanel: false);

        ScreenMessage.ShowMessage("看不见");

        Assert.Null(ScreenMessage.Text);
    }

    /// <summary>
    /// A gain gets an explicit plus sign, while a loss carries its own minus. Only the animator of
    /// that direction plays, and the widget is destroyed at the end, not hidden like the toast.
    /// </summary>
    [Theory]
    [InlineData(120, "+120", "Up")]
    [InlineData(-120, "-120", "Down")]
    public void A_power_change_shows_the_signed_number_with_its_direction_and_cleans_itself_after(int delta, string text, string direction)
    {
        ScreenPowerChange.ShowPowerChange(delta);

        var display = ScreenPowerChange.Current!;
        Assert.Same(_world.Anchor, display.Object.Parent);
        Assert.Equal(text, display.lbPower!.Text);
        var playing = direction == "Up" ? display.anim_up! : display.anim_down!;
        var idle = direction == "Up" ? display.anim_down! : display.anim_up!;
        Assert.True(playing.IsPlaying);
        Assert.False(idle.IsPlaying);
        Assert.True(_world.Log.Contains(delta.ToString()));

        _world.Frames((int)(UIOverlayTemplates.PowerChangeSeconds * 60) + 2);

        Assert.Null(ScreenPowerChange.Current);
        Assert.True(display.Object.IsDestroyed);
    }

    [Fact]
    public void A_power_change_during_a_display_reuses_the_widget_and_zero_shows_nothing()
    {
        ScreenPowerChange.ShowPowerChange(0);
        Assert.Null(ScreenPowerChange.Current);

        ScreenPowerChange.ShowPowerChange(5);
        var first = ScreenPowerChange.Current;
        _world.Frames(10);
        // Ten frames in, the first display is still running, so the new number goes into the same
        // widget.
        ScreenPowerChange.ShowPowerChange(-3);

        Assert.Same(first, ScreenPowerChange.Current);
        Assert.Equal("-3", first!.lbPower!.Text);
    }
}
