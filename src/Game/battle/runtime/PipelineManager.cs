using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>
/// Plays a round's report actions side by side: three lock pipelines keep the actions on one fighter in report
/// order, a fourth takes actions that lock nobody. Each frame at most one head is offered to the battle manager, in
/// an order that never lets a later action overtake an earlier one on a shared fighter.
/// </summary>
public sealed class PipelineManager
{
    const int LockLines = 3;
    const int MaxAdjustMoves = 3;

    public readonly PipeLine[] pipelines = [new(0), new(1), new(2)];
    public readonly PipeLine nolockPipeline = new(3);
    public readonly List<int> priorPresentList = [];
    readonly HashSet<int> adjustPreSet = [];
    bool destroyed;

    /// <summary>Run after every presentation from a lock pipeline (the fight step's idle-wander check).</summary>
    public event Action? wanderCallBack;

    public PipelineManager(Action? wanderCallBack) => this.wanderCallBack = wanderCallBack;

    public bool IsEmpty => TotalActionStock == 0;

    public int TotalActionStock
    {
        get
        {
            var stock = nolockPipeline.ActionCount;
            foreach (var p in pipelines) stock += p.ActionCount;
            return stock;
        }
    }

    /// <summary>Queues the action, or refuses it (nothing changes) while it shares fighters with two lock pipelines.</summary>
    public bool TryAddAction(int index, BattleActionProto action)
    {
        if (destroyed) return false;
        if (action.Type is < (int)Act.NormalAttack or > (int)Act.BuffAdd)
        {
            // No battle manager would ever take it, and it would hold back every later action.
            DebugLog.LogError("Action " + index + " of unknown type " + action.Type + " dropped", "Battle");
            return true;
        }
        var set = LockSetOf(action);
        PipeLine target;
        if (set.Count == 0) target = nolockPipeline;
        else
        {
            PipeLine? overlap = null;
            var count = 0;
            foreach (var line in pipelines)
            {
                if (!line.DependsOnMe(set)) continue;
                overlap = line;
                count++;
            }
            if (count >= 2) return false;
            target = overlap ?? MinimumPipeline();
        }
        _waiting = null;
        target.AddAction(index, action, [.. set]);
        RebuildPriorList();
        return true;
    }

    // An action refused here is offered again every frame while the pipelines are busy: its record is read once while
    // it waits, and its lock set (which follows the fighters' lines and lives) is worked out again in one reused set.
    BattleActionProto? _waiting;
    object? _waitingRecord;
    readonly HashSet<int> _asked = [];

    HashSet<int> LockSetOf(BattleActionProto action)
    {
        if (ReferenceEquals(action, _waiting)) return BattleSkillLockManager.GetLockSet(action, _waitingRecord, _asked);
        _waiting = null;
        if (!BattleSkillLockManager.TryDecode(action, out var record))
        {
            _asked.Clear();
            return _asked;
        }
        (_waiting, _waitingRecord) = (action, record);
        return BattleSkillLockManager.GetLockSet(action, record, _asked);
    }

    /// <summary>The shortest lock pipeline; the lower index on a tie.</summary>
    public PipeLine MinimumPipeline()
    {
        var best = pipelines[0];
        foreach (var line in pipelines)
            if (line.ActionCount < best.ActionCount) best = line;
        return best;
    }

    /// <summary>The longest lock pipeline; the higher index on a tie.</summary>
    public PipeLine MaximumPipeline()
    {
        var best = pipelines[0];
        foreach (var line in pipelines)
            if (line.ActionCount >= best.ActionCount) best = line;
        return best;
    }

    void RebuildPriorList()
    {
        priorPresentList.Clear();
        for (var n = 0; n < LockLines; n++)
        {
            var lowest = int.MaxValue;
            var pick = -1;
            for (var i = 0; i < LockLines; i++)
            {
                var line = pipelines[i];
                if (line.IsEmpty || priorPresentList.Contains(i) || line.FirstActionIndex >= lowest) continue;
                lowest = line.FirstActionIndex;
                pick = i;
            }
            if (pick >= 0) priorPresentList.Add(pick);
        }
    }

    /// <summary>Presents at most one queued action this frame.</summary>
    public void Update()
    {
        if (destroyed) return;
        if (!nolockPipeline.IsEmpty && pipelines.All(p => nolockPipeline.FirstActionIndex < p.FirstActionIndex))
        {
            nolockPipeline.PresentAction();
            return;
        }
        foreach (var i in priorPresentList)
        {
            if (pipelines[i].PresentAction())
            {
                AdjustLines();
                RebuildPriorList();
                wanderCallBack?.Invoke();
                return;
            }
            if (PriorListConflict()) return;
        }
    }

    /// <summary>The first pipeline still holds an earlier action on a fighter that a later head needs.</summary>
    public bool PriorListConflict()
    {
        if (priorPresentList.Count <= 1) return false;
        var first = pipelines[priorPresentList[0]];
        for (var p = 1; p < priorPresentList.Count; p++)
        {
            var other = pipelines[priorPresentList[p]];
            if (other.FirstActionIndex <= first.FirstActionIndex) continue;
            var head = other.actionList[0];
            foreach (var item in first.actionList)
                if (item.index < head.index && item.lockSet.Shares(head.lockSet)) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the tail of the longest lock pipeline that shares no fighter with the items before it into the lowest empty
    /// one, at most three times. The lock pipelines then never share a fighter, so no action overtakes an earlier one on it.
    /// </summary>
    public void AdjustLines()
    {
        for (var moves = 0; moves < MaxAdjustMoves && NeedAdjust(); moves++)
        {
            var longest = MaximumPipeline();
            adjustPreSet.Clear();
            adjustPreSet.AddAll(longest.actionList[0].lockSet);
            var k = 1;
            PipeLine? into = null;
            for (; k < longest.ActionCount; k++)
            {
                var candidate = MinimumPipeline();
                if (CanAdjust(longest, candidate, adjustPreSet, TailLockSet(longest, k)))
                {
                    into = candidate;
                    break;
                }
                adjustPreSet.AddAll(longest.actionList[k].lockSet);
            }
            if (into is null) return;
            foreach (var item in longest.actionList.Skip(k).ToList()) into.AddAction(item);
            longest.RemoveActionsBehind(k);
        }
    }

    // The whole tail moves, so the whole tail must be free of the actions before it: a later item on a fighter of an
    // earlier one would otherwise overtake it from its new pipeline (a blow on a fighter whose death is already shown).
    readonly HashSet<int> _tail = [];

    HashSet<int> TailLockSet(PipeLine line, int from)
    {
        _tail.Clear();
        for (var i = from; i < line.ActionCount; i++) _tail.AddAll(line.actionList[i].lockSet);
        return _tail;
    }

    bool NeedAdjust()
    {
        bool empty = false, twoOrMore = false;
        foreach (var p in pipelines)
        {
            empty |= p.IsEmpty;
            twoOrMore |= p.ActionCount >= 2;
        }
        return empty && twoOrMore;
    }

    bool CanAdjust(PipeLine from, PipeLine to, HashSet<int> pre, HashSet<int> set)
    {
        if (set.Count == 0 || set.Shares(pre)) return false;
        foreach (var line in pipelines)
            if (line != from && line != to && line.lockSet.Shares(set)) return false;
        return true;
    }

    /// <summary>Empties every pipeline; report indices restart each round, so nothing may outlive its round.</summary>
    public void Clear()
    {
        foreach (var line in pipelines) line.Clear();
        nolockPipeline.Clear();
        adjustPreSet.Clear();
        priorPresentList.Clear();
    }

    /// <summary>Ends the manager: from now on <see cref="Update"/> does nothing.</summary>
    public void DestoryAll()
    {
        destroyed = true;
        foreach (var line in pipelines) line.DestoryAll();
        nolockPipeline.DestoryAll();
        adjustPreSet.Clear();
        priorPresentList.Clear();
        wanderCallBack = null;
    }

    public void PrintLineActions() { }
}
