namespace StateMachines;

/// <summary>The outcome of loading a graph file: the graph, or null with every error found (each naming the file).</summary>
public sealed record GraphLoad(Graph? Graph, IReadOnlyList<string> Errors)
{
    public bool Succeeded => Graph is not null;
}
