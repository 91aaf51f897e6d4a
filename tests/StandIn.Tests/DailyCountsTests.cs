/*
 * Checks that a player's daily counters survive the server-local day and read zero once the next
 * one begins. UseTheDay writes non-zero counters straight into the stored player, the shared Clock
 * is moved by hand, and Counts reads the stored result back. The reset is provoked in two ways, by
 * an ordinary request in an open session and by a fresh login.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

/// <summary>A player's counts of one day (attempts, resets, free sweeps, purchases) start again on the next server-local day.</summary>
public sealed class DailyCountsTests : StandInTest
{
    static readonly int FormationReq = RawClient.IdOf<C2SGetFormationInfoReq>(), FormationAck = RawClient.IdOf<S2CGetFormationInfoAck>();

    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    /// <summary>
    /// Writes through Players.Update, so no game request is spent on using the day up. Each call
    /// adds another DailyTimes entry but sets the other counters outright.
    /// </summary>
    void UseTheDay() => Server.Players.Update(Server.Players.Find("guest")!, player =>
    {
        var campaign = RequiredRecords.Fill(player).QuestInfo!.Normal!;
        campaign.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = 10101, Times = 3, BuyLimitTimes = 1 });
        campaign.FreeSweepUsedCount = 2;
        player.PropertyBaseInfo!.BuyEnergyTimes = 2;
        player.PropertyBaseInfo.BuyGoldTimes = 4;
    });

    (int Attempts, int Sweeps, int Energy, int Gold) Counts()
    {
        var campaign = Stored.QuestInfo!.Normal!;
        // Attempts adds both fields of each entry, so Times 3 and BuyLimitTimes 1 give the 4
        // expected below.
        return (campaign.DailyTimes.Sum(d => d.Times + d.BuyLimitTimes), campaign.FreeSweepUsedCount, Stored.PropertyBaseInfo!.BuyEnergyTimes, Stored.PropertyBaseInfo.BuyGoldTimes);
    }

    /// <summary>
    /// Which request is sent matters little; reading its answer ensures the server has handled it
    /// before Counts looks.
    /// </summary>
    void Request(RawClient client)
    {
        client.Send(FormationReq, new C2SGetFormationInfoReq { PlayerId = Stored.PlayerId, CrossType = -1 });
        client.Read<S2CGetFormationInfoAck>(FormationAck);
    }

    [Fact]
    public void The_counts_hold_through_the_day_and_start_again_with_the_first_request_or_login_of_the_next()
    {
        var (client, _) = InGame();
        UseTheDay();
        Clock.Now = Clock.Now.AddHours(1);
        Request(client);
        Assert.Equal((4, 2, 2, 4), Counts());

        // Past server-local midnight, in the same session.
        Clock.Now = Clock.Now.AddDays(1);
        Request(client);
        Assert.Equal((0, 0, 0, 0), Counts());

        // A login on the next day.
        UseTheDay();
        // No request goes out between this step and the login, so the login itself has to clear
        // the counters.
        Clock.Now = Clock.Now.AddDays(1);
        var (_, entry) = InGame();
        Assert.Equal(0, entry.PlayerAllInfo!.QuestInfo!.Normal!.FreeSweepUsedCount);
        Assert.Equal((0, 0, 0, 0), Counts());
    }
}
