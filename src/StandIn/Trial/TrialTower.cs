using StandIn.Battles;

namespace StandIn.Trial;

/// <summary>
/// Who a player meets in his trial tower: every other stored player with a formation, weakest first, guards the
/// normal stages in turn; the guard of each third stage comes back as the shadow boss after it. His helpers are his
/// friends and then the other players, one column each; the strangers offered are one plus those bought today.
/// </summary>
public sealed class TrialTower(StandInServer server)
{
    public const int NormalStages = 9, StagesPerBoss = 3, Bosses = NormalStages / StagesPerBoss, OwnColumns = 3;

    /// <summary>A stored player as the tower shows him: his formation and his summary.</summary>
    public sealed record Guard(PlayerAllInfoProto Player, BattleFormationProto Formation, PlayerSummaryInfoProto Summary);

    List<Guard> Others(ulong me) =>
    [
        .. server.Players.Players(p => p.PlayerId != me, int.MaxValue)
            .Select(p => BattleFormations.OfPlayer(p, out _) is { } formation ? new Guard(p, formation, Arena.SampleLadder.Summary(server, p)) : null)
            .OfType<Guard>()
            .OrderBy(g => g.Player.PropertyBaseInfo?.Level ?? 0).ThenBy(g => g.Player.PlayerId),
    ];

    /// <summary>The guards of the normal stages, then of the bosses; empty when no other player has a formation.</summary>
    public (List<Guard> Stages, List<Guard> Bosses) Guards(ulong me)
    {
        var others = Others(me);
        if (others.Count == 0) return ([], []);
        var stages = Enumerable.Range(0, NormalStages).Select(k => others[k % others.Count]).ToList();
        return (stages, [.. Enumerable.Range(0, Bosses).Select(i => stages[i * StagesPerBoss + StagesPerBoss - 1])]);
    }

    /// <summary>The helpers on offer now, friends first; the record keeps them as the numbering of the next start.</summary>
    public (List<Guard> Friends, List<Guard> Strangers) Helpers(PlayerAllInfoProto me, TrialRecord record)
    {
        var friendIds = me.FriendInfo?.Friends.Select(f => f.FriendSummaryInfo?.PlayerId ?? 0).ToHashSet() ?? [];
        var free = Others(me.PlayerId).Where(g => !record.UsedHelpers.Contains(g.Player.PlayerId)).ToList();
        var friends = free.Where(g => friendIds.Contains(g.Player.PlayerId)).ToList();
        var strangers = free.Where(g => !friendIds.Contains(g.Player.PlayerId)).Take(1 + record.BoughtTimes).ToList();
        return (friends, strangers);
    }

    /// <summary>The first column of a helper's formation holding a hero, as a formation of one column.</summary>
    public static BattleFormationProto HelperColumn(BattleFormationProto formation)
    {
        var column = formation.HerosFormation.Select(h => h.Postion / 3).DefaultIfEmpty(0).Min();
        var one = new BattleFormationProto { PlayerId = formation.PlayerId, Column = 1 };
        foreach (var hero in formation.HerosFormation.Where(h => h.Postion / 3 == column))
            one.HerosFormation.Add(new BattleFormationHeroProto { Postion = hero.Postion % 3, HeroInfo = hero.HeroInfo, IsLeader = hero.IsLeader, PlayerId = hero.PlayerId });
        one.LeaderHeroIndexs.AddRange(formation.LeaderHeroIndexs);
        return one;
    }

    static TrialForamtionProto Offer(Guard guard, BattleFormationProto formation, bool mirror) =>
        new() { IsMirror = mirror, Formation = formation, SummaryInfo = guard.Summary };

    /// <summary>The tower as the client reads it; the helpers offered are kept in the record as the start's numbering.</summary>
    public TrialInfoProto Info(PlayerAllInfoProto me, TrialRecord record)
    {
        var (stages, bosses) = Guards(me.PlayerId);
        var info = new TrialInfoProto { TrialCoin = me.PropertyBaseInfo?.TrialCoin ?? 0, StageIndex = record.StageIndex, IsStageEnableReward = record.StageBeaten };
        if (record.StageIndex < stages.Count) info.Stage = Offer(stages[record.StageIndex], stages[record.StageIndex].Formation, false);
        for (var i = 0; i < bosses.Count; i++)
            if (IsBossOpen(record, i))
                info.SuperStages.Add(new TrialInfoProto.SuperStageProto { StageIndex = i, IsEnableReward = record.BossesBeaten.Contains(i), Formation = Offer(bosses[i], bosses[i].Formation, true) });
        var (friends, strangers) = Helpers(me, record);
        info.Friends.AddRange(friends.Select(g => Offer(g, HelperColumn(g.Formation), false)));
        info.Strangers.AddRange(strangers.Select(g => Offer(g, HelperColumn(g.Formation), false)));
        record.Offers = [.. friends.Concat(strangers).Select(g => g.Player.PlayerId)];
        record.OfferedFriends = friends.Count;
        return info;
    }

    /// <summary>A boss is open once the three stages before it are claimed, until his own treasure is.</summary>
    public static bool IsBossOpen(TrialRecord record, int boss) => record.StageIndex >= (boss + 1) * StagesPerBoss && !record.BossesClaimed.Contains(boss);
}
