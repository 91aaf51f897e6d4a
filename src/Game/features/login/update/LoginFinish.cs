/*
 * Reports the result set in finishType to the target object as an UpdateResourcesComplete message,
 * then finishes.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Tells the login screen how the update flow ended.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoginFinish : StateAction
{
    public enum FinishType
    {
        Success = 0,
        DownloadLocalVersionFailed = 1,
        CreateVersionFailed = 2,
        LoadLocalVersionFailed = 3,
        LoadRemoteVersionFailed = 4,
        UpdateBundlesFailed = 5,
    }

    public FinishType finishType;
    public Param<SceneObject> target = ObjectPath.Owner;

    protected override void OnEnter()
    {
        if (target.IsNone)
        {
            DebugLog.LogError("LoginFinish: the owner object of the action is missing");
            return;
        }
        // The enum member's name travels as text, such as "Success", so renaming a member changes
        // what the receiver gets.
        target.Value!.SendMessage("UpdateResourcesComplete", finishType.ToString());
        Finish();
    }
}
