namespace StandIn;

/// <summary>
/// What lets the client show a request's change of the player's balances at once, whichever handler made it: the
/// property notice (gold, crystals, energy, experience and level, VIP, the shops' currencies) and the friend-point
/// notice, each sent behind the reply when the request changed what it carries and the handler has not already
/// sent it with the new values. Reputation rides on no notice: the client reads it from the arena's list.
/// </summary>
static class BalanceNotices
{
    public static void Follow(StandInServer server, Connection connection, (byte[] Property, int Friendship) before)
    {
        if (connection.Account is not { } account || server.Players.Balances(account) is not var (property, friendship)) return;
        var told = connection.Told;
        if (!property.AsSpan().SequenceEqual(before.Property) && !(told.Property?.AsSpan().SequenceEqual(property) ?? false))
            connection.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = ProtoCodec.Decode<PlayerPropertyInfoProto>(property) });
        if (friendship != before.Friendship && told.Friendship != friendship) connection.Reply(new S2CFriendshipValueNtf { FriendshipValue = friendship });
    }
}
