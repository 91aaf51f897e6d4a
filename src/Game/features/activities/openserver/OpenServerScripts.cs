using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>The client's route to the carnival: the home screen's celebration button, until the current day's columns show.</summary>
public static class OpenServerScripts
{
    static UIOpenServer? Screen => (IntentStack.Peek() as OpenServerIntent)?.Panel<UIOpenServer>();

    public static readonly ScreenScript Carnival = new("carnival",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the celebration button", () => ScriptInput.Named(ActivitiesFeature.CelebrationButton), () => IntentStack.Peek() is OpenServerIntent),
        ScriptStep.WaitFor("the carnival with the day's rows", () =>
            Screen is { State: UIState.Onscreen, ElementList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
