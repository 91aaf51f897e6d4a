namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// Another player's card, which the guild builds (its president's variant carries the guild's buttons): the guild's
/// module opens this door, and the message boards show what it makes for every screen that shows a player.
/// </summary>
public interface IPlayerCards
{
    /// <summary>The card under <paramref name="parent"/>, filled and entering; null when it cannot be made.</summary>
    OrlinUIBase? Show(Friend playerInfo, GuildMemberInfoProto.TypeEnum playerPost, int arenaRank, SceneObject? parent, bool showGuildButtons);
}
