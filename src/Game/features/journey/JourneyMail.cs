/*
 * Builds the script steps that claim the welcome gift through button presses, starting and ending
 * at the home screen. Each stage pairs a condition on the top screen or mail data with the press
 * that leads there, so the stages depend on their order. The gold noted first serves only the
 * closing log line.
 */
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>The mailbox as a new player meets it: the home screen's mail button, the welcome gift read and its attachments taken.</summary>
public static class JourneyMail
{
    static Me Me => Me.Ins;

    const string Category = "Script";
    public const string WelcomeTitle = "新手礼包";

    static bool BoxOpen => ScriptStep.IsOnTop<MailIntent>(out _);

    static bool LetterOpen => ScriptStep.IsOnTop<MailContentIntent>(out _);

    static MailItemInfo? Welcome => Me.mMail.mMailAll.FirstOrDefault(m => m.Title == WelcomeTitle);

    /// <summary>The welcome gift's row, pressed where its title shows.</summary>
    static SceneObject? WelcomeRow => BoxOpen ? ScriptInput.Find(WelcomeTitle) : null;

    public static IEnumerable<ScriptStep> TakeWelcome()
    {
        // Shared by the steps' closures: it is filled when the remembering step runs, not when the
        // steps are listed.
        var gold = 0;
        yield return JourneyHome.Back("home before the mail");
        yield return ScriptStep.Do("remember the gold before the mail", () => gold = Me.PlayerInfo.Gold);
        yield return JourneyTending.Reach("the mailbox with the welcome gift", () => WelcomeRow is not null && JourneyHome.AtRest,
            () => MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("btnMail")?.Object, "the mail button"));
        yield return JourneyTending.Reach("the welcome gift read", () => LetterOpen && JourneyHome.AtRest,
            () => ScriptInput.Press(WelcomeRow, "the welcome gift's row"));
        // A gift gone from the list counts as taken, like one flagged as got; the mailbox must
        // also be back on top, so a letter still open holds the step.
        yield return JourneyTending.Reach("the welcome gift taken", () => Welcome is null or { IsAwardGot: true } && BoxOpen && JourneyHome.AtRest,
            () => ScriptInput.Press(LetterOpen ? ScriptInput.OnTop("bnTake")?.Object : null, "the mail's take button"));
        yield return ScriptStep.Do("say what the mail gave", () => Log.Info(Category, $"the welcome gift taken: gold {gold} to {Me.PlayerInfo.Gold}"));
        yield return JourneyHome.Back("home after the mail");
    }
}
