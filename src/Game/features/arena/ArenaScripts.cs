using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Arena.RedPack;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The client's routes into the arena after a login: the arena card of the adventure button's play-mode hub opens the
/// ladder ("arena"), then its rank list ("arenaranks") or its rules ("arenarules"), or the player's nearest challenger
/// above him opens the confirmation, whose challenge plays into the battle ("arenafight"); its red-pack button opens
/// the red packets ("redpack") and its shop button the arena shop ("arenashop").
/// </summary>
public static class ArenaScripts
{
    const string Category = "Script";

    static UIArena? Arena => UIArena.Arena is { State: UIState.Onscreen } arena && !ScreenBlocker.IsShown ? arena : null;

    /// <summary>The displayer of the nearest player placed above the player, the one the tower scrolls to.</summary>
    static PlayerDisplayer? Challenger() =>
        Arena?.Challengers?.PlayerDisplayers.Where(d => d.Player is { } p && p.Ranking < Arena.OwnRank).OrderBy(d => -d.Player!.Ranking).FirstOrDefault();

    static ScriptStep[] ToLadder() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
        ScriptStep.Press("the hub's arena card", () => ScriptInput.Named(ArenaFeature.Ladder.Button), () => IntentStack.Peek() is ArenaIntent),
        ScriptStep.WaitFor("the arena's tower", () => Arena?.Challengers?.PlayerDisplayers.Count > 0),
        ScriptStep.Do("count the tower", () => Log.Info(Category,
            $"the arena shows {Arena?.Challengers?.PlayerDisplayers.Count} players on {Arena?.Challengers?.TowerPieces.Count} tower pieces, the player placed {Arena?.OwnRank}")),
    ];

    /// <summary>The arena opens at a higher level than a new guest's (the sample tables open it at 10).</summary>
    const int RaisedLevel = 12;

    public static readonly ScreenScript Ladder = new("arena", ToLadder()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Ranks = new("arenaranks",
    [
        .. ToLadder(),
        ScriptStep.Press("the rank list button", () => Arena?.RankListButton, () => IntentStack.Peek() is ArenaRankIntent),
        ScriptStep.WaitFor("the rank list's rows", () => SceneObject.FindFirst<UIArRankListItem>() is not null && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Rules = new("arenarules",
    [
        .. ToLadder(),
        ScriptStep.Press("the rules button", () => Arena?.RulesButton, () => SceneObject.FindFirst<UIArRulesDisplayer>() is not null),
        ScriptStep.WaitFor("the rules on screen", () => SceneObject.FindFirst<UIArRulesDisplayer>() is { State: UIState.Onscreen } && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    static UIArRedPackDisplayer? RedPacks => ScriptStep.IsOnTop<RedPackIntent>(out var intent) ? intent.Panel<UIArRedPackDisplayer>() : null;

    public static readonly ScreenScript RedPack = new("redpack",
    [
        .. ToLadder(),
        ScriptStep.Press("the red-pack button", () => Arena?.RedpackBtn, () => IntentStack.Peek() is RedPackIntent),
        ScriptStep.WaitFor("the red packets", () =>
        {
            if (RedPacks is not { State: UIState.Onscreen } screen || screen.Items.Count == 0 || ScreenBlocker.IsShown) return false;
            Log.Info(Category, $"the red-pack screen shows {screen.Items.Count} packets, {screen.RemainCount?.Text} grabs left");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Shop = new("arenashop",
    [
        .. ToLadder(),
        ScriptStep.Press("the arena's shop button", () => Arena?.ExchangeButton, () => IntentStack.Peek() is PVPShopIntent),
        ScriptStep.WaitFor("the arena shop with its goods", () => ShopIntent.IsUpWithGoods<PVPShopIntent>() && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Fight = new("arenafight",
    [
        .. ToLadder(),
        ScriptStep.Press("the nearest challenger above the player", () => Challenger()?.InfoClicker, () => IntentStack.Peek() is ArrayConfirmPVPIntent),
        ScriptStep.OnTop<ArrayConfirmPVPIntent>("the arena confirmation"),
        ScriptStep.Press("the challenge button", () => ScriptInput.OnTop("ChallengeBtn"),
            () => !IntentStack.IsActive || IntentStack.Peek() is not ArrayConfirmPVPIntent),
        ScriptStep.WaitFor("the arena battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
