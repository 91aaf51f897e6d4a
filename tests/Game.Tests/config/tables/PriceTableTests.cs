/*
 * Checks the price table, whose rows each price only some kinds of purchase. Load stores four rows
 * with gaps and a repeated Times value, so the tests can tell apart three ways of finding a price:
 * by count within a kind, by row position and by the Times field.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class PriceTableTests : TableFixture
{
    PriceTemplateManager Load()
    {
        Store(("PricesConfig", """
            [{ "Times": 1, "Energy": { "Type": 5, "Count": 10 }, "Money": { "Type": 5, "Count": 2, "Gold": 100 } },
             { "Times": 2, "RobSkill": { "Type": 4, "Count": 500 } },
             { "Times": 3, "Energy": { "Type": 5, "Count": 30 }, "Money": { "Type": 5, "Count": 6, "Gold": 300 } },
             { "Times": 2, "Money": { "Type": 5, "Count": 4, "Gold": 200 } }]
            """));
        PriceTemplateManager.Load();
        return PriceTemplateManager.Instance!;
    }

    [Fact]
    public void The_nth_price_of_a_kind_is_that_of_the_nth_row_pricing_it()
    {
        var prices = Load();

        // Counting starts at 1 and skips rows without the kind: the second energy price is in the
        // third row. Counts 0 and 3 fall outside and give null.
        var second = prices.EnergyRefreshs.GetPriceInfo(2)!;
        Assert.Equal((CurrencyType.Crystal, 30), (second.CurrencyType, second.Count));
        Assert.Null(prices.EnergyRefreshs.GetPriceInfo(3));
        Assert.Null(prices.EnergyRefreshs.GetPriceInfo(0));
        Assert.Equal(CurrencyType.Gold, prices.RobSkill.GetPriceInfo(1)!.CurrencyType);
        Assert.Equal(0, prices.ShopRefreshInfo.Count);
    }

    [Fact]
    public void A_row_is_found_by_position_and_a_gold_exchange_by_the_first_row_of_its_count()
    {
        var prices = Load();

        // Positions start at 0 here, unlike the counts above, so 4 is just past the four rows.
        Assert.Equal(1, prices.GetPriceTemplate(0)!.Times);
        Assert.Null(prices.GetPriceTemplate(4));
        Assert.True(prices.GetGoldExchangeByTime(3, out var crystal, out var gold));
        Assert.Equal((6, 300), (crystal, gold));
        // The first row with Times 2 has no money price, and the search ends there although the
        // last row has one. Both out values are then set to -1.
        Assert.False(prices.GetGoldExchangeByTime(2, out crystal, out gold));
        Assert.Equal((-1, -1), (crystal, gold));
        Assert.False(prices.GetGoldExchangeByTime(9, out _, out _));
    }
}
