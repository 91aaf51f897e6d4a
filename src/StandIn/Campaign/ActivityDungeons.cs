/*
 * Runs the activity dungeons over two player records: the activity progress, which holds the
 * attempts used, resets bought and difficulties won, and the ActivityBoardRecord, which holds one
 * open board per level. OnOpenBox spends an attempt and draws a board, OnTurn adds turned cells
 * until the boss shows, and Fight accepts only such a board, removes it and settles the battle.
 * BuyBack sets a chapter's used attempts back to zero for crystals. The two message handlers open
 * their own record updates, while Fight and BuyBack change the records their caller passes in.
 */
using StandIn.Battles;
using BoxCode = Orlin.ProjectMirel.Protocol.S2CActivityOpenBoxAck.ResultCode;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CDuplicateBuyLimitTimesAck.ResultCode;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Campaign;

/// <summary>
/// The activity dungeons: a level's lottery board for the attempt (its prizes drawn when the attempt starts, the
/// turned cells kept until the battle), the battle once the boss is found, and the day's attempt resets. The board
/// is kept in memory per player and level, so opening the level again in the same attempt returns its turned cells.
/// </summary>
public sealed class ActivityDungeons(StandInServer server, BattleSimulator simulator)
{
    const string Category = "StandIn";
    /// <summary>
    /// Positions run from 0 to 15, and ActivityBoardRecord's check reports a stored cell outside
    /// that range as a problem, so lowering this affects boards already saved. The boss needs one
    /// turned cell more than there are prizes, so it can be reached only with at most 15 prizes.
    /// </summary>
    public const int Cells = 16;
    /// <summary>The resource id of gold in item changes.</summary>
    const int GoldId = 4;

    /// <summary>
    /// Inside this class the name hides the ChapterRow of StandIn.Battles, which is a different
    /// table's row.
    /// </summary>
    sealed record ChapterRow(int Id, int EnergyCost, int LimitTimes, int Exp, string? StartTime, string? EndTime);

    /// <summary>
    /// ChapterIndex is looked up as a chapter's Id, and Difficult is compared with the difficulty
    /// the player has unlocked in that chapter.
    /// </summary>
    sealed record LevelRow(int Id, int OpenLevel, int Difficult, int ChapterIndex, int Index, int EnemyFormationId, StageDropRow[]? DropItems);

    /// <summary>
    /// ToDictionary throws on a repeated id, outside the catches in Load, so ids must be unique for
    /// the object to be constructed.
    /// </summary>
    readonly Dictionary<int, ChapterRow> _chapters = Load<ChapterRow>("ActivityChaptersConfig").ToDictionary(r => r.Id);
    readonly Dictionary<int, LevelRow> _levels = Load<LevelRow>("ActivityDuplicatesConfig").ToDictionary(r => r.Id);

    SampleTables Tables => simulator.Tables;

    /// <summary>
    /// A missing or malformed table yields no rows instead of an exception: every level lookup then
    /// fails and requests are refused, while the rest of the campaign can still register. Malformed
    /// JSON arrives here as InvalidDataException, because SampleTables.Read wraps it.
    /// </summary>
    static T[] Load<T>(string asset)
    {
        try
        {
            return SampleTables.Rows<T>(SampleTables.DefaultFolder, asset);
        }
        catch (InvalidDataException e)
        {
            Log.Error(Category, "activity dungeons are not served: " + e.Message);
            return [];
        }
        catch (IOException e)
        {
            Log.Error(Category, "activity dungeons are not served: " + e.Message);
            return [];
        }
    }

    public void Register()
    {
        server.RegisterHandler<C2SActivityOpenBoxReq>(OnOpenBox);
        server.RegisterHandler<C2SActivityOpenBoxItemNtf>(OnTurn);
    }

    static ActivityQuestProto Progress(PlayerAllInfoProto player) => RequiredRecords.Fill(player).QuestInfo!.Activity!;

    /// <summary>
    /// The entry returned is the one held in the player's progress, added on first use, so callers
    /// change its counters in place.
    /// </summary>
    static ActivityChapterDailyProto Daily(ActivityQuestProto progress, int chapter)
    {
        if (progress.DailyInfo.FirstOrDefault(d => d.ChapterId == chapter) is { } daily) return daily;
        progress.DailyInfo.Add(daily = new ActivityChapterDailyProto { ChapterId = chapter });
        return daily;
    }

    /// <summary>
    /// The highest difficulty open to the player: 1 with no win in the chapter, 2 once difficulty 1
    /// is won.
    /// </summary>
    static int Unlocked(ActivityQuestProto progress, int chapter) => (progress.Chapters.FirstOrDefault(c => c.ChapterId == chapter)?.CurDuplicateIndex ?? 0) + 1;

    void OnOpenBox(Connection session, C2SActivityOpenBoxReq request)
    {
        var ack = new S2CActivityOpenBoxAck { Code = BoxCode.Error, ItemList = new ActivityOpenBoxListProto() };
        server.Players.UpdateRecord(session.Account!, ActivityBoardRecord.Kind, (player, boards) =>
        {
            var progress = Progress(player);
            var property = player.PropertyBaseInfo!;
            if (!_levels.TryGetValue(request.DuplicateId, out var level) || !_chapters.TryGetValue(level.ChapterIndex, out var chapter))
            {
                ack.Code = BoxCode.IdError;
                return;
            }
            var daily = Daily(progress, chapter.Id);
            // A board already open is returned before any check of period, attempts or energy, and
            // without counting another attempt.
            if (boards.Boards.TryGetValue(level.Id, out var board))
            {
                Fill(ack, board, daily.Times);
                return;
            }
            // The first failing check names the refusal, so their order decides what the player is
            // told. Energy is only compared here; Fight takes it.
            ack.Code = !InPeriod(chapter) ? BoxCode.NoInTime
                : daily.Times >= chapter.LimitTimes ? BoxCode.TimesIsOutRange
                : level.Difficult > Unlocked(progress, chapter.Id) ? BoxCode.PrevIsNotOpen
                : property.Energy < chapter.EnergyCost ? BoxCode.NoEnoughEnergy
                : property.Level < level.OpenLevel ? BoxCode.PlayerLevelLess
                : BoxCode.Success;
            if (ack.Code != BoxCode.Success) return;
            // Opening spends the attempt, not fighting, and the count changes in the same update
            // that stores the board.
            daily.Times++;
            var random = new BattleRandom(Random.Shared.NextInt64());
            // Each drop row is rolled on its own, so a board may hold anything from no prize to
            // all of them. With none, the first turned cell already shows the boss.
            var prizes = (level.DropItems ?? []).Where(d => random.Chance(d.Probability))
                .Select(d => new ThingProto { Type = (ItemChangeProto.ItemType)d.Type, Id = d.Id, Count = 1 }).ToList();
            boards.Boards[level.Id] = board = new ActivityBoard { Prizes = prizes };
            Fill(ack, board, daily.Times);
        });
        Log.Info(Category, $"connection {session.Id}: activity board of {request.DuplicateId}: {ack.Code}, {ack.ItemList?.Items.Count ?? 0} prizes, {ack.OpenSigns.Count} turned");
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Appends to the lists, so it must run once per ack, with ItemList already set.
    /// </summary>
    static void Fill(S2CActivityOpenBoxAck ack, ActivityBoard board, int used)
    {
        ack.Code = BoxCode.Success;
        ack.ItemList!.Items.AddRange(board.Prizes);
        ack.OpenSigns.AddRange(board.Signs);
        ack.UsedCount = used;
    }

    /// <summary>Whether the chapter's period, written in the server's local time, holds the server's clock.</summary>
    bool InPeriod(ChapterRow chapter)
    {
        var now = server.Options.Clock.GetUtcNow().UtcDateTime.AddMilliseconds(server.Options.TimeZoneRawOffsetMs);
        // Both bounds are exclusive, and a missing or unreadable time keeps the chapter closed.
        return DateTime.TryParse(chapter.StartTime, System.Globalization.CultureInfo.InvariantCulture, out var start)
            && DateTime.TryParse(chapter.EndTime, System.Globalization.CultureInfo.InvariantCulture, out var end) && start < now && now < end;
    }

    /// <summary>
    /// Gets no reply; a turn that does not count is dropped silently. A repeated cell must not be
    /// added, since BossFound goes by the number of cells: with 3 prizes the fourth distinct cell
    /// shows the boss and a fifth is ignored.
    /// </summary>
    void OnTurn(Connection session, C2SActivityOpenBoxItemNtf notice)
    {
        server.Players.UpdateRecord(session.Account!, ActivityBoardRecord.Kind, boards =>
        {
            if (boards.Boards.TryGetValue(notice.DuplicateId, out var board) && notice.Postion is >= 0 and < Cells && !board.Signs.Contains(notice.Postion) && !board.BossFound)
                board.Signs.Add(notice.Postion);
        });
    }

    /// <summary>The battle of a level whose boss the board has shown: a win gives the board's prizes and opens the next difficulty; either way the attempt ends.</summary>
    public S2CDuplicateBattleAck Fight(PlayerAllInfoProto player, ActivityBoardRecord boards, C2SDuplicateBattleReq request, long seed, out string reason)
    {
        var refused = new S2CDuplicateBattleAck { Code = Code.Error };
        if (!_levels.TryGetValue(request.DuplicateId, out var level) || !_chapters.TryGetValue(level.ChapterIndex, out var chapter))
        {
            reason = "the activity level does not exist";
            return refused;
        }
        if (!boards.Boards.TryGetValue(level.Id, out var board) || !board.BossFound)
        {
            reason = "the board has not shown its boss";
            return refused;
        }
        // The board was opened with the energy at hand, which the player may have spent since: the battle takes its
        // whole cost or waits, keeping the board.
        if (player.PropertyBaseInfo!.Energy < chapter.EnergyCost)
        {
            reason = $"{player.PropertyBaseInfo.Energy} energy of {chapter.EnergyCost}";
            return new S2CDuplicateBattleAck { Code = Code.EnergyLess };
        }
        // Each step runs only if the one before succeeded, so reason stays that of the first
        // failure. Nothing has been changed yet, so a refusal keeps the board and the energy.
        var left = BattleFormations.OfPlayer(player, out reason);
        var right = left == null ? null : BattleFormations.OfEnemy(Tables, level.EnemyFormationId, out reason);
        var report = right == null ? null : simulator.Fight(left!, right, seed, out reason);
        if (report == null) return refused;
        // Removed on a win or a loss; the local variable still holds the prizes for the settlement
        // below.
        boards.Boards.Remove(level.Id);
        var property = player.PropertyBaseInfo!;
        // Built before experience is added, so CurLevel and CurExpPercentage show the state before
        // the battle, and LevelupInfo is replaced later with the state after it.
        var settlement = new DuplicateSettlementProto
        {
            DuplicateId = level.Id, CurLevel = property.Level, CurExpPercentage = CampaignBattles.ExpShare(Tables, property.ExpTotal), LevelupInfo = new DuplicateLevelupInfoProto(),
        };
        property.Energy -= chapter.EnergyCost;
        settlement.EnergySub = chapter.EnergyCost;
        if (report.WinnerIsLeft)
        {
            settlement.Star = 3;
            settlement.ExpAdd = chapter.Exp;
            property.ExpTotal += chapter.Exp;
            // Each prize falls from one of the enemies in turn, as a campaign stage's drops do; the gold among them
            // is the settlement's gold.
            var enemies = report.RightFormation!.HerosFormation.Select(h => h.Postion + report.LeftFormation!.Column * 3).DefaultIfEmpty(-1).ToArray();
            foreach (var prize in board.Prizes)
                foreach (var change in PlayerRewards.Give(player, (int)prize.Type, prize.Id, prize.Count))
                {
                    // The drop count is read before the add, so with two enemies the drops go to
                    // the first, second, then first again. The -1 default keeps the array from
                    // being empty, which the remainder needs.
                    settlement.Drop.Add(new DuplicateDropProto { FighterId = enemies[settlement.Drop.Count % enemies.Length], Item = change });
                    if (change is { Type: ChangeType.Resource, Id: GoldId }) settlement.GoldAdd += change.Count;
                }
            var progress = Progress(player);
            var unlocked = progress.Chapters.FirstOrDefault(c => c.ChapterId == chapter.Id);
            if (unlocked == null) progress.Chapters.Add(unlocked = new ActivityChapterProto { ChapterId = chapter.Id });
            // Winning an easier level again never lowers the progress: with 2 stored, a win at
            // difficulty 1 leaves 2. The value a win can set is capped at 3.
            unlocked.CurDuplicateIndex = Math.Max(unlocked.CurDuplicateIndex, Math.Min(level.Difficult, 3));
        }
        // Must follow the experience gain and precede LevelupInfo, which reports the new level and
        // the energy including level bonuses.
        Tables.LevelUp(property);
        settlement.LevelupInfo = new DuplicateLevelupInfoProto
        {
            Level = property.Level, ExpPercentage = CampaignBattles.ExpShare(Tables, property.ExpTotal), Energy = property.Energy, EnergyMax = Tables.LevelOf(property.ExpTotal).EnergyMax,
        };
        reason = "";
        var ack = new S2CDuplicateBattleAck { Code = Code.Success, BattleReport = report };
        ack.Settlements.Add(settlement);
        return ack;
    }

    /// <summary>A reset of the chapter's attempts of the day, once they are used up, within the VIP level's daily resets.</summary>
    public BuyCode BuyBack(PlayerAllInfoProto player, C2SDuplicateBuyLimitTimesReq request, out int bought)
    {
        bought = 0;
        if (!_levels.TryGetValue(request.DuplicateId, out var level) || !_chapters.TryGetValue(level.ChapterIndex, out var chapter)) return BuyCode.Error;
        var daily = Daily(Progress(player), chapter.Id);
        var property = player.PropertyBaseInfo!;
        var limit = Tables.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyActivity ?? 0;
        // Prices are keyed by purchase number: after one reset today, row 2 is read. Only the
        // count is used, and it is charged in crystals.
        var price = Tables.Prices.GetValueOrDefault(daily.BuyTimes + 1)?.ActivityDuplicate?.Count;
        // A purchase number without a price counts as the limit reached, as does a VIP level
        // without a row, whose limit is 0.
        var code = daily.Times < chapter.LimitTimes ? BuyCode.DuplicateUsedIsNotMax
            : daily.BuyTimes >= limit || price is null ? BuyCode.BuyTimesIsMax
            : property.Crystal < price ? BuyCode.MoneyLess
            : BuyCode.Success;
        if (code != BuyCode.Success) return code;
        property.Crystal -= price!.Value;
        // Only the used attempts return to zero; the purchase count keeps growing, which moves the
        // next reset to the next price row and towards the limit.
        daily.Times = 0;
        bought = ++daily.BuyTimes;
        return code;
    }
}
