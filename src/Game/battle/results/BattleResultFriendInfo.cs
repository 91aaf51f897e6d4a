namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>What the supporter panel shows of the player who fought beside the player.</summary>
public sealed class BattleResultFriendInfo
{
    public int playerId;
    public string name = "";
    public string guildName = "";
    public int headIconId;
    public int level;
    public int vip;
    public int combatValue;

    public static BattleResultFriendInfo From(Friend friend) => new()
    {
        playerId = friend.ID,
        name = friend.Name,
        guildName = friend.IsInGuild() ? friend.GuildInfo.Name : "",
        headIconId = friend.Portrait,
        level = friend.Level,
        vip = friend.VIPLevel,
        combatValue = friend.Power,
    };
}
