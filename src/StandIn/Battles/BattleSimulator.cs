/*
 * Checks two formations, turns them into fighters, lets a Battle play them out with the seed and
 * wraps its rounds and winner in a report. Fight builds the left side first, and the first problem
 * found on either side ends the call with null and a reason before any round is fought. Fighters
 * resolves each entry against the hero, monster and skill tables, and SetStats fills in its
 * attributes through ValueOf. The simulator itself holds nothing but the tables, so one instance
 * serves many fights.
 */
using Prop = Orlin.ProjectMirel.Protocol.PropertyChangeProto.TypeEnum;

namespace StandIn.Battles;

/// <summary>
/// Computes the report of a battle between two formations from the sample tables. The fighters' attributes are
/// those their hero records carry; their skills are the records' skills and features. The same formations and seed
/// give the same report, byte for byte.
/// </summary>
public sealed class BattleSimulator(SampleTables tables)
{
    public SampleTables Tables { get; } = tables;

    /// <summary>The report, or null with the reason when a side is empty or names a fighter or skill the tables lack.</summary>
    public BattleReportProto? Fight(BattleFormationProto left, BattleFormationProto right, long seed, out string error)
    {
        var leftFighters = Fighters(left, true, 0, out error);
        if (leftFighters == null) return null;
        // The right side's ids start after the left side's cells, so an id is unique across both:
        // with three columns on the left, ids 0 to 8 are left and the right side's position 4
        // becomes 13. CampaignBattles adds the same offset when it names the enemy that drops an
        // item.
        var rightFighters = Fighters(right, false, left.Column * 3, out error);
        if (rightFighters == null) return null;
        var battle = new Battle(Tables, leftFighters, rightFighters, seed);
        bool leftWon = battle.Run();
        // The report holds the formations passed in, not copies, so a later change to either would
        // show in it.
        var report = new BattleReportProto
        {
            LeftFormation = left,
            RightFormation = right,
            WinnerIsLeft = leftWon,
            UniqueSign = "seed " + seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        report.Rounds.AddRange(battle.Rounds);
        return report;
    }

    List<Fighter>? Fighters(BattleFormationProto side, bool isLeft, int idOffset, out string error)
    {
        string which = isLeft ? "left" : "right";
        error = "";
        if (side.Column is < 1 or > 9)
        {
            error = $"the {which} side has {side.Column} columns";
            return null;
        }
        var fighters = new List<Fighter>();
        foreach (var entry in side.HerosFormation)
        {
            var info = entry?.HeroInfo?.PropertyBaseInfo;
            if (entry?.HeroInfo == null || info == null)
            {
                error = $"the {which} side has a fighter without a hero record";
                return null;
            }
            if (entry.Postion < 0 || entry.Postion >= side.Column * 3 || fighters.Any(f => f.Id == entry.Postion + idOffset))
            {
                error = $"the {which} side's position {entry.Postion} is outside its {side.Column} columns or taken twice";
                return null;
            }
            // A hero's id wins over a monster's; a monster is looked up through the hero it is
            // based on, which here supplies only the profession, as its attributes and skills come
            // from its own record.
            int heroId = Tables.Heroes.ContainsKey(info.Id) ? info.Id : Tables.Monsters.TryGetValue(info.Id, out var monster) ? monster.HeroId : 0;
            if (!Tables.Heroes.TryGetValue(heroId, out var hero))
            {
                error = $"the {which} side's position {entry.Postion} holds {info.Id}, which is neither a hero nor a monster";
                return null;
            }
            var skills = new List<SkillRow>();
            // Skills come before features and zero ids are skipped; the order matters because the
            // first skill of each type fills the fighter's slot below.
            foreach (int id in entry.HeroInfo.Skills.Where(s => s != null && s.Id != 0).Select(s => s.Id).Concat(entry.HeroInfo.Features.Where(f => f != 0)))
            {
                if (!Tables.Skills.TryGetValue(id, out var skill))
                {
                    error = $"the {which} side's fighter {info.Id} has the skill {id}, which the skill table lacks";
                    return null;
                }
                skills.Add(skill);
            }
            var fighter = new Fighter
            {
                Id = entry.Postion + idOffset,
                IsLeft = isLeft,
                Column = entry.Postion / 3,
                OriginLine = entry.Postion % 3,
                Profession = hero.Profession,
                IsLeader = entry.IsLeader,
                LeaderSkill = skills.FirstOrDefault(s => s.SkillType == 1),
                SupportSkill = skills.FirstOrDefault(s => s.SkillType == 2),
                BattleSkill = skills.FirstOrDefault(s => s.SkillType == 4),
            };
            SetStats(fighter, info);
            if (fighter.MaxHp <= 0)
            {
                error = $"the {which} side's fighter {info.Id} has no hit points";
                return null;
            }
            fighters.Add(fighter);
        }
        if (fighters.Count == 0)
        {
            error = $"the {which} side has no fighter";
            return null;
        }
        return fighters;
    }

    static void SetStats(Fighter fighter, PlayerHeroPropertyInfoProto info)
    {
        // The place in this list is the index into the fighter's stats, so the order must not
        // change; index 0 is only a filler that the loop skips.
        HeroPropertyItemProto?[] items =
        [
            null, info.Hp, info.Attack, info.Defense, info.Spirit, info.Speed, info.Crit, info.AntiCrit,
            info.Batter, info.AntiBatter, info.Miss, info.AntiMiss, info.Block, info.AntiBlock,
        ];
        for (int i = 1; i < items.Length; i++) fighter.Stats[i] = ValueOf(items[i]);
        fighter.MaxHp = fighter.Hp = fighter[Prop.Hp];
    }

    /// <summary>An attribute's value as the report's reader computes it: base and addition, raised by ten-thousandths.</summary>
    public static int ValueOf(HeroPropertyItemProto? item)
    {
        if (item == null) return 0;
        // Widened to long so that large values cannot overflow the addition. Base 1000, addition
        // 200 and multiplier 1500 give 1200 + 180 = 1380; the division drops any fraction.
        long sum = (long)item.BaseValue + item.AdditionValue;
        return (int)Math.Clamp(sum + sum * item.Multiplier / 10000, int.MinValue, int.MaxValue);
    }
}
