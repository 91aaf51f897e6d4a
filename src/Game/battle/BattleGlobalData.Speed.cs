/*
 * Turns the chosen speed multiple into the engine's time scale and keeps it in the player
 * preferences. ReadSavedSpeed loads the preference into savedSpeed and SetToSavedSpeed applies it,
 * so the read has to come first. Slow and Normal leave savedSpeed alone, which lets
 * SetToSavedSpeed bring the chosen speed back afterwards.
 */
namespace Orlin.ProjectMirel.Battle;

/// <summary>The battle speed: the chosen multiple with its saved setting, the KO slow motion and the way back.</summary>
public static partial class BattleGlobalData
{
    public static int currentSpeedMultiple { get => Run.CurrentSpeedMultiple; set => Run.CurrentSpeedMultiple = value; }
    public static bool canSpeedup { get => Run.CanSpeedup; set => Run.CanSpeedup = value; }
    public static int savedSpeed { get => Run.SavedSpeed; set => Run.SavedSpeed = value; }

    public static void AdjustSystemTime(AdjustTimeEvent e)
    {
        DebugLog.Log("慢放" + e, "Battle");
        switch (e)
        {
            case AdjustTimeEvent.SpeedUp:
                if (!canSpeedup) return;
                // Cycles through 1 to MaxUpSpeed: 1 % 2 + 1 gives 2, and 2 % 2 + 1 gives 1.
                currentSpeedMultiple = currentSpeedMultiple % MaxUpSpeed + 1;
                Time.TimeScale = ScaleOf(currentSpeedMultiple);
                SetSavedSpeed(currentSpeedMultiple);
                break;
            case AdjustTimeEvent.Slow:
                Time.TimeScale = 0.16f;
                break;
            case AdjustTimeEvent.Normal:
                // Plain engine time, slower than multiple 1, which runs at 1.35.
                Time.TimeScale = 1f;
                currentSpeedMultiple = 1;
                break;
        }
    }

    static float ScaleOf(int multiple) => multiple == 2 ? TwiceTimeSpeed : OneTimeSpeed;

    public static void SetSavedSpeed(int n)
    {
        savedSpeed = n;
        PlayerPrefs.SetInt(SpeedPreference, n);
        PlayerPrefs.Save();
    }

    /// <summary>The saved battle speed; 1 below the configured level that opens double speed.</summary>
    public static void ReadSavedSpeed()
    {
        var open = Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc?.TwiceSpeedOpenLevel ?? SpeedupLevel;
        // A level below the threshold leaves the stored preference untouched.
        savedSpeed = Me.Ins.PlayerInfo.Level < open ? 1 : PlayerPrefs.GetInt(SpeedPreference, 1);
    }

    public static void SetToSavedSpeed()
    {
        // The preference is loaded without a range check, so a value such as 3 becomes 1 here.
        currentSpeedMultiple = savedSpeed is >= 1 and <= MaxUpSpeed ? savedSpeed : 1;
        DebugLog.Log("慢放" + currentSpeedMultiple, "Battle");
        Time.TimeScale = ScaleOf(currentSpeedMultiple);
    }
}
