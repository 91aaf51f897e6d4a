using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The fighters a report action occupies while it is shown: its lock set. Every call makes a new set.</summary>
public static class BattleSkillLockManager
{
    public static HashSet<int> GetLockSet(BattleActionProto action)
    {
        object? record;
        try
        {
            record = BattleActionProto.RecordTypeOf(action.Type) is { } type ? ProtoCodec.Decode(type, action.Data ?? []) : null;
        }
        catch (ProtoBuf.ProtoException e)
        {
            DebugLog.LogError("Undecodable " + (Act)action.Type + " action, no fighters locked: " + e.Message, "Battle");
            return [];
        }
        return (Act)action.Type switch
        {
            Act.NormalAttack => GetLockSet((NormalAttackProto)record!),
            Act.SkillEffect => GetLockSet((SkillEffectProto)record!),
            Act.BuffActionEffect => GetLockSet((BuffActionEffectProto)record!),
            Act.BuffDelete => GetLockSet((BuffDeleteProto)record!),
            Act.ToNewLine => GetLockSet((ToNewLineProto)record!),
            Act.GroupRemainAddHp => GetLockSet((GroupRemainAddHpProto)record!),
            Act.FinalCompetition => GetLockSet((FinalCompetitionProto)record!),
            Act.TurnOverSign => GetTurnOverLockSet(),
            Act.BuffAdd => GetLockSet((BuffAddProto)record!),
            _ => [],
        };
    }

    public static HashSet<int> GetLockSet(NormalAttackProto attack) =>
        attack.Harm is { } harm ? [harm.SourceFighterId, harm.TargetFighterId] : [];

    public static HashSet<int> GetLockSet(SkillEffectProto skill)
    {
        var set = new HashSet<int> { skill.SourceFighterId };
        foreach (var add in skill.BuffAdds)
        {
            set.Add(add.TargetFighterId);
            AddPropertyTargets(set, add.DirectActionEffects);
        }
        foreach (var harm in skill.Harms) set.Add(harm.TargetFighterId);
        if (ConfigTools.IsSupportSkill(skill.SkillId) && CurrentReport is { } report) set.Add(report.GetSupportTargetId(skill.SourceFighterId));
        return set;
    }

    public static HashSet<int> GetLockSet(BuffActionEffectProto effect)
    {
        if (BuffTemplateManager.Instance?.NeedLockAll(effect.BuffId, BuffStage.Effect) == true) return AllFighters();
        var set = new HashSet<int> { effect.AttachId };
        foreach (var change in effect.Propertys) set.Add(change.TargetFighterId);
        return set;
    }

    public static HashSet<int> GetLockSet(BuffDeleteProto delete) => delete.TargetFighterId >= 0 ? [delete.TargetFighterId] : [];

    /// <summary>The target and everyone in its current line and in the new line; an unknown target keeps only itself and the new line.</summary>
    public static HashSet<int> GetLockSet(ToNewLineProto move)
    {
        var set = new HashSet<int> { move.TargetFighterId };
        var manager = BattleManager.Instance;
        if (manager is null) return set;
        if (manager.GetBattleHeroDic().TryGetValue(move.TargetFighterId, out var target)) set.UnionWith(manager.GetBattleFightersInLine(target.Line));
        set.UnionWith(manager.GetBattleFightersInLine(move.NewLine));
        return set;
    }

    public static HashSet<int> GetLockSet(GroupRemainAddHpProto heal) => [.. heal.Changes.Select(c => c.TargetFighterId)];

    public static HashSet<int> GetLockSet(FinalCompetitionProto duel) => AllFighters();

    public static HashSet<int> GetLockSet(BuffAddProto add)
    {
        var set = new HashSet<int> { add.SourceFighterId, add.TargetFighterId };
        AddPropertyTargets(set, add.DirectActionEffects);
        return set;
    }

    /// <summary>Every fighter of the entering column; the pipelines give an entry no lock set of their own.</summary>
    public static HashSet<int> GetLockSet(EnterBattleProto enter)
    {
        var report = CurrentReport;
        return report is null ? [] : [.. report.GetColumnFighters(enter.Column, enter.IsLeft).Select(h => h.FighterId)];
    }

    public static HashSet<int> GetTurnOverLockSet() => AllFighters();

    public static HashSet<int> CopyListToHashSet(List<int>? list) => list is null ? [] : [.. list];

    static void AddPropertyTargets(HashSet<int> set, List<BuffActionEffectProto> effects)
    {
        foreach (var effect in effects)
            foreach (var change in effect.Propertys) set.Add(change.TargetFighterId);
    }

    static HashSet<int> AllFighters() => BattleManager.Instance is { } m ? [.. m.GetAllBattleFighters()] : [];

    static BattleReport? CurrentReport => GlobalManager.Instance?.BattleReportManager?.battleReport;
}
