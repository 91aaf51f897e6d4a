using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Friends;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Pve;

/// <summary>The supporters the stand-in offers before a stage, as the client's model holds them.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SupporterOfferTests : IDisposable
{
    const int Stage = 10101;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a friend request sent in one
    /// test does not reach the session of the other.
    /// </summary>
    readonly ScreenSession _screens = new();

    public void Dispose() => _screens.Dispose();

    List<Friend> Offered()
    {
        // The reply serves as a signal that the answer has arrived; the list itself is read from
        // the model.
        object? reply = null;
        new RequestDuplicateSupportersOp(Stage).Do(r => reply = r, null);
        Assert.True(_screens.Session.Until(() => reply is not null), _screens.Session.RecentTraffic);
        return Me.Ins.SupporterThings.GetList()!;
    }

    PlayerAllInfoProto Record(Friend f) => _screens.Session.Server.Players.FindByPlayerId((ulong)f.ID)!.Player!;

    [Fact]
    public void Each_supporter_shows_his_own_power_and_lends_his_own_captain_at_his_own_level()
    {
        var offered = Offered();
        // Without this an empty offer would pass the loop below unchecked.
        Assert.True(offered.Count >= 4, "the sample friends and strangers are offered");
        foreach (var supporter in offered)
        {
            var record = Record(supporter);
            var summary = SampleFriends.Summary(_screens.Session.Server, record);
            var lent = supporter.ActiveArray!.Captain!;
            // Expected values come from the server's summary of the player, actual ones from the
            // client's model: power, captain's id and captain's level.
            Assert.Equal((summary.CombatValue, summary.LeaderId, summary.LeaderLevel), (supporter.Power, lent.Config!.ID, lent.Level));
        }
        // The sample players of levels 8 to 15 carry heroes of their levels, not the new player's team of level 5.
        var samples = offered.Where(f => SampleFriends.Players.Concat(SampleFriends.Strangers).Any(p => p.Name == f.Name)).ToList();
        Assert.Equal(4, samples.Count);
        Assert.All(samples, f => Assert.Equal(f.Level, f.ActiveArray!.Captain!.Level));
        // Four different powers among four samples rule out one team shared between them.
        Assert.Equal(4, samples.Select(f => f.Power).Distinct().Count());
        // Each lends a captain of his own, none the new player's leader.
        Assert.Equal(4, samples.Select(f => f.ActiveArray!.Captain!.Config!.ID).Append(Me.Ins.ActiveArray!.Captain!.Config!.ID).Distinct().Count() - 1);
        // The player's own power is the sum over his cards; a sample with the same figure would
        // point to a copy of his team.
        var mine = Me.Ins.ActiveArray!.MyCards.Sum(h => h.Power);
        Assert.DoesNotContain(samples, f => f.Power == mine);
    }

    [Fact]
    public void A_stranger_asked_to_be_a_friend_is_not_offered_again_until_he_answers()
    {
        // First throws when the offer holds no stranger, so the test cannot pass without one.
        var stranger = Offered().First(f => !Me.Ins.FriendThings.IsMyFriend(f.ID));
        object? reply = null;
        new FriendAddRequestOp(stranger).Do(r => reply = r, null);
        Assert.True(_screens.Session.Until(() => reply is not null), _screens.Session.RecentTraffic);

        var store = _screens.Session.Server.Players;
        Assert.True(FriendRecords.HasAsked(_screens.Session.Server, (ulong)Me.Ins.ID, (ulong)stranger.ID));
        // The request is on record but no friendship yet, which is the state the second offer has
        // to respect.
        Assert.False(FriendRequests.IsFriend(store.Find("guest")!.Player!, (ulong)stranger.ID));
        var again = Offered();
        Assert.DoesNotContain(again, f => f.ID == stranger.ID);
        // Another stranger must still be offered, so the missing one was left out by himself and
        // not with all strangers.
        Assert.Contains(again, f => !Me.Ins.FriendThings.IsMyFriend(f.ID));
        Assert.Contains(_screens.Session.App.Log.Lines, l => l.Contains($"add friend {stranger.ID}: invited, waiting for the answer", StringComparison.Ordinal));
    }
}
