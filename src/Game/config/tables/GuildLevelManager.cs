namespace Orlin.ProjectMirel.Config;

/// <summary>The guild levels.</summary>
public sealed class GuildLevelManager : ConfigSingle<GuildLevelManager, GuildLevelTemplate>
{
    public GuildLevelManager() => Init(GuildLevelTemplate.Load());

    /// <summary>The first row of that Level, or null.</summary>
    public GuildLevelTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.Level == id);
}
