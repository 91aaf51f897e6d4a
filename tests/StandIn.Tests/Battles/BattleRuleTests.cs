using System.Text.Json.Nodes;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Prop = Orlin.ProjectMirel.Protocol.PropertyChangeProto.TypeEnum;

namespace StandIn.Tests.Battles;

/// <summary>
/// The fight's rules one at a time, on fighters made by hand: every chance that is not the point of a case is shut
/// (no miss, no crit, no block, no combo) and no profession restrains another, so each blow is worth what the
/// damage rule alone says.
/// </summary>
public class BattleRuleTests
{
    const int NoProfession = 99;
    static SampleTables Tables => BattleSimulatorTests.Tables;

    static Fighter Make(int id, bool left, int attack = 1, int defense = 0, int hp = 1_000_000, int column = 0, SkillRow? battleSkill = null, int profession = NoProfession)
    {
        var fighter = new Fighter { Id = id, IsLeft = left, Column = column, OriginLine = 0, Profession = profession, IsLeader = false, BattleSkill = battleSkill };
        fighter[Prop.Attack] = attack;
        fighter[Prop.Defense] = defense;
        foreach (var shut in new[] { Prop.AntiCrit, Prop.AntiMiss, Prop.AntiBlock, Prop.AntiBatter }) fighter[shut] = 1000;
        fighter[Prop.Hp] = fighter.MaxHp = fighter.Hp = hp;
        return fighter;
    }

    sealed record Fought(bool LeftWon, List<BattleActionProto> Actions)
    {
        public IEnumerable<HarmInfoProto> HarmsBy(int sourceId) => Actions.SelectMany(a => a.DecodeData() switch
        {
            NormalAttackProto normal => [normal.Harm!],
            SkillEffectProto skill => skill.Harms,
            _ => Enumerable.Empty<HarmInfoProto>(),
        }).Where(h => h.SourceFighterId == sourceId);

        /// <summary>What the fighter did at each of its actions: a normal attack or the skill it cast.</summary>
        public IEnumerable<string> Moves(int fighterId) => Actions.Select(a => a.DecodeData() switch
        {
            NormalAttackProto { Harm.SourceFighterId: var id } when id == fighterId => "attack",
            SkillEffectProto skill when skill.SourceFighterId == fighterId => "skill",
            _ => null,
        }).OfType<string>();

        public T Last<T>(Act type) where T : class => (T)Actions.Last(a => a.Type == (int)type).DecodeData()!;
    }

    static Fought Fight(Fighter[] left, Fighter[] right, long seed = 1, SampleTables? tables = null)
    {
        var battle = new Battle(tables ?? Tables, [.. left], [.. right], seed);
        bool leftWon = battle.Run();
        return new Fought(leftWon, battle.Rounds.SelectMany(r => r.Actions).ToList());
    }

    public sealed record BlowCase(string Name, int Attack, int Defense, int Crit, int Block, int Harm, int Reflected)
    {
        public override string ToString() => Name;
    }

    // Defence softens a blow by defence / (attack + defence); a crit is worth half again; a block halves the blow and
    // throws a tenth of it back at the attacker.
    public static TheoryData<BlowCase> Blows =>
    [
        new("no defence takes the whole attack", 1000, 0, 0, 0, 1000, 0),
        new("equal defence takes half", 1000, 1000, 0, 0, 500, 0),
        new("high defence leaves a tenth", 1000, 9000, 0, 0, 100, 0),
        new("a defence far above the attack still leaves one point", 1, 1_000_000, 0, 0, 1, 0),
        new("a crit is half again", 1000, 1000, 2000, 0, 750, 0),
        new("a block halves and reflects a tenth", 1000, 0, 0, 2000, 500, 100),
        new("a crit blocked", 1000, 1000, 2000, 2000, 375, 75),
    ];

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_is_worth_what_attack_defence_crit_and_block_make_it(BlowCase blow)
    {
        // Twice the target's hit points, so the attacker keeps the larger share when the turns run out.
        var attacker = Make(0, true, blow.Attack, hp: 2_000_000);
        var target = Make(9, false, defense: blow.Defense);
        // A crit or a block is a chance (at most eight or six in ten): these open them as far as they go.
        attacker[Prop.Crit] = blow.Crit;
        attacker[Prop.AntiBlock] = blow.Block > 0 ? 0 : 1000;
        target[Prop.Block] = blow.Block;
        var fought = Fight([attacker], [target]);

        var harms = fought.HarmsBy(0).ToList();
        var matching = harms.Where(h => h.IsCrit == blow.Crit > 0 && h.IsBlock == blow.Block > 0).ToList();
        Assert.NotEmpty(matching);
        Assert.All(matching, h => Assert.Equal((blow.Harm, blow.Reflected), (h.HarmValue, h.BlockHarmValue)));
        Assert.All(harms, h => Assert.True(h.IsHit));
        // The attacker loses what its blocked blows threw back, besides what the target's blows of one point took.
        int taken = fought.HarmsBy(9).Sum(h => h.HarmValue);
        Assert.Equal(attacker.MaxHp - taken - harms.Sum(h => h.BlockHarmValue), attacker.Hp);
    }

    [Fact]
    public void The_battle_skill_comes_at_the_second_action_and_every_third_after()
    {
        var skill = new SkillRow(900001, 4, (int)SkillRangeType.EnemySingle, [new SkillActionRow(1, 200)], null, 0, 0, 0, 0);
        var fought = Fight([Make(0, true, 10, battleSkill: skill)], [Make(9, false)]);

        var moves = fought.Moves(0).ToList();
        Assert.Equal(Battle.TurnsPerRound, moves.Count);
        var expected = Enumerable.Range(0, Battle.TurnsPerRound).Select(i => i % 3 == 1 ? "skill" : "attack");
        Assert.Equal(expected, moves);
        // The skill's power is twice a normal attack, plus its caster's spirit (none here).
        Assert.Equal([10, 20, 10], fought.HarmsBy(0).Take(3).Select(h => h.HarmValue));
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 60)]
    public void A_skill_of_several_strikes_deals_its_power_at_each(int strikes, int harm)
    {
        var skill = new SkillRow(900003, 4, (int)SkillRangeType.EnemySingle, [new SkillActionRow(1, 200)], null, 0, 0, 0, 0, strikes);
        var fought = Fight([Make(0, true, 10, battleSkill: skill)], [Make(9, false)]);
        Assert.Equal([10, harm, 10], fought.HarmsBy(0).Take(3).Select(h => h.HarmValue));
    }

    /// <summary>
    /// A profession that restrains another gains the restraint table's chances against it: here only the combo's,
    /// every other chance shut, so its normal attacks strike more than once and the restrained side's never do.
    /// </summary>
    [Fact]
    public void A_restraining_profession_gains_the_restraint_tables_chances()
    {
        var row = Tables.Restraints.First(r => r.BatterAttacker > 0);
        var tables = TablesWithRestraints([row with { Damage = 1000, CritAttacker = 0, AntiMissAttacker = 0, AntiBlockAttacker = 0, BatterAttacker = 5000 }]);
        var attacker = Make(0, true, 10, hp: 2_000_000, profession: row.AttackerProfession);
        var restrained = Make(9, false, 10, profession: row.DefenderProfession);
        // The combo's own chance is shut at its edge: a tenth of a point of anti-combo for each of its 800.
        attacker[Prop.AntiBatter] = restrained[Prop.AntiBatter] = 80;
        var fought = Fight([attacker], [restrained], tables: tables);

        var attacks = fought.Actions.Select(a => a.DecodeData()).OfType<NormalAttackProto>().ToList();
        Assert.Contains(attacks, a => a.Harm!.SourceFighterId == 0 && a.BatterCount > 0);
        Assert.DoesNotContain(attacks, a => a.Harm!.SourceFighterId == 9 && a.BatterCount > 0);
    }

    public static TheoryData<int, int, int, int, bool> Duels => new()
    {
        // left hit points, of its most, right hit points, of its most, left wins
        { 1000, 1000, 20_000, 100_000, true },
        { 20_000, 100_000, 1000, 1000, false },
        { 900, 1000, 95_000, 100_000, false },
    };

    [Theory]
    [MemberData(nameof(Duels))]
    public void A_round_out_of_turns_goes_to_the_larger_share_of_hit_points_not_the_larger_number(int leftHp, int leftMax, int rightHp, int rightMax, bool leftWins)
    {
        var left = Make(0, true, hp: leftMax);
        var right = Make(9, false, hp: rightMax);
        left.Hp = leftHp;
        right.Hp = rightHp;
        var fought = Fight([left], [right]);

        Assert.Equal(leftWins, fought.LeftWon);
        var duel = fought.Last<FinalCompetitionProto>(Act.FinalCompetition);
        Assert.Equal(leftWins, duel.WinnerIsLeft);
        var loser = leftWins ? right : left;
        Assert.Equal(0, duel.Items.Single(i => i.FighterId == loser.Id).HpRemain);
        Assert.True(duel.Items.Single(i => i.FighterId != loser.Id).HpRemain > 0);
        Assert.Equal(leftWins, fought.Last<RoundOverProto>(Act.RoundOver).WinnerIsLeft);
    }

    // A blocked blow that kills its target and whose reflection kills the attacker beats both columns at once. The
    // seeds that open with a block are the ones tried; the other seeds end in a plain kill.
    static List<Fought> MutualKnockOuts(Func<(Fighter[] Left, Fighter[] Right)> sides)
    {
        var found = new List<Fought>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var (left, right) = sides();
            var fought = Fight(left, right, seed);
            if (fought.Actions.Any(a => a.DecodeData() is NormalAttackProto { Harm: { IsTargetDead: true, IsSourceDead: true } })) found.Add(fought);
        }
        Assert.NotEmpty(found);
        return found;
    }

    static (Fighter Attacker, Fighter Blocker) KnockOutPair(bool attackerLeft)
    {
        var attacker = Make(attackerLeft ? 0 : 9, attackerLeft, 1000, hp: 50);
        attacker[Prop.Speed] = 10;
        attacker[Prop.AntiBlock] = 0;
        var blocker = Make(attackerLeft ? 9 : 0, !attackerLeft, hp: 500);
        blocker[Prop.Block] = 2000;
        return (attacker, blocker);
    }

    [Fact]
    public void A_mutual_knock_out_of_the_last_columns_goes_to_the_side_that_struck()
    {
        foreach (bool attackerLeft in new[] { true, false })
        {
            var knockOuts = MutualKnockOuts(() =>
            {
                var (attacker, blocker) = KnockOutPair(attackerLeft);
                return attackerLeft ? ([attacker], [blocker]) : ([blocker], [attacker]);
            });
            Assert.All(knockOuts, k => Assert.Equal(attackerLeft, k.LeftWon));
            Assert.All(knockOuts, k => Assert.Equal(attackerLeft, k.Last<RoundOverProto>(Act.RoundOver).WinnerIsLeft));
        }
    }

    [Fact]
    public void A_mutual_knock_out_goes_to_the_side_that_still_has_a_column_whoever_struck()
    {
        var knockOuts = MutualKnockOuts(() =>
        {
            var (attacker, blocker) = KnockOutPair(attackerLeft: false);
            return ([blocker, Make(3, true, column: 1)], [attacker]);
        });
        Assert.All(knockOuts, k => Assert.True(k.LeftWon));
        Assert.All(knockOuts, k => Assert.True(k.Last<RoundOverProto>(Act.RoundOver).WinnerIsLeft));
    }

    [Fact]
    public void A_buff_that_ends_takes_its_change_back()
    {
        const int buffId = 900002;
        var tables = TablesWith(new JsonObject
        {
            ["BuffId"] = buffId,
            ["LastTime"] = 2,
            ["Actions"] = new JsonArray(new JsonObject { ["ActionType"] = 1, ["TriggerOpintType"] = -1, ["Param1"] = (int)Prop.Attack, ["Param2"] = 1, ["Param3"] = 500 }),
        });
        var skill = new SkillRow(900003, 4, (int)SkillRangeType.Self, [new SkillActionRow(2, buffId)], null, 0, 0, 0, 0);
        var fought = Fight([Make(0, true, 1000, battleSkill: skill)], [Make(9, false)], tables: tables);

        // Cast at the second action, the buff lasts that turn and the next: the attack after it is worth 1,500 and
        // the one after the buff ends 1,000 again.
        var blows = fought.HarmsBy(0).Select(h => h.HarmValue).ToList();
        Assert.Equal([1000, 1500, 1000, 1500, 1000], blows.Take(5));
        Assert.All(blows, b => Assert.Contains(b, new[] { 1000, 1500 }));
        Assert.Equal(Battle.TurnsPerRound / 3, fought.Actions.Count(a => a.Type == (int)Act.BuffDelete));
    }

    /// <summary>The shipped tables with one more buff row, read from a copy in a temporary folder.</summary>
    /// <summary>The sample tables with the restraint table replaced by these rows.</summary>
    static SampleTables TablesWithRestraints(RestraintRow[] rows)
    {
        var folder = Directory.CreateTempSubdirectory("standin-tables-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(SampleTables.DefaultFolder)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            File.WriteAllText(Path.Combine(folder, "ProfessionRestraintsConfig.json"), System.Text.Json.JsonSerializer.Serialize(rows));
            return SampleTables.Load(folder, out var error) ?? throw new InvalidOperationException(error);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static SampleTables TablesWith(JsonObject buff)
    {
        var folder = Directory.CreateTempSubdirectory("standin-tables-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(SampleTables.DefaultFolder)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            var path = Path.Combine(folder, "BuffsConfig.json");
            var rows = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsArray();
            rows.Add(buff);
            File.WriteAllText(path, rows.ToJsonString());
            return SampleTables.Load(folder, out var error) ?? throw new InvalidOperationException(error);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
