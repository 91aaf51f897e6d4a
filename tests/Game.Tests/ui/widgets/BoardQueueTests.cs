/*
 * Drives a FloatingBoardManager without a window and checks how it queues requests and shows them
 * on its one board. A test hands in requests, runs frames so that the manager takes the next one
 * up, presses the board's buttons and runs frames again until the callbacks have come. Callbacks
 * made by Heard write a word into _heard, so both the order and the number of calls can be
 * checked. Two kinds of time are kept apart: Frames passes 0.1 s steps to the world, while
 * SystemClock reads _now, which stands still until a test moves it.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The message-board queue on the built-in board panel, headless, with the clock moved by hand.</summary>
public sealed class BoardQueueTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly FloatingBoardManager _boards;
    readonly List<string> _heard = [];
    DateTime _now = new(2030, 1, 1, 12, 0, 0);

    public BoardQueueTests()
    {
        // The lambda reads the field on each call, so a later assignment to _now moves the clock
        // without another override.
        SystemClock.Override(now: () => _now);
        FloatingBoardTemplate.Register(_world.Host.Templates);
        _boards = new SceneObject("FloatingBoardManager").AddComponent<FloatingBoardManager>();
    }

    public void Dispose()
    {
        // The override is static and outlives this object; left in place, it would give later
        // tests this frozen time.
        SystemClock.Reset();
        _world.Dispose();
    }

    Action Heard(string what) => () => _heard.Add(what);

    /// <summary>
    /// The default of 30 frames at 0.1 s makes 3 seconds, long enough here for one board to close
    /// and the next to come on screen.
    /// </summary>
    void Frames(int count = 30) => _world.Frames(count, 0.1f);

    /// <summary>
    /// The manager has no board after Clear, so read this only once frames have put one up.
    /// </summary>
    FloatingBoardNew Board => _boards.Board!;

    static void Press(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    [Fact]
    public void A_text_without_callbacks_is_a_toast_and_a_board_request_blocks_input_half_a_second()
    {
        // With both callbacks null nobody waits for an answer, so the text skips the queue and the
        // input blocker stays at 0.
        _boards.ShowMessage("hello", null, null);
        Assert.Empty(_boards.Queue);
        Assert.Equal("hello", ScreenMessage.Text);
        Assert.Equal(0, ScreenBlocker.Counter);

        _boards.ShowMessage("sure?", Heard("yes"), null);
        Assert.Single(_boards.Queue);
        Assert.Equal(1, ScreenBlocker.Counter);
        // Six frames of 0.1 s make 0.6 s, just past the half second for which input is blocked.
        _world.Frames(6, 0.1f);
        Assert.Equal(0, ScreenBlocker.Counter);
    }

    [Fact]
    public void Requests_are_shown_one_at_a_time_in_order_and_a_press_reports_after_the_board_is_gone()
    {
        _boards.ShowMessage("first", Heard("first"), null);
        _boards.ShowOkCancelMessage("tag", "second", Heard("ok"), Heard("cancel"), Heard("closed"), true);
        _boards.ShowMessage("third", Heard("third"), null);
        Frames();
        Assert.Equal(UIState.Onscreen, Board.State);
        Assert.Equal("first", Board.uiDefault!.lbContent!.Text);
        // A request leaves the queue when it is shown: three were made, the first is on the board,
        // two still wait.
        Assert.Equal(2, _boards.Queue.Count);
        Assert.Equal(FloatingBoardNew.DefaultDepth, Board.panel!.Depth);
        Assert.False(Board.uiDefault.lbTag!.Text.Length > 0);

        // A double tap, both in one frame.
        Game.Tests.UI.PlayerPointer.Tap(Board.uiDefault.btnConfirm!);
        Press(Board.uiDefault.btnConfirm);
        Frames(2);
        Assert.Equal(["first"], _heard);
        Frames();
        Assert.Equal("second", Board.uiDefault.lbContent.Text);
        Assert.Equal("tag", Board.uiDefault.lbTag.Text);
        // Cancel on this request is heard through the last callback: the list gains "closed", and
        // neither "ok" nor "cancel".
        Press(Board.uiDefault.btnCancel);
        Frames();
        Assert.Equal(["first", "closed"], _heard);
        Assert.Equal("third", Board.uiDefault.lbContent.Text);
        Assert.Empty(_boards.Queue);
    }

    /// <summary>
    /// The word "charge" is cut from the tag whatever its case, and the rest becomes the title:
    /// "chargeVIP" leaves "VIP", "CHARGE" leaves nothing, and "title" stays whole with the usual
    /// caption.
    /// </summary>
    [Theory]
    [InlineData("chargeVIP", true, "VIP")]
    [InlineData("CHARGE", true, "")]
    [InlineData("title", false, "title")]
    public void A_charge_tag_turns_the_ok_caption_into_recharge_and_is_stripped(string tag, bool recharge, string title)
    {
        _boards.ShowOkCancelMessage(tag, "text", Heard("ok"), null, null, true);
        Frames();
        var layout = Board.uiDefault!;
        Assert.Equal(recharge, layout.txtCharge!.Object.ActiveSelf);
        Assert.Equal(!recharge, layout.txtConfirm!.Object.ActiveSelf);
        Assert.Equal(title, layout.lbTag!.Text);
    }

    [Fact]
    public void Rich_text_goes_to_the_custom_label_and_plain_text_to_the_plain_label()
    {
        // The mark "/return" is what makes this text rich; it breaks the text into the rows "line"
        // and "next".
        _boards.ShowMessage("line/returnnext", Heard("ok"), null);
        Frames();
        var layout = Board.uiDefault!;
        Assert.True(layout.customLabel!.Object.ActiveSelf);
        Assert.False(layout.lbContent!.Object.ActiveSelf);
        var root = layout.customLabel.root!;
        Assert.Equal(["line", "next"], root.Children.Select(row => row.FindChild("Word_0")!.GetComponent<Label>()!.Text));
        // Rows lie 50 units apart around the middle of the label, so two of them sit at 25 and
        // -25.
        Assert.Equal([25f, -25f], root.Children.Select(row => row.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_custom_board_frames_its_popup_and_destroys_it_when_it_closes()
    {
        var popup = new SceneObject("Popup");
        var entered = 0;
        // The height comes before the width: 400, 600 gives a frame 600 wide and 400 high.
        _boards.ShowCustomPanel(popup, () => entered++, 400, 600, Heard("closed"), true, FloatingBoardManager.SoundEffect.PopupNormal);
        Assert.False(popup.ActiveSelf);
        Frames();
        var custom = Board.uiCustom!;
        var frame = custom.frame!;
        Assert.Same(custom.Object, popup.Parent);
        // The frame's origin is its top left corner, at minus half the width and plus half the
        // height. The collider's centre at (300, -200) then falls on the middle of the board.
        Assert.Equal(new Vector3(-300, 200, 0), frame.Transform.LocalPosition);
        Assert.Equal((new Vector2(300, -200), new Vector2(600, 400)), (frame.collider!.Center, frame.collider.Size));
        // The board fills the frame; the title plate stays centred on its top edge.
        Assert.Equal((600f, 400f), (frame.spFrame!.Width, frame.spFrame.Height));
        Assert.Equal(new Vector3(300, -UIFloatingBoardFrame.TopBarInset, 0), frame.spTopBar!.Transform.LocalPosition);
        Assert.Equal(FloatingBoardNew.CustomDepth, Board.panel!.Depth);
        // The enter callback runs twice for a single opening, so what a caller passes here must
        // bear being repeated.
        Assert.Equal(2, entered);

        Press(custom.btnClose);
        Frames();
        Assert.Equal(["closed"], _heard);
        Assert.True(popup.IsDestroyed);
        // The popup is destroyed but the frame belongs to the board: it stays active and moves
        // from (-300, 200) to this resting place.
        Assert.Equal(new Vector3(-328, 202, 0), frame.Transform.LocalPosition);
        Assert.True(frame.Object.ActiveSelf);
    }

    [Fact]
    public void Without_the_interface_anchor_the_request_waits_and_is_shown_once_a_scene_has_one()
    {
        EngineObject.DestroyImmediate(_world.Anchor);
        _world.Frames(1);
        _boards.ShowMessage("waiting", Heard("ok"), null);
        Frames(3);
        // Failed attempts are spaced by SystemClock and not by frames. As _now stands still, the
        // three frames that follow add no second message.
        Assert.Equal(1, _world.Count("FloatingBoardManager::Update Cannot get floating board component. please check it."));
        Frames(3);
        Assert.Equal(1, _world.Count("Cannot get floating board component"));
        // Missing for 12 s: tried again at 5 s and 10 s.
        for (var second = 1; second <= 12; second++)
        {
            _now = _now.AddSeconds(1);
            Frames(1);
        }
        // One message from the first attempt and one from each of the two retries make 3.
        Assert.Equal(3, _world.Count("Cannot get floating board component"));

        new SceneObject("Anchor", SceneObject.Find("UI Root (2D)/Camera")!);
        // The last attempt was at 10 s and the clock stands at 12 s, so 3 more seconds reach the
        // next retry at 15 s.
        _now = _now.AddSeconds(3);
        Frames();
        Assert.Equal("waiting", Board.uiDefault!.lbContent!.Text);
        // Each of the three failed attempts logged this too; the one that found the new anchor
        // added nothing.
        Assert.Equal(3, _world.Count("find UI camera failed."));
    }

    [Fact]
    public void Leaving_a_scene_drops_the_queue_without_calling_anything()
    {
        _boards.ShowMessage("one", Heard("one"), Heard("one closed"));
        _boards.ShowMessage("two", Heard("two"), Heard("two closed"));
        // The frames put "one" on the board while "two" waits, so Clear has both a shown and a
        // queued request to drop.
        Frames();
        _boards.Clear();
        Assert.Empty(_boards.Queue);
        Assert.Null(_boards.Board);
        // With no board up there is nothing to wait for, so the callback runs inside the call,
        // before any frame.
        _boards.CloseFloatingBoard(Heard("closed at once"));
        // A single entry also proves that none of the four callbacks of the dropped requests ran.
        Assert.Equal(["closed at once"], _heard);
    }
}
