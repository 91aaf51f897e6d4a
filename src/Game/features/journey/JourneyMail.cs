using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>The mailbox as a new player meets it: the home screen's mail button, the welcome gift read and its attachments taken.</summary>
public static class JourneyMail
{
    const string Category = "Script";
    public const string WelcomeTitle = "新手礼包";

    static UIMail? Box => ScriptStep.IsOnTop<MailIntent>(out var box) ? box.Panel<UIMail>() : null;

    static MailContent? Letter => ScriptStep.IsOnTop<MailContentIntent>(out var letter) ? letter.Panel<MailContent>() : null;

    static MailItemInfo? Welcome => Me.Ins.mMail.mMailAll.FirstOrDefault(m => m.Title == WelcomeTitle);

    static ItemMail? WelcomeRow => Box?.Object.GetComponentsInChildren<ItemMail>().FirstOrDefault(r => r.Mail?.Title == WelcomeTitle && r.Object.ActiveInHierarchy);

    public static IEnumerable<ScriptStep> TakeWelcome()
    {
        var gold = 0;
        yield return JourneyHome.Back("home before the mail");
        yield return ScriptStep.Do("remember the gold before the mail", () => gold = Me.Ins.PlayerInfo.Gold);
        yield return JourneyTending.Reach("the mailbox with the welcome gift", () => WelcomeRow is not null && JourneyHome.AtRest,
            () => MainSceneIntents.IsUp() && ScriptInput.Press(ScriptInput.Named("btnMail")?.Object, "the mail button"));
        yield return JourneyTending.Reach("the welcome gift read", () => Letter is { Mail.Title: WelcomeTitle } && JourneyHome.AtRest,
            () => ScriptInput.Press(WelcomeRow?.Clicker?.Object, "the welcome gift's row"));
        yield return JourneyTending.Reach("the welcome gift taken", () => Welcome is null or { IsAwardGot: true } && Box is not null && JourneyHome.AtRest,
            () => ScriptInput.Press(Letter?.bnTake?.Object, "the mail's take button"));
        yield return ScriptStep.Do("say what the mail gave", () => Log.Info(Category, $"the welcome gift taken: gold {gold} to {Me.Ins.PlayerInfo.Gold}"));
        yield return JourneyHome.Back("home after the mail");
    }
}
