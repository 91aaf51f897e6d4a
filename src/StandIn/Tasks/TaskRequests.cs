/*
 * Answers the list and claim requests for daily tasks and achievements. Register reads the task
 * rows once and binds the four handlers, which then share them read-only. Each handler does its
 * work inside a Players.UpdateRecord callback, on the player and his TaskRecord, and replies after
 * that call returns. Progress is worked out anew on each request and only claims are stored, so
 * lists and claims use the same Progress overloads and judge a task alike.
 */
using System.Globalization;
using StandIn.Battles;

namespace StandIn.Tasks;

/// <summary>
/// Daily tasks (1285, 1287) and achievements (1289, 1311), their progress read from the stored player and his task
/// tally: campaign fights of the day (of the normal stages and of the elite ones), arena challenges and gear
/// strengthenings of the day, the energy pick-up inside its window of the server's day, a cleared stage, the heroes
/// held and the gold gained. A claim of a finished, unclaimed task or of a chain's current achievement gives its
/// rewards and is kept in the player's file. The client adds items and currencies of a claim itself; the heroes, gear
/// and skills come in an items notice, since only the server knows their new local ids.
/// </summary>
public sealed class TaskRequests
{
    const string Category = "StandIn";
    /// <summary>
    /// Values of TaskGoal.Type for daily rows; the achievement values below are a separate
    /// numbering that starts again at 1, so each Progress overload must match against its own set.
    /// </summary>
    const int NormalFights = 1, EliteFights = 2, ArenaChallenges = 3, EnergyWindow = 4, GearStrengthens = 5;
    const int ChapterCleared = 1, HeroesHeld = 2, GoldGained = 3;

    readonly StandInServer _server;
    /// <summary>
    /// Null when the tables are not available; chapter achievements then stay at 0 of 1.
    /// </summary>
    readonly SampleTables? _tables;
    readonly DailyTaskRow[] _daily;
    readonly AchievementRow[] _achievements;
    readonly PickWindows _windows;

    TaskRequests(StandInServer server, SampleTables? tables, DailyTaskRow[] daily, AchievementRow[] achievements, PickWindows windows)
    {
        _server = server;
        _tables = tables;
        _daily = daily;
        _achievements = achievements;
        _windows = windows;
    }

    /// <summary>
    /// The three reads share one try, so a failure keeps what was read before it and leaves the
    /// rest at the empty defaults: if the achievements fail, daily tasks are still listed, but no
    /// achievement is, and the energy windows stay null. The handlers are registered in either
    /// case, so requests still get a reply.
    /// </summary>
    public static void Register(StandInServer server)
    {
        var folder = SampleTables.DefaultFolder;
        DailyTaskRow[] daily = [];
        AchievementRow[] achievements = [];
        var windows = new PickWindows(null, null);
        try
        {
            daily = SampleTables.Rows<DailyTaskRow>(folder, "DailyTasksConfig");
            achievements = SampleTables.Rows<AchievementRow>(folder, "AchievementsConfig");
            windows = SampleTables.Read<PickWindows>(folder, "GlobalConfig");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Error(Category, "task tables not read: " + e.Message);
        }
        var tasks = new TaskRequests(server, SampleTables.Shipped(out _), daily, achievements, windows);
        server.RegisterHandler<C2SDailyTaskListReq>(tasks.OnDailyList);
        server.RegisterHandler<C2SDailyTaskPickReq>(tasks.OnDailyPick);
        server.RegisterHandler<C2SAchievementListReq>(tasks.OnAchievementList);
        server.RegisterHandler<C2SAchievementPickReq>(tasks.OnAchievementPick);
    }

    /// <summary>
    /// The shifted value still carries a zero offset, so its TimeOfDay reads as the server's wall
    /// clock. TaskTally.Day applies the same shift, which keeps the energy windows and the turn of
    /// the day in step.
    /// </summary>
    DateTimeOffset LocalNow => _server.Options.Clock.GetUtcNow().AddMilliseconds(_server.Options.TimeZoneRawOffsetMs);

    /// <summary>
    /// Must run before the day's claims or counts are read, or yesterday's would still stand; a
    /// second call on the same day changes nothing.
    /// </summary>
    void NewDay(TaskRecord record) => record.Roll(TaskTally.Day(_server));

    void OnDailyList(Connection session, C2SDailyTaskListReq _)
    {
        var ack = new S2CDailyTaskListAck();
        _server.Players.UpdateRecord(session.Account!, TaskRecord.Kind, (player, record) =>
        {
            NewDay(record);
            var level = player.PropertyBaseInfo?.Level ?? 1;
            foreach (var row in _daily.Where(r => r.UnlockLevel <= level))
            {
                var (current, finish) = Progress(player, record, row);
                ack.Tasks.Add(new TaskItemProto { Id = row.Id, CurrentValue = current, FinishValue = finish, IsAlreadyPick = record.DailyClaimed.Contains(row.Id) });
            }
        });
        session.Reply(ack);
    }

    void OnDailyPick(Connection session, C2SDailyTaskPickReq request)
    {
        var code = S2CDailyTaskPickAck.ResultCode.Error;
        var changes = new List<ItemChangeProto>();
        var row = _daily.FirstOrDefault(r => r.Id == request.TaskId);
        _server.Players.UpdateRecord(session.Account!, TaskRecord.Kind, (player, record) =>
        {
            NewDay(record);
            // The request may name any id, so the conditions of the list are tested again here.
            // Each early return leaves the code at Error and the changes empty.
            if (row is null || row.UnlockLevel > (player.PropertyBaseInfo?.Level ?? 1) || record.DailyClaimed.Contains(row.Id)) return;
            var (current, finish) = Progress(player, record, row);
            // The test against 1 matters for a goal whose finish is 0: 0 < 0 is false, so without
            // it the task could be claimed with nothing done.
            if (current < 1 || current < finish) return;
            // Noted in the same update that gives the rewards, so a repeated request stops at the
            // Contains test above.
            record.DailyClaimed.Add(row.Id);
            changes = PlayerRewards.Give(player, (row.RewardItems ?? []).Select(r => (r.Type, r.Id, r.Num)));
            code = S2CDailyTaskPickAck.ResultCode.Success;
        });
        Log.Info(Category, $"daily task {request.TaskId} claimed: {code}");
        Answer(session, new S2CDailyTaskPickAck { Code = code }, changes);
    }

    void OnAchievementList(Connection session, C2SAchievementListReq _)
    {
        var ack = new S2CAchievementListAck();
        // Listing can change the record too: the first gold goal evaluated makes GoldGainedOf
        // store its starting amount. No day roll is needed, since achievements read neither the
        // day's claims nor its counts.
        _server.Players.UpdateRecord(session.Account!, TaskRecord.Kind, (player, record) =>
        {
            foreach (var chain in Chains())
            {
                var group = new AchievementGroupProto();
                foreach (var row in chain)
                {
                    var (current, finish) = Progress(player, record, row);
                    group.Items.Add(new AchievementItemProto { Id = row.Id, CurrentValue = current, FinishValue = finish, IsAlreadyPick = record.AchievementsClaimed.Contains(row.Id) });
                }
                ack.Groups.Add(group);
            }
        });
        session.Reply(ack);
    }

    void OnAchievementPick(Connection session, C2SAchievementPickReq request)
    {
        var code = S2CAchievementPickAck.ResultCode.Error;
        var changes = new List<ItemChangeProto>();
        _server.Players.UpdateRecord(session.Account!, TaskRecord.Kind, (player, record) =>
        {
            var chain = Chains().FirstOrDefault(c => c.Any(r => r.Id == request.AchievementId));
            // The first unclaimed row is the only one open to a claim. In a chain 1, 2, 3 with 1
            // claimed, a request for 3 is refused even if its goal is reached.
            var current = chain?.FirstOrDefault(r => !record.AchievementsClaimed.Contains(r.Id));
            if (current is null || current.Id != request.AchievementId) return;
            var (value, finish) = Progress(player, record, current);
            if (value < 1 || value < finish) return;
            record.AchievementsClaimed.Add(current.Id);
            changes = PlayerRewards.Give(player, (current.RewardItems ?? []).Select(r => (r.Type, r.Id, r.Num)));
            code = S2CAchievementPickAck.ResultCode.Success;
        });
        Log.Info(Category, $"achievement {request.AchievementId} claimed: {code}");
        Answer(session, new S2CAchievementPickAck { Code = code }, changes);
    }

    /// <summary>Replies; after a claim sends the things the client cannot add itself, and the new amounts.</summary>
    void Answer(Connection session, object reply, List<ItemChangeProto> changes)
    {
        // The reply goes out before the notices, and a refused claim ends here because its changes
        // are empty. The snapshot is taken after the update, so the amounts sent include the
        // rewards.
        session.Reply(reply);
        if (changes.Count == 0) return;
        var notice = new S2CItemsChangeNtf();
        notice.Changes.AddRange(changes.Where(c => c.Type is ItemChangeProto.ItemType.Hero or ItemChangeProto.ItemType.Equip or ItemChangeProto.ItemType.Skill));
        if (notice.Changes.Count > 0) session.Reply(notice);
        if (_server.Players.Snapshot(session.Account!) is var (player, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    /// <summary>Each chain of achievements from its first (no predecessor) along its successors.</summary>
    IEnumerable<List<AchievementRow>> Chains()
    {
        // A row that cannot be reached from a head is in no chain, so it is neither listed nor
        // claimable.
        foreach (var head in _achievements.Where(a => a.PreAchievementId == 0))
        {
            // Of several rows naming the same predecessor, the first in table order is followed;
            // the Contains test keeps a row from being added twice and the walk from running
            // forever.
            var chain = new List<AchievementRow> { head };
            while (_achievements.FirstOrDefault(a => a.PreAchievementId == chain[^1].Id && !chain.Contains(a)) is { } next) chain.Add(next);
            yield return chain;
        }
    }

    (int Current, int Finish) Progress(PlayerAllInfoProto player, TaskRecord record, DailyTaskRow row)
    {
        // A row without a goal gets type 0 and falls to the last arm, 0 of at least 1, so it can't
        // be claimed.
        var goal = row.TaskInfo ?? new TaskGoal(0, 0, 0);
        var fights = player.QuestInfo?.Normal?.DailyTimes ?? [];
        // Fights come from the player's quest info, arena and gear counts from what
        // TaskTally.Count recorded. Counts are not capped: 7 fights toward 5 show as 7 of 5.
        return goal.Type switch
        {
            NormalFights => (fights.Where(f => Difficulty(f.DuplicateId) == 1).Sum(f => f.Times), goal.Param1),
            EliteFights => (fights.Where(f => Difficulty(f.DuplicateId) == 2).Sum(f => f.Times), goal.Param1),
            ArenaChallenges => (record.Today(TaskAction.ArenaChallenge), goal.Param1),
            GearStrengthens => (record.Today(TaskAction.GearStrengthen), goal.Param1),
            EnergyWindow => (InWindow(goal.Param1 == 1 ? _windows.FirstPickEnergyTime : _windows.SecondPickEnergyTime) ? 1 : 0, 1),
            _ => (0, Math.Max(1, goal.Param1)),
        };
    }

    (int Current, int Finish) Progress(PlayerAllInfoProto player, TaskRecord record, AchievementRow row)
    {
        var goal = row.AchievementInfo ?? new TaskGoal(0, 0, 0);
        // Heroes and gold are capped at the goal. The gold minimum is taken as a long before the
        // cast, so 5,000,000,000 gained toward 1,000,000 gives 1,000,000 and can't overflow.
        return goal.Type switch
        {
            ChapterCleared => ChapterProgress(player, goal.Param1),
            HeroesHeld => (Math.Min(goal.Param1, player.HerosBagInfo?.HerosInfo.Count ?? 0), goal.Param1),
            GoldGained => ((int)Math.Min(goal.Param1, record.GoldGainedOf(player)), goal.Param1),
            _ => (0, Math.Max(1, goal.Param1)),
        };
    }

    /// <summary>A campaign stage's difficulty is its id's first digit: 1 for normal stages (10000-19999), 2 for elite ones.</summary>
    static int Difficulty(int stage) => stage / 10000;

    /// <summary>The chapter's stages the player has cleared, of all its stages: complete with its last one.</summary>
    (int Current, int Finish) ChapterProgress(PlayerAllInfoProto player, int chapterId)
    {
        var stages = _tables?.Stages.Values.Where(s => s.ChapterId == chapterId).Select(s => s.Id).ToHashSet() ?? [];
        // Only stages with at least one star count as cleared.
        var cleared = player.QuestInfo?.Normal?.Duplicates.Count(d => stages.Contains(d.DuplicateId) && d.Star > 0) ?? 0;
        // The floor of 1 keeps a chapter without known stages at 0 of 1 instead of 0 of 0.
        return (cleared, Math.Max(1, stages.Count));
    }

    /// <summary>Inside a window "HH:MM HH:MM" of the server's local day, its start included and its end not.</summary>
    bool InWindow(string? window)
    {
        // A null or malformed window counts as closed. "H:mm" takes both "9:00" and "09:00", but
        // exactly one space must part the halves.
        var halves = window?.Split(' ');
        if (halves is not { Length: 2 } || !TimeOnly.TryParseExact(halves[0], "H:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
            || !TimeOnly.TryParseExact(halves[1], "H:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)) return false;
        var now = TimeOnly.FromTimeSpan(LocalNow.TimeOfDay);
        // With "12:00 14:00", 12:00 is inside and 14:00 is not; the start must come before the end
        // within one day.
        return now >= start && now < end;
    }
}
