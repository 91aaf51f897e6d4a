using Orlin.ProjectMirel.Battle.Manager;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Runtime;

public enum SkillCtrllerChildMsgType
{
    AddBuff = 0,
    BuffEffect = 1,
    ChildFsmFinish = 2,
    ShowHitResult = 3,
    ChangeProperty = 4,
    CheckCombo = 5,
    TargetReady = 6,
    StartDuelUI = 7,
    HideHeroAttachment = 8,
    FighterDie = 9,
    ShowNamePad = 10,
    HeroSpeak = 11,
    SpeakSideWin = 12,
    SetSkillName = 13,
    ShowSkillDescription = 14,
    CutinStart = 15,
    CutinOver = 16,
    CheckHitEvents = 17,
}

/// <summary>
/// Drives one presented skill object: the "Source" graph plays the acting fighter and one copy of the "Target"
/// template per target fighter; the controller turns the graphs' messages into the report's numbers, heals, deaths
/// and buffs, and when the last graph has ended it unregisters the skill, which frees its fighters.
/// </summary>
public sealed partial class SkillCtrller : Component
{
    const string Category = "Battle";
    public const string SourceChild = "Source";
    public const string TargetPrefix = "Target";

    public int SkillId;
    public int SourceFighterId;
    public int MainTargetId = -1;
    public readonly List<int> TargetFighters = [];
    public int ChildrenFsmFinishCount;
    public SceneObject? sourceFsmObject;
    public SceneObject? targetFsmObject;
    public StateMachine? sourceFsm;
    public readonly Dictionary<int, StateMachine> targetFsms = [];
    public List<BuffAddProto>? addBuffList;
    public List<HarmInfoProto>? harmList;
    public List<PropertyChangeProto>? propertyChangeList;
    public List<BuffActionEffectProto>? otherEffectBuffList;
    public bool leftWin;
    public int batterCount;
    public int targetReadyCounter;
    public int hitTimes = 1;
    public readonly Dictionary<int, int> currentHitDic = [];
    public readonly Dictionary<int, int> harmAddupDic = [];

    /// <summary>Set when a fighter of the skill is missing: the skill is gone without being shown.</summary>
    public bool Abandoned { get; private set; }

    bool _ended;
    readonly HashSet<SceneObject> _finishedGraphs = [];
    readonly List<SceneObject> _effects = [];

    static BattleManager Manager => BattleManager.Instance;

    public void SetHarmList(List<HarmInfoProto>? harms) => harmList = harms;
    public void SetHarmList(HarmInfoProto harm) => harmList = [harm];
    public void SetBuffAddList(List<BuffAddProto>? adds) => addBuffList = adds;
    public void SetBuffAddList(BuffAddProto add) => addBuffList = [add];
    public void SetBatterCount(int count) => batterCount = count;
    public void SetPropertyChangeList(List<PropertyChangeProto>? changes) => propertyChangeList = changes;
    public void SetOtherEffectBuffList(List<BuffActionEffectProto>? effects) => otherEffectBuffList = effects;
    public void SetDuelWinSide(bool left) => leftWin = left;

    public void InitSkill(int skillId, int sourceId, List<int>? targetIdList)
    {
        SkillId = skillId;
        SourceFighterId = sourceId;
        TargetFighters.Clear();
        if (targetIdList is { Count: > 0 })
        {
            targetFsmObject = FindTargetTemplate();
            TargetFighters.AddRange(targetIdList);
            MainTargetId = TargetFighters[0];
        }
        else DropTargetTemplates();
        SetFighters();
    }

    public void InitSkill(SkillEffectProto skill)
    {
        SkillId = skill.SkillId;
        SourceFighterId = skill.SourceFighterId;
        TargetFighters.Clear();
        foreach (var id in skill.Harms.Select(h => h.TargetFighterId).Concat(skill.BuffAdds.Select(b => b.TargetFighterId)))
            if (!TargetFighters.Contains(id)) TargetFighters.Add(id);
        if (skill.Harms.Count > 0) harmList = skill.Harms;
        if (skill.BuffAdds.Count > 0) addBuffList = skill.BuffAdds;
        if (TargetFighters.Count > 0)
        {
            targetFsmObject = FindTargetTemplate();
            MainTargetId = skill.MainTargetFighterId;
        }
        else DropTargetTemplates();
        SetFighters();
    }

    SceneObject? FindTargetTemplate() => Object.Children.FirstOrDefault(c => c.Name.StartsWith(TargetPrefix, StringComparison.Ordinal));

    void DropTargetTemplates()
    {
        foreach (var child in Object.Children.Where(c => c.Name.StartsWith(TargetPrefix, StringComparison.Ordinal)).ToList())
            GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(child);
        targetFsmObject = null;
        MainTargetId = -1;
    }

    void SetFighters()
    {
        hitTimes = ConfigTools.GetSkillHitTimes(SkillId);
        currentHitDic.Clear();
        harmAddupDic.Clear();
        targetFsms.Clear();
        BattleGlobalData.DistinctIntList(TargetFighters);
        sourceFsmObject = Object.FindChild(SourceChild);
        sourceFsm = sourceFsmObject?.GetComponent<StateMachine>();
        if (sourceFsm is null)
        {
            Abandon("Can not find child: " + SourceChild);
            return;
        }
        var source = Manager.FindBattleHeroObjectByFighterId(SourceFighterId);
        if (source is null)
        {
            Abandon(Utility.F("Source fighter {0} can not found!", SourceFighterId));
            return;
        }
        sourceFsm.Variables.Set("Main", source);
        if (MainTargetId >= 0)
        {
            sourceFsm.Variables.Set("Target", Manager.FindBattleHeroObjectByFighterId(MainTargetId));
            for (var i = 0; i < TargetFighters.Count; i++)
                if (!SetTarget(TargetFighters[i], TargetPrefix + (i + 1), source)) return;
        }
        ChildrenFsmFinishCount++;
        targetReadyCounter = 0;
        if (SkillId == BattleGlobalData.SKILLID_DUEL) sourceFsm.Variables.Set("LeftWin", leftWin);
        PlaySkillTypeSound();
        var targets = TargetFighters.Where(targetFsms.ContainsKey).Select(id => targetFsms[id]).ToList();
        sourceFsm.Send(BattleGlobalData.FsmChildInitEvent);
        // The graphs may answer at once, and the skill may end before every target graph has been started.
        foreach (var fsm in targets)
            if (!_ended) fsm.Send(BattleGlobalData.FsmChildInitEvent);
    }

    /// <summary>False when the target fighter is missing: the skill is then abandoned.</summary>
    bool SetTarget(int fighterId, string name, SceneObject source)
    {
        if (fighterId < 0)
        {
            DebugLog.LogError("Target id invalid, fighter " + fighterId, Category);
            return true;
        }
        var target = Manager.FindBattleHeroObjectByFighterId(fighterId);
        if (target is null)
        {
            Abandon(Utility.F("Target fighter {0} can not found!", fighterId));
            return false;
        }
        if (targetFsmObject is null) return true;
        var graphObject = targetFsmObject.Name == name ? targetFsmObject : SceneObject.Instantiate(targetFsmObject, Object);
        graphObject.Name = name;
        if (graphObject.GetComponent<StateMachine>() is not { } fsm) return true;
        fsm.Variables.Set("Main", source);
        fsm.Variables.Set("Target", target);
        // The shared graph of configured skills shows as many hits as the skill's row names.
        if (fsm.Variables.Find<int>("HitTimes") is { } hits) hits.Value = hitTimes;
        // The shared graph asks for the fighter's buff only when the skill adds one to it, as a skill without buffs
        // has no list to ask.
        if (fsm.Variables.Find<bool>("AddsBuff") is { } adds) adds.Value = addBuffList?.Exists(a => a.TargetFighterId == fighterId) == true;
        targetFsms[fighterId] = fsm;
        ChildrenFsmFinishCount++;
        return true;
    }

    /// <summary>
    /// A skill that cannot be shown still unregisters, so its fighters are freed and the fight step hears of its end;
    /// otherwise playback would wait on its locks for ever.
    /// </summary>
    void Abandon(string reason)
    {
        DebugLog.LogError(reason, Category);
        Abandoned = true;
        _ended = true;
        EndEffects();
        Manager.UnregisterBattleSkill(Object);
        ClearAll();
        GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(Object);
    }

    /// <summary>An effect the skill's graphs showed on the field: it ends with the skill, as its graphs never end it.</summary>
    public void HoldEffect(SceneObject effect) => _effects.Add(effect);

    void EndEffects()
    {
        foreach (var effect in _effects) BattleGlobalData.DestroyMirelObject(effect);
        _effects.Clear();
    }

    void PlaySkillTypeSound()
    {
        if (SkillId < BattleGlobalData.MIN_SKILL_ID_FROM_CONFIG) return;
        BattleGlobalData.PlaySound(ConfigTools.GetSkillType(SkillId) switch
        {
            SkillType.Leader => "skill_buff",
            SkillType.Support => "skill_attack_help",
            SkillType.Passive => "skill_buff2",
            _ => null,
        });
    }

    /// <summary>
    /// A target fighter taken off the field while the skill plays (its death shown first) ends its target graph here:
    /// the graph would wait for the gone fighter's answer to the hit for ever, and the skill with it.
    /// </summary>
    public void FighterGone(int fighterId)
    {
        if (_ended || !targetFsms.Remove(fighterId, out var fsm) || _finishedGraphs.Contains(fsm.Object)) return;
        DebugLog.LogWarning("Fighter " + fighterId + " left the field during skill " + SkillId + "; its part of the skill ends", Category);
        fsm.Enabled = false;
        BattleGlobalData.DestroyMirelObject(fsm.Object);
        OnChildFsmFinish(fsm.Object);
    }

    void OnChildFsmFinish(SceneObject? graph)
    {
        if (_ended) return;
        if (graph is not null) _finishedGraphs.Add(graph);
        if (SkillId == BattleGlobalData.SKILLID_HERODIE) Manager.UnregisterBattleHero(SourceFighterId);
        if (--ChildrenFsmFinishCount >= 1) return;
        foreach (var harm in harmList ?? [])
        {
            if (harm.IsTargetDead) Manager.AddFighterToDieList(harm.TargetFighterId);
            if (harm.IsSourceDead) Manager.AddFighterToDieList(harm.SourceFighterId);
        }
        _ended = true;
        EndEffects();
        DebugLog.Log("SkillCtrller unregister skill " + SkillId, Category);
        Manager.UnregisterBattleSkill(Object);
        ClearAll();
        GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(Object);
    }

    public void ClearAll()
    {
        TargetFighters.Clear();
        _finishedGraphs.Clear();
        targetFsms.Clear();
        currentHitDic.Clear();
        harmAddupDic.Clear();
        addBuffList?.Clear();
        harmList?.Clear();
        propertyChangeList?.Clear();
        otherEffectBuffList?.Clear();
        addBuffList = null;
        harmList = null;
        propertyChangeList = null;
        otherEffectBuffList = null;
        sourceFsm = null;
        sourceFsmObject = null;
        targetFsmObject = null;
    }

    protected override void OnDestroy() => ClearAll();
}
