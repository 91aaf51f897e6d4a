namespace Orlin.ProjectMirel.Config;

/// <summary>The activity reward ladder of the guild missions.</summary>
public sealed class GuildMissionActiveRewardManager : ConfigSingle<GuildMissionActiveRewardManager, GuildActiveRewardTemplate>
{
    public GuildMissionActiveRewardManager() => Init(GuildActiveRewardTemplate.Load());
}
