/*
 * Decides how the update flow starts: first start, later start or failure. OnEnter checks whether
 * the download record exists, then the Check routine loads the built-in version bundle and leaves
 * its text in the download manager for later steps. Failed and Success only set _state, and Check
 * turns that into one event at its end.
 */
using System.Collections;
using Orlin.ProjectMirel.Resources;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Reads the built-in version list and tells whether the device has a download record yet.</summary>
[ActionCategory("MirelLogin")]
public sealed class CheckIsFirstTimeLogin : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public enum FirstTimeState
    {
        Failed = 0,
        FirstTime = 1,
        NotFirstTime = 2,
    }

    const string Category = "DownloadManager";

    public MachineEvent E_IsFirstTime;
    public MachineEvent E_NotFirstTime;
    public MachineEvent E_Failed;

    bool bFirstTime;
    FirstTimeState _state;

    protected override void OnEnter()
    {
        DebugLog.Log("Enter CheckIsFirstTimeLogin", Category);
        var path = DownloadManager.RecordFilePath;
        DebugLog.Log("Login::CheckIsFirstTimeLogin recordPath = " + path, Category);
        // Taken before the request starts and kept in a field, because Success needs it only after
        // the routine resumes.
        bFirstTime = !File.Exists(path);
        Defer.getRunner().StartRoutine(Check());
    }

    IEnumerator Check()
    {
        var address = Common.GetPreloadReadPath() + "version.assetbundle";
        DebugLog.Log("DownLoadManager::LoadFromLocalVersion()   version path = " + address, Category);
        var www = WebRequest.Get(address);
        yield return www;
        var downloads = Global?.DownloadManager;
        if (!www.Succeeded || downloads is null)
        {
            DebugLog.LogError("CheckIsFirstTimeLogin: " + (www.Error ?? "no download manager"), Category);
            // Clears any text left from an earlier run, so a failed read leaves no list behind.
            if (downloads is not null) downloads.localVersionTextAsset = null;
            Failed();
        }
        else
        {
            var bundle = AssetBundle.LoadFromMemory(www.Bytes, address);
            var text = bundle?.MainText;
            if (text is null) Assert.Fail("The built-in version list holds no text: " + address);
            downloads.localVersionTextAsset = text;
            if (text is null) Failed();
            else Success();
            // The bundle is released only after its text has been taken out and stored.
            bundle?.Unload(false);
        }
        // Both branches end here, so one event is sent per run, and any state other than the two
        // successes falls to E_Failed.
        SendEvent(_state switch { FirstTimeState.NotFirstTime => E_NotFirstTime, FirstTimeState.FirstTime => E_IsFirstTime, _ => E_Failed });
        Finish();
    }

    public void Failed() => _state = FirstTimeState.Failed;

    public void Success() => _state = bFirstTime ? FirstTimeState.FirstTime : FirstTimeState.NotFirstTime;
}
