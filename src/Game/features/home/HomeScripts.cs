/*
 * Describes scripted walks through the home screen as ordered lists of steps, which HomeFeature
 * hands to the client. Each script starts with MainSceneIntents.Up(), and the longer ones then
 * alternate an action with a wait for its visible result, so a step does not act on a panel that
 * is still opening. The scripts are mostly static fields built once, so their steps take lambdas
 * that look up panels and buttons when they run, not when the list is built. Gold is a method
 * because its steps share a value.
 */
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.Home.Profile;
using Orlin.ProjectMirel.Features.Home.Settings;
using Orlin.ProjectMirel.Features.Home.SignIn;
using Orlin.ProjectMirel.Features.Login;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The client's samples and routes of the home screen and the panels it opens.</summary>
public static class HomeScripts
{
    static Me Me => Me.Ins;

    /// <summary>
    /// Searches the intent stack on each read and gives null while no MainSceneIntents is there or
    /// it has no such panel. The steps call its events through ?., so on null they do nothing, and
    /// only the wait that follows shows that no panel opened.
    /// </summary>
    static MainSceneManager? Manager => IntentStack.GetIntentByType(typeof(MainSceneIntents))?.Panel<MainSceneManager>();

    /// <summary>The bottom bar's card button, pressed until the card bag begins to open.</summary>
    public static ScriptStep PressCard() =>
        ScriptStep.Press("the card button", () => SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnCard, () => IntentStack.Peek() is CardBagIntents);

    /// <summary>What <c>--login</c> alone shows: the home screen after the login.</summary>
    public static readonly ScreenScript Home = new("home", [MainSceneIntents.Up()]) { IsRoute = true };

    /// <summary>The card button, the bag's back button, the player's head and the profile's close button in turn, back home.</summary>
    public static readonly ScreenScript Round = new("round",
    [
        MainSceneIntents.Up(),
        PressCard(),
        ScriptStep.OnTop<CardBagIntents>("the card bag"),
        ScriptStep.Press("the card bag's back button", () => ScriptInput.OnTop("btnClose"),
            () => IntentStack.Peek() is not CardBagIntents),
        MainSceneIntents.Up("back on the home screen"),
        ScriptStep.Press("the player's head", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnPlayerInfo, () => IntentStack.Peek() is PlayerInfoIntent),
        ScriptStep.OnTop<PlayerInfoIntent>("the profile"),
        ScriptStep.Press("the profile's close button", () => (IntentStack.Peek() as PlayerInfoIntent)?.Panel<UIPlayerInfo>()?.btnClose,
            () => IntentStack.Peek() is not PlayerInfoIntent),
        MainSceneIntents.Up("back on the home screen after the card bag and the profile"),
    ])
    { IsRoute = true };

    /// <summary>
    /// Raises the manager's event directly, so the head button itself is not exercised here; Round
    /// and Quit press it. The wait needs both the intent on top and its panel Onscreen: an intent
    /// already on top with a panel still in another state does not pass.
    /// </summary>
    public static readonly ScreenScript Profile = new("profile",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the profile as the player's head does", () => Manager?.E_OnPlayerInfo?.Invoke()),
        ScriptStep.WaitFor("the profile on screen", () => ScriptStep.IsOnTop<PlayerInfoIntent>(out var p) && p.Panel<UIPlayerInfo>() is { State: UIState.Onscreen }),
    ]);

    /// <summary>
    /// The panel is found among the scene objects, not through the intent stack. Being Onscreen is
    /// not enough: with ScreenBlocker.Counter at 1 the wait goes on until it drops to 0.
    /// </summary>
    public static readonly ScreenScript SignIn = new("signin",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the monthly sign-in as its button does", () => Manager?.E_OnCheckin?.Invoke()),
        ScriptStep.WaitFor("the sign-in on screen", () => SceneObject.FindFirst<UIAccSign>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ]);

    /// <summary>
    /// Null until the panel exists, which is how SignInClaim's first press knows that it worked.
    /// That script ends by comparing the Days label with the exact text for one day, so a label
    /// counting two days never matches.
    /// </summary>
    static UIAccSign? SignInPanel => SceneObject.FindFirst<UIAccSign>();

    /// <summary>The sign-in button and the panel's claim, pressed as a player presses them, to the day counted.</summary>
    public static readonly ScreenScript SignInClaim = new("signinclaim",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the sign-in button", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnCheckin, () => SignInPanel is not null),
        ScriptStep.WaitFor("the sign-in on screen", () => SignInPanel is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
        ScriptStep.Press("the claim button", () => SignInPanel?.GetButton, () => SceneObject.FindFirst<PopupItem>() is not null),
        ScriptStep.BoardUp("the day's reward"),
        ScriptStep.Press("the reward's OK", () => SceneObject.FindFirst<PopupItem>()?.eventOk, () => SceneObject.FindFirst<PopupItem>() is null),
        ScriptStep.WaitFor("the day counted", () => SignInPanel?.Days?.Text == "本月已签到1天" && ScreenBlocker.Counter == 0),
    ]);

    /// <summary>The player's head, then the profile's quit button, to the question whether to leave the game.</summary>
    public static readonly ScreenScript Quit = new("quit",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the player's head", () => SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnPlayerInfo, () => IntentStack.Peek() is PlayerInfoIntent),
        ScriptStep.WaitFor("the profile on screen", () => ScriptStep.IsOnTop<PlayerInfoIntent>(out var p) && p.Panel<UIPlayerInfo>() is { State: UIState.Onscreen }),
        ScriptStep.Press("the quit button", () => (IntentStack.Peek() as PlayerInfoIntent)?.Panel<UIPlayerInfo>()?.btnQuit, () => QuitQuestion is not null),
        ScriptStep.WaitFor("the quit question on screen", () => QuitQuestion is { ActiveInHierarchy: true } && ScreenBlocker.Counter == 0),
    ]);

    /// <summary>
    /// Looks for the popup under its template's name plus "(Clone)", so a change to either part of
    /// the name breaks the lookup. Non-null ends the press in Quit; the next wait also requires the
    /// object to be active and the blocker count to be 0.
    /// </summary>
    static SceneObject? QuitQuestion => SceneObject.FindByName(PhoneAccountTemplates.QuitPopup + "(Clone)");

    /// <summary>
    /// Performs the intent directly, without any button, and leaves the previous panel unhidden.
    /// </summary>
    public static readonly ScreenScript Settings = new("settings",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the settings", () => new SystemSettingIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: false)),
        ScriptStep.OnTop<SystemSettingIntent>("the settings on screen"),
    ]);

    /// <summary>The gold exchange from the top bar, with one exchange made as a tap on its button makes it.</summary>
    public static ScreenScript Gold()
    {
        // Captured by the steps below, so each call of Gold() has its own value. It must be noted
        // before the tap: left at 0, any positive amount of gold would pass the last wait at once.
        // With 500 noted, 500 keeps waiting and 501 passes.
        var before = 0;
        // Tap takes no condition for being done, unlike Press, so the last wait alone confirms the
        // exchange.
        return new("gold",
        [
            MainSceneIntents.Up(),
            ScriptStep.Do("open the gold exchange as the bar's add-gold button does", () => Manager?.E_OnAddGold?.Invoke()),
            ScriptStep.WaitFor("the gold exchange on screen", () => PopupManager.uiPopupExchangeGold is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
            ScriptStep.Do("note the gold", () => before = Me.PlayerInfo.Gold),
            ScriptStep.Tap("the exchange button", () => PopupManager.uiPopupExchangeGold?.btnConfirm),
            ScriptStep.WaitFor("the exchanged gold", () => Me.PlayerInfo.Gold > before && ScreenBlocker.Counter == 0),
        ]);
    }
}
