using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// The client's route of the all-in-one bag. No screen of the game opens it, so the route performs its intent from
/// the home screen, as the developer scene does over the tables.
/// </summary>
public static class LuggageScripts
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    static UILuggage? Panel => SceneObject.FindFirst<UILuggage>();

    static IEnumerable<ScriptStep> Open() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the luggage", () => new LuggageIntents(LuggageIntents.ETab.All).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true)),
        ScriptStep.WaitFor("the luggage", () => ScriptStep.IsOnTop<LuggageIntents>(out _) && Panel is { State: UIState.Onscreen, GearList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Luggage = new("luggage", [.. Open()]) { IsRoute = true };

    /// <summary>The board of the hero rows' sample, once shown.</summary>
    public static IReadOnlyList<UILgCardDisplayer> HeroRowsShown => SceneObject.Find(UIPaths.Anchor + "/" + HeroRowsBoard)?.GetComponentsInChildren<UILgCardDisplayer>() ?? [];

    const string HeroRowsBoard = "HeroRows";

    /// <summary>
    /// No screen of the game shows the hero row: the sample puts the guest's first hero in one row of each mode on a
    /// board over the home screen, the maker's short of one fragment.
    /// </summary>
    public static readonly ScreenScript HeroRows = new("herorows",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("show the hero rows", ShowHeroRows),
        ScriptStep.WaitFor("the hero rows", () => HeroRowsShown.Count == 3 && HeroRowsShown.All(r => r.portrait is not null)),
    ]);

    public static void ShowHeroRows()
    {
        var board = UiKit.Dialog(HeroRowsBoard, "英雄", 1060, 460, 40);
        board.SetParent(SceneObject.Find(UIPaths.Anchor), false);
        var hero = Me.HeroList.Heroes.FirstOrDefault();
        foreach (var (mode, y) in new[] { (UILgCardDisplayer.EMode.Viewer, 110f), (UILgCardDisplayer.EMode.Maker, -10f), (UILgCardDisplayer.EMode.Seller, -130f) })
        {
            var holder = UiKit.Child(board, mode.ToString(), 0, y);
            if (UILoader.Load<UILgCardDisplayer>(LuggageTemplates.CardRowTemplate, UILuggage.RowBundle, holder) is not { } row) continue;
            row.Mode = mode;
            if (mode == UILgCardDisplayer.EMode.Maker) (row.FragmentsRequirement, row.FragmentsCount) = (10, 9);
            row.Card = hero;
            row.OnButton = h => Log.Info("Script", $"the {mode} row's button pressed on {h.Config?.Name}");
        }
        board.SetLayerRecursively(UiRoot.DefaultLayer);
    }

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
        ScriptStep.Press("the ensure button", () => Panel?.EnsureButton, () => Global?.FloatingBoardManager?.Board is not null),
        ScriptStep.BoardUp("the sell menu"),
    ]);
}
