/*
 * Answers the requests on the battle's map, its reports, its rewards and its rankings. Each
 * handler runs its work through Cross, so due halves are already fought when it reads the guild;
 * pushes and replay simulation wait until that call has returned. OnCrossSet edits CrossCells,
 * from which FightHalf takes its fighters, while OnCrossRelive clears the death mark that would
 * keep a member out. The reports turn stored rounds into messages through Position, LineProto and
 * FighterName. Rankings are sorted anew from stored scores at each request.
 */
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using SetCode = Orlin.ProjectMirel.Protocol.S2CCrossGuildFoamtionSetAck.ResultCode;
using Rules = StandIn.Guild.CrossBattleRules;
using LineResult = Orlin.ProjectMirel.Protocol.CrossGuildBattleReportSummaryProto.LineResultProto;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    /// <summary>
    /// Ids paired with ResourceType when OnCrossPick pays a member's part.
    /// </summary>
    const int GuildContributionId = 10, CourageProofId = 11;

    /// <summary>
    /// Lists who holds the cells of one line, by rising column. A line without holders is a success
    /// with an empty list; an index off the map is an argument error.
    /// </summary>
    void OnCrossLine(Connection session, C2SCrossGuildLineInfoReq request)
    {
        var ack = Cross(session, (guild, _) =>
        {
            if (request.LineIndex is < 0 or >= Rules.Lines) return new S2CCrossGuildLineInfoAck { Code = S2CCrossGuildLineInfoAck.ResultCode.ArgumentError };
            var reply = new S2CCrossGuildLineInfoAck { Code = S2CCrossGuildLineInfoAck.ResultCode.Success };
            reply.Infos.AddRange(guild.CrossCells.Where(c => c.Line == request.LineIndex).OrderBy(c => c.Column)
                .Select(c => new S2CCrossGuildLineInfoAck.CellPlayerInfoProto { PostionIndex = c.Column, Sumamry = PlayerSummary(c.PlayerId, guild) }));
            return reply;
        }, new S2CCrossGuildLineInfoAck { Code = S2CCrossGuildLineInfoAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>A member takes a free cell (leaving the one he held) or leaves his own, until the second half is fought; a fallen member must relive first.</summary>
    void OnCrossSet(Connection session, C2SCrossGuildFoamtionSetReq request)
    {
        var me = MyId(session);
        // Filled only when the change succeeds. They carry the new masks and the receivers out of
        // the store's lock, so the notice can be pushed afterwards.
        ulong[] mates = [];
        CrossGuildFormationBinaryDataProto? masks = null;
        var ack = Cross(session, (guild, member) =>
        {
            var (status, _) = Phase(guild);
            // Cells can be taken while the guild still waits for its target and between the
            // halves, but not before sign-up or once the season is finished.
            if (status is Status.PrevJoin or Status.SeasonFinish) return new S2CCrossGuildFoamtionSetAck { Code = SetCode.Error };
            if (request.RowIndex is < 0 or >= Rules.Lines || request.ColunmIndex is < 0 or >= Rules.Columns) return new S2CCrossGuildFoamtionSetAck { Code = SetCode.Error };
            var held = guild.CrossCells.FirstOrDefault(c => c.Line == request.RowIndex && c.Column == request.ColunmIndex);
            if (request.IsUp)
            {
                if (member.CrossDead) return new S2CCrossGuildFoamtionSetAck { Code = SetCode.IsDeadAlready };
                // Any holder blocks the cell, the member himself included: asking for the cell he
                // already has is answered as full.
                if (held is not null) return new S2CCrossGuildFoamtionSetAck { Code = SetCode.PostionIsFull };
                // Leaves the old cell only after every test has passed, so a refused move does not
                // cost him his place. Removing before adding keeps one cell for each member,
                // without which he could fight on two lines.
                guild.CrossCells.RemoveAll(c => c.PlayerId == me);
                guild.CrossCells.Add(new StoredCrossCell { Line = request.RowIndex, Column = request.ColunmIndex, PlayerId = me });
            }
            else
            {
                // An empty cell fails here as well, since a missing holder never equals the
                // player's id; past this line the cell exists and is his.
                if (held?.PlayerId != me) return new S2CCrossGuildFoamtionSetAck { Code = SetCode.PostionIsNotSelf };
                guild.CrossCells.Remove(held);
            }
            // Built after the edit, so the reply and the notice both show the new cells. The
            // player himself is left out of the receivers because he gets the reply.
            var formation = Formation(guild, member);
            (masks, mates) = (formation.ForamtionData, [.. guild.Members.Select(m => m.PlayerId).Where(id => id != me)]);
            return new S2CCrossGuildFoamtionSetAck { Code = SetCode.Success, Formation = formation };
        }, new S2CCrossGuildFoamtionSetAck { Code = SetCode.NoGuild });
        Log($"{me} {(request.IsUp ? "takes" : "leaves")} cell {request.RowIndex}:{request.ColunmIndex}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        if (masks is null) return;
        var notice = new S2CCrossGuildFoamtionChangeNtf { Info = masks };
        // Reaches only guild members with an open connection and a loaded player; the others see
        // the change when they next ask for the map.
        foreach (var connection in _server.Connections.Where(c => c.IsOpen && c.Account?.Player?.PlayerId is { } id && mates.Contains(id))) connection.Push(notice);
    }

    /// <summary>
    /// Reliving lifts the death mark but gives no cell back: the first half removed it, so the
    /// member must take one again through OnCrossSet to fight in the second.
    /// </summary>
    void OnCrossRelive(Connection session, C2SCrossGuildReliveReq _)
    {
        var ack = Cross(session, (guild, me) =>
        {
            // Reliving counts only between the halves; at any other time, as for a living member,
            // the answer is that he is alive already.
            if (!me.CrossDead || Phase(guild).Status != Status.PrevRound2Start) return new S2CCrossGuildReliveAck { Code = S2CCrossGuildReliveAck.ResultCode.IsLiveAlready };
            // Tested before anything changes, so a member who has used up his relives stays dead
            // and the count never passes the limit. Formation shows what is left of it.
            if (me.RelivesUsed >= Rules.ReliveStones) return new S2CCrossGuildReliveAck { Code = S2CCrossGuildReliveAck.ResultCode.ReliveCountLess };
            (me.RelivesUsed, me.CrossDead) = (me.RelivesUsed + 1, false);
            return new S2CCrossGuildReliveAck { Code = S2CCrossGuildReliveAck.ResultCode.Success };
        }, new S2CCrossGuildReliveAck { Code = S2CCrossGuildReliveAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Reports the latest half fought: the first while one round is stored, then the second until
    /// the next sign-up clears them.
    /// </summary>
    void OnCrossSummary(Connection session, C2SCrossGuildReportSummaryInfoReq _)
    {
        var me = MyId(session);
        var ack = Cross(session, (guild, _) =>
        {
            if (guild.CrossRounds.LastOrDefault() is not { } round) return new S2CCrossGuildReportSummaryInfoAck { Code = S2CCrossGuildReportSummaryInfoAck.ResultCode.NoBattle };
            var first = guild.CrossRounds.Count == 1;
            // Gives -1 for line and column when the member did not stand in this half, and the
            // report is sent all the same.
            var (line, column) = Position(round, me);
            var summary = new CrossGuildBattleReportSummaryProto { Time = round.Time, IsFirstRound = first, RowIndexOfSelf = line, ColunmIndexOfSelf = column };
            summary.Lines.AddRange(round.Lines.Select(l => LineProto(l, guild)));
            return new S2CCrossGuildReportSummaryInfoAck { Code = S2CCrossGuildReportSummaryInfoAck.ResultCode.Success, Info = summary };
        }, new S2CCrossGuildReportSummaryInfoAck { Code = S2CCrossGuildReportSummaryInfoAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Searches the round as it was fought, not the present cells, which are emptied after the
    /// battle. Positions from Rules.Columns up belong to the enemy and are skipped.
    /// </summary>
    static (int Line, int Column) Position(StoredCrossRound round, ulong me)
    {
        foreach (var line in round.Lines)
            foreach (var (position, id) in line.Fighters)
                if (position < Rules.Columns && id == me) return (line.Line, position);
        return (-1, -1);
    }

    /// <summary>
    /// Turns a stored line into its message. Deaths and names both refer to positions on the line,
    /// so a reader matches DeaderIndex and KillerIndex with PosIndex to name them.
    /// </summary>
    LineResult LineProto(StoredCrossLine line, StoredGuild guild)
    {
        var proto = new LineResult { LineIndex = line.Line, IsWin = line.IsWin, IsPieceExists = line.HasFlag, PrevLeftMark = line.LeftMask, PrevRightMark = line.RightMask };
        // Entry k of Killers is the one who felled entry k of Deaths, so the two lists must keep
        // equal length and order.
        for (var k = 0; k < line.Deaths.Count; k++) proto.DeadList.Add(new CrossGuildBattleReportSummaryProto.CellInfo { DeaderIndex = line.Deaths[k], KillerIndex = line.Killers[k] });
        proto.Names.AddRange(line.Fighters.Select(f => new CrossGuildBattleReportSummaryProto.NameInfoProto { PosIndex = f.Key, Name = FighterName(f.Value) }));
        return proto;
    }

    /// <summary>
    /// Enemies have no account to take a name from. The remainder picks one from the list, always
    /// within its range and the same for the same id: with five names, a remainder of 2 gives the
    /// third.
    /// </summary>
    string FighterName(ulong id) => CrossBattleFight.IsEnemy(id) ? Rules.EnemyFighters[(int)(id % (ulong)Rules.EnemyFighters.Length)] : NameOf(id);

    /// <summary>
    /// Gives one line's outcome in both halves, without the simulator's report, which OnCrossDetail
    /// supplies.
    /// </summary>
    void OnCrossReplay(Connection session, C2SCrossGuildReplayReq request)
    {
        var me = MyId(session);
        var ack = Cross(session, (guild, _) =>
        {
            // CrossBattles does not yet count a battle whose second half is open. With 4 battles
            // done, one stored round shows battle 5; after the second half CrossBattles is 5
            // itself and nothing is added.
            var info = new CrossGuildReplayProto { CurBattleCount = guild.CrossBattles + (guild.CrossRounds.Count == 2 ? 0 : 1) };
            // Null for a half not yet fought and for a line index the round does not have, so the
            // request needs no range test. Row and column are the member's own place in that half,
            // which may be on another line than the one asked for.
            CrossGuildReplayProto.LineInfoProto? Half(int i)
            {
                if (i >= guild.CrossRounds.Count || guild.CrossRounds[i].Lines.FirstOrDefault(l => l.Line == request.LineIndex) is not { } line) return null;
                var (row, column) = Position(guild.CrossRounds[i], me);
                return new CrossGuildReplayProto.LineInfoProto { LineProto = LineProto(line, guild), RowIndexOfSelf = row, ColunmIndexOfSelf = column };
            }
            (info.FirstRound, info.SecondRound) = (Half(0), Half(1));
            return new S2CCrossGuildReplayAck { Code = S2CCrossGuildReplayAck.ResultCode.Success, Info = info };
        }, new S2CCrossGuildReplayAck { Code = S2CCrossGuildReplayAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>A line's replay: the report of its first meeting, computed again by the simulator from its seed.</summary>
    void OnCrossDetail(Connection session, C2SCrossGuildBattleReportDetailReq request)
    {
        // Taken out of the change so that the report is computed after Cross has returned and the
        // simulator does not hold up the store.
        StoredCrossLine? line = null;
        var code = Cross(session, (guild, _) =>
        {
            // ElementAtOrDefault gives null for a half that has not been fought, which ends as
            // NoBattle below.
            var round = request.IsFirstRound ? guild.CrossRounds.ElementAtOrDefault(0) : guild.CrossRounds.ElementAtOrDefault(1);
            line = round?.Lines.FirstOrDefault(l => l.Line == request.LineIndex);
            // A line on which nobody fell has no meeting to replay and is answered like a missing
            // one.
            return line is { Deaths.Count: > 0 } ? S2CrossGuildBattleReportDetailAck.ResultCode.Success : S2CrossGuildBattleReportDetailAck.ResultCode.NoBattle;
        }, S2CrossGuildBattleReportDetailAck.ResultCode.NoGuild);
        var ack = new S2CrossGuildBattleReportDetailAck { Code = code };
        if (code == S2CrossGuildBattleReportDetailAck.ResultCode.Success)
        {
            // Null when the battle tables cannot be loaded; the code then turns from Success to
            // Error, while the names are still sent.
            ack.ReportProto = Fight?.Report(line!);
            if (ack.ReportProto is null) ack.Code = S2CrossGuildBattleReportDetailAck.ResultCode.Error;
            ack.Names.AddRange(line!.Fighters.Values.Select(id => new S2CrossGuildBattleReportDetailAck.NameInfoProto { PlayerId = id, Name = FighterName(id) }));
        }
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// The confirm of the last battle's result, once a member: it pays his part (the guild contribution and courage
    /// proof the panel showed him, when he fought) and, at the guild's first confirm, the guild's experience.
    /// </summary>
    void OnCrossPick(Connection session, C2SCrossGuidPickBattleOverRewardReq _)
    {
        var ack = Cross(session, (guild, me) =>
        {
            // Refuses a confirm before the second half, a repeated one, and one after a new
            // sign-up has cleared the rounds.
            if (guild.CrossRounds.Count < 2 || me.CrossResultSeen) return new S2CCrossGuidPickBattleOverRewardAck { Code = S2CCrossGuidPickBattleOverRewardAck.ResultCode.Error };
            // Marked under the store's lock before anything is paid, so a second confirm meets the
            // test above and cannot pay twice.
            me.CrossResultSeen = true;
            if (Fought(guild, me))
            {
                var reward = RewardOf(me);
                // Pays the same RewardOf figures as the panel showed. A member who did not fight
                // gets nothing here, yet his confirm still counts as seen.
                _server.Players.Update(session.Account!, player => PlayerRewards.Give(player,
                    [(ResourceType, GuildContributionId, reward.GuildContribution), (ResourceType, CourageProofId, reward.CourageProof)]));
                Log($"{me.PlayerId} is paid {reward.GuildContribution} contribution and {reward.CourageProof} courage proof for battle {guild.CrossBattles}");
            }
            // Outside the test on fighting, so a member who stayed off the map can also bring the
            // guild its experience. Only the first call finds any owed.
            PayGuildExp(guild);
            return new S2CCrossGuidPickBattleOverRewardAck { Code = S2CCrossGuidPickBattleOverRewardAck.ResultCode.Success };
        }, new S2CCrossGuidPickBattleOverRewardAck { Code = S2CCrossGuidPickBattleOverRewardAck.ResultCode.Error });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>This season's guilds by score: the stand-in's guilds that fought, their opponent and the other servers' sample guilds.</summary>
    List<CrossGuildScoreRakingingProto.RankingItemProto> ScoreRanking()
    {
        // A guild is listed from its sign-up on, even before its first battle. ToList runs the
        // query inside the read, so no row is fetched after the store is released.
        var rows = _store.Read(d => d.Guilds.Where(g => g.CrossBattles > 0 || g.CrossJoinedAt != 0)
            .Select(g => new CrossGuildScoreRakingingProto.RankingItemProto { Name = g.Name, ReamNum = 1, Icon = g.Icon, Level = g.Level, WinCount = g.CrossWins, Score = g.CrossScore }).ToList());
        // The sample guilds get falling values by their place: the first has level 6, 3 wins and
        // 120 points, the second level 5, 2 wins and 90.
        rows.AddRange(Rules.LastSeasonTop.Select((t, i) => new CrossGuildScoreRakingingProto.RankingItemProto { Name = t.Name, ReamNum = t.Server, Icon = t.Icon, Level = 6 - i, WinCount = 3 - i, Score = 120 - 30 * i }));
        // Equal scores are ordered by name, compared by character code, so the ranks do not vary
        // with the system's language. Tied guilds still get different ranks.
        rows = [.. rows.OrderByDescending(r => r.Score).ThenBy(r => r.Name, StringComparer.Ordinal)];
        for (var i = 0; i < rows.Count; i++) rows[i].Ranking = i + 1;
        return rows;
    }

    void OnCrossScoreRanking(Connection session, C2SCrossGuildScoreRankingReq _)
    {
        var ack = Cross(session, (guild, _) =>
        {
            var rows = ScoreRanking();
            // Name and realm number together pick out the asking guild; one not in the list,
            // neither signed up nor with a battle behind it, gets rank 0.
            var info = new CrossGuildScoreRakingingProto { Score = guild.CrossScore, Ranking = rows.FindIndex(r => r.Name == guild.Name && r.ReamNum == 1) + 1 };
            info.Rankings.AddRange(rows);
            return new S2CCrossGuildScoreRankingAck { Code = S2CCrossGuildScoreRankingAck.ResultCode.Success, Info = info };
        }, new S2CCrossGuildScoreRankingAck { Code = S2CCrossGuildScoreRankingAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Ranks all of the guild's members, those without a score too. Ties go to the lower player id,
    /// which keeps the order steady between requests.
    /// </summary>
    void OnCrossPlayerRanking(Connection session, C2SCrossGuildPlayerRankingReq _)
    {
        var ack = Cross(session, (guild, _) =>
        {
            var info = new CrossGuildPlayerRankingProto();
            info.Items.AddRange(guild.Members.OrderByDescending(m => m.CrossScore).ThenBy(m => m.PlayerId).Select((m, i) => new CrossGuildPlayerRankingProto.RankingItemProto
            {
                PlayerId = m.PlayerId, Ranking = i + 1, Name = NameOf(m.PlayerId), KillHeroCount = m.CrossKills, Score = m.CrossScore,
            }));
            return new S2CCrossGuildPlayerRankingAck { Code = S2CCrossGuildPlayerRankingAck.ResultCode.Success, Info = info };
        }, new S2CCrossGuildPlayerRankingAck { Code = S2CCrossGuildPlayerRankingAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Lists the members with a kill or score and what each earns. Before the guild's first full
    /// battle the answer is NoBattleResult, even when its first half has been fought.
    /// </summary>
    void OnCrossMemberResults(Connection session, C2SCrossGuildBattleResultReq _)
    {
        var me = MyId(session);
        var ack = Cross(session, (guild, _) =>
        {
            if (guild.CrossBattles == 0) return new S2CCrossGuildBattleResultAck { Code = S2CCrossGuildBattleResultAck.ResultCode.NoBattleResult };
            // Goes by the stored kills and score rather than by the rounds, so the list outlives
            // their clearing at sign-up. A member who stood on a line but has felled nobody is not
            // in it, and his RankingOfMy is 0.
            var fought = guild.Members.Where(m => m.CrossKills > 0 || m.CrossScore > 0).OrderByDescending(m => m.CrossScore).ThenBy(m => m.PlayerId).ToList();
            var info = new CrossGuildBattleResultProto
            {
                GuildName = guild.Name, ReamNum = 1, GuildIcon = guild.Icon, CurBattleCount = guild.CrossBattles, RankingOfMy = fought.FindIndex(m => m.PlayerId == me) + 1,
            };
            info.Items.AddRange(fought.Select(m => new CrossGuildBattleResultProto.RakingItemProto { Name = NameOf(m.PlayerId), ResultInfo = RewardOf(m) }));
            return new S2CCrossGuildBattleResultAck { Code = S2CCrossGuildBattleResultAck.ResultCode.Success, Info = info };
        }, new S2CCrossGuildBattleResultAck { Code = S2CCrossGuildBattleResultAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }
}
