/*
 * Drives a guild's cross-server battle from request to request: no timer runs here, the clock is
 * compared with the sign-up time when a handler is called. Handlers go through Cross, which enters
 * the store's lock, lets Advance bring the season up to date and only then builds the answer.
 * Advance calls FightHalf for a half that is due, and FightHalf stores the round, kills, deaths,
 * score and owed experience that the answers read. CrossJoinedAt (0 when not signed up) and the
 * count of CrossRounds tell where a guild stands. Rounds outlive the season until the next sign-up
 * clears them.
 */
using StandIn.Battles;
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Rules = StandIn.Guild.CrossBattleRules;

namespace StandIn.Guild;

/// <summary>
/// The cross-server battle of the stand-in's guilds: sign-up, the map's cells, both halves fought by the battle
/// simulator when their time has come (the first request after it fights them), results, replays and rankings.
/// </summary>
public sealed partial class GuildRequests
{
    /// <summary>
    /// Built on first use through Fight and kept from then on.
    /// </summary>
    CrossBattleFight? _fight;

    /// <summary>
    /// A failed load of the tables is logged but not remembered, so the next access tries again.
    /// Callers must handle null: FightHalf then leaves the half unfought for a later request.
    /// </summary>
    CrossBattleFight? Fight
    {
        get
        {
            if (_fight is not null) return _fight;
            if (SampleTables.Shipped(out var error) is not { } tables)
            {
                Engine.Log.Error(Category, "cross-server battles not fought: " + error);
                return null;
            }
            return _fight = new CrossBattleFight(new BattleSimulator(tables), FormationOf);
        }
    }

    /// <summary>
    /// Given to CrossBattleFight as its way from a player id to a formation. It yields null when
    /// the id has no account or the snapshot holds no player.
    /// </summary>
    BattleFormationProto? FormationOf(ulong playerId) =>
        _server.Players.FindByPlayerId(playerId) is { } account && _server.Players.Snapshot(account)?.Player is { } player ? BattleFormations.OfPlayer(player, out _) : null;

    /// <summary>
    /// The handlers registered here all answer through Cross, which is what moves the season on. A
    /// new handler that read the guild without it could show a half as not yet fought although its
    /// time has passed.
    /// </summary>
    void RegisterCrossBattle(StandInServer server)
    {
        server.RegisterHandler<C2SCrossGuildInfoReq>(OnCrossInfo);
        server.RegisterHandler<C2SCrossGuildJoinReq>(OnCrossJoin);
        server.RegisterHandler<C2SCrossGuildForamtionInfoReq>(OnCrossFormation);
        server.RegisterHandler<C2SCrossGuildLineInfoReq>(OnCrossLine);
        server.RegisterHandler<C2SCrossGuildFoamtionSetReq>(OnCrossSet);
        server.RegisterHandler<C2SCrossGuildReportSummaryInfoReq>(OnCrossSummary);
        server.RegisterHandler<C2SCrossGuidPickBattleOverRewardReq>(OnCrossPick);
        server.RegisterHandler<C2SCrossGuildScoreRankingReq>(OnCrossScoreRanking);
        server.RegisterHandler<C2SCrossGuildBattleResultReq>(OnCrossMemberResults);
        server.RegisterHandler<C2SCrossGuildPlayerRankingReq>(OnCrossPlayerRanking);
        server.RegisterHandler<C2SCrossGuildReliveReq>(OnCrossRelive);
        server.RegisterHandler<C2SCrossGuildBattleReportDetailReq>(OnCrossDetail);
        server.RegisterHandler<C2SCrossGuildReplayReq>(OnCrossReplay);
    }

    /// <summary>The phase of a guild's season now and when it ends.</summary>
    (Status Status, long OverTime) Phase(StoredGuild guild)
    {
        // The phase follows from the sign-up time and the clock alone, not from the stored rounds.
        // The limits are tested in rising order with a strict "less than", so at the exact moment
        // of a half the next phase has begun, matching the ">=" in Advance.
        var j = guild.CrossJoinedAt;
        // Without a sign-up the phase ends at the next day's start: day number plus one, times the
        // milliseconds of a day.
        if (j == 0) return (Status.PrevJoin, (Today + 1) * 86_400_000L);
        if (Now < j + (long)Rules.MatchWait.TotalMilliseconds) return (Status.PrevGetTarget, j + (long)Rules.MatchWait.TotalMilliseconds);
        if (Now < Rules.FirstHalfAt(j)) return (Status.PrevRound1Start, Rules.FirstHalfAt(j));
        if (Now < Rules.SecondHalfAt(j)) return (Status.PrevRound2Start, Rules.SecondHalfAt(j));
        return (Status.SeasonFinish, Rules.SeasonOpensAt(j));
    }

    /// <summary>Fights the halves whose time has come, and opens the sign-up again once the finished season's time is over.</summary>
    void Advance(StoredGuild guild)
    {
        // A guild that is not signed up has nothing due. This also keeps the season's mail from
        // going out again, since the reset below sets the time to 0.
        if (guild.CrossJoinedAt == 0) return;
        if (Now >= Rules.SeasonOpensAt(guild.CrossJoinedAt))
        {
            // Rewards are mailed only for a season with both halves fought. The rounds themselves
            // are kept through the reset, so members can still look at the last result and confirm
            // it.
            if (guild.CrossRounds.Count == 2) MailSeasonRewards(guild);
            guild.CrossJoinedAt = 0;
            guild.CrossCells.Clear();
            foreach (var m in guild.Members) m.CrossDead = false;
            return;
        }
        // Both tests may pass in one call: when the first request comes after the second half's
        // time, the first half is fought here and raises the count to 1, which lets the next line
        // fight the second. The order matters because the second half depends on who fell in the
        // first.
        if (guild.CrossRounds.Count == 0 && Now >= Rules.FirstHalfAt(guild.CrossJoinedAt)) FightHalf(guild, true);
        if (guild.CrossRounds.Count == 1 && Now >= Rules.SecondHalfAt(guild.CrossJoinedAt)) FightHalf(guild, false);
    }

    /// <summary>
    /// Fights every line of one half and stores the round. The first half then only marks the
    /// fallen and frees their cells; the second also settles the whole battle.
    /// </summary>
    void FightHalf(StoredGuild guild, bool first)
    {
        if (Fight is not { } fight) return;
        // CrossBattles is raised only after the second half, so both halves compute the same
        // number and with it the same flag lines and the same enemy cells.
        var battle = guild.CrossBattles + 1;
        var flags = new BattleRandom(guild.Id * 31L + battle);
        // Sorts the line numbers by random draws and takes three, which gives three different
        // lines. The generator is seeded from guild and battle, so both halves agree on them.
        var flagLines = Enumerable.Range(0, Rules.Lines).OrderBy(_ => flags.Below(1 << 20)).Take(3).ToHashSet();
        // The round carries its scheduled time, not the time of the request that caused it to be
        // fought.
        var time = first ? Rules.FirstHalfAt(guild.CrossJoinedAt) : Rules.SecondHalfAt(guild.CrossJoinedAt);
        var round = new StoredCrossRound { Time = time };
        for (var line = 0; line < Rules.Lines; line++)
        {
            // Cells of members who have left the guild or are dead do not fight. ToDictionary
            // throws on a repeated column, so a cell may have one holder only; OnCrossSet keeps
            // that rule.
            var own = guild.CrossCells.Where(c => c.Line == line && guild.Member(c.PlayerId) is { CrossDead: false }).ToDictionary(c => c.Column, c => c.PlayerId);
            var mask = CrossBattleFight.EnemyMask(guild.Id, battle, line);
            // Bit c of the mask stands for column c: a mask of 5 (binary 101) puts enemies on
            // columns 0 and 2.
            var enemy = Enumerable.Range(0, Rules.Columns).Where(c => (mask & (1 << c)) != 0).ToDictionary(c => c, c => CrossBattleFight.EnemyId(line, c));
            round.Lines.Add(fight.Line(line, own, enemy, flagLines.Contains(line), guild.Id * 1_000_003L + battle * 101 + line * 7 + (first ? 0 : 1)));
        }
        guild.CrossRounds.Add(round);
        foreach (var line in round.Lines)
        {
            // Deaths and Killers run in parallel: entry k of one belongs to entry k of the other.
            // Both hold positions, and those below Rules.Columns are the guild's own side;
            // Fighters turns a position into a player id.
            for (var k = 0; k < line.Deaths.Count; k++)
            {
                if (line.Killers[k] < Rules.Columns && guild.Member(line.Fighters[line.Killers[k]]) is { } killer) (killer.CrossKills, killer.CrossScore) = (killer.CrossKills + 1, killer.CrossScore + 2);
                // Only first-half deaths are marked, because they decide who may stand in the
                // second half. After the second half the marks are wiped for all members anyway.
                if (first && line.Deaths[k] < Rules.Columns && guild.Member(line.Fighters[line.Deaths[k]]) is { } fallen) fallen.CrossDead = true;
            }
        }
        if (first)
        {
            // Frees the cells of the fallen and of players no longer in the guild. Survivors keep
            // theirs for the second half.
            guild.CrossCells.RemoveAll(c => guild.Member(c.PlayerId) is not { CrossDead: false });
            return;
        }
        // The second half is scored apart from the first because flags count only there. The
        // battle is won on the sum of both halves, and a tie is no win.
        var (own1, target1) = Scores(round: guild.CrossRounds[0], first: true);
        var (own2, target2) = Scores(round, false);
        guild.CrossBattles = battle;
        if (own1 + own2 > target1 + target2) guild.CrossWins++;
        guild.CrossScore += own1 + own2;
        // Held back until PayGuildExp runs, at the first confirm or the next sign-up. Plain
        // assignment loses nothing, as the sign-up before this battle has paid any older debt.
        guild.CrossExpOwed = GuildExpOf(own1 + own2);
        // Clearing CrossResultSeen lets each member see and confirm this new result once.
        foreach (var m in guild.Members) (m.CrossResultSeen, m.CrossDead) = (false, false);
        guild.CrossCells.Clear();
    }

    /// <summary>
    /// The season's end, when sign-up opens again: every member is mailed the rewards of the guild's rank in the season's
    /// score ranking, as the rank list's reward list shows them ("季赛结束奖励发到邮箱").
    /// </summary>
    void MailSeasonRewards(StoredGuild guild)
    {
        // The realm number is compared too, so a sample guild of another server with the same name
        // is not taken for this one. FindIndex gives -1 for a missing guild, which becomes rank 0.
        var rank = ScoreRanking().FindIndex(r => r.Name == guild.Name && r.ReamNum == 1) + 1;
        var rewards = _tables.Value.SeasonRewardsOf(rank);
        Log($"guild {guild.Id} ends its season at rank {rank}: {rewards.Count} rewards mailed to {guild.Members.Count} members");
        if (rewards.Count == 0) return;
        foreach (var member in guild.Members)
        {
            // A member without an account is passed over and the others still get their mail.
            if (_server.Players.FindByPlayerId(member.PlayerId) is not { } account) continue;
            var mail = new MailItemProto
            {
                Type = MailItemProto.TypeEnum.System, Title = "跨服公会战赛季奖励", Expires = 30,
                Content = $"恭喜您的公会在本赛季跨服公会战中获得第{rank}名，请查收赛季奖励。",
            };
            mail.Attachments.AddRange(rewards.Select(r => Mail.Mailbox.Thing((ItemChangeProto.ItemType)r.Type, r.Id, r.Count)));
            Mail.Mailbox.Deliver(_server, account, mail);
        }
    }

    /// <summary>A half's points: a won line gives the normal points (with the flag in the second half, the flag's), a lost line with an enemy on it the same to the target.</summary>
    static (int Own, int Target) Scores(StoredCrossRound round, bool first)
    {
        // The flag's points come on top of the normal points, for whichever side takes the line,
        // and only in the second half.
        int Points(StoredCrossLine l) => !first && l.HasFlag ? Rules.FlagPoint + Rules.NormalPoint : Rules.NormalPoint;
        // A line that is not won but has no enemy on it (RightMask 0) scores for neither side.
        return (round.Lines.Where(l => l.IsWin).Sum(Points), round.Lines.Where(l => !l.IsWin && l.RightMask != 0).Sum(Points));
    }

    /// <summary>Runs a cross-battle answer on the player's guild under the store's lock, after the season has advanced.</summary>
    T Cross<T>(Connection session, Func<StoredGuild, StoredMember, T> answer, T noGuild) => _store.Change(data =>
    {
        // The guild is looked up inside the change, so the lookup, the season's progress and the
        // handler's own edits happen as one step.
        if (GuildOf(data, MyId(session)) is not { } guild) return noGuild;
        Advance(guild);
        return answer(guild, guild.Member(MyId(session))!);
    });

    void OnCrossInfo(Connection session, C2SCrossGuildInfoReq _)
    {
        var ack = Cross(session, (guild, _) =>
        {
            var (status, over) = Phase(guild);
            // Counts the signed-up guilds on top of a fixed 11, so two of them show as 13.
            var info = new CrossGuildInfoProto { Status = status, OverTime = over, TotalJoinCount = 11 + _store.Read(d => d.Guilds.Count(g => g.CrossJoinedAt != 0)) };
            info.PrevSeasonInfo.AddRange(Rules.LastSeasonTop.Select((t, i) => new CrossGuildInfoProto.PrevSeasonItemProto { Raking = i + 1, Name = t.Name, Icon = t.Icon, ReamNum = t.Server }));
            return new S2CCrossGuildInfoAck { Code = S2CCrossGuildInfoAck.ResultCode.Success, Info = info };
        }, new S2CCrossGuildInfoAck { Code = S2CCrossGuildInfoAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>The president or a vice-president signs a guild of the battle's level up, paying the join cost from his contribution.</summary>
    void OnCrossJoin(Connection session, C2SCrossGuildJoinReq _)
    {
        var ack = Cross(session, (guild, me) =>
        {
            // The tests that cost nothing come first and the payment last, so a refused sign-up
            // never takes contribution.
            if (!IsLeader(me)) return new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.NoPower };
            if (guild.Level < Rules.MinGuildLevel) return new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.GuldLevelLess };
            if (guild.CrossJoinedAt != 0) return new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.JoinAlreay };
            // Set inside the update's callback, because the balance is checked and reduced there
            // in one step; it stays false when the contribution is too low.
            var paid = false;
            _server.Players.Update(session.Account!, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (property.GuildContribution < Rules.JoinCost) return;
                property.GuildContribution -= Rules.JoinCost;
                paid = true;
            });
            if (!paid) return new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.MoneyLess };
            guild.CrossJoinedAt = Now;
            // The last battle's result can no longer be confirmed: what it earned the guild is added now.
            PayGuildExp(guild);
            // Must be empty for the new season: Advance picks the half to fight by this count, and
            // with two old rounds left it would fight neither.
            guild.CrossRounds.Clear();
            return new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.Success, OverTimeOfGetTarget = Now + (long)Rules.MatchWait.TotalMilliseconds };
        }, new S2CCrossGuildJoinAck { Code = S2CCrossGuildJoinAck.ResultCode.NoGuild });
        Log($"{MyId(session)} signs up for the cross-server battle: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        // The join cost changed the player's contribution, so his properties are pushed after the
        // reply.
        if (ack.Code == S2CCrossGuildJoinAck.ResultCode.Success) PushProperty(session);
    }

    /// <summary>
    /// Sends the map together with the last battle's result, which BattleOver leaves null once the
    /// member has confirmed it.
    /// </summary>
    void OnCrossFormation(Connection session, C2SCrossGuildForamtionInfoReq _)
    {
        var ack = Cross(session, (guild, me) => new S2CCrossGuildForamtionInfoAck
        {
            Code = S2CCrossGuildForamtionInfoAck.ResultCode.Success, Foramtion = Formation(guild, me), BattleOverInfo = BattleOver(guild, me),
        }, new S2CCrossGuildForamtionInfoAck { Code = S2CCrossGuildForamtionInfoAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Builds the map as one member sees it. OnCrossSet uses it too, after its change, so both
    /// replies have the same shape.
    /// </summary>
    CrossGuildFormationProto Formation(StoredGuild guild, StoredMember me)
    {
        var (status, over) = Phase(guild);
        // Keeps the number steady through a battle: with 2 battles done the running one is 3, and
        // once its second half has raised CrossBattles to 3 nothing is added any more.
        var battle = guild.CrossBattles + (status == Status.SeasonFinish ? 0 : 1);
        // Until a target is found the enemy stays hidden: Masks gets battle 0 and TargetGuildInfo
        // is left unset.
        var matched = status is not (Status.PrevJoin or Status.PrevGetTarget);
        var mine = guild.CrossCells.FirstOrDefault(c => c.PlayerId == me.PlayerId);
        var proto = new CrossGuildFormationProto
        {
            ForamtionData = Masks(guild, matched ? battle : 0), RowIndexOfSelf = mine?.Line ?? -1, ColunmIndexOfSelf = mine?.Column ?? -1, IsDeadAlready = me.CrossDead,
            Status = status, OverTime = over, ReliveCount = Math.Max(0, Rules.ReliveStones - me.RelivesUsed),
            LastBattleTime = guild.CrossRounds.LastOrDefault()?.Time ?? 0,
            SelfGuildInfo = new CrossGuildFormationProto.GuildInfoProto { Name = guild.Name, ReamNum = 1, Icon = guild.Icon, WinCount = guild.CrossWins },
        };
        // The made-up opponent is shown with half as many wins as this guild has battles, rounded
        // down: 3 battles give 1.
        if (matched) proto.TargetGuildInfo = new CrossGuildFormationProto.GuildInfoProto { Name = Rules.EnemyName, ReamNum = Rules.EnemyServer, Icon = Rules.EnemyIcon, WinCount = guild.CrossBattles / 2 };
        // The test on matched is needed because rounds of the last battle may still be stored
        // before matching, when TargetGuildInfo is null.
        for (var i = 0; i < guild.CrossRounds.Count && matched; i++)
        {
            var (own, target) = Scores(guild.CrossRounds[i], i == 0);
            if (i == 0) (proto.SelfGuildInfo.ScoreOfRound1, proto.TargetGuildInfo!.ScoreOfRound1) = (own, target);
            else (proto.SelfGuildInfo.ScoreOfRound2, proto.TargetGuildInfo!.ScoreOfRound2) = (own, target);
        }
        // Line results are listed only between the halves, in the order the first half stored its
        // lines.
        if (status == Status.PrevRound2Start && guild.CrossRounds.Count > 0)
            proto.LastLineReslutInfos.AddRange(guild.CrossRounds[0].Lines.Select(l => !l.IsWin ? CrossGuildFormationProto.LineResultEnum.Lose
                : l.HasFlag ? CrossGuildFormationProto.LineResultEnum.WinAndPiece : CrossGuildFormationProto.LineResultEnum.WinNoPiece));
        return proto;
    }

    /// <summary>Both sides of every line as bit masks; the enemy's only once the guild is matched.</summary>
    static CrossGuildFormationBinaryDataProto Masks(StoredGuild guild, int battle)
    {
        var left = new byte[Rules.Lines];
        // Column 0 is the lowest bit, so cells on columns 0 and 2 give 1 + 4 = 5. One byte holds a
        // line, so Rules.Columns must not exceed 8.
        foreach (var cell in guild.CrossCells) left[cell.Line] |= (byte)(1 << cell.Column);
        var data = new CrossGuildFormationBinaryDataProto { LeftLines = left };
        // Asks for the enemy with the same guild, battle and line as FightHalf, so the map shows
        // the cells that really fight.
        if (battle > 0) data.RightLines = [.. Enumerable.Range(0, Rules.Lines).Select(l => (byte)CrossBattleFight.EnemyMask(guild.Id, battle, l))];
        return data;
    }

    /// <summary>The last battle's result for a member who has not seen it, with his own part when he fought.</summary>
    CrossGuildBattleOverPlayerRewardProto? BattleOver(StoredGuild guild, StoredMember me)
    {
        // Needs both halves, so nothing is shown between them or after a new sign-up has cleared
        // the rounds.
        if (guild.CrossRounds.Count < 2 || me.CrossResultSeen) return null;
        var (own1, target1) = Scores(guild.CrossRounds[0], true);
        var (own2, target2) = Scores(guild.CrossRounds[1], false);
        var reward = new CrossGuildBattleOverPlayerRewardProto
        {
            GuildInfo = new CrossGuildBattleOverBaseProto
            {
                IsWin = own1 + own2 > target1 + target2, CurBattleCount = guild.CrossBattles, CurTotalScore = guild.CrossScore, Ranking = ScoreRanking().FindIndex(g => g.Name == guild.Name) + 1,
                WinCount = guild.CrossWins, ContinuouWinCount = guild.CrossWins, RewardGuildExp = GuildExpOf(own1 + own2), GuildId = guild.Id,
                SelfGuildInfo = new() { Name = guild.Name, ReamNum = 1, Icon = guild.Icon, ScoreOfRound1 = own1, ScoreOfRound2 = own2 },
                TargetGuildInfo = new() { Name = Rules.EnemyName, ReamNum = Rules.EnemyServer, Icon = Rules.EnemyIcon, ScoreOfRound1 = target1, ScoreOfRound2 = target2 },
            },
        };
        // A member who did not fight still sees the guild's result, but without a reward of his
        // own.
        if (Fought(guild, me)) reward.RewardInfo = RewardOf(me);
        return reward;
    }

    /// <summary>Whether the member stood on a line in either half of the last battle.</summary>
    static bool Fought(StoredGuild guild, StoredMember me) =>
        guild.CrossRounds.SelectMany(r => r.Lines).Any(l => l.Fighters.Any(f => f.Key < Rules.Columns && f.Value == me.PlayerId));

    /// <summary>The guild experience of a battle's points: 50 for each normal point's worth.</summary>
    static int GuildExpOf(int points) => 50 * points / Rules.NormalPoint;

    /// <summary>Adds the experience the last battle earned the guild, once; the guild rises to the level it reaches and its members are told.</summary>
    void PayGuildExp(StoredGuild guild)
    {
        // Sign-up and every confirm call this; the debt is set to 0 on payment, so later calls end
        // here.
        if (guild.CrossExpOwed <= 0) return;
        guild.Exp += guild.CrossExpOwed;
        Log($"guild {guild.Id} gains {guild.CrossExpOwed} experience from battle {guild.CrossBattles}");
        guild.CrossExpOwed = 0;
        var level = guild.Level;
        guild.Level = _tables.Value.LevelOf(guild.Exp, guild.Level);
        // Members are told only when the level has changed, not for the gained experience alone.
        if (guild.Level == level) return;
        Log($"guild {guild.Id} rises to level {guild.Level} at {guild.Exp} experience");
        foreach (var m in guild.Members) TellGuild(m.PlayerId, guild, (Post)m.Post);
    }

    /// <summary>
    /// Used for the result panel, the payment and the member list, so what is shown is what is
    /// paid. The sums follow the member's stored kills: 3 kills give 10 + 15 = 25 courage proof and
    /// 20 + 30 = 50 contribution.
    /// </summary>
    static CrossGuildBattleOverProto.RewardOfPlayerProto RewardOf(StoredMember m) => new()
    {
        PlayerId = m.PlayerId, Score = m.CrossScore, KillHeroCount = m.CrossKills, CourageProof = 10 + m.CrossKills * 5, GuildContribution = 20 + m.CrossKills * 10, ReliveCount = 0,
    };
}
