namespace StandIn.Guild;

/// <summary>The guilds the stand-in's players share.</summary>
public sealed class GuildFeature : StandInFeature
{
    public override void Register(StandInServer server) => GuildRequests.Register(server);
}
