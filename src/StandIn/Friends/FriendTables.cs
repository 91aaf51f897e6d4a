using StandIn.Battles;

namespace StandIn.Friends;

/// <summary>The friend rules of the sample tables: daily gifts, the egg, sparring points, friendship levels and friend limits.</summary>
public sealed record FriendTables(FriendGlobals Global, IReadOnlyList<FriendshipLevelRow> Levels, IReadOnlyList<FriendLimitRow> Limits)
{
    public static FriendTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            return new FriendTables(SampleTables.Read<FriendGlobals>(folder, "GlobalConfig"),
                [.. SampleTables.Rows<FriendshipLevelRow>(folder, "FriendshipLevelsConfig").OrderBy(r => r.Level)],
                [.. SampleTables.Rows<FriendLimitRow>(folder, "PlayerLevelsConfig").OrderBy(r => r.Level)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            error = "friend tables not read: " + e.Message;
            return null;
        }
    }

    /// <summary>The friendship level of a total: the highest level that starts at or below it.</summary>
    public int LevelOf(int total) => Levels.LastOrDefault(r => r.FriendshipTotal <= total)?.Level ?? 1;

    public FriendshipLevelRow? Level(int level) => Levels.FirstOrDefault(r => r.Level == level);

    /// <summary>The most friends a player of this level may have.</summary>
    public int FriendMax(int playerLevel) => Limits.LastOrDefault(r => r.Level <= playerLevel)?.FriendMax ?? 0;
}

/// <summary>The global values the friend requests read.</summary>
public sealed record FriendGlobals(int FeedBirdMaxTimes, int BirdCDMaxCount, int EggCDTime, int FriendEggBonus, int FriendFp,
    BattleFriendshipRow BattleFriendship, int BonusTimes, int FriendNoticeNumber, int EmailLimited);

/// <summary>The friendship points a sparring fight gives, by its outcome.</summary>
public sealed record BattleFriendshipRow(int Win, int Lose);

/// <summary>A friendship level: the total it starts at and the reward for reaching it.</summary>
public sealed record FriendshipLevelRow(int Level, int FriendshipTotal, FriendshipBonusRow[]? LevelBonuss);

public sealed record FriendshipBonusRow(int Type, int Id, int Num);

public sealed record FriendLimitRow(int Level, int FriendMax);
