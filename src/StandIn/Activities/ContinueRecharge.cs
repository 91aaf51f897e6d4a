using Code = Orlin.ProjectMirel.Protocol.S2ContinueChargePickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The continuous recharge: on each day of the activity that the player recharges at least <see cref="ChargeCost"/>
/// crystals he may take that day's reward and buy that day's gift once, and after <see cref="DayCount"/> such days in a
/// row he may take one of the choices. The recharged amounts are the recharge ledger's.
/// </summary>
public sealed class ContinueRecharge
{
    const string Category = "StandIn";
    public const int ChargeCost = 60, DayCount = 3, Choices = 3;
    const int NotYet = 0, ChoiceTaken = 1, ChoiceReached = 2;

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly IReadOnlyList<int> _consumables;

    ContinueRecharge(StandInServer server, ActivitySchedule schedule, ActivityTables tables) =>
        (_server, _schedule, _consumables) = (server, schedule, tables.Consumables);

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var recharge = new ContinueRecharge(server, schedule, tables);
        server.RegisterHandler<C2SContinueChargeInfoReq>((s, _) => s.Reply(recharge.Info(s)));
        server.RegisterHandler<C2SContinueChargePickReq>((s, _) =>
        {
            var (code, info) = recharge.TakeDay(s, buy: false);
            s.Reply(new S2ContinueChargePickAck { Code = code, Info = info });
        });
        server.RegisterHandler<C2SContinueChargeBuyReq>((s, _) =>
        {
            var (code, info) = recharge.TakeDay(s, buy: true);
            s.Reply(new S2ContinueChargeBuyAck { Code = (S2ContinueChargeBuyAck.ResultCode)code, Info = info });
            if (code == Code.Success) PropertyNotice.Send(server, s);
        });
        server.RegisterHandler<C2SContinueChargePickTotalReq>((s, r) =>
        {
            var (code, info) = recharge.TakeChoice(s, r.index);
            s.Reply(new S2ContinueChargePickTotalAck { Code = (S2ContinueChargePickTotalAck.ResultCode)code, Info = info });
        });
    }

    bool Open => _schedule.IsOpen(_server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    static long Day(long unixMs, long offsetMs) => (unixMs + offsetMs) / (long)TimeSpan.FromDays(1).TotalMilliseconds;

    long FirstDay => Day(_schedule.Start, _server.Options.TimeZoneRawOffsetMs);

    int Days => (int)(Day(_schedule.End, _server.Options.TimeZoneRawOffsetMs) - FirstDay + 1);

    int Today => (int)(_server.Charges.Today() - FirstDay);

    ThingProto Gold(int count) => new() { Type = ItemChangeProto.ItemType.Resource, Id = RechargeRewards.GoldId, Count = count };

    ThingProto Consumable(int k, int count) => new() { Type = ItemChangeProto.ItemType.Item, Id = _consumables[k % _consumables.Count], Count = count };

    /// <summary>A day's reward: gold rising with the day and one of the consumables.</summary>
    List<ThingProto> DayReward(int day) => _consumables.Count == 0 ? [Gold(1000 * (day + 1))] : [Gold(1000 * (day + 1)), Consumable(day, 2)];

    /// <summary>A day's gift: three of the consumables at half their price.</summary>
    (int Sale, int Original, List<ThingProto> Rewards) DayGift(int day) =>
        (60 + 20 * day, 120 + 40 * day, _consumables.Count == 0 ? [Gold(5000)] : [.. Enumerable.Range(0, 3).Select(k => Consumable(day + k + 1, 3))]);

    /// <summary>A choice of the consecutive days: a lot of gold, or five of one of two consumables, each with some gold.</summary>
    List<ThingProto> Choice(int choice) => choice == 0 || _consumables.Count == 0
        ? [Gold(30000), Gold(10000), Gold(5000)]
        : [Consumable(choice * 2, 5), Consumable(choice * 2 + 1, 5), Gold(5000)];

    ConfigProto Config()
    {
        var config = new ConfigProto { StartTime = _schedule.Start, EndTime = _schedule.End, DayCount = DayCount, ChargeCost = ChargeCost };
        for (var d = 0; d < Days; d++)
        {
            var reward = new CountReward();
            reward.Rewards.AddRange(DayReward(d));
            config.DayRewards.Add(reward);
            var (sale, original, things) = DayGift(d);
            var gift = new GiftReward { Sale = sale, Original = original };
            gift.Rewards.AddRange(things);
            config.DayGifts.Add(gift);
        }
        for (var c = 0; c < Choices; c++)
        {
            var choice = new CountReward();
            choice.Rewards.AddRange(Choice(c));
            config.TotalRewards.Add(choice);
        }
        return config;
    }

    /// <summary>
    /// The days of a mask as the client reads them: the base-2 text, most significant digit first, whose character d
    /// is day d. That text cannot begin with a zero, so once a later day is in it the first day's character is a one;
    /// the client reads only today's character, and the first day's is read only on the first day, when no later day
    /// can be in the mask yet.
    /// </summary>
    public static int Wire(int days)
    {
        if (days == 0) return 0;
        var last = 31 - int.LeadingZeroCount(days);
        var text = string.Concat(Enumerable.Range(0, last + 1).Select(d => d == 0 && last > 0 || (days & (1 << d)) != 0 ? '1' : '0'));
        return Convert.ToInt32(text, 2);
    }

    /// <summary>The record of this activity: one of an earlier run's activity starts empty.</summary>
    RechargeRecord Current(RechargeRecord record)
    {
        if (record.ContinueFirstDay != FirstDay)
            (record.ContinueFirstDay, record.ContinueTaken, record.ContinueBought, record.ContinueChoiceTaken) = (FirstDay, 0, 0, false);
        return record;
    }

    int Charged(RechargeRecord record, int day) => record.Between(FirstDay + day, FirstDay + day);

    /// <summary>The most days in a row, up to today, on which the player recharged enough.</summary>
    int Streak(RechargeRecord record)
    {
        int best = 0, run = 0;
        for (var d = 0; d <= Math.Min(Today, Days - 1); d++)
        {
            run = Charged(record, d) >= ChargeCost ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }

    C2SContinueChargeInfoAck Info(Connection session)
    {
        if (!Open)
        {
            Log.Info(Category, $"connection {session.Id}: continuous recharge info: not open");
            return new C2SContinueChargeInfoAck { Code = C2SContinueChargeInfoAck.ResultCode.Error };
        }
        var ack = new C2SContinueChargeInfoAck
        {
            Code = C2SContinueChargeInfoAck.ResultCode.Success,
            ExpenseInfo = new ContinueChargeInfoProto { ConfigInfo = Config() },
            PassDayIndex = Today,
        };
        _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (_, stored) =>
        {
            var record = Current(stored);
            (ack.ChargeMark, ack.BuyMark, ack.TotalMark) = (Wire(record.ContinueTaken), Wire(record.ContinueBought), record.ContinueChoiceTaken ? 1 : 0);
            ack.TodayCharge = Charged(record, Today);
            ack.TotalRewardState = record.ContinueChoiceTaken ? ChoiceTaken : Streak(record) >= DayCount ? ChoiceReached : NotYet;
        });
        Log.Info(Category, $"connection {session.Id}: continuous recharge info: day {ack.PassDayIndex}, {ack.TodayCharge} crystals today");
        return ack;
    }

    /// <summary>Takes today's reward, or buys today's gift for its price.</summary>
    (Code, ExpensePickProto?) TakeDay(Connection session, bool buy)
    {
        var code = Code.Error;
        ExpensePickProto? info = null;
        var day = Today;
        if (!Open) code = Code.NotOpen;
        else if (day < 0 || day >= Days) code = Code.OutOfPickRange;
        else
            _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, stored) =>
            {
                var record = Current(stored);
                var mark = buy ? record.ContinueBought : record.ContinueTaken;
                var (sale, _, gift) = DayGift(day);
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if ((mark & (1 << day)) != 0) code = Code.AllReadyPick;
                else if (Charged(record, day) < ChargeCost || buy && property.Crystal < sale) code = Code.costNotEnough;
                else
                {
                    mark |= 1 << day;
                    if (buy) (record.ContinueBought, property.Crystal) = (mark, property.Crystal - sale);
                    else record.ContinueTaken = mark;
                    info = new ExpensePickProto { IndexMark = Wire(mark) };
                    foreach (var reward in buy ? gift : DayReward(day)) info.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
                    code = Code.Success;
                }
            });
        Log.Info(Category, $"connection {session.Id}: continuous recharge day {day} {(buy ? "gift" : "reward")}: {code}");
        return (code, info);
    }

    (Code, ExpensePickProto?) TakeChoice(Connection session, int choice)
    {
        var code = Code.Error;
        ExpensePickProto? info = null;
        if (!Open) code = Code.NotOpen;
        else if (choice < 0 || choice >= Choices) code = Code.OutOfPickRange;
        else
            _server.Players.UpdateRecord(session.Account!, RechargeRecord.Kind, (player, stored) =>
            {
                var record = Current(stored);
                if (record.ContinueChoiceTaken) code = Code.AllReadyPick;
                else if (Streak(record) < DayCount) code = Code.costNotEnough;
                else
                {
                    record.ContinueChoiceTaken = true;
                    info = new ExpensePickProto { IndexMark = 1 };
                    foreach (var reward in Choice(choice)) info.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
                    code = Code.Success;
                }
            });
        Log.Info(Category, $"connection {session.Id}: continuous recharge choice {choice}: {code}");
        return (code, info);
    }
}
