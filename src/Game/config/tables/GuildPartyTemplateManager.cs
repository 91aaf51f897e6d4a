namespace Orlin.ProjectMirel.Config;

/// <summary>The guild parties.</summary>
public sealed class GuildPartyTemplateManager : ConfigSingle<GuildPartyTemplateManager, GuildPartyTemplate>
{
    public GuildPartyTemplateManager() => Init(GuildPartyTemplate.Load());

    /// <summary>The first row of that Id, or null.</summary>
    public GuildPartyTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.Id == id);

    /// <summary>The position of the row in the table, or -1; it picks the row's picture.</summary>
    public int IndexOf(GuildPartyTemplate row) => Array.IndexOf(items_, row);
}
