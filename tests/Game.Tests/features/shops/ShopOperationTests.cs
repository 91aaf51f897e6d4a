/*
 * Drives the shop list, buy and refresh operations over a live session and checks the reply
 * together with what it left in the player model behind Me.Ins. Reply turns a callback operation
 * into a blocking call by running the session until the callback fires, and List builds on it to
 * hand back the shop as the client stored it. A buy needs goods from an earlier list, so the
 * buying tests call List first. xUnit builds a new instance for a test, so a test has its own
 * HomeSession, which Dispose ends.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Assert = Xunit.Assert;
using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Game.Tests.Features.Shops;

/// <summary>The shop requests over loopback to the stand-in's shops, and what their replies change in the player.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ShopOperationTests : IDisposable
{
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Starts the operation with a callback that keeps its argument, then runs the session until
    /// something has been kept. A callback that delivers null counts as no reply and ends in the
    /// failure, which prints the recent traffic.
    /// </summary>
    object Reply(Action<Action<object>> send)
    {
        object? reply = null;
        send(r => reply = r);
        Assert.True(_home.Session.Until(() => reply is not null), _home.Session.RecentTraffic);
        return reply!;
    }

    /// <summary>
    /// Returns the shop from the player's model rather than from the reply, so the goods a test
    /// reads are those the operation stored before it called back.
    /// </summary>
    Shop List(TypeCode type)
    {
        var ack = Assert.IsType<S2CShopListAck>(Reply(done => new ShopListOp(type).Do(done, null)));
        Assert.Equal(S2CShopListAck.ResultCode.Success, ack.Code);
        return Me.Ins.mGameShop.GetShopList(Shop.ConvertClientType(type))!;
    }

    [Fact]
    public void A_list_keeps_the_goods_of_count_one_or_more_numbered_without_gaps()
    {
        var shop = new Shop(ShopType.RefineShop);
        var ack = new S2CShopListAck { Code = S2CShopListAck.ResultCode.Success, Info = new ShopInfoProto { BuyRefreshTimes = 2 } };
        // The counts are 1, 0 and 2. The good with count 0 is dropped and ShopIndex numbers the
        // kept ones, so 40000004 gets place 1 although it came third.
        foreach (var (id, count) in new[] { (40000002, 1), (40000003, 0), (40000004, 2) })
            ack.Info.Items.Add(new ShopInfoProto.ShopItemProto { Type = ItemChangeProto.ItemType.Item, Id = id, Count = count, PayType = PropertyInfoProto.PropertyType.Crystal, Price = 5 });
        shop.CreateFromProto(ack);
        Assert.Equal([(40000002, 0, 1), (40000004, 1, 2)], shop.ShopItemList.Select(g => (g.ID, g.ShopIndex, g.BuyCount)));
        Assert.Equal(2, shop.RefreshCount);
    }

    [Fact]
    public void A_buy_left_without_its_type_asks_the_refine_shop_for_the_goods_at_its_place_and_a_refusal_changes_nothing()
    {
        var shop = List(TypeCode.RefineShop);
        var goods = shop.ShopItemList[1];
        // Only the client's copy is relabelled as crystal. If the operation charged the client
        // before looking at the result, the crystals would fall and the comparison with the
        // earlier balance would fail.
        goods.PayType = CurrencyType.Crystal;
        var before = (Me.Ins.PlayerInfo.Crystal, Me.Ins.Luggage.GetHoldingCount((AbstractItem)goods.BuyItem!.ThingItem!));
        Me.Ins.PlayerInfo.TransformSoul = 0;

        // The sample refine goods at place 1 cost soul stones, which the guest lacks: the stand-in refuses.
        var ack = Assert.IsType<S2CShopBuyAck>(Reply(done => new ShopBuyItemOp { ShopItemToBuy = goods }.Do(done, null)));
        Assert.Equal(S2CShopBuyAck.ResultCode.Error, ack.Code);
        // ShopType was never set on the operation, so this line from the server's log shows which
        // shop and place the request named: RefineShop, place 1.
        Assert.Contains(_home.Log.Lines, l => l.Contains("shop buy RefineShop at 1: Error"));
        Assert.Equal(before, (Me.Ins.PlayerInfo.Crystal, Me.Ins.Luggage.GetHoldingCount((AbstractItem)goods.BuyItem!.ThingItem!)));
    }

    [Fact]
    public void A_diamond_price_is_taken_at_once_and_a_trial_coin_price_waits_for_the_servers_notice()
    {
        var trial = List(TypeCode.TrialShop);
        var coins = trial.ShopItemList.First(g => g.PayType == CurrencyType.TrialCoin);
        // Both sides get 1000 coins: the server so that it accepts the purchase, the client so
        // that the later fall is measured from a known balance.
        _home.Session.Server.Players.Update(_home.Connection.Account!, p => p.PropertyBaseInfo!.TrialCoin = 1000);
        Me.Ins.PlayerInfo.TrialCoin = 1000;
        var seen = (Crystal: 0, Coins: 0);
        // The balance is read inside the callback, before done lets Reply return. Read afterwards,
        // it could already include a notice that arrived in the meantime.
        var ack = Reply(done => new ShopBuyItemOp { ShopType = TypeCode.TrialShop, ShopItemToBuy = coins }.Do(r =>
        {
            seen.Coins = Me.Ins.PlayerInfo.TrialCoin;
            done(r);
        }, null));
        Assert.Equal(S2CShopBuyAck.ResultCode.Success, ((S2CShopBuyAck)ack).Code);
        Assert.Equal(1000, seen.Coins);
        Assert.True(_home.Session.Until(() => Me.Ins.PlayerInfo.TrialCoin == 1000 - coins.Price), "the notice did not bring the coins down");
        // A successful purchase of this trial good does not mark it as sold.
        Assert.False(coins.IsAlreadyBuy);

        var diamonds = trial.ShopItemList.First(g => g.PayType == CurrencyType.Crystal);
        var before = Me.Ins.PlayerInfo.Crystal;
        Reply(done => new ShopBuyItemOp { ShopType = TypeCode.TrialShop, ShopItemToBuy = diamonds }.Do(r =>
        {
            seen.Crystal = Me.Ins.PlayerInfo.Crystal;
            done(r);
        }, null));
        // For a crystal price the balance is already lower inside the callback, so the operation
        // takes it itself without waiting for a notice.
        Assert.Equal(before - diamonds.Price, seen.Crystal);
    }

    [Fact]
    public void A_list_the_server_refuses_keeps_the_previous_goods_and_refresh_count()
    {
        var mystery = Me.Ins.mGameShop.mMysteryShop1;
        // A list and a count the server would not send, so that any overwrite by the refused reply
        // shows.
        var kept = new List<ShopItem> { new() { ID = 7, ShopIndex = 0 } };
        mystery.SetGoods(kept);
        mystery.RefreshCount = 4;
        var ack = Assert.IsType<S2CShopListAck>(Reply(done => new ShopListOp(TypeCode.PVEShop1).Do(done, null)));
        Assert.Equal(S2CShopListAck.ResultCode.NoMatchCondition, ack.Code);
        // Compares by reference: replacing the list would fail here even if the new one held equal
        // goods.
        Assert.Same(kept, mystery.ShopItemList);
        Assert.Equal(4, mystery.RefreshCount);
    }

    [Fact]
    public void The_days_refreshes_end_at_the_vip_levels_number()
    {
        S2CShopRefreshAck.ResultCode Refresh() => ((S2CShopRefreshAck)Reply(done => new ShopRefreshOp(TypeCode.RefineShop).Do(done, null))).Code;
        // Select sends the requests one after another as the comparison reads them. Three
        // refreshes succeed and the fourth is refused with TimesLess.
        Assert.Equal([S2CShopRefreshAck.ResultCode.Success, S2CShopRefreshAck.ResultCode.Success, S2CShopRefreshAck.ResultCode.Success, S2CShopRefreshAck.ResultCode.TimesLess],
            Enumerable.Range(0, 4).Select(_ => Refresh()));
        // A fresh list reports 3, so the refused fourth attempt was not counted.
        Assert.Equal(3, List(TypeCode.RefineShop).RefreshCount);
    }
}
