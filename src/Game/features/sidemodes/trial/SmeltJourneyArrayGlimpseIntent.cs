namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>A formation shown read-only over the screen that asked for it; any tap on its close area takes it away.</summary>
public sealed class SmeltJourneyArrayGlimpseIntent(BattleArray? array, bool includingBkgnd) : SimpUIIntent
{
    UiSmeltJourneryArrayGlimpse? Glimpse => Panel<UiSmeltJourneryArrayGlimpse>();

    /// <summary>Kept as asked; the popup looks the same either way.</summary>
    public bool IncludingBkgnd => includingBkgnd;

    public override string getUIName() => UiSmeltJourneryArrayGlimpse.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Glimpse is not { } glimpse) return;
        glimpse.OnClose = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        glimpse.SetData(array);
    }

    public override void ClearPanelData()
    {
        if (Glimpse is { } glimpse) glimpse.OnClose = null;
        base.ClearPanelData();
    }
}
