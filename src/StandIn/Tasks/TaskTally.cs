namespace StandIn.Tasks;

/// <summary>The door through which any request counts an action toward the player's tasks.</summary>
public static class TaskTally
{
    /// <summary>The server-local day number now.</summary>
    public static long Day(StandInServer server) =>
        server.Options.Clock.GetUtcNow().AddMilliseconds(server.Options.TimeZoneRawOffsetMs).ToUnixTimeMilliseconds() / (long)TimeSpan.FromDays(1).TotalMilliseconds;

    public static void Count(StandInServer server, Account account, TaskAction action, int times = 1)
    {
        if (times < 1) return;
        var day = Day(server);
        server.Players.UpdateRecord(account, TaskRecord.Kind, (_, record) =>
        {
            record.Roll(day);
            record.Count(action, times);
        });
    }
}
