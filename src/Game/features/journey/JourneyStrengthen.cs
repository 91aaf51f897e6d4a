namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// What was won spent on the team: the strengthen menu's card strengthening, the materials added by its own button
/// and the hero on the screen strengthened with the gold the campaign gave.
/// </summary>
public static class JourneyStrengthen
{
    const string Category = "Script";

    static UICardLevelup? Levelup => ScriptStep.IsOnTop<CardStrengthenIntent>(out var screen) ? screen.Panel<UICardStrengthen>()?.levelupUI : null;

    public static IEnumerable<ScriptStep> LevelHero()
    {
        var (hero, exp, gold, heroes) = (0, 0, 0, 0);
        yield return JourneyHome.Back("home before strengthening");
        yield return JourneyTending.Reach("the card strengthening screen", () => Levelup is { State: UIState.Onscreen } && JourneyHome.AtRest, () =>
        {
            if (MainSceneIntents.SubMenuUp("enchancePanel")) return ScriptInput.Press(ScriptInput.Named("btnCardEnchance")?.Object, "the card strengthening button");
            return MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("btnEnchance")?.Object, "the strengthen menu");
        });
        yield return JourneyTending.Reach("a hero chosen to strengthen", () => Levelup is { Card: not null } && JourneyHome.AtRest, () =>
        {
            if (!ScriptStep.IsOnTop<CardLevelupMainSelectorIntents>(out var picker)) return ScriptInput.Press(Levelup?.HeadCtrller?.Object, "the hero's place");
            if (picker.Panel<UICommonMultiSelector>() is not { } selector) return false;
            if (selector.Selection.Count > 0) return ScriptInput.Press(selector.btnConfirm?.Object, "the picker's confirm");
            var first = selector.Object.GetComponentsInChildren<UICommonItem>().FirstOrDefault(c => c.Holding is Hero && c.btnClick?.Object.ActiveInHierarchy == true);
            return ScriptInput.Press(first?.btnClick?.Object, "the first hero in the picker");
        });
        yield return ScriptStep.Do("remember the hero and the gold", () =>
            (hero, exp, gold, heroes) = (Levelup!.Card!.LocalID, Levelup.Card.ExpTotal, Me.Ins.PlayerInfo.Gold, Me.Ins.mHeroList.Count));
        yield return JourneyTending.Reach("materials added", () => Levelup?.MatGroupCtrller is { MatCount: > 0 } && JourneyHome.AtRest,
            () => ScriptInput.Press(Levelup?.MatGroupCtrller?.AutoAddBtn?.Object, "the add materials button"));
        yield return JourneyTending.Reach("the hero strengthened", () => Me.Ins.mHeroList.FindByLocalID(hero, false)?.ExpTotal > exp && JourneyHome.AtRest,
            () => ScriptInput.Press(Levelup?.LvupBtn?.Object, "the strengthen button"));
        yield return ScriptStep.Do("say what the strengthening cost", () =>
        {
            var grown = Me.Ins.mHeroList.FindByLocalID(hero, false);
            Log.Info(Category, $"hero {hero} strengthened: exp {exp} to {grown?.ExpTotal}, level {grown?.Level}, gold {gold} to {Me.Ins.PlayerInfo.Gold}, heroes {heroes} to {Me.Ins.mHeroList.Count}");
        });
        yield return JourneyHome.Back("home after strengthening");
    }
}
