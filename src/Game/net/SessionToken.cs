namespace Orlin.SampleGame.LibClient;

/// <summary>
/// The game server's address and the account named by the login front end's session token:
/// host|port|(unread)|account id|year-month-day-hour-minute, further fields unread.
/// </summary>
public sealed class SessionToken
{
    public string ServerAddress { get; private set; } = "";

    public int ServerPort { get; private set; }

    public string AuthId { get; private set; } = "";

    public DateTime TimeStamp { get; private set; } = DateTime.MinValue;

    /// <summary>The whole text, sent back to the game server unchanged.</summary>
    public string SessionTokenOriginal { get; private set; } = "";

    /// <summary>The parsed token, or none when the text is not a well-formed token.</summary>
    public static SessionToken? GetSessionObject(string? text)
    {
        if (text is null) return null;
        var parts = text.Split('|');
        if (parts.Length < 5) return null;
        if (!Decimal(parts[1], out var port) || port < 1 || port > 65535) return null;
        var time = parts[4].Split('-');
        if (time.Length != 5) return null;
        var numbers = new int[5];
        for (var i = 0; i < 5; i++)
            if (!Decimal(time[i], out numbers[i])) return null;
        if (!TryDate(numbers, out var stamp)) return null;
        return new SessionToken
        {
            ServerAddress = parts[0],
            ServerPort = port,
            AuthId = parts[3],
            TimeStamp = stamp,
            SessionTokenOriginal = text,
        };
    }

    static bool Decimal(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    static bool TryDate(int[] n, out DateTime stamp)
    {
        stamp = DateTime.MinValue;
        int year = n[0], month = n[1], day = n[2], hour = n[3], minute = n[4];
        if (year is < 1 or > 9999 || month is < 1 or > 12 || hour is < 0 or > 23 || minute is < 0 or > 59) return false;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        stamp = new DateTime(year, month, day, hour, minute, 0);
        return true;
    }
}
