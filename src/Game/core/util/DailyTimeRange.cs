namespace Orlin.ProjectMirel.Util;

/// <summary>A window of the server-local day, both ends included; a window ending before it starts is never in range.</summary>
public sealed class DailyTimeRange
{
    /// <summary>Reads two "hh:mm" times split by <paramref name="separator"/>; malformed table text throws.</summary>
    public DailyTimeRange(string text, char separator)
    {
        var parts = text.Split(separator);
        if (parts.Length < 2) throw new FormatException($"not a daily window of two times: \"{text}\"");
        StartTimeSpan = Utility.ParseTimeSpan(parts[0]);
        EndTimeSpan = Utility.ParseTimeSpan(parts[1]);
    }

    public TimeSpan StartTimeSpan { get; }

    public TimeSpan EndTimeSpan { get; }

    /// <summary>Whether the UTC moment's time since today's server-local midnight lies in the window.</summary>
    public bool IsInRange(DateTime time)
    {
        var span = time - Utility.GetTodayDateTime(0, 0, 0);
        return StartTimeSpan <= span && span <= EndTimeSpan;
    }

    public bool IsInRangeNow => IsInRange(Utility.CurDateTime);
}
