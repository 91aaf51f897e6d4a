/*
 * Builds UI routes as lists of steps that press a button, wait for a condition or log a value.
 * Each longer route spreads a shorter one's steps in front of its own, so a change to the shared
 * opening reaches every route here. The conditions are lambdas over properties that look up the
 * live screen at each call, so nothing holds on to a panel that may since have been closed or
 * rebuilt.
 */
using Orlin.ProjectMirel.Features.Codex.Collection;
using Orlin.ProjectMirel.Features.Codex.Dict;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// The client's routes into the catalogues after a login: the home screen's codex button opens the illustrated
/// dictionary ("codex"), whose gear tab's first slot opens the gear's popup with its drop sources ("dictsources"), and
/// whose overview button opens the hero codex ("collection"); a player who has reached the trial tower goes there by the
/// gear's tower row ("dicttrial").
/// </summary>
public static class CodexScripts
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";
    const int TrialSourceType = 12;
    /// <summary>The trial opens at level 24 of the sample tables.</summary>
    const int TrialOpenLevel = 24;

    /// <summary>
    /// Null unless the dictionary's intent is on top, its panel is onscreen and no blocker is
    /// shown. A step that reads through it with "?." therefore gets null, and its comparison false,
    /// while the screen is still moving in or is covered.
    /// </summary>
    static UIIllustDict? Dict =>
        IntentStack.IsActive && IntentStack.Peek() is IllustDictIntent intent && intent.Panel<UIIllustDict>() is { State: UIState.Onscreen } dict && !ScreenBlocker.IsShown ? dict : null;

    static UICollection? Codex =>
        IntentStack.IsActive && IntentStack.Peek() is CollectionIntent intent && intent.Panel<UICollection>() is { State: UIState.Onscreen } codex && !ScreenBlocker.IsShown ? codex : null;

    /// <summary>
    /// Looks on the floating board, not the intent stack, and ignores the screen blocker, which is
    /// why the waits that use it also test that the blocker's counter is 0.
    /// </summary>
    static UIItemFromPopup? Details =>
        Global?.FloatingBoardManager?.Board is { State: UIState.Onscreen } board ? board.GetComponentInChildren<UIItemFromPopup>() : null;

    /// <summary>
    /// Asks the controller of whichever tab is current, so the same test serves after a tab change;
    /// page 0 counts as not yet shown.
    /// </summary>
    static bool PageShown(UIIllustDict? dict) => dict?.Controller(dict.CurrentTab) is { State: UIState.Onscreen } tab && tab.CurrentPageComb.CurrentLogicalPage > 0;

    static ScriptStep[] ToDict() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the codex button", () => ScriptInput.Named(CodexFeature.CodexButton), () => IntentStack.Peek() is IllustDictIntent),
        ScriptStep.WaitFor("the dictionary's first page", () => PageShown(Dict)),
        ScriptStep.Do("count the entries", () => Log.Info(Category, "the dictionary shows " + Dict?.DictItemCountLabel?.Text)),
    ];

    public static readonly ScreenScript Dictionary = new("codex", ToDict()) { IsRoute = true };

    /// <summary>
    /// Button index 1 and CurrentTab 1 are both ETab.Gear. The page is waited for again after the
    /// tab press because the gear slots are read next.
    /// </summary>
    static ScriptStep[] ToSources() =>
    [
        .. ToDict(),
        ScriptStep.Press("the gear tab", () => Dict?.ButtonsTab?.Buttons?[1].Button, () => Dict?.CurrentTab == 1),
        ScriptStep.WaitFor("the gear tab's first page", () => PageShown(Dict)),
        ScriptStep.Press("the first gear", () => Dict?.DictGearUI?.ShownSlots.FirstOrDefault()?.ItemButton, () => Details is not null),
        ScriptStep.WaitFor("the gear's popup", () => Details is not null && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the sources button", () => Details?.eventShowHide, () => Details?.IsListShown == true),
        ScriptStep.WaitFor("the source rows", () => Details?.IsListShown == true && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Sources = new("dictsources", ToSources()) { IsRoute = true };

    /// <summary>
    /// The row is chosen by its drop level's type, not its position, and is null when the gear has
    /// no such source. The press accepts either trial intent on top, as the ring list opens over
    /// the map; the wait that follows insists on the ring list onscreen with the map still in the
    /// stack.
    /// </summary>
    public static readonly ScreenScript TrialSource = new("dicttrial",
    [
        .. ToSources(),
        ScriptStep.Press("the trial tower's source row", () => Details?.SourceRows.FirstOrDefault(r => r.Data?.DropLevel?.Type == TrialSourceType)?.eventRoot,
            () => IntentStack.Peek() is SmeltJourneyLevelMapIntent or UISmeltJourneyRingStructureIntent),
        ScriptStep.WaitFor("the ring list over the trial map", () => ScriptStep.IsOnTop<UISmeltJourneyRingStructureIntent>(out var ranks)
            && ranks.Panel<OrlinUIBase>() is { State: UIState.Onscreen } && IntentStack.PeekForSpecificIntent<SmeltJourneyLevelMapIntent>() is not null),
        ScriptStep.Do("say the trial day", () => Log.Info(Category, "the trial map opened on stage " + SmeltJourney.TrialInfo?.StageIndex)),
    ])
    { IsRoute = true, GuestLevel = TrialOpenLevel };

    public static readonly ScreenScript Collection = new("collection",
    [
        .. ToDict(),
        ScriptStep.Press("the overview button", () => Dict?.ButtonOverview, () => IntentStack.Peek() is CollectionIntent),
        ScriptStep.WaitFor("the hero codex", () => Codex is not null),
    ])
    { IsRoute = true };
}
