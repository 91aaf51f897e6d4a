using Orlin.ProjectMirel.Protocol;
using StandIn.Arena;

namespace StandIn.Tests.Arena;

/// <summary>The arena's hourly reputation over loopback: paid by the server's clock at each payout hour for the place then held, once, and across a restart.</summary>
public sealed class ArenaReputationTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-reputation").FullName;

    public ArenaReputationTests() =>
        // 20:30 of the server's local day (UTC+8); the sample tables pay at 12:00 and 21:00.
        Clock.Now = new DateTimeOffset(2026, 12, 30, 12, 30, 0, TimeSpan.Zero);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    StandInServer Restart() => Start(new StandInOptions { Clock = Clock, DataFolder = _folder });

    static S2CRankIngListAck Ladder(RawClient client)
    {
        client.Send(new C2SRankIngListReq());
        return client.Read<S2CRankIngListAck>();
    }

    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 300)]
    [InlineData(10, 300)]
    [InlineData(11, 150)]
    [InlineData(100, 150)]
    [InlineData(101, 50)]
    [InlineData(5000, 50)]
    public void A_place_is_paid_the_reputation_of_the_first_range_that_holds_it(int place, int reputation) =>
        Assert.Equal(reputation, ReputationPayouts.Load(StandIn.Battles.SampleTables.DefaultFolder, StandInOptions.DefaultTimeZoneRawOffsetMs, out _)!.Of(place));

    [Fact]
    public void Each_payout_hour_pays_the_place_once_and_the_hours_missed_while_stopped_are_paid_at_the_next_start()
    {
        Restart();
        var (client, entry) = InGame();
        var ladder = Ladder(client);
        var (place, start) = (ladder.Ranking + 1, entry.PlayerAllInfo!.ReputationValue);
        Assert.Equal(10, place);
        Assert.Equal(start, ladder.Reputation);

        Clock.Now = Clock.Now.AddMinutes(30).AddSeconds(-1);
        Assert.Equal(start, Ladder(client).Reputation);
        Clock.Now = Clock.Now.AddSeconds(1);
        Assert.Equal(start + 300, Ladder(client).Reputation);
        Assert.Equal(start + 300, Ladder(client).Reputation);
        Assert.Equal(start + 300, Server.Players.Find("guest")!.Player!.ReputationValue);
        // A ladder player who never logs in is paid as well, for his own place.
        var first = Server.Players.FindByPlayerId(ladder.Tops[0].PlayerInfo!.PlayerId)!.Player!;

        // Stopped over the next day's 12:00 and 21:00: both are paid when it starts again, before the login's answer.
        var firstBefore = first.ReputationValue;
        Server.Dispose();
        Clock.Now = Clock.Now.AddDays(1).AddHours(1);
        Restart();
        (client, entry) = InGame();
        Assert.Equal(start + 900, entry.PlayerAllInfo!.ReputationValue);
        Assert.Equal(firstBefore + 1000, Server.Players.FindByPlayerId(first.PlayerId)!.Player!.ReputationValue);

        // Started again within the same hour, nothing more is paid.
        Server.Dispose();
        Restart();
        (client, entry) = InGame();
        Assert.Equal(start + 900, entry.PlayerAllInfo!.ReputationValue);
        Assert.Equal(start + 900, Ladder(client).Reputation);
    }

    [Fact]
    public void A_payout_due_while_the_disk_is_full_is_undone_and_paid_once_when_it_has_room_across_a_restart()
    {
        Restart();
        var (client, _) = InGame();
        var start = Ladder(client).Reputation;
        var guest = Server.Players.Find("guest")!;
        int Stored() => PlayerFile.Read(File.ReadAllBytes(Path.Combine(_folder, $"account-{guest.Id}.bin")), guest.Id).Player!.ReputationValue;

        using (DiskFaults.FailWrites(_folder))
        {
            // 21:00 passes: the watch's payout cannot be written.
            Clock.Now = Clock.Now.AddMinutes(31);
            Server.Arena!.PayReputation();
            Assert.Equal((start, start), (Stored(), guest.Player!.ReputationValue));
        }
        // The player's next save that can be written holds nothing of the undone payout; the next watch pays it.
        Assert.True(Server.Players.Save(guest));
        Assert.Equal(start, Stored());
        Server.Arena!.PayReputation();
        Assert.Equal(start + 300, Stored());

        Server.Dispose();
        Restart();
        (client, var entry) = InGame();
        Assert.Equal(start + 300, entry.PlayerAllInfo!.ReputationValue);
        Assert.Equal(start + 300, Ladder(client).Reputation);
        Assert.Equal(start + 300, Stored());
    }
}
