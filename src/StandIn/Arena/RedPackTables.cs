using StandIn.Battles;

namespace StandIn.Arena;

/// <summary>The red packets' rules of the sample tables: what a packet holds by the sender's rank, the daily grabs by VIP level, the prices of extra sends.</summary>
public sealed record RedPackTables(RedPackGlobals Global, IReadOnlyDictionary<int, RedPackRow> Arena, IReadOnlyDictionary<int, RedPackRow> Guild,
    IReadOnlyDictionary<int, RedPackVipRow> Vip, IReadOnlyDictionary<int, RedPackPriceRow> Prices)
{
    public static RedPackTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            return new RedPackTables(SampleTables.Read(folder, "GlobalConfig", ArenaTableJson.Default.RedPackGlobals),
                SampleTables.Rows(folder, "RedPacksConfig", ArenaTableJson.Default.RedPackRowArray).ToDictionary(r => r.Rank),
                SampleTables.Rows(folder, "GuildRedPacksConfig", ArenaTableJson.Default.RedPackRowArray).ToDictionary(r => r.Rank),
                SampleTables.Rows(folder, "VIPLevelsConfig", ArenaTableJson.Default.RedPackVipRowArray).ToDictionary(r => r.Level),
                SampleTables.Rows(folder, "PricesConfig", ArenaTableJson.Default.RedPackPriceRowArray).ToDictionary(r => r.Times));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            error = "red-pack tables not read: " + e.Message;
            return null;
        }
    }

    /// <summary>The packet rows of a kind (0 arena, 1 guild).</summary>
    public IReadOnlyDictionary<int, RedPackRow> Rows(int kind) => kind == 1 ? Guild : Arena;

    /// <summary>The day's grabs of a kind a VIP level allows.</summary>
    public int PickMax(int vip, int kind) => Vip.GetValueOrDefault(vip) is { } row ? kind == 1 ? row.GuildRedPack : row.RedPack : 0;

    /// <summary>The price of the n-th extra send of a kind; null past the price table.</summary>
    public PriceCostRow? Price(int kind, int n) => Prices.GetValueOrDefault(n) is { } row ? kind == 1 ? row.GuildRedPacket : row.RedPacket : null;
}

public sealed record RedPackGlobals(int RedPackCD, int RedPacketsDailyPurchase);

/// <summary>A packet of a rank: what it gives the sender's fellows in all, and in how many grabs.</summary>
public sealed record RedPackRow(int Rank, int Reputation, int Contribute, int Crystal, int Times, RedPackDropRow[]? Drops);

public sealed record RedPackDropRow(int Type, int Id, int Probability);

public sealed record RedPackVipRow(int Level, int RedPack, int GuildRedPack);

public sealed record RedPackPriceRow(int Times, PriceCostRow? RedPacket, PriceCostRow? GuildRedPacket);
