using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;

namespace Benchmarks;

/// <summary>The sample configuration bundle, built from data/config as the build does, and loadable into the game.</summary>
sealed class SampleConfiguration
{
    SampleConfiguration(string file, byte[] bytes)
    {
        File = file;
        Bytes = bytes;
    }

    public string File { get; }

    public byte[] Bytes { get; }

    /// <summary>Null, with the reason printed, when the sample data does not build.</summary>
    public static SampleConfiguration? Build(string repoRoot)
    {
        var file = Path.Combine(Path.GetTempPath(), $"bench-{Environment.ProcessId}.assetbundle");
        try
        {
            var errors = ConfigBundleBuilder.Build(Path.Combine(repoRoot, "data", "config"), file);
            if (errors.Count > 0)
            {
                Console.WriteLine($"the sample configuration does not build: {errors[0]}");
                return null;
            }
            return new SampleConfiguration(file, System.IO.File.ReadAllBytes(file));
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
