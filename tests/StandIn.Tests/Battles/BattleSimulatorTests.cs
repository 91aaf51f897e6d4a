/*
 * Runs the battle simulator on small sides written as text, such as 0=140101@30 for position 0, id
 * 140101 and level 30, and checks the report it returns or the reason it gives for a refusal. Side
 * sends that text through the parser, and some tests then change the parsed formation to reach a
 * state the text does not express. The tables and the simulator are static and shared by the
 * tests, so a fight varies only by its sides and its seed. The robbery tests read the same tables.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace StandIn.Tests.Battles;

public class BattleSimulatorTests
{
    internal static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");
    /// <summary>
    /// Static initializers run in the order they are written, so this has to stay below Tables;
    /// above it, the simulator would be built with null.
    /// </summary>
    static readonly BattleSimulator Simulator = new(Tables);

    /// <summary>
    /// A mistake in the cells throws with the parser's own message, so it is not taken for a
    /// refusal by the simulator.
    /// </summary>
    static BattleFormationProto Side(string cells) => BattleFormations.Parse(Tables, cells, 1, out var error) ?? throw new ArgumentException(error);

    static List<BattleActionProto> Actions(BattleReportProto report) => report.Rounds.SelectMany(r => r.Actions).ToList();

    [Fact]
    public void A_seed_gives_the_same_report_every_time_and_another_seed_another_fight()
    {
        // Encoding makes the asserts compare the whole content of the reports, not object
        // identity. Both sides are parsed anew inside the function, so no fight can hand a changed
        // side to the next.
        byte[] Fight(long seed) => ProtoCodec.Encode(Simulator.Fight(Side("0=140101@30,1=140201@30,4=140401@30"), Side("formation:10106"), seed, out _)!);
        Assert.Equal(Fight(5), Fight(5));
        Assert.NotEqual(Fight(5), Fight(6));
    }

    [Theory]
    [InlineData("", "formation:10101", "the left side has no fighter")]
    [InlineData("0=140101", "", "the right side has no fighter")]
    [InlineData("0=999", "formation:10101", "neither a hero nor a monster")]
    [InlineData("0=140101", "0=140101,0=140201", "taken twice")]
    public void A_side_that_cannot_fight_is_refused_with_its_reason(string left, string right, string reason)
    {
        var report = Simulator.Fight(Formation(left), Formation(right), 1, out var error);
        Assert.Null(report);
        Assert.Contains(reason, error);
    }

    // The parser refuses what the simulator must refuse too, so these sides are built by hand.
    static BattleFormationProto Formation(string cells)
    {
        if (cells.StartsWith("formation:", StringComparison.Ordinal)) return Side(cells);
        var side = new BattleFormationProto { Column = 3 };
        // Dropping empty entries turns an empty text into a side with no heroes, which the first
        // two cases need.
        foreach (var cell in cells.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = cell.Split('=');
            var hero = HeroRecords.Hero(Tables, 140101, 10, 1)!;
            // The hero is built from the known id 140101 and only then given the wanted one, so
            // 0=999 reaches the simulator with a complete record and an unknown id.
            hero.PropertyBaseInfo!.Id = int.Parse(parts[1]);
            side.HerosFormation.Add(new BattleFormationHeroProto { Postion = int.Parse(parts[0]), HeroInfo = hero });
        }
        return side;
    }

    [Fact]
    public void An_unknown_skill_and_a_position_outside_the_columns_are_refused()
    {
        var side = Side("0=140101");
        side.HerosFormation[0].HeroInfo!.Skills.Add(new HeroSkillInfoProto { Id = 42 });
        Assert.Null(Simulator.Fight(side, Side("0=140201"), 1, out var error));
        Assert.Contains("the skill 42", error);

        var narrow = Side("0=140101");
        narrow.Column = 1;
        narrow.HerosFormation[0].Postion = 3;
        Assert.Null(Simulator.Fight(narrow, Side("0=140201"), 1, out error));
        Assert.Contains("outside", error);
    }

    [Fact]
    public void A_fighter_with_no_enemy_on_its_line_moves_to_the_nearest_line_that_has_one()
    {
        var report = Simulator.Fight(Side("0=140101@40"), Side("2=140201@1"), 3, out _)!;
        var first = Actions(report).First(a => a.Type is (int)BattleActionProto.TypeEnum.ToNewLine);
        var move = (ToNewLineProto)first.DecodeData()!;
        Assert.Equal(0, move.TargetFighterId);
        Assert.Equal(2, move.NewLine);
    }

    [Fact]
    public void Two_sides_that_cannot_beat_each_other_in_time_end_the_round_with_a_duel()
    {
        var tough = Side("0=140501@70");
        var alsoTough = Side("0=140502@70");
        foreach (var side in new[] { tough, alsoTough })
        {
            var info = side.HerosFormation[0].HeroInfo!.PropertyBaseInfo!;
            // With 10,000,000 base health against a base attack of 1, neither fighter can be worn
            // down within the round, so the duel has to decide.
            info.Hp!.BaseValue = 10_000_000;
            info.Attack!.BaseValue = 1;
        }
        var report = Simulator.Fight(tough, alsoTough, 1, out _)!;
        var round = Assert.Single(report.Rounds);
        // The round holds one turn sign fewer than TurnsPerRound; a change to how the last turn
        // ends shows up here.
        Assert.Equal(Battle.TurnsPerRound - 1, round.Actions.Count(a => a.Type == (int)BattleActionProto.TypeEnum.TurnOverSign));
        var duel = (FinalCompetitionProto)round.Actions.Single(a => a.Type == (int)BattleActionProto.TypeEnum.FinalCompetition).DecodeData()!;
        Assert.Equal(report.WinnerIsLeft, duel.WinnerIsLeft);
        Assert.Contains(duel.Items, i => i.HpRemain == 0);
    }
}
