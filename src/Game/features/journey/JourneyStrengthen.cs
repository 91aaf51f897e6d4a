namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// What was won spent on the team: the strengthen menu's card strengthening, the materials added by its own button
/// and the hero on the screen strengthened with the gold the campaign gave.
/// </summary>
public static class JourneyStrengthen
{
    const string Category = "Script";

    /// <summary>A widget of the level-up tab of the screen on top, by its name.</summary>
    static SceneObject? OnTab(string name) => ScriptStep.IsOnTop<CardStrengthenIntent>(out var screen) && screen.Panel()?.Object.FindChild("LevelupUI") is { } tab
        ? ScriptInput.Named(tab, name)?.Object : null;

    public static IEnumerable<ScriptStep> LevelHero()
    {
        var (hero, exp, gold, heroes) = (0, 0, 0, 0);
        yield return JourneyHome.Back("home before strengthening");
        yield return JourneyTending.Reach("the card strengthening screen", () => CardStrengthenIntent.LevelupUp() && JourneyHome.AtRest, () =>
        {
            if (MainSceneIntents.SubMenuUp("enchancePanel")) return ScriptInput.Press(ScriptInput.Named("btnCardEnchance")?.Object, "the card strengthening button");
            return MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("btnEnchance")?.Object, "the strengthen menu");
        });
        yield return JourneyTending.Reach("a hero chosen to strengthen", () => CardStrengthenIntent.LevelupHero() is not null && JourneyHome.AtRest, () =>
        {
            if (!ScriptStep.IsOnTop<CardLevelupMainSelectorIntents>(out var picker)) return ScriptInput.Press(OnTab("Head"), "the hero's place");
            if (picker.Panel<UICommonMultiSelector>() is not { } selector) return false;
            if (selector.Selection.Count > 0) return ScriptInput.Press(selector.btnConfirm?.Object, "the picker's confirm");
            var first = selector.Object.GetComponentsInChildren<UICommonItem>().FirstOrDefault(c => c.Holding is Hero && c.btnClick?.Object.ActiveInHierarchy == true);
            return ScriptInput.Press(first?.btnClick?.Object, "the first hero in the picker");
        });
        yield return ScriptStep.Do("remember the hero and the gold", () =>
        {
            var chosen = CardStrengthenIntent.LevelupHero()!;
            (hero, exp, gold, heroes) = (chosen.LocalID, chosen.ExpTotal, Me.Ins.PlayerInfo.Gold, Me.Ins.mHeroList.Count);
        });
        yield return JourneyTending.Reach("materials added", () => CardStrengthenIntent.LevelupMaterials() > 0 && JourneyHome.AtRest,
            () => ScriptInput.Press(OnTab("AutoAddBtn"), "the add materials button"));
        yield return JourneyTending.Reach("the hero strengthened", () => Me.Ins.mHeroList.FindByLocalID(hero, false)?.ExpTotal > exp && JourneyHome.AtRest,
            () => ScriptInput.Press(OnTab("LvupBtn"), "the strengthen button"));
        yield return ScriptStep.Do("say what the strengthening cost", () =>
        {
            var grown = Me.Ins.mHeroList.FindByLocalID(hero, false);
            Log.Info(Category, $"hero {hero} strengthened: exp {exp} to {grown?.ExpTotal}, level {grown?.Level}, gold {gold} to {Me.Ins.PlayerInfo.Gold}, heroes {heroes} to {Me.Ins.mHeroList.Count}");
        });
        yield return JourneyHome.Back("home after strengthening");
    }
}
