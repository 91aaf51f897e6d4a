/*
 * Fetches the server's version list into the download manager, where
 * DownloadAllNewstResources.GetDownloadList later compares it with the record. OnEnter starts the
 * routine, which sends one event when the request ends.
 */
using System.Collections;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Reads the server's version list into the remote list.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoadRemoteVersion : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public MachineEvent E_OnSuccess;
    public MachineEvent E_OnFail;

    protected override void OnEnter()
    {
        DebugLog.Log("Enter LoadRemoteVersion", "DownloadManager");
        Defer.getRunner().StartRoutine(Load());
    }

    IEnumerator Load()
    {
        // The random number from 0 to 199999 varies the address, so a cache is unlikely to answer
        // with an old list.
        var address = Common.GetBundleDownloadRootUrl() + "version.assetbundle?p=" + Random.Shared.Next(200000);
        DebugLog.LogError("Load remote version path : " + address, "DownloadManager");
        var downloads = Global?.DownloadManager;
        // Replaced before the request, so entries of an earlier run are gone even when this one
        // fails.
        if (downloads is not null) downloads.remoteVersionList = new(StringComparer.Ordinal);
        var www = WebRequest.Get(address);
        yield return www;
        if (!www.Succeeded || downloads is null)
        {
            DebugLog.LogError(www.Error ?? "no download manager", "DownloadManager");
            SendEvent(E_OnFail);
        }
        else
        {
            downloads.LoadVersionDataFromWWW(www, downloads.remoteVersionList!, false);
            SendEvent(E_OnSuccess);
        }
        Finish();
    }
}
