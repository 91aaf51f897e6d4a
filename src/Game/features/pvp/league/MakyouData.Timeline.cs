namespace Orlin.ProjectMirel.Features.Pvp.League;

public static partial class MakyouData
{
    /// <summary>The fight times of the purple-card league; the orange-card league reads its own from the table.</summary>
    public const string PurpleCardFightTimes = "11:10 15:10 19:10";

    static int WaitMinutes => Global?.CrossPersonPlayOffWaitTime ?? 0;

    /// <summary>
    /// This week's playoff day (today on a Sunday), its start and its fifteen rounds. A malformed time in the table
    /// leaves the timeline empty (logged), so the screens see no playoff round.
    /// </summary>
    public static void SetupTimeline()
    {
        var now = Utility.LocalServerNow;
        var day = now.Date.AddDays(SeasonDays - GetProgressDay());
        PlayoffsTimePoints.Clear();
        for (var i = 0; i < PlayoffsAnimationPlayed.Length; i++) PlayoffsAnimationPlayed[i] = [];
        if (TimesOfDay(Global?.CrossPersonPlayOffStartPoint, "CrossPersonPlayOffStartPoint", 1) is [var start]) PlayoffsInitTime = day + start;
        var startTimes = Orlin.ProjectMirel.UI.DataModel.Me.Ins.CrossType == 1 ? Global?.CrossPersonPlayOffStartTime : PurpleCardFightTimes;
        if (TimesOfDay(startTimes, "CrossPersonPlayOffStartTime", 3) is not { } fights) return;
        for (var t = 0; t < fights.Length; t++)
            for (var r = 1; r <= CombatCountEachBattle; r++)
            {
                var at = day + fights[t] + TimeSpan.FromMinutes(WaitMinutes * (r - 1));
                PlayoffsTimePoints.Add(new PlayoffsFightTimePoint(at, (PlayoffsFightType)t, (PlayoffsFightRound)r, r - 1 + t * CombatCountEachBattle));
                foreach (var flags in PlayoffsAnimationPlayed) flags!.Add(false);
            }
    }

    public static void ResetPlayoffsAnimationPlayedState()
    {
        foreach (var flags in PlayoffsAnimationPlayed)
            if (flags is not null) flags.Fill(false);
    }

    static void Fill(this List<bool> flags, bool value)
    {
        for (var i = 0; i < flags.Count; i++) flags[i] = value;
    }

    /// <summary>The latest round already played; before this week's playoff day starts, last week's rounds count.</summary>
    public static PlayoffsFightTimePoint? GetTimePointJustPassedBy()
    {
        var now = Utility.LocalServerNow;
        var lastWeek = now < PlayoffsInitTime;
        PlayoffsFightTimePoint? passed = null;
        foreach (var point in PlayoffsTimePoints)
        {
            var copy = new PlayoffsFightTimePoint(point);
            if (lastWeek) copy.TimePoint = copy.TimePoint.AddDays(-SeasonDays);
            if (copy.TimePoint < now) passed = copy;
        }
        return passed;
    }

    public static PlayoffsFightTimePoint? GetTimePointComing()
    {
        var now = Utility.LocalServerNow;
        return PlayoffsTimePoints.FirstOrDefault(p => p.TimePoint > now);
    }

    /// <summary>The first round of the fight after that of the point <paramref name="index"/>.</summary>
    public static PlayoffsFightTimePoint? GetTimePointComing_NextType(int index)
    {
        if (PlayoffsTimePoints.FirstOrDefault(p => p.PointIndex == index) is not { } from) return null;
        return PlayoffsTimePoints.FirstOrDefault(p => p.PointIndex > from.PointIndex && p.Type > from.Type);
    }

    public static DateTime GetEndTimeByStartTime(DateTime start) => start.AddMinutes(WaitMinutes * (CombatCountEachBattle - 1));

    static DateTime StartOf(int index) => index < PlayoffsTimePoints.Count ? PlayoffsTimePoints[index].TimePoint : Utility.LocalServerNow;

    public static DateTime Get8to4StartTime() => StartOf(0);

    public static DateTime Get4to2StartTime() => StartOf(CombatCountEachBattle);

    public static DateTime Get2to1StartTime() => StartOf(2 * CombatCountEachBattle);

    public static DateTime Get8to4EndTime() => GetEndTimeByStartTime(Get8to4StartTime());

    public static DateTime Get4to2EndTime() => GetEndTimeByStartTime(Get4to2StartTime());

    public static DateTime Get2to1EndTime() => GetEndTimeByStartTime(Get2to1StartTime());
}
