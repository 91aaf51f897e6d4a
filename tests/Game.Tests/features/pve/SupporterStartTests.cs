/*
 * Follows a chosen supporter from the selection panel through the confirmation to the fields of
 * the battle request. Each test calls Enter with a formation, then Choose, then one of the panel's
 * callbacks, and lets the screens settle before it starts the battle. The formation decides where
 * the supporter goes: into a free slot, or aside as the substitute held in a static member of
 * ArrayConfirmPVEIntent. In the cooperative manner a different confirmation screen follows and
 * whole columns are sent.
 */
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.Battles;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Supporters;
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Game.Tests.Features.Pve;

/// <summary>The supporter choice before a campaign battle, through the confirmation screens, up to the battle request.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SupporterStartTests : IDisposable
{
    const int Stage = 10101;
    ScreenSession? _screens;

    public void Dispose() => _screens?.Dispose();

    ScreenSession Screens => _screens!;

    /// <summary>The guest with a formation of these cells, logged in, with the stage's supporters fetched.</summary>
    void Enter(string cells)
    {
        _screens = new ScreenSession(session =>
        {
            var tables = SampleTables.Shipped(out _)!;
            session.Server.Players.Update(session.Server.Players.Find("guest")!, p => Assert.True(BattleFormations.GiveTeam(p, tables, cells, out var e), e));
        });
        // The confirmation's substitute outlives its screens: a session torn down in the middle leaves it behind.
        ArrayConfirmPVEIntent.UpdateSubstitution(null);
        // FirstFriend reads the list this request fills, so the reply must be in before a test
        // goes on.
        object? reply = null;
        new RequestDuplicateSupportersOp(Stage).Do(r => reply = r, null);
        Assert.True(Screens.Session.Until(() => reply is not null), Screens.Session.RecentTraffic);
    }

    /// <summary>
    /// Throws when no friend is among the supporters offered, so the list must have been fetched
    /// first.
    /// </summary>
    Friend FirstFriend => Me.Ins.SupporterThings.GetList()!.First(f => Me.Ins.FriendThings.IsMyFriend(f.ID));

    /// <summary>
    /// The manner passed here settles which confirmation follows: the tests find
    /// ArrayConfirmPVEIntent after OneHeroRescue and ArrayConfirmPVECollaborateIntent after
    /// OneArrayHeroesRescue.
    /// </summary>
    ArraySupporters Choose(GamePlayManner manner)
    {
        Assert.True(new SupportersIntent(Stage, 0, manner).Perform(null, true, true, true, true));
        Screens.Settle();
        return Assert.IsType<SupportersIntent>(IntentStack.Peek()).Panel<ArraySupporters>()!;
    }

    C2SDuplicateBattleReq Challenge()
    {
        // Counted before the start, so the wait ends on a new request and not on one sent earlier.
        var before = Screens.Sent<C2SDuplicateBattleReq>();
        var confirm = Assert.IsType<ArrayConfirmPVEIntent>(IntentStack.Peek());
        // Calls the confirmation's callback directly, without a button press, so the intent must
        // be on top of the stack by now.
        confirm.OnStartChallenge!();
        Assert.True(Screens.Session.Until(() => Screens.Sent<C2SDuplicateBattleReq>() > before), Screens.Session.RecentTraffic);
        return Screens.LastSent<C2SDuplicateBattleReq>();
    }

    [Fact]
    public void A_supporter_fills_the_first_free_slot_and_is_sent_with_its_position()
    {
        Enter("0=140101@5,1=140201@5,2=140301@5,3=140401@5");
        Choose(GamePlayManner.OneHeroRescue).OnChosen!(FirstFriend);
        Screens.Settle();
        // With positions 0 to 3 taken the supporter goes into position 4, so nobody is left over
        // as substitute.
        Assert.Null(ArrayConfirmPVEIntent.substituteCard);
        var request = Challenge();
        Assert.Equal(((ulong)FirstFriend.ID, 4), (request.ReplaceId, request.ReplacePostion));
    }

    [Fact]
    public void With_a_full_formation_the_supporter_waits_as_the_substitute_and_is_sent_at_position_nine()
    {
        // Six heroes take positions 0 to 5 and leave no free slot.
        Enter("0=140101@5,1=140201@5,2=140301@5,3=140401@5,4=140501@5,5=140601@5");
        var friend = FirstFriend;
        Choose(GamePlayManner.OneHeroRescue).OnChosen!(friend);
        Screens.Settle();
        Assert.Equal(friend.ID, ArrayConfirmPVEIntent.substituteCard?.Owner?.ID);
        var request = Challenge();
        // Position 9 lies outside the formation's 0 to 5, so it cannot be mistaken for a slot.
        Assert.Equal(((ulong)friend.ID, 9), (request.ReplaceId, request.ReplacePostion));
    }

    [Fact]
    public void A_skipped_choice_sends_no_supporter()
    {
        Enter("0=140101@5,1=140201@5,2=140301@5,3=140401@5");
        Choose(GamePlayManner.OneHeroRescue).OnSkip!();
        Screens.Settle();
        var request = Challenge();
        // Id 0 with position -1 stands for no supporter; position 0 would not do, as it is a real
        // slot.
        Assert.Equal((0ul, -1), (request.ReplaceId, request.ReplacePostion));
        Assert.Equal(Stage, request.DuplicateId);
    }

    [Fact]
    public void A_cooperative_stage_lends_the_supporters_columns_after_the_players_own()
    {
        // Three positions make a column: 0 to 2 fill column 0 and position 3 opens column 1, so
        // these four heroes give the player two columns.
        Enter("0=140101@5,1=140201@5,2=140301@5,3=140401@5");
        var friend = FirstFriend;
        Choose(GamePlayManner.OneArrayHeroesRescue).OnChosen!(friend);
        Screens.Settle();
        var panel = Assert.IsType<ArrayConfirmPVECollaborateIntent>(IntentStack.Peek()).Panel<UICollaborateArrayConfirm>()!;
        BattleArrayMisc? enemy = null;
        // The handler has to be set before the press, because it is what captures the enemy
        // formation shown.
        panel.OnEnemyArray = shown => enemy = shown;
        UI.PlayerPointer.Press(panel.EnemyArrayBtn!);
        Assert.Equal(6, enemy!.BattleArray.ColumnCount);

        var before = Screens.Sent<C2SDuplicateBattleReq>();
        UI.PlayerPointer.Press(panel.StartBtn!);
        Assert.True(Screens.Session.Until(() => Screens.Sent<C2SDuplicateBattleReq>() > before), Screens.Session.RecentTraffic);
        var request = Screens.LastSent<C2SDuplicateBattleReq>();
        // The position stays 0 here, since the column list below carries the placing.
        Assert.Equal(((ulong)friend.ID, 0), (request.ReplaceId, request.ReplacePostion));
        // The player's two columns, then the supporter's, numbered from 3.
        Assert.Equal([0, 1, 3, 4], request.ReplaceColumnIndexs);
    }
}
