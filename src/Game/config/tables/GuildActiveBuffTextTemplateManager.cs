namespace Orlin.ProjectMirel.Config;

/// <summary>The names of the guild buffs.</summary>
public sealed class GuildActiveBuffTextTemplateManager : ConfigSingle<GuildActiveBuffTextTemplateManager, GuildActiveBuffTextTemplate>
{
    public GuildActiveBuffTextTemplateManager() => Init(GuildActiveBuffTextTemplate.Load());

    /// <summary>The first row of that BuffId, or null.</summary>
    public GuildActiveBuffTextTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.BuffId == id);
}
