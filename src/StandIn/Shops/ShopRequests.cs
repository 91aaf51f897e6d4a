/*
 * Answers the list, buy, refresh and challenge requests of the shops, and opens the mystery shops
 * after a won battle. Register loads the tables and hooks the four handlers to the server. A
 * handler does its work inside a callback on the stored player, leaves the outcome in a captured
 * variable, and logs and replies once the callback has ended. Listing and buying both go through
 * Current, which draws goods only when they are needed, while a bought refresh replaces them
 * through Draw. Whether a mystery shop is open or unlocked is read from the player's notice, not
 * from ShopRecord.
 */
using ProtoBuf;
using StandIn.Battles;
using StandIn.Campaign;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CShopBuyAck.ResultCode;
using ListCode = Orlin.ProjectMirel.Protocol.S2CShopListAck.ResultCode;
using RefreshCode = Orlin.ProjectMirel.Protocol.S2CShopRefreshAck.ResultCode;
using ChallengeCode = Orlin.ProjectMirel.Protocol.S2CShopPveStartBattleAck.ResultCode;
using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace StandIn.Shops;

/// <summary>
/// The currency and mystery shops. Each player's assortment of a shop is drawn from the shop's goods table (one
/// weighted goods per place) and kept until the shop's next refresh time of the day passes or the player buys a
/// refresh (the price table's refresh price, up to the VIP level's daily number). A purchase takes the price from
/// the stored player and gives the goods. The mystery shops appear for two hours after a won campaign battle while
/// none is open (the appearance is kept in the player's notices); each unlocks once its challenge battle against the
/// shop's formation is won. Assortments, sold-out marks and the day's refresh counts are kept in the player's file
/// (<see cref="ShopRecord"/>).
/// </summary>
public sealed class ShopRequests
{
    const string Category = "StandIn";
    public static readonly TimeSpan MysteryLasts = TimeSpan.FromHours(2);

    readonly StandInServer _server;
    readonly SampleTables _tables;
    readonly ShopTables _shops;
    readonly BattleSimulator _simulator;

    /// <summary>
    /// Private, so that an instance comes only from Register, after both sets of tables have
    /// loaded.
    /// </summary>
    ShopRequests(StandInServer server, SampleTables tables, ShopTables shops)
    {
        _server = server;
        _tables = tables;
        _shops = shops;
        _simulator = new BattleSimulator(tables);
    }

    /// <summary>
    /// Returns null when either set of tables is missing; no handler is registered then, and
    /// callers must allow for the absent instance.
    /// </summary>
    public static ShopRequests? Register(StandInServer server)
    {
        var tables = SampleTables.Shipped(out var error);
        ShopTables? shops = null;
        try
        {
            if (tables is not null) shops = ShopTables.Load(SampleTables.DefaultFolder);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Replaces the message from the first load, so that the log line below names the
            // failure that stopped the shops.
            error = e.Message;
        }
        if (tables is null || shops is null)
        {
            Log.Error(Category, "shop requests are not answered: " + error);
            return null;
        }
        var requests = new ShopRequests(server, tables, shops);
        server.RegisterHandler<C2SShopListReq>(requests.OnList);
        server.RegisterHandler<C2SShopBuyReq>(requests.OnBuy);
        server.RegisterHandler<C2SShopRefreshReq>(requests.OnRefresh);
        server.RegisterHandler<C2SShopPveStartBattleReq>(requests.OnChallenge);
        return requests;
    }

    DateTimeOffset Now => _server.Options.Clock.GetUtcNow();

    /// <summary>
    /// Shifts UTC by the configured offset, so refresh times and day numbers follow the server's
    /// local day. With an offset of 3,600,000 ms, 23:30 UTC becomes 00:30 of the next day.
    /// </summary>
    DateTime Local(DateTimeOffset t) => t.UtcDateTime.AddMilliseconds(_server.Options.TimeZoneRawOffsetMs);

    static bool IsMystery(TypeCode type) => type is TypeCode.PVEShop1 or TypeCode.PVEShop2 or TypeCode.PVEShop3;

    void OnList(Connection session, C2SShopListReq request)
    {
        // Starts as Error, which is what the client gets if the callback never runs.
        var ack = new S2CShopListAck { Code = ListCode.Error };
        var account = session.Account!;
        var place = ArenaPlace(account, request.Type);
        // The returned 0 is not used; the answer leaves the callback through ack.
        _server.Players.UpdateRecord(account, ShopRecord.Kind, (player, record) =>
        {
            if (Current(player, record, request.Type, place) is { } goods)
            {
                ack.Code = ListCode.Success;
                ack.Info = new ShopInfoProto { BuyRefreshTimes = RefreshesToday(record, (int)request.Type) };
                // The goods are copied because the reply is sent after the callback, when the
                // stored items may already be changing under another request.
                ack.Info.Items.AddRange(goods.Items.Select(i => (ShopInfoProto.ShopItemProto)ProtoCodec.Copy(i)));
            }
            else ack.Code = ListCode.NoMatchCondition;
            return 0;
        }, 0);
        Log.Info(Category, $"shop list {request.Type}: {ack.Code} ({ack.Info?.Items.Count ?? 0} goods)");
        session.Reply(ack);
    }

    void OnBuy(Connection session, C2SShopBuyReq request)
    {
        var ack = new S2CShopBuyAck { Code = BuyCode.Error };
        // Goes to the log only; the client sees the same Error code for all of these refusals.
        var reason = "";
        var account = session.Account!;
        var place = ArenaPlace(account, request.Type);
        _server.Players.UpdateRecord(account, ShopRecord.Kind, (player, record) =>
        {
            var goods = Current(player, record, request.Type, place)?.Items;
            // Pos counts from 0 in the drawn list. It is not the table's place number, which
            // counts from 1 and may have drawn nothing, so the two can differ.
            var item = goods is not null && request.Pos >= 0 && request.Pos < goods.Count ? goods[request.Pos] : null;
            // Pay must stay the last test, because it takes the money as it checks the balance; a
            // refusal after it would cost the player the price.
            if (item is null) reason = "no goods at that place";
            else if (item.IsAlreadyBuy) reason = "sold out";
            else if (IsMystery(request.Type) && !MysteryState(player, request.Type).Unlocked) reason = "the challenge is not won";
            else if (!Pay(player, (int)item.PayType, item.Price)) reason = "too little of the currency";
            else
            {
                // The item belongs to the stored record, so setting the mark here is what keeps it
                // sold out in later lists.
                item.IsAlreadyBuy = true;
                ack.Itmes.AddRange(PlayerRewards.Give(player, (int)item.Type, item.Id, item.Count));
                ack.Code = BuyCode.Success;
            }
        });
        Log.Info(Category, $"shop buy {request.Type} at {request.Pos}: {ack.Code} {reason}");
        session.Reply(ack);
        if (ack.Code == BuyCode.Success) SendProperty(session, account);
    }

    void OnRefresh(Connection session, C2SShopRefreshReq request)
    {
        // Stays ShopIdError for mystery shops, which cannot be refreshed, and for types without a
        // table row.
        var code = RefreshCode.ShopIdError;
        var account = session.Account!;
        var place = ArenaPlace(account, request.Type);
        _server.Players.UpdateRecord(account, ShopRecord.Kind, (player, record) =>
        {
            if (IsMystery(request.Type) || TemplateOf(request.Type, place) is not { } templateId) return;
            var used = RefreshesToday(record, (int)request.Type);
            // A VIP level missing from the table allows 0 refreshes, so the request then ends in
            // TimesLess.
            var max = _tables.VipLevels.GetValueOrDefault(player.PropertyBaseInfo?.VipLevel ?? 0)?.ShopRefresh ?? 0;
            // Past the price list the first price serves, as the screen shows it; the top VIP levels refresh more often than the list is long.
            var price = _tables.Prices.GetValueOrDefault(used + 1)?.ShoprRefresh ?? _tables.Prices.GetValueOrDefault(1)?.ShoprRefresh;
            // The day's count is tested before Pay, so a player who has reached the limit is not
            // charged.
            if (used >= max) code = RefreshCode.TimesLess;
            else if (price is null || !Pay(player, price.Type, price.Count)) code = RefreshCode.MoneyLess;
            else
            {
                // Overwrites the entry of an earlier day as well: used is 0 on a new day, so the
                // first refresh stores today with a count of 1.
                record.Refreshes[(int)request.Type] = new StoredRefreshes { Day = Today, Count = used + 1 };
                // The new draw replaces the whole assortment, and the sold-out marks go with the
                // old one.
                record.Assortments[(int)request.Type] = Draw(templateId);
                code = RefreshCode.Success;
            }
        });
        Log.Info(Category, $"shop refresh {request.Type}: {code}");
        session.Reply(new S2CShopRefreshAck { Code = code });
        if (code == RefreshCode.Success) SendProperty(session, account);
    }

    void OnChallenge(Connection session, C2SShopPveStartBattleReq request)
    {
        var ack = new S2CShopPveStartBattleAck { Code = ChallengeCode.ShopIdError };
        var reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            // Only a mystery shop whose row has a condition of type 2 can be challenged; its
            // Param1 selects the enemy formation. Anything else leaves ShopIdError.
            if (!IsMystery(request.Type) || !_shops.Shops.TryGetValue((int)request.Type, out var row) || row.Condition is not { Type: 2 } condition) return;
            var state = MysteryState(player, request.Type);
            if (!state.Open) ack.Code = ChallengeCode.NotAppearError;
            else if (state.Unlocked) ack.Code = ChallengeCode.AlreadyIsOpenError;
            else
            {
                // Each step runs only if the one before gave a result, and reason keeps the
                // message of the step that failed. A non-null right therefore implies a non-null
                // left.
                var left = BattleFormations.OfPlayer(player, out reason);
                var right = left is null ? null : BattleFormations.OfEnemy(_tables, condition.Param1, out reason);
                var report = right is null ? null : _simulator.Fight(left!, right, Random.Shared.NextInt64(), out reason);
                if (report is null)
                {
                    ack.Code = ChallengeCode.Error;
                    return;
                }
                // A lost fight also answers Success with its report; only a win unlocks the shop,
                // and the player may challenge again while it is still open.
                if (report.WinnerIsLeft) Unlock(player, request.Type);
                ack.Code = ChallengeCode.Success;
                ack.BattleReport = report;
            }
        });
        Log.Info(Category, $"mystery challenge {request.Type}: {ack.Code} {(ack.BattleReport?.WinnerIsLeft == true ? "won" : "")}{reason}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>After a won campaign battle: the mystery shops appear unless they are open already.</summary>
    public void AppearAfterWin(Connection session)
    {
        // Stays null when the shops are already open, which tells the code after the callback to
        // send no notice.
        ShopPveAppearProto? shown = null;
        _server.Players.UpdateRecord(session.Account!, ShopRecord.Kind, (player, record) =>
        {
            if (Appearance(player) is { } open && open.OverTime > Now.ToUnixTimeMilliseconds()) return;
            shown = new ShopPveAppearProto { OverTime = (Now + MysteryLasts).ToUnixTimeMilliseconds() };
            SetAppearance(player, shown);
            // Drops what is kept under these shop types, so that Current draws them anew instead
            // of showing goods and sold-out marks from an earlier appearance.
            foreach (var type in (int[])[2, 3, 4]) record.Assortments.Remove(type);
        });
        if (shown is null) return;
        Log.Info(Category, "the mystery shops appear until " + DateTimeOffset.FromUnixTimeMilliseconds(shown.OverTime).ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        session.Reply(new S2CNewNoticeNtf { Notice = Notice(shown) });
    }

    /// <summary>The player's current assortment of a shop, drawn anew when none is kept or a refresh time has passed.</summary>
    StoredAssortment? Current(PlayerAllInfoProto player, ShopRecord record, TypeCode type, int place)
    {
        // A mystery shop that is not open has no goods even if an assortment is still kept; a list
        // request then answers NoMatchCondition.
        if (IsMystery(type) && !MysteryState(player, type).Open) return null;
        if (TemplateOf(type, place) is not { } templateId) return null;
        // The row id is compared because the arena shop changes its row with the player's place:
        // moving into another row's range discards the kept goods at once, without waiting for a
        // refresh time.
        if (!record.Assortments.TryGetValue((int)type, out var kept) || kept.TemplateId != templateId || RefreshedSince(templateId, DateTimeOffset.FromUnixTimeMilliseconds(kept.MadeMs)))
            record.Assortments[(int)type] = kept = Draw(templateId);
        return kept;
    }

    /// <summary>
    /// The player's arena place for the arena shop, 1 for the other shops; read before the store's lock is taken, since
    /// the arena changes players under its own lock.
    /// </summary>
    int ArenaPlace(Account account, TypeCode type) =>
        type == TypeCode.PVPShop && account.Player is { } player ? _server.Arena?.PlaceOf(player.PlayerId) ?? 1 : 1;

    /// <summary>The shop table row of a shop for a player at this arena place: the arena shop by the place, the guild shop's first level.</summary>
    int? TemplateOf(TypeCode type, int place)
    {
        // The shops in the first case use their type number as the row id, so the enum values and
        // the table's ids must stay in step.
        switch (type)
        {
            case TypeCode.PVEShop1 or TypeCode.PVEShop2 or TypeCode.PVEShop3 or TypeCode.TrialShop or TypeCode.RefineShop: return (int)type;
            case TypeCode.GuildShop: return 13;
            case TypeCode.CrossShop: return 16;
            case TypeCode.PVPShop:
                // Param1 and Param2 bound the places a row serves, both included, and a Param2 of
                // 0 or less leaves the range open. A row with 11 and 20 serves places 11 to 20. No
                // matching row gives null, and so no shop.
                return _shops.Shops.Values.FirstOrDefault(r => r.Id is >= 5 and <= 10 && r.Condition is { Type: 1 } c && c.Param1 <= place && (c.Param2 <= 0 || c.Param2 >= place))?.Id;
            default: return null;
        }
    }

    /// <summary>
    /// Looks for a refresh time between the draw and now, day by day. With the time 9:00, goods
    /// drawn on Monday at 10:00 last until Tuesday 9:00. A shop without refresh times keeps its
    /// goods as far as time goes.
    /// </summary>
    bool RefreshedSince(int templateId, DateTimeOffset made)
    {
        var (then, now) = (Local(made), Local(Now));
        foreach (var time in _shops.Shops.GetValueOrDefault(templateId)?.RefreshTimes ?? [])
        {
            var parts = time.Split(':');
            // An entry whose hour is not a number is skipped, while a missing or unreadable minute
            // counts as 0, so "9" means 9:00.
            if (!int.TryParse(parts[0], out var hour)) continue;
            var minute = parts.Length > 1 && int.TryParse(parts[1], out var m) ? m : 0;
            for (var day = then.Date; day <= now.Date; day = day.AddDays(1))
            {
                var at = day.AddHours(hour).AddMinutes(minute);
                // The draw's own moment is excluded and the present one included, so goods drawn
                // exactly at a refresh time are not drawn again for that same time.
                if (at > then && at <= now) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Fills the places independently of each other, so a row listed for several places can turn up
    /// more than once. An unknown row id gives an empty assortment.
    /// </summary>
    StoredAssortment Draw(int templateId)
    {
        var rows = _shops.Goods.GetValueOrDefault(templateId) ?? [];
        var places = _shops.Shops.GetValueOrDefault(templateId)?.GoodsNum ?? 0;
        var items = new List<ShopInfoProto.ShopItemProto>();
        for (var place = 1; place <= places; place++)
        {
            var candidates = rows.Where(r => r.Positions?.Contains(place) == true && r.Weight > 0).ToArray();
            // A place without candidates is left out, which makes the list shorter than GoodsNum
            // and moves later goods forward.
            if (Weighted(candidates, r => r.Weight) is not { } row) continue;
            // The amount is drawn by its own weights and is 1 when the row has none to draw from.
            var count = Weighted(row.NumberRanges ?? [], n => n.Weight)?.Num ?? 1;
            // Price is for the whole stack: OnBuy takes it once and gives Count pieces.
            items.Add(new ShopInfoProto.ShopItemProto
            {
                Type = (ItemChangeProto.ItemType)row.Goods.Type, Id = row.Goods.Id, Count = count,
                PayType = (PropertyInfoProto.PropertyType)row.PayType, Price = row.Price,
            });
        }
        // MadeMs is the moment RefreshedSince measures from, and TemplateId lets Current notice a
        // change of row.
        return new StoredAssortment { TemplateId = templateId, MadeMs = Now.ToUnixTimeMilliseconds(), Items = items };
    }

    /// <summary>
    /// Picks a row with a chance in proportion to its weight, or null when the weights add up to
    /// nothing. With weights 3 and 1 the draw is 0 to 3: 0, 1 and 2 fall below zero at the first
    /// row, and 3 only at the second.
    /// </summary>
    static T? Weighted<T>(IReadOnlyList<T> rows, Func<T, int> weight) where T : class
    {
        var total = rows.Sum(weight);
        if (total <= 0) return null;
        var draw = Random.Shared.Next(total);
        foreach (var row in rows)
            if ((draw -= weight(row)) < 0) return row;
        return null;
    }

    int Today => DateOnly.FromDateTime(Local(Now)).DayNumber;

    /// <summary>
    /// A count stored on another day reads as 0, so the daily limit starts over without any reset
    /// step.
    /// </summary>
    int RefreshesToday(ShopRecord record, int type) => record.Refreshes.TryGetValue(type, out var used) && used.Day == Today ? used.Count : 0;

    /// <summary>Takes the price from the balance of the currency; false when it is short or not a currency the shops take.</summary>
    static bool Pay(PlayerAllInfoProto player, int currency, int price)
    {
        var p = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
        // Checks and takes in one step; a balance equal to the price is enough and ends at 0, and
        // a short one is left untouched.
        bool Take(int balance, Action<int> set)
        {
            if (balance < price) return false;
            set(balance - price);
            return true;
        }
        // The numbers come from the goods' PayType in OnBuy and from the refresh price's Type in
        // OnRefresh, so both tables must number the currencies alike.
        return currency switch
        {
            3 => Take((player.FriendInfo ??= new FriendInfoProto()).FriendshipValue, v => player.FriendInfo.FriendshipValue = v),
            4 => Take(p.Gold, v => p.Gold = v),
            5 => Take(p.Crystal, v => p.Crystal = v),
            7 => Take(player.ReputationValue, v => player.ReputationValue = v),
            8 => Take(p.TrialCoin, v => p.TrialCoin = v),
            9 => Take(p.TransformSoul, v => p.TransformSoul = v),
            10 => Take(p.GuildContribution, v => p.GuildContribution = v),
            11 => Take(p.CourageProof, v => p.CourageProof = v),
            _ => false,
        };
    }

    void SendProperty(Connection session, Account account)
    {
        // The snapshot is read after the purchase has been stored, so the notice carries the
        // reduced balance. Nothing is sent without a stored player or property.
        if (_server.Players.Snapshot(account)?.Player.PropertyBaseInfo is { } property) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    (bool Open, bool Unlocked) MysteryState(PlayerAllInfoProto player, TypeCode type)
    {
        // OverTime itself already counts as closed, and a closed shop is reported as locked
        // whatever its flags say.
        if (Appearance(player) is not { } shown || shown.OverTime <= Now.ToUnixTimeMilliseconds()) return (false, false);
        // Any other type falls to the third flag, so callers must check IsMystery first.
        return (true, type switch { TypeCode.PVEShop1 => shown.IsOpen1, TypeCode.PVEShop2 => shown.IsOpen2, _ => shown.IsOpen3 });
    }

    void Unlock(PlayerAllInfoProto player, TypeCode type)
    {
        if (Appearance(player) is not { } shown) return;
        if (type == TypeCode.PVEShop1) shown.IsOpen1 = true;
        else if (type == TypeCode.PVEShop2) shown.IsOpen2 = true;
        else shown.IsOpen3 = true;
        // shown was decoded from the notice's bytes, so the flag reaches the player only when it
        // is written back here.
        SetAppearance(player, shown);
    }

    /// <summary>
    /// Decodes a fresh object on each call and gives null without a notice or data. An expired
    /// appearance is still returned, so callers compare OverTime themselves.
    /// </summary>
    static ShopPveAppearProto? Appearance(PlayerAllInfoProto player)
    {
        var notice = player.NewNotices.FirstOrDefault(n => n.Type == NewNoticeProto.TypeEnum.ShopPveAppear);
        if (notice?.Data is not { } data) return null;
        using var stream = new MemoryStream(data);
        return RecordModel.Model.Deserialize<ShopPveAppearProto>(stream);
    }

    static void SetAppearance(PlayerAllInfoProto player, ShopPveAppearProto shown)
    {
        // The old notice must go first, since Appearance reads the first one of this type and
        // would go on finding the outdated state.
        player.NewNotices.RemoveAll(n => n.Type == NewNoticeProto.TypeEnum.ShopPveAppear);
        player.NewNotices.Add(Notice(shown));
    }

    /// <summary>
    /// The bytes are written with the same model Appearance reads them with; the two must change
    /// together, or notices already stored become unreadable.
    /// </summary>
    static NewNoticeProto Notice(ShopPveAppearProto shown)
    {
        using var stream = new MemoryStream();
        RecordModel.Model.Serialize(stream, shown);
        return new NewNoticeProto { Type = NewNoticeProto.TypeEnum.ShopPveAppear, Data = stream.ToArray() };
    }
}
