/*
 * Serves the open-server carnival's four requests: its state, a day's sign reward, a task's reward
 * and a day's sale. Register loads three sample tables into one Carnival and hooks its handlers to
 * the server. The handlers check the day through DayIndex and Closed, then read or change the
 * player's CarnivalRecord inside a player store callback that also fills the answer. After a
 * successful claim or purchase the answer goes out first and a property notice follows. Day
 * indexes count from 0, while SignDay and sale ids count from 1.
 */
using StandIn.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CDiamondShopBuyAck.ResultCode;
using InfoCode = Orlin.ProjectMirel.Protocol.S2COpenServerInfoAck.ResultCode;
using RewardCode = Orlin.ProjectMirel.Protocol.S2COpenServerRewardPickAck.ResultCode;
using TaskCode = Orlin.ProjectMirel.Protocol.S2COpenServerTaskPickAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// Holds two amounts: a sign reward is paid by Number, task rewards and sale items by Num. The rows
/// below are filled from JSON by member name, so renaming a member changes what is read.
/// </summary>
public sealed record CarnivalThing(int Type, int Id, int Number, int Num);

public sealed record CarnivalRewardRow(int SignDay, CarnivalThing? RewardItem);

/// <summary>
/// Id is also the day the sale opens, counted from 1. NowPrice is in crystals, and
/// TotallyLimitation caps one player's purchases over the whole carnival.
/// </summary>
public sealed record CarnivalSaleRow(int Id, CarnivalThing[]? Items, int VipCondition, int NowPrice, int TotallyLimitation);

/// <summary>
/// For the known task types Param1 is the goal that Progress caps at and OnTaskPick requires.
/// </summary>
public sealed record CarnivalCondition(int Type, int Param1, int Param2);

public sealed record CarnivalTaskRow(int SignDay, int Id, CarnivalCondition? TaskInfo, CarnivalThing[]? RewardItems);

/// <summary>
/// The open-server carnival: seven days from the midnight (server time) of the server's opening day, each with a
/// sign reward, tasks and one discounted sale from the sample tables, each open from its day to the end. A task
/// counts, up to its goal, the player's level, his arena wins, his arena challenges, the crystals he recharged since
/// the carnival began, the crystals he spent, or the campaign stages he passed.
/// </summary>
public sealed class Carnival
{
    const string Category = "StandIn";
    public const int Days = 7;
    /// <summary>
    /// These values are matched against the Type of a task's condition in the table, so they must
    /// change together with it; a type not listed here counts 0.
    /// </summary>
    public const int LevelTask = 1, ArenaWinTask = 2, ArenaChallengeTask = 3, RechargeTask = 4, SpendingTask = 5, StagesTask = 6;

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly CarnivalRewardRow[] _rewards;
    readonly CarnivalSaleRow[] _sales;
    readonly CarnivalTaskRow[] _tasks;

    Carnival(StandInServer server, ActivitySchedule schedule, CarnivalRewardRow[] rewards, CarnivalSaleRow[] sales, CarnivalTaskRow[] tasks) =>
        (_server, _schedule, _rewards, _sales, _tasks) = (server, schedule, rewards, sales, tasks);

    /// <summary>
    /// All three tables are read before any handler is registered, so one unreadable table leaves
    /// the carnival without handlers, never with half of them, and the server goes on starting.
    /// </summary>
    internal static void Register(StandInServer server, ActivitySchedule schedule, string folder)
    {
        Carnival carnival;
        try
        {
            carnival = new Carnival(server, schedule, SampleTables.Rows(folder, "OpenServerRewardsConfig", ActivityTableJson.Default.CarnivalRewardRowArray),
                SampleTables.Rows(folder, "OpenServerSaleItemsConfig", ActivityTableJson.Default.CarnivalSaleRowArray),
                SampleTables.Rows(folder, "OpenServerTasksConfig", ActivityTableJson.Default.CarnivalTaskRowArray));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            Log.Error(Category, "the carnival has no days: " + e.Message);
            return;
        }
        server.RegisterHandler<C2SOpenServerInfoReq>(carnival.OnInfo);
        server.RegisterHandler<C2SOpenServerRewardPickReq>(carnival.OnRewardPick);
        server.RegisterHandler<C2SOpenServerShopBuyReq>(carnival.OnShopBuy);
        server.RegisterHandler<C2SOpenServerTaskPickReq>(carnival.OnTaskPick);
    }

    /// <summary>The carnival's day index now (0 the opening day), from the opening day's midnight in server time.</summary>
    public int DayIndex()
    {
        var day = (long)TimeSpan.FromDays(1).TotalMilliseconds;
        var offset = _server.Options.TimeZoneRawOffsetMs;
        // Shifts the start to local time, cuts it to a whole day and shifts back, giving the UTC
        // instant of local midnight. With an offset of 8 hours, a start at 20:00 UTC is 04:00
        // local the next day, so zero is 16:00 UTC.
        var zero = (_schedule.Start + offset) / day * day - offset;
        // Floor keeps a time before zero negative, where a cast alone would turn one hour early
        // into day 0. The schedule starts a day before the run, so a run begun at 10:00 local is
        // 34 hours past zero and already at index 1.
        return (int)Math.Floor((_server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() - zero) / (double)day);
    }

    /// <summary>
    /// Open for indexes 0 to 6, so the carnival ends at a local midnight and not at the schedule's
    /// End.
    /// </summary>
    bool Closed => DayIndex() is < 0 or >= Days;

    /// <summary>A task's count, capped at its goal: the client takes only a count equal to the goal for done.</summary>
    int Progress(PlayerAllInfoProto player, Account account, CarnivalCondition condition)
    {
        // Both callers run this inside a player store callback, as account.Record expects its
        // caller to hold the store's lock. Recharges are counted from the carnival's first day to
        // today, while the spending is the record's whole total.
        var count = condition.Type switch
        {
            LevelTask => player.PropertyBaseInfo?.Level ?? 0,
            ArenaWinTask => account.Record(Tasks.TaskRecord.Kind).Total(Tasks.TaskAction.ArenaWin),
            ArenaChallengeTask => account.Record(Tasks.TaskRecord.Kind).Total(Tasks.TaskAction.ArenaChallenge),
            RechargeTask => account.Record(RechargeRecord.Kind).Between(FirstDay, _server.Charges.Today()),
            SpendingTask => account.Record(RechargeRecord.Kind).Spent,
            StagesTask => player.QuestInfo?.Normal?.Duplicates.Count(d => d.Star > 0) ?? 0,
            _ => 0,
        };
        return Math.Min(count, condition.Param1);
    }

    /// <summary>The server-local day number of the carnival's first day.</summary>
    long FirstDay => (_schedule.Start + _server.Options.TimeZoneRawOffsetMs) / (long)TimeSpan.FromDays(1).TotalMilliseconds;

    void OnInfo(Connection session, C2SOpenServerInfoReq _)
    {
        var ack = new S2COpenServerInfoAck { Code = Closed ? InfoCode.ActivityClose : InfoCode.Success };
        if (ack.Code == InfoCode.Success)
            _server.Players.ReadRecord(session.Account!, CarnivalRecord.Kind, (player, record) =>
            {
                var shop = new DiamondShopInfoProto();
                foreach (var (id, count) in record.Bought) shop.TotalBuyInfo.Add(new DiamondShopInfoProto.ItemBuyTimesProto { Id = id, Count = count });
                ack.ShopInfo = shop;
                // Tasks of days still to come are listed as well; OnTaskPick is what holds them
                // back.
                foreach (var task in _tasks)
                    ack.TaskInfo.Add(new TaskItemProto
                    {
                        Id = task.Id, FinishValue = task.TaskInfo?.Param1 ?? 0, IsAlreadyPick = record.TasksPicked.Contains(task.Id),
                        CurrentValue = task.TaskInfo is { } condition ? Progress(player, session.Account!, condition) : 0,
                    });
                return true;
            }, false);
        Log.Info(Category, $"connection {session.Id}: carnival info: {ack.Code}, day {DayIndex() + 1}");
        session.Reply(ack);
    }

    void OnRewardPick(Connection session, C2SOpenServerRewardPickReq request)
    {
        var ack = new S2COpenServerRewardPickAck { Code = RewardCode.Error };
        // The request's index counts from 0 and SignDay from 1, so index 2 looks up day 3. Past
        // days can still be claimed, later ones answer IndexOutOfRange.
        var row = _rewards.FirstOrDefault(r => r.SignDay == request.Index + 1);
        if (Closed) ack.Code = RewardCode.ActivityClose;
        else if (row?.RewardItem is null || request.Index > DayIndex()) ack.Code = RewardCode.IndexOutOfRange;
        else
            _server.Players.UpdateRecord(session.Account!, CarnivalRecord.Kind, (player, record) =>
            {
                // Set before the test, so that an AlreadyPick answer also carries the current
                // mask.
                ack.RewardMark = record.RewardMark;
                if ((record.RewardMark & (1 << request.Index)) != 0)
                {
                    ack.Code = RewardCode.AlreadyPick;
                    return;
                }
                // Index 2 sets bit value 4, turning a mask of 1 into 5. The bit and the goods
                // change in the same update, so a repeated request finds the day taken.
                record.RewardMark |= 1 << request.Index;
                (ack.Code, ack.RewardMark) = (RewardCode.Success, record.RewardMark);
                ack.Changes.AddRange(PlayerRewards.Give(player, row.RewardItem.Type, row.RewardItem.Id, row.RewardItem.Number));
            });
        Log.Info(Category, $"connection {session.Id}: carnival sign reward of day {request.Index + 1}: {ack.Code}");
        session.Reply(ack);
        // The currencies a reward gave reach the client's balances only through the property notice.
        if (ack.Code == RewardCode.Success) PropertyNotice.Send(_server, session);
    }

    void OnTaskPick(Connection session, C2SOpenServerTaskPickReq request)
    {
        // This code stays for an unknown id, a task whose day has not come, one already claimed
        // and one short of its goal.
        var ack = new S2COpenServerTaskPickAck { Code = TaskCode.TasIdError };
        var task = _tasks.FirstOrDefault(t => t.Id == request.TaskId);
        if (Closed) ack.Code = TaskCode.ActivityClose;
        else if (task?.TaskInfo is { } condition && task.SignDay - 1 <= DayIndex())
            _server.Players.UpdateRecord(session.Account!, CarnivalRecord.Kind, (player, record) =>
            {
                // Progress is capped at the goal, so a count of 8 for a goal of 5 compares as 5
                // and passes.
                if (record.TasksPicked.Contains(task.Id) || Progress(player, session.Account!, condition) < condition.Param1) return;
                record.TasksPicked.Add(task.Id);
                ack.Code = TaskCode.Success;
                foreach (var thing in task.RewardItems ?? []) ack.Changes.AddRange(PlayerRewards.Give(player, thing.Type, thing.Id, thing.Num));
            });
        Log.Info(Category, $"connection {session.Id}: carnival task {request.TaskId}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == TaskCode.Success) PropertyNotice.Send(_server, session);
    }

    void OnShopBuy(Connection session, C2SOpenServerShopBuyReq request)
    {
        var ack = new S2COpenServerShopBuyAck { Code = BuyCode.Error };
        var sale = _sales.FirstOrDefault(s => s.Id == request.Id);
        // Sale 3 opens at day index 2 and stays on sale until the carnival closes.
        if (sale is null || Closed || sale.Id - 1 > DayIndex()) ack.Code = BuyCode.IdError;
        else if (request.Count != 1) ack.Code = BuyCode.CountError;
        else
            _server.Players.UpdateRecord(session.Account!, CarnivalRecord.Kind, (player, record) =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                // The first failing check names the answer: limit, then VIP level, then crystals.
                // Nothing has been changed by then, apart from an empty property record made where
                // there was none.
                if (record.Bought.GetValueOrDefault(sale.Id) >= sale.TotallyLimitation) ack.Code = BuyCode.TimesLess;
                else if (property.VipLevel < sale.VipCondition) ack.Code = BuyCode.VipLess;
                else if (property.Crystal < sale.NowPrice) ack.Code = BuyCode.MoneyLess;
                else
                {
                    // Spending is not recorded here: ActivitiesFeature adds to
                    // RechargeRecord.Spent from the store's CrystalsSpent event.
                    property.Crystal -= sale.NowPrice;
                    record.Bought[sale.Id] = record.Bought.GetValueOrDefault(sale.Id) + 1;
                    ack.Code = BuyCode.Success;
                    foreach (var thing in sale.Items ?? []) ack.Changes.AddRange(PlayerRewards.Give(player, thing.Type, thing.Id, thing.Num));
                }
            });
        Log.Info(Category, $"connection {session.Id}: carnival sale {request.Id}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == BuyCode.Success) PropertyNotice.Send(_server, session);
    }
}
