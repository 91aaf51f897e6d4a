/*
 * Taps the home screen's panels through the engine's input, so a button that is covered, blocked
 * or out of place fails here even if its handler works. Each test opens a panel from the bar,
 * waits until it is ready and then acts on it. TapUntil pairs a tap with the state it should
 * bring, Until waits for a state, and Frames lets the screen settle. The tests run in the config
 * tables collection, so they do not run in parallel with others in it.
 */
using Engine;
using Orlin.ProjectMirel.Features.Home.Portrait;
using Orlin.ProjectMirel.Features.Home.Profile;
using Orlin.ProjectMirel.Features.Home.SignIn;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Home;

/// <summary>The home screen's panels tapped where a player taps them, through the input.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class HomeTapTests : IDisposable
{
    readonly HomeTapSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Read anew on each use, since the panel belongs to the home screen of the current session.
    /// </summary>
    static UIMainSceneTopPanel Top => HomeSession.Panel.topPanel!;

    /// <summary>The top bar's sign-in button tapped, to its panel on screen.</summary>
    UIAccSign OpenSignIn()
    {
        _home.TapUntil(Top.btnCheckin!, () => SceneObject.FindFirst<UIAccSign>() is not null);
        UIAccSign? sign = null;
        // The panel exists before it has finished entering, so its state is awaited as well; the
        // extra frames let it come to rest before it is tapped.
        Assert.True(_home.Until(() => (sign = SceneObject.FindFirst<UIAccSign>()) is { State: UIState.Onscreen }), "the sign-in panel did not open");
        _home.Frames(30);
        return sign!;
    }

    [Fact]
    public void Tapping_the_sign_in_button_and_its_claim_signs_today_and_the_count_shows_it()
    {
        var sign = OpenSignIn();
        // The counter starts at 0 signed days for the month and must read 1 at the end.
        Assert.Equal("本月已签到0天", sign.Days!.Text);
        Assert.True(sign.GetButtonReal!.ActiveInHierarchy, "today is not ready to sign: " + Me.Ins.accSignData.GetStatus());
        _home.TapUntil(sign.GetButton!, () => Me.Ins.accSignData.GetSignedDays() == 1);
        PopupItem? award = null;
        Assert.True(_home.Until(() => (award = SceneObject.FindFirst<PopupItem>()) is not null), "the claim brought no reward board");
        _home.Frames(30);
        _home.TapUntil(award!.eventOk!, () => SceneObject.FindFirst<PopupItem>() is null);
        // The label is awaited separately, because the signed-day count in the data changes before
        // the text has to.
        Assert.True(_home.Until(() => sign.Days.Text == "本月已签到1天"), sign.Days.Text);
        Assert.True(sign.GetButtonGray!.ActiveInHierarchy);
    }

    [Fact]
    public void The_month_s_grid_scrolls_under_the_wheel_and_a_drag_on_its_days()
    {
        var sign = OpenSignIn();
        var grid = sign.ScrollView!.Transform;
        var top = grid.LocalPosition.Y;
        var input = EngineHost.RequireCurrent().Input;
        // The pointer position is taken once, over the seventh day cell, and serves both the wheel
        // and the drag.
        var day = Game.Tests.UI.PlayerPointer.Where(sign.ItemPage!.Cells[6].Object);
        input.MoveMouse(day);
        input.Wheel(-1);
        _home.Frames(30);
        var wheeled = grid.LocalPosition.Y;
        // One wheel step down must raise the grid by more than 50 units, a margin that a small
        // settling movement would not reach.
        Assert.True(wheeled > top + 50, $"the wheel left the grid at {wheeled} from {top}");

        input.Drag(day, day - new System.Numerics.Vector2(0, 150));
        _home.Frames(30);
        // The drag runs the other way and must bring the grid down by more than 50 from where the
        // wheel left it.
        Assert.True(grid.LocalPosition.Y < wheeled - 50, $"the drag left the grid at {grid.LocalPosition.Y} from {wheeled}");
    }

    [Fact]
    public void The_profile_s_quit_button_asks_whether_to_leave_the_game_on_screen()
    {
        _home.TapUntil(Top.btnPlayerInfo!, () => IntentStack.Peek() is PlayerInfoIntent);
        var profile = _home.OnTop<PlayerInfoIntent>().Panel<UIPlayerInfo>()!;
        _home.TapUntil(profile.btnQuit!, () => SceneObject.FindByName("qpnQuit(Clone)") is not null);
        // Over every screen, drawn by the overlay's camera.
        var ask = SceneObject.FindByName("qpnQuit(Clone)")!;
        Assert.True(ask.ActiveInHierarchy);
        // The question hangs under the loading panel, and its label must share that parent's layer
        // to be drawn by the same camera.
        Assert.Same(SceneObject.Find(UIPaths.LoadingPanel), ask.Parent);
        Assert.Equal(ask.Parent!.Layer, ask.GetComponentInChildren<Widgets.Label>()!.Object.Layer);

        // Cancel takes the question away and the game goes on.
        _home.TapUntil(ask.GetComponent<qpnQuitClass>()!.qpnCancel!, () => SceneObject.FindByName("qpnQuit(Clone)") is null);
    }

    [Fact]
    public void The_profile_s_change_portrait_button_opens_the_portrait_chooser_over_the_profile()
    {
        _home.TapUntil(Top.btnPlayerInfo!, () => IntentStack.Peek() is PlayerInfoIntent);
        var profile = _home.OnTop<PlayerInfoIntent>().Panel<UIPlayerInfo>()!;
        _home.TapUntil(profile.btnChangePortrait!, () => SceneObject.FindFirst<UISelectPortra>() is not null);
        var chooser = SceneObject.FindFirst<UISelectPortra>()!;
        Assert.True(_home.Until(() => chooser.State == UIState.Onscreen), chooser.State.ToString());
        // The chooser needs the greater panel depth, or it would be drawn beneath the profile that
        // opened it.
        Assert.True(chooser.GetComponent<Widgets.Panel>()!.Depth > profile.GetComponent<Widgets.Panel>()!.Depth,
            $"the chooser at depth {chooser.GetComponent<Widgets.Panel>()!.Depth} under the profile at {profile.GetComponent<Widgets.Panel>()!.Depth}");
        Assert.NotEmpty(chooser.Own!.Object.GetComponentsInChildren<UIPortraItem>());
    }

    [Fact]
    public void Escape_closes_the_open_bag_menu_before_it_asks_whether_to_quit()
    {
        var bottom = HomeSession.Panel.bottomPanel!;
        var menu = bottom.luggagePanel!;
        _home.TapUntil(bottom.btnLuggage!, () => menu.State == UIState.Onscreen);
        // The menu can be on screen while input is still blocked, and a key pressed then would not
        // test the closing.
        Assert.True(_home.Until(() => ScreenBlocker.InputFree), "the bag menu did not settle");
        var input = EngineHost.RequireCurrent().Input;

        input.PressKey(Key.Escape);
        Assert.True(_home.Until(() => bottom.openTooltipPanel is null && !menu.Object.ActiveSelf && ScreenBlocker.InputFree), "Escape left the bag menu open");
        // A few more frames give a wrongly raised question time to appear before its absence is
        // checked.
        _home.Frames(5);
        Assert.Null(SceneObject.FindByName("qpnQuit(Clone)"));

        // With nothing open any more, the next press asks.
        input.PressKey(Key.Escape);
        Assert.True(_home.Until(() => SceneObject.FindByName("qpnQuit(Clone)") is not null), "Escape on the bare home screen did not ask whether to quit");
    }
}
