/// <summary>The cross-server league's cached data; the league's screens fill it, and nothing is cached before they exist.</summary>
public static class MakyouData
{
    /// <summary>The tab the league's root screen opens on.</summary>
    public static int RootUITab { get; set; }

    public static void Clear() { }

    public static void SetupTimeline() { }

    /// <summary>The server-local weekday, Monday 1 to Sunday 7.</summary>
    public static int GetProgressDay() => Utility.GetDayOfWeekInt(Utility.LocalServerNow);
}
