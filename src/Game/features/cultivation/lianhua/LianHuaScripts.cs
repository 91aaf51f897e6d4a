using Orlin.ProjectMirel.Features.Cultivation.Selector;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>The client's route of the refining screen, entered from the home screen's refining button as a player enters it.</summary>
public static class LianHuaScripts
{
    /// <summary>Refining opens at level 28; the route raises the guest above it.</summary>
    const int RaisedLevel = 30;

    static UILianHua? Screen => SceneObject.FindFirst<UILianHua>();

    static IEnumerable<ScriptStep> Open() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the refining button", () => ScriptInput.Named(CultivationFeature.RefiningButton), () => IntentStack.Peek() is LianHuaIntent),
        ScriptStep.WaitFor("the refining screen", () => ScriptStep.IsOnTop<LianHuaIntent>(out _) && Screen is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the gear fill button", () => Screen?.btnAutoGear, () => Screen?.KeptPreview is { Count: > 0 }),
        ScriptStep.WaitFor("the refining screen with what the gear gives", () => Screen?.BottomPanel?.Icons.Count > 0 && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Refine = new("lianhua", [.. Open()]) { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>The same, then the third place pressed: the cart picker on the gear tab with the two gears ticked.</summary>
    public static readonly ScreenScript Pick = new("lianhuapick",
    [
        .. Open(),
        ScriptStep.Press("the third place", () => Screen?.TopPanel?.Slots[2].Button, () => IntentStack.Peek() is MultiSelectIntent),
        ScriptStep.WaitFor("the cart picker", () => SceneObject.FindFirst<UIMultiSelector>() is { State: UIState.Onscreen } picker
            && picker.Lists[1] is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { GuestLevel = RaisedLevel };
}
