using Engine;
using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The friend the journey asked after its battles becomes one: the supporter (the stored guest) logs in at the same
/// machine, agrees in his friend notices, and leaves; the new player comes back and finds him in his friends list.
/// </summary>
public static class JourneyFriend
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";
    const string SocialCaption = "社交", FriendsCaption = "好友", NoticesCaption = "好友通知", AgreeButton = "bnYes";

    static bool HomeAs(int id) => Me.ID == id && Global?.SceneManager?.curState == SceneManager.SceneType.UI && JourneyHome.Up;

    /// <summary>The shown agree button of the notice row that names the player.</summary>
    static SceneObject? AgreeTo(string name)
    {
        for (var at = JourneyInput.ShownLabel(name)?.Object; at is not null; at = at.Parent)
            if (at.GetComponentsInChildren<Widgets.Button>().FirstOrDefault(b => b.Object.Name == AgreeButton && b.Object.ActiveInHierarchy) is { } agree) return agree.Object;
        return null;
    }

    /// <summary>From the home screen to the friend screen's first tab, through the social menu.</summary>
    static bool OpenFriends() => JourneyHome.AtRest && (JourneyInput.PressFirst(FriendsCaption) || JourneyHome.Up && JourneyInput.PressFirst(SocialCaption));

    static ScriptStep LogIn(string who, Func<Action?> login) => new($"{who} logs in", () =>
    {
        if (login() is not { } armed)
        {
            Log.Error(Category, $"the journey needs {who} to log in and the host cannot log him in");
            return false;
        }
        Log.Info(Category, $"the game is left for {who}");
        armed();
        Global?.NetManager?.ShutdownNoMsg();
        return true;
    });

    public static IEnumerable<ScriptStep> Made()
    {
        var (me, myName, friend, friendName) = (0, "", 0, "");
        yield return JourneyHome.Back("home before the friend's visit");
        yield return ScriptStep.Do("remember who the player is", () => (me, myName) = (Me.ID, Me.Name));
        yield return LogIn("the supporter", () => ScriptServer.LogInAsGuest);
        yield return JourneyTending.Reach("the supporter's home screen", () => Me.ID != me && HomeAs(Me.ID));
        yield return ScriptStep.Do("remember who the supporter is", () => (friend, friendName) = (Me.ID, Me.Name));
        yield return JourneyTending.Reach("the supporter's friend notices with the player's invitation", () => AgreeTo(myName) is not null && JourneyHome.AtRest,
            () => JourneyInput.Shown(NoticesCaption) is { } tab ? ScriptInput.Press(tab, NoticesCaption) : OpenFriends());
        var agreed = false;
        // The row's answer buttons give way to its "already added" mark once the stand-in has answered.
        yield return JourneyTending.Reach("the invitation agreed", () => agreed && AgreeTo(myName) is null && JourneyHome.AtRest,
            () => JourneyHome.AtRest && (agreed |= ScriptInput.Press(AgreeTo(myName), "the invitation's 同意")));
        yield return JourneyHome.Back("the supporter home again");
        yield return LogIn("the player", () => ScriptServer.LogInAgain);
        yield return JourneyTending.Reach("the player's home screen again", () => HomeAs(me));
        yield return JourneyTending.Reach("the friend in the player's friends list", () => JourneyInput.ShownLabel(friendName) is not null && JourneyHome.AtRest, OpenFriends);
        yield return JourneyShots.Mark("friend");
        yield return ScriptStep.Do("say the friend", () => Log.Info(Category, $"the friend {friend} ({friendName}) is in the friends list of {me}"));
        yield return JourneyHome.Back("home after the friend's visit");
    }
}
