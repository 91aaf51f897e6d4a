/*
 * Answers five requests a client makes outside a battle: buying back attempts, claiming chapter
 * and task rewards, reading a level's records and listing supporters. Register ties each request
 * type to one handler and has to run before they can be answered. The three handlers that change
 * the player do their checks and edits inside one Players.Update call and leave the result in an
 * ack the lambda captures; the other two only read. Every handler ends in Answer, which logs,
 * replies and, after a successful change, also sends the player's properties.
 */
using StandIn.Battles;
using StandIn.Friends;

namespace StandIn.Campaign;

/// <summary>
/// The campaign's requests beside the battle, answered from the stored player and the sample tables: buying back a
/// level's attempts, the chapters' star rewards, the levels' task rewards, a level's records and the supporters
/// offered for a level (friends with their formations, then strangers with their captains). A refusal changes nothing.
/// </summary>
public sealed class CampaignRequests(StandInServer server, SampleTables tables, CampaignRecords records, ActivityDungeons? activity = null)
{
    const string Category = "StandIn";

    public void Register()
    {
        server.RegisterHandler<C2SDuplicateBuyLimitTimesReq>(OnBuyBack);
        server.RegisterHandler<C2SChapterRewardReq>(OnChapterReward);
        server.RegisterHandler<C2SDuplicateTaskRewardPickReq>(OnTaskReward);
        server.RegisterHandler<C2SDuplicateReportReq>(OnRecords);
        server.RegisterHandler<C2SDuplicateSupporterReq>(OnSupporters);
    }

    /// <summary>
    /// The null-forgiving marks rest on RequiredRecords.Fill having put the quest records in place.
    /// OnBuyBack also reads PropertyBaseInfo unchecked, so it calls this first.
    /// </summary>
    static QuestProto Progress(PlayerAllInfoProto player) => RequiredRecords.Fill(player).QuestInfo!.Normal!;

    void OnBuyBack(Connection session, C2SDuplicateBuyLimitTimesReq request)
    {
        var ack = new S2CDuplicateBuyLimitTimesAck { Code = S2CDuplicateBuyLimitTimesAck.ResultCode.Error };
        server.Players.Update(session.Account!, player =>
        {
            // Activity levels are judged and changed by ActivityDungeons. Without one the code
            // stays Error and the count 0; the return leaves only the lambda, so the answer is
            // still sent.
            if (request.Type == C2SDuplicateReportReq.DuplicateType.Activity)
            {
                var times = 0;
                if (activity != null) ack.Code = activity.BuyBack(player, request, out times);
                ack.AlreadyBuyTimes = times;
                return;
            }
            var progress = Progress(player);
            var property = player.PropertyBaseInfo!;
            // A level without a record for the day counts as zero attempts used and zero
            // purchases.
            var daily = progress.DailyTimes.FirstOrDefault(d => d.DuplicateId == request.DuplicateId);
            var bought = daily?.BuyLimitTimes ?? 0;
            var limit = tables.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyPVE ?? 0;
            // Prices are keyed by the number of the purchase, counted from 1: after one purchase
            // the second costs what row 2 says. A missing row leaves the price null, which the
            // check below treats as no more purchases.
            var price = tables.Prices.GetValueOrDefault(bought + 1)?.Euplicate?.Count;
            // The first condition that holds decides, so the stage lookup has to stand first: the
            // later ones read its limit. A limit of 0 or less means there is nothing to buy back.
            ack.Code = !tables.Stages.TryGetValue(request.DuplicateId, out var stage) || stage.LimitTimes <= 0 ? S2CDuplicateBuyLimitTimesAck.ResultCode.Error
                : (daily?.Times ?? 0) < stage.LimitTimes ? S2CDuplicateBuyLimitTimesAck.ResultCode.DuplicateUsedIsNotMax
                : bought >= limit || price is null ? S2CDuplicateBuyLimitTimesAck.ResultCode.BuyTimesIsMax
                : property.Crystal < price ? S2CDuplicateBuyLimitTimesAck.ResultCode.MoneyLess
                : S2CDuplicateBuyLimitTimesAck.ResultCode.Success;
            if (ack.Code != S2CDuplicateBuyLimitTimesAck.ResultCode.Success) return;
            // Success implies that Times reached a limit above 0, so the daily record exists, and
            // that a price was found; the null-forgiving marks here depend on both. With a limit
            // of 3, 3 attempts used and 1 purchase, Times returns to 0 and the answer says 2
            // purchases.
            property.Crystal -= price!.Value;
            daily!.Times = 0;
            daily.BuyLimitTimes = ack.AlreadyBuyTimes = bought + 1;
        });
        Answer(session, ack, request.DuplicateId, ack.Code.ToString(), ack.Code == S2CDuplicateBuyLimitTimesAck.ResultCode.Success);
    }

    void OnChapterReward(Connection session, C2SChapterRewardReq request)
    {
        var ack = new S2CChapterRewardAck { Code = S2CChapterRewardAck.ResultCode.Error };
        server.Players.Update(session.Account!, player =>
        {
            var progress = Progress(player);
            // The range check also guards the switches below, where any id other than 0 and 1
            // would pass for the third box.
            if (!tables.Chapters.TryGetValue(request.ChapterId, out var chapter) || request.RewardId is < 0 or > 2) return;
            // A level's id divided by 100 is its chapter: level 305 belongs to chapter 3.
            var levels = tables.Stages.Values.Where(s => s.Id / 100 == chapter.Id).ToList();
            var stars = progress.Duplicates.Where(d => d.DuplicateId / 100 == chapter.Id).Sum(d => d.Star);
            // Box 0 wants at least one star on each level of the chapter; the other two compare
            // the chapter's star total with their own thresholds.
            var reached = request.RewardId switch
            {
                0 => levels.All(l => progress.Duplicates.Any(d => d.DuplicateId == l.Id && d.Star > 0)),
                1 => stars >= chapter.Bonus2Star,
                _ => stars >= chapter.Bonus3Star,
            };
            var flags = progress.ChapterRewards.FirstOrDefault(r => r.ChapterId == chapter.Id);
            // One bit per box: 1, 2 and 4. A flag of 5 means boxes 0 and 2 are taken, so a claim
            // of box 2 finds 5 & 4 set and is refused, while box 1 is still open.
            var bit = 1 << request.RewardId;
            if (!reached || ((flags?.Flag ?? 0) & bit) != 0) return;
            // The record is created only after the claim has passed, so a refused one leaves no
            // empty entry. The assignment inside Add keeps hold of the stored object that the next
            // line marks.
            if (flags == null) progress.ChapterRewards.Add(flags = new ChapterRewardProto { ChapterId = chapter.Id });
            flags.Flag |= bit;
            var bonuses = request.RewardId switch { 0 => chapter.Bonus1s?.Take(1), 1 => chapter.Bonus2s, _ => chapter.Bonus3s };
            ack.Changes.AddRange(PlayerRewards.Give(player, (bonuses ?? []).Select(b => (b.Type, b.Id, b.Count))));
            ack.Code = S2CChapterRewardAck.ResultCode.Success;
        });
        Answer(session, ack, request.ChapterId, $"box {request.RewardId} {ack.Code}", ack.Code == S2CChapterRewardAck.ResultCode.Success);
    }

    void OnTaskReward(Connection session, C2SDuplicateTaskRewardPickReq request)
    {
        var ack = new S2CDuplicateTaskRewardPickAck { Code = S2CDuplicateTaskRewardPickAck.ResultCode.Error };
        var outcome = "";
        server.Players.Update(session.Account!, player =>
        {
            var cleared = Progress(player).Duplicates.FirstOrDefault(d => d.DuplicateId == request.DuplicateId);
            StageTaskRow? task = null;
            // The outcome is both the text for the log and the gate: an empty one lets the claim
            // through. It also proves that the cleared record and the task were found, which the
            // null-forgiving marks below need.
            outcome = !tables.Stages.TryGetValue(request.DuplicateId, out var stage) || !tables.StageTasks.TryGetValue(stage.Task, out task) ? "the stage has no task"
                : cleared is not { IsTaskFirstFinish: true } ? "the task is not done"
                : cleared.IsTaskPickAlready ? "the reward was taken already"
                : "";
            if (outcome.Length > 0) return;
            // Marked in the same update that gives the reward, so a repeated request finds it
            // taken.
            cleared!.IsTaskPickAlready = true;
            // Only the first reward is shown beside the task, so only it is given.
            ack.Changes.AddRange(PlayerRewards.Give(player, (task!.TaskBonuss ?? []).Take(1).Select(b => (b.Type, b.Id, b.Count))));
            ack.Code = S2CDuplicateTaskRewardPickAck.ResultCode.Success;
        });
        Answer(session, ack, request.DuplicateId, $"task {ack.Code}{(outcome.Length > 0 ? ": " + outcome : "")}", ack.Code == S2CDuplicateTaskRewardPickAck.ResultCode.Success);
    }

    void OnRecords(Connection session, C2SDuplicateReportReq request)
    {
        // Only normal levels have records to show; another type gets Error and an empty list. No
        // player data is touched.
        var ack = new S2CDuplicateReportAck
        {
            Code = request.Type == C2SDuplicateReportReq.DuplicateType.Normal ? S2CDuplicateReportAck.ResultCode.Success : S2CDuplicateReportAck.ResultCode.Error,
        };
        if (ack.Code == S2CDuplicateReportAck.ResultCode.Success) ack.Reports.AddRange(records.Of(request.DuplicateId));
        Answer(session, ack, request.DuplicateId, $"{ack.Reports.Count} records", false);
    }

    void OnSupporters(Connection session, C2SDuplicateSupporterReq request)
    {
        var ack = new S2CDuplicateSupporterAck { Code = S2CDuplicateSupporterAck.ResultCode.Success };
        // Without a stored player the answer is still Success, with both lists empty.
        if (server.Players.Snapshot(session.Account!)?.Player is { } me)
        {
            // A friend entry without a summary counts as id 0. The set serves both queries below:
            // it selects the friends and keeps them out of the strangers.
            var friendIds = (me.FriendInfo?.Friends ?? []).Select(f => f.FriendSummaryInfo?.PlayerId ?? 0).ToHashSet();
            foreach (var friend in server.Players.Players(p => friendIds.Contains(p.PlayerId), tables.Global.FriendAssistNumber))
                ack.Friends.Add(new DuplicateSupporterProto { SummaryInfo = SampleFriends.Summary(server, friend), Formation = BattleFormations.OfPlayer(friend, out _) });
            // A stranger the player has asked to be his friend waits for the answer and is not offered again.
            var strangers = server.Players.Players(p => p.PlayerId != me.PlayerId && !friendIds.Contains(p.PlayerId), int.MaxValue)
                .Where(p => !FriendRecords.HasAsked(server, me.PlayerId, p.PlayerId)).Take(tables.Global.StrangerAssistNumber);
            // The filter and Take above run as this loop pulls. The query itself gets no cap,
            // because players already asked are dropped after it and would otherwise use up
            // places. Strangers carry a summary but no formation.
            foreach (var stranger in strangers)
                ack.Strangers.Add(new DuplicateSupporterProto { SummaryInfo = SampleFriends.Summary(server, stranger) });
        }
        Answer(session, ack, request.DuplicateId, $"{ack.Friends.Count} friends, {ack.Strangers.Count} strangers", false);
    }

    void Answer(Connection session, object ack, int about, string outcome, bool changed)
    {
        Log.Info(Category, $"connection {session.Id}: {ack.GetType().Name} for {about}: {outcome}");
        session.Reply(RequiredRecords.Fill(ack));
        // The snapshot is taken anew after the update, so the notice shows the balance with the
        // price or reward already in it.
        if (changed && server.Players.Snapshot(session.Account!)?.Player.PropertyBaseInfo is { } property)
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }
}
