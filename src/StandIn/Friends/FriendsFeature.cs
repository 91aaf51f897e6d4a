namespace StandIn.Friends;

/// <summary>Adding and removing friends, and leaving them messages.</summary>
public sealed class FriendsFeature : StandInFeature
{
    public override void Register(StandInServer server) => FriendRequests.Register(server);
}
