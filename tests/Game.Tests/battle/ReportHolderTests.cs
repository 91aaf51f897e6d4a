/*
 * Checks what the holder answers about a battle, given the report, kind and battle id passed to
 * InitBattleReport. Several tests share the small report from Fought and vary the kind, the id or
 * the owner; others read a report file or decode recorded replays. InitBattleReport sets the kind,
 * background and boss facts, GenReportResources then plans the rounds, and DestoryAll drops the
 * report and its plan. Me.Ins is static state, so tests that depend on the player's id set it
 * first.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using T = Orlin.ProjectMirel.Battle.Report.BattleReportType;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Game.Tests.Battle;

/// <summary>The holder of the battle to play: its kind, background, predicates, settlements and side facts.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ReportHolderTests : PlanStage
{
    /// <summary>
    /// The right owner is the next id, so Fought(30) is 30 against 31. One left column takes
    /// fighter ids 0 to 2, so right slots 0 and 4 become fighters 3 and 7.
    /// </summary>
    static BattleReport Fought(ulong leftOwner) => new(Report(Side(leftOwner, 1, Hero(0, Mage)), Side(leftOwner + 1, 2, Hero(0, Mage), Hero(4, Mage)), Round()));

    [Theory]
    [InlineData(T.PVE, 10101, "BattleScene1")]
    [InlineData(T.PVE_Video, 10201, "BattleScene2")]
    [InlineData(T.PVE_Activity, 1, "BattleScene3")]
    [InlineData(T.PVP, -1, "BattleScene11")]
    [InlineData(T.FriendPractise_Video, -1, "BattleScene23")]
    [InlineData(T.MysteriousShop, 5, "BattleScene3")]
    [InlineData(T.SkillRob_HelpFriend, -1, "BattleScene22")]
    [InlineData(T.SmeltJournery, -1, "BattleScene8")]
    [InlineData(T.Convoy_Video, -1, "BattleScene26")]
    [InlineData(T.BattleShow, 999999, "BattleScene8")]
    [InlineData(T.Makyou, -1, "BattleScene23")]
    [InlineData(T.GuildPk_Video, -1, "BattleScene32")]
    [InlineData((T)25, 10101, "BattleScene1")]
    public void The_kind_picks_the_background_and_an_unknown_kind_keeps_the_report(T type, int battleId, string background)
    {
        var report = Fought(7);
        // A leftover value shows that InitBattleReport sets the background itself, even for the
        // unknown kind 25.
        Holder.battleBg = "stale";
        Holder.InitBattleReport(report, type, battleId);

        Assert.Equal(background, Holder.battleBg);
        Assert.Same(report, Holder.battleReport);
        Assert.Equal((type, battleId), (Holder.reportType, Holder.BattleId));
        Assert.Equal(type == (T)25, Log.Contains("Unknow battle report type: 25"));
    }

    /// <summary>
    /// The second argument lists the predicates that must be true, in the order of the array below;
    /// a name left out must be false, and an empty string means that none holds.
    /// </summary>
    [Theory]
    [InlineData(T.PVE, "pve loot story")]
    [InlineData(T.PVE_Video, "pve video")]
    [InlineData(T.PVE_Activity, "skip")]
    [InlineData(T.PVP, "skip")]
    [InlineData(T.PVP_Video, "video side")]
    [InlineData(T.SmeltJournery_Video, "video side")]
    [InlineData(T.Makyou, "skip")]
    [InlineData(T.GuildPk_Video, "video")]
    [InlineData(T.BattleShow, "")]
    public void Predicates_follow_the_kind(T type, string holds)
    {
        // Player 7 owns the left side, so "right" is absent from every row, even those where the
        // side is checked.
        Me.Ins.ID = 7;
        Holder.isPassed = false;
        Holder.InitBattleReport(Fought(7), type, 10101);
        var actual = new[]
        {
            (Holder.IsPVEReport, "pve"), (Holder.IsVideoReport, "video"), (Holder.IsVipCanSkipReport, "skip"), (Holder.NeedCheckMySide, "side"),
            (Holder.MySideIsRight, "right"), (Holder.HasLootChest, "loot"), (Holder.CanShowStory, "story"),
        };
        Assert.Equal(holds.Split(' ', StringSplitOptions.RemoveEmptyEntries), actual.Where(p => p.Item1).Select(p => p.Item2));
    }

    [Fact]
    public void My_side_is_right_in_a_replay_the_player_did_not_fight_on_the_left()
    {
        Me.Ins.ID = 7;
        Holder.InitBattleReport(Fought(7), T.PVP_Video, -1);
        Assert.False(Holder.MySideIsRight);
        // Player 7 is on neither side here (30 and 31), yet the answer is true: it turns on not
        // being the left owner.
        Holder.InitBattleReport(Fought(30), T.PVP_Video, -1);
        Assert.True(Holder.MySideIsRight);
        Holder.InitBattleReport(Fought(30), T.SmeltJournery_Video, -1);
        Assert.True(Holder.MySideIsRight);
        Holder.InitBattleReport(null, T.FriendPractise_Video, -1);
        Assert.False(Holder.MySideIsRight);
    }

    [Fact]
    public void Settlements_are_never_missing_and_the_end_of_a_battle_keeps_the_side_facts()
    {
        // Reading HasLootChest creates the fake PVE settlement when none is set, so this getter
        // has a side effect and leaves a log line.
        Assert.True(Holder.HasLootChest);
        Assert.Single(Lines("Use fake PVE settlement!"));
        Assert.NotNull(Holder.pvpSettlement);
        Assert.NotNull(Holder.skillRobSettlement);
        Assert.Single(Lines("Use fake PVP settlement!"));
        Assert.Single(Lines("Use fake SkillRob settlement!"));

        var passer = Friend.CreateFromProto(new PlayerFriendInfoProto());
        Holder.passer = passer;
        Holder.NameDic[3] = "Left";
        Holder.isPassed = false;
        Holder.isChallanged = true;
        Holder.FriendPractiesPoint = 40;
        Holder.InitBattleReport(Fought(7), T.PVE, 10106);
        Assert.True(Holder.isBossLevel);
        Assert.Equal([10], Holder.GetBossFighterIds());
        Holder.GenReportResources();
        var settlement = new DuplicateSettlement();
        Holder.duplicateSettlement = settlement;

        Holder.DestoryAll();

        Assert.Null(Holder.battleReport);
        Assert.Null(settlement.allLoots);
        Assert.Empty(Holder.GetLoadResourceContents());
        Assert.Empty(Holder.GetLoadResourceByRound(0));
        // Kind, id, background and boss flag are kept although the report is gone, so a set kind
        // does not prove that a report is held.
        Assert.Equal((T.PVE, 10106, "BattleScene1", true), (Holder.reportType, Holder.BattleId, Holder.battleBg, Holder.isBossLevel));
        Assert.Equal((passer, "Left", false, true, 40), (Holder.passer, Holder.NameDic[3], Holder.isPassed, Holder.isChallanged, Holder.FriendPractiesPoint));
        // Ending an empty PVE settlement first makes a stand-by one.
        Holder.DestoryAll();
        // Two in total: one from HasLootChest at the start and one now, since the first DestoryAll
        // dropped the settlement set above.
        Assert.Equal(2, Lines("Use fake PVE settlement!").Count());
    }

    /// <summary>
    /// Positions count from 1 and the single left column takes ids 0 to 2, so position p is fighter
    /// 3 + p - 1. Bosses 3, 3, 5 give 5 and 7, with the repeat logged and skipped. Bosses 2, 0, 4
    /// give only 4: the 0 ends the list, so position 4 (fighter 6) is not reached. Battle id -1
    /// gives no bosses.
    /// </summary>
    [Theory]
    [InlineData(RepeatedBosses, new[] { 5, 7 }, "Boss list already have fighter 5")]
    [InlineData(EndedBosses, new[] { 4 }, "Duplicate 90902 not have boss!")]
    [InlineData(-1, new int[0], null)]
    public void Bosses_are_the_stage_row_s_right_side_positions_each_once(int battleId, int[] fighters, string? logged)
    {
        Holder.InitBattleReport(Fought(7), T.PVE, battleId);
        Assert.Equal(fighters, Holder.GetBossFighterIds());
        if (logged is not null) Assert.Single(Lines(logged));
        Assert.Equal(-1, BattleReportM.GetRightFormationFighterId(0));
    }

    [Fact]
    public void The_developer_report_file_is_read_when_named_and_refused_when_it_is_not_a_report()
    {
        Assert.EndsWith("/BattleReports/dev.bin", BattleReportM.ReportFilePath("dev.bin"));
        Assert.Equal(Path.Combine(Engine.DataPaths.PersistentData, "dev.bin"), BattleReportM.ReportFilePath("dev.bin", phone: true));
        var folder = Path.GetDirectoryName(BattleReportM.ReportFilePath("x"))!;
        Directory.CreateDirectory(folder);
        // The unique name keeps runs that share the folder from overwriting or deleting each
        // other's files.
        var good = "holder-test-" + Guid.NewGuid().ToString("N");
        // A record cut short, and groups of an undeclared field opened inside one another far past any record's depth.
        var bad = new Dictionary<string, byte[]> { [good + "-cut"] = [0x0a, 0xff, 0xff, 0xff], [good + "-nested"] = Enumerable.Repeat((byte)0x7B, 100_000).ToArray() };
        File.WriteAllBytes(Path.Combine(folder, good), ProtoCodec.Encode(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)), Round(), Round())));
        foreach (var (name, bytes) in bad) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        try
        {
            // The object is inactive while the component is added, because activation is what
            // reads the file: the path must be set before it. The caller can inspect the result at
            // once.
            BattleReportM Make(string name)
            {
                var obj = new Engine.SceneObject("Holder");
                obj.SetActive(false);
                var holder = obj.AddComponent<BattleReportM>();
                holder.BattleReportFilePath = name;
                obj.SetActive(true);
                return holder;
            }
            var read = Make(good);
            Assert.Equal(2, read.battleReportProto!.Rounds.Count);
            Assert.Single(Lines("Battle report round = 2"));
            // Activation has already decoded the file; LoadBattleReport then holds it as PVE
            // battle 10101 and plans its two rounds.
            read.LoadBattleReport();
            Assert.Equal((T.PVE, 10101), (read.reportType, read.BattleId));
            Assert.Equal(2, read.reportRoundResArray!.Length);

            foreach (var name in bad.Keys)
            {
                var refused = Make(name);
                Assert.Null(refused.battleReportProto);
                Assert.Single(Lines("Battle report file " + Path.Combine(folder, name) + " "));
                // ReportLoaded is true after a refusal too, so it tells that loading has ended,
                // not that there is a report.
                Assert.True(refused.ReportLoaded);
            }
            Assert.Single(Lines("nests records deeper than"));
        }
        finally
        {
            File.Delete(Path.Combine(folder, good));
            foreach (var name in bad.Keys) File.Delete(Path.Combine(folder, name));
        }
    }

    [Fact]
    public void Recorded_replays_keep_their_player_and_the_left_side_s_power()
    {
        DuplicateReportProto Record(string name, params int[] power)
        {
            var left = Side(7, 2, [.. power.Select((p, i) => Hero(i, Mage))]);
            for (var i = 0; i < power.Length; i++) left.HerosFormation[i].HeroInfo!.PropertyBaseInfo!.CombatValue = power[i];
            return new DuplicateReportProto
            {
                PlayerSummaryInfo = new PlayerSummaryInfoProto { Name = name, Level = 12, Vip = 3, HeadIconId = 140101, GuildInfo = new PlayerSummaryInfoProto.GuildInfoProto { Name = "G" } },
                BattleReport = Report(left, Side(8, 1, Hero(0, Mage)), Round()),
            };
        }
        var replays = Globals.RecordReplayManager!;
        // The middle record is unreadable: it is left out and logged by its index 1, and the
        // record after it still loads. Power is the sum over the left side's heroes, 100 + 250 =
        // 350.
        replays.SetRecordReports([ProtoCodec.Encode(Record("A", 100, 250)), [0xff, 0xff], ProtoCodec.Encode(Record("B", 7))]);

        Assert.Equal([("A", 350, 12, 3, 140101, "G"), ("B", 7, 12, 3, 140101, "G")],
            replays.RecordReportsList.Select(r => (r.Name, r.power, r.level, r.vip, r.HeadIconId, r.GuildInfo!.Name)));
        Assert.Single(Lines("Recorded replay 1 does not decode"));
        // Each call replaces the list, so an empty input clears it.
        replays.SetRecordReports([]);
        Assert.Empty(replays.RecordReportsList);
    }
}
