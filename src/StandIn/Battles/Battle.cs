using Orlin.ProjectMirel.Config;
using Prop = Orlin.ProjectMirel.Protocol.PropertyChangeProto.TypeEnum;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace StandIn.Battles;

/// <summary>
/// One fight between two sides, run to its end and recorded. The rules:
/// <list type="bullet">
/// <item>A side's columns fight one at a time, front first; a round lasts until one side's fighting column has no
/// fighter standing. That column is beaten and the next one of its side enters for the next round; the winners stay,
/// go back to their own lines and get back <see cref="SurvivorHealPercent"/> per cent of their hit points. The side
/// left without columns loses.</item>
/// <item>A round has at most <see cref="TurnsPerRound"/> turns; then a duel decides it: the column with the larger
/// share of its hit points left wins and the other falls.</item>
/// <item>In a turn every fighter on the field acts once, fastest first (then the left side, then the lower id).</item>
/// <item>A fighter faces the enemy on its own line; when its line holds none it first moves to the nearest line that
/// does. A column's leader opens with its leader skill; the battle skill comes at the second action and every third
/// after; otherwise a normal attack, which a combo may repeat. The first time in a round that a fighter acts, the
/// fighter of its side standing on its line in the next column helps with its support skill.</item>
/// <item>A skill's power (action 1) is a percentage of a normal attack; its add-buff actions (action 2) give their buff
/// to every target it reaches, with the chance its first statement names (100 per cent without one).</item>
/// <item>Buff actions: 1 changes an attribute while the buff lasts (mode 2: by ten-thousandths), 3 makes the fighter
/// lose its turns, 4 keeps it from skills, 5 burns a share of the caster's attack at each of its turns, 6 heals a
/// share of the caster's spirit. A buff lasts its fighter's next turns as its row says, 0 for the whole fight.</item>
/// </list>
/// </summary>
sealed class Battle
{
    public const int TurnsPerRound = 15;
    public const int SurvivorHealPercent = 30;
    public const int MaxCombo = 2;

    readonly SampleTables _tables;
    readonly BattleRandom _random;
    readonly ReportRecorder _report = new();
    readonly List<Fighter> _left;
    readonly List<Fighter> _right;
    int _uniqueIds;
    int _round;

    public Battle(SampleTables tables, List<Fighter> left, List<Fighter> right, long seed)
    {
        _tables = tables;
        _left = left;
        _right = right;
        _random = new BattleRandom(seed);
    }

    public IReadOnlyList<BattleRoundProto> Rounds => _report.Rounds;

    /// <summary>Fights to the end; true when the left side won.</summary>
    public bool Run()
    {
        var leftColumns = Columns(_left);
        var rightColumns = Columns(_right);
        int li = 0, ri = 0;
        bool enterLeft = true, enterRight = true;
        while (true)
        {
            _round++;
            _report.BeginRound();
            if (enterLeft) Enter(_left, leftColumns[li]);
            if (enterRight) Enter(_right, rightColumns[ri]);
            _report.Add(Act.FightStartSign);
            var (leftBeaten, rightBeaten, killerIsLeft) = FightRound();
            if (leftBeaten) li++;
            if (rightBeaten) ri++;
            bool leftOut = li >= leftColumns.Count, rightOut = ri >= rightColumns.Count;
            bool winnerIsLeft = leftBeaten && rightBeaten
                ? (leftOut == rightOut ? killerIsLeft : rightOut)
                : rightBeaten;
            if (leftOut || rightOut)
            {
                _report.Add(Act.RoundOver, new RoundOverProto { WinnerIsLeft = winnerIsLeft });
                return winnerIsLeft;
            }
            HealSurvivors(winnerIsLeft ? _left : _right);
            _report.Add(Act.RoundOver, new RoundOverProto { WinnerIsLeft = winnerIsLeft });
            enterLeft = leftBeaten;
            enterRight = rightBeaten;
        }
    }

    static List<int> Columns(List<Fighter> side) => side.Select(f => f.Column).Distinct().Order().ToList();

    void Enter(List<Fighter> side, int column)
    {
        foreach (var fighter in side.Where(f => f.Column == column))
        {
            fighter.OnField = true;
            fighter.Line = fighter.OriginLine;
        }
        _report.Add(Act.EnterBattle, new EnterBattleProto { IsLeft = side == _left, Column = column });
    }

    static IEnumerable<Fighter> Standing(List<Fighter> side) => side.Where(f => f.OnField && f.Alive);

    bool RoundGoesOn => Standing(_left).Any() && Standing(_right).Any();

    (bool LeftBeaten, bool RightBeaten, bool KillerIsLeft) FightRound()
    {
        bool killerIsLeft = false;
        for (int turn = 1; turn <= TurnsPerRound; turn++)
        {
            var order = Standing(_left).Concat(Standing(_right))
                .OrderByDescending(f => f[Prop.Speed]).ThenBy(f => f.IsLeft ? 0 : 1).ThenBy(f => f.Id).ToList();
            foreach (var fighter in order)
            {
                if (!fighter.Alive || !fighter.OnField) continue;
                TakeTurn(fighter);
                if (!RoundGoesOn)
                {
                    killerIsLeft = fighter.IsLeft;
                    return (!Standing(_left).Any(), !Standing(_right).Any(), killerIsLeft);
                }
            }
            if (turn < TurnsPerRound) _report.Add(Act.TurnOverSign);
        }
        bool leftWins = Duel();
        return (!leftWins, leftWins, leftWins);
    }

    void TakeTurn(Fighter fighter)
    {
        if (!BuffsAtTurnStart(fighter)) return;
        if (fighter.Buffs.FirstOrDefault(b => Does(b, 3)) is { } stun)
        {
            _report.Add(Act.BuffActionEffect, Effect(stun, fighter, 0, []));
            EndTurn(fighter);
            return;
        }
        CallSupporter(fighter);
        if (!fighter.Alive) return;
        bool sealedOff = fighter.Buffs.Any(b => Does(b, 4));
        if (fighter.IsLeader && fighter.LeaderSkill is { } leader && !fighter.LeaderSkillCast && !sealedOff)
        {
            fighter.LeaderSkillCast = true;
            CastSkill(fighter, leader, fighter);
        }
        else if (fighter.BattleSkill is { } skill && fighter.Actions % 3 == 1 && !sealedOff) CastSkill(fighter, skill, fighter);
        else NormalAttack(fighter);
        fighter.Actions++;
        if (fighter.Alive) EndTurn(fighter);
    }

    static bool Does(LiveBuff buff, int actionType) => buff.Row.Actions?.Any(a => a.ActionType == actionType) == true;

    /// <summary>Burns at the start of the fighter's turn; false when it fell.</summary>
    bool BuffsAtTurnStart(Fighter fighter)
    {
        foreach (var burn in fighter.Buffs.Where(b => b.Burn > 0).ToList())
        {
            var change = ChangeHp(fighter, -burn.Burn);
            _report.Add(Act.BuffActionEffect, Effect(burn, fighter, ActionIndexOf(burn, 5), [change]));
            if (!fighter.Alive) return false;
        }
        return true;
    }

    static int ActionIndexOf(LiveBuff buff, int actionType) => Math.Max(0, Array.FindIndex(buff.Row.Actions ?? [], a => a.ActionType == actionType));

    /// <summary>Counts down the fighter's lasting buffs and removes those that end.</summary>
    void EndTurn(Fighter fighter)
    {
        foreach (var buff in fighter.Buffs.Where(b => b.Row.LastTime > 0).ToList())
        {
            if (--buff.TurnsLeft > 0) continue;
            foreach (var (type, amount) in buff.Changes) fighter[type] -= amount;
            fighter.Buffs.Remove(buff);
            _report.Add(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = fighter.Id, BuffId = buff.Row.BuffId, BuffUniqueId = buff.UniqueId });
        }
    }

    /// <summary>The fighter of the same side on this fighter's line in the next column helps once a round.</summary>
    void CallSupporter(Fighter fighter)
    {
        var side = fighter.IsLeft ? _left : _right;
        var behind = side.Where(f => f.Column > fighter.Column).Select(f => f.Column).DefaultIfEmpty(-1).Min();
        var supporter = side.FirstOrDefault(f => f.Column == behind && f.OriginLine == fighter.OriginLine);
        if (supporter is not { Alive: true, OnField: false, SupportSkill: { } skill } || supporter.SupportedInRound == _round) return;
        supporter.SupportedInRound = _round;
        CastSkill(supporter, skill, fighter);
    }

    void NormalAttack(Fighter source)
    {
        if (Facing(source) is not { } target) return;
        for (int combo = 0; combo <= MaxCombo; combo++)
        {
            var harm = Harm(source, target, 100, null, out bool crit);
            int effect = crit ? 3 : (source.Actions + combo) % 2 + 1;
            _report.Add(Act.NormalAttack, new NormalAttackProto { EffectId = effect, BatterCount = combo, Harm = harm });
            if (!harm.IsHit || !target.Alive || !source.Alive) return;
            if (!_random.Chance(Rate(800, source[Prop.Batter] - target[Prop.AntiBatter], Restraint(source, target)?.BatterAttacker ?? 0, 5000))) return;
        }
    }

    /// <summary>The enemy on the fighter's line, after moving to the nearest line that holds one when its own does not.</summary>
    Fighter? Facing(Fighter fighter)
    {
        var enemies = Standing(fighter.IsLeft ? _right : _left).ToList();
        if (enemies.Count == 0) return null;
        if (enemies.FirstOrDefault(e => e.Line == fighter.Line) is { } ahead) return ahead;
        var nearest = enemies.OrderBy(e => Math.Abs(e.Line - fighter.Line)).ThenBy(e => e.Line).ThenBy(e => e.Id).First();
        if (fighter.OnField)
        {
            fighter.Line = nearest.Line;
            _report.Add(Act.ToNewLine, new ToNewLineProto { TargetFighterId = fighter.Id, NewLine = nearest.Line });
        }
        return nearest;
    }

    /// <summary>A skill on the targets its range names; <paramref name="anchor"/> is the fighter whose line it aims from.</summary>
    void CastSkill(Fighter source, SkillRow skill, Fighter anchor)
    {
        var range = (SkillRangeType)skill.TargetRangeType;
        var friends = Standing(source.IsLeft ? _left : _right).ToList();
        var effect = new SkillEffectProto { SourceFighterId = source.Id, SkillId = skill.SkillId, SkillUniqueId = ++_uniqueIds };
        List<Fighter> targets;
        if (range.OnFriends())
        {
            targets = range switch
            {
                SkillRangeType.Self => [source],
                SkillRangeType.FriendSingle => [friends.Where(f => f.Alive).OrderBy(f => (long)f.Hp * 10000 / Math.Max(1, f.MaxHp)).ThenBy(f => f.Id).FirstOrDefault() ?? anchor],
                SkillRangeType.FriendLine => friends.Where(f => f.Line == anchor.Line).ToList(),
                _ => friends,
            };
            if (targets.Count == 0) targets = [anchor];
            effect.MainTargetFighterId = targets.Contains(anchor) ? anchor.Id : targets[0].Id;
            foreach (var target in targets) GiveBuffs(source, target, skill, effect);
            _report.Add(Act.SkillEffect, effect);
            return;
        }
        var facing = anchor == source && range.AlongLine() ? Facing(source) : FacingFrom(anchor);
        if (facing is null) return;
        var enemies = Standing(source.IsLeft ? _right : _left).ToList();
        targets = range switch
        {
            SkillRangeType.EnemySingle => [facing],
            SkillRangeType.EnemyLine or SkillRangeType.BothLine => enemies.Where(e => e.Line == facing.Line).ToList(),
            _ => enemies,
        };
        effect.MainTargetFighterId = facing.Id;
        int power = skill.Actions?.FirstOrDefault(a => a.ActionType == 1)?.IParam1 ?? 100;
        // A skill that strikes several times deals its power at each strike; the report carries their sum, which the
        // client shows split over the strikes.
        int strikes = Math.Max(1, skill.HitTimes);
        foreach (var target in targets)
        {
            var harm = Harm(source, target, power * strikes, skill, out _);
            effect.Harms.Add(harm);
            if (!source.Alive) break;
            if (harm.IsHit && target.Alive) GiveBuffs(source, target, skill, effect);
        }
        _report.Add(Act.SkillEffect, effect);
    }

    /// <summary>The enemy a supporter's skill aims at: the one facing the fighter it helps.</summary>
    Fighter? FacingFrom(Fighter anchor)
    {
        var enemies = Standing(anchor.IsLeft ? _right : _left).ToList();
        return enemies.FirstOrDefault(e => e.Line == anchor.Line)
            ?? enemies.OrderBy(e => Math.Abs(e.Line - anchor.Line)).ThenBy(e => e.Id).FirstOrDefault();
    }

    void GiveBuffs(Fighter source, Fighter target, SkillRow skill, SkillEffectProto effect)
    {
        int power = skill.Actions?.FirstOrDefault(a => a.ActionType == 1)?.IParam1 ?? 100;
        int chance = skill.Statements?.FirstOrDefault(s => s.StatementType == 1)?.Param1 is int percent and > 0 ? percent * 100 : 10000;
        foreach (var action in skill.Actions ?? [])
        {
            if (action.ActionType != 2 || !_tables.Buffs.TryGetValue(action.IParam1, out var row)) continue;
            if (!target.Alive || !_random.Chance(chance)) continue;
            effect.BuffAdds.Add(AddBuff(source, target, row, power));
        }
    }

    BuffAddProto AddBuff(Fighter source, Fighter target, BuffRow row, int power)
    {
        var buff = new LiveBuff
        {
            Row = row,
            UniqueId = ++_uniqueIds,
            TurnsLeft = row.LastTime,
            Burn = (row.Actions ?? []).Where(a => a.ActionType == 5).Sum(a => (int)((long)source[Prop.Attack] * a.Param3 / 100)),
        };
        var add = new BuffAddProto { SourceFighterId = source.Id, TargetFighterId = target.Id, BuffId = row.BuffId, BuffUniqueId = buff.UniqueId };
        var direct = new List<PropertyChangeProto>();
        foreach (var action in row.Actions ?? [])
        {
            if (action.ActionType == 1 && PropertyOf(action.Param1) is { } type)
            {
                int amount = action.Param2 == 2 ? (int)((long)target[type] * action.Param3 / 10000) : action.Param3;
                target[type] += amount;
                buff.Changes.Add((type, amount));
            }
            else if (action.ActionType == 6)
            {
                int heal = (int)((long)source[Prop.Spirit] * power / 100 * action.Param3 / 100);
                direct.Add(ChangeHp(target, Math.Max(0, heal)));
            }
        }
        if (direct.Count > 0 && row.EffectPrefab is { Length: > 0 })
            add.DirectActionEffects.Add(Effect(buff, target, ActionIndexOf(buff, 6), direct));
        // A buff that neither lasts nor keeps working has done everything at once.
        if (row.LastTime > 0 || buff.Changes.Count > 0 || buff.Burn > 0) target.Buffs.Add(buff);
        return add;
    }

    static Prop? PropertyOf(int type) => type is >= 1 and <= 13 ? (Prop)type : null;

    static BuffActionEffectProto Effect(LiveBuff buff, Fighter fighter, int actionIndex, List<PropertyChangeProto> changes)
    {
        var effect = new BuffActionEffectProto { ActionIndex = actionIndex, BuffId = buff.Row.BuffId, BuffUniqueId = buff.UniqueId, AttachId = fighter.Id };
        effect.Propertys.AddRange(changes);
        return effect;
    }

    PropertyChangeProto ChangeHp(Fighter fighter, int delta)
    {
        int before = fighter.Hp;
        fighter.Hp = Math.Clamp(before + delta, 0, fighter.MaxHp);
        if (!fighter.Alive) Fall(fighter);
        return new PropertyChangeProto
        {
            Type = (int)Prop.Hp, TargetFighterId = fighter.Id, Value = fighter.Hp - before, IsDead = !fighter.Alive,
            BeforeValue = before, FinalValue = fighter.Hp, AfterHp = fighter.Hp,
        };
    }

    static void Fall(Fighter fighter)
    {
        fighter.Hp = 0;
        fighter.Buffs.Clear();
    }

    /// <summary>
    /// One blow: hit or miss, critical, blocked (the blocker throws back a tenth), restraint of professions. Defense
    /// softens a blow by its share of attack plus defense, so no blow is ever worth nothing.
    /// </summary>
    HarmInfoProto Harm(Fighter source, Fighter target, int power, SkillRow? skill, out bool crit)
    {
        var harm = new HarmInfoProto { SourceFighterId = source.Id, TargetFighterId = target.Id, Against = Against(source, target, out int restraint) };
        var edge = Restraint(source, target);
        crit = false;
        harm.IsHit = !_random.Chance(Rate(500, target[Prop.Miss] - source[Prop.AntiMiss], -(skill?.AntimissRate ?? 0) - (edge?.AntiMissAttacker ?? 0), 5000));
        if (harm.IsHit)
        {
            long raw = (long)source[Prop.Attack] * power / 100;
            if (skill != null) raw += (long)source[Prop.Spirit] * power / 200;
            raw = raw * (10000 + (skill?.AddattackRate ?? 0)) / 10000 * restraint / 1000;
            long damage = raw * raw / Math.Max(1, raw + Math.Max(0, target[Prop.Defense]));
            crit = _random.Chance(Rate(1000, source[Prop.Crit] - target[Prop.AntiCrit], (skill?.CriticalRate ?? 0) + (edge?.CritAttacker ?? 0), 8000));
            if (crit) damage = damage * 3 / 2;
            harm.IsCrit = crit;
            harm.IsBlock = _random.Chance(Rate(800, target[Prop.Block] - source[Prop.AntiBlock], -(skill?.AntiblockRate ?? 0) - (edge?.AntiBlockAttacker ?? 0), 6000));
            if (harm.IsBlock)
            {
                harm.BlockHarmValue = (int)Math.Max(1, damage / 10);
                damage /= 2;
            }
            harm.HarmValue = (int)Math.Clamp(damage, 1, target.Hp);
            target.Hp -= harm.HarmValue;
            if (!target.Alive) Fall(target);
            if (harm.IsBlock)
            {
                source.Hp = Math.Max(0, source.Hp - harm.BlockHarmValue);
                if (!source.Alive) Fall(source);
            }
        }
        harm.AfterHp = target.Hp;
        harm.IsTargetDead = !target.Alive;
        harm.IsSourceDead = !source.Alive;
        return harm;
    }

    /// <summary>A chance in ten-thousandths: a base, ten per point of the attributes' difference, a skill's bonus, capped.</summary>
    static int Rate(int baseRate, int difference, int bonus, int cap) => Math.Clamp(baseRate + difference * 10 + bonus, 0, cap);

    /// <summary>The row by which the source's profession restrains the target's, if it does.</summary>
    RestraintRow? Restraint(Fighter source, Fighter target) =>
        _tables.Restraints.FirstOrDefault(r => r.AttackerProfession == source.Profession && r.DefenderProfession == target.Profession);

    HarmInfoProto.AgainstType Against(Fighter source, Fighter target, out int damagePerMille)
    {
        damagePerMille = 1000;
        if (Restraint(source, target) is { } anti)
        {
            damagePerMille = anti.Damage;
            return HarmInfoProto.AgainstType.Anti;
        }
        if (_tables.Restraints.FirstOrDefault(r => r.AttackerProfession == target.Profession && r.DefenderProfession == source.Profession) is { } weak)
        {
            damagePerMille = Math.Max(1, 2000 - weak.Damage);
            return HarmInfoProto.AgainstType.Weak;
        }
        return HarmInfoProto.AgainstType.None;
    }

    /// <summary>Ends a round whose turns ran out: the larger share of hit points left wins, the other column falls.</summary>
    bool Duel()
    {
        static double Share(IEnumerable<Fighter> side) =>
            side.Sum(f => (double)f.Hp) / Math.Max(1, side.Sum(f => (double)f.MaxHp));
        bool leftWins = Share(Standing(_left)) > Share(Standing(_right));
        var duel = new FinalCompetitionProto { WinnerIsLeft = leftWins };
        foreach (var fighter in Standing(_left).Concat(Standing(_right)).OrderBy(f => f.Id).ToList())
        {
            bool loses = fighter.IsLeft != leftWins;
            int change = loses ? -fighter.Hp : 0;
            if (loses) Fall(fighter);
            duel.Items.Add(new FinalCompetitionItemProro
            {
                FighterId = fighter.Id, HpChange = change, HpRemain = fighter.Hp, SpiritChange = 0, SpiritRemain = fighter[Prop.Spirit],
            });
        }
        _report.Add(Act.FinalCompetition, duel);
        return leftWins;
    }

    void HealSurvivors(List<Fighter> side)
    {
        var heal = new GroupRemainAddHpProto();
        foreach (var fighter in Standing(side).OrderBy(f => f.Id).ToList())
        {
            fighter.Line = fighter.OriginLine;
            heal.Changes.Add(ChangeHp(fighter, (int)((long)fighter.MaxHp * SurvivorHealPercent / 100)));
        }
        if (heal.Changes.Count > 0) _report.Add(Act.GroupRemainAddHp, heal);
    }
}
