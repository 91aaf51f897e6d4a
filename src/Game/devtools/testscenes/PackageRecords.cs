using System.Collections;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// The download records a bare test scene needs before the bundle manager can find a bundle: the package's version
/// list merged with the device's record file, or recorded for the first time, as the login's update check does.
/// </summary>
static class PackageRecords
{
    public static IEnumerator Load()
    {
        if (GlobalManager.Instance?.DownloadManager is not { } downloads || downloads.downLoadResult is not null) yield break;
        var address = Common.GetPreloadReadPath() + "version.assetbundle";
        var www = WebRequest.Get(address);
        yield return www;
        var bundle = www.Succeeded ? AssetBundle.LoadFromMemory(www.Bytes, address) : null;
        if (bundle?.MainText is not { } text)
        {
            Log.Error(DevScenes.Category, "no version list at " + address + ": " + (www.Error ?? "not a bundle of text"));
            yield break;
        }
        bundle.Unload(false);
        downloads.localVersionTextAsset = text;
        var records = DownloadManager.RecordFilePath;
        if (File.Exists(records)) downloads.MergeRecord(records, File.ReadAllText(records));
        else downloads.CreateRecordFirstTime();
    }
}
