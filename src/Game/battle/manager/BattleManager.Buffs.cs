/*
 * Creates, stores and removes the battle's buffs, keyed by unique id in battleBuffDic. CreateBuff
 * makes the add and lasting objects through MakeStage, which share one stored record, and then
 * plays the effects that came with the add. BuffEffect makes an effect object for a stored buff,
 * or stores a new record when the effect comes first. UnregisterBattleBuff ends a buff by removing
 * its icon, its lasting object and its record.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Orlin.ProjectMirel.Battle.Manager;

/// <summary>Live buffs: the add, lasting and effect objects, the icons on the top bars and the removal.</summary>
public sealed partial class BattleManager
{
    public void CreateBuff(BuffAddProto p)
    {
        if (BuffsNode is null || FindBattleHeroObjectByFighterId(p.TargetFighterId) is null) return;
        DebugLog.Log("Create buff Id: " + p.BuffId, Category);
        // An immune target gets no add or lasting object, but the direct effects below still play.
        if (p.IsImmune) DebugLog.Log("buff " + p.BuffId + " add immune!", Category);
        else
        {
            // A stage that should have an object but gets none stops the whole add, direct effects
            // included.
            if (!MakeStage(p, BuffStage.Add, "buffAddObject is null!")) return;
            if (!MakeStage(p, BuffStage.Last, "buffLastObject is null!")) return;
        }
        if (p.DirectActionEffects.Count == 0) return;
        DebugLog.LogWarning("Add buff direct effect! id " + p.DirectActionEffects[0].BuffId + " action count:" + p.DirectActionEffects.Count, Category);
        // No record exists yet if the add was immune or had no templates, so the first direct
        // effect supplies it.
        if (!battleBuffDic.ContainsKey(p.BuffUniqueId)) CreateBuff(p.DirectActionEffects[0]);
        foreach (var effect in p.DirectActionEffects) BuffEffect(effect);
    }

    /// <summary>Makes the stage's object when the buff has one; false when its template gives no object.</summary>
    bool MakeStage(BuffAddProto p, BuffStage stage, string nullText)
    {
        var template = ConfigTools.GetBuffPrefab(p.BuffId, stage);
        // A buff need not have an object for each stage. Without a template the stage is skipped
        // and stores no record and no icon.
        if (string.IsNullOrEmpty(template)) return true;
        var obj = BattleGlobalData.MakeBattleObject(template, "buff");
        if (obj is null)
        {
            DebugLog.LogError(nullText, Category);
            return false;
        }
        BattleGlobalData.InitPoolObject(obj, BuffsNode!);
        var info = StoredOrNew(p);
        obj.GetOrAddComponent<BuffCtrller>().InitBuff(info, stage);
        // The icon belongs to the lasting stage only, so a buff with just an add object shows none
        // on the top bar.
        if (stage == BuffStage.Last) uiCtrller?.AddBuff(p.TargetFighterId, p.BuffId, HeroIsLeft(p.TargetFighterId));
        return true;
    }

    /// <summary>The stored record of the unique id; an earlier effect's record is kept, with a warning.</summary>
    BattleBuffInfo StoredOrNew(BuffAddProto p)
    {
        if (battleBuffDic.TryGetValue(p.BuffUniqueId, out var stored))
        {
            if (stored.AttachObject is null && stored.LastObject is null && stored.EffectObject is not null)
                DebugLog.LogWarning("Buff " + p.BuffUniqueId + " already stored by an effect, kept", Category);
            return stored;
        }
        return battleBuffDic[p.BuffUniqueId] = new BattleBuffInfo(p);
    }

    public void CreateBuff(BuffActionEffectProto e)
    {
        DebugLog.LogWarning("Create effect buff:" + e.BuffId, Category);
        DebugLog.LogWarning("Attach fighter:" + e.AttachId, Category);
        // Replaces a record already stored under this id, so check for one before calling.
        battleBuffDic[e.BuffUniqueId] = new BattleBuffInfo(e);
    }

    public void BuffEffect(BuffActionEffectProto e)
    {
        if (BuffsNode is null) return;
        var template = ConfigTools.GetBuffPrefab(e.BuffId, BuffStage.Effect);
        if (string.IsNullOrEmpty(template))
        {
            DebugLog.LogError("Buff " + e.BuffId + " effect has no template!", Category);
            return;
        }
        var obj = BattleGlobalData.MakeBattleObject(template, "buff");
        if (obj is null)
        {
            DebugLog.LogError("buffEffectObject is null!", Category);
            return;
        }
        // The record is made only once an object exists, so a failed effect leaves no entry
        // behind.
        if (!battleBuffDic.TryGetValue(e.BuffUniqueId, out var info)) battleBuffDic[e.BuffUniqueId] = info = new BattleBuffInfo(e);
        BattleGlobalData.InitPoolObject(obj, BuffsNode);
        var buff = obj.GetOrAddComponent<BuffCtrller>();
        buff.SetProperty(e.Propertys);
        buff.InitBuff(info, BuffStage.Effect);
    }

    public bool RegisterBattleBuff(int uniqueId, BattleBuffInfo info) => battleBuffDic.TryAdd(uniqueId, info);

    public void UnregisterBattleBuff(int uniqueId)
    {
        // An id that is not stored, such as one removed before, does nothing.
        if (!battleBuffDic.TryGetValue(uniqueId, out var info)) return;
        uiCtrller?.RemoveBuff(info.AttachFighterId, info.BuffId, HeroIsLeft(info.AttachFighterId));
        // Only the lasting object is ended here; add and effect objects are not touched.
        if (info.LastObject is { } last)
        {
            DebugLog.LogWarning("Destory last buff object: " + last.Name, Category);
            FinishLastBuff(last);
        }
        battleBuffDic.Remove(uniqueId);
    }

    public BattleBuffInfo? GetBattleBuff(int uniqueId) => battleBuffDic.GetValueOrDefault(uniqueId);
}
