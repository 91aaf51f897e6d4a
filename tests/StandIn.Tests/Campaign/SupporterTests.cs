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

    /// <summary>The stored guest is among a new player's supporters, under the game's Chinese name like the sample players.</summary>
    [Fact]
    public void A_new_players_supporters_the_stored_guest_among_them_carry_no_latin_names()
    {
        Server.Players.Seed("newcomer", DefaultPlayer.Create(50200, "newcomer", DefaultPlayer.TutorialFinished));
        var client = InGame("newcomer").Client;
        var ack = client.Ask<S2CDuplicateSupporterAck>(Server.Messages, new C2SDuplicateSupporterReq { DuplicateId = 10101 });

        var names = ack.Friends.Concat(ack.Strangers).Select(s => s.SummaryInfo!.Name).ToList();
        Assert.Contains(PlayerStore.GuestName, names);
        Assert.All(names, name => Assert.False(string.IsNullOrEmpty(name) || name.Any(char.IsAsciiLetter), $"supporter named \"{name}\""));
    }
}
