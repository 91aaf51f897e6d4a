using StandIn.Battles;

namespace StandIn.Arena;

/// <summary>
/// The reputation the arena pays at its hours of the server's local day (the global table's
/// ChallengeReputationRefreshs), by the place each player holds at that moment (the reputation table's place ranges,
/// the first range holding the place; an upper end of -1 is open).
/// </summary>
public sealed class ReputationPayouts(IReadOnlyList<int> hours, IReadOnlyList<ReputationRow> rows, long zoneOffsetMs)
{
    const long Hour = 3_600_000, Day = 24 * Hour;

    /// <summary>The payouts of the sample tables; null, with the reason, when they cannot be read.</summary>
    public static ReputationPayouts? Load(string folder, long zoneOffsetMs, out string error)
    {
        error = "";
        try
        {
            var hours = SampleTables.Read(folder, "GlobalConfig", ArenaTableJson.Default.PayoutHours).ChallengeReputationRefreshs ?? [];
            if (hours.Any(h => h is < 0 or > 23)) throw new InvalidDataException($"GlobalConfig.json: an arena payout hour is not an hour of the day ({string.Join(", ", hours)})");
            return new ReputationPayouts([.. hours.Distinct().Order()], SampleTables.Rows(folder, "ReputationsConfig", ArenaTableJson.Default.ReputationRowArray), zoneOffsetMs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            error = "arena reputation payouts not read: " + e.Message;
            return null;
        }
    }

    /// <summary>What a place (1 for the first) is paid at each hour.</summary>
    public int Of(int place) => rows.FirstOrDefault(r => r.Rank is { } range && range.Min <= place && (range.Max == -1 || place <= range.Max))?.Reputation ?? 0;

    /// <summary>The payout moments after <paramref name="after"/> up to <paramref name="now"/>, oldest first, in Unix milliseconds.</summary>
    public IEnumerable<long> Between(long after, long now)
    {
        if (hours.Count == 0 || now <= after) yield break;
        for (var day = (after + zoneOffsetMs) / Day; day * Day - zoneOffsetMs <= now; day++)
            foreach (var hour in hours)
            {
                var moment = day * Day + hour * Hour - zoneOffsetMs;
                if (moment > after && moment <= now) yield return moment;
            }
    }
}

/// <summary>A range of places and the reputation each of its places is paid.</summary>
public sealed record ReputationRow(int Id, PlaceRange? Rank, int Reputation);

public sealed record PlaceRange(int Min, int Max);

sealed record PayoutHours(int[]? ChallengeReputationRefreshs);
