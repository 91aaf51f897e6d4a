using Orlin.ProjectMirel.Protocol;
using Code = Orlin.ProjectMirel.Protocol.S2CTrialStageRewardAck.ResultCode;

namespace StandIn.Tests.Trial;

/// <summary>The trial's treasures over the wire: a beaten stage's or boss's coins are taken once, and nothing is taken before the win.</summary>
public sealed class TrialTreasureTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Coins => Guest.Player!.PropertyBaseInfo!.TrialCoin;

    /// <summary>Super stage 0 is the next normal stage's treasure, 1 and up the bosses' in order.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_treasure_is_paid_once_after_its_win_and_never_before(int superStage)
    {
        var client = InGame().Client;
        S2CTrialStageRewardAck Claim() => client.Ask<S2CTrialStageRewardAck>(Server.Messages, new C2STrialStageRewardReq { SuperStageId = superStage });
        int Stage() => Server.Players.UpdateRecord(Guest, StandIn.Trial.TrialRecord.Kind, (_, r) => r.StageIndex, -1);
        client.Ask<S2CTrialInfoAck>(Server.Messages, new C2STrialInfoReq());
        var (coins, stage) = (Coins, Stage());

        Assert.Equal(Code.Error, Claim().Code);
        Assert.Equal((coins, stage), (Coins, Stage()));

        Server.Players.UpdateRecord(Guest, StandIn.Trial.TrialRecord.Kind, (_, r) =>
        {
            if (superStage == 0) r.StageBeaten = true;
            else r.BossesBeaten.Add(superStage - 1);
            return 0;
        }, 0);
        var paid = Claim();
        Assert.Equal(Code.Success, paid.Code);
        var gained = Assert.Single(paid.Changes).Count;
        Assert.True(gained > 0);
        Assert.Equal((coins + gained, superStage == 0 ? stage + 1 : stage), (Coins, Stage()));

        Assert.Equal(Code.Error, Claim().Code);
        Assert.Equal(coins + gained, Coins);
    }
}
