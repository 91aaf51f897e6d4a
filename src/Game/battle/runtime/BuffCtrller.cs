/*
 * Binds a buff's scene object to its data and runs its child state machines until they have all
 * reported back. Property changes go in through SetProperty before InitBuff, because InitBuff
 * makes the affected-fighter graphs from that list. The graphs then answer through HandleMsg: one
 * message shows a fighter's hp change, the other counts down ChildrenFsmFinishCount. At zero,
 * Complete reads the deaths from the same list, clears the state and destroys the object.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Runtime;

public enum BuffCtrllerMsgType
{
    ChangeProperty = 0,
    ChildFsmFinish = 1,
}

/// <summary>
/// Drives one stage object of a buff: starts its "Attach" graph on the carrying fighter and, where the buff asks for
/// them, one "AffectHero" graph per affected fighter; answers their messages and, when all have ended, sends the
/// fighters that died to the battle manager's wait-to-die list and destroys the object.
/// </summary>
public sealed class BuffCtrller : Component
{
    const string Category = "Battle";
    public const string AttachChild = "Attach";
    public const string AffectPrefix = "AffectHero";
    public const string FinishEvent = "ToBuffFinishState";

    public BuffStage buffStage;
    public SceneObject? attachHero;
    public int buffId;
    public int sourceFighterId;
    public int attachFighterId;
    /// <summary>
    /// Graphs still to finish: one for the attach graph plus one per affected fighter that got a
    /// graph.
    /// </summary>
    public int ChildrenFsmFinishCount;
    public StateMachine? attachFsm;
    public SceneObject? standardAffactObject;
    public readonly List<int> affactFighters = [];
    public readonly Dictionary<int, StateMachine> affactFsms = [];
    public List<PropertyChangeProto>? propertyChangeList;

    static BattleManager Manager => BattleManager.Instance;

    /// <summary>Takes the tick's property changes; an absent or empty list keeps the current one.</summary>
    public void SetProperty(List<PropertyChangeProto>? changes)
    {
        // The list is kept by reference, and ClearAll later empties that same list, so a caller
        // must not count on its contents after the buff ends.
        if (changes is { Count: > 0 }) propertyChangeList = changes;
    }

    public void SetProperty(PropertyChangeProto change) => propertyChangeList = [change];

    public void InitBuff(BattleBuffInfo info, BuffStage stage)
    {
        buffStage = stage;
        buffId = info.BuffId;
        sourceFighterId = info.SourceFighterId;
        attachFighterId = info.AttachFighterId;
        switch (stage)
        {
            case BuffStage.Last: info.LastObject = Object; break;
            case BuffStage.Effect: info.EffectObject = Object; break;
            case BuffStage.Add: info.AttachObject = Object; break;
        }
        // The last child named exactly Attach supplies the main graph; the first whose name starts
        // with AffectHero becomes the template for affected fighters.
        foreach (var child in Object.Children)
        {
            if (child.Name == AttachChild) attachFsm = child.GetComponent<StateMachine>();
            else if (standardAffactObject is null && child.Name.StartsWith(AffectPrefix, StringComparison.Ordinal)) standardAffactObject = child;
        }
        if (attachFsm is null)
        {
            DebugLog.LogError("Can not find child: attach", Category);
            return;
        }
        attachHero = Manager.FindBattleHeroObjectByFighterId(attachFighterId);
        attachFsm.Variables.Set("AttachHero", attachHero);
        // The attach graph counts as one, and the affected graphs are added before any start event
        // goes out, so a graph that finishes at once cannot end the buff while others wait.
        ChildrenFsmFinishCount = 1;
        if (ConfigTools.IsNeedAffactFsmBuff(buffId, stage) && !MakeAffectGraphs()) return;
        attachFsm.Send(BattleGlobalData.FsmChildInitEvent);
        foreach (var fsm in affactFsms.Values) fsm.Send(BattleGlobalData.FsmChildInitEvent);
    }

    /// <summary>False when a fighter is missing: the whole buff object is then gone.</summary>
    bool MakeAffectGraphs()
    {
        if (standardAffactObject is null)
        {
            DebugLog.LogError("Buff fsm no standardAffactObject!", Category);
            // True lets the attach graph run alone, with the count still at 1.
            return true;
        }
        affactFighters.Clear();
        foreach (var change in propertyChangeList ?? [])
        {
            DebugLog.Log("Add affact fsm for " + change.TargetFighterId, Category);
            // A fighter with several changes gets one graph: targets 4, 7, 4 give the list 4, 7.
            if (!affactFighters.Contains(change.TargetFighterId)) affactFighters.Add(change.TargetFighterId);
        }
        var number = 0;
        foreach (var fighterId in affactFighters)
        {
            if (fighterId < 0)
            {
                DebugLog.LogError("Buff affact fighter id invalid, fighter " + fighterId, Category);
                continue;
            }
            var fighter = Manager.FindBattleHeroObjectByFighterId(fighterId);
            if (fighter is null)
            {
                DebugLog.LogError(Utility.F("Buff affact fighter {0} can not found!", fighterId), Category);
                ClearAll();
                GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(Object);
                return false;
            }
            // The number rises only for fighters that were found. A template named AffectHero1
            // serves the first of them itself and is copied for the next ones.
            var name = AffectPrefix + ++number;
            var graphObject = standardAffactObject.Name == name ? standardAffactObject : SceneObject.Instantiate(standardAffactObject, Object);
            graphObject.Name = name;
            // An object without a state machine is left out of the count, since no graph would
            // report its end.
            if (graphObject.GetComponent<StateMachine>() is not { } fsm) continue;
            fsm.Variables.Set("AttachHero", attachHero);
            fsm.Variables.Set("AffectHero", fighter);
            affactFsms[fighterId] = fsm;
            ChildrenFsmFinishCount++;
        }
        return true;
    }

    public void HandleMsg(BuffCtrllerMsgType msg, SceneObject? obj)
    {
        switch (msg)
        {
            case BuffCtrllerMsgType.ChangeProperty:
                ChangeProperty(obj);
                break;
            case BuffCtrllerMsgType.ChildFsmFinish:
                // With an attach graph and two affected graphs the count starts at 3, so the third
                // finish message completes the buff.
                if (--ChildrenFsmFinishCount < 1) Complete();
                break;
        }
    }

    void ChangeProperty(SceneObject? obj)
    {
        DebugLog.Log("HandleChangeProperty for " + obj?.Name, Category);
        var hero = obj?.GetComponent<BattleHeroCtrller>();
        if (propertyChangeList is null || hero is null)
        {
            DebugLog.LogError("no change propertys!", Category);
            return;
        }
        var fighterId = hero.FighterId;
        var sum = 0;
        // Only hp changes aimed at this fighter are summed: -30 and +10 show one harm of 20, and a
        // sum of 0 shows nothing. A deadly change reports the death moment here whatever the sum
        // is.
        foreach (var change in propertyChangeList)
        {
            if (change.Type != (int)PropertyChangeProto.TypeEnum.Hp || change.TargetFighterId != fighterId) continue;
            DebugLog.Log("Proto fighterId " + fighterId + " change:" + change.Value, Category);
            sum += change.Value;
            if (change.IsDead) Manager.FighterDieMoment(change.TargetFighterId);
        }
        if (sum != 0) DebugLog.Log("Change hp of fighterId " + fighterId + " value:" + sum, Category);
        if (sum < 0)
        {
            hero.ShowHarm(-sum);
            BattleGlobalData.PlayHitVoice(hero.HeroId, false);
        }
        else if (sum > 0) hero.ShowHeal(sum);
    }

    void Complete()
    {
        // Deaths are read before ClearAll, which empties the list. Changes of every type count
        // here, not only hp.
        foreach (var change in propertyChangeList ?? [])
            if (change.IsDead) Manager.AddFighterToDieList(change.TargetFighterId);
        ClearAll();
        GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(Object);
    }

    /// <summary>Immune unless the Hp changes aimed at the fighter sum to something.</summary>
    public bool GetIsImmune(SceneObject? fighter)
    {
        // Without a change list the answer is immune, but for an object that is no battle hero it
        // is not. Changes of -50 and +50 cancel out and count as immune.
        if (propertyChangeList is null) return true;
        if (fighter?.GetComponent<BattleHeroCtrller>() is not { } hero) return false;
        return propertyChangeList.Where(c => c.Type == (int)PropertyChangeProto.TypeEnum.Hp && c.TargetFighterId == hero.FighterId).Sum(c => c.Value) == 0;
    }

    /// <summary>Ends a lasting buff: its first graph, the root's before its children's, goes to the finish state.</summary>
    public void FinishLastBuff()
    {
        if (buffStage != BuffStage.Last) return;
        var fsm = Object.GetComponent<StateMachine>() ?? Object.GetComponentInChildren<StateMachine>(true);
        fsm?.Send(FinishEvent);
    }

    public void SetLeaderFsm()
    {
        // Only ids whose decimal form begins with 1 pass: 1203 does, 2103 does not. The weight is
        // 1 when the buff's source also carries it.
        if (buffStage != BuffStage.Last || !buffId.ToString(System.Globalization.CultureInfo.InvariantCulture).StartsWith('1')) return;
        attachFsm?.Variables.Set("LeaderWeight", sourceFighterId == attachFighterId ? 1f : 0f);
    }

    public void ClearAll()
    {
        affactFighters.Clear();
        affactFsms.Clear();
        // This empties the list object itself, so anything still needed from it must be read
        // before this call.
        propertyChangeList?.Clear();
        propertyChangeList = null;
        attachFsm = null;
        standardAffactObject = null;
        attachHero = null;
    }

    protected override void OnDestroy() => ClearAll();
}
