using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A card drawn with diamonds: the home screen's shop button, the diamond draw through its dialog, each new hero's
/// reveal closed by its OK, and back at the card shop.
/// </summary>
public static class JourneyDraw
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>The lesson a purple hero from a draw brings.</summary>
    const int DrawLesson = MirelConst.Tutorial26;

    /// <summary>The draw's dialog while it shows, found by its name; its buttons are pressed by theirs.</summary>
    static SceneObject? Dialog => SceneObject.Find("UIDrawCardDialog");

    /// <summary>The reveal's buttons of a single draw while the reveal is on top.</summary>
    static SceneObject? RevealButtons => ShowCardIntent.IsUp() ? IntentStack.Peek()?.Panel()?.Object.FindChild("BtnCtrolSingle") : null;

    static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    public static IEnumerable<ScriptStep> Diamond()
    {
        var (crystals, heroes, lessonDue) = (0, 0, false);
        yield return JourneyHome.Back("home before the draw");
        yield return JourneyTending.Reach("the card shop on its draw tab", () => DrawCardIntent.DrawTabUp() && JourneyHome.AtRest,
            () => MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("btnShop")?.Object, "the shop button"));
        yield return ScriptStep.Do("remember the diamonds and heroes", () => (crystals, heroes) = (Me.PlayerInfo.Crystal, Me.mHeroList.Count));
        yield return JourneyTending.Reach("the diamond draw's dialog", () => Dialog is not null && JourneyHome.AtRest,
            () => DrawCardIntent.DrawTabUp() && ScriptInput.Press(ScriptInput.OnTop("eventDraw")?.Object, "the diamond draw"));
        yield return DrawnAndClosed("the diamond draw");
        yield return ScriptStep.Do("say whether the purple hero's lesson comes", () =>
        {
            lessonDue = ITutorialController.I is { IsTutorial26Met: true } tutorial && !tutorial.IsLessonFinished(DrawLesson);
            Log.Info(Category, $"the draw brought a purple hero: {ITutorialController.I?.IsTutorial26Met}, its lesson comes: {lessonDue}");
        });
        // The purple hero's lesson asks for one more draw and points at the draw button; the player follows it.
        yield return JourneyTending.Reach("the purple hero's lesson over", () => !lessonDue || ITutorialController.I?.IsLessonFinished(DrawLesson) == true);
        yield return JourneyTending.Reach("the lesson's draw dialog", () => !lessonDue || Dialog is not null && JourneyHome.AtRest);
        var again = DrawnAndClosed("the lesson's draw");
        yield return new(again.What, () => !lessonDue || again.Run());
        yield return ScriptStep.Do("say what the draw gave", () =>
            Log.Info(Category, $"the diamond draw: diamonds {crystals} to {Me.PlayerInfo.Crystal}, heroes {heroes} to {Me.mHeroList.Count}"));
        yield return JourneyHome.Back("home after the draw");
    }

    /// <summary>From the draw's dialog: its single draw, each new hero's OK, the reveal's OK, back at the card shop.</summary>
    static ScriptStep DrawnAndClosed(string what)
    {
        var drawn = false;
        // The reveal's OK may be pressed by the tending (its caption is an OK's): the reveal seen once is enough.
        return JourneyTending.Reach(what + " revealed and closed",
            () => (drawn |= ShowCardIntent.IsUp()) && !ShowCardIntent.IsUp() && Dialog is null && DrawCardIntent.DrawTabUp() && JourneyHome.AtRest, () =>
        {
            if (RevealButtons is { } buttons)
            {
                if (Shown(buttons.FindChild("BtnGroupSingle"))) return ScriptInput.Press(ScriptInput.Named(buttons, "evOK")?.Object, "OK on the new hero");
                return Shown(buttons.FindChild("BtnGroupTwo")) && ScriptInput.Press(ScriptInput.Named(buttons, "evOK2")?.Object, "the reveal's OK");
            }
            return !drawn && Dialog is { } dialog && ScriptInput.Press(ScriptInput.Named(dialog, "EventDraw")?.Object, "the dialog's single draw");
        });
    }
}
