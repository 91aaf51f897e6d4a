namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>One queued report action with the fighters it occupies, computed once when queued.</summary>
public sealed class PipelineItem(int index, BattleActionProto action, HashSet<int> lockSet)
{
    /// <summary>The action's place in its round (restarts each round).</summary>
    public int index = index;
    public BattleActionProto action = action;
    public HashSet<int> lockSet = lockSet;
}

/// <summary>Orders items by report index, ascending.</summary>
public sealed class PipelineItemComparer : IComparer<PipelineItem>
{
    public int Compare(PipelineItem? x, PipelineItem? y) => x!.index == y!.index ? 0 : y.index < x.index ? 1 : -1;
}
