using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>
/// The fighters a report action occupies while it is shown: its lock set. Every call makes a new set, unless it is
/// handed one to fill (emptied first): a head action refused while its fighters are busy is asked again every frame.
/// </summary>
public static class BattleSkillLockManager
{
    public static HashSet<int> GetLockSet(BattleActionProto action) => TryDecode(action, out var record) ? GetLockSet(action, record) : [];

    /// <summary>The action's record (null for a type without one); false, logged, for bytes that are not one.</summary>
    public static bool TryDecode(BattleActionProto action, out object? record)
    {
        try
        {
            record = BattleActionProto.RecordTypeOf(action.Type) is { } type ? ProtoCodec.Decode(type, action.Data ?? []) : null;
            return true;
        }
        catch (ProtoBuf.ProtoException e)
        {
            DebugLog.LogError("Undecodable " + (Act)action.Type + " action, no fighters locked: " + e.Message, "Battle");
            record = null;
            return false;
        }
    }

    /// <summary>The lock set of an action whose record is already read (<see cref="TryDecode"/>).</summary>
    public static HashSet<int> GetLockSet(BattleActionProto action, object? record, HashSet<int>? into = null) => (Act)action.Type switch
    {
        Act.NormalAttack => GetLockSet((NormalAttackProto)record!, into),
        Act.SkillEffect => GetLockSet((SkillEffectProto)record!, into),
        Act.BuffActionEffect => GetLockSet((BuffActionEffectProto)record!, into),
        Act.BuffDelete => GetLockSet((BuffDeleteProto)record!, into),
        Act.ToNewLine => GetLockSet((ToNewLineProto)record!, into),
        Act.GroupRemainAddHp => GetLockSet((GroupRemainAddHpProto)record!, into),
        Act.FinalCompetition => GetLockSet((FinalCompetitionProto)record!, into),
        Act.TurnOverSign => GetTurnOverLockSet(into),
        Act.BuffAdd => GetLockSet((BuffAddProto)record!, into),
        _ => Start(into),
    };

    public static HashSet<int> GetLockSet(NormalAttackProto attack, HashSet<int>? into = null)
    {
        var set = Start(into);
        if (attack.Harm is { } harm)
        {
            set.Add(harm.SourceFighterId);
            set.Add(harm.TargetFighterId);
        }
        return set;
    }

    public static HashSet<int> GetLockSet(SkillEffectProto skill, HashSet<int>? into = null)
    {
        var set = Start(into);
        set.Add(skill.SourceFighterId);
        foreach (var add in skill.BuffAdds)
        {
            set.Add(add.TargetFighterId);
            AddPropertyTargets(set, add.DirectActionEffects);
        }
        foreach (var harm in skill.Harms) set.Add(harm.TargetFighterId);
        if (ConfigTools.IsSupportSkill(skill.SkillId) && CurrentReport is { } report) set.Add(report.GetSupportTargetId(skill.SourceFighterId));
        return set;
    }

    public static HashSet<int> GetLockSet(BuffActionEffectProto effect, HashSet<int>? into = null)
    {
        if (BuffTemplateManager.Instance?.NeedLockAll(effect.BuffId, BuffStage.Effect) == true) return AllFighters(into);
        var set = Start(into);
        set.Add(effect.AttachId);
        foreach (var change in effect.Propertys) set.Add(change.TargetFighterId);
        return set;
    }

    public static HashSet<int> GetLockSet(BuffDeleteProto delete, HashSet<int>? into = null)
    {
        var set = Start(into);
        if (delete.TargetFighterId >= 0) set.Add(delete.TargetFighterId);
        return set;
    }

    /// <summary>The target and everyone in its current line and in the new line; an unknown target keeps only itself and the new line.</summary>
    public static HashSet<int> GetLockSet(ToNewLineProto move, HashSet<int>? into = null)
    {
        var set = Start(into);
        set.Add(move.TargetFighterId);
        var manager = BattleManager.Instance;
        if (manager is null) return set;
        if (manager.GetBattleHeroDic().TryGetValue(move.TargetFighterId, out var target)) set.UnionWith(manager.GetBattleFightersInLine(target.Line));
        set.UnionWith(manager.GetBattleFightersInLine(move.NewLine));
        return set;
    }

    public static HashSet<int> GetLockSet(GroupRemainAddHpProto heal, HashSet<int>? into = null)
    {
        var set = Start(into);
        foreach (var change in heal.Changes) set.Add(change.TargetFighterId);
        return set;
    }

    public static HashSet<int> GetLockSet(FinalCompetitionProto duel, HashSet<int>? into = null) => AllFighters(into);

    public static HashSet<int> GetLockSet(BuffAddProto add, HashSet<int>? into = null)
    {
        var set = Start(into);
        set.Add(add.SourceFighterId);
        set.Add(add.TargetFighterId);
        AddPropertyTargets(set, add.DirectActionEffects);
        return set;
    }

    /// <summary>Every fighter of the entering column; the pipelines give an entry no lock set of their own.</summary>
    public static HashSet<int> GetLockSet(EnterBattleProto enter)
    {
        var report = CurrentReport;
        return report is null ? [] : [.. report.GetColumnFighters(enter.Column, enter.IsLeft).Select(h => h.FighterId)];
    }

    public static HashSet<int> GetTurnOverLockSet(HashSet<int>? into = null) => AllFighters(into);

    public static HashSet<int> CopyListToHashSet(List<int>? list) => list is null ? [] : [.. list];

    static void AddPropertyTargets(HashSet<int> set, List<BuffActionEffectProto> effects)
    {
        foreach (var effect in effects)
            foreach (var change in effect.Propertys) set.Add(change.TargetFighterId);
    }

    static HashSet<int> AllFighters(HashSet<int>? into)
    {
        var set = Start(into);
        BattleManager.Instance?.AddAllBattleFighters(set);
        return set;
    }

    static HashSet<int> Start(HashSet<int>? into)
    {
        if (into is null) return [];
        into.Clear();
        return into;
    }

    static BattleReport? CurrentReport => GlobalManager.Instance?.BattleReportManager?.battleReport;
}
