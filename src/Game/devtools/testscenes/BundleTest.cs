using System.Collections;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Loads each listed bundle of the package folder, and always the test hero's: its main object is loaded twelve
/// times, shown, and copied ten times 0.3 s apart. A bundle that fails is logged and the next one goes on; at the
/// end the bundles are let go.
/// </summary>
public sealed class BundleTest : Component
{
    public const string Category = nameof(BundleTest);
    const int Loads = 12, Copies = 10;
    const float CopyEvery = 0.3f;

    public List<string> bundleNameList = [];
    public SceneObject? go;

    public event Action<bool>? Done;

    int _failed;

    protected override void OnStart()
    {
        bundleNameList.Add(ArtKit.TestHeroBundle);
        StartRoutine(DoStart());
    }

    IEnumerator DoStart()
    {
        var root = DataPaths.StreamingAssets.Replace('\\', '/').TrimEnd('/') + "/";
        Log.Info(Category, "Streaming Assets Path : " + root);
        var address = new Uri(root).AbsoluteUri;
        var loaded = new List<AssetBundle>();
        foreach (var name in bundleNameList)
        {
            // A name is a file of the package folder, never a path out of it.
            if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
            {
                Fail($"'{name}' is not a bundle name of the package folder");
                continue;
            }
            var url = address + Uri.EscapeDataString(name) + DownloadManager.RES_EXTENSION;
            Log.Info(Category, "Loading url...... url : " + url);
            var request = WebRequest.Get(url);
            while (!request.IsDone) yield return null;
            if (!request.Succeeded || AssetBundle.LoadFromMemory(request.Bytes, url) is not { } bundle)
            {
                Fail(request.Error ?? (request.Succeeded ? "not a bundle: " + url : "status " + request.StatusCode + ": " + url));
                continue;
            }
            loaded.Add(bundle);
            SceneObject? main = null;
            for (var i = 0; i < Loads; i++) main = bundle.LoadAsset<SceneObject>(name);
            if (main is null)
            {
                Fail($"the bundle {name} holds no object named {name}");
                continue;
            }
            go = SceneObject.Instantiate(main);
            go.SetActive(true);
            for (var i = 0; i < Copies; i++)
            {
                yield return Wait.Seconds(CopyEvery);
                SceneObject.Instantiate(go);
            }
            Log.Info(Category, $"{name}: {bundle.Entries.Count} assets");
        }
        GC.Collect();
        foreach (var bundle in loaded) bundle.Unload(false);
        yield return null;
        Done?.Invoke(_failed == 0);
    }

    void Fail(string error)
    {
        Log.Error(Category, error);
        _failed++;
    }
}
