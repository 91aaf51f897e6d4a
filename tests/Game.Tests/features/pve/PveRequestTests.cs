using Game.Tests.Net;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Battles;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Battle.Report;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Pve;

/// <summary>The campaign's requests sent by the client and answered by the stand-in from the stored player and the sample tables.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PveRequestTests : IDisposable
{
    /// <summary>
    /// A team in the notation BattleFormations.GiveTeam reads. The tests expect it to win level
    /// 10101, while "4=140101@1" is expected to lose level 10106.
    /// </summary>
    const string Strong = "0=140701@80,1=140801@80,2=140501@80,3=140601@80";
    readonly GameSession _session = new(ServerNoon.Options);
    readonly SampleTables _tables = SampleTables.Shipped(out _)!;
    /// <summary>
    /// Null until Enter has logged the client in, so LastBattleRequest can only be used after it.
    /// </summary>
    Connection? _game;

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept, so a check after an Update reads the store's
    /// current entry.
    /// </summary>
    Account Guest => _session.Server.Players.Find("guest")!;

    PVEProgress Progress => Me.Ins.PveProgress!;

    /// <summary>The stored guest with these stages cleared (three stars), this team, and the client logged in.</summary>
    void Enter(string team = Strong, int crystals = 1000, int[]? cleared = null, Action<PlayerAllInfoProto>? also = null)
    {
        // The order matters: Fill comes before the lines that rely on QuestInfo and its Normal
        // part being there, and the also callback comes last, so a test can add to or override
        // what was set before it.
        _session.Server.Players.Update(Guest, p =>
        {
            // A team string that cannot be given fails the test here with GiveTeam's own error,
            // not later as a puzzling battle result.
            Assert.True(BattleFormations.GiveTeam(p, _tables, team, out var error), error);
            RequiredRecords.Fill(p);
            foreach (var id in cleared ?? []) p.QuestInfo!.Normal!.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = 3 });
            p.PropertyBaseInfo!.Crystal = crystals;
            p.PropertyBaseInfo.Energy = 200;
            also?.Invoke(p);
        });
        _game = _session.EnterGame();
    }

    /// <summary>The text the reply showed, read as the reply is handled.</summary>
    string? _board;

    /// <summary>
    /// Returns the reply as an object for the caller to cast. The message is cleared first, so a
    /// null _board means that this reply showed nothing, and it is read inside the callback because
    /// the text may have changed by the time the wait ends. A failed request fails the test with
    /// its code, a missing reply with the recent traffic.
    /// </summary>
    object Run(Operation op)
    {
        object? reply = null;
        _board = null;
        ScreenMessage.Clean();
        op.Do(r =>
        {
            reply = r;
            _board = ScreenMessage.Text;
        }, (_, code) => Assert.Fail("the request failed: " + code));
        Assert.True(_session.Until(() => reply != null), "no reply:\n" + _session.RecentTraffic);
        return reply!;
    }

    /// <summary>
    /// Reads the request as the server received it, so it shows what the client really sent. Last
    /// throws if no battle was requested.
    /// </summary>
    C2SDuplicateBattleReq LastBattleRequest() => (C2SDuplicateBattleReq)_game!.Received.Last(f => f.Id == MsgId_C2SDuplicateBattleReq).Message!;

    [Fact]
    public void Won_battles_count_today_from_one_a_lost_one_only_records_its_settlement_and_an_unknown_chapter_type_is_sent_as_normal()
    {
        Enter();
        // A level not won today has no entry at all, not a zero, so the tests look for the key
        // before they read a count.
        Assert.False(Progress.DuplicationDailyTimes.ContainsKey(10101));

        var first = (S2CDuplicateBattleAck)Run(new StartPVEOp(10101, 0, 0, -1));
        Assert.True(first.BattleReport!.WinnerIsLeft);
        Assert.Equal(1, Progress.DuplicationDailyTimes[10101]);
        Assert.Equal(10101, Me.Ins.LastPVEDuplicationId);
        var holder = _session.App.Globals.BattleReportManager!;
        // Both flags are false although the fight was won: they tell of the level before this
        // fight. The third run below finds them true.
        Assert.Equal((BattleReportType.PVE, 10101, false, false), (holder.reportType, holder.BattleId, holder.isChallanged, holder.isPassed));
        Assert.True(Progress.GetByDuplicationId(10101)!.Star > 0);

        // Another chapter type is fought as a campaign level but skips the report holder and the count.
        Run(new StartPVEOp(10101, 5, 0, -1));
        Assert.Equal(C2SDuplicateBattleReq.DuplicateType.Normal, LastBattleRequest().Type);
        // Still 1 after two fights, as the second one was not counted.
        Assert.Equal(1, Progress.DuplicationDailyTimes[10101]);
        Assert.False(holder.isChallanged);

        Run(new StartPVEOp(10101, 0, 0, -1));
        Assert.Equal(2, Progress.DuplicationDailyTimes[10101]);
        Assert.True(holder.isChallanged && holder.isPassed);
    }

    [Fact]
    public void A_lost_battle_leaves_the_count_and_still_records_the_level()
    {
        // Level 10106 opens only behind the five cleared before it, and the weak team then loses
        // it.
        Enter("4=140101@1", cleared: [10101, 10102, 10103, 10104, 10105]);
        var lost = (S2CDuplicateBattleAck)Run(new StartPVEOp(10106, 0, 0, -1));

        // Success means that the request was accepted and fought; who won is told by the report.
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, lost.Code);
        Assert.False(lost.BattleReport!.WinnerIsLeft);
        Assert.False(Progress.DuplicationDailyTimes.ContainsKey(10106));
        Assert.False(_session.App.Globals.BattleReportManager!.duplicateSettlement.win);
        // The lost level gets an entry with no stars, so the lookup finds it, unlike the daily
        // count, which has no key.
        Assert.Equal(0, Progress.GetByDuplicationId(10106)!.Star);
    }

    /// <summary>A campaign fight's outcome: the team, the stage, whether it is swept, and whether the player wins.</summary>
    public sealed record Outcome(string Name, string Team, int Stage, int Sweeps, bool Won)
    {
        /// <summary>
        /// Gives the test case a short name in the runner; a record's generated text would list all
        /// its members.
        /// </summary>
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Outcome> Outcomes =
    [
        new("won", Strong, 10101, 0, true),
        new("lost", "4=140101@1", 10106, 0, false),
        new("swept", Strong, 10101, 3, true),
    ];

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_takes_its_energy_and_gives_its_gold_and_experience_in_the_file_and_on_the_client(Outcome outcome)
    {
        Enter(outcome.Team, cleared: [10101, 10102, 10103, 10104, 10105]);
        var stage = _tables.Stages[outcome.Stage];
        // A local function, so each call reads the file again: the tuple below keeps the values
        // from before the run, and the later calls see those after it.
        PlayerPropertyInfoProto Stored() => Guest.Player!.PropertyBaseInfo!;
        var (energy, gold, exp, level) = (Stored().Energy, Stored().Gold, Stored().ExpTotal, Stored().Level);
        // Client and file have to agree at the start, or the comparison at the end would prove
        // nothing about the run.
        Assert.Equal((energy, gold), (Me.Ins.PlayerInfo.Energy, Me.Ins.PlayerInfo.Gold));

        var reply = (S2CDuplicateBattleAck)Run(outcome.Sweeps > 0 ? new SweepPVEOp(outcome.Stage, outcome.Sweeps, 0) : new StartPVEOp(outcome.Stage, 0, 0, -1));

        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, reply.Code);
        // A plain fight has 0 sweeps but is one run: Max(1, 0) is 1, while the swept case gives 3.
        var runs = Math.Max(1, outcome.Sweeps);
        if (outcome.Sweeps == 0) Assert.Equal(outcome.Won, reply.BattleReport!.WinnerIsLeft);
        // A win takes and gives the stage's amounts once per run, so three sweeps triple them. A
        // loss takes only the configured losing energy and gives nothing.
        var (taken, goldGiven, expGiven) = outcome.Won
            ? (stage.Energy * runs, stage.Gold * runs, stage.Exp * runs)
            : (_tables.Global.PVELoseDeclineEnergy.Normal, 0, 0);
        Assert.Equal(goldGiven, reply.Settlements.Sum(s => s.GoldAdd));
        // A level reached on the way brings its energy bonus.
        taken -= _tables.PlayerLevels.Where(l => l.Level > level && l.Level <= Stored().Level).Sum(l => l.EnergyBonus);
        // The bonus was taken off the cost, so with a bonus larger than the cost, taken is
        // negative and the expected energy lies above the starting one.
        Assert.Equal((energy - taken, gold + goldGiven, exp + expGiven), (Stored().Energy, Stored().Gold, Stored().ExpTotal));
        // The client's balances may come after the battle's reply, so they are waited for; on a
        // timeout the message sets both sides next to each other.
        Assert.True(_session.Until(() => (Me.Ins.PlayerInfo.Energy, Me.Ins.PlayerInfo.Gold) == (energy - taken, gold + goldGiven)),
            $"the client holds {Me.Ins.PlayerInfo.Energy} energy and {Me.Ins.PlayerInfo.Gold} gold, the file {Stored().Energy} and {Stored().Gold}");
    }

    [Fact]
    public void Refused_battles_and_sweeps_show_their_code_and_change_nothing_while_a_sweep_counts_its_runs()
    {
        // The levels are set up so that each refusal has one cause: 10101 has full stars, 10102
        // only two, and 10103 is not cleared, which keeps 10104 shut.
        Enter(cleared: [10101], also: p => p.QuestInfo!.Normal!.Duplicates.Add(new DuplicateProto { DuplicateId = 10102, Star = 2 }));
        Run(new StartPVEOp(10104, 0, 0, -1));
        Assert.Equal("前置关卡未开启", _board);
        // A sweep's refusal is shown by the sweep's menu, not by the request.
        var sweeps = new (int Stage, int Count, S2CDuplicateBattleAck.ResultCode Code)[]
        {
            (10102, 1, S2CDuplicateBattleAck.ResultCode.SweepNotMaxStar),
            (10101, 31, S2CDuplicateBattleAck.ResultCode.TimesLess),
            (10101, 40, S2CDuplicateBattleAck.ResultCode.TimesLess),
            (10103, 1, S2CDuplicateBattleAck.ResultCode.PrevDuplicateIsNotOpen),
        };
        foreach (var (stage, count, code) in sweeps)
        {
            Assert.Equal(code, ((S2CDuplicateBattleAck)Run(new SweepPVEOp(stage, count, 0))).Code);
            Assert.Null(_board);
        }
        // The key is still missing, so none of the refused sweeps of 10101 counted a run.
        Assert.False(Progress.DuplicationDailyTimes.ContainsKey(10101));

        var swept = (S2CDuplicateBattleAck)Run(new SweepPVEOp(10101, 3, 0));
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, swept.Code);
        Assert.Equal(3, swept.Settlements.Count);
        // One sweep request of three runs adds 3, not 1, both to the level's daily count and to
        // the free sweeps used.
        Assert.Equal((3, 3), (Progress.DuplicationDailyTimes[10101], Progress.FreeSweepUsedCount));
        var stored = _session.Server.Players.Find("guest")!.Player!.QuestInfo!.Normal!;
        Assert.Equal(3, stored.DailyTimes.Single(d => d.DuplicateId == 10101).Times);
    }

    [Fact]
    public void A_level_bought_back_once_resets_its_count_and_each_refusal_shows_its_text()
    {
        Enter(crystals: 1000, cleared: [20101]);
        // No attempt has been spent yet, so there is nothing to buy back and the purchase is
        // refused.
        var early = (S2CDuplicateBuyLimitTimesAck)Run(new BuyPVEDuplicationTimesOp(20101, ChapterType.Normal));
        Assert.Equal(S2CDuplicateBuyLimitTimesAck.ResultCode.DuplicateUsedIsNotMax, early.Code);
        Assert.Equal("副本可用使用次数未满", _board);

        _session.Server.Players.Update(Guest, p => p.QuestInfo!.Normal!.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = 20101, Times = 3 }));
        var op = new BuyPVEDuplicationTimesOp(20101, ChapterType.Normal);
        Run(op);
        Assert.True(op.isOk);
        // Buying sets the attempts used back to 0 and counts one purchase; that purchase count
        // causes the refusal at the end.
        Assert.Equal((0, 1), (Progress.DuplicationDailyTimes[20101], Progress.DuplicationDailyBuyTimes[20101]));
        // The attempts bought are the store's: the level is fought again.
        var fought = (S2CDuplicateBattleAck)Run(new StartPVEOp(20101, 0, 0, -1));
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, fought.Code);
        // Only a won battle spends an attempt.
        var spent = fought.BattleReport!.WinnerIsLeft ? 1 : 0;
        Assert.Equal(spent, Progress.DuplicationDailyTimes[20101]);
        // The var pattern matches whatever Single returns and only gives the row a name, so that
        // both of its counts can be compared in one tuple; the default branch is not reached.
        Assert.Equal((spent, 1), Guest.Player!.QuestInfo!.Normal!.DailyTimes.Single(d => d.DuplicateId == 20101) is var daily ? (daily.Times, daily.BuyLimitTimes) : default);

        // The attempts are used up again, so this time the purchase limit is the only reason left
        // to refuse.
        _session.Server.Players.Update(Guest, p => p.QuestInfo!.Normal!.DailyTimes.Single(d => d.DuplicateId == 20101).Times = 3);
        var again = (S2CDuplicateBuyLimitTimesAck)Run(new BuyPVEDuplicationTimesOp(20101, ChapterType.Normal));
        Assert.Equal(S2CDuplicateBuyLimitTimesAck.ResultCode.BuyTimesIsMax, again.Code);
        Assert.Equal("副本购买次数已达上限", _board);
    }

    [Fact]
    public void A_chapter_box_and_a_task_are_given_once_and_records_list_the_last_wins()
    {
        // Four levels of three stars make 12, enough for box 1 but not for box 2, which needs 18.
        // Level 10102 has its task marked as finished, so its reward can be claimed.
        Enter(cleared: [10101, 10102, 10103, 10104], also: p => p.QuestInfo!.Normal!.Duplicates.Single(d => d.DuplicateId == 10102).IsTaskFirstFinish = true);

        var box = (S2CChapterRewardAck)Run(new ChapterRewardOp(101, 1));
        Assert.Equal(S2CChapterRewardAck.ResultCode.Success, box.Code);
        Assert.NotEmpty(box.Changes);
        // The same box again is refused because it was taken; box 2 on the next line is refused
        // because its stars are not reached.
        Assert.Equal(S2CChapterRewardAck.ResultCode.Error, ((S2CChapterRewardAck)Run(new ChapterRewardOp(101, 1))).Code);
        Assert.Equal(S2CChapterRewardAck.ResultCode.Error, ((S2CChapterRewardAck)Run(new ChapterRewardOp(101, 2))).Code);

        Assert.Equal(S2CDuplicateTaskRewardPickAck.ResultCode.Success, ((S2CDuplicateTaskRewardPickAck)Run(new ChapterTaskRewardOp(10102))).Code);
        Assert.Equal(S2CDuplicateTaskRewardPickAck.ResultCode.Error, ((S2CDuplicateTaskRewardPickAck)Run(new ChapterTaskRewardOp(10102))).Code);

        // Four wins against a list of three: the record list is capped, and the fourth win does
        // not lengthen it.
        for (var i = 0; i < 4; i++) Run(new StartPVEOp(10101, 0, 0, -1));
        Run(new PVERecordReplayOp(10101, RecordDuplicationType.Normal));
        var records = _session.App.Globals.RecordReplayManager!.RecordReportsList;
        Assert.Equal(3, records.Count);
        Assert.All(records, r => Assert.Equal(StandIn.PlayerStore.GuestName, r.Name));
        Assert.All(records, r => Assert.True(r.power > 0));
    }

    [Fact]
    public void Supporters_come_friends_first_and_a_stranger_without_a_known_leader_is_skipped_without_taking_an_index()
    {
        var store = _session.Server.Players;
        var unknownLeader = store.Find("stranger-1")!;
        // No hero has the id 999999, so this stranger's leader cannot be resolved on the client.
        store.Update(unknownLeader, p => p.HerosBagInfo!.HerosInfo.ForEach(h => h.PropertyBaseInfo!.Id = 999999));
        Enter();

        Run(new RequestDuplicateSupportersOp(10101));

        var candidates = Me.Ins.SupporterThings.GetList()!;
        // The arena's ready-made players follow as further strangers.
        Assert.Equal(["苍月", "云歌", "路遥", StandIn.Arena.SampleLadder.Players[0].Name], candidates.Take(4).Select(c => c.Name));
        // Indexes run from 0 without a gap, so the skipped stranger did not use one up; counting
        // before the skip would leave a hole.
        Assert.Equal(Enumerable.Range(0, candidates.Count), candidates.Select(c => c.Index));
        Assert.All(candidates, c => Assert.NotNull(c.ActiveArray?.Captain));
        Assert.NotEmpty(candidates[0].HeroList.Heroes);
        // Matches the client's log line letter for letter, its spelling included.
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Server Gava a LeaderID which cannot be found!"));
    }
}
