/*
 * Opens and closes the game session on the global manager and runs what the daily clocks trigger
 * in between. UserLogin fills the session's data, starts the clocks through ActivateDailyTimer and
 * moves CurState to InGame; UserLogout stops the clocks and moves it back to Login. The clocks
 * share the one dailyTimer, and their handlers refresh state held mostly by Me. ExitScene stands
 * apart from the session: it clears per-scene leftovers and leaves CurState alone.
 */
namespace Orlin.ProjectMirel.Root;

public sealed partial class GlobalManager
{
    /// <summary>The game session begins; the home screen calls it once per login.</summary>
    public void UserLogin()
    {
        ChatManager.getInstance.LoadFromProto(Me.Ins.ChatSnapshot);
        Me.Ins.UserLogin();
        FeatureModules.Door<IBattleDoor>()?.ReadSavedSpeed();
        ActivateDailyTimer();
        Me.Ins.mActivity?.CheckNewActivityOpen();
        OpActivityInfo.Release();
        OpActivityInfo.GetInstance();
        SdkWrapper.ShowToolBar(true);
        // From here ApplicationManager's version check and time synchronisation, which return
        // early in any other state, take effect.
        CurState = UserState.InGame;
        var pve = Me.Ins.PveProgress;
        if (pve is not null)
        {
            // The default selection is made first, then the normal type is set, and last the
            // currently open duplication becomes the default.
            pve.InitDefaultSelectDuplication();
            pve.CurPVEType = PVEProgress.PVEType.Normal;
            pve.SetDefaultDuplication(pve.CurrentOpenDuplication);
        }
        if (Me.Ins.mOpActivity?.CheckShowRedDot() == true) Me.Ins.mOpActivity.ShowRedDot();
        PushLocalNotification.PushNotify();
    }

    /// <summary>Back to the login scene from the game.</summary>
    public void UserLogout()
    {
        ChatManager.IfAny?.WorldChat.ChatList.Clear();
        ChatManager.Release();
        UnderGuidance = false;
        BinPlayed = false;
        Me.Ins.PlayerInfo.ClearTimer();
        // Keeps the day handlers from running on the login screen; the next login clears and
        // registers them again.
        dailyTimer.Stop();
        SdkWrapper.ShowToolBar(false);
        CurState = UserState.Login;
        NotifyManager.Instance.Clear();
        OpActivityInfo.Release();
        SdkWrapper.Logout();
        PushLocalNotification.Clean();
    }

    /// <summary>Registers the five daily clocks afresh (a second login must not double them) and starts them.</summary>
    public void ActivateDailyTimer()
    {
        dailyTimer.Clear();
        dailyTimer.RegistTimer(0, 0, 0, OnDay0Clock);
        dailyTimer.RegistTimer(4, 0, 0, OnDay4Clock);
        dailyTimer.RegistTimer(12, 0, 0, () => NotifyManager.Instance.NotifyStatus(NotifyType.DailyTask, true));
        // The 18:00 clock raises the daily-task notice as noon does, then runs its own handler,
        // which only logs.
        dailyTimer.RegistTimer(18, 0, 0, () =>
        {
            NotifyManager.Instance.NotifyStatus(NotifyType.DailyTask, true);
            OnDay18Clock();
        });
        dailyTimer.RegistTimer(19, 0, 0, OnDay19Clock);
        dailyTimer.Start();
    }

    /// <summary>
    /// Also called once a time synchronisation has set the server clock, so activities are checked
    /// against the corrected time.
    /// </summary>
    public void ActiveFromBackground() => Me.Ins.mActivity?.CheckNewActivityOpen();

    /// <summary>The new server day. The clocks are logged as the ordinary events they are, not as errors.</summary>
    public void OnDay0Clock()
    {
        Log.Info(Category, "====> On OnDay0Clock <=====");
        ActiveFromBackground();
        var activity = Me.Ins.mActivity;
        // Without activity data the chapters are skipped, but the player's own counters below are
        // still reset.
        if (activity is not null)
            foreach (var chapter in activity.Chapters) chapter.UsedChallageTimes = 0;
        Me.Ins.PlayerInfo.BuyGoldTimes = 0;
        Me.Ins.PlayerInfo.BoughtEnergyTimes = 0;
        Me.Ins.RobberyInfo?.CleanBuyRobberyCount();
        activity?.NotifyActivityOpen();
        Me.Ins.PveProgress?.CleanSecondDayData();
        Me.Ins.OnlineReward?.ResetTime();
        // The free messages are refilled from the configuration; while it is absent, the count
        // left from the day before stays.
        if (ConfigManager.Instance.GlobalConfigDesc is { } global) ChatManager.getInstance.WorldChat.FreeSendCount = global.ChatFreeTimes;
        Me.Ins.UpdateAccSign();
        Me.Ins.UpdateOpActive0Time();
    }

    public void OnDay4Clock() { }

    public void OnDay18Clock() => Log.Info(Category, "====> On OnDay18Clock <=====");

    public void OnDay19Clock()
    {
        Log.Info(Category, "====> On OnDay19Clock <=====");
        Me.Ins.RefreshRedPackShit();
    }

    /// <summary>The clean-up the scene manager runs whenever a scene is left or entered.</summary>
    public void ExitScene()
    {
        // A manager is null when its component type was not found at start, so each is cleared
        // only if present.
        m_FloatingBoardManager?.Clear();
        ScreenBlocker.Clean();
        ScreenLoadingBlocker.Clean();
        ScreenMessage.Clean();
        ScreenPowerChange.Clean();
        m_ResourcesManager?.CleanPoolManager();
        m_AudioManager?.Clear();
        InstalledModules.SceneLeft();
    }
}
