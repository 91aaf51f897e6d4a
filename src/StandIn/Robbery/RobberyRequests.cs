/*
 * Answers the client's requests around fragment robbery. Register binds each request type to a
 * method that reads or changes the stored player or his robbery record and returns an ack, which
 * Answer completes and sends. Revenge and HelpFriend start from a stored report or notice and
 * leave the fight to RobberyBattles.Rob, whose missing battle report means the fight was refused.
 * Reports and notices are shared state: AskHelp writes into a friend's record, and HelpFriend
 * later reads that notice by its position and writes the outcome back to the asker. Protect and
 * Combine change the player himself inside one update.
 */
using StandIn.Battles;
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Probability = Orlin.ProjectMirel.Protocol.S2CRobberyOpponentsAck.ProbabilityType;

namespace StandIn.Robbery;

/// <summary>
/// The fragment robbery's requests beside the robbery fight itself: the players to rob a fragment from (other
/// stored players holding it who do not protect its skill), the reports with their replays and revenges, the
/// friends' notices and help requests, the protections, and the combining of fragments into skills.
/// </summary>
public sealed class RobberyRequests(StandInServer server, RobberyBattles battles, SampleTables tables)
{
    const string Category = "StandIn";
    /// <summary>How many players a fragment's target list offers.</summary>
    public const int Offered = 4;

    /// <summary>
    /// Milliseconds since the Unix epoch from the server's own clock; the times of notices and the
    /// ends of protections are in this unit.
    /// </summary>
    long NowMs => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The handlers serve logged-in sessions, so the account is taken as present. Each ack is
    /// built, with its changes made, before it is handed on to be sent.
    /// </summary>
    public void Register()
    {
        server.RegisterHandler<C2SRobberyOpponentsReq>((s, r) => Answer(s, Opponents(s.Account!, r.SkillChipId)));
        server.RegisterHandler<C2SRobberyReportInfoReq>((s, _) => Answer(s, Reports(s.Account!)));
        server.RegisterHandler<C2SRobberyNoticeInfoReq>((s, _) => Answer(s, Notices(s.Account!)));
        server.RegisterHandler<C2SRobberyBattleReportReq>((s, r) => Answer(s, Replay(s.Account!, r.Id)));
        server.RegisterHandler<C2SRobberyRevengeReq>((s, r) => AnswerWithProperty(s, Revenge(s.Account!, r.Id)));
        server.RegisterHandler<C2SRobberyHelpRequestReq>((s, r) => Answer(s, AskHelp(s.Account!, r)));
        server.RegisterHandler<C2SRobberyHelpFriendReq>((s, r) => Answer(s, HelpFriend(s.Account!, r.FrinedRequestIndex)));
        server.RegisterHandler<C2SRobberyClearNewNoticeReq>((s, _) => Answer(s, ClearUnread(s.Account!)));
        server.RegisterHandler<C2SRobberyProtectReq>((s, r) => AnswerWithProperty(s, Protect(s.Account!, r.SkillId)));
        server.RegisterHandler<C2SSkillCombineReq>((s, r) => Answer(s, CombineOne(s.Account!, r.SkillId)));
        server.RegisterHandler<C2SSkillCombineBatchReq>((s, r) => Answer(s, CombineBatch(s.Account!, r.SkillIds)));
    }

    /// <summary>
    /// Fill goes by the ack's runtime type, so passing it as a plain object still gets its required
    /// records and enum fields completed; without them it might not be writable.
    /// </summary>
    static void Answer(Connection session, object ack) => session.Reply(RequiredRecords.Fill(ack));

    /// <summary>
    /// Used where a request may change the player's properties, such as the crystals a protection
    /// costs. The snapshot is taken after the change, and the notice follows the ack.
    /// </summary>
    void AnswerWithProperty(Connection session, object ack)
    {
        Answer(session, ack);
        if (server.Players.Snapshot(session.Account!) is var (player, _)) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    /// <summary>
    /// Lists players to rob of one fragment. The protection is kept per skill, so the fragment is
    /// first turned into the skill it combines into; an id that belongs to no skill ends here.
    /// </summary>
    public S2CRobberyOpponentsAck Opponents(Account account, int fragmentId)
    {
        var ack = new S2CRobberyOpponentsAck { SkillChipId = fragmentId };
        var skill = FragmentTables.SkillOf(fragmentId);
        if (skill == 0)
        {
            ack.Code = S2CRobberyOpponentsAck.ResultCode.ChipIdError;
            return ack;
        }
        var me = account.Player?.PlayerId;
        // Read once, so that all holders' protections are judged at the same moment.
        var now = NowMs;
        var holders = server.Players.Players(p => p.PlayerId != me && Held(p, fragmentId) > 0 && !RobberyCounts.Protects(p, skill, now), int.MaxValue);
        // Shuffled before the cut, so with more holders than places the offer varies from request
        // to request.
        foreach (var holder in holders.OrderBy(_ => Random.Shared.Next()).Take(Offered))
        {
            // The filter let through only holders of at least one: 1 shows as Low, 2 as Normal, 3
            // or more as High.
            var held = Held(holder, fragmentId);
            ack.Targets.Add(new S2CRobberyOpponentsAck.TargetInfoProto
            {
                SummaryInfo = Arena.SampleLadder.Summary(server, holder),
                Probability = held >= 3 ? Probability.High : held == 2 ? Probability.Normal : Probability.Low,
            });
        }
        // Finding no holder is a success too, with an empty target list.
        ack.Code = S2CRobberyOpponentsAck.ResultCode.Success;
        Log.Info(Category, $"robbery targets of fragment {fragmentId}: {ack.Targets.Count}");
        return ack;
    }

    /// <summary>
    /// Adds up all entries of the fragment; a player without a bag or fragment container holds 0.
    /// </summary>
    static int Held(PlayerAllInfoProto player, int fragmentId) => player.BagInfo?.SkillChip?.Items.Where(i => i.Id == fragmentId).Sum(i => i.Number) ?? 0;

    /// <summary>
    /// Sends only the list entries, skipping a report without one; the fight itself is fetched by
    /// report id through Replay.
    /// </summary>
    S2CRobberyReportInfoAck Reports(Account account) => server.Players.ReadRecord(account, RobberyRecord.Kind, (_, record) =>
    {
        var list = new RobberyReportInfoListProto();
        list.Reports.AddRange(record.Reports.Select(r => r.Info).OfType<RobberyReportInfoListProto.TargetInfo>());
        return new S2CRobberyReportInfoAck { Code = S2CRobberyReportInfoAck.ResultCode.Success, Info = list };
    }, new S2CRobberyReportInfoAck());

    /// <summary>
    /// The order sent must stay that of the record, because HelpFriend is later given a position in
    /// this list.
    /// </summary>
    S2CRobberyNoticeInfoAck Notices(Account account) => server.Players.ReadRecord(account, RobberyRecord.Kind, (_, record) =>
    {
        var list = new RobberyNoticeInfoListProto();
        list.Notices.AddRange(record.Notices);
        return new S2CRobberyNoticeInfoAck { Code = S2CRobberyNoticeInfoAck.ResultCode.Success, Info = list };
    }, new S2CRobberyNoticeInfoAck());

    /// <summary>
    /// An id not in the record, such as that of a report already pushed out by newer ones, is
    /// answered with Error.
    /// </summary>
    S2CRobberyBattleReportAck Replay(Account account, int reportId) => server.Players.ReadRecord(account, RobberyRecord.Kind, (_, record) =>
        record.Reports.FirstOrDefault(r => r.Info?.Id == reportId)?.Battle is { } battle
            ? new S2CRobberyBattleReportAck { Code = S2CRobberyBattleReportAck.ResultCode.Success, BattleReport = battle }
            : new S2CRobberyBattleReportAck { Code = S2CRobberyBattleReportAck.ResultCode.Error }, new S2CRobberyBattleReportAck());

    /// <summary>
    /// Gives null for an unknown id. Both callers then also demand that the report is of a robbery
    /// suffered and names its robber.
    /// </summary>
    StoredRobberyReport? Report(Account account, int reportId) =>
        server.Players.ReadRecord(account, RobberyRecord.Kind, (_, record) => record.Reports.FirstOrDefault(r => r.Info?.Id == reportId), null);

    /// <summary>A robbery suffered is fought back against its robber for the fragment he took.</summary>
    public S2CRobberyRevengeAck Revenge(Account account, int reportId)
    {
        // Prepared up front so that a refusal still carries the player's present robbery count.
        var refused = new S2CRobberyRevengeAck { Code = S2CRobberyRobAck.ResultCode.Error, RobberyCount = account.Player?.RobberyInfo?.EnableCount ?? 0 };
        // The opponent and the fragment come from the stored report, not from the request, so the
        // client chooses only which report to avenge.
        if (Report(account, reportId)?.Info is not { Type: Kind.BeRobbery, Targeter: { } robber } info) return refused;
        var ack = battles.Rob(account, new C2SRobberyRobReq { PlayerId = robber.PlayerId, SkillChipId = info.SkillChipId }, Random.Shared.NextInt64(), out var reason, Kind.Revenge);
        // Without a battle report no fight took place; the code and count from Rob still go into
        // the answer below.
        if (ack.BattleReport is null) Log.Info(Category, $"revenge of report {reportId} refused ({ack.Code}): {reason}");
        var revenge = new S2CRobberyRevengeAck { Code = ack.Code, BattleReport = ack.BattleReport, RobberyCount = ack.RobberyCount };
        revenge.Changes.AddRange(ack.Changes);
        return revenge;
    }

    /// <summary>Asks a friend to win back a fragment lost in a report: the friend gets a notice naming the robber.</summary>
    S2CRobberyHelpRequestAck AskHelp(Account account, C2SRobberyHelpRequestReq request)
    {
        var failed = new S2CRobberyHelpRequestAck { Code = S2CRobberyHelpRequestAck.ResultCode.Error };
        var friend = server.Players.FindByPlayerId(request.FriendId);
        // All conditions are checked before the friend's record is touched: the friend exists, is
        // not the asker, and the report is of a robbery suffered with a known robber.
        if (friend == null || friend == account || Report(account, request.Id)?.Info is not { Type: Kind.BeRobbery, Targeter: { } robber } info
            || server.Players.Snapshot(account) is not var (me, _)) return failed;
        server.Players.UpdateRecord(friend, RobberyRecord.Kind, (_, record) =>
        {
            // Friend holds the asker here, which is how HelpFriend finds whom to reward, and the
            // type Requested is what lets the notice be fought.
            record.Notices.Add(new RobberyNoticeInfoListProto.FrinedInfo { Friend = Arena.SampleLadder.Summary(server, me), Targeter = robber, SkillChipId = info.SkillChipId, Time = NowMs, Type = RobberyNoticeInfoListProto.TypeEnum.Requested });
            record.Unread = true;
            return 0;
        }, 0);
        return new S2CRobberyHelpRequestAck { Code = S2CRobberyHelpRequestAck.ResultCode.Success };
    }

    /// <summary>
    /// Fights the robber named in a friend's request. A fragment won goes to the friend who asked, who is told of
    /// the outcome; the request is answered either way and leaves the list.
    /// </summary>
    S2CRobberyHelpFriendAck HelpFriend(Account account, int index)
    {
        var refused = new S2CRobberyHelpFriendAck { Code = S2CRobberyRobAck.ResultCode.Error, RobberyCount = account.Player?.RobberyInfo?.EnableCount ?? 0 };
        // The index comes from the client, so one outside the list gives null, which the next
        // check refuses.
        var notice = server.Players.ReadRecord(account, RobberyRecord.Kind, (_, record) => index >= 0 && index < record.Notices.Count ? record.Notices[index] : null, null);
        // Feedback notices share this list but only tell an outcome, so they cannot be fought.
        if (notice is not { Type: RobberyNoticeInfoListProto.TypeEnum.Requested, Friend: { } asker, Targeter: { } robber }) return refused;
        // May be null when the asker is no longer found. The fight still goes ahead, but then no
        // fragment is moved and nobody is told.
        var askerAccount = server.Players.FindByPlayerId(asker.PlayerId);
        var ack = battles.Rob(account, new C2SRobberyRobReq { PlayerId = robber.PlayerId, SkillChipId = notice.SkillChipId }, Random.Shared.NextInt64(), out var reason, Kind.Help);
        // A refused fight returns before the notice is removed, so the request stays open for
        // another try.
        if (ack.BattleReport is null)
        {
            Log.Info(Category, $"help of notice {index} refused ({ack.Code}): {reason}");
            return new S2CRobberyHelpFriendAck { Code = ack.Code, RobberyCount = ack.RobberyCount };
        }
        // Only Success counts as won; after any other code of a fought battle no fragment is moved
        // and the asker gets FeedbackFail.
        var won = ack.Code == S2CRobberyRobAck.ResultCode.Success;
        if (won && askerAccount != null) server.Players.Update(account, helper => MoveFragment(helper, askerAccount, notice.SkillChipId));
        // Removes the notice itself, not whatever stands at the index, so a shift in the list
        // cannot take out another one.
        server.Players.UpdateRecord(account, RobberyRecord.Kind, (_, record) => record.Notices.Remove(notice), false);
        if (askerAccount != null && server.Players.Snapshot(account) is var (helperPlayer, _))
            server.Players.UpdateRecord(askerAccount, RobberyRecord.Kind, (_, record) =>
            {
                record.Notices.Add(new RobberyNoticeInfoListProto.FrinedInfo { Friend = Arena.SampleLadder.Summary(server, helperPlayer), Targeter = robber, SkillChipId = notice.SkillChipId, Time = NowMs,
                    Type = won ? RobberyNoticeInfoListProto.TypeEnum.Feedback : RobberyNoticeInfoListProto.TypeEnum.FeedbackFail });
                record.Unread = true;
                return 0;
            }, 0);
        return new S2CRobberyHelpFriendAck { Code = ack.Code, BattleReport = ack.BattleReport, RobberyCount = ack.RobberyCount };
    }

    /// <summary>
    /// Takes one fragment from the helper before giving one to the asker; when the helper holds
    /// none, the asker gets nothing, so no fragment is made from nowhere.
    /// </summary>
    void MoveFragment(PlayerAllInfoProto helper, Account asker, int fragmentId)
    {
        if (helper.BagInfo?.SkillChip?.Items.FirstOrDefault(i => i.Id == fragmentId && i.Number > 0) is not { } held) return;
        // An entry that reaches zero leaves the bag: 2 becomes 1 and stays, 1 becomes 0 and goes.
        if (--held.Number == 0) helper.BagInfo.SkillChip.Items.Remove(held);
        server.Players.Update(asker, p => Chips(p).Add(fragmentId, 1));
    }

    /// <summary>
    /// Creates the bag and its fragment container when missing and wraps the player's own list, so
    /// changes through the ChipBag are changes to the player.
    /// </summary>
    static ChipBag Chips(PlayerAllInfoProto player) => new(((player.BagInfo ??= new PlayerBagInfoProto()).SkillChip ??= new SkillChipContainerProto()).Items);

    /// <summary>
    /// The code tells whether anything was unread before the mark is cleared; reports and notices
    /// themselves stay.
    /// </summary>
    S2CRobberyClearNewNoticeAck ClearUnread(Account account) => server.Players.UpdateRecord(account, RobberyRecord.Kind, (_, record) =>
    {
        var code = record.Unread ? S2CRobberyClearNewNoticeAck.ResultCode.Success : S2CRobberyClearNewNoticeAck.ResultCode.NoNewNotice;
        record.Unread = false;
        return new S2CRobberyClearNewNoticeAck { Code = code };
    }, new S2CRobberyClearNewNoticeAck());

    /// <summary>
    /// Buys a timed protection for a skill, which hides the player from Opponents for all fragments
    /// of that skill until it ends.
    /// </summary>
    public S2CRobberyProtectAck Protect(Account account, int skillId)
    {
        var ack = new S2CRobberyProtectAck { Code = S2CRobberyProtectAck.ResultCode.Error };
        // Without a protection rule in the tables the answer stays Error.
        if (tables.Global.FragmentRobProtect is not { } rule) return ack;
        if (FragmentTables.Combinable.All(r => r.SkillId != skillId))
        {
            ack.Code = S2CRobberyProtectAck.ResultCode.IdError;
            return ack;
        }
        var now = NowMs;
        server.Players.Update(account, player =>
        {
            var info = player.RobberyInfo ??= new PlayerRobberyInfoProto();
            // Must come before the checks below, or protections that have run out would still fill
            // the limit and block buying the same skill again.
            RobberyCounts.DropEnded(info, now);
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            // The first reason that applies is the one answered, and crystals are taken only when
            // none does. With a limit of 3 and three running, a fourth skill gets CoutMax whatever
            // the player can pay.
            if (info.Protects.Any(p => p.SkillId == skillId)) ack.Code = S2CRobberyProtectAck.ResultCode.AlreadyProtect;
            else if (info.Protects.Count >= rule.Count) ack.Code = S2CRobberyProtectAck.ResultCode.CoutMax;
            else if (property.Crystal < rule.Price) ack.Code = S2CRobberyProtectAck.ResultCode.MoneLess;
            else
            {
                property.Crystal -= rule.Price;
                // The rule's time is in minutes: 60 gives 3,600,000 ms. The long factor keeps the
                // product from overflowing an int, and the same end time is stored and answered.
                ack.OverTime = now + rule.Time * 60_000L;
                info.Protects.Add(new PlayerRobberyInfoProto.ProtectItemProto { SkillId = skillId, OverTime = ack.OverTime });
                ack.Code = S2CRobberyProtectAck.ResultCode.Success;
            }
        });
        return ack;
    }

    S2CSkillCombineAck CombineOne(Account account, int skillId)
    {
        var (ok, changes) = Combine(account, [skillId]);
        var ack = new S2CSkillCombineAck { Code = ok ? S2CSkillCombineAck.ResultCode.Sucess : S2CSkillCombineAck.ResultCode.Error };
        ack.Changes.AddRange(changes);
        return ack;
    }

    S2CSkillCombineBatchAck CombineBatch(Account account, List<int> skillIds)
    {
        var (ok, changes) = Combine(account, skillIds);
        var ack = new S2CSkillCombineBatchAck { Code = ok ? S2CSkillCombineBatchAck.ResultCode.Sucess : S2CSkillCombineBatchAck.ResultCode.Error };
        ack.Changes.AddRange(changes);
        return ack;
    }

    /// <summary>
    /// Combines each skill in turn from one of each of its fragments; the first skill lacking a fragment ends the
    /// batch, and what was combined before it stays. Fails when nothing was combined.
    /// </summary>
    public (bool Ok, List<ItemChangeProto> Changes) Combine(Account account, IEnumerable<int> skillIds)
    {
        // Collects fragments taken and skills gained in the order they happen, for the client to
        // apply.
        var changes = new List<ItemChangeProto>();
        server.Players.Update(account, player =>
        {
            var chips = Chips(player);
            var skills = ((player.BagInfo ??= new PlayerBagInfoProto()).Skill ??= new SkillContainerProto { MaxSkillCount = tables.Global.SkillBagLimit }).Items;
            foreach (var id in skillIds)
            {
                // Looks for each fragment before taking any, so a skill that lacks one uses up
                // nothing. An id that no fragments combine into ends the batch as well.
                if (FragmentTables.Combinable.FirstOrDefault(r => r.SkillId == id) is not { } row || !row.Combines!.All(f => chips.Count(f) > 0)) break;
                foreach (var fragment in row.Combines!) changes.Add(chips.Add(fragment, -1));
                // One above the highest index in use: 1, 2 and 5 give 6, and an empty bag gives 1.
                var index = skills.Select(s => s.Index).DefaultIfEmpty(0).Max() + 1;
                // Has to run before the skill is added below, or the bag would always seem to have
                // held it.
                var first = ThingRecords.Note(player, ItemChangeProto.ItemType.Skill, id, heldBefore: skills.Any(s => s.Id == id));
                skills.Add(new ItemInfoProto { Id = id, Index = index, Number = 1 });
                changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Skill, Id = id, Index = index, Count = 1, IsFirstObtain = first });
            }
        });
        Log.Info(Category, $"skills combined: {changes.Count(c => c.Type == ItemChangeProto.ItemType.Skill)}");
        // A combined skill always adds its own entry, so an empty list means that not even the
        // first skill could be made.
        return (changes.Count > 0, changes);
    }

    /// <summary>A player's fragment holdings, one entry per fragment kind.</summary>
    readonly struct ChipBag(List<ItemInfoProto> items)
    {
        public int Count(int id) => items.Where(i => i.Id == id).Sum(i => i.Number);

        /// <summary>
        /// A negative count takes fragments away. The change returned tells the client the entry's
        /// index and the signed count, and only a gain can be a first obtain.
        /// </summary>
        public ItemChangeProto Add(int id, int count)
        {
            var held = items.FirstOrDefault(i => i.Id == id);
            var first = held == null;
            if (held == null) items.Add(held = new ItemInfoProto { Id = id, Index = items.Select(i => i.Index).DefaultIfEmpty(0).Max() + 1 });
            held.Number += count;
            var index = held.Index;
            // Dropping the used-up entry means that a later gain of the same fragment opens a new
            // one, with a new index, and is reported as a first obtain again.
            if (held.Number <= 0) items.Remove(held);
            return new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = id, Index = index, Count = count, IsFirstObtain = first && count > 0 };
        }
    }
}
