/*
 * Runs the formation, bond-position and batch equipment operations without any screen and compares
 * three things: the request the server received, the player it stored and the outcome the client
 * reports. The constructor prepares the stored players first and logs in afterwards, so the client
 * starts with the team given there. Commit is the usual path: it sends a formation and waits until
 * one of the two callbacks has raised its counter. Tests that expect no request call CommitArrayOp
 * directly, since waiting for an outcome would fail. Me.Ins.CrossType decides which formation is
 * sent and under which type, so tests set it before the requests it affects.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Battles;
using StandIn.Formations;
using Assert = Xunit.Assert;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Formation;

/// <summary>The formation, bond-position and batch equipment requests against the stand-in's stored player.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FormationRequestTests : IDisposable
{
    /// <summary>Two heroes of group 1 and one more of it in the second column's middle row; group 2 fills the rest.</summary>
    const string Team = "0=140101@10,1=140101@10,3=140201@10,4=140102@10";

    readonly GameSession _session = new();
    readonly Connection _game;
    /// <summary>
    /// Running totals over the whole test, not per commit, so later assertions include earlier
    /// outcomes.
    /// </summary>
    int _succeeded, _failed;

    public FormationRequestTests()
    {
        var tables = SampleTables.Shipped(out _)!;
        _session.Server.Players.Seed("friend", DefaultPlayer.Create(20001, "Friend", DefaultPlayer.TutorialFinished));
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!, p =>
        {
            Assert.True(BattleFormations.GiveTeam(p, tables, Team, out var error), error);
            // VIP 5 is enough for bond position 1 but not for position 2, and 3000 crystals cover
            // the one opening that succeeds.
            p.PropertyBaseInfo!.VipLevel = 5;
            p.PropertyBaseInfo.Crystal = 3000;
        });
        _game = _session.EnterGame();
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Searches what the server received, newest first. It throws when no such message has arrived,
    /// so call it only after the request has been answered.
    /// </summary>
    T LastSent<T>() where T : class => (T)_game.Received.Last(f => f.Message is T).Message!;

    /// <summary>
    /// Looked up on each access, so it shows the player as stored after the latest request.
    /// </summary>
    PlayerAllInfoProto Stored => _session.Server.Players.Find("guest")!.Player!;

    BattleArray Formation => Me.Ins.ActiveArray!;

    /// <summary>
    /// Returns only after a success or a failure has been counted. It also requires that the server
    /// received something, so it does not suit a commit that is expected to send nothing.
    /// </summary>
    void Commit(BattleArray? array, bool forceShow = true)
    {
        int before = _succeeded + _failed, sent = _game.Received.Count;
        CommitArrayOp.Commit(array, () => _succeeded++, () => _failed++, forceShow);
        Assert.True(_session.Until(() => _succeeded + _failed > before), "no outcome:\n" + _session.RecentTraffic);
        Assert.True(_game.Received.Count > sent);
    }

    [Fact]
    public void A_commit_sends_the_slots_column_by_column_stores_them_and_warns_about_three_of_one_group()
    {
        ScreenMessage.Clean();
        var formation = Formation;
        formation[1, 1] = null;
        Commit(formation);

        var sent = LastSent<C2SFormationSetReq>();
        // Three columns of three rows give nine slots, numbered column * 3 + row. The cell emptied
        // at row 1, column 1 is therefore 1 * 3 + 1 = 4, and an empty cell travels as -2.
        Assert.Equal(9, sent.HerosIndexList.Count);
        Assert.Equal(-2, sent.HerosIndexList[4]);
        Assert.Equal(2, sent.CrossType);
        Assert.Equal(sent.HerosIndexList, Stored.FormationInfo!.HerosIndexList);
        Assert.Equal(1, _succeeded);

        // Three heroes of group 1 warn, and the formation still goes out.
        Formation[1, 1] = Me.Ins.HeroList.FindByLocalID(sent.HerosIndexList[0] + 3, false);
        // The hero put back has the first slot's id plus 3, which relies on the team's four heroes
        // being numbered in order. It is the fourth entry, so group 1 again has three heroes:
        // slots 0, 1 and 4.
        Commit(Formation);
        Assert.Equal(CommitArrayOp.SameGroupWarning, ScreenMessage.Text);
        Assert.Equal(2, _succeeded);
        Assert.NotEqual(-2, Stored.FormationInfo!.HerosIndexList[4]);
    }

    [Fact]
    public void Lent_heroes_leave_the_callers_formation_before_the_request_is_built()
    {
        var formation = Formation;
        var lent = new Hero(HeroConfig.Get(140301), Player.CreateWithIdentifier(20001), 77);
        Hero.MarkHeroAsSupporter(lent);
        // Row 2 of column 0 is slot 2, which the team leaves empty, so no own hero is pushed out.
        formation[2, 0] = lent;
        Commit(formation);

        // The array passed in is itself changed: the lent hero is gone from the caller's object,
        // not just from the message.
        Assert.False(formation.Contains(lent));
        Assert.DoesNotContain(77, LastSent<C2SFormationSetReq>().HerosIndexList);
        Assert.Equal(1, _succeeded);
    }

    [Fact]
    public void The_league_types_go_out_as_the_server_expects_and_the_purple_league_sends_its_own_formation()
    {
        Me.Ins.CrossType = 0;
        var purple = BattleArray.CopyBattleArray(Formation);
        // The emptied first cell marks this formation, so a -2 in slot 0 shows which of the two
        // arrays was sent.
        purple[0, 0] = null;
        Me.Ins.PurpleCardArrays.Clear();
        Me.Ins.PurchCardAddArray(purple);
        // A full formation is passed on purpose; with type 0 the purple array goes out in its
        // place.
        Commit(BattleArray.CopyBattleArray(Formation));
        var sent = LastSent<C2SFormationSetReq>();
        Assert.Equal((0, -2), (sent.CrossType, sent.HerosIndexList[0]));
        // The purple league's formation is kept apart from the player's own.
        Assert.NotEqual(-2, Stored.FormationInfo!.HerosIndexList[0]);
        Assert.Equal(-2, _session.Server.Formations.FormationOf(Stored, 0)!.HerosIndexList[0]);

        Me.Ins.CrossType = -1;
        var done = 0;
        new GetBondPositionInfoOp((ulong)Me.Ins.ID).Do(_ => done++, null);
        new BondPositionOpenOp(1).Do(_ => done++, null);
        new BondPositionSetOp([0, 0, 0], -1).Do(_ => done++, null);
        new FetchFormationInfoOperation((ulong)Me.Ins.ID).Do(_ => done++, null);
        new BatchHeirloomOperation(Formation[0, 0]!, [int.MinValue], [int.MinValue]).Do(_ => done++, null);
        // The five requests may be answered in any order, because only the number of replies is
        // awaited and each request is then found by its type.
        Assert.True(_session.Until(() => done == 5), _session.RecentTraffic);
        // The client's -1 goes out as 2 in the first four requests, while batch equipment sends -1
        // unchanged.
        Assert.Equal([2, 2, 2, 2, -1], new[]
        {
            LastSent<C2SGetBondPositionInfoReq>().CrossType, LastSent<C2SBondPositionOpenReq>().CrossType, LastSent<C2SBondPositionSetReq>().CrossType,
            LastSent<C2SGetFormationInfoReq>().CrossType, LastSent<C2SHeroBatchEquipReq>().CrossType,
        });
    }

    [Fact]
    public void A_missing_formation_sends_nothing_and_a_refused_or_unanswered_commit_shows_its_text()
    {
        var sent = _game.Received.Count;
        CommitArrayOp.Commit(null, () => _succeeded++, () => _failed++, true);
        Me.Ins.CrossType = 0;
        // Type 0 with no purple formation behaves like the null above: no request, and neither
        // callback runs.
        CommitArrayOp.Commit(Formation, () => _succeeded++, () => _failed++, true);
        _session.Advance(0.5);
        Assert.Equal((sent, 0, 0), (_game.Received.Count, _succeeded, _failed));
        Me.Ins.CrossType = -1;

        // A hero the player does not own is refused by the server.
        ScreenMessage.Clean();
        var stranger = BattleArray.CopyBattleArray(Formation);
        // Without the middle hero group 1 has only two, so the group warning cannot be mistaken
        // for the refusal text.
        stranger[1, 1] = null;
        stranger[2, 2] = new Hero(HeroConfig.Get(140301), Me.Ins, 999);
        Commit(stranger);
        Assert.Equal((0, 1, CommitArrayOp.RefusedText), (_succeeded, _failed, ScreenMessage.Text));

        ScreenMessage.Clean();
        // With forceShow false the refusal stays silent on screen, but the failure callback still
        // runs and brings _failed to 2.
        Commit(stranger, forceShow: false);
        Assert.Null(ScreenMessage.Text);

        _session.Server.Controls.Stall(MsgId_C2SFormationSetReq);
        CommitArrayOp.Commit(Formation, () => _succeeded++, () => _failed++, true);
        // The server no longer answers this message, so the client has to give up by itself. The
        // two refusals before it make this the third failure.
        _session.Advance(21, () => _failed == 3);
        Assert.Equal((3, NetManager.TimeOutText), (_failed, ScreenMessage.Text));
    }

    [Fact]
    public void The_fetched_formation_and_bond_positions_follow_what_was_stored()
    {
        FetchFormationInfoOperation? fetch = new(20001);
        fetch.Do(_ => { }, null);
        Assert.True(_session.Until(() => fetch.ACK != null));
        // Empty slots are not positive and are left out; a friend without a stored formation
        // counts as 0.
        var friendSlots = _session.Server.Players.Find("friend")!.Player!.FormationInfo?.HerosIndexList.Count(s => s > 0) ?? 0;
        Assert.Equal((20001ul, friendSlots), (fetch.ACK!.Formation!.PlayerId, fetch.ACK.Formation.HerosFormation.Count));

        fetch = new FetchFormationInfoOperation((ulong)Me.Ins.ID);
        fetch.Do(_ => { }, null);
        Assert.True(_session.Until(() => fetch.ACK != null));
        Assert.Equal(4, fetch.ACK!.Formation!.HerosFormation.Count);

        var replies = new List<object>();
        // Waits for each reply before returning, so replies[i] belongs to the i-th call, and each
        // step sees what the one before it stored.
        void Send(Operation op)
        {
            var before = replies.Count;
            op.Do(replies.Add, null);
            Assert.True(_session.Until(() => replies.Count > before), _session.RecentTraffic);
        }
        var hero = Formation[0, 0]!.LocalID;
        Send(new BondPositionSetOp([hero, 0, 0], -1));            // locked: refused
        Send(new BondPositionOpenOp(1));                           // VIP 5 opens position 1
        Send(new BondPositionOpenOp(2));                           // position 2 wants VIP 6
        Send(new BondPositionSetOp([hero, 0, 0], -1));
        Send(new GetBondPositionInfoOp((ulong)Me.Ins.ID));
        Assert.Equal(S2CBondPositionSetAck.ResultCode.Error, ((S2CBondPositionSetAck)replies[0]).Code);
        Assert.Equal(S2CBondPositionOpenAck.ResultCode.Success, ((S2CBondPositionOpenAck)replies[1]).Code);
        Assert.Equal(S2CBondPositionOpenAck.ResultCode.Error, ((S2CBondPositionOpenAck)replies[2]).Code);
        Assert.Equal(S2CBondPositionSetAck.ResultCode.Success, ((S2CBondPositionSetAck)replies[3]).Code);
        var info = (S2CGetBondPositionInfoAck)replies[4];
        Assert.Equal([1, 0, 0], info.BondPosition!.Positions.Select(p => p.Level));
        Assert.Equal((0, hero), (info.Formation!.HerosFormation.Single().Postion, info.Formation.HerosFormation.Single().HeroInfo!.PropertyBaseInfo!.Index));
        // Opening position 1 took 2000 of the 3000 crystals; the refused opening of position 2
        // took nothing.
        Assert.Equal(1000, Stored.PropertyBaseInfo!.Crystal);
    }
}
