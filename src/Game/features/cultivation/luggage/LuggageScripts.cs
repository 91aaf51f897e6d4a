using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// The client's route of the all-in-one bag. No screen of the game opens it, so the route performs its intent from
/// the home screen, as the developer scene does over the tables.
/// </summary>
public static class LuggageScripts
{
    static UILuggage? Panel => SceneObject.FindFirst<UILuggage>();

    static IEnumerable<ScriptStep> Open() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the luggage", () => new LuggageIntents(LuggageIntents.ETab.All).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true)),
        ScriptStep.WaitFor("the luggage", () => ScriptStep.IsOnTop<LuggageIntents>(out _) && Panel is { State: UIState.Onscreen, GearList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Luggage = new("luggage", [.. Open()]) { IsRoute = true };

    /// <summary>The skill tab in sell mode with its first skill ticked and the sell menu up; the consumables' tab on the way shows their rows.</summary>
    public static readonly ScreenScript LuggageSell = new("luggagesell",
    [
        .. Open(),
        ScriptStep.Press("the consumables' tab", () => Panel?.Tab?.Buttons?[2].Button, () => Panel?.CurrentState?.Tab == UILuggage.FilterState.Miscs),
        ScriptStep.WaitFor("the consumables", () => Panel is { MiscList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the skills' tab", () => Panel?.Tab?.Buttons?[1].Button, () => Panel?.CurrentState?.Tab == UILuggage.FilterState.Skills),
        ScriptStep.WaitFor("the skills", () => Panel is { SkillList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the sell button", () => Panel?.SellButton, () => Panel?.CurrentState?.IsSellMode == true),
        ScriptStep.WaitFor("the skills for sale", () => Panel is { SkillList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the first skill's tick", () => Panel?.SkillList?.DataList?.ItemWidgets.FirstOrDefault()?.GetComponent<UILgSkillDisplayer>()?.CheckBox, () => Panel?.Selection.Count == 1),
        ScriptStep.Press("the ensure button", () => Panel?.EnsureButton, () => GlobalManager.Instance?.FloatingBoardManager?.Board is not null),
        ScriptStep.BoardUp("the sell menu"),
    ]);
}
