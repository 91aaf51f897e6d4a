using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>
/// Files that reach each other round a loop cannot be read, changed or tested apart: a loop of the house's files
/// through the battle or a feature makes every file on it depend on every other. The game's files in such loops (the
/// strongly connected parts of the file graph the compiled references make, <see cref="GameReferences.Edges"/>) are
/// counted, with the largest loop's size; both are held to the figures here, which may only fall.
/// </summary>
public sealed class FileCyclesTests(ITestOutputHelper output)
{
    /// <summary>The game's files that stand in a loop of file references; lower it as loops break.</summary>
    const int FilesInCycles = 369;

    /// <summary>The files of the largest loop; lower it as loops break.</summary>
    const int LargestCycle = 69;

    [Fact]
    public void Files_in_cycles_and_the_largest_cycle_only_fall()
    {
        var references = new GameReferences(typeof(GlobalManager).Assembly, typeof(Orlin.ProjectMirel.Protocol.ProtoCodec).Assembly);
        var cycles = Cycles(references.Edges().Select(e => (e.FromFile, e.ToFile)));
        var inCycles = cycles.Sum(c => c.Count);
        var largest = cycles.Count == 0 ? 0 : cycles.Max(c => c.Count);
        output.WriteLine($"{inCycles} files in {cycles.Count} cycles, the largest {largest}");
        foreach (var cycle in cycles.OrderByDescending(c => c.Count).Take(5))
            output.WriteLine($"  {cycle.Count}: " + string.Join(", ", Folders(cycle)));
        Assert.True(inCycles <= FilesInCycles && largest <= LargestCycle,
            $"{inCycles} files in cycles (held {FilesInCycles}), the largest {largest} (held {LargestCycle}); the largest's folders: {string.Join(", ", Folders(cycles.MaxBy(c => c.Count)!))}");
        Assert.True(inCycles == FilesInCycles && largest == LargestCycle,
            $"{inCycles} files in cycles and the largest {largest}, below the {FilesInCycles} and {LargestCycle} held: lower {nameof(FilesInCycles)} and {nameof(LargestCycle)}");
    }

    [Fact]
    public void A_cycle_is_found_whole_and_a_chain_is_none()
    {
        var cycles = Cycles([("a", "b"), ("b", "c"), ("c", "a"), ("c", "d"), ("d", "e"), ("e", "d"), ("f", "a")]);
        Assert.Equal([["a", "b", "c"], ["d", "e"]], cycles.Select(c => c.Order(StringComparer.Ordinal).ToArray()).OrderBy(c => c[0], StringComparer.Ordinal));
    }

    static IEnumerable<string> Folders(List<string> cycle) =>
        cycle.GroupBy(GameFolders.Of).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");

    /// <summary>The strongly connected parts of more than one node (Tarjan's, kept on an explicit stack).</summary>
    static List<List<string>> Cycles(IEnumerable<(string From, string To)> edges)
    {
        var next = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (from, to) in edges)
        {
            (next.TryGetValue(from, out var list) ? list : next[from] = []).Add(to);
            if (!next.ContainsKey(to)) next[to] = [];
        }
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var found = new List<List<string>>();
        foreach (var start in next.Keys)
        {
            if (index.ContainsKey(start)) continue;
            var work = new Stack<(string Node, int Child)>();
            work.Push((start, 0));
            index[start] = low[start] = index.Count;
            stack.Push(start);
            onStack.Add(start);
            while (work.Count > 0)
            {
                var (node, child) = work.Pop();
                if (child < next[node].Count)
                {
                    work.Push((node, child + 1));
                    var to = next[node][child];
                    if (!index.ContainsKey(to))
                    {
                        index[to] = low[to] = index.Count;
                        stack.Push(to);
                        onStack.Add(to);
                        work.Push((to, 0));
                    }
                    else if (onStack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
                    continue;
                }
                if (work.Count > 0) low[work.Peek().Node] = Math.Min(low[work.Peek().Node], low[node]);
                if (low[node] != index[node]) continue;
                var part = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    part.Add(member);
                } while (member != node);
                if (part.Count > 1) found.Add(part);
            }
        }
        return found;
    }
}
