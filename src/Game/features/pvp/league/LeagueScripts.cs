using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Pvp.League.Playoffs;
using Orlin.ProjectMirel.Features.Pvp.League.Ranks;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The client's routes into the league after a login (the stored guest raised to the league's level): the
/// adventure button, the hub's league card and the orange card of the kind choice, to the regular season's page
/// ("league"); then the opponent screen with its offered opponents ("leagueopponents"); then the first opponent's
/// details ("leagueplayer"), or his card and the confirmation's challenge into the battle ("leaguefight"); the
/// playoffs tab with its bracket ("leagueplayoffs"), a fight's reports ("leaguereports") with the replay of its first
/// round ("leaguereplay") and the support ranking
/// ("leaguesupportranks"); the regular page's rank list ("leagueranks") and its rank rewards ("leaguerewards").
/// </summary>
public static class LeagueScripts
{
    const string Category = "Script";

    /// <summary>The sample tables open the league at level 35.</summary>
    const int RaisedLevel = 40;

    static UIMakyouRoot? Root => ScriptStep.IsOnTop<MakyouRootIntent>(out var root) ? root.Panel<UIMakyouRoot>() : null;

    static UIMakyouSelectOpponent? Opponents =>
        ScriptStep.IsOnTop<MakyouSelectOpponentIntent>(out var intent) ? intent.Panel<UIMakyouSelectOpponent>() : null;

    static ScriptStep[] ToSeason() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
        ScriptStep.Press("the hub's league card", () => ScriptInput.Named(PvpFeature.League.Button), () => SceneObject.FindFirst<MakyouChoose>() is not null),
        ScriptStep.Press("the orange card", () => SceneObject.FindFirst<MakyouChoose>()?.OrangeCard, () => IntentStack.Peek() is MakyouRootIntent),
        ScriptStep.WaitFor("the regular season's page with the player's season", () => Root?.RegularPage?.RightPanel?.ActiveSelf == true),
        ScriptStep.Do("read the page", () => Log.Info(Category,
            $"the league shows the score {Root?.RegularPage?.MakyouPoint?.Text} in {Root?.RegularPage?.MakyouRank?.Text}, the champion {Root?.RegularPage?.ChampionName?.Text}")),
    ];

    public static readonly ScreenScript Season = new("league", ToSeason()) { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>The state the stand-in's league makes on asking: a won orange-card fight whose reward waits to be picked up.</summary>
    const string FightRewardState = "league-fight-reward";

    // A won fight is the battle's luck; the stand-in leaves one's reward waiting, and the page picks it up as it opens.
    public static readonly ScreenScript Reward = new("leaguereward",
    [
        .. ToSeason(),
        ScriptStep.WaitFor("the won fight's three cards", () => BattleIntents.FightRewardCardToPick(1) is not null),
        ScriptStep.Press("the middle card", () => BattleIntents.FightRewardCardToPick(1), BattleIntents.FightRewardPicked),
        ScriptStep.WaitFor("the three cards turned", () => BattleIntents.FightRewardTurned() is not null),
        ScriptStep.Do("read the cards", () => Log.Info(Category, "the cards show " + BattleIntents.FightRewardTurned())),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel, GuestState = FightRewardState };

    static ScriptStep[] ToPlayoffs() =>
    [
        .. ToSeason(),
        ScriptStep.Press("the playoffs tab", () => Root?.ButtonsTab?.Buttons?[1].Button, () => Root?.PlayoffsPage?.Object.ActiveSelf == true),
        ScriptStep.WaitFor("the bracket", () => Root?.PlayoffsPage is { PlayoffData: not null } && !ScreenBlocker.IsShown),
        ScriptStep.Do("read the bracket", () => Log.Info(Category,
            $"the playoffs show {Root?.PlayoffsPage?.PlayoffData?.Battles.Count} fights, the first of {Root?.PlayoffsPage?.Battles[0]?.PlayerA?.PlayerName?.Text} against {Root?.PlayoffsPage?.Battles[0]?.PlayerB?.PlayerName?.Text}")),
    ];

    public static readonly ScreenScript Playoffs = new("leagueplayoffs", ToPlayoffs()) { IsRoute = true, GuestLevel = RaisedLevel };

    static UIMakyouPlayoffsReportPanel? Reports => (IntentStack.Peek() as MakyouPlayoffBattleReportIntent)?.Panel<UIMakyouPlayoffsReportPanel>();

    static ScriptStep[] ToReports() =>
    [
        .. ToPlayoffs(),
        ScriptStep.Press("the first fight's reports", () => Root?.PlayoffsPage?.Battles[0]?.ButtonViewBattle, () => IntentStack.Peek() is MakyouPlayoffBattleReportIntent),
        ScriptStep.WaitFor("the fight's rounds", () => Reports is { State: UIState.Onscreen, ReportList.DataList.DataCount: > 0 } && !ScreenBlocker.IsShown),
    ];

    public static readonly ScreenScript PlayoffReports = new("leaguereports", ToReports()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript PlayoffReplay = new("leaguereplay",
    [
        .. ToReports(),
        ScriptStep.Press("the first round's replay", () => Reports?.Object.GetComponentsInChildren<UIMakyouPlayoffsReportItem>().FirstOrDefault(r => r.ItemData?.ReportIndex == 0)?.ButtonReplay,
            BattleIntents.IsEntered),
        ScriptStep.WaitFor("the round's battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript SupportRanks = new("leaguesupportranks",
    [
        .. ToPlayoffs(),
        ScriptStep.Press("the support ranking", () => Root?.PlayoffsPage?.ButtonSupportList, () => IntentStack.Peek() is MakyouRankIntent),
        ScriptStep.WaitFor("the supported fighters", () => (IntentStack.Peek() as MakyouRankIntent)?.Panel<UIMakyouRankList>()?.RankListContainer?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    static UIMakyouMainRankList? Ranks => (IntentStack.Peek() as MakyouRankMainIntent)?.Panel<UIMakyouMainRankList>();

    static ScriptStep[] ToRanks() =>
    [
        .. ToSeason(),
        ScriptStep.Press("the rank list button", () => Root?.RegularPage?.ButtonRanklist, () => IntentStack.Peek() is MakyouRankMainIntent),
        ScriptStep.WaitFor("the score ranking", () => Ranks?.List?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown),
    ];

    public static readonly ScreenScript RankLists = new("leagueranks", ToRanks()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript RankRewards = new("leaguerewards",
    [
        .. ToRanks(),
        ScriptStep.Press("the rank rewards button", () => Ranks?.helpBtn, () => IntentStack.Peek() is MakyouRankRewardIntent),
        ScriptStep.WaitFor("the rank rewards", () => (IntentStack.Peek() as MakyouRankRewardIntent)?.Panel<UIMakyouRankRewardList>()?.mlist?.DataList?.DataCount > 0 && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    // The fight button opens the opponents only in the regular season's hours; the route opens them through their intent, as that button does.
    static ScriptStep[] ToOpponents() =>
    [
        .. ToSeason(),
        ScriptStep.Do("open the opponent screen", () => new MakyouSelectOpponentIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true)),
        ScriptStep.WaitFor("the offered opponents", () => Opponents?.OpponentsData.Count > 0 && !ScreenBlocker.IsShown),
        ScriptStep.Do("count the opponents", () => Log.Info(Category, $"the league offers {Opponents?.OpponentsData.Count} opponents")),
    ];

    public static readonly ScreenScript OpponentList = new("leagueopponents", ToOpponents()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Player = new("leagueplayer",
    [
        .. ToOpponents(),
        ScriptStep.Press("the first opponent's zoom", () => Opponents?.Opponents[0].ButtonZoom, () => SceneObject.FindFirst<UIMakyouPlayerInfo>() is not null),
        ScriptStep.WaitFor("the opponent's details", () => SceneObject.FindFirst<UIMakyouPlayerInfo>() is { State: UIState.Onscreen } && !ScreenBlocker.IsShown),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Fight = new("leaguefight",
    [
        .. ToOpponents(),
        ScriptStep.Press("the first opponent's card", () => Opponents?.Opponents[0].ButtonCard, () => IntentStack.Peek() is MakyouRegularFightIntent),
        ScriptStep.OnTop<MakyouRegularFightIntent>("the league fight's confirmation"),
        ScriptStep.Press("the challenge button", () => ScriptInput.OnTop("ChallengeBtn"),
            () => !IntentStack.IsActive || IntentStack.Peek() is not MakyouRegularFightIntent),
        ScriptStep.WaitFor("the league battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
