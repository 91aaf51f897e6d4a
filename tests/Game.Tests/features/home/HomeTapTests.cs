using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.Home;

/// <summary>The home screen's panels tapped where a player taps them, through the input.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class HomeTapTests : IDisposable
{
    readonly HomeTapSession _home = new();

    public void Dispose() => _home.Dispose();

    static UIMainSceneTopPanel Top => HomeSession.Panel.topPanel!;

    [Fact]
    public void Tapping_the_sign_in_button_and_its_claim_signs_today_and_the_count_shows_it()
    {
        _home.TapUntil(Top.btnCheckin!, () => SceneObject.FindFirst<UIAccSign>() is not null);
        UIAccSign? sign = null;
        Assert.True(_home.Until(() => (sign = SceneObject.FindFirst<UIAccSign>()) is { State: UIState.Onscreen }), "the sign-in panel did not open");
        _home.Frames(30);
        Assert.Equal("本月已签到0天", sign!.Days!.Text);
        _home.TapUntil(sign.GetButton!, () => Me.Ins.accSignData.GetSignedDays() == 1);
        PopupItem? award = null;
        Assert.True(_home.Until(() => (award = SceneObject.FindFirst<PopupItem>()) is not null), "the claim brought no reward board");
        award!.E_OnOK!();
        Assert.True(_home.Until(() => sign.Days.Text == "本月已签到1天"), sign.Days.Text);
        Assert.True(sign.GetButtonGray!.ActiveInHierarchy);
    }

    [Fact]
    public void The_month_s_grid_scrolls_under_the_wheel_and_a_drag_on_its_days()
    {
        _home.TapUntil(Top.btnCheckin!, () => SceneObject.FindFirst<UIAccSign>() is not null);
        UIAccSign? sign = null;
        Assert.True(_home.Until(() => (sign = SceneObject.FindFirst<UIAccSign>()) is { State: UIState.Onscreen }), "the sign-in panel did not open");
        _home.Frames(30);
        var grid = sign!.ScrollView!.Transform;
        var top = grid.LocalPosition.Y;
        var input = EngineHost.RequireCurrent().Input;
        var day = Game.Tests.UI.PlayerPointer.Where(sign.ItemPage!.Cells[6].Object);
        input.MoveMouse(day);
        input.Wheel(-1);
        _home.Frames(30);
        var wheeled = grid.LocalPosition.Y;
        Assert.True(wheeled > top + 50, $"the wheel left the grid at {wheeled} from {top}");

        input.Drag(day, day - new System.Numerics.Vector2(0, 150));
        _home.Frames(30);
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
        Assert.Same(SceneObject.Find(UIPaths.LoadingPanel), ask.Parent);
        Assert.Equal(ask.Parent!.Layer, ask.GetComponentInChildren<Widgets.Label>()!.Object.Layer);
    }
}
