using StandIn.Battles;

namespace StandIn.Arena;

/// <summary>
/// The arena's ready-made players, strongest first, so that a new server's ladder has a top ten to look up to. They
/// take the first places the first time the ladder is asked for; everybody else joins below them.
/// </summary>
public static class SampleLadder
{
    const string Category = "StandIn";

    public static readonly IReadOnlyList<(string Account, string Name, int Level, int Vip, string Team)> Players =
    [
        ("arena-1", "霸王龙", 60, 5, "0=140701@60,1=140801@60,2=140501@60,3=140901@60,4=141001@60"),
        ("arena-2", "紫电", 55, 4, "0=140801@55,1=140701@55,2=141101@55,3=140901@55"),
        ("arena-3", "青锋", 50, 3, "0=140501@50,1=141201@50,2=140701@50,3=141001@50"),
        ("arena-4", "寒霜", 45, 2, "0=141301@45,1=140801@45,2=140101@45"),
        ("arena-5", "流火", 40, 1, "0=140201@40,1=140301@40,2=140401@40"),
        ("arena-6", "夜影", 35, 0, "0=140601@35,1=140701@35,2=140501@35"),
        ("arena-7", "孤狼", 30, 0, "0=140901@30,1=141001@30"),
        ("arena-8", "飞鸿", 25, 0, "0=141101@22,1=140101@22"),
        ("arena-9", "落雪", 20, 0, "0=141201@15,1=140201@15"),
    ];

    /// <summary>
    /// The ladder players the store lacks, made with their player ids in their order, for <see cref="Give"/>; without
    /// sample tables they get the starter roster.
    /// </summary>
    public static List<(string Key, PlayerAllInfoProto Player)> Make(PlayerStore store, Func<ulong> nextPlayerId)
    {
        var tables = SampleTables.Shipped(out string error);
        if (tables is null) Log.Warning(Category, "the arena's ladder players keep the starter roster: " + error);
        var made = new List<(string, PlayerAllInfoProto)>();
        foreach (var (key, name, level, vip, team) in Players)
        {
            if (store.Find(key) is { Player: not null }) continue;
            var player = DefaultPlayer.Create(nextPlayerId(), name, DefaultPlayer.TutorialFinished);
            player.PropertyBaseInfo!.Level = level;
            player.PropertyBaseInfo.VipLevel = vip;
            if (tables is not null && !BattleFormations.GiveTeam(player, tables, team, out error))
                Log.Warning(Category, $"the arena's ladder player {name} keeps the starter roster: {error}");
            // Each shows his own captain's head, not the starter's that every new player has.
            else if (int.TryParse(team.Split(',')[0].Split('=')[^1].Split('@')[0], System.Globalization.CultureInfo.InvariantCulture, out var captain)) player.HeadIconId = captain;
            made.Add((key, player));
        }
        return made;
    }

    /// <summary>Saves the ladder players made for the store.</summary>
    public static void Give(PlayerStore store, IEnumerable<(string Key, PlayerAllInfoProto Player)> made)
    {
        foreach (var (key, player) in made) store.Seed(key, player);
    }

    /// <summary>What the ladder and the rank list tell of a player: the friends' summary with his VIP level.</summary>
    public static PlayerSummaryInfoProto Summary(StandInServer server, PlayerAllInfoProto player)
    {
        var summary = Friends.SampleFriends.Summary(server, player);
        summary.Vip = player.PropertyBaseInfo?.VipLevel ?? 0;
        return summary;
    }
}
