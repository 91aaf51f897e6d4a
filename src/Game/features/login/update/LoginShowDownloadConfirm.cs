/*
 * Tells the player how much there is to download and sends OnConfirm after the answer. With
 * nothing to download, or no message board to ask with, it goes on at once.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Asks the player to confirm the download of what changed; either button goes on.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoginShowDownloadConfirm : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public MachineEvent OnConfirm;

    protected override void OnEnter()
    {
        DebugLog.Log("Enter LoginShowFloatingboard", "DownloadManager");
        var size = DownloadAllNewstResources.GetDownloadList(out _).Sum(v => v.FileSize);
        if (size < 1)
        {
            Confirmed();
            return;
        }
        var boards = Global?.FloatingBoardManager;
        if (boards is null)
        {
            LogError("no message board to ask with");
            Confirmed();
            return;
        }
        boards.ShowMessage(Utility.F("您有资源需要更新：{0}", DownloadAllNewstResources.ToByteFormat(size)), Confirmed, Confirmed);
    }

    void Confirmed()
    {
        // Both buttons lead here, so a second call after the action has finished must not send the
        // event again.
        if (IsFinished) return;
        SendEvent(OnConfirm);
        Finish();
    }
}
