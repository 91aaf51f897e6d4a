/*
 * Decides whether a battle report action can be shown now, and shows it if so. CanPresentAciton
 * passes the decoded record to a HandleAction method, whose false means "offer it again" and whose
 * true means the action is finished with, even when it was dropped. Most handlers create a skill
 * object, fill in its data, start it with InitSkill and register it last. Registration puts the
 * skill's fighters into lockFighterSet, which later checks read. UnregisterBattleSkill gives the
 * fighters back, sends the completion message and lets waiting deaths proceed. A skill chosen with
 * CatchSkill sets BlockActions when it is shown, and actions stay refused until UnblockActions is
 * called.
 */
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Fighters;

namespace Orlin.ProjectMirel.Battle.Manager;

/// <summary>
/// Which report action may be shown now: an action whose fighters a live skill holds is refused and offered again
/// later; a shown action's skill object holds its fighters until it ends.
/// </summary>
public sealed partial class BattleManager
{
    public bool CanPresentAciton(BattleActionProto action)
    {
        // While BlockActions is set nothing is shown, and a type outside 1 to 13 is refused before
        // its data is looked at.
        if (BlockActions || action.Type is < 1 or > 13) return false;
        // Accepted without decoding, because nothing is drawn for it here.
        if (action.Type == (int)Act.FinalCompetitionAddSpirit) return true;
        var slot = OfferedSlot(action);
        object? payload;
        if (slot >= 0) payload = _offered[slot].Payload;
        else
        {
            try
            {
                payload = action.DecodeData();
            }
            catch (ProtoBuf.ProtoException e)
            {
                // An unreadable record counts as presented, so the caller can move past it instead
                // of offering it again each frame. The exception comes before a slot is taken, so
                // _offered stays unchanged.
                DebugLog.LogError("Unreadable action " + Where(action) + " of type " + action.Type + " dropped: " + e.Message, Category);
                return true;
            }
            // The slots are used as a ring: after slot 5 comes (5 + 1) % 6 = 0. An overwritten
            // entry that is still pending costs only a second decoding when its action is offered
            // again.
            slot = _nextOffered;
            _nextOffered = (_nextOffered + 1) % _offered.Length;
            _offered[slot] = (action, payload);
        }
        // An action whose payload does not have the expected type falls through to the last case
        // and counts as shown without effect. RoundOver is refused at each offer, so this method
        // does not consume it, and FightStartSign waits until no fighter is locked.
        var presented = (Act)action.Type switch
        {
            Act.NormalAttack when payload is NormalAttackProto p => HandleAction_NormalAttack(p),
            Act.SkillEffect when payload is SkillEffectProto p => HandleAction_SkillEffect(p),
            Act.BuffActionEffect when payload is BuffActionEffectProto p => HandleAction_BuffActionEffect(p),
            Act.BuffDelete when payload is BuffDeleteProto p => HandleAction_BuffDelete(p),
            Act.ToNewLine when payload is ToNewLineProto p => HandleAction_ToNewLine(p),
            Act.GroupRemainAddHp when payload is GroupRemainAddHpProto p => HandleAction_GroupRemainAddHp(p),
            Act.FinalCompetition when payload is FinalCompetitionProto p => HandleAction_FinalCompetition(p),
            Act.TurnOverSign => HandleAction_TurnOverSign(),
            Act.FightStartSign => noHeroLocked(),
            Act.RoundOver => false,
            Act.EnterBattle when payload is EnterBattleProto p => HandleAction_EnterBattle(p),
            Act.BuffAdd when payload is BuffAddProto p => HandleAction_BuffAdd(p),
            _ => true,
        };
        // Frees the slot so the finished action and its payload are no longer referenced. A
        // refused action keeps its slot for the next offer.
        if (presented) _offered[slot] = default;
        return presented;
    }

    // A head refused while its fighters are busy is offered again every frame; its record is read once. Every
    // refusal comes before a handler changes anything, so the record offered again is as it was read. The heads of
    // all the pipelines are offered in turn each frame, so a few of them are remembered.
    readonly (BattleActionProto? Action, object? Payload)[] _offered = new (BattleActionProto?, object?)[6];
    /// <summary>
    /// The slot the next newly decoded action goes into, whether or not that slot is still in use.
    /// </summary>
    int _nextOffered;

    /// <summary>
    /// Compares by reference, so two actions with equal contents keep separate records. Gives -1
    /// when the action is not remembered.
    /// </summary>
    int OfferedSlot(BattleActionProto action)
    {
        for (var i = 0; i < _offered.Length; i++)
            if (ReferenceEquals(_offered[i].Action, action)) return i;
        return -1;
    }

    // The lock set a head is checked with; a new set is made only for an action that is shown.
    readonly HashSet<int> _asked = [];

    /// <summary>"round r, action a" of the action in the report, for the log.</summary>
    string Where(BattleActionProto action)
    {
        // Without a report there are no rounds to search, and the text becomes "outside the
        // report".
        var rounds = battleReport?._Rounds ?? [];
        for (var r = 0; r < rounds.Count; r++)
        {
            var index = rounds[r]._Actions.IndexOf(action);
            if (index >= 0) return "round " + r + ", action " + index;
        }
        return "outside the report";
    }

    /// <summary>
    /// Ids can also be locked without a skill, as HandleRemainGroupWin does, so this can be false
    /// while no skill is running.
    /// </summary>
    public bool noHeroLocked() => lockFighterSet.Count == 0;

    public bool isLockConflict(HashSet<int> set) => set.Shares(lockFighterSet);

    public bool IsLocked(int fighterId) => lockFighterSet.Contains(fighterId);

    public bool HandleAction_NormalAttack(NormalAttackProto p)
    {
        if (isLockConflict(BattleSkillLockManager.GetLockSet(p, _asked))) return false;
        var locks = BattleSkillLockManager.GetLockSet(p);
        var skillId = p.EffectId;
        // Only ids 1 to 3 are normal attacks. Another id, such as 7, is logged and played as the
        // first normal attack, so the harm is still shown.
        if (skillId is < 1 or > 3)
        {
            DebugLog.LogError("Invalid normal attack type: " + skillId, Category);
            skillId = BattleGlobalData.SKILLID_NORMAL_ATTACK1;
        }
        // A record without harm gets an empty one, and the target check below then decides whether
        // the attack goes on.
        var harm = p.Harm ?? new HarmInfoProto();
        if (!Known(harm.TargetFighterId))
        {
            DebugLog.LogError("Target " + harm.TargetFighterId + " is dead!!!", Category);
            return true;
        }
        // When no skill object can be made, no fighter is locked and the action still counts as
        // shown, so the report keeps moving.
        if (CreateSkill(skillId) is not { } skill) return true;
        // The data is set before InitSkill starts the skill. Registration follows last, because it
        // must see whether the skill was abandoned while starting.
        skill.SetHarmList(harm);
        skill.batterCount = p.BatterCount;
        skill.otherEffectBuffList = [.. p.OtherBuffEffects];
        skill.InitSkill(skillId, harm.SourceFighterId, [harm.TargetFighterId]);
        RegisterSkill(skill, locks);
        return true;
    }

    public bool HandleAction_SkillEffect(SkillEffectProto p)
    {
        if (isLockConflict(BattleSkillLockManager.GetLockSet(p, _asked))) return false;
        var locks = BattleSkillLockManager.GetLockSet(p);
        switch (ConfigTools.GetSkillType(p.SkillId))
        {
            case SkillType.Leader:
                uiCtrller?.PlayLeaderIconAnim(p.SourceFighterId);
                break;
            case SkillType.Support:
                // Runs before the skill is created, so the supporting fighter already stands at
                // its new place when the skill starts.
                StepInToSupport(p);
                break;
        }
        if (CreateSkill(p.SkillId) is { } skill)
        {
            skill.otherEffectBuffList = [.. p.OtherBuffEffects];
            skill.InitSkill(p);
            RegisterSkill(skill, locks);
        }
        // From here CanPresentAciton refuses further actions. The end of this skill runs the catch
        // callback, but only UnblockActions lifts the block.
        if (p.SkillId == catchSkillId) BlockActions = true;
        return true;
    }

    void StepInToSupport(SkillEffectProto p)
    {
        if (FindBattleHeroInfoByFighterId(p.SourceFighterId) is { } source && FindBattleHeroInfoByFighterId(p.MainTargetFighterId) is { } target)
        {
            // Column 1 keeps the support out of GetFightSideHeros, which takes column 0 only. The
            // place is copied from the target without telling the line manager, so the target
            // keeps its slot. All three fields must be set before GetPostion works out the
            // position from the fighter's info.
            source.Column = 1;
            source.Line = target.Line;
            source.SmallLine = target.SmallLine;
            if (source.HeroObject is { } obj) obj.Transform.LocalPosition = BattleGlobalData.GetPostion(source);
        }
        // The skill's main target can differ from the fighter the report names as supported, and
        // only then is the main target sent to idle. Without a report the id is -1.
        var supported = battleReport?.GetSupportTargetId(p.SourceFighterId) ?? -1;
        if (p.MainTargetFighterId != supported) ViewOf(p.MainTargetFighterId)?.FsmEvent("ToIdleState", 0);
        ShowSupportActions(supported);
        uiCtrller?.PlaySupportIconAnim(supported);
    }

    public bool HandleAction_BuffActionEffect(BuffActionEffectProto p)
    {
        if (isLockConflict(BattleSkillLockManager.GetLockSet(p, _asked))) return false;
        // A buff marked as needing all locks waits until no fighter is held, even when its own
        // fighters are free. Without a template manager this extra wait is skipped.
        if (BuffTemplateManager.Instance?.NeedLockAll(p.BuffId, BuffStage.Effect) == true && !noHeroLocked())
        {
            DebugLog.LogWarning("Buff " + p.BuffId + " need lock all, can not present now!", Category);
            return false;
        }
        DebugLog.Log("Buff effect unique id: " + p.BuffUniqueId, Category);
        // The effect is only checked against the locks. It registers no skill and so holds no
        // fighter itself.
        BuffEffect(p);
        return true;
    }

    public bool HandleAction_BuffDelete(BuffDeleteProto p)
    {
        if (lockFighterSet.Contains(p.TargetFighterId)) return false;
        // An unknown target ends the action with a warning, since waiting would not bring the
        // fighter back.
        if (Known(p.TargetFighterId)) UnregisterBattleBuff(p.BuffUniqueId);
        else DebugLog.LogWarning("Remove buff, can not find fighter " + p.TargetFighterId, Category);
        return true;
    }

    public bool HandleAction_ToNewLine(ToNewLineProto p)
    {
        if (lockFighterSet.Contains(p.TargetFighterId)) return false;
        if (!battleHeroDic.TryGetValue(p.TargetFighterId, out var mover)) return true;
        foreach (var enemy in battleHeroDic.Values)
            if (enemy.IsLeft != mover.IsLeft && enemy.Line == mover.Line && waitDieList.Contains(enemy.FighterId) && !deadAlreadySet.Contains(enemy.FighterId)) return false;
        if (p.NewLine == mover.Line) return true;
        mover.Line = p.NewLine;
        LineManager.SetFighterSmallLine(mover, false);
        if (CreateSkill(BattleGlobalData.SKILLID_TONEWLINE) is { } skill)
        {
            skill.InitSkill(BattleGlobalData.SKILLID_TONEWLINE, p.TargetFighterId, null);
            RegisterSkill(skill, [p.TargetFighterId]);
        }
        return true;
    }

    public bool HandleAction_GroupRemainAddHp(GroupRemainAddHpProto p)
    {
        if (!noHeroLocked()) return false;
        ClearHerosWander();
        // Only HP changes choose the targets, but the skill is given the whole change list. With
        // no HP change the action ends here, after the wanders were cleared.
        var targets = p.Changes.Where(c => c.Type == (int)PropertyChangeProto.TypeEnum.Hp).Select(c => c.TargetFighterId).ToList();
        if (targets.Count == 0) return true;
        if (CreateUnblockSkill(BattleGlobalData.SKILLID_REMAINADDHP) is not { } skill) return true;
        skill.propertyChangeList = [.. p.Changes];
        foreach (var id in targets) BackToOriginLine(id);
        skill.InitSkill(BattleGlobalData.SKILLID_REMAINADDHP, targets[0], targets);
        // Registered with an empty lock set: the skill counts as running, yet other actions need
        // not wait for its fighters.
        RegisterSkill(skill, []);
        return true;
    }

    public bool HandleAction_FinalCompetition(FinalCompetitionProto p)
    {
        if (!noHeroLocked()) return false;
        var changes = new List<PropertyChangeProto>();
        foreach (var item in p.Items)
        {
            if (FindBattleHeroInfoByFighterId(item.FighterId) is { } info)
            {
                // The record gives the values after the change, so subtracting the change restores
                // those before it: 300 remaining with a change of -200 gives 500. The changes
                // themselves go to the duel skill.
                info.Hp = item.HpRemain - item.HpChange;
                info.Spirit = item.SpiritRemain - item.SpiritChange;
            }
            changes.Add(new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = item.FighterId, Value = item.HpChange });
            changes.Add(new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Spirit, TargetFighterId = item.FighterId, Value = item.SpiritChange });
        }
        ClearHerosWander();
        var live = GetAllBattleFighters();
        foreach (var id in live) BackToOriginLine(id);
        // Dying and dead fighters are not in this list. If nobody is left, or no object can be
        // made, the action ends without a duel.
        if (live.Count == 0 || CreateSkill(BattleGlobalData.SKILLID_DUEL) is not { } skill) return true;
        skill.leftWin = p.WinnerIsLeft;
        skill.propertyChangeList = changes;
        skill.InitSkill(BattleGlobalData.SKILLID_DUEL, live[0], live);
        // Holds each fighter in the duel, so handlers that need noHeroLocked wait until it is
        // over.
        RegisterSkill(skill, [.. live]);
        return true;
    }

    public bool HandleAction_TurnOverSign()
    {
        // The turn counter waits for running skills to free their fighters, so it does not change
        // in the middle of a fight.
        if (!noHeroLocked()) return false;
        if (uiCtrller is not null) uiCtrller.Turn -= 1;
        return true;
    }

    public bool HandleAction_EnterBattle(EnterBattleProto p)
    {
        if (battleReport is null) return true;
        var fighters = battleReport.GetColumnFighters(p.Column, p.IsLeft);
        fighters.Sort(ReportHeroInfo.ReportHeroLineComparer);
        var enterSkill = p.IsLeft ? BattleGlobalData.SKILLID_ENTER_CARDIN : RightEnterSkill(p.Column);
        var delay = BattleGlobalData.TOPHEAD_IN_DELAY;
        foreach (var hero in fighters)
        {
            // The result is not used: a fighter that is already locked gets no enter skill, but
            // still gets its place and its head icon.
            HandleLocalSkillSelf(enterSkill, hero.FighterId, true);
            if (battleHeroDic.TryGetValue(hero.FighterId, out var info))
            {
                info.SmallLine = BattleSmallLineType.Middle;
                // Column 0 makes the fighter count in GetFightSideHeros. The forced placement
                // takes the middle from whoever still has an entry there.
                info.Column = 0;
                LineManager.SetFighterSmallLine(info, true);
            }
            // The gap is added before use, so the first head waits the base delay plus one gap,
            // the second the base delay plus two.
            delay += BattleGlobalData.TOPHEAD_IN_GAP;
            if (uiCtrller is not null) (p.IsLeft ? uiCtrller.TopLeft : uiCtrller.TopRight).PlayHeadInAnim(hero.FighterId, delay);
        }
        return true;
    }

    /// <summary>
    /// The card entrance is the fallback. Only a PVE report whose formation lists enter types can
    /// choose another skill by column.
    /// </summary>
    int RightEnterSkill(int column)
    {
        var holder = GlobalManager.Instance?.BattleReportManager;
        if (holder is null || !holder.IsPVEReport) return BattleGlobalData.SKILLID_ENTER_CARDIN;
        if (FormationTemplateManager.Instance?.TryGetItemTemplate(holder.BattleId) is not { EnterTypes: { } types }) return BattleGlobalData.SKILLID_ENTER_CARDIN;
        // With three enter types, columns 0 to 2 are valid; column 3 is logged and uses the card
        // entrance.
        if (column >= types.Length)
        {
            DebugLog.LogError("Formation config error! enter column: " + column, Category);
            return BattleGlobalData.SKILLID_ENTER_CARDIN;
        }
        return BattleGlobalData.GetEnterBattleSkillId(types[column]);
    }

    public bool HandleAction_BuffAdd(BuffAddProto p)
    {
        // The locks are tested but none is taken, because adding a buff registers no skill.
        if (isLockConflict(BattleSkillLockManager.GetLockSet(p, _asked))) return false;
        CreateBuff(p);
        return true;
    }

    // ---- skill objects ----

    public SkillCtrller? CreateSkill(int skillId) => MakeSkill(skillId, SkillsNode);

    /// <summary>
    /// The parent node tells the two kinds apart later: wanders are searched for under this node,
    /// and UnregisterBattleSkill gives no warning for an unregistered skill found there.
    /// </summary>
    public SkillCtrller? CreateUnblockSkill(int skillId) => MakeSkill(skillId, SkillUnblockNode);

    SkillCtrller? MakeSkill(int skillId, SceneObject? parent)
    {
        var template = ConfigTools.GetSkillPrefab(skillId);
        var obj = BattleGlobalData.MakeBattleObject(template, "skill");
        if (obj is null)
        {
            DebugLog.LogError("Skill object is null! skill: " + skillId + " template: " + template, Category);
            return null;
        }
        if (parent is not null) BattleGlobalData.InitPoolObject(obj, parent);
        obj.SetActive(true);
        // An object that already carries a SkillCtrller keeps it. The id is set before InitSkill,
        // and searches such as GetWanderObject match on it.
        var skill = obj.GetOrAddComponent<SkillCtrller>();
        skill.SkillId = skillId;
        return skill;
    }

    /// <summary>
    /// A refused registration is only logged or ignored; the handler still reports its action as
    /// shown.
    /// </summary>
    void RegisterSkill(SkillCtrller skill, HashSet<int> locks) => RegisterBattleSkill(skill.Object, skill.SkillId, locks);

    /// <summary>Registers a skill object with the fighters it locks; null when it was abandoned or is already registered.</summary>
    public BattleSkillInfo? RegisterBattleSkill(SceneObject skillObject, int skillId, HashSet<int> lockSet)
    {
        // InitSkill runs before registration, so the skill may already have been given up. Locking
        // its fighters now could leave them held with no later end to free them.
        if (skillObject.IsDestroyed || skillObject.GetComponent<SkillCtrller>() is { Abandoned: true })
        {
            DebugLog.LogWarning("Skill " + skillId + " was abandoned before it was registered", Category);
            return null;
        }
        // The lock set is copied, so a later change to the caller's set cannot alter which
        // fighters are released.
        var info = new BattleSkillInfo { UniqueId = LocalSkillUniqueId++, SkillId = skillId, LockList = [.. lockSet], SkillObject = skillObject };
        return RegisterBattleSkill(skillObject, info) ? info : null;
    }

    public int RunningSkillCount => battleSkillDic.Count;

    public bool RegisterBattleSkill(SceneObject skillObject, BattleSkillInfo info)
    {
        // The entry is added before the locks, so registering the same object twice leaves the
        // locks as they are.
        if (!battleSkillDic.TryAdd(skillObject, info)) return false;
        SetLockFighterList(info.LockList, true);
        return true;
    }

    public void SetLockFighterList(HashSet<int> set, bool lockThem)
    {
        // The set keeps no count: a fighter held by two skills becomes free when the first one
        // ends. Check for a conflict before registering a second skill on the same fighter.
        if (lockThem) lockFighterSet.AddAll(set);
        else lockFighterSet.RemoveAll(set);
    }

    public void UnregisterBattleSkill(SceneObject skillObject)
    {
        if (battleSkillDic.TryGetValue(skillObject, out var info))
        {
            // The locks go first, so the callbacks below find the fighters free. The entry itself
            // is removed only after them, so HasSkill and RunningSkillCount still include this
            // skill during those calls.
            SetLockFighterList(info.LockList, false);
            switch (info.SkillId)
            {
                case BattleGlobalData.SKILLID_STORY_JUMPIN or BattleGlobalData.SKILLID_STORY_JUMPOUT:
                    DebugLog.LogWarning("Story step over, skill " + info.SkillId, Category);
                    if (onStoryOver is not null)
                    {
                        DebugLog.Log("Play story callback!", Category);
                        DelegateX.InvokeSafely(onStoryOver);
                    }
                    break;
                case BattleGlobalData.SKILLID_REMAINADDHP:
                    break;
                default:
                    // While actions are blocked no SkillFinish is sent; the caught skill reports
                    // through its own callback further down.
                    if (onActionComplete is not null && !BlockActions) DelegateX.InvokeSafely(onActionComplete, ActionCompleteMsgType.SkillFinish);
                    break;
            }
            battleSkillDic.Remove(skillObject);
            if (BlockActions && info.SkillId == catchSkillId)
            {
                DelegateX.InvokeSafely(OnCatchSkillFinish, info.SkillId);
                ClearHerosWander();
            }
        }
        // A skill played beside the actions (a fighter's wandering or death) is never registered, so its end has
        // nothing to remove; only a blocking skill missing here is out of order.
        else if (skillObject.Parent != SkillUnblockNode)
            DebugLog.LogWarning("battleSkillDic does not contain skill " + (skillObject.GetComponent<SkillCtrller>()?.SkillId ?? -1), Category);
        // Also runs for skills that were not registered, since their end can be what a waiting
        // death needs.
        HandleDieListFightersDie();
    }

    public bool HasSkill(int skillId) => battleSkillDic.Values.Any(s => s.SkillId == skillId);

    public bool HandleLocalSkillSelf(int skillId, int fighterId, bool block)
    {
        // False means only that the fighter is locked. A missing skill object gives true, so a
        // caller does not keep trying.
        if (lockFighterSet.Contains(fighterId)) return false;
        var skill = block ? CreateSkill(skillId) : CreateUnblockSkill(skillId);
        if (skill is null) return true;
        skill.InitSkill(skillId, fighterId, null);
        if (block) RegisterSkill(skill, [fighterId]);
        return true;
    }

    public void CatchSkill(int skillId, Action<int>? callback)
    {
        if (skillId < 1) DebugLog.LogError("Illegal catch skill:" + skillId, Category);
        // Call this before the skill's action is shown, because HandleAction_SkillEffect compares
        // the id at that moment.
        catchSkillId = skillId;
        OnCatchSkillFinish = callback;
    }

    public void UnblockActions()
    {
        BlockActions = false;
        // Clearing the id keeps a later cast of the same skill from blocking again; another catch
        // needs a new CatchSkill call.
        catchSkillId = -1;
    }

    /// <summary>Each fighter casts its first remaining passive skill; true when none had a second one left.</summary>
    public bool CastPassiveSkills()
    {
        // One skill per fighter is cast in each call. With two skills on one fighter and one on
        // another, the first call gives false and the second true.
        var over = true;
        foreach (var info in battleHeroDic.Values)
        {
            if (info.PassiveSkills.Count == 0) continue;
            var s = info.PassiveSkills[0];
            // The add record is built here rather than read from an action: the fighter is both
            // source and target, and the unique id is drawn at random.
            var add = new BuffAddProto
            {
                SourceFighterId = info.FighterId,
                TargetFighterId = info.FighterId,
                BuffId = ConfigTools.GetSkillAddBuffId(s),
                BuffUniqueId = EngineHost.RequireCurrent().Random.Range(999999, 9999998),
            };
            if (CreateSkill(s) is { } skill)
            {
                skill.SetBuffAddList(add);
                skill.InitSkill(s, info.FighterId, [info.FighterId]);
                RegisterSkill(skill, [info.FighterId]);
            }
            // Removed even when no object could be made, so repeated calls do come to an end.
            info.PassiveSkills.RemoveAt(0);
            if (info.PassiveSkills.Count == 0) info.IsPassiveCast = true;
            else over = false;
        }
        return over;
    }

    public bool NoBuffAdding() => BuffsNode is null || !BuffsNode.Children.Any(c => c.GetComponent<BuffCtrller>() is { buffStage: BuffStage.Add } && !c.IsDestroyed);

    // ---- round ends ----

    public void HandleRemainGroupWin(bool left)
    {
        ClearHerosWander();
        foreach (var id in GetFightSideHeros(left))
        {
            ViewOf(id)?.FsmEvent("ToWinState", 0);
            // Locked without a registered skill, so noHeroLocked stays false until something else
            // takes the ids out.
            lockFighterSet.Add(id);
        }
        SpeakSideWin(left);
    }

    public void SpeakSideWin(bool left)
    {
        var winners = GetFightSideHeros(left);
        if (winners.Count == 0) return;
        var random = EngineHost.RequireCurrent().Random;
        ViewOf(winners[random.Range(0, winners.Count - 1)])?.SpeakWin();
        if (!left) return;
        // One roll chooses the sound: 0.1 plays the first voice, 0.2 the second and 0.5 none. Only
        // a win of the left side gets this far.
        var r = random.Value;
        var sound = r < 0.15f ? "battle_win_voice" : r < 0.3f ? "battle_win2_voice" : null;
        if (sound is not null) GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", sound, 1f, 0f);
    }

    public void HandleRemainGroupIdle()
    {
        ClearHerosWander();
        // Fighters still waiting to die are sent to idle too; only those in deadAlreadySet are
        // left out.
        foreach (var info in battleHeroDic.Values)
            if (info.HeroObject is { } obj && !deadAlreadySet.Contains(info.FighterId)) obj.GetComponent<BattleHeroCtrller>()?.FsmEvent("ToIdleState", 0);
    }
}
