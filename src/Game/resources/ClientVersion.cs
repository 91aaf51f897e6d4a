/*
 * Asks the player to confirm an app update and then runs it as a coroutine. OnStart wires the two
 * buttons; ConfirmClick swaps them for the progress bar and starts InstallApk, which keeps its
 * request in www so that OnUpdate can draw the progress. The package is saved to PackagePath
 * before the installer is called with that path.
 */
using System.Collections;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The prompt that offers the newer app package: confirm downloads it to "Veskadan.apk" in the writable folder and hands
/// it to the platform's installer (which on the desktop installs nothing), cancel quits.
/// </summary>
public sealed class ClientVersion : Component
{
    static Me Me => Me.Ins;

    public const string PackageFileName = "Veskadan.apk";

    public Button? Confirm { get; set; }

    public Button? Cancel { get; set; }

    public ProgressBar? Slider { get; set; }

    public Label? test { get; set; }

    WebRequest? www;

    public static string PackagePath => DataPaths.PersistentData + "/" + PackageFileName;

    protected override void OnStart()
    {
        Log.Info("Engine", "当前版本");
        if (Confirm is not null) Confirm.OnClickEvent = _ => ConfirmClick(Confirm.Object);
        if (Cancel is not null) Cancel.OnClickEvent = _ => CancelClick(Cancel.Object);
    }

    protected override void OnUpdate()
    {
        // Nothing is drawn while www is still null, before the confirm click, or once the request
        // is done.
        if (www is null || www.IsDone || Slider is null) return;
        Slider.Value = www.Progress;
        // The cast drops the fraction, so a progress of 0.456 shows as 45%.
        if (Slider.Object.FindChild("Label")?.GetComponent<Label>() is { } label) label.Text = (int)(www.Progress * 100) + "%";
    }

    public void ConfirmClick(SceneObject? clicked)
    {
        if (test is not null) test.Text = "下载中请耐心等待...";
        // Hiding both buttons before the routine starts keeps a second click from starting another
        // download.
        Confirm?.Object.SetActive(false);
        Cancel?.Object.SetActive(false);
        Slider?.Object.SetActive(true);
        StartRoutine(InstallApk(Me.Url));
    }

    public void CancelClick(SceneObject? clicked) => Application.Quit();

    public IEnumerator InstallApk(string url)
    {
        Log.Info("Engine", "开始下载" + url);
        www = WebRequest.Get(url, timeoutSeconds: 0);
        yield return www;
        Log.Info("Engine", "apk下载OK");
        if (!www.Succeeded)
        {
            Log.Error("Engine", "error:" + www.Error);
            yield break;
        }
        try
        {
            // Replaces any earlier file of that name; a failed write ends the routine before the
            // installer is called.
            File.WriteAllBytes(PackagePath, www.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("The package cannot be saved: " + e.Message);
            yield break;
        }
        InterfaceSDK.InstallApk(PackagePath);
    }
}
