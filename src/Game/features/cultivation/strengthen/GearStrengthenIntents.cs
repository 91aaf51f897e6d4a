namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>
/// Opens the gear strengthen screen on a gear (or none) and a tab. The pickers of both tabs give it the chosen gear
/// before they close, so the screen comes back on it; leaving an unconfirmed refine asks first.
/// </summary>
public sealed class GearStrengthenIntents : OrlinUIIntent
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string IntentKeyword = "UIGearStrengthen", Bundle = "uigearstrengthen";
    public const string RefineClosedText = "装备精炼在{0}级开放";
    public const string LeaveRefineText = "离开此界面将会自动确认本次精炼，是否继续？";
    const string Category = "UI";

    public enum ETab
    {
        Levelup = 0,
        Refine = 1,
        _NUM = 2,
    }

    GearHolding? holding;
    int enterTab;

    public GearStrengthenIntents(GearHolding? holding, ETab enterTab)
    {
        this.holding = holding;
        this.enterTab = (int)enterTab;
    }

    public GearHolding? Holding => holding;

    public ETab EnterTab => (ETab)enterTab;

    public static int RefineOpenLevel => PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.Refine) ?? 0;

    public static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>Whether the screen is on top and at rest, on its level-up tab.</summary>
    public static bool LevelupUp() => Screen() is { State: UIState.Onscreen, ShownTab: (int)ETab.Levelup };

    /// <summary>The local id of the gear the screen on top shows; −1 while it shows none.</summary>
    public static int LevelupGear() => Screen()?.GearLocalId ?? -1;

    /// <summary>The level-up tab's gear place, whose press opens the picker, on the screen on top.</summary>
    public static SceneObject? LevelupHead() => Screen()?.gearLevelupUI?.HeadCtrller?.Object;

    /// <summary>The level-up tab's strengthen button on the screen on top.</summary>
    public static SceneObject? LevelupButton() => Screen()?.gearLevelupUI?.LvupBtn?.Object;

    static UIGearStrengthen? Screen() => ScriptStep.IsOnTop<GearStrengthenIntents>(out var top) ? top.Panel<UIGearStrengthen>() : null;

    /// <summary>What the screen shows when it comes back: the pickers call it before they close.</summary>
    public void SetData(GearHolding? holding, ETab enterTab)
    {
        this.holding = holding;
        this.enterTab = (int)enterTab;
        DebugLog.Log("IntentGear set data!", Category);
    }

    /// <summary>The refine tab opens at its function's level.</summary>
    public override bool IsPerformable(bool showMessage)
    {
        if (EnterTab != ETab.Refine || Me.PlayerInfo.Level >= RefineOpenLevel) return true;
        if (showMessage) Toast(Utility.F(RefineClosedText, RefineOpenLevel));
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load("UIGearStrengthen", Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    /// <summary>Tells once, when the strengthening's result popup has shown, as a lesson waits for it.</summary>
    public static void OnceMirrorStrengthenPopupClosed(Action then) => UIGearStrengthen.OnMirrorStrengthenPopupClosed = () =>
    {
        UIGearStrengthen.OnMirrorStrengthenPopupClosed = null;
        then();
    };

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<UIGearStrengthen>() is not { } panel) return;
        panel.OnHomePage = OnHome;
        panel.OnReturn = OnReturn;
        panel.Prepare();
        panel.SetData(holding, EnterTab);
        Notices.NotifyStatusOff(NotifyType.NewFunction_EquipmentEnhance);
    }

    public override void ClearPanelData()
    {
        DebugLog.Log("Clear gear intent data!", Category);
        if (Panel<UIGearStrengthen>() is { } panel) panel.OnHomePage = panel.OnReturn = null;
        base.ClearPanelData();
    }

    public override void DoDispose()
    {
        base.DoDispose();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
        GearUpData.ClearData();
    }

    void OnReturn() => LeaveAsked(IntentStack.GoBack);

    void OnHome() => LeaveAsked(IntentStack.GoHome);

    void LeaveAsked(Action leave)
    {
        if (Panel<UIGearStrengthen>() is { IsInRefineConfirmUI: true })
            Global?.FloatingBoardManager?.ShowOkCancelMessage("", LeaveRefineText, leave, null, null, true);
        else leave();
    }
}
