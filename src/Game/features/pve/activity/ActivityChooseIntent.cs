/*
 * Opens the activity dungeon screen as an entry of the intent stack, from the home button or from
 * a link that sets a chapter and level first. The level gate is in IsPerformable; GetPanel then
 * finds or loads the panel, SetPanelData passes it the selection and wires its buttons, and
 * ClearPanelData undoes both. The intent outlives its panel, so the selection and the animation
 * flag are kept here.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>The activity dungeon screen; a drop-source link preselects a chapter and level, whose popup then opens.</summary>
public sealed class ActivityChooseIntent : OrlinUIIntent
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string IntentKeyword = "ActivityChoose", TemplateName = "UIActivityChoose", Bundle = "uiactivity";

    public int ChoosedChapterID { get; set; } = -1;

    public int ChoosedLevelID { get; set; }

    /// <summary>The cards animate only the first time this intent loads the panel.</summary>
    bool mPlayAnimation = true;

    UIActivityChoose? Screen => Panel<UIActivityChoose>();

    /// <summary>Shows or hides the character the screen embeds, as a lesson asks.</summary>
    public void ActivateNPC(bool show) => Screen?.ActivateNPC(show);

    /// <summary>
    /// With an opening level of 40, a player at 39 is refused and one at 40 gets in. If the level
    /// templates are not there, the gate lets the player through.
    /// </summary>
    public override bool IsPerformable(bool showMessage)
    {
        var levels = PlayerLevelTemplates;
        if (levels is null || Me.PlayerInfo.Level >= levels.GetFunctionOpenLevel((int)FunctionType.PveEvent)) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(Utility.F("探索在{0}级开放", levels.GetFunctionOpenLevel((int)FunctionType.PveEvent)), null, null);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = Orlin.ProjectMirel.UI.Util.UILoader.Load(TemplateName, Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        // Only a panel loaded here takes the flag, which is then spent: an already registered
        // panel returns earlier and leaves it untouched.
        if (panel.GetComponent<UIActivityChoose>() is { } screen) screen.PlayAnimation = mPlayAnimation;
        mPlayAnimation = false;
        return panel;
    }

    public override void SetPanelData()
    {
        if (Screen is { } screen)
        {
            // The selection is in place before the base call below, and -1 stands for no chapter
            // chosen.
            screen.SelectChapterID = ChoosedChapterID;
            screen.SelectLevelID = ChoosedLevelID;
            if (screen.eventHome is { } home) home.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
            if (screen.eventReturn is { } back) back.OnClickEvent = _ => IntentStack.GoBack();
        }
        base.SetPanelData();
        Notices.NotifyStatusOff(NotifyType.NewFunction_PveEvent);
    }

    public override void ClearPanelData()
    {
        if (Screen is { } screen)
        {
            if (screen.eventHome is { } home) home.OnClickEvent = null;
            if (screen.eventReturn is { } back) back.OnClickEvent = null;
            screen.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        }
        base.ClearPanelData();
        // Unregistering makes the next GetPanel load a new panel; otherwise it would hand back the
        // one disposed above.
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
