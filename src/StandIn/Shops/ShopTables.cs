using StandIn.Battles;

namespace StandIn.Shops;

/// <summary>A goods row of a shop's table: the thing sold, how likely it is drawn, its price and the places it may fill.</summary>
public sealed record ShopGoodsRow(int Id, BonusThing Goods, int Weight, int PayType, int Price, NumberRange[]? NumberRanges, int[]? Positions);

public sealed record BonusThing(int Type, int Id);

public sealed record NumberRange(int Num, int Weight);

public sealed record ShopCondition(int Type, int Param1, int Param2);

/// <summary>A row of the shop table: how many places the shop has, who may open it and when it renews itself.</summary>
public sealed record ShopGeneralRow(int Id, int GoodsNum, ShopCondition? Condition, string[]? RefreshTimes);

/// <summary>The shop tables of the sample data: the shop rows and each shop row's goods table.</summary>
public sealed class ShopTables
{
    static readonly Dictionary<int, string> GoodsTables = new()
    {
        [2] = "MisteryShopEasysConfig", [3] = "MisteryShopMiddlesConfig", [4] = "MisteryShopHardsConfig",
        [5] = "ReputationShop1sConfig", [6] = "ReputationShop2sConfig", [7] = "ReputationShop3sConfig",
        [8] = "ReputationShop4sConfig", [9] = "ReputationShop5sConfig", [10] = "ReputationShop6sConfig",
        [11] = "TrialShopsConfig", [12] = "RefineShopsConfig",
        [13] = "GuildShop1sConfig", [14] = "GuildShop2sConfig", [15] = "GuildShop3sConfig", [16] = "BraveShopsConfig",
    };

    public required IReadOnlyDictionary<int, ShopGeneralRow> Shops { get; init; }
    public required IReadOnlyDictionary<int, ShopGoodsRow[]> Goods { get; init; }

    /// <summary>Reads the tables of a folder; throws the reading errors <see cref="SampleTables.Load"/> reports.</summary>
    public static ShopTables Load(string folder) => new()
    {
        Shops = SampleTables.Rows<ShopGeneralRow>(folder, "ShopGeneralsConfig").ToDictionary(r => r.Id),
        Goods = GoodsTables.ToDictionary(t => t.Key, t => SampleTables.Rows<ShopGoodsRow>(folder, t.Value)),
    };
}
