using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The client's route of the refining screen, entered from the home screen's refining button as a player enters it.</summary>
public static class LianHuaScripts
{
    /// <summary>Refining opens at level 28; the route raises the guest above it.</summary>
    const int RaisedLevel = 30;

    static UILianHua? Screen => SceneObject.FindFirst<UILianHua>();

    public static readonly ScreenScript Refine = new("lianhua",
    [
        HomeScripts.Up(),
        ScriptStep.Press("the refining button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnLianHua, () => IntentStack.Peek() is LianHuaIntent),
        ScriptStep.WaitFor("the refining screen", () => ScriptStep.IsOnTop<LianHuaIntent>(out _) && Screen is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the gear fill button", () => Screen?.btnAutoGear, () => Screen?.KeptPreview is { Count: > 0 }),
        ScriptStep.WaitFor("the refining screen with what the gear gives", () => Screen?.BottomPanel?.Icons.Count > 0 && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
