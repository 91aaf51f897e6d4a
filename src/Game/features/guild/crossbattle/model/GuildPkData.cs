namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>What a block of a line shows.</summary>
public enum CrossPkFillType
{
    Nobody = 0,
    Enemy = 1,
    Friend = 2,
    MySelf = 3,
}

/// <summary>What is known of a line's flag.</summary>
public enum GuildPkLineFlagType
{
    Unknow = 0,
    NoFlag = 1,
    HasFlag = 2,
}

/// <summary>A pair of ints: (line, column) of a cell, or (line, step) of the result playback.</summary>
public readonly record struct Vector2Int(int x, int y);

/// <summary>
/// The cross-server battle's constants: 9 lines of 5 cells a side, the 1.7 s of one playback step, the points of a
/// won line (and of one holding the flag), and whether the map must ask for its snapshot again.
/// </summary>
public static class GuildPkData
{
    static ConfigManager Config => ConfigManager.Instance;

    public const int LINES = 9, COLUMNS = 5;
    public const float BLOCK_PLAY_TIME = 1.7f;
    public const string Category = "GuildPk";

    public enum LineFightResult
    {
        win = 0,
        draw = 1,
        lose = 2,
    }

    /// <summary>Set when the map leaves the screen; cleared when it is opened from the entry page or asks again.</summary>
    public static bool NeedRefreshRoot { get => Pk.NeedRefreshRoot; set => Pk.NeedRefreshRoot = value; }

    public static int NormalScore => Config.GlobalConfigDesc?.CrossGuildOrdinaryPoint ?? 0;

    public static int FlagScore => (Config.GlobalConfigDesc?.CrossGuildFlagPoint ?? 0) + NormalScore;

    public static CrossPkFillType CharToFillType(char c) => c switch
    {
        '1' => CrossPkFillType.Friend,
        '2' => CrossPkFillType.MySelf,
        '3' => CrossPkFillType.Enemy,
        _ => CrossPkFillType.Nobody,
    };

    /// <summary>
    /// One side of a line as a line code: a set bit j is a taken cell j ('1' on the own side, '3' on the target's);
    /// the player's own column on his own line is '2' whether or not its bit is set.
    /// </summary>
    public static string LineCode(int mask, bool left, int myColumn = -1)
    {
        var code = new char[COLUMNS];
        for (var j = 0; j < COLUMNS; j++) code[j] = (mask & (1 << j)) != 0 ? left ? '1' : '3' : '0';
        if (left && myColumn is >= 0 and < COLUMNS) code[myColumn] = '2';
        return new string(code);
    }

    /// <summary>"hh:mm:ss" of whole hours (past 24 when so), minutes and seconds of a span not below zero.</summary>
    public static string Clock(TimeSpan remaining)
    {
        var seconds = Math.Max(0, (long)remaining.TotalSeconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    /// <summary>The countdown phrase of a phase after sign-up; without a target the halves read as a bye.</summary>
    public static string Phrase(Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum status, string clock, bool hasTarget = true) => status switch
    {
        Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum.PrevGetTarget => Utility.F("{0}后匹配对手", clock),
        Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum.PrevRound1Start => hasTarget ? Utility.F("{0}后上半场开战", clock) : "本场战斗轮空",
        Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum.PrevRound2Start => hasTarget ? Utility.F("{0}后下半场开战", clock) : "本场战斗轮空",
        Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum.SeasonFinish => Utility.F("{0}后可报名下一赛季比赛", clock),
        _ => "",
    };

    /// <summary>
    /// The last battle's result, or none: the wire always carries the record, and one of battle 0 stands for no
    /// battle fought (or one already confirmed).
    /// </summary>
    public static Orlin.ProjectMirel.Protocol.CrossGuildBattleOverPlayerRewardProto? Fought(Orlin.ProjectMirel.Protocol.CrossGuildBattleOverPlayerRewardProto? result) =>
        result is { GuildInfo.CurBattleCount: > 0 } ? result : null;

    public static int Bits(int mask) => System.Numerics.BitOperations.PopCount((uint)(mask & ((1 << COLUMNS) - 1)));

    /// <summary>Whether this session's guild battle root must refresh.</summary>
    sealed class Refresh
    {
        public bool NeedRefreshRoot;
    }

    static Refresh Pk => ClientSession.Current.Part<Refresh>();
}
