using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The client's route into the activity screen: the home screen's activity button, to the lucky wheel with its cells.</summary>
public static class OpActivityScripts
{
    static UIOpActivity? Screen => (IntentStack.Peek() as OpActivityIntent)?.Panel<UIOpActivity>();

    static UIBigWhell? Wheel => Screen?.goOpActivity?.GetComponent<UIBigWhell>();

    public static readonly ScreenScript OpActivity = new("opactivity",
    [
        HomeScripts.Up(),
        ScriptStep.Press("the activity button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnProjGrowth, () => IntentStack.Peek() is OpActivityIntent),
        ScriptStep.WaitFor("the lucky wheel with its cells and the news", () =>
            Wheel is { State: UIState.Onscreen, ContentPos.Children.Count: 12, TextAnimator.allLabels.Count: > 0 } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
