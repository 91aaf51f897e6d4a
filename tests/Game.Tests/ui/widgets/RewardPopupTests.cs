/*
 * Drives the reward popup and the button-list popup through the game's board queue, not by
 * building the widgets directly. The constructor logs in, reads the resource groups and makes sure
 * there is an anchor for the boards to hang from. A test then shows a board through Boards, waits
 * for its widget with Hosted and presses buttons with Click, which goes through the host's pointer
 * input. xUnit builds a new instance for each test, so no test sees another's session.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The reward list and the button list hosted on the message-board queue, for a player logged in to the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RewardPopupTests : IDisposable
{
    readonly GameSession _session = new();
    readonly IDisposable _groups;

    public RewardPopupTests()
    {
        _session.EnterGame();
        _groups = WidgetFixture.ReadResourceGroups();
        // An anchor that is already there is reused, so the scene does not end up with two
        // interface roots.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    public void Dispose()
    {
        _groups.Dispose();
        _session.Dispose();
    }

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    T Hosted<T>() where T : Component
    {
        // Being on screen is not enough: the board must also contain a T, or the lookup below
        // would return null. On a timeout the recent traffic becomes the failure message.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<T>() is not null), _session.RecentTraffic);
        return Boards.Board!.GetComponentInChildren<T>()!;
    }

    void Click(SceneObject target)
    {
        // Waits until the blocker is gone before aiming. The position is then projected by the
        // camera of the target's own root, and the two frames stepped afterwards let the click be
        // handled.
        Assert.True(_session.Until(() => !ScreenBlocker.IsShown));
        var at = UiRoot.Find(target)!.Camera.WorldToScreen(target.Transform.Position);
        _session.App.Host.Input.Click(new System.Numerics.Vector2(at.X, at.Y));
        _session.App.Host.StepFrames(2);
    }

    [Fact]
    public void A_reward_list_merges_equal_things_shows_one_icon_each_and_its_ok_closes_the_board_before_calling_back()
    {
        var gear = Gear.Gears.First();
        var first = new GearHolding(gear, 1, 1);
        var hero = new Hero(HeroConfig.Heroes.First(h => h.CardType == HeroCardType.BattleFieldCard), null, 9);
        // The gear holdings carry 1, 2 and 3, which end up as 6 in the first object, while the
        // item holding with its 0 leaves no entry. The caller's own list is changed, as the check
        // for exactly first and hero shows.
        var list = new List<ThingHolding> { first, new GearHolding(gear, 2, 2), hero, new GearHolding(gear, 3, 3), new ItemHolding(gear, 4, 0) };
        var closed = 0;
        Boards.ShowAwardThings(list, () => closed++, 0, true);
        Assert.Equal(FloatingBoardManager.SoundEffect.PopupCongratulation, Assert.Single(Boards.Queue).soundFX);

        var popup = Hosted<PopupItem>();
        Assert.Equal([first, hero], list);
        Assert.Equal(6, first.Count);
        var icons = popup.goItemList!.GetComponentsInChildren<UniIcon>();
        Assert.Equal(["6", "1"], icons.Select(i => i.lbNum!.Text));
        // The call passed 0 and true: a zero still shows the red pack part with the text "0" and
        // does not hide it.
        Assert.True(popup.RedPackRoot!.ActiveSelf);
        Assert.Equal("0", popup.lbCount!.Text);
        Assert.True(popup.goFullPackageTips!.ActiveSelf);
        Assert.Equal(0, closed);

        Click(popup.eventOk!.Object);
        // The pattern also matches when there is no board, so the wait ends whether the board is
        // gone or has merely dropped back to Prepared or lower.
        Assert.True(_session.Until(() => closed == 1 && Boards.Board is not { State: > UIState.Prepared }), _session.RecentTraffic);
    }

    [Fact]
    public void Empty_reward_lists_call_back_at_once_or_show_nothing()
    {
        var closed = 0;
        Boards.ShowAwardThings([], () => closed++, -1, false);
        Boards.ShowAwardThings(null, () => closed++, -1, false);
        Boards.ShowAwardThingsNoCardShow([], () => closed++, -1);
        // Three calls give two callbacks, so one of them ends silently. No frame is stepped in
        // between, which means the callbacks run inside the calls.
        Assert.Equal(2, closed);
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void A_button_list_builds_a_button_per_non_empty_text_and_reports_the_running_index()
    {
        var chosen = new List<int>();
        Boards.ShowButtonListPopup("排序", ["等级", "", "稀有度"], chosen.Add);
        var popup = Hosted<ButtonListPopup>();
        var buttons = popup.gdBtnList!.GetChildList();
        // The empty second text gets no button and uses up no index: the third text becomes button
        // "1", and clicking it reports 1, not 2.
        Assert.Equal(["0", "1"], buttons.Select(b => b.Name));
        Assert.Equal("稀有度", buttons[1].GetComponentInChildren<Label>()!.Text);
        _session.App.Host.StepFrames(2);
        Click(buttons[1]);
        Assert.Equal([1], chosen);
        Assert.True(_session.Until(() => Boards.Board is not { State: > UIState.Prepared }), _session.RecentTraffic);
    }
}
