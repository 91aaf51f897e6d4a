/*
 * Turns the messages a skill's state graphs send into what shows on the field: harm numbers,
 * heals, buffs, deaths, voices, combo and duel displays. HandleChildMsg is the entry; it first
 * serves messages that need no fighter, then resolves the fighter and serves the rest from the
 * harm, buff and property lists the controller holds. Those lists have to be in place before
 * InitSkill starts the graphs, as a graph may answer at once. ShowHitResult keeps its progress per
 * fighter in currentHitDic and harmAddupDic between messages, while GetHitResult and
 * GetWaveHitTime only read state. DuelOver works the other way, moving a target graph on once the
 * duel ends.
 */
using Against = Orlin.ProjectMirel.Protocol.HarmInfoProto.AgainstType;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Runtime;

public sealed partial class SkillCtrller
{
    /// <summary>Every message of the skill's graphs; the object is the one the sending graph acts on, normally a fighter.</summary>
    public void HandleChildMsg(SkillCtrllerChildMsgType type, SceneObject? obj)
    {
        switch (type)
        {
            case SkillCtrllerChildMsgType.BuffEffect:
                return;
            // A null object still counts as one finished graph; the finish that brings the count
            // to zero ends the skill and clears its lists and graphs.
            case SkillCtrllerChildMsgType.ChildFsmFinish:
                OnChildFsmFinish(obj);
                return;
            case SkillCtrllerChildMsgType.TargetReady:
                // With three target graphs the first two messages return here and the third wakes
                // the source graph; the reset afterwards allows another round of counting.
                if (++targetReadyCounter != targetFsms.Count) return;
                sourceFsm?.Send(BattleGlobalData.FsmChildReadyEvent);
                targetReadyCounter = 0;
                return;
            case SkillCtrllerChildMsgType.ShowSkillDescription:
                Manager.uiCtrller?.ShowSkillDescription(ConfigTools.GetSkillDescriptionWithName(SkillId));
                return;
            case SkillCtrllerChildMsgType.CutinStart:
                if (ConfigTools.NeedCutinSkill(SkillId)) Manager.ShowCutinEffect(SourceFighterId, ConfigTools.GetSkillRarity(SkillId));
                else DebugLog.LogError("No cut in skill: " + SkillId, Category);
                return;
            case SkillCtrllerChildMsgType.CutinOver:
                Manager.HideCutinEffect();
                return;
            case SkillCtrllerChildMsgType.CheckHitEvents:
                CheckHitEvents();
                return;
            case SkillCtrllerChildMsgType.SetSkillName:
                SetSkillName(obj);
                return;
            // Relies on AddBuff and CheckHitEvents being the lowest and highest enum values:
            // anything outside, such as 18, is dropped quietly instead of reaching the fighter
            // lookup and its error.
            case > SkillCtrllerChildMsgType.CheckHitEvents or < SkillCtrllerChildMsgType.AddBuff:
                return;
        }
        // The messages left over all act on a fighter, so an object that is null or has no
        // BattleHeroCtrller stops here.
        if (obj?.GetComponent<BattleHeroCtrller>() is not { } hero)
        {
            DebugLog.LogError("GetComponent BattleHeroCtrller is null", Category);
            return;
        }
        switch (type)
        {
            case SkillCtrllerChildMsgType.AddBuff:
                AddBuff(hero.FighterId);
                break;
            case SkillCtrllerChildMsgType.ShowHitResult:
                ShowHitResult(hero);
                break;
            case SkillCtrllerChildMsgType.ChangeProperty:
                // A missing list counts as empty. Only Hp changes of zero or more are shown as
                // heals; losses and other property types pass without display.
                foreach (var change in propertyChangeList ?? [])
                    if (change.TargetFighterId == hero.FighterId && change.Type == (int)PropertyChangeProto.TypeEnum.Hp && change.Value >= 0) hero.ShowHeal(change.Value);
                break;
            case SkillCtrllerChildMsgType.CheckCombo:
                // Without a combo the source graph gets no "ToMoveState" either, so it has to go
                // on by itself.
                if (batterCount == 0) break;
                if (hero.ShowCombo() is { } streak) HoldEffect(streak);
                sourceFsm?.Send("ToMoveState");
                break;
            case SkillCtrllerChildMsgType.StartDuelUI:
                StartDuelUI(hero);
                break;
            case SkillCtrllerChildMsgType.HideHeroAttachment:
                hero.HideAttachment();
                break;
            case SkillCtrllerChildMsgType.FighterDie:
                Manager.HeroDieImmediately(hero.FighterId);
                break;
            case SkillCtrllerChildMsgType.ShowNamePad:
                hero.ShowNamePad(true);
                break;
            case SkillCtrllerChildMsgType.HeroSpeak:
                hero.SpeakWin();
                break;
            case SkillCtrllerChildMsgType.SpeakSideWin:
                // A fighter without heroInfo is taken to be on the left side.
                Manager.SpeakSideWin(hero.heroInfo?.IsLeft ?? true);
                break;
        }
    }

    /// <summary>
    /// Loops over a copied list, so a change to addBuffList while CreateBuff runs cannot break the
    /// enumeration. An empty list adds nothing silently; only a null one is logged.
    /// </summary>
    void AddBuff(int fighterId)
    {
        if (addBuffList is null)
        {
            DebugLog.LogError("addBuffList is null!", Category);
            return;
        }
        // Every buff the skill adds to the fighter: a skill may add two, and the graph asks once per fighter.
        foreach (var add in addBuffList.Where(a => a.TargetFighterId == fighterId).ToList()) Manager.CreateBuff(add);
    }

    /// <summary>One hit on the fighter: its share of each harm aimed at it, a block's rebound on an attacker, then the restraint word.</summary>
    void ShowHitResult(BattleHeroCtrller hero)
    {
        if (harmList is null) return;
        var f = hero.FighterId;
        var targeted = false;
        Against? dealt = null;
        var mixed = false;
        foreach (var harm in harmList)
        {
            if (harm.TargetFighterId == f)
            {
                targeted = true;
                // The count starts at 1 and names the hit about to be shown, not the hits already
                // done; SetFighters clears both dictionaries when a skill starts.
                if (!currentHitDic.ContainsKey(f))
                {
                    currentHitDic[f] = 1;
                    harmAddupDic[f] = 0;
                }
                var n = currentHitDic[f];
                // More hit messages than hitTimes would show harm beyond the reported total, so
                // the surplus is logged and the whole call ends.
                if (n > hitTimes)
                {
                    DebugLog.LogWarning("Current hit > total hit times! skill:" + SkillId + " fighter:" + f, Category);
                    return;
                }
                int value;
                // The last hit takes what truncation left over, so the shares add up exactly: a
                // harm of 100 over three hits shows 33, 33 and then 100 - 66 = 34. Death normally
                // waits for this hit too.
                if (n == hitTimes)
                {
                    value = harm.HarmValue - harmAddupDic[f];
                    if (harm.IsTargetDead) Manager.FighterDieMoment(f);
                }
                else
                {
                    value = (int)(harm.HarmValue * (1f / hitTimes));
                    harmAddupDic[f] += value;
                    // A block shows its full harm before the last hit, so a deadly one reports the
                    // death here as well, without waiting for the final share.
                    if (harm.IsBlock && harm.IsTargetDead) Manager.FighterDieMoment(f);
                }
                // Replaces the share worked out above: a blocked harm of 90 over three hits is
                // passed on as 90, not 30.
                if (harm.IsBlock) value = harm.HarmValue;
                if (hero.ShowHarmInfo(harm, value) is { } crit) HoldEffect(crit);
                // HitVoiceIsHeavy has three answers: true and false choose the voice, while null,
                // for a skill without a row, plays none.
                if (harm.IsHit && !harm.IsBlock && HitVoiceIsHeavy(n) is { } heavy) BattleGlobalData.PlayHitVoice(hero.HeroId, heavy);
                // Tied to the first hit so that a skill of several hits does not throw the rebound
                // back again with each one.
                if (n == 1) ShowReflection(harm);
                currentHitDic[f] = n + 1;
            }
            else if (harm.SourceFighterId == f)
            {
                // Reached when the fighter deals the harm to someone else. The first harm sets the
                // relation and a differing later one marks it as mixed.
                if (dealt is null) dealt = harm.Against;
                else if (dealt != harm.Against) mixed = true;
            }
        }
        // The word appears only for a pure attacker whose harms all agree: two targets with the
        // same relation show it, two with different ones show nothing, nor does a relation of
        // None.
        if (!targeted && !mixed && dealt is { } against && against != Against.None) hero.ShowKezhiText(against);
    }

    /// <summary>
    /// A blocked blow throws part of itself back at the attacker when it lands (a block shows whole at its first hit,
    /// however many hits the skill has). Only the target's graph shows the hit, so the attacker's bar, words and fall
    /// follow from here.
    /// </summary>
    void ShowReflection(HarmInfoProto harm)
    {
        if (harm is not { IsHit: true, IsBlock: true }) return;
        if (Manager.FindBattleHeroObjectByFighterId(harm.SourceFighterId)?.GetComponent<BattleHeroCtrller>() is not { } source) return;
        // Zero is passed as the shown value because the harm's own value belongs to the target;
        // ShowHarmInfo gets the whole harm along with it.
        if (source.ShowHarmInfo(harm, 0) is { } crit) HoldEffect(crit);
        if (harm.IsSourceDead) Manager.FighterDieMoment(harm.SourceFighterId);
    }

    /// <summary>Light for the normal attacks, heavy for the heavy attack, else by the skill row's heavy hits; none without a row.</summary>
    bool? HitVoiceIsHeavy(int hit) => SkillId switch
    {
        BattleGlobalData.SKILLID_NORMAL_ATTACK1 or BattleGlobalData.SKILLID_NORMAL_ATTACK2 => false,
        BattleGlobalData.SKILLID_HEAVY_ATTACK => true,
        _ => SkillTemplateManager.Instance?.GetSkillInfo(SkillId) is { } row ? row.HeavyHits?.Contains(hit) == true : null,
    };

    /// <summary>The decisive harm for the fighter, the last one deciding; a dodge when none decides.</summary>
    public HeroGetHitResultType GetHitResult(int fighterId)
    {
        var result = HeroGetHitResultType.Dodge;
        foreach (var harm in harmList ?? [])
        {
            // As a target, each harm overwrites the result. As a source, only an unblocked hit
            // does, so a hit followed by a miss still leaves the source at Hurt.
            if (harm.TargetFighterId == fighterId)
                result = !harm.IsHit ? HeroGetHitResultType.Dodge : harm.IsBlock ? HeroGetHitResultType.Block : HeroGetHitResultType.Hurt;
            else if (harm.SourceFighterId == fighterId && harm.IsHit && !harm.IsBlock) result = HeroGetHitResultType.Hurt;
        }
        return result;
    }

    void StartDuelUI(BattleHeroCtrller hero)
    {
        // Both stay 0 when the list is null or holds no entry for the fighter; with several
        // entries of one type the last wins.
        int hp = 0, spirit = 0;
        foreach (var change in propertyChangeList ?? [])
        {
            if (change.TargetFighterId != hero.FighterId) continue;
            if (change.Type == (int)PropertyChangeProto.TypeEnum.Hp) hp = change.Value;
            else if (change.Type == (int)PropertyChangeProto.TypeEnum.Spirit) spirit = change.Value;
        }
        hero.StartDuel(spirit, hp, DuelOver);
    }

    /// <summary>The duel panel's end: the fighter's target graph goes to its death or to the duel's end.</summary>
    public void DuelOver(int fighterId, bool die)
    {
        // The graph may already be gone, since FighterGone removes it and ClearAll empties the
        // dictionary; the result is then only logged.
        if (targetFsms.TryGetValue(fighterId, out var fsm)) fsm.Send(die ? "ToHeroDieState" : "ToDuelOverState");
        else DebugLog.LogWarning("Duel over for fighter " + fighterId + " without a target graph", Category);
    }

    void SetSkillName(SceneObject? nameObject)
    {
        // A null object skips just the name; the source's effect and attack voice below still
        // follow.
        if (nameObject is not null) Manager.uiCtrller?.SetSkillNameInAttachment(SourceFighterId, SkillId, nameObject);
        var source = Manager.FindBattleHeroObjectByFighterId(SourceFighterId)?.GetComponent<BattleHeroCtrller>();
        source?.BlowUpLikeBKB();
        if (source is not null && ConfigTools.GetHeroVoiceTemp(source.HeroId) is { } voice) BattleGlobalData.PlaySound(voice.SkillAttack);
    }

    void CheckHitEvents()
    {
        // Buff effects run before the source lookup, so they happen even when the source or its
        // voice row is missing.
        foreach (var effect in otherEffectBuffList ?? []) Manager.BuffEffect(effect);
        var source = Manager.FindBattleHeroObjectByFighterId(SourceFighterId)?.GetComponent<BattleHeroCtrller>();
        if (source is null || ConfigTools.GetHeroVoiceTemp(source.HeroId) is not { } voice) return;
        BattleGlobalData.PlaySound(SkillId switch
        {
            BattleGlobalData.SKILLID_NORMAL_ATTACK1 => voice.NormalAttack1,
            BattleGlobalData.SKILLID_NORMAL_ATTACK2 => voice.NormalAttack2,
            BattleGlobalData.SKILLID_HEAVY_ATTACK => voice.HeavyAttack,
            _ => null,
        });
    }

    /// <summary>Flight time of a wave from the acting fighter to a fighter (to the main target for the actor and the main target).</summary>
    public float GetWaveHitTime(SceneObject? fighter)
    {
        var id = fighter?.GetComponent<BattleHeroCtrller>()?.FighterId ?? -1;
        // The actor has no distance to itself, so it is given the main target's time, which keeps
        // it in step with that target.
        var to = id == SourceFighterId || id == MainTargetId ? Manager.FindBattleHeroObjectByFighterId(MainTargetId) : fighter;
        var from = Manager.FindBattleHeroObjectByFighterId(SourceFighterId);
        var speed = SkillTemplateManager.Instance?.GetSkillInfo(SkillId)?.ShootSpeed ?? 0;
        // The speed check also prevents a division by zero, as a missing skill row gives a speed
        // of 0; callers then get a time of 0.
        if (from is null || to is null || speed <= 0)
        {
            DebugLog.LogError("No wave hit time for skill " + SkillId + " to fighter " + id, Category);
            return 0;
        }
        // Only the horizontal distance counts: from X 100 to X 400 at speed 600 gives 300 / 600 =
        // 0.5.
        return MathF.Abs(from.Transform.Position.X - to.Transform.Position.X) / speed;
    }
}
