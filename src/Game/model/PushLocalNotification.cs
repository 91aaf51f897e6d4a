namespace Orlin.ProjectMirel.Model;

/// <summary>
/// The game's local reminders (energy at noon and in the evening, full energy, the escort opening), worked out afresh
/// when the app goes to the background and at each login. The desktop has no notification centre: each reminder that
/// applies is written to the log as one line with its delay and text, and nothing is scheduled.
/// </summary>
public static class PushLocalNotification
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;
    static IGameRoot? Root => IGameRoot.Current;

    const string Category = "PushLocalNotification";

    /// <summary>A reminder as worked out: its text key, seconds until its moment (none for full energy) and text.</summary>
    public sealed record Reminder(string Key, double? DelaySeconds, string Text);

    /// <summary>When the app goes to the background in the main or battle scene: every reminder switched on.</summary>
    public static void PushAllNotifications() => Push("PushLocalNotification::PushAllNotifications", withFullEnergy: true);

    /// <summary>At each login: the same, without the full-energy reminder.</summary>
    public static void PushNotify() => Push("PushLocalNotification::PushNotify", withFullEnergy: false);

    /// <summary>Withdraws the reminders worked out before (there is nothing scheduled to withdraw on the desktop).</summary>
    public static void Clean() => Log.Info(Category, "PushLocalNotification::Clean");

    static void Push(string line, bool withFullEnergy)
    {
        Clean();
        Log.Info(Category, line);
        if (!Utility.IsInitedServerTimeInfo) return;
        if (IsOn(MirelConst.PLAYERPREFS_NOTIFY_GET_12_STAMINA)) Push12Stamina();
        if (IsOn(MirelConst.PLAYERPREFS_NOTIFY_GET_18_STAMINA)) Push18Stamina();
        if (withFullEnergy && IsOn(MirelConst.PLAYERPREFS_NOTIFY_FULL_STAMINA)) PushFullStamina();
        if (IsOn(MirelConst.PLAYERPREFS_NOTIFY_CONVOY)) PushOpenConvoy();
    }

    // The switches are stored as the texts "true" and "false"; an absent one is on.
    static bool IsOn(string key) => !bool.TryParse(PlayerPrefs.GetString(key, "true"), out var on) || on;

    /// <summary>The noon energy: the seconds until the next 12:00:00.</summary>
    public static Reminder? Push12Stamina() => PushMeal(12, "lunch_notice");

    /// <summary>The evening energy: the seconds until the next 18:00:00.</summary>
    public static Reminder? Push18Stamina() => PushMeal(18, "dinner_notice");

    static Reminder? PushMeal(int hour, string key)
    {
        if (!Config.Initialized) return null;
        // Device-local time until the server time is known, then server-local time.
        var now = Utility.IsInitedServerTimeInfo ? Utility.ToLocalServerDateTime(Utility.CurDateTime) : SystemClock.Now;
        var target = now.Date.AddHours(hour);
        if (now.Hour >= hour) target = target.AddDays(1);
        return Planned(key, (target - now).TotalSeconds);
    }

    /// <summary>Full energy, while in the game and more than 4 seconds from full; it names no moment.</summary>
    public static Reminder? PushFullStamina()
    {
        if (!InGame || Me.PlayerInfo.TotalEnergyRemainSecond <= 4) return null;
        return Planned("energy_notice", null);
    }

    /// <summary>The escort opening, while in the game and more than 5 seconds away.</summary>
    public static Reminder? PushOpenConvoy()
    {
        if (!InGame) return null;
        var seconds = get_total_seconds(Config.GlobalConfigDesc?.EscortOpenTime ?? "");
        return seconds > 5 ? Planned("escort_notice", seconds) : null;
    }

    static bool InGame => Root?.InGame == true;

    static Reminder Planned(string key, double? delay)
    {
        var reminder = new Reminder(key, delay, Config.Translator?.TryToGetString(key) ?? "");
        Log.Info(Category, delay is { } d
            ? Utility.F("Reminder {0} in {1} s: {2}", key, d.ToString("0.###", CultureInfo.InvariantCulture), reminder.Text)
            : Utility.F("Reminder {0}: {1}", key, reminder.Text));
        return reminder;
    }

    /// <summary>Seconds from now (server-local) to the next "h:m" (the part before the first blank; a piece that is
    /// not an integer counts 0, and a time without ":" is 0:00): today's when it is still ahead, else tomorrow's.</summary>
    public static double get_total_seconds(string timeZoneDesc)
    {
        var pieces = timeZoneDesc.Split(' ')[0].Split(':');
        var hour = pieces.Length < 2 ? 0 : Piece(pieces, 0);
        var minute = pieces.Length < 2 ? 0 : Piece(pieces, 1);
        var now = Utility.ToLocalServerDateTime(Utility.CurDateTime);
        var target = now.Date.AddHours(hour).AddMinutes(minute);
        if (now.Hour > hour || (now.Hour == hour && now.Minute >= minute)) target = target.AddDays(1);
        return (target - now).TotalSeconds;
    }

    static int Piece(string[] pieces, int index) =>
        pieces.Length > index && int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
