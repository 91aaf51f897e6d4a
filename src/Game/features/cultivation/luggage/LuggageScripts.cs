using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The client's route of the all-in-one bag. No screen of the game opens it, so the route performs its intent from
/// the home screen, as the developer scene does over the tables.
/// </summary>
public static class LuggageScripts
{
    static UILuggage? Panel => SceneObject.FindFirst<UILuggage>();

    public static readonly ScreenScript Luggage = new("luggage",
    [
        HomeScripts.Up(),
        ScriptStep.Do("open the luggage", () => new LuggageIntents(LuggageIntents.ETab.All).Perform(null, true, true, true, true)),
        ScriptStep.WaitFor("the luggage", () => ScriptStep.IsOnTop<LuggageIntents>(out _) && Panel is { State: UIState.Onscreen, GearList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
