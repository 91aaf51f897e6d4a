using System.Collections.Concurrent;
using System.Reflection;
using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Graphs;

/// <summary>
/// The battle's own graphs, shipped as graph files inside the game: the hero graph every fighter runs, a source and a
/// target graph per built-in skill template, one pair for every configured skill, and the graphs of each buff
/// template's "Attach" child (and "AffectHero" child where a buff stage affects other fighters). Each file is read
/// and checked once; a file that is missing or refused is logged and gives no graph.
/// </summary>
public static class BattleGraphs
{
    public const string Category = "Battle";
    public const string HeroGraph = "Hero";
    /// <summary>The graphs every configured skill (ids from 100) plays.</summary>
    public const string ConfiguredSkill = "Skill_Configured";
    public const string SourceGraph = "Source";
    public const string TargetGraph = "Target";

    const string ResourcePrefix = "BattleGraph:";

    static readonly Assembly Home = typeof(BattleGraphs).Assembly;
    static readonly ConcurrentDictionary<string, Graph?> Loaded = new(StringComparer.Ordinal);

    /// <summary>The names of every shipped graph file, without the ending.</summary>
    public static IReadOnlyList<string> Names { get; } = Home.GetManifestResourceNames()
        .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        .Select(n => n[ResourcePrefix.Length..^GraphFile.Extension.Length]).Order(StringComparer.Ordinal).ToArray();

    public static bool Has(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>The shipped text of a graph file, or null.</summary>
    public static string? Text(string name)
    {
        using var stream = Home.GetManifestResourceStream(ResourcePrefix + name + GraphFile.Extension);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The graph of the file, read once; null (logged) when it is missing or refused.</summary>
    public static Graph? Get(string name) => Loaded.GetOrAdd(name, Read);

    static Graph? Read(string name)
    {
        if (Text(name) is not { } text)
        {
            Log.Error(Category, "no battle graph '" + name + "'");
            return null;
        }
        return GraphFile.Parse(text, name + GraphFile.Extension).Graph;
    }

    public static Graph? Hero() => Get(HeroGraph);

    /// <summary>A skill template's source graph and its target graph (null for a skill without targets); configured skills share theirs.</summary>
    public static (Graph? Source, Graph? Target) Skill(string template)
    {
        var name = Has(template + "." + SourceGraph) ? template : ConfiguredSkill;
        var target = name + "." + TargetGraph;
        return (Get(name + "." + SourceGraph), Has(target) ? Get(target) : null);
    }

    /// <summary>A buff template's "Attach" graph and its "AffectHero" graph (null when it has none).</summary>
    public static (Graph? Attach, Graph? Affect) Buff(string template)
    {
        var affect = template + "." + BuffCtrller.AffectPrefix;
        return (Get(template + "." + BuffCtrller.AttachChild), Has(affect) ? Get(affect) : null);
    }
}
