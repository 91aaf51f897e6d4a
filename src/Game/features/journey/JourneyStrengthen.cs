using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Skills;
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// What was won spent on the team: a gear and a skill strengthened on the screens their lessons lead to, each chosen
/// in its picker; later the strengthen menu's card strengthening, the materials added by its own button and the hero on
/// the screen strengthened with the gold the campaign gave.
/// </summary>
public static class JourneyStrengthen
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>A widget of the level-up tab of the screen on top, by its name.</summary>
    static SceneObject? OnTab(string name) => ScriptStep.IsOnTop<CardStrengthenIntent>(out var screen) && screen.Panel()?.Object.FindChild("LevelupUI") is { } tab
        ? ScriptInput.Named(tab, name)?.Object : null;

    /// <summary>The lessons that speak on the gear strengthen screen and on the skill upgrader, after pointing there from home.</summary>
    const int GearScreenLesson = 11, SkillScreenLesson = 13;

    static bool LessonBehind(int stage) => ITutorialController.I?.IsStageFinished(stage) ?? true;

    /// <summary>
    /// On the way to the screen after its lesson: home is where the lessons begin, the screen is where the lesson ends;
    /// elsewhere the player goes back. Once the lesson is behind him and he is home, he opens the screen himself.
    /// </summary>
    static bool TowardsScreen<T>(int lesson, Func<bool> open) where T : Intent
    {
        if (!JourneyHome.AtRest || ScriptStep.IsOnTop<T>(out _)) return false;
        if (!MainSceneIntents.IsUp()) return JourneyHome.PressBack();
        return LessonBehind(lesson) && open();
    }

    static bool FromStrengthenMenu(string button, string what) => MainSceneIntents.SubMenuUp("enchancePanel")
        ? ScriptInput.Press(ScriptInput.Named(button)?.Object, what)
        : ScriptInput.Press(ScriptInput.Named("btnEnchance")?.Object, "the strengthen menu");

    /// <summary>The gear lesson followed; on the screen it leaves, a gear chosen in the head's picker, pressed as a player presses, and strengthened once.</summary>
    public static IEnumerable<ScriptStep> GearAfterLesson()
    {
        var (gear, level, gold) = (0, 0, 0);
        yield return JourneyTending.Reach("the gear lesson behind the player, on the gear strengthen screen",
            () => LessonBehind(GearScreenLesson) && !JourneyLessons.Holding && GearStrengthenIntents.LevelupUp() && JourneyHome.AtRest,
            () => TowardsScreen<GearStrengthenIntents>(GearScreenLesson, () => FromStrengthenMenu("btnEquipEnchance", "the gear strengthen button")));
        yield return JourneyTending.Reach("a gear chosen in the picker", () => GearStrengthenIntents.LevelupGear() >= 0 && JourneyHome.AtRest, () =>
        {
            if (!ScriptStep.IsOnTop<GearPickers>(out var picker)) return ScriptInput.Press(GearStrengthenIntents.LevelupHead(), "the gear's place");
            var first = picker.Panel<UICommonMultiSelector>()?.Object.GetComponentsInChildren<UICommonGearItem>().FirstOrDefault(c => c.Data is not null && c.btnClick?.Object.ActiveInHierarchy == true);
            return ScriptInput.Press(first?.btnClick?.Object, "the first gear in the picker");
        });
        yield return ScriptStep.Do("remember the gear and the gold", () =>
        {
            var chosen = Gear(GearStrengthenIntents.LevelupGear())!;
            (gear, level, gold) = (chosen.LocalID, chosen.Level, Me.PlayerInfo.Gold);
        });
        yield return JourneyTending.Reach("the gear strengthened", () => Gear(gear)?.Level > level && Me.PlayerInfo.Gold < gold && JourneyHome.AtRest,
            () => ScriptInput.Press(GearStrengthenIntents.LevelupButton(), "the gear strengthen button"));
        yield return ScriptStep.Do("say what the gear's strengthening cost", () =>
            Log.Info(Category, $"gear {gear} strengthened: level {level} to {Gear(gear)?.Level}, gold {gold} to {Me.PlayerInfo.Gold}"));
    }

    static GearHolding? Gear(int localId) => Me.Luggage.GetHolding(Me.Luggage.Gears, localId) as GearHolding;

    /// <summary>A skill its next star asks nothing of but gold: no copies and no stones to place.</summary>
    static bool RaisedForGold(ItemHolding? holding) => holding is SkillHolding { Skill: { NextGrade: not null } s } && SkillMath.GetUpgradeSacrificesRequirement(s) == 0;

    /// <summary>
    /// The skill lesson followed; on the upgrader it leaves, a skill chosen in the target's picker, pressed as a player
    /// presses, and raised a star: the first listed that asks for gold alone, as the new player holds no copies to spare.
    /// </summary>
    public static IEnumerable<ScriptStep> SkillAfterLesson()
    {
        var (skill, id, star, gold) = (0, 0, 0, 0);
        yield return JourneyTending.Reach("the skill lesson behind the player, on the skill upgrader",
            () => LessonBehind(SkillScreenLesson) && !JourneyLessons.Holding && LuggageSkillUpgradeIntents.UpgraderUp() && JourneyHome.AtRest,
            () => TowardsScreen<LuggageSkillUpgradeIntents>(SkillScreenLesson, () => FromStrengthenMenu("btnSkillUpgrader", "the skill upgrade button")));
        yield return JourneyTending.Reach("a skill chosen in the picker", () => LuggageSkillUpgradeIntents.ShownTarget() is not null && JourneyHome.AtRest, () =>
        {
            if (!ScriptStep.IsOnTop<SkillUpgraderSelectorIntent>(out var picker)) return ScriptInput.Press(LuggageSkillUpgradeIntents.TargetPlace(), "the skill's place");
            var first = picker.Panel<UICommonMultiSelector>()?.Object.GetComponentsInChildren<UICommonItem>().FirstOrDefault(c => RaisedForGold(c.Holding) && c.btnClick?.Object.ActiveInHierarchy == true);
            return ScriptInput.Press(first?.btnClick?.Object, "the first skill in the picker raised for gold alone");
        });
        yield return ScriptStep.Do("remember the skill and the gold", () =>
        {
            var chosen = LuggageSkillUpgradeIntents.ShownTarget()!;
            (skill, id, star, gold) = (chosen.LocalID, chosen.ThingItem!.ID, chosen.Skill!.Star, Me.PlayerInfo.Gold);
        });
        yield return JourneyTending.Reach("the skill raised", () => Skill(skill)?.Skill?.Star > star && Me.PlayerInfo.Gold < gold && JourneyHome.AtRest, () =>
        {
            if (LuggageSkillUpgradeIntents.SuccessButton() is { } success) return ScriptInput.Press(success, "the upgrade's success");
            return ScriptInput.Press(LuggageSkillUpgradeIntents.UpgradeButton(), "the skill upgrade button");
        });
        yield return JourneyTending.Reach("the upgrade's success closed", () => LuggageSkillUpgradeIntents.SuccessButton() is null && JourneyHome.AtRest,
            () => ScriptInput.Press(LuggageSkillUpgradeIntents.SuccessButton(), "the upgrade's success"));
        yield return ScriptStep.Do("say what the skill's upgrade cost", () =>
            Log.Info(Category, $"skill {skill} raised: id {id} to {Skill(skill)?.ThingItem?.ID}, star {star} to {Skill(skill)?.Skill?.Star}, gold {gold} to {Me.PlayerInfo.Gold}"));
        yield return JourneyHome.Back("home after the skill upgrade");
    }

    static SkillHolding? Skill(int localId) => Me.Luggage.GetHolding(Me.Luggage.Skills, localId) as SkillHolding;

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
            (hero, exp, gold, heroes) = (chosen.LocalID, chosen.ExpTotal, Me.PlayerInfo.Gold, Me.mHeroList.Count);
        });
        yield return JourneyTending.Reach("materials added", () => CardStrengthenIntent.LevelupMaterials() > 0 && JourneyHome.AtRest,
            () => ScriptInput.Press(OnTab("AutoAddBtn"), "the add materials button"));
        // The hero's exp and the gold it cost come in two notices, which may land in different frames: both are waited for.
        yield return JourneyTending.Reach("the hero strengthened", () => Me.mHeroList.FindByLocalID(hero, false)?.ExpTotal > exp && Me.PlayerInfo.Gold < gold && JourneyHome.AtRest,
            () => ScriptInput.Press(OnTab("LvupBtn"), "the strengthen button"));
        yield return ScriptStep.Do("say what the strengthening cost", () =>
        {
            var grown = Me.mHeroList.FindByLocalID(hero, false);
            Log.Info(Category, $"hero {hero} strengthened: exp {exp} to {grown?.ExpTotal}, level {grown?.Level}, gold {gold} to {Me.PlayerInfo.Gold}, heroes {heroes} to {Me.mHeroList.Count}");
        });
        yield return JourneyHome.Back("home after strengthening");
    }
}
