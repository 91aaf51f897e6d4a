/*
 * Answers an info request and a pick request for each of four periods: day, week, total and spent.
 * Register builds one instance, and its handlers all end in Info or Pick, which share the tier
 * arrays, the reward formula and the player's RechargeRecord. Days turns a period into a range of
 * day numbers, Amount measures the record over that range, and Mark and SetMark read and write the
 * bits of the claimed tiers. Amounts and masks are read from the record at each request; the
 * instance itself keeps only the server, the schedule and the consumables.
 */
using ResultCode = Orlin.ProjectMirel.Protocol.ExpenseInfoProto.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The recharge and spending rewards: tiers of crystals recharged today, this week (from Monday) and since the
/// activities opened, and of crystals spent, each tier claimed once (once a day, once a week) for its gold and
/// consumables. The recharged amounts are the recharge ledger's, so a payment shows at the next request.
/// </summary>
public sealed class RechargeRewards
{
    const string Category = "StandIn";
    public const int GoldId = 4, GoldPerTier = 2000;
    /// <summary>
    /// A tier's position is both its index in a pick request and its bit in the mask stored with
    /// the player. Inserting or reordering tiers would make stored masks point at other tiers;
    /// appending one leaves the earlier bits as they were.
    /// </summary>
    public static readonly int[] DayTiers = [60, 300, 980], WeekTiers = [300, 980, 1980, 3280], TotalTiers = [60, 300, 980, 1980, 3280, 6480],
        SpentTiers = [100, 500, 1000, 2000, 5000];

    /// <summary>
    /// The numeric values enter the choice of consumables in Rewards, so reordering these members
    /// changes which items the tiers give.
    /// </summary>
    enum Period { Day, Week, Total, Spent }

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly IReadOnlyList<int> _consumables;

    RechargeRewards(StandInServer server, ActivitySchedule schedule, ActivityTables tables) =>
        (_server, _schedule, _consumables) = (server, schedule, tables.Consumables);

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var rewards = new RechargeRewards(server, schedule, tables);
        server.RegisterHandler<C2SDayRechargeRewardInfoReq>((s, _) =>
        {
            // Info gives null only while the activity is closed. The day and week replies report
            // that as Error, the total and spent replies as NotOpen.
            var info = rewards.Info(s, Period.Day);
            s.Reply(new S2CDayRechargeRewardInfoAck { Code = info is null ? S2CDayRechargeRewardInfoAck.ResultCode.Error : S2CDayRechargeRewardInfoAck.ResultCode.Success, ExpenseInfo = info });
        });
        server.RegisterHandler<C2SWeekRechargeRewardInfoReq>((s, _) =>
        {
            var info = rewards.Info(s, Period.Week);
            s.Reply(new S2CWeekRechargeRewardInfoAck { Code = info is null ? S2CWeekRechargeRewardInfoAck.ResultCode.Error : S2CWeekRechargeRewardInfoAck.ResultCode.Success, ExpenseInfo = info });
        });
        server.RegisterHandler<C2SRechargeRewardInfoReq>((s, _) =>
        {
            var info = rewards.Info(s, Period.Total);
            s.Reply(new S2CRechargeRewardInfoAck { Code = info is null ? S2CRechargeRewardInfoAck.ResultCode.NotOpen : S2CRechargeRewardInfoAck.ResultCode.Success, ExpenseInfo = info });
        });
        server.RegisterHandler<C2SGrandTotalInfoReq>((s, _) =>
        {
            var info = rewards.Info(s, Period.Spent);
            s.Reply(new S2CGrandTotalInfoAck { Code = info is null ? S2CGrandTotalInfoAck.ResultCode.NotOpen : S2CGrandTotalInfoAck.ResultCode.Success, ExpenseInfo = info });
        });
        server.RegisterHandler<C2SGrandTotalPickReq>((s, r) =>
        {
            var (code, pick) = rewards.Pick(s, Period.Spent, r.Index);
            s.Reply(new S2CGrandTotalPickAck { Code = code, Info = pick });
        });
        server.RegisterHandler<C2SDayRechargeRewardPickReq>((s, r) =>
        {
            var (code, pick) = rewards.Pick(s, Period.Day, r.Index);
            // The day and week replies fold each refusal (closed, out of range, too few crystals,
            // already claimed) into StatusIsError, so the exact reason is left only in the log
            // line Pick writes. The total and spent replies pass Pick's code on unchanged.
            s.Reply(new S2CDayRechargeRewardPickAck { Code = code == ResultCode.Success ? S2CDayRechargeRewardPickAck.ResultCode.Success : S2CDayRechargeRewardPickAck.ResultCode.StatusIsError, Info = pick });
        });
        server.RegisterHandler<C2SWeekRechargeRewardPickReq>((s, r) =>
        {
            var (code, pick) = rewards.Pick(s, Period.Week, r.Index);
            s.Reply(new S2CWeekRechargeRewardPickAck { Code = code == ResultCode.Success ? S2CWeekRechargeRewardPickAck.ResultCode.Success : S2CWeekRechargeRewardPickAck.ResultCode.StatusIsError, Info = pick });
        });
        server.RegisterHandler<C2SRechargeRewardPickReq>((s, r) =>
        {
            var (code, pick) = rewards.Pick(s, Period.Total, r.Index);
            s.Reply(new S2CRechargeRewardPickAck { Code = code, Info = pick });
        });
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    static int[] Tiers(Period period) => period switch { Period.Day => DayTiers, Period.Week => WeekTiers, Period.Spent => SpentTiers, _ => TotalTiers };

    /// <summary>A tier's rewards: gold rising with the tier and one or two of the consumables.</summary>
    List<ThingProto> Rewards(Period period, int tier)
    {
        var things = new List<ThingProto> { new() { Type = ItemChangeProto.ItemType.Resource, Id = GoldId, Count = GoldPerTier * (tier + 1) } };
        // Without consumables a tier gives gold alone; returning here also keeps the remainders
        // below from dividing by zero.
        if (_consumables.Count == 0) return things;
        // Periods start three places apart in the list, and the remainder wraps at its end. With
        // four consumables, week tier 2 gives (1 * 3 + 2) % 4 = 1: three of the item at index 1,
        // one of the item at index 2, and 6000 gold.
        var first = ((int)period * 3 + tier) % _consumables.Count;
        things.Add(new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = _consumables[first], Count = tier + 1 });
        if (tier > 0) things.Add(new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = _consumables[(first + 1) % _consumables.Count], Count = 1 });
        return things;
    }

    (long First, long Last) Days(Period period)
    {
        var today = _server.Charges.Today();
        var day = (long)TimeSpan.FromDays(1).TotalMilliseconds;
        // Both ends are inclusive day numbers. For a week, today = 10 (a Sunday) gives 10 - 13 % 7
        // = 4, so the range is 4 to 10; today = 11 starts the next one, 11 to 17. Spent falls into
        // the last case, but Amount ignores its range.
        return period switch
        {
            Period.Day => (today, today),
            // Day 0 was a Thursday: weeks start on Monday.
            Period.Week => (today - (today + 3) % 7, today - (today + 3) % 7 + 6),
            _ => ((_schedule.Start + _server.Options.TimeZoneRawOffsetMs) / day, today),
        };
    }

    /// <summary>
    /// Spending is kept as one running sum without days, so the range matters only for the recharge
    /// periods.
    /// </summary>
    static int Amount(RechargeRecord record, Period period, long first, long last) => period == Period.Spent ? record.Spent : record.Between(first, last);

    /// <summary>The mask of the claimed tiers; a day's or week's mask from another day or week is empty.</summary>
    int Mark(RechargeRecord record, Period period)
    {
        // The first day of the range is the key the day and week masks are stored under. A mask
        // with another key counts as 0, which is how claims expire without anything having to
        // clear them.
        var (first, _) = Days(period);
        return period switch
        {
            Period.Day => record.DayMarkDay == first ? record.DayMark : 0,
            Period.Week => record.WeekMarkWeek == first ? record.WeekMark : 0,
            Period.Spent => record.SpentMark,
            _ => record.TotalMark,
        };
    }

    /// <summary>
    /// The key and the mask are written together for a day or week; a new mask under an old key
    /// would be read back as empty by Mark. Spent and total masks have no key and last as long as
    /// the record.
    /// </summary>
    static void SetMark(RechargeRecord record, Period period, long first, int mark)
    {
        switch (period)
        {
            case Period.Day: (record.DayMarkDay, record.DayMark) = (first, mark); break;
            case Period.Week: (record.WeekMarkWeek, record.WeekMark) = (first, mark); break;
            case Period.Spent: record.SpentMark = mark; break;
            default: record.TotalMark = mark; break;
        }
    }

    ExpenseInfoProto? Info(Connection session, Period period)
    {
        if (!_schedule.IsOpen(Now))
        {
            Log.Info(Category, $"connection {session.Id}: {period} recharge info: not open");
            return null;
        }
        var (first, last) = Days(period);
        var config = new ExpenseInfoProto.ConfigProto { StartTime = _schedule.Start, EndTime = _schedule.End };
        var tiers = Tiers(period);
        for (var k = 0; k < tiers.Length; k++)
        {
            var slot = new ExpenseInfoProto.ConfigProto.Slot { Count = tiers[k] };
            // The slots come from the same Rewards call that Pick pays out from, so what the
            // client shows and what it receives cannot drift apart.
            slot.Rewards.AddRange(Rewards(period, k));
            config.Slots.Add(slot);
        }
        // Mask and amount come from one read of the record, so the two describe the same state of
        // it.
        var (mark, total) = _server.Players.ReadRecord(session.Account!, RechargeRecord.Kind, r => (Mark(r, period), Amount(r, period, first, last)));
        Log.Info(Category, $"connection {session.Id}: {period} recharge info: {total} crystals, mask {mark}");
        return new ExpenseInfoProto { ConfigInfo = config, IndexMark = mark, TotalCount = total };
    }

    (ResultCode, ExpensePickProto?) Pick(Connection session, Period period, int index)
    {
        var tiers = Tiers(period);
        // The callback below sets code and pick through capture. Pick stays null unless a tier was
        // really claimed, so a refusal carries no mask and no changes.
        var code = ResultCode.Error;
        ExpensePickProto? pick = null;
        if (!_schedule.IsOpen(Now)) code = ResultCode.NotOpen;
        else if (index < 0 || index >= tiers.Length) code = ResultCode.OutOfPickRange;
        else
        {
            var (first, last) = Days(period);
            _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, record) =>
            {
                // The amount is tested before the mask, so a player short of the tier gets
                // CostNotEnough whatever the mask says. Test, mark and payment sit in one update
                // callback, which ties the rewards to the bit that stops a second claim.
                var mark = Mark(record, period);
                if (Amount(record, period, first, last) < tiers[index]) code = ResultCode.CostNotEnough;
                else if ((mark & (1 << index)) != 0) code = ResultCode.AlreadyPick;
                else
                {
                    // Tiers can be claimed in any order: with tier 0 taken the mask is 1, and
                    // claiming tier 2 makes it 1 | 4 = 5.
                    mark |= 1 << index;
                    SetMark(record, period, first, mark);
                    pick = new ExpensePickProto { IndexMark = mark };
                    foreach (var reward in Rewards(period, index)) pick.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
                    code = ResultCode.Success;
                }
            });
        }
        Log.Info(Category, $"connection {session.Id}: {period} recharge tier {index}: {code}");
        return (code, pick);
    }
}
