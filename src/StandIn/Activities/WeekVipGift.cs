/*
 * Sells reward packs for crystals, each limited by VIP level and to one purchase a week. OnInfo
 * sends the configuration of the packs and the player's status; OnPick checks and carries out a
 * purchase, then sends the status again. What was bought is kept in the RechargeRecord together
 * with the Monday of its week, so a new week needs no timer: Status ignores an old list and OnPick
 * replaces it. Rewards builds the contents for both handlers, so the offer and the delivery agree.
 */
using InfoCode = Orlin.ProjectMirel.Protocol.S2CWeekVipGiftInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CWeekVipGiftPickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The weekly VIP gift: packs from VIP 0, 4 and 8 at a crystal price, each bought once a week (from Monday); the
/// status lists the packs the player's VIP level reaches.
/// </summary>
public sealed class WeekVipGift
{
    const string Category = "StandIn";
    /// <summary>
    /// A pick request names a pack by its position here, but the record stores the pack's VIP
    /// level. The levels must therefore stay distinct, and changing one detaches it from purchases
    /// already stored this week.
    /// </summary>
    public static readonly (int Vip, int Sale, int Original)[] Packs = [(0, 60, 120), (4, 300, 600), (8, 980, 1980)];

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly IReadOnlyList<int> _consumables;

    WeekVipGift(StandInServer server, ActivitySchedule schedule, ActivityTables tables) => (_server, _schedule, _consumables) = (server, schedule, tables.Consumables);

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var gift = new WeekVipGift(server, schedule, tables);
        server.RegisterHandler<C2SWeekVipGiftInfoReq>(gift.OnInfo);
        server.RegisterHandler<C2SWeekVipGiftPickReq>(gift.OnPick);
    }

    bool Open => _schedule.IsOpen(_server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    long Week
    {
        get
        {
            var today = _server.Charges.Today();
            // Gives the Monday on or before today, as day 0 was a Thursday: today = 20 gives 20 -
            // 23 % 7 = 18, and days 18 to 24 share that value.
            return today - (today + 3) % 7;
        }
    }

    /// <summary>A pack's rewards: gold and, from the second pack, more of the consumables.</summary>
    List<ThingProto> Rewards(int pack)
    {
        var things = new List<ThingProto> { new() { Type = ItemChangeProto.ItemType.Resource, Id = RechargeRewards.GoldId, Count = 5000 * (pack + 1) } };
        // The pack's position sets the number of entries (1, 3, 5) and the count in each (1, 2,
        // 3). The index wraps, so a short list repeats items: with three consumables, pack 2 takes
        // the indices 2, 0, 1, 2, 0. An empty list ends the loop before the remainder is computed.
        for (var k = 0; k < pack * 2 + 1 && _consumables.Count > 0; k++)
            things.Add(new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = _consumables[(pack + k) % _consumables.Count], Count = pack + 1 });
        return things;
    }

    WeekVipGiftInfoProto Status(PlayerAllInfoProto player, RechargeRecord record)
    {
        var status = new WeekVipGiftInfoProto();
        // A list from another week is treated as empty without touching the record, because OnInfo
        // calls this in a read.
        var bought = record.VipGiftWeek == Week ? record.VipGiftsBought : [];
        // A player without property info counts as VIP 0 and sees only the first pack; at VIP 5
        // the packs for 0 and 4 are listed.
        foreach (var (vip, _, _) in Packs.Where(p => p.Vip <= (player.PropertyBaseInfo?.VipLevel ?? 0)))
            status.Vip.Add(new WeekVipGiftInfoProto.VipGiftInfo { VipLevel = vip, IsAlready = bought.Contains(vip) });
        return status;
    }

    void OnInfo(Connection session, C2SWeekVipGiftInfoReq _)
    {
        var ack = new S2CWeekVipGiftInfoAck { Code = Open ? InfoCode.Success : InfoCode.NotOpen };
        if (ack.Code == InfoCode.Success)
        {
            var config = new WeekVipGiftInfoProto.ConfigProto { StartTime = _schedule.Start, EndTime = _schedule.End };
            for (var p = 0; p < Packs.Length; p++)
            {
                var pack = new WeekVipGiftInfoProto.VipGiftConfig { Vip = Packs[p].Vip, Sale = Packs[p].Sale, Original = Packs[p].Original };
                pack.Rewards.AddRange(Rewards(p));
                config.GiftConfig.Add(pack);
            }
            ack.ConfigInfo = config;
            ack.Info = _server.Players.ReadRecord<RechargeRecord, WeekVipGiftInfoProto?>(session.Account!, RechargeRecord.Kind, Status, null);
        }
        Log.Info(Category, $"connection {session.Id}: weekly VIP gift info: {ack.Code}");
        session.Reply(ack);
    }

    void OnPick(Connection session, C2SWeekVipGiftPickReq request)
    {
        var ack = new S2CWeekVipGiftPickAck { Code = PickCode.Error };
        // An index outside the packs matches neither branch, so the reply keeps Error and has no
        // status.
        if (!Open) ack.Code = PickCode.NotOpen;
        else if (request.Index >= 0 && request.Index < Packs.Length)
        {
            var (vip, sale, _) = Packs[request.Index];
            var week = Week;
            _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, record) =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                // The old week's list must go before the Contains test below, or last week's
                // purchase would block this week's. The reset happens even if the purchase is then
                // refused.
                if (record.VipGiftWeek != week) (record.VipGiftWeek, record.VipGiftsBought) = (week, []);
                if (property.VipLevel < vip) ack.Code = PickCode.ConditionLess;
                else if (record.VipGiftsBought.Contains(vip)) ack.Code = PickCode.AlreadyPick;
                else if (property.Crystal < sale) ack.Code = PickCode.MoneyLess;
                else
                {
                    property.Crystal -= sale;
                    record.VipGiftsBought.Add(vip);
                    foreach (var reward in Rewards(request.Index)) ack.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
                    ack.Code = PickCode.Success;
                }
                // Taken after the purchase, so a pack just bought already shows as such; a refusal
                // gets the current status too.
                ack.Info = Status(player, record);
            });
        }
        Log.Info(Category, $"connection {session.Id}: weekly VIP gift {request.Index}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == PickCode.Success) PropertyNotice.Send(_server, session);
    }
}
