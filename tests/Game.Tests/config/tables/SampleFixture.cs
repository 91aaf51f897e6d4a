using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;

namespace Game.Tests.Config.Tables;

/// <summary>A test over the whole sample configuration, loaded by the configuration manager from a copy of the shipped files.</summary>
public abstract class SampleFixture : IDisposable
{
    protected readonly ScratchFolder Folder = new();
    protected readonly CapturingLogSink Log = new();

    /// <summary>Loads the sample data, with some of its tables replaced.</summary>
    protected SampleFixture(params (string Asset, string Json)[] replaced)
    {
        ConfigTables.UseStreamingAssets(Folder);
        if (replaced.Length == 0) ConfigTables.StoreSample();
        else ConfigTables.StoreSampleWith(Folder, replaced);
        Assert.True(ConfigManager.Instance.Initial(true));
    }

    public virtual void Dispose()
    {
        ConfigBundleSaver.Dispose();
        DataPaths.Reset();
        Log.Dispose();
        Folder.Dispose();
    }
}
