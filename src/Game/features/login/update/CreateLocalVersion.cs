/*
 * Has the download manager build its first record and reports the outcome as one event. It relies
 * on CheckIsFirstTimeLogin having stored the built-in version list first.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Builds the download record on the first start from the built-in version list.</summary>
[ActionCategory("MirelLogin")]
public sealed class CreateLocalVersion : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public MachineEvent E_OnSuccess;
    public MachineEvent E_OnFail;

    protected override void OnEnter()
    {
        DebugLog.Log("Enter CreateLocalVersion", "DownloadManager");
        var downloads = Global?.DownloadManager;
        // A missing manager gives null here, which is not true, so it takes the failure branch as
        // well.
        if (downloads?.CreateRecordFirstTime() == true) SendEvent(E_OnSuccess);
        else
        {
            DebugLog.LogError("CreateLocalVersion::CreateRecord Exception: " + (downloads is null ? "no download manager" : "the record cannot be built"), "DownloadManager");
            SendEvent(E_OnFail);
        }
        Finish();
    }
}
