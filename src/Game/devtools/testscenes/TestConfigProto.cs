using System.Collections;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Downloads a configuration bundle, stores its tables and loads every table from it.</summary>
public sealed class TestConfigProto : Component
{
    public const string Category = nameof(TestConfigProto);

    /// <summary>The build's configuration bundle: the package's own, built from the sample data.</summary>
    public string Address = new Uri(Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle")).AbsoluteUri;

    public event Action<bool>? Done;

    protected override void OnStart() => StartRoutine(Test());

    IEnumerator Test()
    {
        Log.Info(Category, Address);
        var request = WebRequest.Get(Address);
        while (!request.IsDone) yield return null;
        // A bundle that did not come is reported: storing nothing would load every table empty.
        if ((request.Succeeded ? AssetBundle.LoadFromMemory(request.Bytes, Address) : null) is not { } bundle)
        {
            Log.Error(Category, $"the configuration bundle at {Address} did not load: {request.Error ?? "not a bundle"}");
            Done?.Invoke(false);
            yield break;
        }
        ConfigBundleSaver.Init(bundle, bForceInit: false);
        Done?.Invoke(ConfigManager.Instance.Initial(false));
    }
}
