using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace StandIn.Tests.Campaign;

/// <summary>
/// The pace of a new player's first hour as the sample tables set it: a new account's own team wins every stage of the
/// first three chapters with three stars in a few blows (each blow a couple of seconds on screen at 1x) while its
/// captain still gets to cast his leader skill in the first, the elite chapters still beat it, and the three chapters'
/// experience brings the arena's level with the last of them.
/// </summary>
public sealed class CampaignPaceTests
{
    static SampleTables Tables => BattleSimulatorTests.Tables;

    /// <summary>The level that opens the arena in the sample tables.</summary>
    const int ArenaLevel = 10;

    /// <summary>Blows and skills of a stage's fight: on average and at most over the seeds.</summary>
    const double AverageBlows = 14;
    const int MostBlows = 20;

    static readonly long[] Seeds = [.. Enumerable.Range(1, 20).Select(s => (long)s)];

    static BattleReportProto Fight(int stage, long seed)
    {
        var left = BattleFormations.Parse(Tables, StarterRoster.Formation, 1, out var error) ?? throw new InvalidOperationException(error);
        var right = BattleFormations.OfEnemy(Tables, Tables.Stages[stage].EnemyFormationId, out error) ?? throw new InvalidOperationException(error);
        return new BattleSimulator(Tables).Fight(left, right, seed, out error) ?? throw new InvalidOperationException(error);
    }

    static int Blows(BattleReportProto report) =>
        report.Rounds.SelectMany(r => r.Actions).Count(a => (Act)a.Type is Act.NormalAttack or Act.SkillEffect);

    static IEnumerable<int> StagesOf(int chapter) => Tables.Stages.Keys.Where(id => id / 100 == chapter).Order();

    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    public void A_new_accounts_team_wins_each_stage_of_the_first_chapters_with_three_stars_in_a_few_blows(int chapter)
    {
        foreach (var stage in StagesOf(chapter))
        {
            var reports = Seeds.Select(seed => Fight(stage, seed)).ToList();
            var missed = reports.Where(r => !r.WinnerIsLeft || ReportFacts.FallenOf(r, left: true) > Tables.Global.ThreeStarsCondition).Select(r => r.UniqueSign).ToList();
            Assert.True(missed.Count == 0, $"stage {stage} not won with three stars at {string.Join(", ", missed)}");
            var blows = reports.Select(Blows).ToList();
            Assert.True(blows.Average() <= AverageBlows && blows.Max() <= MostBlows, $"stage {stage}: {blows.Average():0.0} blows on average, at most {blows.Max()}");
        }
    }

    /// <summary>The first battle's lesson waits for the captain's leader skill: the enemies fall no sooner than it comes.</summary>
    [Fact]
    public void In_the_first_stage_the_captain_of_a_new_accounts_team_always_casts_his_leader_skill()
    {
        bool Cast(BattleReportProto report) => report.Rounds.SelectMany(r => r.Actions).Where(a => (Act)a.Type == Act.SkillEffect)
            .Select(a => ProtoCodec.Decode<SkillEffectProto>(a.Data))
            .Any(s => report.LeftFormation!.HerosFormation.Any(h => h.IsLeader && h.Postion == s.SourceFighterId) && Tables.Skills[s.SkillId].SkillType == 1);
        var first = StagesOf(101).First();

        var missed = Seeds.Where(seed => !Cast(Fight(first, seed))).ToList();

        Assert.True(missed.Count == 0, $"no leader skill at the seeds {string.Join(", ", missed)}");
    }

    [Fact]
    public void The_elite_chapters_still_beat_a_new_accounts_team()
    {
        foreach (var stage in StagesOf(201).Concat(StagesOf(202)))
            Assert.All(Seeds.Take(5), seed => Assert.False(Fight(stage, seed).WinnerIsLeft, $"stage {stage} lost to the starter team at seed {seed}"));
    }

    [Fact]
    public void The_first_three_chapters_bring_the_arenas_level_with_the_last_of_them()
    {
        int Exp(params int[] chapters) => chapters.SelectMany(StagesOf).Sum(id => Tables.Stages[id].Exp);
        var arena = Tables.PlayerLevels.Single(l => l.Level == ArenaLevel).LevelExp;

        Assert.True(Exp(101, 102) < arena && Exp(101, 102, 103) >= arena, $"chapters 1-2 give {Exp(101, 102)}, 1-3 {Exp(101, 102, 103)}, the arena's level starts at {arena}");
        Assert.Equal(ArenaLevel, Tables.LevelOf(Exp(101, 102, 103)).Level);
    }
}
