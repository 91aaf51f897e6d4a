namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The league's stateless rules: badge names, divisions by score, times and the playoff record's checks.</summary>
public static class MakyouUtility
{
    const string Category = "Makyou";
    const string DataError = "Makyou Playoffs Data Error: CrossPersonPlayOffInfoProto.";

    /// <summary>The division texts; entry 0 stands for no division.</summary>
    public static readonly string[] UI_Makyou_Levels =
        ["", "青铜组I", "青铜组II", "青铜组III", "白银组I", "白银组II", "白银组III", "黄金组I", "黄金组II", "黄金组III", "钻石组I", "钻石组II", "钻石组III"];

    static CrossPersonGroupTemplateManager? Groups => CrossPersonGroupTemplateManager.Instance;

    static string Digits(int level) => (level - 1).ToString("D4", CultureInfo.InvariantCulture);

    public static string GetMakyouBadgeLargeIconName(int level) => "hz_" + Digits(level);

    public static string GetMakyouBadgeSmallIconName(int level) => "hz_x_" + Digits(level);

    public static string GetMakyouBadgeTextName(int level, bool isActive) =>
        "tx_lv" + ((level - 1) / 3 + 1) + "_" + ((level - 1) % 3 + 1) + (isActive ? "_selected" : "_unselect");

    public static bool IsLevelValid(int level) => Groups?.IsLevelValid(level) == true;

    /// <summary>The highest division the score reaches; one below the lowest when it reaches none.</summary>
    public static int GetLevelByScore(int score) => Groups?.GetLevelByScore(score) ?? 0;

    /// <summary>A valid division above the text list shows no text.</summary>
    public static string GetMakyouLevelGroupTextByLevel(int level) =>
        IsLevelValid(level) && level > 0 && level < UI_Makyou_Levels.Length ? UI_Makyou_Levels[level] : "";

    public static string GetMakyouLevelGroupTextByScore(int score) => GetMakyouLevelGroupTextByLevel(GetLevelByScore(score));

    /// <summary>Seconds from now to a server moment in milliseconds since 1970; negative once it has passed.</summary>
    public static double FromTargetTimeToSeconds(long milliseconds) =>
        (Utility.ToLocalServerDateTime(milliseconds) - Utility.LocalServerNow).TotalSeconds;

    public static bool IsMe(string? playerID) => string.Equals(playerID, MakyouData.MyID, StringComparison.Ordinal);

    public static bool CheckPlayoffsFighterIntegrity(CrossPersonPlayOffInfoProto.FighterProto? fighter)
    {
        var missing = fighter is null ? "FighterProto"
            : fighter.Summary is null ? "FighterProto.Summary"
            : fighter.Summary.SummaryInfo is null ? "FighterProto.Summary.SummaryInfo"
            : fighter.Formation is null ? "FighterProto.Formation"
            : fighter.Id is null ? "FighterProto.Id"
            : null;
        if (missing is null) return true;
        DebugLog.LogError(DataError + missing + " is null", Category);
        return false;
    }

    /// <summary>No record, or a record without battles, passes: the screens then show an empty bracket.</summary>
    public static bool CheckPlayoffsDataIntegrity(CrossPersonPlayOffInfoProto? playoffInfo)
    {
        if (playoffInfo?.Battles is not { } battles) return true;
        foreach (var battle in battles)
        {
            if (battle is null)
            {
                DebugLog.LogError(DataError + "BattleOnceProto is null", Category);
                return false;
            }
            if (!CheckPlayoffsFighterIntegrity(battle.Left) || !CheckPlayoffsFighterIntegrity(battle.Right)) return false;
        }
        return true;
    }
}
