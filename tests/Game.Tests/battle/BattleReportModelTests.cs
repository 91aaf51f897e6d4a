/*
 * Checks how the client turns report and settlement messages into the objects its screens read, by
 * building small protocol messages and comparing the derived values. The private helpers assemble
 * heroes, sides, round ends and drops; the tests hand such messages to the report, round,
 * attribute and settlement classes and read the results back. One test feeds in a battle computed
 * by BattleSimulator, so the same model is also tried on a full report. The log lines that are
 * checked come from the SampleFixture base.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using Orlin.ProjectMirel.Battle.Settlements;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle;

/// <summary>The client's model of a report: fighter ids, lines and columns, leaders, passers and supporters, rounds and settlements.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleReportModelTests : SampleFixture
{
    const ulong Me = 7, Friend = 8;

    /// <summary>
    /// The owner defaults to Me whichever side the hero is put on, so a leader on the other side
    /// must be given that side's player id or it would count as lent by another player.
    /// </summary>
    static BattleFormationHeroProto Hero(int position, int heroId, bool leader = false, ulong owner = Me, params int[] skills)
    {
        var info = new PlayerHeroInfoProto
        {
            PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = heroId, Hp = new HeroPropertyItemProto { BaseValue = 1000, AdditionValue = 200, Multiplier = 2500 } },
        };
        info.Skills.AddRange(skills.Select(s => new HeroSkillInfoProto { Id = s }));
        return new BattleFormationHeroProto { Postion = position, HeroInfo = info, IsLeader = leader, PlayerId = owner };
    }

    static BattleFormationProto Side(int columns, ulong owner, params BattleFormationHeroProto[] heroes)
    {
        var side = new BattleFormationProto { PlayerId = owner, Column = columns };
        side.HerosFormation.AddRange(heroes);
        return side;
    }

    static BattleActionProto Over(bool leftWins) => new() { Type = (int)Act.RoundOver, Data = ProtoCodec.Encode(new RoundOverProto { WinnerIsLeft = leftWins }) };

    [Fact]
    public void Fighter_ids_lines_and_columns_follow_the_slots_and_the_left_side_s_size()
    {
        var proto = new BattleReportProto
        {
            LeftFormation = Side(2, Me, Hero(0, 140101, leader: true), Hero(5, 140201)),
            RightFormation = Side(3, Me + 1, Hero(4, 140301), Hero(1, 140401), Hero(7, 140501)),
            WinnerIsLeft = true,
        };
        var report = new BattleReport(proto);

        Assert.Equal(6, BattleReport.Left_Size);
        var right = report.GetFighterInfo(10)!;
        Assert.Equal((140301, 1, 1, false), (right.HeroId, right.Line, right.Column, right.isLeft));
        Assert.True(report.IsLeft(5));
        Assert.False(report.IsLeft(6));
        Assert.Equal(3, report._RightFormation!.RealColumn);
        // Fighter 7 is right slot 1, already in the front column, so it has nobody ahead to
        // support and the answer is -1.
        Assert.Equal(-1, report.GetSupportTargetId(7));

        Assert.Equal(1500, right._PropertyBaseInfo._Hp.Value);
        Assert.True(report.IsLeader(0));
        Assert.Equal(140101, report._LeftFormation!.GetLeaderId());
        // No hero on the right carries the leader flag, which gives -1 and one log line instead of
        // an exception.
        Assert.Equal(-1, report._RightFormation.GetLeaderId());
        Assert.Single(Log.Lines, l => l.Contains("Left: False. No leader!", StringComparison.Ordinal));
        Assert.Null(report.GetFighterInfo(40));
        Assert.Equal(-1, report.GetLine(40));

        // Slot 4 is left empty here. RealColumn counts occupied columns, so it is 2 although
        // Column says 3, and fighter 13 (6 + 7) finds fighter 7 (6 + 1) past the gap on its own
        // line.
        var gap = new BattleReport(new BattleReportProto { LeftFormation = Side(2, Me, Hero(0, 140101, leader: true)), RightFormation = Side(3, Me + 1, Hero(1, 140401), Hero(7, 140501)) });
        Assert.Equal(2, gap._RightFormation!.RealColumn);
        Assert.Equal(7, gap.GetSupportTargetId(13));
    }

    [Fact]
    public void A_leader_lent_by_another_player_is_a_passer_and_not_a_leader_of_the_side()
    {
        var report = new BattleReport(new BattleReportProto
        {
            LeftFormation = Side(1, Me, Hero(0, 140101, leader: true, owner: Friend), Hero(1, 140201, leader: true)),
            RightFormation = Side(1, Me + 1, Hero(0, 140301, leader: true, owner: Me + 1)),
        });
        // The hero's owner is compared with the side's PlayerId: 8 against 7 makes slot 0 a
        // passer. _LeaderId holds hero ids, not fighter ids, and so keeps just 140201.
        Assert.True(report.IsPasser(0));
        Assert.False(report.IsLeader(0));
        Assert.True(report.IsLeader(1));
        Assert.Equal([140201], report._LeftFormation!._LeaderId);
    }

    /// <summary>
    /// Base and addition are summed first: 1200 + 1200 * 2500 / 10000 = 1500. The second row fits a
    /// share cut to a whole number, as -9990 / 10000 becomes 0 and leaves 999. A negative base
    /// moves further from zero: -1000 - 500 = -1500.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 2500, 1500)]
    [InlineData(999, 0, -10, 999)]
    [InlineData(-1000, 0, 5000, -1500)]
    public void An_attribute_is_its_base_raised_by_its_multiplier_in_ten_thousandths(int @base, int addition, int multiplier, int value) =>
        Assert.Equal(value, new HeroPropertyItem(new HeroPropertyItemProto { BaseValue = @base, AdditionValue = addition, Multiplier = multiplier }).Value);

    [Fact]
    public void Each_round_knows_its_winner_from_its_first_round_over_and_a_computed_report_reads_whole()
    {
        var tables = SampleTables.Shipped(out _)!;
        var left = BattleFormations.Random(tables, new BattleRandom(3), monsters: false, 6);
        var right = BattleFormations.Random(tables, new BattleRandom(4), monsters: true, 6);
        var proto = new BattleSimulator(tables).Fight(left, right, 11, out var error)!;
        Assert.True(proto is not null, error);

        var report = new BattleReport(proto);
        Assert.Equal(proto.Rounds.Count, report._Rounds!.Count);
        Assert.Equal(Enumerable.Range(1, proto.Rounds.Count), report._Rounds.Select(r => r._Round));
        Assert.Equal(proto.WinnerIsLeft, report._Rounds[^1]._leftWin);
        // The round holds the message's own action list and not a copy, so a change to one shows
        // in the other.
        Assert.Same(proto.Rounds[0].Actions, report._Rounds[0]._Actions);
        // Left-hand slots serve directly as fighter ids because the left side starts at 0.
        Assert.All(proto.LeftFormation!.HerosFormation, h => Assert.NotNull(report.GetFighterInfo(h.Postion)));
        var fighter = new BattleHeroInfo(report.GetFighterInfo(proto.LeftFormation.HerosFormation[0].Postion)!);
        Assert.True(fighter.ProfessionIndex > 0);

        // The attack ahead of the first RoundOver is passed over, and the later RoundOver naming
        // the other side does not replace the first. A round with no RoundOver at all reads as not
        // won by the left.
        var round = new BattleRoundProto();
        round.Actions.AddRange([new BattleActionProto { Type = (int)Act.NormalAttack, Data = [] }, Over(true), Over(false)]);
        Assert.True(new BattleRoundInfo(round, 1)._leftWin);
        Assert.False(new BattleRoundInfo(new BattleRoundProto(), 2)._leftWin);
    }

    static DuplicateDropProto Drop(int fighter, ItemType type, int id, int count = 1) =>
        new() { FighterId = fighter, Item = new ItemChangeProto { Type = type, Id = id, Count = count, Index = 100 + id % 1000 } };

    [Fact]
    public void A_campaign_settlement_drops_by_fighter_leaves_currencies_out_and_orders_the_loots()
    {
        // CurLevel and CurExpPercentage supply the values before the battle and LevelupInfo those
        // after it; the percentages arrive as text and are parsed to floats.
        var proto = new DuplicateSettlementProto { DuplicateId = 10101, Star = 3, GoldAdd = 120, CurLevel = 5, CurExpPercentage = "0.25", LevelupInfo = new DuplicateLevelupInfoProto { Level = 6, ExpPercentage = "0.1" } };
        proto.Drop.AddRange([
            Drop(3, ItemType.Hero, 140101), Drop(-1, ItemType.Item, 40000002), Drop(3, ItemType.Resource, (int)CurrencyType.Gold, 120),
            Drop(4, ItemType.Item, 40000003), Drop(3, ItemType.Equip, 20000101),
        ]);
        var won = new DuplicateSettlement(true, proto, win: true);
        Assert.Equal((5, 6, 0.25f, 0.1f, 3), (won.beforeLv, won.afterLv, won.beforeExpPer, won.afterExpPer, won.stars));
        // Fighter 3 has three drops, but the gold one is left out, which makes two. A fighter
        // without drops gives null, not an empty list, so callers must check.
        Assert.Equal(2, won.GetLoots(3)!.Count);
        Assert.Null(won.GetLoots(9));
        // Five drops less the gold make four; the drop under fighter id -1 still counts in the
        // overall list.
        Assert.Equal(4, won.allLoots!.Count);
        Assert.DoesNotContain(won.allLoots, l => l is PropertyHolding);
        Assert.Equal([40000003, 40000002, 20000101, 140101], won.allLoots.Select(l => l.ThingItem!.ID));

        // With win false the same message's LevelupInfo is ignored, so level and experience stay
        // where they were.
        var lost = new DuplicateSettlement(true, proto, win: false);
        Assert.Equal((lost.beforeLv, lost.beforeExpPer), (lost.afterLv, lost.afterExpPer));
    }

    [Theory]
    [InlineData(S2CRobberyRobAck.ResultCode.SuccessButUsed, SkillRobSettlement.SkillRobSettlementType.Makeup, 300)]
    [InlineData(S2CRobberyRobAck.ResultCode.RobberyFail, SkillRobSettlement.SkillRobSettlementType.Fail, 300)]
    [InlineData(S2CRobberyRobAck.ResultCode.Success, SkillRobSettlement.SkillRobSettlementType.SuccessGet, 0)]
    public void A_robbery_s_outcome_and_money_follow_its_reply_code(S2CRobberyRobAck.ResultCode code, SkillRobSettlement.SkillRobSettlementType outcome, int money)
    {
        var ack = new S2CRobberyRobAck { Code = code };
        // Each row carries this same change of 300 gold, so the expected 0 for Success comes from
        // the reply code and not from a missing change.
        ack.Changes.Add(new ItemChangeProto { Type = ItemType.Resource, Id = (int)CurrencyType.Gold, Count = 300 });
        var settlement = new SkillRobSettlement(ack, 77, 9);
        Assert.Equal((outcome, money, 77, 9ul), (settlement.settlementType, settlement.Money, settlement.FragmentId, settlement.RobPlayerId));
    }
}
