namespace StandIn;

/// <summary>
/// What lets a client show a change of his balances at once, whichever handler made it and whoever asked: the
/// property notice (gold, crystals, energy, experience and level, VIP, the shops' currencies) and the friend-point
/// notice. After each request every player it changed (the asker, and another player it paid or took from) is sent
/// the notice of what changed on each of his open sessions, behind the asker's reply, unless the handler already sent
/// it with the new values. Reputation rides on no notice: the client reads it from the arena's list.
/// </summary>
sealed class BalanceNotices
{
    readonly StandInServer _server;
    // The request handled on this thread: each player's balances before the request first changed him.
    [ThreadStatic] static Dictionary<Account, (byte[] Property, int Friendship)>? t_before;

    public BalanceNotices(StandInServer server)
    {
        _server = server;
        server.Players.Changing += (account, player) =>
        {
            if (t_before is { } before && !before.ContainsKey(account)) before[account] = PlayerStore.BalancesOf(player);
        };
    }

    /// <summary>Begins watching a request of the connection's player; every change of a player on this thread is noted until <see cref="Follow"/>.</summary>
    public void Watch(Connection asker)
    {
        t_before = [];
        if (asker.Account is { } account && _server.Players.Balances(account) is { } balances) t_before[account] = balances;
    }

    /// <summary>Ends the request: tells each player it changed what changed.</summary>
    public void Follow(Connection asker)
    {
        var before = t_before ?? [];
        t_before = null;
        foreach (var (account, was) in before)
        {
            if (_server.Players.Balances(account) is not var (property, friendship)) continue;
            var sessions = account == asker.Account ? [asker] : _server.Sessions().Where(c => c.Account == account);
            foreach (var session in sessions) Tell(session, was, property, friendship);
        }
    }

    static void Tell(Connection session, (byte[] Property, int Friendship) was, byte[] property, int friendship)
    {
        var told = session.Told;
        if (!property.AsSpan().SequenceEqual(was.Property) && !(told.Property?.AsSpan().SequenceEqual(property) ?? false))
            session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = ProtoCodec.Decode<PlayerPropertyInfoProto>(property) });
        if (friendship != was.Friendship && told.Friendship != friendship) session.Push(new S2CFriendshipValueNtf { FriendshipValue = friendship });
    }
}
