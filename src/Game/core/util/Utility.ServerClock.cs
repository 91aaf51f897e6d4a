namespace Orlin.ProjectMirel.Core.Util;

public static partial class Utility
{
    const string NeedServerTime = "need SetServerTimeInfo before used";

    public static readonly DateTime UnixBaseDateTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static int localStartTime_ { get => Clock.localStartTime_; set => Clock.localStartTime_ = value; }
    static bool bInitServerTime { get => Clock.bInitServerTime; set => Clock.bInitServerTime = value; }

    /// <summary>The server time (UTC) received last.</summary>
    public static DateTime StartGameTime { get => Clock.StartGameTime; set => Clock.StartGameTime = value; }

    /// <summary>The server's offset from UTC in milliseconds; server-local time is UTC plus this.</summary>
    public static int TimeZoneRawOffset { get => Clock.TimeZoneRawOffset; set => Clock.TimeZoneRawOffset = value; }

    // The flag, not the tick reading, tells whether the clock is set: a reading of 0 is a valid tick.
    public static bool IsInitedServerTimeInfo => bInitServerTime;

    public static bool InitServerTime => bInitServerTime;

    /// <summary>The device's wrapping millisecond tick; take differences unchecked.</summary>
    public static int NowTimestamp => SystemClock.TickCount;

    public static void SetServerTimeInfo(long unixTimestamp, int timeZoneRawOffset)
    {
        bInitServerTime = true;
        StartGameTime = GetDateTime(unixTimestamp);
        TimeZoneRawOffset = timeZoneRawOffset;
        localStartTime_ = SystemClock.TickCount;
    }

    /// <summary>
    /// The current server time (UTC): the last server time advanced by the device's tick counter, so a changed
    /// device clock does not move it. Throws before the server time has been received.
    /// </summary>
    public static DateTime CurDateTime
    {
        get
        {
            if (!bInitServerTime)
            {
                Log.Write(LogLevel.Error, NeedServerTime);
                throw new NotSupportedException(NeedServerTime);
            }
            // A 32-bit difference stays right across a wrap of the counter.
            var elapsed = unchecked(SystemClock.TickCount - localStartTime_);
            return StartGameTime.AddMilliseconds(elapsed);
        }
    }

    /// <summary>Forgets the server time, as at the start of a run.</summary>
    internal static void ResetServerTimeForTests()
    {
        bInitServerTime = false;
        localStartTime_ = 0;
        StartGameTime = default;
        TimeZoneRawOffset = 0;
    }

    public static DateTime GetDateTime(long unixMilliseconds) =>
        UnixBaseDateTime.AddTicks(unixMilliseconds * TimeSpan.TicksPerMillisecond);

    /// <summary>
    /// Milliseconds from 1970 UTC. Only a date-time explicitly marked device-local is converted by the device's
    /// zone; the game's own date-times are UTC or server-local and are taken as they are.
    /// </summary>
    public static long ToUnixTimestamp(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
        return (utc.Ticks - UnixBaseDateTime.Ticks) / TimeSpan.TicksPerMillisecond;
    }

    public static DateTime ToLocalServerDateTime(DateTime time) => time.AddMilliseconds(TimeZoneRawOffset);

    public static DateTime ToUtcTimeFromServerTime(DateTime time) => time.AddMilliseconds(-TimeZoneRawOffset);

    /// <summary>The current server time shifted into the server's zone: the model's "now".</summary>
    public static DateTime LocalServerNow => ToLocalServerDateTime(CurDateTime);

    /// <summary>A server instant (milliseconds since 1970) in the server's zone.</summary>
    public static DateTime ToLocalServerDateTime(long unixMilliseconds) => ToLocalServerDateTime(GetDateTime(unixMilliseconds));

    /// <summary>The clock time h:m:s of the server-local day holding <paramref name="time"/>, as UTC.</summary>
    public static DateTime GetDayDateTime(DateTime time, int hours, int minutes, int second)
    {
        var local = ToLocalServerDateTime(time);
        return ToUtcTimeFromServerTime(new DateTime(local.Year, local.Month, local.Day, hours, minutes, second, DateTimeKind.Utc));
    }

    public static DateTime GetTodayDateTime(int hours, int minutes, int second) => GetDayDateTime(CurDateTime, hours, minutes, second);

    /// <summary>
    /// The latest refresh moment after <paramref name="last"/> that has already passed, or
    /// <see cref="DateTime.MinValue"/> when there is none.
    /// </summary>
    public static DateTime GetRefreshTime(DateTime last, TimeSpan point)
    {
        var today = GetTodayDateTime(point.Hours, point.Minutes, point.Seconds);
        if (last >= today) return DateTime.MinValue;
        if (CurDateTime >= today) return today;
        var yesterday = today.AddDays(-1);
        return last < yesterday ? yesterday : DateTime.MinValue;
    }

    /// <summary>The Unix-millisecond form of <see cref="GetRefreshTime(DateTime, TimeSpan)"/>; -1 for none.</summary>
    public static long GetRefreshTime(long lastUnixMilliseconds, TimeSpan point)
    {
        var refresh = GetRefreshTime(GetDateTime(lastUnixMilliseconds), point);
        return refresh == DateTime.MinValue ? -1 : ToUnixTimestamp(refresh);
    }

    /// <summary>1 for Monday up to 7 for Sunday.</summary>
    public static int GetDayOfWeekInt(DateTime time) => time.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)time.DayOfWeek;

    /// <summary>"hh:mm" of table text to a time of day; malformed text throws.</summary>
    public static TimeSpan ParseTimeSpan(string text)
    {
        var parts = text.Split(':');
        if (parts.Length < 2) throw new FormatException($"not a time of day (hours:minutes): \"{text}\"");
        return new TimeSpan(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), 0);
    }

    /// <summary>The server's clock as this session set it.</summary>
    sealed class ServerClock
    {
        public int localStartTime_;
        public bool bInitServerTime;
        public DateTime StartGameTime;
        public int TimeZoneRawOffset;
    }

    static ServerClock Clock => ClientSession.Current.Part<ServerClock>();
}
