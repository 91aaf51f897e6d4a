using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.UI.Widgets.Icons;

/// <summary>The guild's pictures by number.</summary>
public static class GuildTools
{
    public const string Category = "Guild";
    const string IconPrefix = "guild_mark_";

    /// <summary>The sprite of guild icon 1..16; any other number logs and gives the bare prefix.</summary>
    public static string GetGuildIconSprite(int i)
    {
        if (i >= 1 && i <= GuildData.GuildIconNumMax) return IconPrefix + i.ToString("00", CultureInfo.InvariantCulture);
        DebugLog.LogError("Illegal icon index: " + i, Category);
        return IconPrefix;
    }
}
