/*
 * Plays campaign stages over the client's real request path and compares the reply, the result
 * screen's record and the stored player with each other. Fight sends a request and waits for its
 * reply, while Stored takes snapshots of the server's player before and after. The single test
 * runs in a fixed order: a refused stage, a won stage, then the next one, which the win has
 * opened.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Battles;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Battle;

/// <summary>A campaign battle asked for through the client's own connection, fought and settled by the stand-in.</summary>
public sealed class CampaignBattleTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>A copy of the stored player as it stands.</summary>
    PlayerAllInfoProto Stored => ProtoCodec.Decode<PlayerAllInfoProto>(ProtoCodec.Encode(_session.Server.Players.Find("guest")!.Player!));

    /// <summary>
    /// The reply arrives through a callback, so the session is run until ack is set. An error code
    /// or a missing reply fails the test here instead of returning null to the caller.
    /// </summary>
    S2CDuplicateBattleAck Fight(int stage)
    {
        S2CDuplicateBattleAck? ack = null;
        _session.Net.SendMessage(new C2SDuplicateBattleReq { DuplicateId = stage }, MsgId_S2CDuplicateBattleAck,
            (reply, _) => ack = (S2CDuplicateBattleAck)reply, code => Assert.Fail("the battle request failed: " + code), false);
        Assert.True(_session.Until(() => ack != null), "no battle reply:\n" + _session.RecentTraffic);
        return ack!;
    }

    [Fact]
    public void A_won_stage_returns_its_report_and_settlement_and_the_stored_progress_moves_on_while_a_refusal_changes_nothing()
    {
        var tables = SampleTables.Shipped(out _)!;
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!,
            p => Assert.True(BattleFormations.GiveTeam(p, tables, "0=140701@80,1=140801@80,2=140501@80,3=140601@80", out _)));
        _session.EnterGame();
        // The snapshot is an encoded and decoded copy, so later changes to the stored player
        // cannot alter it. It is taken after entering the game, which keeps anything stored on
        // entry out of the comparison.
        var before = Stored;

        var locked = Fight(10103);
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.PrevDuplicateIsNotOpen, locked.Code);
        // Comparing the encoded bytes covers the whole player record, so a refusal that touched
        // any encoded field would show up.
        Assert.Equal(ProtoCodec.Encode(before), ProtoCodec.Encode(Stored));

        var won = Fight(10101);

        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, won.Code);
        Assert.True(won.BattleReport!.WinnerIsLeft);
        // Decoding each action body makes the test fail on a body that cannot be read.
        Assert.All(won.BattleReport.Rounds.SelectMany(r => r.Actions), a => a.DecodeData());
        var settlement = Assert.Single(won.Settlements);
        Assert.Equal((10101, 200, 50, 6), (settlement.DuplicateId, settlement.GoldAdd, settlement.ExpAdd, settlement.EnergySub));
        Assert.InRange(settlement.Star, 1, 3);
        // The result screen's own record of it: the level after the battle and one loot per drop, each by a fighter of the report.
        var shown = new Orlin.ProjectMirel.Battle.Settlements.DuplicateSettlement(true, settlement, won.BattleReport.WinnerIsLeft);
        // The level comes from LevelupInfo because the battle was won; a lost one would keep the
        // old level.
        Assert.Equal((settlement.Star, settlement.LevelupInfo!.Level), (shown.stars, shown.afterLv));
        Assert.Equal(settlement.Drop.Count, shown.allLoots!.Count);
        Assert.All(shown.lootsDic!.Keys, id => Assert.NotNull(new Orlin.ProjectMirel.Battle.Report.BattleReport(won.BattleReport).GetFighterInfo(id)));
        var after = Stored;
        Assert.Equal(settlement.Star, after.QuestInfo!.Normal!.Duplicates.Single(d => d.DuplicateId == 10101).Star);
        Assert.Equal(before.PropertyBaseInfo!.Gold + 200, after.PropertyBaseInfo!.Gold);
        Assert.Equal(before.PropertyBaseInfo.Energy - 6, after.PropertyBaseInfo.Energy);
        Assert.Equal(before.PropertyBaseInfo.ExpTotal + 50, after.PropertyBaseInfo.ExpTotal);
        // The bag total rises by the number of drops, which holds as long as each drop is a single
        // consumable item.
        Assert.Equal(before.BagInfo!.Consume!.Items.Sum(i => i.Number) + settlement.Drop.Count, after.BagInfo!.Consume!.Items.Sum(i => i.Number));
        // The property notice that follows the reply brings the client's own record up to date.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold == after.PropertyBaseInfo.Gold));
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, Fight(10102).Code);
    }
}
