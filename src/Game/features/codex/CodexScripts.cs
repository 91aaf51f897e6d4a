using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The client's routes into the catalogues after a login: the home screen's codex button opens the illustrated
/// dictionary ("codex"), whose gear tab's first slot opens the gear's popup with its drop sources ("dictsources"), and
/// whose overview button opens the hero codex ("collection").
/// </summary>
public static class CodexScripts
{
    const string Category = "Script";

    static UIIllustDict? Dict =>
        IntentStack.IsActive && IntentStack.Peek() is IllustDictIntent intent && intent.Panel<UIIllustDict>() is { State: UIState.Onscreen } dict && !ScreenBlocker.IsShown ? dict : null;

    static UICollection? Codex =>
        IntentStack.IsActive && IntentStack.Peek() is CollectionIntent intent && intent.Panel<UICollection>() is { State: UIState.Onscreen } codex && !ScreenBlocker.IsShown ? codex : null;

    static UIItemFromPopup? Details =>
        GlobalManager.Instance?.FloatingBoardManager?.Board is { State: UIState.Onscreen } board ? board.GetComponentInChildren<UIItemFromPopup>() : null;

    static bool PageShown(UIIllustDict? dict) => dict?.Controller(dict.CurrentTab) is { State: UIState.Onscreen } tab && tab.CurrentPageComb.CurrentLogicalPage > 0;

    static ScriptStep[] ToDict() =>
    [
        HomeScripts.Up(),
        ScriptStep.Press("the codex button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnIllustDict, () => IntentStack.Peek() is IllustDictIntent),
        ScriptStep.WaitFor("the dictionary's first page", () => PageShown(Dict)),
        ScriptStep.Do("count the entries", () => Log.Info(Category, "the dictionary shows " + Dict?.DictItemCountLabel?.Text)),
    ];

    public static readonly ScreenScript Dictionary = new("codex", ToDict()) { IsRoute = true };

    public static readonly ScreenScript Sources = new("dictsources",
    [
        .. ToDict(),
        ScriptStep.Press("the gear tab", () => Dict?.ButtonsTab?.Buttons?[1].Button, () => Dict?.CurrentTab == 1),
        ScriptStep.WaitFor("the gear tab's first page", () => PageShown(Dict)),
        ScriptStep.Press("the first gear", () => Dict?.DictGearUI?.ShownSlots.FirstOrDefault()?.ItemButton, () => Details is not null),
        ScriptStep.WaitFor("the gear's popup", () => Details is not null && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the sources button", () => Details?.eventShowHide, () => Details?.IsListShown == true),
        ScriptStep.WaitFor("the source rows", () => Details?.IsListShown == true && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };

    public static readonly ScreenScript Collection = new("collection",
    [
        .. ToDict(),
        ScriptStep.Press("the overview button", () => Dict?.ButtonOverview, () => IntentStack.Peek() is CollectionIntent),
        ScriptStep.WaitFor("the hero codex", () => Codex is not null),
    ])
    { IsRoute = true };
}
