using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests.Campaign;

/// <summary>The supporters offered for a stage: the battle's result offers the borrowed one as a friend, with his portrait.</summary>
public sealed class SupporterTests : StandInTest
{
    [Fact]
    public void Every_supporter_shows_a_portrait_his_own_or_else_his_captain_s_head()
    {
        var client = InGame().Client;
        var ack = client.Ask<S2CDuplicateSupporterAck>(Server.Messages, new C2SDuplicateSupporterReq { DuplicateId = 10101 });

        var offered = ack.Friends.Concat(ack.Strangers).Select(s => s.SummaryInfo!).ToList();
        Assert.NotEmpty(offered);
        foreach (var summary in offered)
        {
            var chosen = Server.Players.FindByPlayerId(summary.PlayerId)!.Player!.HeadIconId;
            Assert.Equal(chosen != 0 ? chosen : summary.LeaderId, summary.HeadIconId);
            Assert.NotEqual(0, summary.HeadIconId);
        }
    }
}
