/*
 * Builds screen scripts from shared step lists: ToMap reaches the level map, ToEditor adds the way
 * to the column editor, and each script appends its own last steps. A press names its target and a
 * condition that tells it has worked, and the waits between presses keep a script from acting on a
 * screen that is still entering. Targets and conditions are functions, evaluated as the script
 * runs and not when these fields are set.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The client's routes into the trial tower after a login: the adventure button's play-mode hub and its trial card
/// open the level map ("trial"), whose rank button opens the ring list ("trialranks"); the open stage's guard opens
/// the column editor ("trialeditor"), whose start plays the fight in the battle scene ("trialfight") and whose
/// third column place opens the troops selector ("trialcolumns").
/// </summary>
public static class TrialScripts
{
    const string Category = "Script";
    /// <summary>The trial opens at level 24 of the sample tables.</summary>
    const int RaisedLevel = 24;

    /// <summary>
    /// Null unless the map's intent is on top, its panel is fully on screen and no blocker is
    /// shown, so a wait on Map also waits out loading and entry effects.
    /// </summary>
    static UISmeltJourneryMap? Map =>
        IntentStack.Peek() is SmeltJourneyLevelMapIntent intent && intent.Panel<UISmeltJourneryMap>() is { State: UIState.Onscreen } map && !ScreenBlocker.IsShown ? map : null;

    /// <summary>
    /// The same three conditions as for Map, applied to the editor.
    /// </summary>
    static UISmeltJourneryArrayEditor? Editor =>
        IntentStack.Peek() is SmeltJourneyArrayEditorIntent intent && intent.Panel<UISmeltJourneryArrayEditor>() is { State: UIState.Onscreen } editor && !ScreenBlocker.IsShown ? editor : null;

    /// <summary>
    /// Returns a new array on each call, so no two scripts share step objects. The open stage is
    /// waited for, not just the panel, because ToEditor presses it next. Comparing with true makes
    /// a null Map count as not ready.
    /// </summary>
    static ScriptStep[] ToMap() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
        ScriptStep.Press("the hub's trial card", () => ScriptInput.Named(TrialHubCard.Card.Button), () => IntentStack.Peek() is SmeltJourneyLevelMapIntent),
        ScriptStep.WaitFor("the level map's open stage", () => Map?.Stages.Any(s => s.Status == UISJMapStageDisplayer.Condition.Activety) == true),
        ScriptStep.Do("count the stages", () => Log.Info(Category,
            $"the trial map shows {Map?.Stages.Count} stages and {Map?.Bosses.Count} bosses, silver {Map?.lblSilver?.Text}, golden {Map?.lblGolden?.Text}")),
    ];

    /// <summary>
    /// The press takes the first stage whose status is Activety, the one ToMap has just waited for.
    /// </summary>
    static ScriptStep[] ToEditor() =>
    [
        .. ToMap(),
        ScriptStep.Press("the open stage's guard", () => Map?.Stages.FirstOrDefault(s => s.Status == UISJMapStageDisplayer.Condition.Activety),
            () => IntentStack.Peek() is SmeltJourneyArrayEditorIntent),
        ScriptStep.WaitFor("the column editor", () => Editor is not null),
    ];

    public static readonly ScreenScript Tower = new("trial", ToMap()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript ColumnEditor = new("trialeditor", ToEditor()) { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>
    /// The list counts as ready only with at least one row, so an empty ring list never ends this
    /// wait.
    /// </summary>
    public static readonly ScreenScript Ranks = new("trialranks",
    [
        .. ToMap(),
        ScriptStep.Press("the rank button", () => Map?.BtnRank, () => IntentStack.Peek() is UISmeltJourneyRingStructureIntent),
        ScriptStep.WaitFor("the ring list's rows", () => IntentStack.Peek()?.Panel<UISmeltJourneyRingStructureList>() is { Rows.Count: > 0 } && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>
    /// Columns counts from 0, so index 2 is the third place; the editor must have built at least
    /// three.
    /// </summary>
    public static readonly ScreenScript Columns = new("trialcolumns",
    [
        .. ToEditor(),
        ScriptStep.Press("the third column place", () => Editor?.Columns[2], () => IntentStack.Peek() is SmeltJourneyTroopsSelectorIntent),
        ScriptStep.WaitFor("the troops selector's entries", () =>
            IntentStack.Peek()?.Panel<UISmeltJourneryTroopsSelector>() is { State: UIState.Onscreen, Entries.Count: > 0 } && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>
    /// The start has worked once the editor is no longer on top. IsActive is tested first, so the
    /// stack is not peeked at when the fight has already made it inactive.
    /// </summary>
    public static readonly ScreenScript Fight = new("trialfight",
    [
        .. ToEditor(),
        ScriptStep.Press("the start button", () => Editor?.BtnStart, () => !IntentStack.IsActive || IntentStack.Peek() is not SmeltJourneyArrayEditorIntent),
        ScriptStep.WaitFor("the trial battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
