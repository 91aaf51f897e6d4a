/*
 * Keeps the escort sea map on screen: decides whether it may be opened, swaps in its music,
 * connects the panel's events and leads on to the setup, interception and player screens.
 * AbleToPerform tests the player level and then the daily window, while IsPerformable lets the map
 * open on level alone, so it can be visited outside the window. SetPanelData hands the handlers to
 * UIConvoyStage and ClearPanelData takes them back. DoInit and DoDispose both reset the guard and
 * the ship layers held in Me.Ins; the start setup reads that same guard.
 */
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The escort sea map on the intent stack, and whether the escort is open now. It plays the escort's music while it
/// stands, opens the start setup over the map, and the pre-battle confirmation of an interception in its place.
/// </summary>
public sealed class ConvoyStageIntent : SimpUIIntent
{
    const int EscortFunction = 7;
    public const string OpenLevelText = "海贼宝藏在{0}级开放";
    static readonly Logger log = new("UI");

    /// <summary>
    /// The level is tested before the time, so TimeNotValid tells a caller that the level is
    /// already high enough.
    /// </summary>
    public enum ConvoyState
    {
        LevelNotEnough = 0,
        TimeNotValid = 1,
        Open = 2,
    }

    UIConvoyStage? Stage => Panel<UIConvoyStage>();

    /// <summary>Open while the server-local time of day lies strictly inside the two times of the escort window.</summary>
    public static ConvoyState AbleToPerform()
    {
        // Without the level manager the comparison with true fails, and the escort counts as
        // locked.
        if (PlayerLevelTemplateManager.Instance?.FunctionOpened(EscortFunction) != true) return ConvoyState.LevelNotEnough;
        if (!TryWindow(out var start, out var end))
        {
            log.Error("EscortOpenTime is not two times of day: " + ConfigManager.Instance.GlobalConfigDesc?.EscortOpenTime);
            return ConvoyState.TimeNotValid;
        }
        var now = Utility.LocalServerNow.TimeOfDay;
        // Dropping the fraction of a second keeps the start strict: for a window of 12:00 to
        // 14:00, 12:00:00.5 is still closed, 12:00:01 is open and 14:00:00 is closed again. Start
        // must come before end within one day, or no time passes the test.
        now = new TimeSpan(now.Hours, now.Minutes, now.Seconds);
        return now > start && now < end ? ConvoyState.Open : ConvoyState.TimeNotValid;
    }

    public override bool IsPerformable(bool showMessage)
    {
        if (AbleToPerform() != ConvoyState.LevelNotEnough) return true;
        if (showMessage) HomeFeatures.Toast(Utility.F(OpenLevelText, PlayerLevelTemplateManager.Instance?.GetFunctionOpenLevel(EscortFunction) ?? 0));
        return false;
    }

    public static string System_Function_Convoy_Time_Not_Valid_Final()
    {
        var times = EscortTimes();
        return Utility.F("每天{0}到{1}，满载宝藏，火爆启航", times.Length > 0 ? times[0] : "", times.Length > 1 ? times[1] : "");
    }

    static string[] EscortTimes() => (ConfigManager.Instance.GlobalConfigDesc?.EscortOpenTime ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Exactly two times are needed, in hours and two-digit minutes: "9:30 21:30" passes, while
    /// "24:00" or a third entry fails. The out values mean something only when the result is true.
    /// </summary>
    static bool TryWindow(out TimeSpan start, out TimeSpan end)
    {
        start = end = default;
        var times = EscortTimes();
        return times.Length == 2 && TimeSpan.TryParseExact(times[0], @"h\:mm", null, out start) && TimeSpan.TryParseExact(times[1], @"h\:mm", null, out end);
    }

    public override string getUIName() => UIConvoyStage.TemplateName;

    public override string getUIType() => UIConvoyStage.ResCategory;

    public override void DoInit()
    {
        base.DoInit();
        GlobalManager.Instance?.AudioManager?.PlayBGM("bgm_no_stream", "Mirel_Baozang_Bgm", 1f, false);
        Me.Ins.ConvoyFriend = null;
        Me.Ins.ConvoyShipLayerManager.Clear();
    }

    public override void DoDispose()
    {
        GlobalManager.Instance?.AudioManager?.PlayBGM("bgm_no_stream", "UI_bgm", 1f, false);
        Me.Ins.ConvoyFriend = null;
        Me.Ins.ConvoyShipLayerManager.Clear();
        base.DoDispose();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        NotifyManager.Instance.NotifyStatusOff(NotifyType.NewFunction_Convoy);
        NotifyManager.Instance.NotifyStatusOff(NotifyType.ConvoyComplete);
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Stage is not { } stage) return;
        // The handlers are in place before EnterScene runs, and the tutorial test comes after
        // both.
        stage.Prepare();
        stage.OnEnterArrayEditor = OnEnterArrayEditor;
        stage.OnViewPlayerInfo = OnViewPlayerInfo;
        stage.OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
        stage.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        stage.E_ShowStartSetupUI = ShowStartSetupUI;
        stage.EnterScene();
        ITutorialController.I?.TutorialTest(MirelConst.TutorialConvoy);
    }

    /// <summary>
    /// The map stays visible behind the setup. Stage is looked up when the start has succeeded, not
    /// when the setup opens, so a panel that is gone by then is skipped.
    /// </summary>
    public void ShowStartSetupUI(int kind, int rate) =>
        new ConvoyStartSetupIntent(kind, rate) { OnStartShipSuccess = record => Stage?.OnStartShipSuccess(record) }.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    static void OnEnterArrayEditor(EscortLobbyData ship)
    {
        var fetch = new ConvoyLootTargetArrayOp(ship.Player);
        fetch.Do(_ =>
        {
            // A failed fetch opens nothing and leaves the player on the map.
            if (fetch.isOK) new ConvoyLootArrayIntent(Me.Ins, ship.Player, ship.Guard, ship.CarId, ship.ShipID).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    static void OnViewPlayerInfo(Friend? friend)
    {
        if (friend?.ActiveArray is { } formation) new SmeltJourneyArrayGlimpseIntent(formation, false).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        if (Stage is { } stage)
        {
            (stage.OnHomePage, stage.OnReturn) = (null, null);
            stage.OnEnterArrayEditor = null;
            stage.OnViewPlayerInfo = null;
            stage.E_ShowStartSetupUI = null;
        }
        base.ClearPanelData();
    }
}
