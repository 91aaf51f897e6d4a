namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>
/// Set operations on fighter lock sets that walk the other set with its own enumerator: the pipelines compare and
/// merge them every frame, and the general forms would box an enumerator for each call.
/// </summary>
static class LockSets
{
    public static bool Shares(this HashSet<int> set, HashSet<int> other)
    {
        foreach (var id in other)
            if (set.Contains(id)) return true;
        return false;
    }

    public static bool Covers(this HashSet<int> set, HashSet<int> other)
    {
        foreach (var id in other)
            if (!set.Contains(id)) return false;
        return true;
    }

    public static void AddAll(this HashSet<int> set, HashSet<int> other)
    {
        foreach (var id in other) set.Add(id);
    }

    public static void RemoveAll(this HashSet<int> set, HashSet<int> other)
    {
        foreach (var id in other) set.Remove(id);
    }
}
