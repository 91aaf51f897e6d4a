/*
 * Checks how one trial day gives way to the next. A win and a claim are made on a TrialRequests
 * built here over the Server's own players, while the state is read back through a client, so both
 * paths must meet in the same stored record. The clock is then moved past 22:00, and the client
 * sees a fresh climb beside a record of the finished one, which is gone after a clear request.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;
using StandIn.Trial;

namespace StandIn.Tests.Trial;

/// <summary>The stand-in's trial tower over loopback across the turn of a trial day at the table's refresh time.</summary>
public sealed class TrialDayTests : StandInTest
{
    const string Strong = "0=140701@80,1=140801@80,2=140501@80";

    static S2CTrialInfoAck Info(RawClient client)
    {
        client.Send(new C2STrialInfoReq());
        return client.Read<S2CTrialInfoAck>();
    }

    static S2CTrialRecordInfoAck Record(RawClient client)
    {
        client.Send(new C2STrialRecordInfoReq());
        return client.Read<S2CTrialRecordInfoAck>();
    }

    [Fact]
    public void A_new_trial_day_starts_the_climb_afresh_and_keeps_the_last_one_as_the_guard_record_until_it_is_read()
    {
        var guest = Server.Players.Find("guest")!;
        Server.Players.Update(guest, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, Strong, out var error), error));
        var (client, _) = InGame();
        var tower = new TrialRequests(Server, new BattleSimulator(BattleSimulatorTests.Tables));

        var first = Info(client);
        Assert.False(first.IsRecordExists);
        Assert.Equal(S2CTrialRecordInfoAck.ResultCode.IsClearAlready, Record(client).Code);
        Assert.True(tower.Start(guest, new C2STrialStartBattleReq { ReplaceColumnIndexs = { 0, 3 } }, 5).BattleReport!.WinnerIsLeft);
        Assert.Equal(S2CTrialStageRewardAck.ResultCode.Success, tower.Claim(guest, 0).Code);
        // The friend is taken from the reply read before the battle. Once the battle is fought
        // that friend is no longer offered, and the new day must offer them again.
        var lent = first.TrialInfo!.Friends[0].SummaryInfo!.PlayerId;
        Assert.DoesNotContain(Info(client).TrialInfo!.Friends, f => f.SummaryInfo!.PlayerId == lent);

        // The day turns at 22:00 server time.
        Clock.Now = new DateTimeOffset(Clock.Now.Date.AddHours(22), TimeSpan.Zero).AddMinutes(1);
        var next = Info(client);

        Assert.True(next.IsRecordExists);
        Assert.Equal((0, false), (next.TrialInfo!.StageIndex, next.TrialInfo.IsStageEnableReward));
        Assert.Contains(next.TrialInfo.Friends, f => f.SummaryInfo!.PlayerId == lent);
        Assert.Equal(TrialRequests.NormalTreasure, next.TrialInfo.TrialCoin);
        // The single win before the turn shows here as NormalWin 1, while the new day's StageIndex
        // is already back at 0.
        var record = Record(client);
        Assert.Equal((S2CTrialRecordInfoAck.ResultCode.Success, 1, TrialRequests.NormalTreasure), (record.Code, record.RecordInfo!.NormalWin, record.RecordInfo.TrialCoin));

        client.Send(new C2STrialRecordClearReq());
        client.Read<S2CTrialRecordClearAck>();
        Assert.Equal(S2CTrialRecordInfoAck.ResultCode.IsClearAlready, Record(client).Code);
        Assert.False(Info(client).IsRecordExists);
    }
}
