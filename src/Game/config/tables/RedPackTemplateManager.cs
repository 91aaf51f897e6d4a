namespace Orlin.ProjectMirel.Config;

/// <summary>The arena red packets by rank.</summary>
public sealed class RedPackTemplateManager : ConfigSingleExtend<RedPackTemplateManager, RedPackTemplate>
{
    public RedPackTemplateManager() => Init(RedPackTemplate.Load(), row => row.Rank);
}
