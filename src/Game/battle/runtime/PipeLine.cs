/*
 * Keeps report actions in the order they were added and tells which fighters they hold.
 * PipelineManager decides what goes in and moves tails between lines, while only the head is
 * offered for showing. Adding or removing an item rebuilds lockSet, so the overlap checks match
 * the queue.
 */
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>A queue of report actions; its lock set is always the union of its items' lock sets.</summary>
public sealed class PipeLine(int lineIndex)
{
    /// <summary>
    /// An empty line reports this as its head index, so it does not hold back a lower head index
    /// elsewhere.
    /// </summary>
    public const int EmptyFirstIndex = 99999;

    public readonly int lineIndex = lineIndex;
    public HashSet<int> lockSet = [];
    public List<PipelineItem> actionList = [];

    public void AddAction(int index, BattleActionProto action, HashSet<int> set) => AddAction(new PipelineItem(index, action, set));

    public void AddAction(PipelineItem item)
    {
        actionList.Add(item);
        UpdateLockSet();
    }

    /// <summary>Offers the head to the battle manager; a refused head stays for the next frame.</summary>
    public bool PresentAction()
    {
        if (actionList.Count == 0 || BattleManager.Instance?.CanPresentAciton(actionList[0].action) != true) return false;
        RemoveAction(0);
        return true;
    }

    public void RemoveAction(int i)
    {
        actionList.RemoveAt(i);
        UpdateLockSet();
    }

    public void RemoveActionsBehind(int i)
    {
        // Item i goes too: with five items and i = 2, items 0 and 1 stay.
        actionList.RemoveRange(i, actionList.Count - i);
        UpdateLockSet();
    }

    void UpdateLockSet()
    {
        // Rebuilt from nothing because items can share fighters: with {1,2} and {2,3}, subtracting
        // the first item's set would lose 2, which the second still holds.
        lockSet.Clear();
        foreach (var item in actionList) lockSet.AddAll(item.lockSet);
    }

    public bool DependsOnMe(HashSet<int> set) => lockSet.Shares(set);

    public bool FullCover(HashSet<int> set) => lockSet.Covers(set);

    public int FirstActionIndex => actionList.Count > 0 ? actionList[0].index : EmptyFirstIndex;

    public int MaxIndex => actionList.Count > 0 ? actionList[^1].index : -1;

    public int ActionCount => actionList.Count;

    public int LockCount => lockSet.Count;

    public bool IsEmpty => actionList.Count == 0;

    public void Clear()
    {
        actionList.Clear();
        lockSet.Clear();
    }

    public void DestoryAll() => Clear();
}
