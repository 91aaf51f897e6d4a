using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The client's routes into the tutorial: the guest with no stage finished meets the first lesson on the home screen,
/// the guide's word, then the shop button in the mask's hole with the finger on it ("tutorial"), the guest past the
/// first draw the formation lesson the same way ("tutorialformation"), the guest past the battle lessons the
/// strengthening lesson ("tutorialstrengthen"); a new account plays
/// the prelude's story blocks ("prelude"), skipped, its show battle ("preludebattle"), and after it the dialogue with
/// its speakers ("preludedialogue").
/// </summary>
public static class TutorialScripts
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";

    static Squander? Controller => Squander.I;

    static string? ActiveState => Controller?.stimulate?.FSM?.ActiveStateName;

    static PreludeManager? Prelude => SceneObject.FindFirst<PreludeManager>();

    static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    public static readonly ScreenScript FirstLesson = new("tutorial", Lesson(1, "the shop button")) { IsRoute = true, GuestTutorialMark = 0 };

    /// <summary>The guest past the first draw: the formation lesson's word, then the formation button in the hole.</summary>
    public static readonly ScreenScript FormationLesson = new("tutorialformation", Lesson(3, "the formation button")) { GuestTutorialMark = 0b11 };

    /// <summary>The guest past the battle lessons: the strengthening lesson's word, the strengthen button pressed in the hole, then its menu's card item in the hole.</summary>
    public static readonly ScreenScript StrengthenLesson = new("tutorialstrengthen",
    [
        .. Lesson(8, "the strengthen button"),
        ScriptStep.Press("the strengthen button", () => ScriptInput.Named("btnEnchance"), () => ActiveState == "Guide_8_3"),
        ScriptStep.WaitFor("the finger on the card strengthening item", () => Shown(Controller?.StageObject?.FindChild(Init.FingerName)) && SelfStimulate.pass),
    ]) { GuestTutorialMark = 0b1111111 };

    /// <summary>Home, the stage's first word typed, the mask tapped on to its second state with the finger on the button.</summary>
    static ScriptStep[] Lesson(int stage, string button) =>
    [
        MainSceneIntents.Up(),
        ScriptStep.WaitFor($"the lesson {stage}'s word from the guide", () => ActiveState == $"Guide_{stage}_1" && SelfStimulate.pass),
        new($"the mask tapped on to {button}", () =>
        {
            if (ActiveState == $"Guide_{stage}_2") return true;
            ScriptInput.Press(Controller?.StageObject?.FindChild(Init.ObstacleName), "the mask");
            return false;
        }),
        ScriptStep.WaitFor($"the finger on {button}", () => Shown(Controller?.StageObject?.FindChild(Init.FingerName)) && SelfStimulate.pass),
        ScriptStep.Do("say the lesson", () => Log.Info(Category, $"stage {Controller?.StageID} in state {ActiveState}")),
    ];

    // A name the stand-in has not seen, so that the account is new and its first login plays the prelude.
    static readonly string Newcomer = "newcomer" + Environment.TickCount64.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly ScreenScript Blocks = new("prelude",
    [
        ScriptStep.WaitFor("the prelude's first story block with its caption", () => Prelude is { blockIndex: 0, BlockLabel.Text.Length: > 6 }),
    ])
    { Account = Newcomer };

    public static readonly ScreenScript ShowBattle = new("preludebattle",
    [
        ScriptStep.Press("the prelude's skip button", () => Prelude?.Skip, () => Prelude is null or { BattleEntered: true }),
        ScriptStep.WaitFor("the show battle fighting", BattleIntents.IsFighting),
    ])
    { Account = Newcomer };

    /// <summary>The show battle's end brings the prelude back for its dialogue: the first line, its speaker's picture entered on her side.</summary>
    public static readonly ScreenScript Dialogue = new("preludedialogue",
    [
        .. ShowBattle.Steps,
        ScriptStep.Do("end the show battle as its last frame does", () => Global?.SceneManager?.EnterGuidanceScene()),
        ScriptStep.WaitFor("the first line whole, its speaker on her side", () =>
            Prelude is { BattleEntered: false, driverEnable: true, LeftNPC.MainTexture: { } picture } && picture != BuiltInResources.Load<Texture>(PreludeManager.TransTxt)),
    ])
    { Account = Newcomer };
}
