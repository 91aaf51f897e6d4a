namespace StandIn.Friends;

/// <summary>
/// Two players the ready-made guest starts as friends with, and two he does not know, each with a team of his own at
/// his level, so the friend and supporter screens have somebody to show and each lends a captain of his own.
/// </summary>
public static class SampleFriends
{
    public static readonly IReadOnlyList<(string Account, string Name, int Level, string Team)> Players =
    [
        ("friend-1", "苍月", 12, "0=140501@12,1=140201@12,2=140301@12,3=140401@12"),
        ("friend-2", "云歌", 8, "0=141001@8,1=140101@8,2=140901@8,3=141201@8"),
    ];

    public static readonly IReadOnlyList<(string Account, string Name, int Level, string Team)> Strangers =
    [
        ("stranger-1", "星河", 15, "0=140601@15,1=140301@15,2=141101@15,3=140201@15"),
        ("stranger-2", "路遥", 10, "0=141301@10,1=140401@10,2=141001@10,3=140101@10"),
    ];

    /// <summary>
    /// The friends and strangers the store lacks, made with their player ids in their order, for <see cref="Give"/>:
    /// made before any is saved, as their making need not wait for the player files' serializer that a save waits for.
    /// </summary>
    public static Dictionary<string, PlayerAllInfoProto> Make(PlayerStore store, Func<ulong> nextPlayerId)
    {
        var made = new Dictionary<string, PlayerAllInfoProto>(StringComparer.Ordinal);
        foreach (var (key, name, level, team) in Players.Concat(Strangers))
            if (store.Find(key) is not { Player: not null }) made[key] = NewPlayer(nextPlayerId(), name, level, team);
        return made;
    }

    /// <summary>Saves the friends and strangers made for the store, and befriends the friends with the guest both ways.</summary>
    public static void Give(PlayerStore store, Account guest, IReadOnlyDictionary<string, PlayerAllInfoProto> made)
    {
        foreach (var (key, _, _, _) in Players)
        {
            var friend = made.TryGetValue(key, out var player) ? store.Seed(key, player) : store.Find(key)!;
            // A friend whose file could not be read is kept for the operator, not befriended afresh.
            if (friend.Player is null) continue;
            store.Update(guest, player => Befriend(player, friend.Player!));
            store.Update(friend, player => Befriend(player, guest.Player!));
        }
        foreach (var (key, _, _, _) in Strangers)
            if (made.TryGetValue(key, out var player)) store.Seed(key, player);
    }

    /// <summary>
    /// A sample player at his level with his team as its formation, the heroes at that level (as far as each card
    /// goes), so that what he lends and the power he shows are his own and not a new player's. Without sample tables
    /// he keeps the starter roster.
    /// </summary>
    static PlayerAllInfoProto NewPlayer(ulong id, string name, int level, string team)
    {
        var player = DefaultPlayer.Create(id, name, DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.Level = level;
        if (Battles.SampleTables.Shipped(out var error) is not { } tables || !Battles.BattleFormations.GiveTeam(player, tables, team, out error))
        {
            Log.Warning("StandIn", $"the sample player {name} keeps the starter roster: {error}");
            return player;
        }
        var fielded = player.FormationInfo!.HerosIndexList;
        Cards.GrowthTables.Shipped(out _)?.GiveEarnedGrowth(player.HerosBagInfo!.HerosInfo.Where(h => fielded.Contains(h.PropertyBaseInfo?.Index ?? 0)));
        return player;
    }

    /// <summary>Adds the other player to this player's friends unless he is one already.</summary>
    public static void Befriend(PlayerAllInfoProto player, PlayerAllInfoProto other)
    {
        var friends = (player.FriendInfo ??= new FriendInfoProto()).Friends;
        if (friends.Any(f => f.FriendSummaryInfo?.PlayerId == other.PlayerId)) return;
        friends.Add(RequiredRecords.Fill(new PlayerFriendInfoProto { FriendSummaryInfo = Summary(other, null), IsOnline = true }));
    }

    /// <summary>
    /// What every summary tells of a player: name, level, portrait, captain, power and guild. A player who never chose a
    /// portrait shows his captain's head.
    /// </summary>
    public static PlayerSummaryInfoProto Summary(StandInServer server, PlayerAllInfoProto player) => Summary(player, server.GuildTagOf(player.PlayerId));

    /// <summary>A summary with the guild the caller knows; a friend's is read again each time the list is asked for.</summary>
    static PlayerSummaryInfoProto Summary(PlayerAllInfoProto player, PlayerSummaryInfoProto.GuildInfoProto? guild)
    {
        var heroes = player.HerosBagInfo?.HerosInfo ?? [];
        var formation = player.FormationInfo?.HerosIndexList ?? [];
        var fielded = heroes.Where(h => formation.Contains(h.PropertyBaseInfo?.Index ?? -1)).ToList();
        var captain = fielded.FirstOrDefault();
        var leader = captain?.PropertyBaseInfo?.Id ?? 0;
        return new PlayerSummaryInfoProto
        {
            PlayerId = player.PlayerId, Name = player.Name, Level = player.PropertyBaseInfo?.Level ?? 1, Signature = "",
            HeadIconId = player.HeadIconId != 0 ? player.HeadIconId : leader,
            LeaderId = leader, LeaderLevel = captain?.PropertyBaseInfo?.Level ?? 0,
            LeaderCombatValue = captain?.PropertyBaseInfo?.CombatValue ?? 0, CombatValue = fielded.Sum(h => h.PropertyBaseInfo?.CombatValue ?? 0),
            GuildInfo = guild,
        };
    }
}
