/*
 * Runs two screens: the co-op confirmation and the glimpse that can open on top of it. Each intent
 * loads its panel from the collector by its own key, hands it data and callbacks, and unregisters
 * it under that key when cleared. The panels report presses through those callbacks and the
 * intents do the navigating. The two meet in EnemyGlimpse, which opens the glimpse without hiding
 * the confirmation.
 */
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// Drives the co-op confirmation: the player's and the supporters' columns against the hidden stage formation. The
/// start hands the columns' indicator numbers to the opener; the enemy button shows the stage formation over the panel.
/// </summary>
public sealed class ArrayConfirmPVECollaborateIntent(List<ColumnInfo> mine, List<ColumnInfo> supporter, BattleArrayMisc machine) : OrlinUIIntent
{
    public const string IntentKey = UICollaborateArrayConfirm.PanelName;
    public const string ResCategory = ArrayEditorIntent.ResCategory;

    readonly List<ColumnInfo> mine = mine;
    readonly List<ColumnInfo> supporter = supporter;
    readonly BattleArrayMisc machine = machine;

    /// <summary>The opener's start of the fight, given the source index list.</summary>
    public Action<List<int>>? OnStartChallenge { get; set; }

    UICollaborateArrayConfirm? Confirm => Panel<UICollaborateArrayConfirm>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        // OnStartChallenge is copied at this moment, so the opener has to assign it before this
        // runs; a later assignment does not reach the panel.
        confirm.OnStart = OnStartChallenge;
        confirm.OnBack = IntentStack.GoBack;
        confirm.OnHome = IntentStack.GoHome;
        confirm.OnSwitch = () => new SupportersIntent(null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        // The cast types the null as a Hero, which settles the constructor overload.
        confirm.OnEditArray = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnEnemyArray = EnemyGlimpse;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        // The columns are drawn on coming to the foreground, so returning from the supporter
        // choice or the editor draws again from the same three objects given at construction.
        Confirm?.SetDetails(mine, supporter, machine);
    }

    static void EnemyGlimpse(BattleArrayMisc? formation)
    {
        // With no formation to show, the press does nothing.
        if (formation is null) return;
        new ArrayConfirmGlimpseIntent(formation, includingBkgnd: true, redFrame: true).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        if (Confirm is { } confirm)
        {
            confirm.OnStart = null;
            // These four share one delegate type and can be cleared in a chain; OnStart and
            // OnEnemyArray take a parameter and are cleared separately. All are dropped before
            // Dispose.
            confirm.OnBack = confirm.OnHome = confirm.OnSwitch = confirm.OnEditArray = null;
            confirm.OnEnemyArray = null;
            confirm.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}

/// <summary>Shows a formation column by column over the current panel, which stays on screen beneath it.</summary>
public sealed class ArrayConfirmGlimpseIntent(BattleArrayMisc array, bool includingBkgnd, bool redFrame) : OrlinUIIntent
{
    public const string IntentKey = UIArrayConfirmGlimpse.PanelName;
    public const string ResCategory = ArrayEditorIntent.ResCategory;

    readonly BattleArrayMisc array = array;
    readonly bool includingBkgnd = includingBkgnd;
    readonly bool redFrame = redFrame;

    UIArrayConfirmGlimpse? Glimpse => Panel<UIArrayConfirmGlimpse>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Glimpse is not { } glimpse) return;
        glimpse.SetData(array, redFrame);
        // The panel beneath was never hidden when EnemyGlimpse opened this one, so there is
        // nothing to restore on closing.
        glimpse.OnClose = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        glimpse.IncludingBkgnd = includingBkgnd;
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
