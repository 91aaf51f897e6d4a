using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;

namespace StandIn.Battles;

/// <summary>
/// The skill-fragment robbery: the robber's formation against the formation of a stored player who holds the
/// fragment. Each fight spends one of the robber's robberies. A won fight takes one of the holder's fragments with
/// the middle chance of the table's range, or else pays the robber the first of the robbers' gold rewards; a lost
/// fight takes nothing; a skill its holder protects is never taken. A refused request answers its code and changes
/// nothing. A new player starts with the table's first count of robberies, which grow back one per recovery time.
/// Every fight is written down as a report for both players.
/// </summary>
public sealed class RobberyBattles(StandInServer server, BattleSimulator simulator)
{
    const string Category = "StandIn";

    readonly object _gate = new();

    SampleTables Tables => simulator.Tables;

    public void Register() => server.RegisterHandler<C2SRobberyRobReq>(Handle);

    void Handle(Connection session, C2SRobberyRobReq request)
    {
        var account = session.Account!;
        var ack = Rob(account, request, Random.Shared.NextInt64(), out string reason);
        if (ack.BattleReport == null) Log.Info(Category, $"connection {session.Id}: robbery of {request.SkillChipId} from {request.PlayerId} refused ({ack.Code}): {reason}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.BattleReport != null && server.Players.Snapshot(account) is var (player, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    /// <summary>The robberies a player has left.</summary>
    public static int CountOf(PlayerAllInfoProto player) => player.RobberyInfo?.EnableCount ?? 0;

    /// <summary>The reply to one robbery; the two players change only when a fight took place.</summary>
    public S2CRobberyRobAck Rob(Account account, C2SRobberyRobReq request, long seed, out string reason,
        RobberyReportInfoListProto.TypeEnum kind = RobberyReportInfoListProto.TypeEnum.Robbery)
    {
        var now = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        server.Players.Update(account, p => Robbery.RobberyCounts.Refill(p, Tables.Global, now));
        var target = server.Players.FindByPlayerId(request.PlayerId);
        var robber = server.Players.Snapshot(account)?.Player;
        var holder = target == null ? null : server.Players.Snapshot(target)?.Player;
        var refused = new S2CRobberyRobAck { Code = Code.Error, RobberyCount = robber == null ? 0 : CountOf(robber) };
        if (robber == null || holder == null || target == account)
        {
            reason = "the target is not another player of this server";
            return refused;
        }
        (refused.Code, reason) =
            request.SkillChipId <= 0 ? (Code.ChipIdError, "no fragment named")
            : refused.RobberyCount <= 0 ? (Code.CountIsNotEnough, "no robbery left")
            : Held(holder, request.SkillChipId) == null ? (Code.ChipAnyExistsErrror, "the target holds none of the fragment")
            : (Code.Error, "");
        if (refused.Code != Code.Error) return refused;
        var left = BattleFormations.OfPlayer(robber, out reason);
        var right = left == null ? null : BattleFormations.OfPlayer(holder, out reason);
        var report = right == null ? null : simulator.Fight(left!, right, seed, out reason);
        if (report == null) return refused;

        var random = new BattleRandom(~seed);
        var range = Tables.Global.FragmentRobRateRange;
        int chance = range == null ? 0 : (range.Low + range.High) / 2 * 100;
        var ack = new S2CRobberyRobAck { BattleReport = report, Code = !report.WinnerIsLeft ? Code.BattleFail : random.Chance(chance) ? Code.Success : Code.RobberyFail };
        lock (_gate)
        {
            var holderNow = server.Players.Snapshot(target!)?.Player;
            if (ack.Code == Code.Success && (Held(holderNow, request.SkillChipId) == null || Robbery.RobberyCounts.Protects(holderNow!, Robbery.FragmentTables.SkillOf(request.SkillChipId), now)))
                ack.Code = Code.RobberyFail;
            if (ack.Code == Code.Success) server.Players.Update(target!, p => Take(p, request.SkillChipId));
            server.Players.Update(account, p =>
            {
                var counted = p.RobberyInfo ??= new PlayerRobberyInfoProto();
                ack.RobberyCount = Robbery.RobberyCounts.Spend(counted, Tables.Global, now);
                if (ack.Code == Code.Success) ack.Changes.Add(Give(p, request.SkillChipId));
                else if (ack.Code == Code.RobberyFail && Tables.Global.RobberRewardGolds is [var gold, ..])
                {
                    p.PropertyBaseInfo!.Gold += gold;
                    ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = GoldCurrency, Count = gold });
                }
            });
        }
        Robbery.RobberyReports.Record(server, account, target!, request.SkillChipId, ack, kind, now);
        reason = "";
        return ack;
    }

    /// <summary>The currency number of gold in a resource change.</summary>
    const int GoldCurrency = 4;

    static ItemInfoProto? Held(PlayerAllInfoProto? player, int fragmentId) =>
        player?.BagInfo?.SkillChip?.Items.FirstOrDefault(i => i.Id == fragmentId && i.Number > 0);

    static void Take(PlayerAllInfoProto holder, int fragmentId)
    {
        if (Held(holder, fragmentId) is not { } held) return;
        if (--held.Number == 0) holder.BagInfo!.SkillChip!.Items.Remove(held);
    }

    static ItemChangeProto Give(PlayerAllInfoProto robber, int fragmentId)
    {
        var chips = ((robber.BagInfo ??= new PlayerBagInfoProto()).SkillChip ??= new SkillChipContainerProto()).Items;
        var held = chips.FirstOrDefault(i => i.Id == fragmentId);
        bool first = held == null;
        if (held == null) chips.Add(held = new ItemInfoProto { Id = fragmentId, Index = chips.Select(i => i.Index).DefaultIfEmpty(0).Max() + 1 });
        held.Number++;
        return new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = fragmentId, Index = held.Index, Count = 1, IsFirstObtain = first };
    }
}
