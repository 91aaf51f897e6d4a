/*
 * Sells a reward plan for crystals and pays it out one server day at a time. The constructor
 * builds one configuration from the wheel rewards, and the handlers use it both as the reply to
 * the client and as the table they pay from. OnOpen takes the price and stores grade, purchase
 * time and an empty mark in the player's social data; OnPick derives the day from that time and
 * sets one bit of the mark per day taken. Grades are stored one-based, so that zero means nothing
 * bought, while the protocol and the arrays count from zero.
 */
using StandIn.Friends;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaInfoAck.ResultCode;
using OpenCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaOpenAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaPickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The cornucopia: bought once during the first four days of the activity in one of three grades, it pays the sample
/// consumables each server day for five, five or seven days, with crystals on the last day for a full attendance
/// and gold for a partial one.
/// </summary>
public sealed class Cornucopia
{
    const string Category = "StandIn";
    public const int ItemType = 4, ResourceType = 6, CrystalId = 5, GoldId = 4;
    /// <summary>
    /// Both arrays are indexed by the zero-based grade and must keep the same length, since the
    /// constructor and OnPick look up the days by a grade that was checked against the costs.
    /// </summary>
    public static readonly int[] Costs = [100, 300, 680], DaysOfGrade = [5, 5, 7];
    public static readonly TimeSpan BuyingLasts = TimeSpan.FromDays(4);
    const long DayMs = 86_400_000;

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    /// <summary>
    /// Built once and handed out in every successful info reply, so nothing may change it after the
    /// constructor.
    /// </summary>
    readonly CornucopiaInfoProto.ConfigProto _config;

    Cornucopia(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        (_server, _schedule) = (server, schedule);
        _config = new CornucopiaInfoProto.ConfigProto
        {
            StartTime = schedule.Start, EndTime = schedule.End, EnabelOpenEndTime = schedule.Start + (long)BuyingLasts.TotalMilliseconds,
        };
        var items = tables.WheelRewards;
        for (var g = 0; g < Costs.Length; g++)
        {
            var slot = new CornucopiaInfoProto.ConfigProto.Slot { Cost = Costs[g] };
            for (var d = 0; d < DaysOfGrade[g]; d++)
            {
                var day = new CornucopiaInfoProto.ConfigProto.DayReward();
                // The items repeat when there are fewer of them than days: with three items, day
                // index 3 gets item 0 again. The count grows with the grade, one to three. With an
                // empty table a day pays only its gold.
                if (items.Count > 0) day.Rewards.Add(new ThingProto { Type = items[d % items.Count].Type, Id = items[d % items.Count].Id, Count = g + 1 });
                day.Rewards.Add(Resource(GoldId, 2000 * (g + 1)));
                slot.Days.Add(day);
            }
            // The two extras exclude each other: OnPick adds one of them on the last day. For the
            // grades in order they are 200, 400 or 600 crystals, against 5000, 10000 or 15000
            // gold.
            slot.AdditionFullRewards.Add(Resource(CrystalId, 200 * (g + 1)));
            slot.AdditionJoinRewards.Add(Resource(GoldId, 5000 * (g + 1)));
            _config.Slots.Add(slot);
        }
    }

    static ThingProto Resource(int id, int count) => new() { Type = (ItemChangeProto.ItemType)ResourceType, Id = id, Count = count };

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var cornucopia = new Cornucopia(server, schedule, tables);
        server.RegisterHandler<C2SCornucopiaInfoReq>(cornucopia.OnInfo);
        server.RegisterHandler<C2SCornucopiaOpenReq>(cornucopia.OnOpen);
        server.RegisterHandler<C2SCornucopiaPickReq>(cornucopia.OnPick);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Numbers the days by the server's local midnight rather than by UTC. With an offset of eight
    /// hours (28,800,000 ms) the number steps up at 16:00 UTC. Only differences between two such
    /// numbers are used.
    /// </summary>
    long LocalDay(long ms) => (ms + _server.Options.TimeZoneRawOffsetMs) / DayMs;

    void OnInfo(Connection session, C2SCornucopiaInfoReq request)
    {
        var ack = new S2CCornucopiaInfoAck { Code = _schedule.IsOpen(Now) ? InfoCode.Success : InfoCode.NotOpen };
        // The slot index is the stored grade less one, so a player who has bought nothing is sent
        // -1.
        if (ack.Code == InfoCode.Success)
            ack.Info = _server.Players.ReadSocial(session.Account!, s => new CornucopiaInfoProto
            {
                ConfigInfo = _config, SlotIndex = s.Activities.CornucopiaGrade - 1, OpenSlotTime = s.Activities.CornucopiaBought, Mark = s.Activities.CornucopiaMark,
            });
        Log.Info(Category, $"connection {session.Id}: cornucopia info: {ack.Code}");
        session.Reply(ack);
    }

    void OnOpen(Connection session, C2SCornucopiaOpenReq request)
    {
        var account = session.Account!;
        // Read once, so that the window check, the reply and the stored purchase time agree on the
        // same moment.
        var now = Now;
        var ack = new S2CCornucopiaOpenAck { Code = OpenCode.Error };
        var bought = _server.Players.ReadSocial(account, s => s.Activities.CornucopiaGrade) > 0;
        // The index is checked here before the update below uses it on the costs. A purchase at
        // the exact end of the buying window still passes.
        if (!_schedule.IsOpen(now)) ack.Code = OpenCode.NotOpen;
        else if (request.Index < 0 || request.Index >= Costs.Length) ack.Code = OpenCode.OutOfRange;
        else if (bought) ack.Code = OpenCode.AlreadyOpen;
        else if (now > _config.EnabelOpenEndTime) ack.Code = OpenCode.NotOpenSlot;
        else
        {
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                // The balance is checked in the same update that lowers it. Returning here leaves
                // the code at MoneyLess, which also keeps the grade from being stored below.
                if (property.Crystal < Costs[request.Index])
                {
                    ack.Code = OpenCode.MoneyLess;
                    return;
                }
                property.Crystal -= Costs[request.Index];
                (ack.Code, ack.SlotIndex, ack.OpenSlotTime) = (OpenCode.Success, request.Index, now);
            });
            // Runs only once the price is paid. OnPick counts its days from the time stored here,
            // and the mark starts at zero because no day is taken yet.
            if (ack.Code == OpenCode.Success)
                _server.Players.UpdateSocial(account, s => (s.Activities.CornucopiaGrade, s.Activities.CornucopiaBought, s.Activities.CornucopiaMark) = (request.Index + 1, now, 0));
        }
        Log.Info(Category, $"connection {session.Id}: cornucopia of grade {request.Index}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == OpenCode.Success) PropertyNotice.Send(_server, session);
    }

    void OnPick(Connection session, C2SCornucopiaPickReq request)
    {
        var account = session.Account!;
        var ack = new S2CCornucopiaPickAck { Code = PickCode.Error };
        // The grade becomes zero-based here, so -1 stands for nothing bought and is refused below
        // before it can index the arrays.
        var (grade, boughtAt, mark) = _server.Players.ReadSocial(account, s => (s.Activities.CornucopiaGrade - 1, s.Activities.CornucopiaBought, s.Activities.CornucopiaMark));
        // Counts midnights passed, not full 24 hours: bought at 23:50, the plan is at day 1 ten
        // minutes later. Only the current day can be taken, so a missed day is lost.
        var day = (int)(LocalDay(Now) - LocalDay(boughtAt));
        if (!_schedule.IsOpen(Now)) ack.Code = PickCode.NotOpen;
        else if (grade < 0 || day < 0 || day >= DaysOfGrade[grade]) ack.Code = PickCode.OutOfRange;
        else if ((mark & (1 << day)) != 0) ack.Code = PickCode.AlreadyPick;
        else
        {
            var slot = _config.Slots[grade];
            // A copy, because the extra rewards of the last day would otherwise be added to the
            // shared configuration.
            var rewards = new List<ThingProto>(slot.Days[day].Rewards);
            // Full attendance means that every earlier day's bit is set. On day index 4 of a
            // five-day plan, mark 15 (binary 01111) earns the crystals, while mark 11 (01011),
            // with day 2 missed, earns the gold.
            if (day + 1 == slot.Days.Count)
                rewards.AddRange(Enumerable.Range(0, day).All(d => (mark & (1 << d)) != 0) ? slot.AdditionFullRewards : slot.AdditionJoinRewards);
            _server.Players.Update(account, player =>
            {
                foreach (var reward in rewards) ack.Changes.AddRange(PlayerRewards.Give(player, (int)reward.Type, reward.Id, reward.Count));
            });
            mark |= 1 << day;
            _server.Players.UpdateSocial(account, s => s.Activities.CornucopiaMark = mark);
            (ack.Code, ack.Mark) = (PickCode.Success, mark);
        }
        Log.Info(Category, $"connection {session.Id}: cornucopia day {day}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == PickCode.Success) PropertyNotice.Send(_server, session);
    }
}
