/*
 * Buys one row of the crystal shop over and over and checks the reply and the crystals left after
 * each request. The steps build on each other: VIP level first, then price, then the limit, then
 * the next day. Each refusal is set up so that only the condition under test fails.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Charge;
using Code = Orlin.ProjectMirel.Protocol.S2CDiamondShopBuyAck.ResultCode;
using ShopKind = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace StandIn.Tests.Charge;

/// <summary>The crystal shop over the wire: an item's daily limit starts again the next day, a package's total limit never does.</summary>
public sealed class DiamondShopLimitTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

    [Theory]
    [InlineData(ShopKind.Item, "DiamondItemsConfig", 1)]
    [InlineData(ShopKind.Item, "DiamondItemsConfig", 2)]
    [InlineData(ShopKind.Gift, "DiamondGiftsConfig", 3)]
    public void Each_purchase_is_paid_at_exactly_its_price_counted_and_one_past_the_limit_is_refused(ShopKind kind, string table, int id)
    {
        var row = SampleTables.Rows<DiamondRow>(SampleTables.DefaultFolder, table).Single(r => r.Id == id);
        var limit = kind == ShopKind.Item ? row.DailyLimitation : row.TotallyLimitation;
        var client = InGame().Client;
        Code Buy() => client.Ask<S2CDiamondShopBuyAck>(Server.Messages, new C2SDiamondShopBuyReq { Type = kind, Id = id, Count = 1 }).Code;

        // A row without a VIP condition has no level below it to test, so the step is left out.
        if (row.VipCondition > 0)
        {
            Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = row.VipCondition - 1);
            SetCrystal(row.Price);
            Assert.Equal(Code.VipLess, Buy());
            Assert.Equal(row.Price, Crystal);
        }
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = row.VipCondition);
        SetCrystal(row.Price - 1);
        Assert.Equal(Code.MoneyLess, Buy());
        Assert.Equal(row.Price - 1, Crystal);

        for (var bought = 0; bought < limit; bought++)
        {
            // Crystals are reset to exactly one price each time, so a balance of 0 afterwards
            // shows that the full price was taken.
            SetCrystal(row.Price);
            Assert.Equal(Code.Success, Buy());
            Assert.Equal(0, Crystal);
        }
        SetCrystal(row.Price);
        Assert.Equal(Code.TimesLess, Buy());
        Assert.Equal(row.Price, Crystal);

        // The refusal above left one full price in hand, so after a day only the limit decides:
        // the item sells again and the package stays refused.
        Clock.Now = Clock.Now.AddDays(1);
        Assert.Equal(kind == ShopKind.Item ? Code.Success : Code.TimesLess, Buy());
    }
}
