using Orlin.ProjectMirel.Protocol;

/// <summary>The player's own guild, once the guild screens have asked the server for it; none before or without a guild.</summary>
public static class GuildData
{
    public static GuildInfo? MyGuild { get; set; }
}

/// <summary>The player's own guild as the shared popups need it: the player's post in it.</summary>
public sealed class GuildInfo
{
    public GuildMemberInfoProto.TypeEnum MyPost { get; set; }
}
