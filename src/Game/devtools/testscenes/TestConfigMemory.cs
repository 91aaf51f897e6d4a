using System.Collections;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.ConfigGenerator.Xml;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// The managed memory the configuration bundle and seven text and item tables cost: the bundle is downloaded and
/// stored, then, 30 seconds of scene time later, the seven tables are loaded and what the heap grew is logged in MiB.
/// </summary>
public sealed class TestConfigMemory : Component
{
    public const string Category = nameof(TestConfigMemory);
    const double MiB = 1_048_576;
    const float Settle = 30f;

    /// <summary>The test asset host's configuration bundle; the package's own by default, as no asset host is reached from here.</summary>
    public string Address = new Uri(Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle")).AbsoluteUri;

    public event Action<bool>? Done;

    protected override void OnStart() => StartRoutine(LoadConfig());

    IEnumerator LoadConfig()
    {
        var request = WebRequest.Get(Address);
        while (!request.IsDone) yield return null;
        var bundle = request.Succeeded ? AssetBundle.LoadFromMemory(request.Bytes, Address) : null;
        if (bundle is null)
        {
            Log.Error(Category, $"the configuration bundle at {Address} did not load: {request.Error ?? "not a bundle"}");
            Done?.Invoke(false);
            yield break;
        }
        ConfigBundleSaver.Init(bundle, bForceInit: false);
        GeneratorConfig.RootFolder = Common.GetGameConfigPurePath();
        var before = Memory();
        Log.Info(Category, "final test");
        for (var waited = 0f; waited < Settle; waited += Time.DeltaTime) yield return null;
        LoadText3();
        Log.Info(Category, "used Total Memory 2:" + Grown(before));
        ConfigBundleSaver.Dispose();
        Done?.Invoke(true);
    }

    void LoadText3()
    {
        var before = Memory();
        TextTemplateManager.Load();
        ItemTextTemplateManager.Load();
        ItemTemplateManager.Load();
        EquipTextTemplateManager.Load();
        EquipmentTemplateManager.Load();
        SkillTextTemplateManager.Load();
        SkillTemplateManager.Load();
        Log.Info(Category, "used Total Memory of text 3 " + Grown(before));
    }

    /// <summary>The managed heap after a full collection.</summary>
    static long Memory() => GC.GetTotalMemory(forceFullCollection: true);

    static string Grown(long before) => ((Memory() - before) / MiB).ToString(CultureInfo.InvariantCulture);
}
