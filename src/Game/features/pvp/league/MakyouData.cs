/*
 * Holds the league state of the current client session behind static properties, so that
 * operations and screens share it without passing it around. Each property forwards to one
 * SeasonState, which the session hands out. Server replies fill the season and bracket values,
 * while SetupTimeline derives the rounds from configured times of day that TimesOfDay parses. The
 * bracket must be stored before AnalyzePlayerLivingStatus runs, and the timeline set up before its
 * points or animation flags are read.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// What the server told the client of the weekly league, and the playoff timeline the client works out for the week
/// in which the player last entered it. The league's operations write it; its screens read it.
/// </summary>
public static partial class MakyouData
{
    /// <summary>
    /// Also the length of PlayoffsAnimationPlayed and the base for finding the playoff day: on a
    /// Wednesday, day 3, it lies 7 - 3 = 4 days ahead.
    /// </summary>
    public const int SeasonDays = 7;
    /// <summary>
    /// A battle is decided by more than 5 / 2 = 2 wins, so by three. The same number spaces the
    /// fights in the timeline, whose first rounds sit at indexes 0, 5 and 10.
    /// </summary>
    public const int CombatCountEachBattle = 5;
    public const int MagicBeanID = 40000014;
    const string Category = "Makyou";

    public static string MyID { get => Season.MyID; set => Season.MyID = value; }
    /// <summary>
    /// Replaced whole by the season info and by a regular fight; the smaller operations change
    /// single fields of the kept object, and do nothing while it is null.
    /// </summary>
    public static PlayerCrossPersonInfoProto? CurrentInfo { get => Season.CurrentInfo; set => Season.CurrentInfo = value; }
    public static CrossPersonSeasonInfoProto? HistoryInfo { get => Season.HistoryInfo; set => Season.HistoryInfo = value; }
    public static CrossPlayerSummaryInfoProto? LastChampionInfo { get => Season.LastChampionInfo; set => Season.LastChampionInfo = value; }
    public static CrossPersonSeasonInfoProto? LatestSeasonSnap { get => Season.LatestSeasonSnap; set => Season.LatestSeasonSnap = value; }
    public static CrossPersonPlayOffInfoProto? PlayoffInfo { get => Season.PlayoffInfo; set => Season.PlayoffInfo = value; }
    public static int RootUITab { get => Season.RootUITab; set => Season.RootUITab = value; }
    public static AfterFightDataChange? AfterFightData { get => Season.AfterFightData; set => Season.AfterFightData = value; }
    public static RegularFinishedReward? RegularRewards { get => Season.RegularRewards; set => Season.RegularRewards = value; }
    public static List<PlayoffsFightTimePoint> PlayoffsTimePoints => Season.PlayoffsTimePoints;
    /// <summary>
    /// A slot is null until SetupTimeline gives it a list, and again after Clear, so readers must
    /// test it. A filled slot has one flag for each time point, in the same order.
    /// </summary>
    public static List<bool>?[] PlayoffsAnimationPlayed => Season.PlayoffsAnimationPlayed;
    public static Dictionary<PlayerUID, bool> PlayerLivingStatus => Season.PlayerLivingStatus;
    /// <summary>
    /// Before the first SetupTimeline this is the default DateTime, which no present time precedes,
    /// so GetTimePointJustPassedBy then does not shift to last week.
    /// </summary>
    public static DateTime PlayoffsInitTime { get => Season.PlayoffsInitTime; set => Season.PlayoffsInitTime = value; }

    /// <summary>
    /// The numbers matter: SetupTimeline casts the position of a start time to this type, and
    /// GetTimePointComing_NextType relies on later fights comparing greater.
    /// </summary>
    public enum PlayoffsFightType { Fight8to4 = 0, Fight4to2 = 1, Fight2to1 = 2 }

    /// <summary>
    /// Counts from 1, so the first round starts with no wait and round r after r - 1 waits.
    /// </summary>
    public enum PlayoffsFightRound { Round1 = 1, Round2 = 2, Round3 = 3, Round4 = 4, Round5 = 5 }

    public sealed class PlayoffsFightTimePoint(DateTime timePoint, PlayoffsFightType type, PlayoffsFightRound round, int pointIndex)
    {
        /// <summary>
        /// Lets GetTimePointJustPassedBy move a copy back by a week without shifting the point kept
        /// in the timeline.
        /// </summary>
        public PlayoffsFightTimePoint(PlayoffsFightTimePoint other) : this(other.TimePoint, other.Type, other.Round, other.PointIndex) { }

        public DateTime TimePoint { get; set; } = timePoint;
        public PlayoffsFightType Type { get; } = type;
        public PlayoffsFightRound Round { get; } = round;
        /// <summary>
        /// Place in the whole timeline, 0 to 14: round 3 of Fight4to2 has 3 - 1 + 1 * 5 = 7.
        /// </summary>
        public int PointIndex { get; } = pointIndex;
    }

    /// <summary>A player across servers: his server's number and his id there.</summary>
    public sealed class PlayerUID(int serverNo, ulong playerID) : IEquatable<PlayerUID>
    {
        public int ServerNo { get; } = serverNo;
        public ulong PlayerID { get; } = playerID;

        /// <summary>
        /// No summary gives no key, which callers use to skip empty places; a summary lacking its
        /// inner info still gives a key, with player id 0.
        /// </summary>
        public static PlayerUID? Of(CrossPlayerSummaryInfoProto? summary) =>
            summary is null ? null : new PlayerUID(summary.ReamNum, summary.SummaryInfo?.PlayerId ?? 0);

        public bool Equals(PlayerUID? other) => other is not null && ServerNo == other.ServerNo && PlayerID == other.PlayerID;

        public override bool Equals(object? obj) => Equals(obj as PlayerUID);

        /// <summary>
        /// Must stay in step with Equals, since PlayerLivingStatus looks players up by this key;
        /// both fields are read-only, so a stored key's hash cannot change.
        /// </summary>
        public override int GetHashCode() => ServerNo.GetHashCode() ^ PlayerID.GetHashCode();

        /// <summary>
        /// Compares by value and accepts null on either side, two nulls being equal; Analyze relies
        /// on this to match a battle's loser with the player.
        /// </summary>
        public static bool operator ==(PlayerUID? a, PlayerUID? b) => a is null ? b is null : a.Equals(b);

        public static bool operator !=(PlayerUID? a, PlayerUID? b) => !(a == b);
    }

    public sealed class AfterFightDataChange
    {
        /// <summary>
        /// The score change as the server reports it, while the two levels below are worked out
        /// from the scores before and after the fight.
        /// </summary>
        public int PointChange { get; set; }
        public int PreviousMakyouLevel { get; set; }
        public int CurrentMakyouLevel { get; set; }
        public bool IsWinner { get; set; }
    }

    public sealed class RegularFinishedReward
    {
        public int RewardDiamond { get; set; }
        public int RewardBean { get; set; }
        public List<ThingHolding> RewardItems { get; set; } = [];
    }

    /// <summary>Forgets everything of the league but the playoff day's start.</summary>
    public static void Clear()
    {
        MyID = "";
        CurrentInfo = null;
        HistoryInfo = null;
        LastChampionInfo = null;
        LatestSeasonSnap = null;
        PlayoffInfo = null;
        AfterFightData = null;
        RegularRewards = null;
        RootUITab = 0;
        // The list and the dictionary have no setter here, so they are emptied in place, and a
        // reference held elsewhere sees them empty too.
        PlayoffsTimePoints.Clear();
        Array.Fill(PlayoffsAnimationPlayed, null);
        PlayerLivingStatus.Clear();
    }

    /// <summary>The server-local weekday, Monday 1 to Sunday 7.</summary>
    public static int GetProgressDay() => Utility.GetDayOfWeekInt(Utility.LocalServerNow);

    /// <summary>
    /// May be null, so readers go through a null check and treat an absent table like an absent
    /// text.
    /// </summary>
    static GlobalConfigTemplateExt? Global => ConfigManager.Instance.GlobalConfigDesc;

    /// <summary>The first time of the regular season's daily window; null (logged) when the table's text is malformed.</summary>
    public static TimeSpan? MakyouRegularOpenTime => RegularWindow()?.Open;

    public static TimeSpan? MakyouRegularCloseTime => RegularWindow()?.Close;

    /// <summary>
    /// The text is parsed anew on each read of either time, so a malformed one is logged each time.
    /// The list pattern fails on null, which turns a refused text into no window.
    /// </summary>
    static (TimeSpan Open, TimeSpan Close)? RegularWindow() =>
        TimesOfDay(Global?.CrossPersonNormalGameTime, "CrossPersonNormalGameTime", 2) is [var open, var close] ? (open, close) : null;

    /// <summary><paramref name="count"/> times of day "hh:mm" separated by single blanks; null (logged) for any other text.</summary>
    internal static TimeSpan[]? TimesOfDay(string? text, string what, int count)
    {
        // Null is treated as empty text, which splits into one empty part and is refused below
        // even when one time is wanted. Empty parts are kept, so a doubled blank raises the count
        // and is refused as well.
        var parts = (text ?? "").Split(' ');
        if (parts.Length != count)
        {
            DebugLog.LogError("Makyou Error: malformed " + what + " \"" + text + "\"", Category);
            return null;
        }
        var times = new TimeSpan[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var hm = parts[i].Split(':');
            // Hours run from 0 to 23 and minutes from 0 to 59: "9:5" passes as 09:05, while
            // "24:00" and "10:00:00" fail. One bad part rejects the whole text, so callers never
            // get a partial result.
            if (hm.Length != 2 || !int.TryParse(hm[0], out var h) || !int.TryParse(hm[1], out var m) || h is < 0 or > 23 || m is < 0 or > 59)
            {
                DebugLog.LogError("Makyou Error: malformed " + what + " \"" + text + "\"", Category);
                return null;
            }
            times[i] = new TimeSpan(h, m, 0);
        }
        return times;
    }

    /// <summary>The league's season as this session last heard it.</summary>
    sealed class SeasonState
    {
        public string MyID = "";
        public PlayerCrossPersonInfoProto? CurrentInfo;
        public CrossPersonSeasonInfoProto? HistoryInfo;
        public CrossPlayerSummaryInfoProto? LastChampionInfo;
        public CrossPersonSeasonInfoProto? LatestSeasonSnap;
        public CrossPersonPlayOffInfoProto? PlayoffInfo;
        public int RootUITab;
        public AfterFightDataChange? AfterFightData;
        public RegularFinishedReward? RegularRewards;
        public List<PlayoffsFightTimePoint> PlayoffsTimePoints = [];
        public List<bool>?[] PlayoffsAnimationPlayed = new List<bool>?[SeasonDays];
        public Dictionary<PlayerUID, bool> PlayerLivingStatus = [];
        public DateTime PlayoffsInitTime;
    }

    /// <summary>
    /// Looked up on each access instead of being kept in a static field, so the data follows
    /// whichever session is current.
    /// </summary>
    static SeasonState Season => ClientSession.Current.Part<SeasonState>();
}
