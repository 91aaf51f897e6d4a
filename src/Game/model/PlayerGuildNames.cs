namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The guild line of a player's own guild record, beside the utility's other guild lines: the record is the player's
/// data, which the utility under it does not name.
/// </summary>
public static class PlayerGuildNames
{
    extension(Utility)
    {
        /// <summary>The guild line of the player's own guild record; no record is no guild (an empty name, icon -1).</summary>
        public static string FormatGuildName(Player.GuildEssentialInfo? guild, global::Widgets.Label? label) =>
            Utility.FormatGuildName(guild?.Name, label, guild?.Icon ?? -1);
    }
}
