/*
 * Opens the formation editor on a friend of the guest and works through its spar, message and
 * delete dialogs. The constructor does the shared setup: it fetches the friend's formation and
 * then opens the view, so each test starts by pressing a button on _view. A dialog appears on a
 * floating board rather than on the intent stack, which is why Hosted waits for it there, while
 * the pre-battle check is read from IntentStack. Each test then compares the last request sent
 * with the friend and looks at the client's resulting state.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Game.Tests.Features.Formation;

/// <summary>The friend view of the formation editor with its three dialogs, against the stand-in's friends of the guest.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FriendViewTests : IDisposable
{
    readonly ScreenSession _screens = new();
    readonly Friend _friend;
    readonly UIArrayEditor _view;

    public FriendViewTests()
    {
        _friend = Me.Ins.FriendThings.GetList()!.First();
        // Dropping any formation already known makes the fetch that follows the source of what the
        // view shows. The fetch must settle before the view opens.
        _friend.ClearArray();
        new RequestRobberyArrayOp(_friend, false).Do(_ => { }, null);
        _screens.Settle();
        var intent = new ArrayEditorIntent(_friend, true);
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        _view = intent.Panel<UIArrayEditor>()!;
    }

    public void Dispose() => _screens.Dispose();

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Waits until a board is fully on screen and holds a T. Checking for the component as well
    /// matters, because the board of an earlier dialog may still be up.
    /// </summary>
    T Hosted<T>() where T : Component
    {
        Assert.True(_screens.Session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<T>() is not null), _screens.Session.RecentTraffic);
        return Boards.Board!.GetComponentInChildren<T>()!;
    }

    static void Press(Button? button) => UI.PlayerPointer.Press(button!);

    [Fact]
    public void Spar_checks_the_formation_then_plays_a_friendly_battle_with_its_points()
    {
        Assert.True(_view.bnQieCuo!.Object.ActiveSelf);
        // Another player's heroes open no full picture.
        Assert.False(_view.ZoomBtn!.Enabled);
        Press(_view.bnQieCuo);
        Press(Hosted<DialogQieCuo>().QieCuoBtn);
        _screens.Settle();
        var check = Assert.IsType<FormationChangeBeforeBattleIntent>(IntentStack.Peek());
        var confirm = check.Panel<UIArrayConfirm>()!;
        // The confirm screen has to show the very array object held by the friend, not an equal
        // one.
        Assert.Same(_friend.ActiveArray, confirm.RightArray!.Array);

        Press(confirm.ChallengeBtn);
        var holder = GlobalManager.Instance!.BattleReportManager!;
        // The report arrives some time after the press, and the type and points below are only
        // read once it is there.
        Assert.True(_screens.Session.Until(() => holder.battleReport is not null), _screens.Session.RecentTraffic);
        Assert.Equal((ulong)_friend.ID, _screens.LastSent<C2SFriendBattleReq>().FriendId);
        var points = StandIn.Friends.FriendTables.Load(StandIn.Battles.SampleTables.DefaultFolder, out _)!.Global.BattleFriendship;
        Assert.Equal(BattleReportType.FriendPractise, holder.reportType);
        // The test does not fix who wins, so either the winning or the losing points from the
        // tables are accepted.
        Assert.Contains(holder.FriendPractiesPoint, new[] { points.Win, points.Lose });
    }

    [Fact]
    public void Deleting_asks_first_then_drops_the_friend_and_a_message_is_left_for_him()
    {
        Press(_view.bnLeaveMsg);
        var message = Hosted<DialogLeaveMsg>();
        Assert.Contains(_friend.Name, message.NameText!.Text);
        message.Input!.Value = "明天见";
        // Cleared just before sending, so the text checked below can only come from this message.
        ScreenMessage.Clean();
        Press(message.SendBtn);
        _screens.Settle();
        Assert.Equal("明天见", _screens.LastSent<C2SFriendLeaveMessageReq>().Message);
        Assert.Equal(ArrayEditorIntent.MessageLeftText, ScreenMessage.Text);

        Press(_view.bnDelFriend);
        var ask = Hosted<DialogFriendDel>();
        Assert.Contains(_friend.Name, ask.Text!.Text);
        Press(ask.DelBtn);
        _screens.Settle();
        Assert.Equal((ulong)_friend.ID, _screens.LastSent<C2SFrinedRemoveReq>().FriendId);
        Assert.False(Me.Ins.FriendThings.IsMyFriend(_friend.ID));
        // The notice comes up on a board that may appear late, so its labels are searched
        // repeatedly. A missing board yields null, which the comparison with true treats as not
        // there yet.
        Assert.True(_screens.Session.Until(() => Boards.Board?.Object.GetComponentsInChildren<Label>().Any(l => l.Text.Contains(ArrayEditorIntent.DeletedText)) == true),
            _screens.Session.RecentTraffic);
    }
}
