namespace Orlin.ProjectMirel.Core.Util;

public static partial class Utility
{
    /// <summary>The guild line of a player summary's guild; no record is no guild (an empty name, icon -1).</summary>
    public static string FormatGuildName(PlayerSummaryInfoProto.GuildInfoProto? guild, Widgets.Label? label) =>
        FormatGuildName(guild?.Name, label, guild?.Icon ?? -1);
}
