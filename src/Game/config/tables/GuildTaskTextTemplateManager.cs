namespace Orlin.ProjectMirel.Config;

/// <summary>The names and reward texts of the guild missions.</summary>
public sealed class GuildTaskTextTemplateManager : ConfigSingle<GuildTaskTextTemplateManager, GuildTaskTextTemplate>
{
    public GuildTaskTextTemplateManager() => Init(GuildTaskTextTemplate.Load());

    /// <summary>The first row of that Id, or null.</summary>
    public GuildTaskTextTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.Id == id);
}
