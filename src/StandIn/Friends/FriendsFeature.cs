using StandIn.Battles;

namespace StandIn.Friends;

/// <summary>Friends between the stored players: lists, invitations and notices, messages, gifts and the egg, sparring reports.</summary>
public sealed class FriendsFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [SocialRecord.Kind];

    public override void Register(StandInServer server)
    {
        if (FriendTables.Load(SampleTables.DefaultFolder, out var error) is not { } tables)
        {
            Log.Error("StandIn", "friend requests are not answered: " + error);
            return;
        }
        FriendRequests.Register(server, tables);
        new FriendRecords(server, tables).Register();
        new FriendGifts(server, tables, SampleTables.Shipped(out _)).Register();
        new FriendBattleReports(server).Register();
    }
}
