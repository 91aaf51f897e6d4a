/*
 * Writes the battle records that a test skill plays, in place of a report. ShapeOf finds a skill's
 * target shape in a table, and InitSkillWithList turns a shape into targets, harms, buffs or
 * property changes on the current skill. It works from the class's static current-skill state,
 * which must be set before the call. Most shapes end in the common InitSkill call with ids and
 * targets, while three build a full effect record and return early. The two GenAddBuffProtoData
 * overloads add the direct damage or healing of particular buffs.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.DevTools.Editor;

public static partial class Editor_GlobalData
{
    /// <summary>
    /// Written by shape for easy editing and turned round by Shapes for lookup by id.
    /// MyColumnAddBuff and EnemyColumnAddBuff have no ids here, so ShapeOf does not return them.
    /// </summary>
    static readonly Dictionary<int, Editor_GenTargetType> TargetShapes = Shapes(
        (Editor_GenTargetType.None, [5, 8, 20, 21, 22, 23, 24]),
        (Editor_GenTargetType.OneEnemy, [1, 2, 3, 99, 411101, 411111, 411121, 411131, 411141, 411151, 421181, 421191, 421201, 421211, 421221, 421231, 421241, 421251,
            431301, 431311, 431321, 431331, 431351, 431621, 431631, 431641, 431661, 431691, 441421, 441431, 441441, 441451, 441471, 441541, 441571, 441581, 441611, 441701, 451731]),
        (Editor_GenTargetType.LineEnemy, [233291, 243331, 411161, 411171, 421261, 421271, 421291, 431341, 431361, 431371, 431381, 431391, 431651, 441461, 441551, 441561,
            441591, 441601, 441681, 451501, 451521]),
        (Editor_GenTargetType.AllEnemy, [431401, 431411, 441481, 441491, 451511, 451671]),
        (Editor_GenTargetType.All, [9]),
        (Editor_GenTargetType.MyColumn, [7]),
        (Editor_GenTargetType.MySelfAddBuff, [515311]),
        (Editor_GenTargetType.FriendChangeLine, [6]),
        (Editor_GenTargetType.SupportOneFriendAddBuff, [233201, 233211, 233271, 233281, 243311, 243321, 253351]),
        (Editor_GenTargetType.SupportOneEnemyAddBuff, [233181, 233191, 233221, 233231, 233241, 233251, 233261, 243301, 253341]));

    /// <summary>
    /// Flattens each group into id and shape pairs, so (MyColumn, [7]) becomes 7 to MyColumn. An id
    /// listed twice makes ToDictionary throw while the class initialises, so ids must be unique
    /// across all groups.
    /// </summary>
    static Dictionary<int, Editor_GenTargetType> Shapes(params (Editor_GenTargetType Shape, int[] Ids)[] shapes) =>
        shapes.SelectMany(s => s.Ids.Select(id => (id, s.Shape))).ToDictionary(p => p.id, p => p.Shape);

    /// <summary>The shape a skill id is given by the editor's table, if any.</summary>
    public static Editor_GenTargetType? ShapeOf(int skillId) => TargetShapes.TryGetValue(skillId, out var shape) ? shape : null;

    /// <summary>Targets and records of the shape, set on the current skill, which is then initialised.</summary>
    public static void InitSkillWithList(Editor_GenTargetType shape)
    {
        if (currentSkillCtrller is not { } skill) return;
        var source = currentSourceId;
        // The fighter passed to InitSkill as the user; it differs from the source only for
        // FriendChangeLine.
        var user = source;
        List<int> targets = [];
        switch (shape)
        {
            case Editor_GenTargetType.OneEnemy:
                targets = [Manager.GetNearestEnemyFighterId(source)];
                skill.SetHarmList(GetHarmList(source, targets[0]));
                if (isZhuiji) skill.SetBatterCount(2);
                break;
            case Editor_GenTargetType.LineEnemy:
                targets = Manager.GetOppEnemies(source);
                // Support skills on a line act through buffs and battle skills through harms;
                // another skill type gets the targets alone.
                if (currentSkillType == SkillType.Support) skill.SetBuffAddList(GenAddBuffProtoData(targets));
                else if (currentSkillType == SkillType.Battle) skill.SetHarmList([.. targets.Select(t => GetHarmList(source, t))]);
                break;
            case Editor_GenTargetType.AllEnemy:
                targets = Manager.GetBattleEnemies(source);
                skill.SetHarmList([.. targets.Select(t => GetHarmList(source, t))]);
                break;
            case Editor_GenTargetType.All:
                targets = Manager.GetAllBattleFighters();
                // The duel records belong to skill 9 only; another id given this shape still gets
                // all fighters as targets.
                if (currentSkillId != 9) break;
                List<PropertyChangeProto> changes = [];
                foreach (var target in targets)
                {
                    Manager.BackToOriginLine(target);
                    changes.Add(new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Spirit, TargetFighterId = target, Value = -9999999 });
                    // The source loses 500 and everyone else 9999999, far above the 100000 hp the
                    // stage gives a hero, so only the source's side is left to win.
                    changes.Add(Hp(target, target == source ? -500 : -9999999));
                }
                skill.SetPropertyChangeList(changes);
                skill.SetDuelWinSide(currentIsLeft);
                break;
            case Editor_GenTargetType.MyColumn:
                targets = Manager.GetFightSideHeros(currentIsLeft);
                if (currentSkillId != 7) break;
                // Healing goes to the source and the fighter one id below it, although the targets
                // are the whole fighting side.
                skill.SetPropertyChangeList([Hp(source, 200), Hp(source - 1, 200)]);
                foreach (var target in targets) Manager.BackToOriginLine(target);
                break;
            // The buff gets its scripted effect before it joins the record. Returning here, as in
            // the other full-record cases, avoids the second InitSkill at the end.
            case Editor_GenTargetType.MySelfAddBuff:
            {
                var effect = NewEffect(source);
                var buff = NewBuff(source, currentBuffId);
                GenAddBuffProtoData(buff);
                effect.BuffAdds.Add(buff);
                skill.InitSkill(effect);
                return;
            }
            case Editor_GenTargetType.MyColumnAddBuff:
            {
                var effect = NewEffect(source);
                effect.BuffAdds.Add(NewBuff(source, currentBuffId));
                effect.BuffAdds.Add(NewBuff(source - 1, currentBuffId));
                skill.InitSkill(effect);
                return;
            }
            case Editor_GenTargetType.EnemyColumnAddBuff:
            {
                var enemies = Manager.GetBattleEnemies(source);
                // With no enemies left the source itself becomes the main target, so the record
                // still names a fighter.
                var effect = NewEffect(enemies.FirstOrDefault(source));
                effect.Harms.AddRange(enemies.Select(e => GetHarmList(source, e)));
                // All enemies are harmed, but at most the first three receive the buff.
                foreach (var enemy in enemies.Take(3)) effect.BuffAdds.Add(NewBuff(enemy, currentBuffId));
                skill.InitSkill(effect);
                return;
            }
            case Editor_GenTargetType.FriendChangeLine:
                // The fighter one id below the source is the one that moves, so it is also passed
                // as the skill's user, with no targets.
                user = source - 1;
                ChangeLine(user);
                break;
            case Editor_GenTargetType.SupportOneFriendAddBuff:
            case Editor_GenTargetType.SupportOneEnemyAddBuff:
            {
                var friend = shape == Editor_GenTargetType.SupportOneFriendAddBuff;
                var target = friend ? Manager.GetSupportTarget(source) : Manager.GetNearestEnemyFighterId(source);
                targets = [target];
                // A friend gets the current buff id, an enemy the skill id times ten: skill 233261
                // gives 2332610, which GenAddBuffProtoData has a case for.
                var buff = NewBuff(target, friend ? currentBuffId : currentSkillId * 10);
                GenAddBuffProtoData(buff);
                skill.SetBuffAddList(buff);
                break;
            }
            case Editor_GenTargetType.None:
                break;
            // An unlisted shape leaves the skill uninitialised, unlike None, which initialises it
            // without targets.
            default:
                return;
        }
        skill.InitSkill(currentSkillId, user, targets);
    }

    /// <summary>
    /// Fills in who casts what from the current state; callers add the harms and buffs before
    /// InitSkill.
    /// </summary>
    static SkillEffectProto NewEffect(int mainTarget) => new()
    {
        SourceFighterId = currentSourceId,
        MainTargetFighterId = mainTarget,
        SkillId = currentSkillId,
        SkillUniqueId = SkillUniqueId(),
    };

    /// <summary>The fighter moves from line L to line 3 − L: to the bottom small line from line 1, else the middle one.</summary>
    static void ChangeLine(int fighterId)
    {
        if (Manager.FindBattleHeroInfoByFighterId(fighterId) is not { } info) return;
        // The old line is kept because info.Line is overwritten before the small line is chosen: 1
        // becomes 2 at the bottom, 2 becomes 1 in the middle.
        var from = info.Line;
        info.Line = 3 - from;
        info.SmallLine = from == 1 ? BattleSmallLineType.Bottom : BattleSmallLineType.Middle;
    }

    /// <summary>A buff with a direct 300 damage on each target; only the two line-support skills that carry one make any.</summary>
    public static List<BuffAddProto> GenAddBuffProtoData(List<int> targets)
    {
        List<BuffAddProto> buffs = [];
        if (currentSkillId is not (233291 or 243331)) return buffs;
        foreach (var target in targets)
        {
            var buff = NewBuff(target, currentBuffId);
            // The effect repeats the buff's id and unique id, which tie it to that one buff.
            var effect = new BuffActionEffectProto { BuffId = buff.BuffId, BuffUniqueId = buff.BuffUniqueId };
            effect.Propertys.Add(Hp(target, -300));
            buff.DirectActionEffects.Add(effect);
            Log.Info(Category, "220501 hurt:" + target + " 300!");
            buffs.Add(buff);
        }
        return buffs;
    }

    /// <summary>The scripted effect of one buff, by its id; other buffs get none.</summary>
    public static void GenAddBuffProtoData(BuffAddProto buff)
    {
        // Prepared for all cases but attached only after the switch, so a buff without a case
        // keeps its existing effects.
        var effect = new BuffActionEffectProto { BuffId = buff.BuffId, BuffUniqueId = buff.BuffUniqueId };
        var source = buff.SourceFighterId;
        switch (buff.BuffId)
        {
            case 2332010 or 2332110:
                // If the target cannot be found, line -1 is looked up instead.
                var line = Manager.FindBattleHeroInfoByFighterId(buff.TargetFighterId)?.Line ?? -1;
                var struck = Manager.GetBattleFightersInLine(line);
                // The buff's target takes 1000 and is marked dead, while others on its line take
                // 300.
                foreach (var fighter in struck)
                    effect.Propertys.Add(fighter == buff.TargetFighterId ? Hp(fighter, -1000, dead: true) : Hp(fighter, -300));
                // The last fighter struck carries the effect; the count check guards the index on
                // an empty line.
                if (struck.Count > 0) effect.AttachId = struck[^1];
                break;
            case 2332610 or 2332910 or 2433010 or 2433310:
                // Only the first opposing enemy is hit. With none, the switch ends and an effect
                // without property changes is still attached.
                if (Manager.GetOppEnemies(source) is not [var enemy, ..]) break;
                effect.Propertys.Add(Hp(enemy, -300));
                effect.AttachId = enemy;
                Log.Info(Category, "support hurt:" + enemy + " from " + source);
                break;
            case 2332810 or 2433210:
                // The healed fighter is looked up from the buff's source, not taken from the
                // buff's own target.
                var helped = Manager.GetSupportTarget(source);
                effect.Propertys.Add(Hp(helped, 250));
                effect.AttachId = helped;
                Log.Info(Category, "support add hp.");
                break;
            case 5153110:
                effect.Propertys.Add(Hp(source, 250));
                effect.AttachId = source;
                Log.Info(Category, "5153110 fighter:" + source + " revive, hp add.");
                break;
            default:
                return;
        }
        // Clearing first leaves exactly one direct effect, even if the buff already had some or is
        // passed in twice.
        buff.DirectActionEffects.Clear();
        buff.DirectActionEffects.Add(effect);
    }
}
