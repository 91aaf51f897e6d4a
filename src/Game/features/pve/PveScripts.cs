using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The client's routes into the campaign after a login: the adventure button opens the world map ("campaign"), and
/// its first chapter then opens the chapter screen ("chapter").
/// </summary>
public static class PveScripts
{
    const string Category = "Script";

    static UIPVERoot? Map => (IntentStack.Peek() as PveIntents)?.Panel<UIPVERoot>();

    static ScriptStep[] ToMap() =>
    [
        HomeScripts.Up(),
        ScriptStep.Press("the adventure button", () => SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnPlayPoint, () => IntentStack.Peek() is PveIntents),
        ScriptStep.WaitFor("the world map at rest", () => ScriptStep.IsOnTop<PveIntents>(out _) && Map is { CurrentUIStatus: 0, PVEDupList.Count: > 0 }),
        ScriptStep.Do("count the chapters", () => Log.Info(Category, $"the world map shows {Map?.PVEDupList.Count} chapters")),
    ];

    public static readonly ScreenScript Campaign = new("campaign", ToMap()) { IsRoute = true };

    public static readonly ScreenScript Chapter = new("chapter",
    [
        .. ToMap(),
        ScriptStep.Press("the first chapter", () => Map?.PVEDupList.FirstOrDefault()?.btnEvent, () => IntentStack.Peek() is PveChapterIntent),
        ScriptStep.OnTop<PveChapterIntent>("the chapter screen"),
        ScriptStep.Do("count the levels", () =>
            Log.Info(Category, $"the chapter screen shows {(IntentStack.Peek() as PveChapterIntent)?.Panel<UIPVEChapterRoot>()?.View?.ChapterList?.Slots.Count} levels")),
    ])
    { IsRoute = true };
}
