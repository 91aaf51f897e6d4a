namespace StandIn.Activities;

/// <summary>The player's balances after an activity changed them; the client takes crystals and gold from this notice.</summary>
static class PropertyNotice
{
    public static void Send(StandInServer server, Connection session)
    {
        if (server.Players.Snapshot(session.Account!) is var (player, _) && player.PropertyBaseInfo is { } property)
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }
}
