/*
 * Decides whether the escort can be entered and names the screen to open. AbleToPerform checks the
 * level first and the time second, and both the check and the closed message read the same
 * configured string through EscortTimes.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The escort sea map's entry, and whether the escort is open now.</summary>
public sealed class ConvoyStageIntent : SimpUIIntent
{
    const int EscortFunction = 7;

    public enum ConvoyState
    {
        LevelNotEnough = 0,
        TimeNotValid = 1,
        Open = 2,
    }

    /// <summary>Open while the server-local time of day lies strictly inside the two times of the escort window.</summary>
    public static ConvoyState AbleToPerform()
    {
        // A missing level manager counts as a level that is too low.
        if (PlayerLevelTemplateManager.Instance?.FunctionOpened(EscortFunction) != true) return ConvoyState.LevelNotEnough;
        if (!TryWindow(out var start, out var end)) return ConvoyState.TimeNotValid;
        var now = Utility.LocalServerNow.TimeOfDay;
        return now > start && now < end ? ConvoyState.Open : ConvoyState.TimeNotValid;
    }

    public static string System_Function_Convoy_Time_Not_Valid_Final()
    {
        var times = EscortTimes();
        // Missing times become empty text, so the message can still be built without
        // configuration.
        return Utility.F("每天{0}到{1}，满载宝藏，火爆启航", times.Length > 0 ? times[0] : "", times.Length > 1 ? times[1] : "");
    }

    static string[] EscortTimes() => (ConfigManager.Instance.GlobalConfigDesc?.EscortOpenTime ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static bool TryWindow(out TimeSpan start, out TimeSpan end)
    {
        // Both out values need a value up front, since the && chain may stop before either parse.
        // With "12:00 14:00", 12:00 sharp is still closed and 12:01 is open.
        start = end = default;
        var times = EscortTimes();
        return times.Length >= 2 && TimeSpan.TryParse(times[0], out start) && TimeSpan.TryParse(times[1], out end);
    }

    public override string getUIName() => "UIConvoyStage";

    public override string getUIType() => "uiconvoystage";
}
