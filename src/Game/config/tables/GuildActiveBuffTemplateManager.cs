namespace Orlin.ProjectMirel.Config;

/// <summary>The guild buffs.</summary>
public sealed class GuildActiveBuffTemplateManager : ConfigSingle<GuildActiveBuffTemplateManager, GuildActiveBuffTemplate>
{
    public GuildActiveBuffTemplateManager() => Init(GuildActiveBuffTemplate.Load());

    /// <summary>The first row of that BuffId, or null.</summary>
    public GuildActiveBuffTemplate? GetItemTemplate(int id) => Array.Find(items_, row => row.BuffId == id);

    /// <summary>The buffs that the guild level unlocks, in file order.</summary>
    public GuildActiveBuffTemplate[] GetGuildsByUnlockLevel(int level) => Array.FindAll(items_, row => row.UnlockLevel == level);

    /// <summary>The highest unlock level of any buff, 0 without buffs.</summary>
    public int GetMaxUnlockLevel() => items_.Length == 0 ? 0 : Math.Max(0, items_.Max(row => row.UnlockLevel));
}
