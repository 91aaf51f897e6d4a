namespace Orlin.ProjectMirel.Config;

/// <summary>The friendship levels, in level order from 1.</summary>
public sealed class FriendshipLevelTemplateManager : ConfigSingle<FriendshipLevelTemplateManager, FriendshipLevelTemplate>
{
    public FriendshipLevelTemplateManager() => Init(FriendshipLevelTemplate.Load());

    public FriendshipLevelTemplate? First => items_.Length > 0 ? items_[0] : null;

    public FriendshipLevelTemplate? Last => items_.Length > 0 ? items_[^1] : null;

    /// <summary>The row at position level - 1; a level outside the rows is logged and gives null.</summary>
    public FriendshipLevelTemplate? GetLevelTemplate(int level)
    {
        if (level >= 1 && level <= items_.Length) return items_[level - 1];
        DebugLog.LogError("FriendshipLevelTemplateManager has no level " + level, "ConfigManager");
        return null;
    }

    /// <summary>The first row of that level, or null for a negative level or one above the last row's.</summary>
    public FriendshipLevelTemplate? GetItemByLevel(int level)
    {
        if (level < 0 || items_.Length == 0 || level > items_[^1].Level) return null;
        return Array.Find(items_, row => row.Level == level);
    }
}
