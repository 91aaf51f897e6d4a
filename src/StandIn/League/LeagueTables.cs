using StandIn.Battles;

namespace StandIn.League;

/// <summary>The league rules of the sample tables: daily counts, the change cool-down, prices, VIP limits and divisions.</summary>
public sealed record LeagueTables(LeagueGlobals Global, IReadOnlyList<LeagueGroupRow> Groups, IReadOnlyList<LeaguePriceRow> Prices, IReadOnlyList<LeagueVipRow> Vips, int OpenLevel)
{
    /// <summary>The function number of the league in the level table's newly opened functions.</summary>
    public const int LeagueFunction = 20;

    public static LeagueTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            return new LeagueTables(SampleTables.Read<LeagueGlobals>(folder, "GlobalConfig"),
                [.. SampleTables.Rows<LeagueGroupRow>(folder, "CrossPersonGroupsConfig").OrderBy(r => r.GroupID)],
                [.. SampleTables.Rows<LeaguePriceRow>(folder, "PricesConfig").OrderBy(r => r.Times)],
                [.. SampleTables.Rows<LeagueVipRow>(folder, "VIPLevelsConfig").OrderBy(r => r.Level)],
                SampleTables.Rows<LeagueLevelRow>(folder, "PlayerLevelsConfig").FirstOrDefault(r => r.NewFuction == LeagueFunction)?.Level ?? 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            error = "league tables not read: " + e.Message;
            return null;
        }
    }

    /// <summary>The division of a score: the highest whose lowest score it reaches, else the lowest.</summary>
    public LeagueGroupRow? GroupOf(int score) => Groups.LastOrDefault(g => g.Score <= score) ?? Groups.FirstOrDefault();

    /// <summary>The crystals of the day's n-th purchase; null when the table has none.</summary>
    public int? BuyPrice(int n) => Prices.FirstOrDefault(p => p.Times == n)?.CrossPersonBuyCount?.Count;

    public int? ResetPrice(int n) => Prices.FirstOrDefault(p => p.Times == n)?.CrossPersonCleanCD?.Count;

    public LeagueVipRow? Vip(int level) => Vips.FirstOrDefault(v => v.Level == level);
}

public sealed record LeagueGlobals(int CrossPersonDailyFightCount, int CrossPersonChangeEnemyCD, int CrossPersonOnceBuyCount,
    string CrossPersonPlayOffStartTime = "", int CrossPersonPlayOffWaitTime = 0, string CrossPersonPlayOffStartPoint = "", int CrossPersonPlayOffBetCost = 0);

public sealed record LeagueGroupRow(int GroupID, int Score, int LastSeasonBonus);

public sealed record LeaguePriceRow(int Times, PriceCostRow? CrossPersonBuyCount = null, PriceCostRow? CrossPersonCleanCD = null);

public sealed record LeagueVipRow(int Level, int BuyCrossPerson = 0, int CleanCrossPersonCD = 0);

public sealed record LeagueLevelRow(int Level, int NewFuction);
