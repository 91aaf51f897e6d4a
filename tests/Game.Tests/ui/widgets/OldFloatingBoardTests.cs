/*
 * Builds the older board by hand in a private UI world and works it with simulated presses. Build
 * assembles the parts under an inactive root and activates it last, so the board's creation step
 * finds its fields filled. The tests then compare which parts are active after each form, press or
 * block call. Leaving out one click listener shows how creation fails.
 */
using Engine;
using Game.Tests.UI.Framework;
using Widgets;

namespace Game.Tests.UI.Widgets;

using Assert = Xunit.Assert;
using Button = FloatingBoard.FloatingButtonEnum;

/// <summary>The older stand-alone board: which buttons each form shows, the button reported on close, the block part.</summary>
public sealed class OldFloatingBoardTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);

    public void Dispose() => _world.Dispose();

    FloatingBoard Build(bool withCloseListener = true)
    {
        var root = new SceneObject("FloatingBoard", _world.Anchor);
        // Kept inactive until the fields are assigned. On an active root the board could be
        // created while its buttons were still null.
        root.SetActive(false);
        var place = 0;
        // A row of buttons, each with its own place to be pressed on.
        SceneObject Button(string name, bool listener = true)
        {
            var button = new SceneObject(name, root);
            // Successive places are 150 apart: Confirm at -300, Ok at -150, Cancel at 0 and Close
            // at 150. With colliders 120 wide they do not overlap, so a press reaches just one
            // button.
            button.Transform.LocalPosition = new System.Numerics.Vector3(-300 + 150 * place++, -100, 0);
            new SceneObject("Label", button).AddComponent<Label>();
            // EventListener.Get also brings the collider that is sized here. With listener false
            // the button has neither from this helper.
            if (listener) EventListener.Get(button).GetComponent<BoxCollider>()!.Size = new System.Numerics.Vector2(120, 50);
            return button;
        }
        var board = root.AddComponent<FloatingBoard>();
        board.ConfirmButton = Button("Confirm");
        board.OkButton = Button("Ok");
        board.CancelButton = Button("Cancel");
        board.CloseButton = Button("Close", withCloseListener);
        board.RootPanel = new SceneObject("RootPanel", root);
        board.blockRoot = new SceneObject("Block", root);
        board.Title = new SceneObject("Title", board.RootPanel).AddComponent<Label>();
        board.Content = new SceneObject("Content", board.RootPanel).AddComponent<Label>();
        root.SetActive(true);
        return board;
    }

    static void Press(SceneObject? button) => Game.Tests.UI.PlayerPointer.Press(button!.GetComponent<EventListener>()!);

    [Fact]
    public void Each_form_shows_its_buttons_and_reports_the_one_that_closed_it_once()
    {
        var board = Build();
        Assert.False(board.RootPanel!.ActiveSelf);
        var reported = new List<Button>();
        board.ShowMessage("标题", "内容", reported.Add, "知道了");
        Assert.True(board.OpenState);
        Assert.Equal(("知道了", true, false), (board.bConfirmButtonLabel!.Text, board.ConfirmButton!.ActiveSelf, board.OkButton!.ActiveSelf));
        Press(board.ConfirmButton);
        Assert.False(board.OpenState);
        Assert.False(board.RootPanel.ActiveSelf);
        // Closing drops the click handler, so a later press cannot report the old message again.
        Assert.Null(board.btnCloseEvent!.OnClickEvent);

        board.ShowOkCancelMessage("", "继续？", reported.Add, "", "");
        Assert.Equal((false, true, true), (board.ConfirmButton.ActiveSelf, board.OkButton.ActiveSelf, board.CancelButton!.ActiveSelf));
        Press(board.CancelButton);
        // One entry per closing, in order: a second report from the first message would make the
        // list longer.
        Assert.Equal([Button.OnConfirm, Button.OnCancel], reported);
    }

    [Fact]
    public void The_block_part_replaces_the_board_until_it_is_closed()
    {
        var board = Build();
        board.ShowMessage("", "", null);
        // The message is still open here, so the block must hide its panel as well as show itself.
        board.ShowBlock("请稍候", "连接中");
        Assert.False(board.RootPanel!.ActiveSelf);
        Assert.True(board.blockRoot!.ActiveSelf);
        board.CloseBlock();
        Assert.False(board.blockRoot.ActiveSelf);
    }

    [Fact]
    public void A_board_built_without_a_click_listener_fails_when_created()
    {
        Build(withCloseListener: false);
        // The exception does not reach the caller of Build; it is recorded in the world's error
        // list under OnCreate.
        Assert.Contains(_world.Errors, e => e.Contains("OnCreate") && e.Contains(nameof(NullReferenceException)));
    }
}
