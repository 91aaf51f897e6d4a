using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The client's routes into the activity screen: the home screen's activity button, to the lucky wheel with its cells, then the limited draw's tab.</summary>
public static class OpActivityScripts
{
    static UIOpActivity? Screen => (IntentStack.Peek() as OpActivityIntent)?.Panel<UIOpActivity>();

    static UIBigWhell? Wheel => Screen?.goOpActivity?.GetComponent<UIBigWhell>();

    static UIDrawCardActivity? LimitDraw => Screen?.goOpActivity?.GetComponent<UIDrawCardActivity>();

    static readonly ScriptStep[] ToWheel =
    [
        HomeScripts.Up(),
        ScriptStep.Press("the activity button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnProjGrowth, () => IntentStack.Peek() is OpActivityIntent),
        ScriptStep.WaitFor("the lucky wheel with its cells and the news", () =>
            Wheel is { State: UIState.Onscreen, ContentPos.Children.Count: 12, TextAnimator.allLabels.Count: > 0 } && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript OpActivity = new("opactivity", ToWheel) { IsRoute = true };

    public static readonly ScreenScript LimitedDraw = new("opactivitydraw",
    [
        .. ToWheel,
        ScriptStep.Press("the limited draw's tab", () => Screen?.imageDic.GetValueOrDefault(OpActivityTemplates.LimitDrawId)?.collider, () => LimitDraw is not null),
        ScriptStep.WaitFor("the limited draw with its heroes and brackets", () =>
            LimitDraw is { State: UIState.Onscreen, mShowList.Count: > 0, gdAwardList.Object.Children.Count: > 0 } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
