namespace Orlin.ProjectMirel.Config;

/// <summary>The guild red packets by rank.</summary>
public sealed class GuildRedPackTemplateManager : ConfigSingleExtend<GuildRedPackTemplateManager, GuildRedPackTemplate>
{
    public GuildRedPackTemplateManager() => Init(GuildRedPackTemplate.Load(), row => row.Rank);
}
