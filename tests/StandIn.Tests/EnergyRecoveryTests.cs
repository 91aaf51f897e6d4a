/*
 * Checks that energy returns with time by moving the manual Clock and looking at what the server
 * then reports. SetEnergy puts the player in a known state, and a Request after it starts the
 * timing, so that call must come before the clock moves. The recovery is then seen through a later
 * request, a payment notice or a new login.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

/// <summary>Energy grows back one point per recovery time up to the level's maximum, in a session and across a new login.</summary>
public sealed class EnergyRecoveryTests : StandInTest
{
    static readonly int FormationReq = RawClient.IdOf<C2SGetFormationInfoReq>(), FormationAck = RawClient.IdOf<S2CGetFormationInfoAck>();
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(StandIn.Battles.SampleTables.Shipped(out _)!.Global.EnergyRecoverTime);
    /// <summary>
    /// Index 0 is level one, the level SetEnergy gives the player; the two must stay in step.
    /// </summary>
    static readonly int LevelOneMax = StandIn.Battles.SampleTables.Shipped(out _)!.PlayerLevels[0].EnergyMax;

    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    void Request(RawClient client)
    {
        client.Send(FormationReq, new C2SGetFormationInfoReq { PlayerId = Stored.PlayerId, CrossType = -1 });
        client.Read<S2CGetFormationInfoAck>(FormationAck);
    }

    /// <summary>
    /// A LastRefreshEnergyTime of 0 makes the next request start counting from the present clock,
    /// not credit the time since the epoch.
    /// </summary>
    void SetEnergy(int energy) => Server.Players.Update(Server.Players.Find("guest")!, p =>
    {
        p.PropertyBaseInfo!.Level = 1;
        p.PropertyBaseInfo.Energy = energy;
        p.PropertyBaseInfo.LastRefreshEnergyTime = 0;
    });

    [Fact]
    public void A_point_comes_back_per_interval_from_the_moment_it_was_spent_and_stops_at_the_maximum()
    {
        Assert.True(Interval > TimeSpan.Zero);
        var (client, _) = InGame();
        SetEnergy(LevelOneMax - 5);
        Request(client);

        // One second short of two intervals holds one whole interval, so one point comes back: 5
        // missing become 4.
        Clock.Now += Interval * 2 - TimeSpan.FromSeconds(1);
        Request(client);
        Assert.Equal(LevelOneMax - 4, Stored.PropertyBaseInfo!.Energy);

        // The part of an interval already run counts toward the next point.
        Clock.Now += TimeSpan.FromSeconds(1);
        Request(client);
        Assert.Equal(LevelOneMax - 3, Stored.PropertyBaseInfo!.Energy);

        // Fifty intervals would give fifty points, but only three are missing, so the maximum cuts
        // the rest.
        Clock.Now += Interval * 50;
        Request(client);
        Assert.Equal(LevelOneMax, Stored.PropertyBaseInfo!.Energy);
    }

    [Fact]
    public void A_notice_sent_outside_a_request_carries_the_points_the_time_gave()
    {
        const string Key = "payment key";
        Server.Charges.NoticeKey = Key;
        var (client, entry) = InGame();
        SetEnergy(LevelOneMax - 5);
        Request(client);

        // A payment comes while the player idles on a screen that asks nothing: its notice is the first he hears.
        Clock.Now += Interval;
        var player = entry.PlayerAllInfo!.PlayerId;
        // Grant returns null when it accepts the notice; the signature must be made with the same
        // key and the same values.
        Assert.Null(Server.Charges.Grant("pay-idle", player, 3, StandIn.Charge.ChargeLedger.Sign(Key, "pay-idle", player, 3)));

        Assert.Equal(LevelOneMax - 4, client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Energy);
    }

    [Fact]
    public void A_player_away_finds_the_points_of_the_time_he_was_away_at_his_next_login()
    {
        var (client, _) = InGame();
        SetEnergy(10);
        Request(client);
        // The session ends before the clock moves, so the whole time passes while the player is
        // away.
        client.Dispose();

        Clock.Now += Interval * 7;
        var (_, entry) = InGame();

        // Seven whole intervals give 10 + 7 = 17. None is left in part, so the refresh time equals
        // the clock exactly.
        Assert.Equal(17, entry.PlayerAllInfo!.PropertyBaseInfo!.Energy);
        Assert.Equal(Clock.Now.ToUnixTimeMilliseconds(), entry.PlayerAllInfo.PropertyBaseInfo.LastRefreshEnergyTime);
    }
}
