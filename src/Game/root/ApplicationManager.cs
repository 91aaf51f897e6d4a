using System.Collections;

namespace Orlin.ProjectMirel.Root;

/// <summary>
/// The app-wide settings and reactions: the frame rate (the settings may cap it), releasing unused resources while the player leaves the
/// screen alone, and what happens when the app goes to the background and comes back in the main or battle scene
/// (local reminders, the remote resource version check, a time synchronisation). Times are the engine's unscaled clock.
/// </summary>
public sealed class ApplicationManager : Component
{
    const string Category = "ApplicationManager";
    public const float IdleSeconds = 20f;
    public const int FrameRate = 60;
    /// <summary>The frame rate the settings' cap holds the game to, for a laptop's battery and fan.</summary>
    public const int CappedFrameRate = 30;
    public const string RemoteVersionFile = "ver.txt";
    const int MaxVersionTries = 3;

    /// <summary>Unscaled engine time at which the app started or last came back to the foreground.</summary>
    public static double lastApplicationForegroundTime { get => AppForeground.Current.Since; private set => AppForeground.Current.Since = value; }

    /// <summary>Unscaled engine time of the last touch or key press.</summary>
    public double lastOperationTime { get; private set; }

    /// <summary>The app is in the background.</summary>
    public bool paused { get; private set; }

    protected override void OnStart()
    {
        CapFrameRate(PlayerPrefs.GetString(MirelConst.PLAYERPREFS_FRAME_CAP, "") == "True");
        lastOperationTime = Time.UnscaledTimeSinceStart;
        lastApplicationForegroundTime = Time.UnscaledTimeSinceStart;
    }

    public static void CapFrameRate(bool capped) => Time.TargetFrameRate = capped ? CappedFrameRate : FrameRate;

    protected override void OnUpdate()
    {
        var input = EngineHost.RequireCurrent().Input;
        var now = Time.UnscaledTimeSinceStart;
        // A finger held still counts as activity, not only one that went down this frame.
        if (input.TouchCount > 0 || input.AnyKeyDown)
        {
            lastOperationTime = now;
            return;
        }
        if (now - lastOperationTime <= IdleSeconds) return;
        lastOperationTime = now;
        DebugLog.Log("Idle clean-up", Category);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        paused = pauseStatus;
        var scene = EngineHost.RequireCurrent().Scenes.ActiveName;
        if (scene != MirelConst.SCENENAME_BATTLE && scene != MirelConst.SCENENAME_MAIN) return;
        if (pauseStatus)
        {
            PushLocalNotification.PushAllNotifications();
            return;
        }
        lastApplicationForegroundTime = Time.UnscaledTimeSinceStart;
        PushLocalNotification.Clean();
        OnCheckResourcesVersion();
        TimeSynchronization();
    }

    static bool InGame => GlobalManager.Instance?.CurState == GlobalManager.UserState.InGame;

    public void OnCheckResourcesVersion()
    {
        if (InGame) StartRoutine(DownloadRemoteVersion(1));
    }

    /// <summary>Fetches the resource server's "ver.txt"; a failed fetch is tried once more. When the highest local
    /// version is lower, a board asks the player to update and both its buttons end the game session.</summary>
    public IEnumerator DownloadRemoteVersion(int tryCount)
    {
        if (tryCount >= MaxVersionTries)
        {
            DebugLog.LogError("Failed. load remote ver.txt file failed.", Category);
            yield break;
        }
        var url = Common.ResourcesIp + RemoteVersionFile;
        Log.Info("Engine", "Download remote version : url = " + url);
        var request = WebRequest.Get(url);
        yield return request;
        if (!request.Succeeded)
        {
            DebugLog.LogError("Load remote ver.txt file failed, tryCount = " + tryCount, Category);
            yield return DownloadRemoteVersion(tryCount + 1);
            yield break;
        }
        var local = GlobalManager.Instance?.DownloadManager?.GetHighestVersion();
        if (BundleUtil.CompareVersion(local, request.Text.Trim()) < 0)
            GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(WordDefines.Network_Login_Version_Error, GameLogic.Logout, GameLogic.Logout);
    }

    /// <summary>Takes the server's clock again, then lets the activities see whether a new day has begun; a failure
    /// leaves the clock as it was.</summary>
    public void TimeSynchronization()
    {
        if (!InGame) return;
        Log.Info("Engine", "Synchronize time");
        new TimeSynchronizeOp().Do(reply =>
        {
            if (reply is not S2CTimeSynchronizationAck ack) return;
            Utility.SetServerTimeInfo(ack.UnixTimestamp, ack.TimeZoneRawOffset);
            GlobalManager.Instance?.ActiveFromBackground();
        }, null);
    }
}
