using System.Collections.Concurrent;
using System.Reflection;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The tutorial's graph files shipped inside the game: the judgment graph and one graph per shipped stage, each read and checked once.</summary>
public static class TutorialGraphs
{
    const string ResourcePrefix = "TutorialGraph:";
    static readonly Assembly Home = typeof(TutorialGraphs).Assembly;
    static readonly ConcurrentDictionary<string, Graph?> Loaded = new(StringComparer.Ordinal);

    /// <summary>The graph of the name, or null (logged) when it is missing or refused.</summary>
    public static Graph? Get(string name) => Loaded.GetOrAdd(name, Read);

    static Graph? Read(string name)
    {
        using var stream = Home.GetManifestResourceStream(ResourcePrefix + name + GraphFile.Extension);
        if (stream is null)
        {
            Log.Error("Tutorial", "no tutorial graph '" + name + "'");
            return null;
        }
        using var reader = new StreamReader(stream);
        var result = GraphFile.Parse(reader.ReadToEnd(), name + GraphFile.Extension);
        if (!result.Succeeded) Log.Error("Tutorial", $"tutorial graph '{name}' refused: " + string.Join("; ", result.Errors));
        return result.Graph;
    }
}
