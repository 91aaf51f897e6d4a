/*
 * Plays the guest through shop purchases and paid refreshes, setting the balance in the stored
 * record before each attempt and reading the record or a fresh shop list afterwards. Reply code
 * and stored effect are thus checked together, so a refusal that still took money, or a sale that
 * took the wrong amount, fails. Prices of goods come from the server's own list, those of
 * refreshes from the shipped tables.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CShopBuyAck.ResultCode;
using RefreshCode = Orlin.ProjectMirel.Protocol.S2CShopRefreshAck.ResultCode;
using ShopType = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace StandIn.Tests.Shops;

/// <summary>
/// The currency shops over the wire: goods bought at exactly their price, refused one below, and sold once; the day's
/// paid refreshes at the price of each, one below refused, up to the VIP level's number.
/// </summary>
public sealed class ShopPriceTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    /// <summary>The balance of a shop currency by its property number, read or written in the player's record.</summary>
    static int Balance(PlayerAllInfoProto player, int currency, int? set = null)
    {
        // Each case writes first when a value is given and then returns what is stored, so a call
        // without one leaves the balance as it was.
        var p = player.PropertyBaseInfo!;
        // The friend record is created when absent, whatever the currency, so even a plain read
        // can add an empty one to the player.
        var friends = player.FriendInfo ??= new FriendInfoProto();
        switch (currency)
        {
            case 3: if (set is { } f) friends.FriendshipValue = f; return friends.FriendshipValue;
            case 4: if (set is { } g) p.Gold = g; return p.Gold;
            case 5: if (set is { } c) p.Crystal = c; return p.Crystal;
            case 7: if (set is { } r) player.ReputationValue = r; return player.ReputationValue;
            case 8: if (set is { } t) p.TrialCoin = t; return p.TrialCoin;
            case 9: if (set is { } s) p.TransformSoul = s; return p.TransformSoul;
            case 10: if (set is { } u) p.GuildContribution = u; return p.GuildContribution;
            case 11: if (set is { } v) p.CourageProof = v; return p.CourageProof;
            default: throw new ArgumentOutOfRangeException(nameof(currency), currency, "not a shop currency");
        }
    }

    [Theory]
    [InlineData(ShopType.PVPShop)]
    [InlineData(ShopType.TrialShop)]
    [InlineData(ShopType.RefineShop)]
    [InlineData(ShopType.GuildShop)]
    [InlineData(ShopType.CrossShop)]
    public void Goods_are_paid_at_exactly_their_price_in_their_currency_and_sold_once(ShopType shop)
    {
        var client = InGame().Client;
        var list = client.Ask<S2CShopListAck>(Server.Messages, new C2SShopListReq { Type = shop });
        Assert.Equal(S2CShopListAck.ResultCode.Success, list.Code);
        // Goods priced at 0 are passed over, since no balance could be one short of them. The
        // index found here is also the position sent in the purchase; if nothing has a price it is
        // -1 and the next line throws.
        var pos = list.Info!.Items.FindIndex(i => i.Price > 0);
        var goods = list.Info.Items[pos];
        // The enum's number is the key Balance switches on, so a currency it does not list ends
        // the test with an exception.
        var currency = (int)goods.PayType;
        BuyCode Buy() => client.Ask<S2CShopBuyAck>(Server.Messages, new C2SShopBuyReq { Type = shop, Pos = pos }).Code;
        // The balance leaves the callback through a captured variable, so this relies on Update
        // having run the callback by the time it returns.
        int Stored(int? set = null)
        {
            var value = 0;
            Server.Players.Update(Guest, p => value = Balance(p, currency, set));
            return value;
        }

        Stored(goods.Price - 1);
        Assert.Equal(BuyCode.Error, Buy());
        Assert.Equal(goods.Price - 1, Stored());

        Stored(goods.Price);
        Assert.Equal(BuyCode.Success, Buy());
        Assert.Equal(0, Stored());
        Assert.True(client.Ask<S2CShopListAck>(Server.Messages, new C2SShopListReq { Type = shop }).Info!.Items[pos].IsAlreadyBuy);

        // The full price is restored so that this refusal cannot come from lack of money. Both
        // refusals share the code Error, so the balance is what tells the cases apart.
        Stored(goods.Price);
        Assert.Equal(BuyCode.Error, Buy());
        Assert.Equal(goods.Price, Stored());
    }

    /// <summary>
    /// The price the screen shows for the n-th refresh of the day: the price list's n-th, and its first once the list
    /// runs out (the list is shorter than the top VIP levels' number).
    /// </summary>
    static int RefreshPrice(SampleTables tables, int n) =>
        (tables.Prices.GetValueOrDefault(n)?.ShoprRefresh ?? tables.Prices[1].ShoprRefresh!).Count;

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Each_refresh_of_the_day_takes_its_price_one_short_is_refused_and_none_is_sold_past_the_vip_number(int vip)
    {
        var tables = SampleTables.Shipped(out _)!;
        var client = InGame().Client;
        Assert.Equal(S2CShopListAck.ResultCode.Success, client.Ask<S2CShopListAck>(Server.Messages, new C2SShopListReq { Type = ShopType.RefineShop }).Code);
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = vip);
        var max = tables.VipLevels[vip].ShopRefresh;
        RefreshCode Refresh() => client.Ask<S2CShopRefreshAck>(Server.Messages, new C2SShopRefreshReq { Type = ShopType.RefineShop }).Code;
        // Asks the server for its count each time, so the assertions do not rest on the loop's own
        // tally.
        int Refreshes() => client.Ask<S2CShopListAck>(Server.Messages, new C2SShopListReq { Type = ShopType.RefineShop }).Info!.BuyRefreshTimes;
        void Hold(int crystals) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = crystals);

        // The clock is not moved, so all refreshes fall on one day. A refused attempt must not
        // count: for n = 3 the server reports 2 after the refusal and 3 after the sale. With a max
        // of 0 the loop is skipped and only the refusal below is checked.
        for (var n = 1; n <= max; n++)
        {
            var price = RefreshPrice(tables, n);
            Hold(price - 1);
            Assert.Equal(RefreshCode.MoneyLess, Refresh());
            Assert.Equal((price - 1, n - 1), (Guest.Player!.PropertyBaseInfo!.Crystal, Refreshes()));
            Hold(price);
            Assert.True(Refresh() == RefreshCode.Success, $"refresh {n} of {max} at {price} was refused");
            Assert.Equal((0, n), (Guest.Player!.PropertyBaseInfo!.Crystal, Refreshes()));
        }

        Hold(10_000);
        Assert.Equal(RefreshCode.TimesLess, Refresh());
        Assert.Equal((10_000, max), (Guest.Player!.PropertyBaseInfo!.Crystal, Refreshes()));
    }
}
