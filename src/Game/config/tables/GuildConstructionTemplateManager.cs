namespace Orlin.ProjectMirel.Config;

/// <summary>The donation choices of the guild construction.</summary>
public sealed class GuildConstructionTemplateManager : ConfigSingle<GuildConstructionTemplateManager, GuildDonateTemplate>
{
    public GuildConstructionTemplateManager() => Init(GuildDonateTemplate.Load());

    /// <summary>The first row of that Id, or null.</summary>
    public GuildDonateTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.Id == id);

    /// <summary>The position of the row in the table, or -1; it picks the row's picture.</summary>
    public int IndexOf(GuildDonateTemplate row) => Array.IndexOf(items_, row);
}
