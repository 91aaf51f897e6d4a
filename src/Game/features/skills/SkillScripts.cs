using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The client's routes of the skill bag and the skill upgrader, entered from the home screen's menus as a player enters them.</summary>
public static class SkillScripts
{
    /// <summary>The guest's green three-star skill, held three times: a target with two copies to place.</summary>
    public const int ThreeStarGreen = 511003;

    /// <summary>The guest's white one-star skill: its next star takes gold alone.</summary>
    public const int OneStarWhite = 510901;

    static SkillBagManager? Bag => SceneObject.FindFirst<SkillBagManager>();

    static UILgSkillUpgrader? Upgrader => SceneObject.FindFirst<UILgSkillUpgrader>();

    static IEnumerable<ScriptStep> OpenBag() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the bag button", () => ScriptInput.Named("btnLuggage"), () => MainSceneIntents.SubMenuUp("luggagePanel")),
        ScriptStep.Press("the skill button", () => ScriptInput.Named("btnSkill"), () => IntentStack.Peek() is SkillBagIntents),
        ScriptStep.WaitFor("the skill bag", () => ScriptStep.IsOnTop<SkillBagIntents>(out _) && Bag?.skillList is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    static IEnumerable<ScriptStep> OpenUpgrader() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the strengthen menu", () => ScriptInput.Named("btnEnchance"), () => MainSceneIntents.SubMenuUp("enchancePanel")),
        ScriptStep.Press("the skill upgrade button", () => ScriptInput.Named("btnSkillUpgrader"), () => IntentStack.Peek() is LuggageSkillUpgradeIntents),
        ScriptStep.WaitFor("the skill upgrader", () => ScriptStep.IsOnTop<LuggageSkillUpgradeIntents>(out _) && Upgrader is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Skills = new("skills", [.. OpenBag()]) { IsRoute = true };

    /// <summary>The target place pressed and the skill of that id picked in the target picker.</summary>
    static IEnumerable<ScriptStep> PickTarget(string what, int skillId) =>
    [
        ScriptStep.Press("the target place", () => Upgrader?.btnEmptySlot, () => IntentStack.Peek() is SkillUpgraderSelectorIntent),
        ScriptStep.WaitFor("the target picker", () => IntentStack.Peek() is SkillUpgraderSelectorIntent && SceneObject.FindFirst<UICommonMultiSelector>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the " + what + " in the picker", () => SceneObject.FindFirst<UICommonMultiSelector>()?.Object.GetComponentsInChildren<UICommonItem>()
            .FirstOrDefault(c => c.Holding?.ThingItem?.ID == skillId)?.btnClick, () => IntentStack.Peek() is not SkillUpgraderSelectorIntent),
        ScriptStep.WaitFor("the upgrader with the " + what, () => ScriptStep.IsOnTop<LuggageSkillUpgradeIntents>(out _) && Upgrader is { State: UIState.Onscreen, target: not null } u
            && u.target.ThingItem?.ID == skillId && ScreenBlocker.Counter == 0),
    ];

    /// <summary>The upgrader, its target pressed and the green three-star skill picked: two copies placed for it.</summary>
    public static readonly ScreenScript Upgrade = new("skillupgrade", [.. OpenUpgrader(), .. PickTarget("green three-star skill", ThreeStarGreen)]) { IsRoute = true };

    /// <summary>The white one-star skill picked and raised for gold alone: the success popup with its two stars.</summary>
    public static readonly ScreenScript Upgraded = new("skillupgraded",
    [
        .. OpenUpgrader(),
        .. PickTarget("white one-star skill", OneStarWhite),
        ScriptStep.Press("the upgrade button", () => Upgrader?.btnUpgrade, () => SceneObject.FindFirst<UILgSkillUpgradeSuccess>() is { State: UIState.Onscreen }),
        ScriptStep.WaitFor("the success popup", () => SceneObject.FindFirst<UILgSkillUpgradeSuccess>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
