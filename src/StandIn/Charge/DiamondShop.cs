/*
 * Answers the crystal shop's two requests from two goods tables read once at registration. OnInfo
 * and OnBuy both work on the player's ChargeRecord inside UpdateRecord, and both paths run NewDay
 * before they read a count, so yesterday's item purchases are dropped on the first request of a
 * new day. OnBuy checks the id and quantity, then Sell checks the player's side and makes the
 * exchange. The ledger supplies the day number and the VIP rows.
 */
using StandIn.Battles;
using StandIn.Home;
using Code = Orlin.ProjectMirel.Protocol.S2CDiamondShopBuyAck.ResultCode;
using ShopKind = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace StandIn.Charge;

/// <summary>
/// The crystal shop of fixed goods: the day's item purchases and the packages' purchases in total (1484), and a
/// purchase (1482) checked against the tables' VIP condition, price and limits (an item's daily limit below zero is
/// the VIP level's treasure-box limit, zero none; a package's total limit zero none), paid in crystals and given to
/// the player, followed by the property notice.
/// </summary>
public sealed class DiamondShop
{
    const string Category = "StandIn";

    readonly StandInServer _server;
    readonly ChargeLedger _ledger;
    readonly IReadOnlyDictionary<int, DiamondRow> _items, _gifts;

    DiamondShop(StandInServer server, ChargeLedger ledger, IReadOnlyDictionary<int, DiamondRow> items, IReadOnlyDictionary<int, DiamondRow> gifts)
    {
        _server = server;
        _ledger = ledger;
        _items = items;
        _gifts = gifts;
    }

    public static void Register(StandInServer server, ChargeLedger ledger)
    {
        // Both names start on one empty table, so goods that cannot be read leave a shop that
        // answers IdError. A duplicate id makes ToDictionary throw ArgumentException, which is
        // caught below; if only the gifts fail, the items already read stay on sale.
        IReadOnlyDictionary<int, DiamondRow> items = new Dictionary<int, DiamondRow>(), gifts = items;
        try
        {
            items = SampleTables.Rows<DiamondRow>(SampleTables.DefaultFolder, "DiamondItemsConfig").ToDictionary(r => r.Id);
            gifts = SampleTables.Rows<DiamondRow>(SampleTables.DefaultFolder, "DiamondGiftsConfig").ToDictionary(r => r.Id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Error(Category, "diamond shop goods not read: " + e.Message);
        }
        var shop = new DiamondShop(server, ledger, items, gifts);
        server.RegisterHandler<C2SDiamondShopInfoReq>(shop.OnInfo);
        server.RegisterHandler<C2SDiamondShopBuyReq>(shop.OnBuy);
    }

    void OnInfo(Connection session, C2SDiamondShopInfoReq request)
    {
        var info = new DiamondShopInfoProto();
        // An update rather than a read, because NewDay may clear the day's counts.
        _server.Players.UpdateRecord(session.Account!, ChargeRecord.Kind, (_, record) =>
        {
            NewDay(record);
            var counts = request.Type == ShopKind.Item ? record.ItemsToday : record.GiftsTotal;
            var target = request.Type == ShopKind.Item ? info.DailyBuyInfo : info.TotalBuyInfo;
            target.AddRange(counts.Select(c => new DiamondShopInfoProto.ItemBuyTimesProto { Id = c.Key, Count = c.Value }));
        });
        session.Reply(new S2CDiamondShopInfoAck { Info = info });
    }

    void OnBuy(Connection session, C2SDiamondShopBuyReq request)
    {
        var ack = new S2CDiamondShopBuyAck { Code = Code.Error };
        var rows = request.Type == ShopKind.Item ? _items : _gifts;
        if (!rows.TryGetValue(request.Id, out var row)) ack.Code = Code.IdError;
        else if (request.Count < 1 || request.Count > 999 || (request.Type == ShopKind.Gift && request.Count != 1)) ack.Code = Code.CountError;
        else _server.Players.UpdateRecord(session.Account!, ChargeRecord.Kind, (player, record) => ack.Code = Sell(player, record, request.Type, row, request.Count, ack.Changes));
        Log.Info(Category, $"diamond shop {request.Type} {request.Id} x{request.Count}: {ack.Code}");
        session.Reply(ack);
        // Sent after the ack, from a snapshot taken once the purchase is stored.
        if (ack.Code == Code.Success && _server.Players.Snapshot(session.Account!) is var (stored, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = stored.PropertyBaseInfo });
    }

    /// <summary>
    /// Runs inside the record update. Each refusal returns before crystals, counts or goods change,
    /// so keep new checks above the deduction.
    /// </summary>
    Code Sell(PlayerAllInfoProto player, ChargeRecord record, ShopKind kind, DiamondRow row, int count, List<ItemChangeProto> changes)
    {
        NewDay(record);
        var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
        if (property.VipLevel < row.VipCondition) return Code.VipLess;
        var counts = kind == ShopKind.Item ? record.ItemsToday : record.GiftsTotal;
        var bought = counts.GetValueOrDefault(row.Id);
        var limit = kind == ShopKind.Item
            ? row.DailyLimitation < 0 ? _ledger.VipRow(property.VipLevel)?.BuyTreasureBox ?? 0 : row.DailyLimitation
            : row.TotallyLimitation;
        // Taken from the table's value, not from the limit: a VIP limit of 0, or a missing VIP
        // row, still blocks the purchase, while a 0 in the table means unlimited. With limit 5 and
        // 3 bought, 2 more pass and 3 give TimesLess.
        var limited = kind == ShopKind.Gift ? row.TotallyLimitation != 0 : row.DailyLimitation != 0;
        if (limited && bought + count > limit) return Code.TimesLess;
        // Multiplied as long because 3,000,000 x 999 exceeds an int; the cast below comes only
        // after the price is known to be within the player's crystals.
        var price = (long)row.Price * count;
        if (property.Crystal < price) return Code.MoneyLess;
        property.Crystal -= (int)price;
        counts[row.Id] = bought + count;
        foreach (var thing in row.Items ?? [])
            changes.AddRange(PlayerRewards.Give(player, thing.Type, thing.Id, thing.Num * count));
        return Code.Success;
    }

    /// <summary>
    /// GiftsTotal is left alone, since package limits do not renew by day.
    /// </summary>
    void NewDay(ChargeRecord record)
    {
        var today = _ledger.Today();
        if (record.CountsDay == today) return;
        record.CountsDay = today;
        record.ItemsToday.Clear();
    }
}
