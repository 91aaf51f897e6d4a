using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The client's routes into the escort after a login: the adventure button's play-mode hub and its escort card open
/// the sea map with its ships ("convoy"), whose start button opens the start setup inside the escort hours
/// ("convoystart"), where a guard is chosen from the offered friends ("convoyguard"), and whose ship list button lists the ships at sea ("convoylist"); another player's ship opens its intercept info ("convoyship"), whose intercept opens the pre-battle confirmation ("convoyloot"), whose challenge
/// plays the interception in the battle scene ("convoyfight").
/// </summary>
public static class ConvoyScripts
{
    const string Category = "Script";
    /// <summary>The escort opens at level 30 of the sample tables.</summary>
    const int RaisedLevel = 30;

    static UIConvoyStage? Stage =>
        IntentStack.Peek() is ConvoyStageIntent intent && intent.Panel<UIConvoyStage>() is { State: UIState.Onscreen } stage && !ScreenBlocker.IsShown ? stage : null;

    static ScriptStep[] ToSea() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
        ScriptStep.Press("the hub's escort card", () => ScriptInput.Named(ConvoyHubCard.Card.Button), () => IntentStack.Peek() is ConvoyStageIntent),
        // At rest as the hub is when its route ends: the flash loading screen the hub's card opened it behind has faded out.
        ScriptStep.WaitFor("the sea map's ships", () => Stage is { ShipList.Count: > 0 } && !(GlobalManager.Instance?.FloatingBoardManager?.Board is not null)
            && GlobalManager.Instance?.LoadingUI?.loadingUIRoot is not { ActiveSelf: true }),
        ScriptStep.Do("count the ships", () => Log.Info(Category, $"the sea shows {Stage?.ShipList.Count} ships and {Stage?.ShipDotList.Count} map dots")),
    ];

    public static readonly ScreenScript Sea = new("convoy", ToSea()) { IsRoute = true, GuestLevel = RaisedLevel };

    static UIConvoyStartSetup? Setup => IntentStack.Peek()?.Panel<UIConvoyStartSetup>() is { State: UIState.Onscreen, ShipID: > 0 } setup && !ScreenBlocker.IsShown ? setup : null;

    static ScriptStep[] ToStart() =>
    [
        .. ToSea(),
        ScriptStep.Press("the start button", () => Stage?.ConvoyButton, () => IntentStack.Peek() is ConvoyStartSetupIntent),
        ScriptStep.WaitFor("the start setup", () => Setup is not null),
    ];

    public static readonly ScreenScript Start = new("convoystart", ToStart()) { IsRoute = true, GuestLevel = RaisedLevel };

    static UISmeltJourneryTroopsSelector? GuardChoice => IntentStack.Peek() is ConvoyTroopsSelectorIntent intent
        && intent.Panel<UISmeltJourneryTroopsSelector>() is { State: UIState.Onscreen, Entries.Count: > 0 } choice && !ScreenBlocker.IsShown ? choice : null;

    public static readonly ScreenScript Guard = new("convoyguard",
    [
        .. ToStart(),
        ScriptStep.Press("the invite-guard button", () => Setup?.BtnGuard, () => IntentStack.Peek() is ConvoyTroopsSelectorIntent),
        ScriptStep.WaitFor("the guard choice", () => GuardChoice is not null),
        ScriptStep.Press("the first offered guard", () => GuardChoice?.Entries[0].BodyClicker, () => IntentStack.Peek() is ConvoyStartSetupIntent),
        ScriptStep.WaitFor("the start setup with its guard", () => Setup?.GuardPlayerGroup is { ActiveSelf: true }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>The start setup's start pressed: the own ship at sea with its time left, tapped for its view.</summary>
    public static readonly ScreenScript Mine = new("convoymine",
    [
        .. Start.Steps,
        ScriptStep.Press("the start setup's start", () => IntentStack.Peek()?.Panel<UIConvoyStartSetup>()?.BtnStart, () => Stage is { myShip: not null }),
        ScriptStep.WaitFor("the own ship at sea", () => Stage is { myShip: not null }),
        ScriptStep.Tap("the own ship", () => Stage?.myShip?.SelectButton),
        ScriptStep.WaitFor("the own ship's view", () => Stage?.Popups.ContainsKey(UIConvoyPopupBase.PopupID.SelfInfo) == true && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>The own ship sailing, the stand-in's clock moved past its voyage: the arrival's board, its loot records pressed.</summary>
    public static readonly ScreenScript Arrival = new("convoyarrival",
    [
        .. Start.Steps,
        ScriptStep.Press("the start setup's start", () => IntentStack.Peek()?.Panel<UIConvoyStartSetup>()?.BtnStart, () => Stage is { myShip: not null }),
        ScriptStep.WaitFor("the own ship at sea", () => Stage is { myShip: not null }),
        ScriptStep.Do("move the stand-in's clock past the voyage", () => ScriptServerClock.Advance?.Invoke(TimeSpan.FromMinutes(61))),
        ScriptStep.WaitFor("the arrival's board", () => Finished is not null && !ScreenBlocker.IsShown),
        ScriptStep.Press("the loot records button", () => Finished?.ButtonRecord),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    static UIConvoyResultPopup? Finished =>
        Stage?.Popups.GetValueOrDefault(UIConvoyPopupBase.PopupID.ConvoyFinish) as UIConvoyResultPopup;

    public static readonly ScreenScript List = new("convoylist",
    [
        .. ToSea(),
        ScriptStep.Press("the ship list button", () => Stage?.ShipListButton, () => Stage?.Popups.ContainsKey(UIConvoyPopupBase.PopupID.ShipList) == true),
        ScriptStep.WaitFor("the ship list", () => Stage?.Popups.ContainsKey(UIConvoyPopupBase.PopupID.ShipList) == true && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    static ScriptStep[] ToShip() =>
    [
        .. ToSea(),
        // A ship never stands still under the pointer: it is tapped.
        ScriptStep.Tap("another player's ship", () => Stage?.ShipList.FirstOrDefault(s => !s.isMyShip)?.SelectButton),
        ScriptStep.WaitFor("the intercept info", () => Stage?.Popups.ContainsKey(UIConvoyPopupBase.PopupID.InterceptInfo) == true && !ScreenBlocker.IsShown),
    ];

    public static readonly ScreenScript Ship = new("convoyship", ToShip()) { IsRoute = true, GuestLevel = RaisedLevel };

    static ScriptStep[] ToLoot() =>
    [
        .. ToShip(),
        ScriptStep.Press("the intercept button", () => SceneObject.FindFirst<UIConvoyShipInfoPopup>()?.BtnIntercept, () => IntentStack.Peek() is ConvoyLootArrayIntent),
        ScriptStep.WaitFor("the pre-battle confirmation", () => IntentStack.Peek() is ConvoyLootArrayIntent && !ScreenBlocker.IsShown),
    ];

    public static readonly ScreenScript Loot = new("convoyloot", ToLoot()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Fight = new("convoyfight",
    [
        .. ToLoot(),
        ScriptStep.Press("the challenge button", () => ScriptInput.OnTop("ChallengeBtn"), () => IntentStack.Peek() is not ConvoyLootArrayIntent),
        ScriptStep.WaitFor("the interception battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
