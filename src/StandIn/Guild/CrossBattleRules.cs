namespace StandIn.Guild;

/// <summary>
/// The stand-in's cross-server season as the sample configuration words it: a guild signed up is matched after
/// the match wait, fights its first half after the battle wait and its second half after the second-half wait; the
/// season then stays finished for the open time before the guild may sign up again.
/// </summary>
public static class CrossBattleRules
{
    public const int Lines = 9, Columns = 5, MinGuildLevel = 3, JoinCost = 250, NormalPoint = 10, FlagPoint = 20, ReliveStones = 3;
    public static readonly TimeSpan MatchWait = TimeSpan.FromMinutes(5), BattleWait = TimeSpan.FromMinutes(5), SecondHalfWait = TimeSpan.FromMinutes(10),
        OpenTime = TimeSpan.FromMinutes(60);

    /// <summary>The opponent the stand-in puts up: a guild of another server.</summary>
    public const string EnemyName = "云海之巅";
    public const int EnemyServer = 2, EnemyIcon = 9;
    public static readonly string[] EnemyFighters = ["凌霄", "落雁", "惊鸿", "听雪", "孤城", "折柳", "长歌", "青冥", "踏月"];

    /// <summary>Last season's top three, for the entry page.</summary>
    public static readonly (string Name, int Icon, int Server)[] LastSeasonTop = [("天命之城", 6, 3), ("云海之巅", 9, 2), ("龙吟阁", 2, 5)];

    public static long FirstHalfAt(long joinedAt) => joinedAt + (long)(MatchWait + BattleWait).TotalMilliseconds;

    public static long SecondHalfAt(long joinedAt) => FirstHalfAt(joinedAt) + (long)SecondHalfWait.TotalMilliseconds;

    public static long SeasonOpensAt(long joinedAt) => SecondHalfAt(joinedAt) + (long)OpenTime.TotalMilliseconds;
}
