/*
 * Reads the download record from the device and hands its text to the download manager to merge.
 * OnEnter only starts the routine; the event is sent after the read has ended, so the state stays
 * open until then.
 */
using System.Collections;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Merges the device's download record with the built-in version list on a later start.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoadLocalVersion : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public MachineEvent E_OnSuccess;
    public MachineEvent E_OnFail;

    bool bResult;

    protected override void OnEnter()
    {
        DebugLog.Log("Enter LoadLocalVersion", "DownloadManager");
        Defer.getRunner().StartRoutine(Merge());
    }

    IEnumerator Merge()
    {
        var address = DownloadManager.HEAD + DownloadManager.RecordFilePath;
        DebugLog.Log("LoadLocalVersion::ReadRecord download record path : " + address, "DownloadManager");
        var www = WebRequest.Get(address);
        yield return www;
        var downloads = Global?.DownloadManager;
        // Both the read and the manager are needed, which is why the merge below may use downloads
        // without a null check. The merge's own outcome does not change the event.
        bResult = www.Succeeded && downloads is not null;
        if (!bResult) DebugLog.LogError("LoadLocalVersion::ReadRecord download record causes fatal error : " + (www.Error ?? "no download manager"), "DownloadManager");
        else downloads!.MergeRecord(address, www.Text);
        SendEvent(bResult ? E_OnSuccess : E_OnFail);
        Finish();
    }
}
