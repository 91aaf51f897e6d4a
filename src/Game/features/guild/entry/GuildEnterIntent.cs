namespace Orlin.ProjectMirel.Features.Guild.Entry;

/// <summary>The entry of a player without a guild: to the list of guilds or to founding one.</summary>
public sealed class GuildEnterIntent : SimpUIIntent
{
    public const string UIName = "GuildEnter";

    public override string getUIName() => UIName;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;
}

/// <summary>Founding a guild: its name and icon, for the configured price in diamonds.</summary>
public sealed class GuildCreateIntent : SimpUIIntent
{
    public const string UIName = "GuildCreate";

    public override string getUIName() => UIName;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;
}
