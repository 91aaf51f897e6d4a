using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;

namespace Benchmarks;

/// <summary>The sample configuration bundle, built from data/config as the build does, and loadable into the game.</summary>
sealed class SampleConfiguration
{
    SampleConfiguration(string file, byte[] bytes, IReadOnlyList<(string Table, byte[] Json)> sources)
    {
        File = file;
        Bytes = bytes;
        Sources = sources;
    }

    public string File { get; }

    public byte[] Bytes { get; }

    /// <summary>The JSON files the bundle was built from, by table name.</summary>
    public IReadOnlyList<(string Table, byte[] Json)> Sources { get; }

    /// <summary>Null, with the reason printed, when the sample data does not build.</summary>
    public static SampleConfiguration? Build(string repoRoot) => BuildFrom(Path.Combine(repoRoot, "data", "config"));

    /// <summary>The sample data with <paramref name="factor"/> times the rows of every list table (see <see cref="ScaledData"/>).</summary>
    public static SampleConfiguration? BuildScaled(string repoRoot, int factor)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"bench-{Environment.ProcessId}-x{factor}");
        try
        {
            ScaledData.Write(Path.Combine(repoRoot, "data", "config"), folder, factor);
            return BuildFrom(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static SampleConfiguration? BuildFrom(string source)
    {
        var file = Path.Combine(Path.GetTempPath(), $"bench-{Environment.ProcessId}.assetbundle");
        try
        {
            var errors = ConfigBundleBuilder.Build(source, file);
            if (errors.Count > 0)
            {
                Console.WriteLine($"the sample configuration does not build: {errors[0]}");
                return null;
            }
            var sources = Directory.GetFiles(source, "*.json", SearchOption.AllDirectories)
                .Select(f => (Path.GetFileNameWithoutExtension(f), System.IO.File.ReadAllBytes(f))).ToList();
            return new SampleConfiguration(file, System.IO.File.ReadAllBytes(file), sources);
        }
        finally
        {
            System.IO.File.Delete(file);
        }
    }

    /// <summary>Stores the bundle and loads every table through the configuration manager, as the login flow does.</summary>
    public bool Load()
    {
        ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(Bytes, File)!, true);
        return ConfigManager.Instance.Initial(true);
    }
}
