/*
 * Checks how shop replies, config rows and recharge data become what the player can see and buy.
 * The base constructor receives edits to two config tables, so refresh times and recharge products
 * are known before any test runs. Tests then fill a shop, package or charge list, either through
 * Me.Ins.mGameShop or as a new object, and read back order, prices, limits and log lines. The
 * server clock and the app settings are shared inputs: the clock is set before time is asked for,
 * and WithChannel lends a channel id for the length of one action.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.Client;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using PayType = Orlin.ProjectMirel.Protocol.PropertyInfoProto.PropertyType;

namespace Game.Tests.Model.Records;

/// <summary>Currency shops, award previews, package shops and the recharge list on the sample tables and a fake server clock (UTC+8).</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ShopRecordTests() : ModelFixture(
    ("ShopGeneralsConfig", t =>
    {
        /// <summary>
        /// These two times are the source of the expected values in the next-refresh test; changing
        /// them here means changing its cases.
        /// </summary>
        Row(t, "Id", 10)["RefreshTimes"] = new JsonArray("9:00", "21:30");
        return t;
    }),
    ("RmbShopsConfig", _ => new JsonArray(Product(1, [1, 2], 30), Product(2, [1], 6), Product(3, [2], 1028), Product(4, [2], 1029), Product(5, [1], 1))))
{
    readonly ClockDrivenHost _clock = new();

    // Amount, Extra and Extra1 are the same for all products, so differences between loaded
    // entries come from id, channels and price.
    static JsonObject Product(int id, int[] channels, double price) => new()
    {
        ["Id"] = id, ["Type"] = 2, ["ProductName"] = "p" + id, ["Channels"] = new JsonArray(channels.Select(c => (JsonNode)c).ToArray()),
        ["Name"] = "product " + id, ["Amount"] = 100, ["Extra"] = 5, ["Extra1"] = 7, ["Rmb"] = price,
    };

    public override void Dispose()
    {
        _clock.Dispose();
        base.Dispose();
    }

    // The price is (10 * id) % 1000, because the operators run left to right: 40000002 gives
    // 400000020 and then 20.
    static ShopInfoProto.ShopItemProto Good(int id, int count) =>
        new() { Type = ItemType.Item, Id = id, Count = count, PayType = PayType.Crystal, Price = 10 * id % 1000 };

    [Fact]
    public void A_shop_list_reply_drops_goods_of_no_count_and_numbers_the_rest_without_gaps()
    {
        var shop = Me.Ins.mGameShop.mPVPShop;
        var reply = new S2CShopListAck { Code = S2CShopListAck.ResultCode.Success, Info = new ShopInfoProto { BuyRefreshTimes = 2 } };
        // Counts of 0 and -1 are dropped before numbering, so the three goods left and the
        // currency row below get 0 to 3 without holes.
        reply.Info.Items.AddRange([Good(40000002, 3), Good(40000003, 0), Good(40000004, 1), Good(40000002, -1), Good(40000003, 5)]);
        // A currency row has no item behind it. It still keeps its place in the list, with a null
        // BuyItem and an empty name, and leaves one line of each log message checked below.
        reply.Info.Items.Add(new ShopInfoProto.ShopItemProto { Type = ItemType.Resource, Id = 4, Count = 100, PayType = PayType.Crystal });

        shop.CreateFromProto(reply);

        Assert.Equal([0, 1, 2, 3], shop.ShopItemList.Select(g => g.ShopIndex));
        Assert.Equal([40000002, 40000004, 40000003, 4], shop.ShopItemList.Select(g => g.ID));
        Assert.Equal(3, shop.ShopItemList[0].BuyCount);
        // The wire's property type has been converted to the client's own currency enum.
        Assert.Equal(CurrencyType.Crystal, shop.ShopItemList[0].PayType);
        Assert.Equal(2, shop.RefreshCount);
        var currency = shop.ShopItemList[3];
        Assert.Null(currency.BuyItem);
        Assert.Equal("", currency.Name);
        Assert.Single(Lines("ERROR shop item !!"));
        Assert.Single(Lines("BuyItem is null. ID = 4"));
    }

    // The answer lies one second after the refresh time, so 21:29:00 gives 21:30:01. At exactly
    // 21:30:00 that slot counts as used, and the result rolls over to 09:00:01 of the next day.
    [Theory]
    [InlineData("2024-03-10 21:30:00", "2024-03-11 09:00:01")]
    [InlineData("2024-03-10 21:29:00", "2024-03-10 21:30:01")]
    [InlineData("2024-03-10 08:59:59", "2024-03-10 09:00:01")]
    public void The_next_free_refresh_is_the_next_refresh_time_of_the_day_or_tomorrows_first(string now, string next)
    {
        _clock.SetServerLocalNow(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var shop = new Shop(ShopType.PVPShop);
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture), shop.GetNextRefreshTime());
    }

    [Fact]
    public void Paid_refreshes_fall_back_to_the_first_price_and_never_count_below_zero()
    {
        var shop = Me.Ins.mGameShop.mRefineShop;
        var prices = Orlin.ProjectMirel.Config.PriceTemplateManager.Instance!.ShopRefreshInfo;
        // A count five past the end of the price list has no row of its own, which forces the
        // fallback to price 1 and would push the remaining count below zero if it were not
        // clamped.
        shop.RefreshCount = prices.Count + 5;
        Assert.Equal(prices.GetPriceInfo(1)!.Count, shop.GetShopRefreshCost());
        Assert.Equal(prices.GetPriceInfo(1)!.CurrencyType, shop.GetShopRefreshCostType());
        Assert.Equal(0, shop.RefreshCountRest);
        Assert.False(shop.CanRefresh);
    }

    [Theory]
    [InlineData(ShopType.PVPShop, C2SShopListReq.TypeCode.PVPShop)]
    [InlineData(ShopType.GuildShop, C2SShopListReq.TypeCode.GuildShop)]
    [InlineData(ShopType.MakyouShop, C2SShopListReq.TypeCode.CrossShop)]
    [InlineData(ShopType.CreditShop, C2SShopListReq.TypeCode.PVEShop1)]
    [InlineData(ShopType.Invalid, C2SShopListReq.TypeCode.PVEShop1)]
    public void Client_and_wire_shop_numbers_convert(ShopType client, C2SShopListReq.TypeCode wire)
    {
        Assert.Equal(wire, Shop.ConvertServerType(client));
        // CreditShop and Invalid both go out as PVEShop1, so the wire value cannot tell which one
        // it came from; only the one-to-one pairs are converted back.
        if (client is not (ShopType.CreditShop or ShopType.Invalid)) Assert.Equal(client, Shop.ConvertClientType(wire));
    }

    [Fact]
    public void Template_ids_map_to_shop_types_by_range()
    {
        var shops = Me.Ins.mGameShop;
        // Ids belong to a shop by range: the PVP range starts at 5, so 7 falls inside it, while
        // 999 lies in no range and gives Invalid.
        Assert.Equal(ShopType.PVPShop, shops.GetShopTypeByShopID(7));
        Assert.Equal(ShopType.CreditShop, shops.GetShopTypeByShopID(1));
        Assert.Equal(ShopType.Invalid, shops.GetShopTypeByShopID(999));
        Assert.Equal(5, shops.GetMinIDByShopType(ShopType.PVPShop));
        Assert.Equal(40001, shops.mMysteryShop1.GetChallageFormationID());
        // -1 is the answer for a shop without a challenge formation.
        Assert.Equal(-1, shops.mPVPShop.GetChallageFormationID());
    }

    // Equal bounds give a single rank. An upper bound of 0 or of 100000 both mean an open end, so
    // 51 to 0 and 51 to 100000 share one caption.
    [Theory]
    [InlineData(3, 3, "第3名", "(3名)")]
    [InlineData(51, 100, "第51名~第100名", "(51~100名)")]
    [InlineData(51, 0, "51名以后", "(51名以后)")]
    [InlineData(51, 100000, "51名以后", "(51名以后)")]
    public void Rank_brackets_get_their_captions(int from, int to, string index, string title)
    {
        var bracket = new ShopAwardData { RankFrom = from, RankTo = to };
        Assert.Equal(index, bracket.GetPVPIndexString());
        Assert.Equal(title, bracket.GetPVPTitleString());
    }

    [Fact]
    public void Previews_group_their_rows_by_shop_in_first_seen_order_and_trial_brackets_take_the_bonus_row()
    {
        var all = ShopAllAwardPreview.Instance;
        all.Load();
        var brackets = all.GetAll();
        // Distinct keeps the first occurrence of each id in sequence, so the two lists match only
        // if no shop id appears in more than one bracket.
        Assert.Equal(brackets.Select(b => b.ID).Distinct(), brackets.Select(b => b.ID));
        Assert.All(brackets, b => Assert.NotEmpty(b.AwardList));

        var trial = new ShopAwardData();
        trial.CrateFormTrailBoss(2);
        Assert.Equal(ShopAwardData.TrialBracketId, trial.ID);
        Assert.Equal([600, 2], trial.AwardList.Select(a => a.AwardTh.Count));
    }

    [Fact]
    public void The_first_mystery_shop_notice_raises_the_popup_and_a_login_snapshot_keeps_it_off()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));
        // An end time one hour ahead keeps the opened shops inside their period while the test
        // runs.
        var overTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddHours(1));
        var appear = new ShopPveAppearProto { OverTime = overTime, IsOpen1 = true, IsOpen3 = true };
        var shops = Me.Ins.mGameShop;
        shops.UpdateStatusFromProto(appear);
        Assert.True(shops.ShowMisteryPopup);
        // IsOpen2 was left unset, so the second shop stays closed even though the notice covers
        // all three.
        Assert.Equal([true, false, true], new[] { shops.mMysteryShop1, shops.mMysteryShop2, shops.mMysteryShop3 }.Select(s => s.CanBuy));
        Assert.True(shops.CanOpenMisteryShop());
        shops.ShowMisteryPopup = false;
        // The same notice again, after the popup was dismissed, must not bring it back.
        shops.UpdateStatusFromProto(appear);
        Assert.False(shops.ShowMisteryPopup);

        Me.Ins.Clear();
        // The shops are fetched again after Clear, so the checks look at the state the snapshot
        // fills and not at the shops used above.
        var fresh = Me.Ins.mGameShop;
        // This time the notice arrives encoded inside the full notify state, as at login. It opens
        // the shops and sets the notify flag but leaves the popup down.
        NotifyManager.Instance.UpdateAllStateFromProto([new NewNoticeProto { Type = NewNoticeProto.TypeEnum.ShopPveAppear, Data = Orlin.ProjectMirel.Protocol.ProtoCodec.Encode(appear) }]);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.ShopPveAppear));
        Assert.False(fresh.ShowMisteryPopup);
        Assert.True(fresh.mMysteryShop1.CanBuy);
    }

    // A sale price of 0 means there is none, so the initial price of 60 applies. A sale price
    // equal to the initial one is no promotion; 30 against 60 is.
    [Theory]
    [InlineData(0, 60, 60, false)]
    [InlineData(60, 60, 60, false)]
    [InlineData(30, 60, 30, true)]
    public void A_package_costs_its_sale_price_when_it_has_one(int now, int origin, int price, bool promotion)
    {
        var item = PkgItem.CreateFromItemShop(new Orlin.ProjectMirel.ConfigGenerator.Template.DiamondItemTemplate { Id = 1, NowPrice = now, InitialPrice = origin });
        Assert.Equal(price, item.Price);
        Assert.Equal(promotion, item.IsPromotion);
    }

    [Fact]
    public void Daily_and_total_limits_decide_what_can_be_bought_and_buyable_entries_come_first()
    {
        // A daily limit of -1 sends the lookup to the VIP buy counts. Nothing is found there for
        // this item, so the limit becomes 0 and one error is logged.
        var vipLimited = PkgItem.CreateFromItemShop(new Orlin.ProjectMirel.ConfigGenerator.Template.DiamondItemTemplate { Id = 9, DailyLimitation = -1 });
        Assert.Equal(0, vipLimited.BuyLimitToday);
        Assert.Single(Lines("Can not found VIP buy count !"));
        // Four bought against a limit of 0 must leave 0, not -4.
        vipLimited.BuyCountToday = 4;
        Assert.Equal(0, vipLimited.BuyCountRestToday);
        Assert.False(vipLimited.CanBuyToday);

        var shop = new PackageItemShop();
        shop.CreateFromPackageShop();
        Assert.True(shop.IsNeedRefresh);
        var first = shop.ShopList[0];
        // Using up the total limit in one day makes the first entry unbuyable, so the reorder has
        // to move it to the end.
        first.BuyCountToday = first.BuyLimitTotal;
        shop.ReorderByCanBuy();
        Assert.Equal(first, shop.ShopList[^1]);
        Assert.True(shop.ShopList.SkipLast(1).All(p => p.CanBuyToday));
        // The entries that can still be bought keep ascending id order among themselves.
        Assert.Equal(shop.ShopList.SkipLast(1).Select(p => p.ID).Order(), shop.ShopList.SkipLast(1).Select(p => p.ID));
    }

    [Fact]
    public void The_channel_s_products_are_paired_and_a_1028_row_is_sold_as_1024()
    {
        WithChannel("2", () =>
        {
            var list = new ChargeList();
            list.LoadConfig();
            Assert.Equal(5, list.mList.Count);
            // Products are paired in list order, so the fifth has no partner. Product 2 is loaded
            // as well, though its row names channel 1 only.
            Assert.Equal([(1, 2), (3, 4)], list.mListGroup2.Select(p => (p.ChargeItemArr[0]!.ID, p.ChargeItemArr[1]!.ID)));
            var corrected = list.GetChargeInfoByID(3)!;
            // The price 1028 is replaced by 1024 and both crystal awards become 1024 * 10 = 10240,
            // not the Amount and Extra of the row. Product 4 at 1029 shows that the correction is
            // tied to that exact price.
            Assert.Equal((1024d, 10240, 10240), (corrected.Price, corrected.AwardCsytal, corrected.AwardCsytalExtraFirstBuy));
            Assert.Equal(1029d, list.GetChargeInfoByID(4)!.Price);
            // Currency awards are wrapped in a PropertyHolding, so the type of the inner item is
            // compared for those and the type of the award itself for the others.
            Assert.Equal([typeof(Hero), typeof(CoinProperty), typeof(ItemHolding)],
                list.FisrtAwards.Select(a => a is PropertyHolding p ? p.PropertyItem?.GetType() : a.GetType()));
        });
    }

    // Null stands for a missing key, "two" fails to parse, and "0" parses but is refused. All
    // three leave the lists empty and log once.
    [Theory]
    [InlineData(null, "GameSetting did not have Channled ID key : ChannelID")]
    [InlineData("two", "Load ERROR Channel ID : two")]
    [InlineData("0", "Load ERROR Channel ID : 0")]
    public void A_missing_or_bad_channel_loads_nothing(string? channel, string error)
    {
        WithChannel(channel, () =>
        {
            var list = new ChargeList();
            list.LoadConfig();
            Assert.Empty(list.mList);
            Assert.Empty(list.FisrtAwards);
            Assert.Single(Lines(error));
        });
    }

    [Fact]
    public void A_first_promotion_shows_its_first_bonus_until_the_server_says_it_was_used()
    {
        var row = new Orlin.ProjectMirel.ConfigGenerator.Template.RmbShopTemplate { Id = 8, Type = 3, Extra = 300, Extra1 = 30 };
        var list = new ChargeList();
        // The entry is added by hand, so no channel setting or LoadConfig call is needed.
        list.mList.Add(new ChargeInfo(row));
        Assert.Equal(300, list.GetChargeInfoByID(8)!.AwardCsytalExtra);
        var state = new ChargeInfoProto { MonthDayReaminDay = 12 };
        // Id 8 now counts as used and its bonus falls from Extra (300) to Extra1 (30). Id 77
        // matches no entry and has no effect.
        state.FirstDoubleUsedInfo.AddRange([8, 77]);
        list.SetChargeInfo(state);
        Assert.Equal(30, list.GetChargeInfoByID(8)!.AwardCsytalExtra);
        Assert.Equal(12, list.RestDayForMonthlyUser);
        // A row of type 4 gives 120 even though its Extra is not set.
        Assert.Equal(120, new ChargeInfo(new() { Type = 4 }).AwardCsytalExtra);
        list.SetChargeInfo(null);
        Assert.True(list.IsFirstCharge);
    }

    static void WithChannel(string? channel, Action act)
    {
        var settings = PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        // Whether the key existed is kept apart from its value, so that a key that was absent is
        // removed again afterwards. The finally block does this even when an assertion inside the
        // action throws.
        var had = settings.TryGetValue("ChannelID", out var old);
        if (channel is null) settings.Remove("ChannelID");
        else settings["ChannelID"] = channel;
        try
        {
            act();
        }
        finally
        {
            if (had) settings["ChannelID"] = old!;
            else settings.Remove("ChannelID");
        }
    }
}
