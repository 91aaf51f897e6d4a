/*
 * Binds the league's network requests to handlers that turn league records into replies. Register
 * connects the handlers once; each reads or changes state through LeagueSeasons or LeaguePlayoffs,
 * and RequiredRecords.Fill completes most replies. Info, opponents, purchases, fights, reward
 * pick-ups, play-off info and bets first pass the level check in Open, while reports, rankings and
 * formations are answered at every level. Requests that can move crystals or gold answer through
 * Paid, which sends the player's property after the reply. A purchase runs in three steps: check
 * the limit and price in the record, take the crystals with Pay, then change the record.
 */
using System.Globalization;

namespace StandIn.League;

/// <summary>The league's request handlers; each answers from the asker's league of the kind his request names.</summary>
public sealed class LeagueRequests(StandInServer server, LeagueTables tables, LeagueSeasons seasons, LeaguePlayoffs playoffs)
{
    const string Category = "StandIn";

    /// <summary>
    /// Handlers use the session's account without a null check, so a connection must have its
    /// account before it sends any of these requests.
    /// </summary>
    public void Register()
    {
        // Without a finished season, a best season or a champion the reply leaves those records out: the league's
        // screens read an absent record as none.
        server.RegisterHandler<C2SCrossPersonInfoReq>((s, r) => s.Reply(Info(s.Account!, r.CrossType)));
        server.RegisterHandler<C2SCrossPersonTargetReq>((s, r) => s.Reply(Filled(Targets(s.Account!, r.CrossType, r.IsForceChange))));
        server.RegisterHandler<C2SCrossPersonClearChangeCdReq>((s, r) => Paid(s, new S2CCrossPersonClearChangeCdAck { Code = ClearCd(s.Account!, r.CrossType) }));
        server.RegisterHandler<C2SCrossPersonBuyBattleCountReq>((s, r) => Paid(s, Buy(s.Account!, r.CrossType)));
        server.RegisterHandler<C2SCrossPersonBattleReq>(OnFight);
        // The level is checked before the pick, because PickSeasonReward empties LastSeason as it
        // reads it: a refusal after the call would already have used up the reward.
        server.RegisterHandler<C2SCrossPersonPickScoreRankingReq>((s, r) => Paid(s, Open(s.Account!) ? seasons.PickSeasonReward(s.Account!, r.CrossType)
            : new S2CCrossPersonPickScoreRankingAck { Code = S2CCrossPersonPickScoreRankingAck.ResultCode.LevelLess }));
        // PickFightReward also sets the waiting reward back to zero, so here too the level check
        // must come first.
        server.RegisterHandler<C2SCrossPersonPickBattleRewardReq>((s, r) => Paid(s, Open(s.Account!) ? seasons.PickFightReward(s.Account!, r.CrossType)
            : new S2CrossPersonPickBattleRewardAck { Code = S2CrossPersonPickBattleRewardAck.ResultCode.LevelLess }));
        server.RegisterHandler<C2SCrossPersonBattleReportReq>((s, r) => s.Reply(RequiredRecords.Fill(Reports(s.Account!, r.CrossType))));
        server.RegisterHandler<C2SCrossPersonBattleReportDetailReq>((s, r) => s.Reply(RequiredRecords.Fill(ReportDetail(s.Account!, r.CrossType, r.Index))));
        server.RegisterHandler<C2SCrossPersonRankingListReq>((s, r) => s.Reply(RequiredRecords.Fill(Ranking(r.CrossType))));
        server.RegisterHandler<C2SCrossPersonPlayOffInfoReq>((s, r) => s.Reply(Open(s.Account!)
            ? RequiredRecords.Fill(new S2CCrossPersonPlayOffInfoAck { Code = S2CCrossPersonPlayOffInfoAck.ResultCode.Success, Info = playoffs.Info(s.Account!, r.CrossType) })
            : new S2CCrossPersonPlayOffInfoAck { Code = S2CCrossPersonPlayOffInfoAck.ResultCode.LevelLess }));
        // Bet gets the payment as a callback: it is handed the price and answers whether the
        // crystals were taken.
        server.RegisterHandler<C2SCrossPersonPlayOffBetReq>((s, r) => Paid(s, new S2CCrossPersonPlayOffBetAck
            { Code = Open(s.Account!) ? playoffs.Bet(s.Account!, r.CrossType, r.Index, r.IsBetLeft, price => Pay(s.Account!, price)) : S2CCrossPersonPlayOffBetAck.ResultCode.LevelLess }));
        server.RegisterHandler<C2SCrossPersonPlayOffGetFormationReq>((s, r) => s.Reply(RequiredRecords.Fill(LatestFormation(r))));
        server.RegisterHandler<C2SCrossPersonPlayOffBattleReportReq>((s, r) => s.Reply(RequiredRecords.Fill(playoffs.Reports(s.Account!, r.CrossType, r.Index))));
        server.RegisterHandler<C2SCrossPersonPlayOffBetRankingReq>((s, r) => s.Reply(RequiredRecords.Fill(new S2CCrossPersonPlayOffBetRankingAck
            { Code = S2CCrossPersonPlayOffBetRankingAck.ResultCode.Success, Info = playoffs.Ranking(s.Account!, r.CrossType) })));
    }

    /// <summary>The reply made complete, but an opponent without a best season is sent without one: the screens read an absent record as none.</summary>
    static S2CCrossPersonTargetAck Filled(S2CCrossPersonTargetAck ack)
    {
        // The list must be built before Fill runs: without ToList the filter would run only in the
        // loop, after the missing records were filled in, and find nothing to set back to null.
        var noHistory = ack.Targets.Where(t => t.HistoryInfo is null).ToList();
        RequiredRecords.Fill(ack);
        foreach (var target in noHistory) target.HistoryInfo = null;
        return ack;
    }

    /// <summary>
    /// A missing player or property counts as level 0. When the level table names no level for the
    /// league, OpenLevel is 0 and everyone passes.
    /// </summary>
    bool Open(Account account) => (account.Player?.PropertyBaseInfo?.Level ?? 0) >= seasons.OpenLevel;

    /// <summary>A reply that may have moved the player's crystals or gold, then his property.</summary>
    void Paid(Connection session, object ack)
    {
        // The answer goes out before the property notice. The action itself has already run, as
        // its result is the argument, so the snapshot below holds the new balance; the notice also
        // follows a refusal.
        session.Reply(RequiredRecords.Fill(ack));
        if (server.Players.Snapshot(session.Account!) is var (player, _)) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    S2CCrossPersonInfoAck Info(Account account, int kind)
    {
        if (!Open(account)) return new S2CCrossPersonInfoAck { Code = S2CCrossPersonInfoAck.ResultCode.LevelLess };
        var standings = seasons.Standings(kind);
        // FindIndex gives -1 for an account outside the standings, so rank 0 means unplaced and 1
        // is the top. The standings read every account's record, and are therefore taken before
        // With opens the asker's own.
        var rank = standings.FindIndex(e => e.Account == account) + 1;
        // Before the player has seen a final decided, the best player of the ready-made ones stands as the last champion.
        var champion = standings.FirstOrDefault(e => e.Account != account && Arena.SampleLadder.Players.Any(p => p.Account == e.Account.Key));
        // When no ready-made player is found, the tuple is the default one with a null Account,
        // and the winner stays null.
        var winner = playoffs.Champion(account, kind) ?? (champion.Account?.Player is { } top ? seasons.Summary(champion.Account, top) : null);
        // Info writes the rank into the season as well as the reply; a season finished at the
        // week's turn is copied with that last place.
        return seasons.With(account, kind, (r, p) => new S2CCrossPersonInfoAck
        {
            Code = S2CCrossPersonInfoAck.ResultCode.Success, Info = seasons.Info(r, rank), HistorySeasonInfo = r.History, LastSeasonInfo = r.LastSeason,
            WinnerInfo = winner, Id = LeagueSeasons.IdOf(p.PlayerId),
        });
    }

    S2CCrossPersonTargetAck Targets(Account account, int kind, bool force)
    {
        if (!Open(account)) return new S2CCrossPersonTargetAck { Code = S2CCrossPersonTargetAck.ResultCode.LevelLess };
        // Only plain values and a copied id list leave the record, since building the opponents
        // afterwards reads other players' records and the standings.
        var (code, ids, end, score) = seasons.With(account, kind, (r, _) =>
        {
            // A forced change during the cool-down alters nothing and returns its end time in the
            // reply.
            if (force && seasons.InCoolDown(r)) return (S2CCrossPersonTargetAck.ResultCode.InCd, new List<ulong>(), r.ChangeTargetFreeOverTime, 0);
            // Without force, the same opponents stay until the week's turn empties the list.
            // NextTargets moves a cursor on by three: with five candidates it picks places 0, 1,
            // 2, then 3, 4, 0.
            if (force || r.Targets.Count == 0) seasons.NextTargets(r, account);
            // The cool-down starts after every accepted forced change, even one that found no
            // opponent.
            if (force) r.ChangeTargetFreeOverTime = seasons.ChangeCoolDownEnd;
            var result = force && r.Targets.Count == 0 ? S2CCrossPersonTargetAck.ResultCode.ForceChangeButNoTarget : S2CCrossPersonTargetAck.ResultCode.Success;
            return (result, r.Targets.ToList(), r.ChangeTargetFreeOverTime, r.Season.Score);
        }, change: true);
        var ack = new S2CCrossPersonTargetAck { Code = code, ChangeTargetFreeOverTime = end };
        // Target gives null for a player who can't be found, and OfType drops him. The own score
        // sets each win's gain: 100 against 250 gives 20 + 150 / 10 = 35, kept within 10 to 50.
        if (code == S2CCrossPersonTargetAck.ResultCode.Success) ack.Targets.AddRange(ids.Select(id => seasons.Target(id, kind, score)).OfType<CrossPersonTargetInfoProto>());
        return ack;
    }

    S2CCrossPersonClearChangeCdAck.ResultCode ClearCd(Account account, int kind)
    {
        if (!Open(account)) return S2CCrossPersonClearChangeCdAck.ResultCode.LevelLess;
        var vip = account.Player?.PropertyBaseInfo?.VipLevel ?? 0;
        // The price belongs to the next purchase: after two today, the row for the third is read.
        // A VIP level without a row allows none, and a missing price also ends in MaxCount.
        var (code, price) = seasons.With(account, kind, (r, _) =>
            !seasons.InCoolDown(r) ? (S2CCrossPersonClearChangeCdAck.ResultCode.CdIsOver, 0)
            : r.BuyClearChangeTargetCount >= (tables.Vip(vip)?.CleanCrossPersonCD ?? 0) || tables.ResetPrice(r.BuyClearChangeTargetCount + 1) is not { } p
                ? (S2CCrossPersonClearChangeCdAck.ResultCode.MaxCount, 0)
                : (S2CCrossPersonClearChangeCdAck.ResultCode.Success, p));
        if (code != S2CCrossPersonClearChangeCdAck.ResultCode.Success) return code;
        // Leaving here keeps both the purchase count and the cool-down as they were.
        if (!Pay(account, price)) return S2CCrossPersonClearChangeCdAck.ResultCode.MoneyLess;
        seasons.With(account, kind, (r, _) =>
        {
            r.BuyClearChangeTargetCount++;
            // Zero is never later than the present, so InCoolDown is false from here on.
            r.ChangeTargetFreeOverTime = 0;
            return 0;
        }, change: true);
        return code;
    }

    S2CCrossPersonBuyBattleCountAck Buy(Account account, int kind)
    {
        if (!Open(account)) return new S2CCrossPersonBuyBattleCountAck { Code = S2CCrossPersonBuyBattleCountAck.ResultCode.LevelLess };
        var vip = account.Player?.PropertyBaseInfo?.VipLevel ?? 0;
        // Fights are sold only when none remain. The limit and the price of the next purchase are
        // then checked as in ClearCd, against the day's count, which the day's turn resets.
        var (code, price) = seasons.With(account, kind, (r, _) =>
            r.RemainBattleCount > 0 ? (S2CCrossPersonBuyBattleCountAck.ResultCode.HasRemainBattleCount, 0)
            : r.BuyBattleCount >= (tables.Vip(vip)?.BuyCrossPerson ?? 0) || tables.BuyPrice(r.BuyBattleCount + 1) is not { } p
                ? (S2CCrossPersonBuyBattleCountAck.ResultCode.BuyMaxCount, 0)
                : (S2CCrossPersonBuyBattleCountAck.ResultCode.Success, p));
        if (code == S2CCrossPersonBuyBattleCountAck.ResultCode.Success && !Pay(account, price)) code = S2CCrossPersonBuyBattleCountAck.ResultCode.MoneyLess;
        var ack = new S2CCrossPersonBuyBattleCountAck { Code = code };
        // One call serves all outcomes: it adds the fights after a paid purchase, and otherwise
        // only reads the remaining count for the reply. The record is saved only on success.
        ack.RemainBattleCount = seasons.With(account, kind, (r, _) =>
        {
            if (code == S2CCrossPersonBuyBattleCountAck.ResultCode.Success)
            {
                r.BuyBattleCount++;
                r.RemainBattleCount += tables.Global.CrossPersonOnceBuyCount;
            }
            return r.RemainBattleCount;
        }, change: code == S2CCrossPersonBuyBattleCountAck.ResultCode.Success);
        return ack;
    }

    /// <summary>Takes the crystals when the player has them.</summary>
    bool Pay(Account account, int crystals)
    {
        var paid = false;
        server.Players.Update(account, p =>
        {
            // Check and deduction share one update, and paid stays false on the early return.
            // Exactly enough is accepted: 50 crystals pay a price of 50 and leave 0.
            if (p.PropertyBaseInfo is not { } property || property.Crystal < crystals) return;
            property.Crystal -= crystals;
            paid = true;
        });
        return paid;
    }

    void OnFight(Connection session, C2SCrossPersonBattleReq request)
    {
        var account = session.Account!;
        S2CCrossPersonBattleAck ack;
        // Only Fight sets a reason, so the log line needs this empty one for the other refusals.
        var reason = "";
        // NumberStyles.None takes digits only: a sign, a space, an empty id or a number too large
        // for ulong ends in TargetIdError.
        if (!Open(account)) ack = new S2CCrossPersonBattleAck { Code = S2CCrossPersonBattleAck.ResultCode.LevelLess };
        else if (!ulong.TryParse(request.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var opponent)) ack = new S2CCrossPersonBattleAck { Code = S2CCrossPersonBattleAck.ResultCode.TargetIdError };
        else ack = seasons.Fight(account, request.CrossType, opponent, Random.Shared.NextInt64(), out reason);
        if (ack.Code != S2CCrossPersonBattleAck.ResultCode.Success) Log.Info(Category, $"connection {session.Id}: league fight against {request.Id} refused ({ack.Code}) {reason}");
        // No property notice is needed: a win only leaves a reward in the record, and the gold
        // comes when it is picked up.
        session.Reply(RequiredRecords.Fill(ack));
    }

    S2CCrossPersonBattleReportAck Reports(Account account, int kind)
    {
        var ack = new S2CCrossPersonBattleReportAck { Code = S2CCrossPersonBattleReportAck.ResultCode.Success };
        // The fields are copied out first because SummaryOf looks up other players. The order is
        // kept, oldest first, as a report's place in this list is the index ReportDetail expects.
        var reports = seasons.With(account, kind, (r, _) => r.Reports.Select(e => (e.Opponent, e.IsWin, e.Time, e.Score, e.IsAttack)).ToList());
        foreach (var (opponent, won, time, score, attack) in reports)
            ack.Reports.Add(new S2CCrossPersonBattleReportAck.ReportItemProto { Summary = seasons.SummaryOf(opponent), IsWin = won, Time = time, Score = score, IsAttack = attack });
        return ack;
    }

    /// <summary>
    /// The index counts from 0: with three reports 0 to 2 are valid and 3 gives IdError, as does a
    /// report stored without its battle. The week's turn clears the list, so an index doesn't
    /// outlive the week.
    /// </summary>
    S2CCrossPersonBattleReportDetailAck ReportDetail(Account account, int kind, int index) => seasons.With(account, kind, (r, _) =>
        r.Reports.Count == 0 ? new S2CCrossPersonBattleReportDetailAck { Code = S2CCrossPersonBattleReportDetailAck.ResultCode.NoReportsList }
        : index < 0 || index >= r.Reports.Count || r.Reports[index].Battle is null ? new S2CCrossPersonBattleReportDetailAck { Code = S2CCrossPersonBattleReportDetailAck.ResultCode.IdError }
        : new S2CCrossPersonBattleReportDetailAck { Code = S2CCrossPersonBattleReportDetailAck.ResultCode.Success, ReportProto = r.Reports[index].Battle });

    S2CCrossPersonRankingListAck Ranking(int kind)
    {
        var ack = new S2CCrossPersonRankingListAck { Code = S2CCrossPersonRankingListAck.ResultCode.Success };
        // The place goes up only for an account with a player, so the numbers have no gaps. Equal
        // scores still get different places, in order of account id.
        var place = 0;
        foreach (var (account, season) in seasons.Standings(kind))
            if (account.Player is { } player)
                ack.Rankings.Add(new CrossPersonRankingItemProto { Ranking = ++place, Summary = seasons.Summary(account, player), Score = season.Score, Wins = season.Wins });
        return ack;
    }

    C2SCrossPersonPlayOffGetFormationAck LatestFormation(C2SCrossPersonPlayOffGetFormationReq request)
    {
        // The id must be plain digits and belong to a player with a snapshot; all other cases
        // share IdError.
        if (!ulong.TryParse(request.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || server.Players.FindByPlayerId(id) is not { } account
            || server.Players.Snapshot(account)?.Player is not { } player)
            return new C2SCrossPersonPlayOffGetFormationAck { Code = C2SCrossPersonPlayOffGetFormationAck.ResultCode.IdError };
        // Side builds the formation from the player as he is now, working on a copy, so his stored
        // formations stay untouched.
        return new C2SCrossPersonPlayOffGetFormationAck { Code = C2SCrossPersonPlayOffGetFormationAck.ResultCode.Success, Formation = seasons.Side(player, request.CrossType, out _) };
    }
}
