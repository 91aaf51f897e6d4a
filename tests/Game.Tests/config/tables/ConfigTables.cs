using System.Text.Json.Nodes;
using Engine;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Config.Tables;

/// <summary>The tests that replace the template managers' static instances share this collection.</summary>
[CollectionDefinition(Name)]
public sealed class ConfigTablesCollection
{
    public const string Name = "Config tables";
}

/// <summary>Bundles for the table tests: the shipped sample data, or small fixtures in the game's row formats.</summary>
static class ConfigTables
{

    static string Shipped => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The sample data the game ships, as its build step compiled it.</summary>
    public static string SampleBundle => Path.Combine(Shipped, "GameConfig.assetbundle");

    public static string SampleSource
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Mirel.slnx"))) folder = folder.Parent;
            return Path.Combine(folder!.FullName, "data", "config");
        }
    }

    /// <summary>Points the streaming assets at a copy of the shipped preference and battle files under the folder.</summary>
    public static string UseStreamingAssets(ScratchFolder folder)
    {
        var streaming = Path.Combine(folder.Root, "StreamingAssets");
        foreach (var sub in (string[])["Preference", "GameXml", "LoacalConfigs"])
        {
            Directory.CreateDirectory(Path.Combine(streaming, sub));
            foreach (var file in Directory.GetFiles(Path.Combine(Shipped, sub)))
                File.Copy(file, Path.Combine(streaming, sub, Path.GetFileName(file)));
        }
        DataPaths.Override(streaming, Path.Combine(folder.Root, "persistent"));
        return streaming;
    }

    public static void StoreSample() => ConfigBundleSaver.Init(AssetBundle.LoadFromFile(SampleBundle)!, bForceInit: true);

    /// <summary>Builds a bundle of just these tables, in the game's row formats, and stores it for loading.</summary>
    public static void Store(ScratchFolder folder, params (string Asset, string Json)[] tables)
    {
        var source = Path.Combine(folder.Root, "tables-" + Guid.NewGuid().ToString("N"));
        foreach (var (asset, json) in tables) folder.Write(Path.Combine(source, asset + ".json"), json);
        var output = Path.Combine(source, "GameConfig.assetbundle");
        Assert.Empty(ConfigBundleBuilder.Build(source, output));
        ConfigBundleSaver.Init(AssetBundle.LoadFromFile(output)!, bForceInit: true);
    }

    /// <summary>The sample data with some of its tables replaced, built and stored for loading.</summary>
    public static void StoreSampleWith(ScratchFolder folder, params (string Asset, string Json)[] replaced)
    {
        var source = Path.Combine(folder.Root, "sample-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(source);
        foreach (var file in Directory.GetFiles(SampleSource, "*.json")) File.Copy(file, Path.Combine(source, Path.GetFileName(file)));
        foreach (var (asset, json) in replaced) File.WriteAllText(Path.Combine(source, asset + ".json"), json);
        var output = Path.Combine(source, "GameConfig.assetbundle");
        Assert.Empty(ConfigBundleBuilder.Build(source, output));
        ConfigBundleSaver.Init(AssetBundle.LoadFromFile(output)!, bForceInit: true);
    }

    public static IEnumerable<string> Errors(CapturingLogSink log) => log.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal));

    /// <summary>The lines a lookup writes for an id it does not hold.</summary>
    public static IEnumerable<string> Misses(CapturingLogSink log) => log.Lines.Where(l => l.Contains(" is not in ", StringComparison.Ordinal));

    /// <summary>The sample global row with one field replaced, as the text of its table.</summary>
    public static string SampleGlobalWith(string field, JsonNode value)
    {
        var row = JsonNode.Parse(File.ReadAllText(Path.Combine(SampleSource, "GlobalConfig.json")))!;
        row[field] = value;
        return row.ToJsonString();
    }
}
