/*
 * Sends the login screen a text chosen by logType. Without bLoop it does so once and finishes;
 * with it the action stays active, and OnUpdate sends text and ratio again when the progress text
 * changes.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Shows a line of the update flow on the login screen; looping, it follows the download's progress.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoginShowLog : StateAction
{
    public enum LogType
    {
        LoadingRemoteVersion = 0,
        LoadRemoteVersionFail = 1,
        DownloadingResources = 2,
        DownloadResourcesFailed = 3,
    }

    public LogType logType;
    public Param<string> downloadingProgress = "";
    public Param<float> progressRatio = 0f;
    public bool bLoop;

    string? _curProgress;

    protected override void OnEnter()
    {
        // Remembers what was last shown, so updates with the same text send nothing.
        _curProgress = downloadingProgress.Value;
        Owner.SendMessage("PrintLog", Text());
        if (!bLoop) Finish();
    }

    protected override void OnUpdate()
    {
        if (downloadingProgress.Value == _curProgress) return;
        _curProgress = downloadingProgress.Value;
        Owner.SendMessage("PrintLog", Text());
        // The ratio is sent as text in the invariant culture, so half is "0.5" whatever the
        // device's language. A change in the ratio alone does not trigger a message.
        Owner.SendMessage("ShowProgress", progressRatio.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    string Text() => logType switch
    {
        LogType.LoadingRemoteVersion => "正在读取最新的资源信息……",
        LogType.LoadRemoteVersionFail => "读取最新的资源信息失败！",
        LogType.DownloadingResources => Utility.F("正在下载最新的资源信息……\n已完成{0}", downloadingProgress.Value),
        LogType.DownloadResourcesFailed => "下载最新的资源信息失败！",
        _ => "",
    };
}
