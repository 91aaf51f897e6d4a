/*
 * Lets a player make timed daily wishes for gold and collect a set of items once nine steps are
 * reached. The standing lives in the player's social record: WishState is 0 while collecting, 2
 * when the rewards wait to be taken and 1 after they were. Each handler first calls Roll to bring
 * that standing to the current day, then reads or changes it. OnWish and OnTake change the
 * standing in one update and pay in a second, which runs only if the first ended in Success.
 */
using StandIn.Friends;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CGoddessGrailInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGoddessGrailPickAck.ResultCode;
using PrizeCode = Orlin.ProjectMirel.Protocol.S2CGoddessGrailPickPrizeAck.ResultCode;

namespace StandIn.Activities;

/// <summary>
/// The wishing: three wishes a server day, a minute apart, each worth a thousand gold; three days of wishes make a
/// streak of nine steps whose rewards are taken together once it is complete. A day without a wish breaks the streak.
/// </summary>
public sealed class Wishing
{
    const string Category = "StandIn";
    /// <summary>
    /// Steps is derived from the two limits, so changing either moves the point at which a streak
    /// completes; the list of step rewards comes from the tables and has to be kept in line with
    /// it.
    /// </summary>
    public const int WishesADay = 3, Days = 3, Steps = WishesADay * Days, WishGold = 1000, GoldId = 4, ResourceType = 6, ItemType = 4;
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);
    const long DayMs = 86_400_000;

    readonly StandInServer _server;
    readonly ActivitySchedule _schedule;
    readonly ActivityTables _tables;

    Wishing(StandInServer server, ActivitySchedule schedule, ActivityTables tables) => (_server, _schedule, _tables) = (server, schedule, tables);

    internal static void Register(StandInServer server, ActivitySchedule schedule, ActivityTables tables)
    {
        var wishing = new Wishing(server, schedule, tables);
        server.RegisterHandler<C2SGoddessGrailInfoReq>(wishing.OnInfo);
        server.RegisterHandler<C2SGoddessGrailPickReq>(wishing.OnWish);
        server.RegisterHandler<C2SGoddessGrailPickPrizeReq>(wishing.OnTake);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The offset is added before the division so that days change at the server's local midnight:
    /// with an offset of eight hours a new day begins at 16:00 UTC.
    /// </summary>
    long Today => (Now + _server.Options.TimeZoneRawOffsetMs) / DayMs;

    /// <summary>Brings the standing to today: a new day has no wishes yet, and a missed day breaks a streak still collecting.</summary>
    void Roll(ActivityStanding s)
    {
        var today = Today;
        // Within one day Roll changes nothing, so it can be called before each use of the
        // standing.
        if (s.WishDay == today) return;
        // With WishDay 10, a roll on day 11 keeps the steps and one on day 12 clears them. State 2
        // is exempt, so a completed set waits for the player however long he stays away.
        if (s.WishDay < today - 1 && s.WishState != 2) s.WishSteps = 0;
        (s.WishDay, s.WishesThatDay, s.WishNext) = (today, 0, 0);
    }

    static GoddessGrailInfoProto Info(ActivityStanding s) =>
        new() { Count = s.WishSteps, DayCount = s.WishesThatDay, NextReceivedTime = s.WishNext, TotalRewardState = s.WishState };

    void OnInfo(Connection session, C2SGoddessGrailInfoReq request)
    {
        var ack = new S2CGoddessGrailInfoAck { Code = _schedule.IsOpen(Now) ? InfoCode.Success : InfoCode.NotOpen };
        if (ack.Code == InfoCode.Success)
        {
            var config = new GoddessGrailInfoProto.ConfigProto
            {
                StartTime = _schedule.Start, EndTime = _schedule.End, ClickCount = WishesADay, DayCount = Days, Interval = (int)Interval.TotalSeconds,
            };
            // Each step becomes its own entry holding a single reward, so an entry's position is
            // the step it belongs to.
            foreach (var step in _tables.WishSteps) config.TotalGrailReward.Add(new GoddessGrailInfoProto.ConfigProto.CountReward { Rewards = { step } });
            ack.ConfigInfo = config;
            _server.Players.UpdateSocial(session.Account!, s =>
            {
                // Roll may write the standing, so even this info request goes through an update
                // and not a read.
                Roll(s.Activities);
                ack.Info = Info(s.Activities);
            });
        }
        Log.Info(Category, $"connection {session.Id}: wishing info: {ack.Code}");
        session.Reply(ack);
    }

    void OnWish(Connection session, C2SGoddessGrailPickReq request)
    {
        var account = session.Account!;
        var ack = new S2CGoddessGrailPickAck { Code = PickCode.Error };
        if (!_schedule.IsOpen(Now)) ack.Code = PickCode.NotOpen;
        else
            _server.Players.UpdateSocial(account, social =>
            {
                var s = social.Activities;
                Roll(s);
                // A full set blocks further wishes until it is taken, which keeps WishSteps from
                // passing nine.
                if (s.WishState == 2) ack.Code = PickCode.RewardUnClaim;
                else if (s.WishesThatDay >= WishesADay) ack.Code = PickCode.CountLess;
                else if (Now < s.WishNext) ack.Code = PickCode.CDNotReset;
                else
                {
                    s.WishesThatDay++;
                    s.WishSteps++;
                    // The time is in milliseconds, whereas the configuration gives the interval in
                    // seconds. After the day's third wish it is 0, since the daily limit now holds
                    // the player back; Roll also sets 0, so no wait carries over midnight.
                    s.WishNext = s.WishesThatDay >= WishesADay ? 0 : Now + (long)Interval.TotalMilliseconds;
                    // Steps count wishes, not full days: at two wishes a day the ninth falls on
                    // the fifth day. The first wish after a set was taken turns state 1 back to 0.
                    s.WishState = s.WishSteps >= Steps ? 2 : 0;
                    ack.Code = PickCode.Success;
                }
                ack.Info = Info(s);
            });
        if (ack.Code == PickCode.Success)
            _server.Players.Update(account, player => ack.Changes.AddRange(PlayerRewards.Give(player, ResourceType, GoldId, WishGold)));
        Log.Info(Category, $"connection {session.Id}: wish: {ack.Code}");
        session.Reply(ack);
        // The gold is a balance, not a bag item: the client takes it from the property notice.
        if (ack.Code == PickCode.Success) PropertyNotice.Send(_server, session);
    }

    void OnTake(Connection session, C2SGoddessGrailPickPrizeReq request)
    {
        var account = session.Account!;
        var ack = new S2CGoddessGrailPickPrizeAck { Code = PrizeCode.Error };
        var steps = 0;
        if (!_schedule.IsOpen(Now)) ack.Code = PrizeCode.NotOpen;
        else
            _server.Players.UpdateSocial(account, social =>
            {
                var s = social.Activities;
                Roll(s);
                if (s.WishState != 2) ack.Code = PrizeCode.DissatisfyCond;
                else
                {
                    // The count is saved before it is reset, because the payment below runs after
                    // this update and needs it. WishesThatDay stays, so taking the set gives no
                    // extra wishes that day.
                    steps = s.WishSteps;
                    (s.WishSteps, s.WishState) = (0, 1);
                    ack.Code = PrizeCode.Success;
                }
                ack.Info = Info(s);
            });
        if (ack.Code == PrizeCode.Success)
            _server.Players.Update(account, player =>
            {
                // Pays one table entry for each step; Take stops at the end of the table if it
                // holds fewer entries than steps.
                foreach (var step in _tables.WishSteps.Take(steps)) ack.Changes.AddRange(PlayerRewards.Give(player, ItemType, step.Id, step.Count));
            });
        Log.Info(Category, $"connection {session.Id}: wishing reward of {steps} steps: {ack.Code}");
        session.Reply(ack);
    }
}
