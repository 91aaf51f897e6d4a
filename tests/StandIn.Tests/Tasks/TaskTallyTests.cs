using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Arena;
using StandIn.Battles;
using StandIn.Tests.Battles;

namespace StandIn.Tests.Tasks;

/// <summary>The actions the tasks name, counted over loopback as the player does them: the day's tasks, the carnival's, and a claim's pay.</summary>
public sealed class TaskTallyTests : StandInTest
{
    const string Strong = "0=140701@80,1=140801@80,2=140501@80,3=140601@80";
    const int ArenaTask = 3, GearTask = 6, CarnivalWins = 12, CarnivalChallenge = 14;

    T ReadPast<T>(RawClient client, int id) where T : class
    {
        while (client.ReadFrame(Short * 10) is { } frame)
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        throw new Xunit.Sdk.XunitException($"no frame {id} came:\n" + string.Join("\n", LogLines.Lines.TakeLast(10)));
    }

    Dictionary<int, TaskItemProto> Daily(RawClient game)
    {
        game.Send(new C2SDailyTaskListReq());
        return ReadPast<S2CDailyTaskListAck>(game, RawClient.IdOf<S2CDailyTaskListAck>()).Tasks.ToDictionary(t => t.Id);
    }

    S2CPVPBattleStartAck Challenge(RawClient game, int fromTheEnd)
    {
        game.Send(new C2SRankIngListReq());
        var place = ReadPast<S2CRankIngListAck>(game, RawClient.IdOf<S2CRankIngListAck>()).Ranking;
        var target = Server.Players.Find(SampleLadder.Players[^fromTheEnd].Account)!.Player!.PlayerId;
        game.Send(new C2SPVPBattleStartReq { TargetPlayerId = target, TargetRankingValue = place - 1 });
        return ReadPast<S2CPVPBattleStartAck>(game, RawClient.IdOf<S2CPVPBattleStartAck>());
    }

    [Fact]
    public void Arena_challenges_and_a_strengthening_count_toward_the_days_and_the_carnivals_tasks_and_the_day_after_starts_at_zero()
    {
        var account = Server.Players.Find("guest")!;
        Server.Players.Update(account, p =>
        {
            Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, Strong, out var error), error);
            p.PropertyBaseInfo!.Level = 10;
        });
        var (game, entry) = InGame();
        var gear = entry.PlayerAllInfo!.BagInfo!.Equipment!.Items[0].Index;

        Assert.True(Challenge(game, 1).BattleReport!.WinnerIsLeft, "the strong team lost");
        var after = Daily(game);
        Assert.Equal((1, 2), (after[ArenaTask].CurrentValue, after[ArenaTask].FinishValue));
        game.Send(new C2SDailyTaskPickReq { TaskId = ArenaTask });
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Error, ReadPast<S2CDailyTaskPickAck>(game, RawClient.IdOf<S2CDailyTaskPickAck>()).Code);
        Assert.True(Challenge(game, 2).BattleReport!.WinnerIsLeft, "the strong team lost");
        game.Send(new C2SEquipmentLevelupReq { EquipmentIndex = gear });
        Assert.Equal(S2CEquipmentLevelupAck.ResultCode.Sucess, ReadPast<S2CEquipmentLevelupAck>(game, RawClient.IdOf<S2CEquipmentLevelupAck>()).Code);

        var done = Daily(game);
        var gold = Server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.Gold;
        game.Send(new C2SDailyTaskPickReq { TaskId = ArenaTask });
        var claimed = ReadPast<S2CDailyTaskPickAck>(game, RawClient.IdOf<S2CDailyTaskPickAck>()).Code;
        game.Send(new C2SDailyTaskPickReq { TaskId = ArenaTask });
        var again = ReadPast<S2CDailyTaskPickAck>(game, RawClient.IdOf<S2CDailyTaskPickAck>()).Code;
        game.Send(new C2SOpenServerInfoReq());
        var carnival = ReadPast<S2COpenServerInfoAck>(game, RawClient.IdOf<S2COpenServerInfoAck>()).TaskInfo.ToDictionary(t => t.Id);

        Assert.Equal((2, 1), (done[ArenaTask].CurrentValue, done[GearTask].CurrentValue));
        Assert.Equal((S2CDailyTaskPickAck.ResultCode.Success, S2CDailyTaskPickAck.ResultCode.Error), (claimed, again));
        Assert.Equal(gold + 2000, Server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.Gold);
        Assert.Equal((2, 1), (carnival[CarnivalWins].CurrentValue, carnival[CarnivalChallenge].CurrentValue));

        Clock.Now += TimeSpan.FromDays(1);
        var tomorrow = Daily(game);
        Assert.Equal((0, false, 0), (tomorrow[ArenaTask].CurrentValue, tomorrow[ArenaTask].IsAlreadyPick, tomorrow[GearTask].CurrentValue));
        game.Send(new C2SOpenServerInfoReq());
        Assert.Equal(2, ReadPast<S2COpenServerInfoAck>(game, RawClient.IdOf<S2COpenServerInfoAck>()).TaskInfo.Single(t => t.Id == CarnivalWins).CurrentValue);
    }
}
