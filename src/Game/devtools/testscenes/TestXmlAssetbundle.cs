/*
 * Fetches a bundle file through a web request, opens it from the bytes in memory and logs one
 * entry as UTF-8 text. The routine begun in OnStart yields frame by frame until the request is
 * done; its failure exits log an error and raise Done with false, the last raises it with true.
 */
using System.Collections;
using System.Text;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Downloads the package's test bundle and logs the text of its chapter table.</summary>
public sealed class TestXmlAssetbundle : Component
{
    public const string Category = nameof(TestXmlAssetbundle);

    /// <summary>
    /// Uri turns a rooted path into an absolute file address; a relative path would make the
    /// constructor throw while the component is being created.
    /// </summary>
    public string Address = new Uri(Path.Combine(DataPaths.StreamingAssets, ArtKit.TestBundleFile)).AbsoluteUri;

    public event Action<bool>? Done;

    protected override void OnStart() => StartRoutine(DoProcess());

    IEnumerator DoProcess()
    {
        var request = WebRequest.Get(Address);
        while (!request.IsDone) yield return null;
        if (!request.Succeeded)
        {
            Log.Error(Category, $"the bundle at {Address} did not download: {request.Error ?? "status " + request.StatusCode}");
            Done?.Invoke(false);
            yield break;
        }
        // Bytes that give no bundle and a bundle without the entry both end as null here, so one
        // message covers the two.
        if (AssetBundle.LoadFromMemory(request.Bytes, Address)?.Find(ArtKit.TestBundleTable) is not { } table)
        {
            Log.Error(Category, $"the bundle at {Address} is not a bundle or holds no {ArtKit.TestBundleTable}");
            Done?.Invoke(false);
            yield break;
        }
        Log.Info(Category, Encoding.UTF8.GetString(table.Bytes.Span));
        Done?.Invoke(true);
    }
}
