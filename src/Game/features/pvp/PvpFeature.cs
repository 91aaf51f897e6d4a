/*
 * Plugs the league into the game as a feature module: the overrides offer its hub card, sprites,
 * templates, scripts and resource category. Pressing the card runs EnterLeague, which rebuilds the
 * shared MakyouData before it opens the league's root intent. The same data is cleared again at
 * logout, so one account's league doesn't carry over to the next.
 */
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.Features.Pvp;

/// <summary>The cross-server personal league: its screens' templates, its hub card and its routes.</summary>
public sealed class PvpFeature : FeatureModule
{
    /// <summary>
    /// Kept in a field because the hub list, the sprite list and the league's scripts all read this
    /// one card.
    /// </summary>
    internal static readonly HubCard League = new("btnMakyou", "魔强统一战", "game_mode05", 5, _ => EnterLeague())
    {
        Function = FunctionType.Makyou,
        ClosedText = "魔强统一战在{0}级开启！",
    };

    public override IEnumerable<HubCard> HubCards => [League];

    public override IEnumerable<SpriteArt> Sprites => [.. UiSprites.HubPicture(League.Picture, Shapes.Trophy, new Color(0.95f, 0.75f, 0.3f)), .. LeagueArt.Sprites()];

    /// <summary>The league opens on its second tab on its Sunday, the day of its results.</summary>
    static void EnterLeague()
    {
        // Old data goes first, then the timeline is set up, and only then is the progress day read
        // to choose the tab: day 7 gives tab 1, any other day tab 0.
        MakyouData.Clear();
        MakyouData.SetupTimeline();
        Engine.Time.TimeScale = 1f;
        var league = new MakyouRootIntent();
        league.SetData(MakyouData.GetProgressDay() == 7 ? 1 : 0);
        HomeFeatures.Open(league, hide: true, effects: true, frees: true);
    }

    public override void RegisterTemplates(Engine.Templates templates) => LeagueTemplates.Register(templates);

    public override void LoggedOut() => MakyouData.Clear();

    public override IEnumerable<ScreenScript> Scripts => [
        LeagueScripts.Season, LeagueScripts.OpponentList, LeagueScripts.Player, LeagueScripts.Fight, LeagueScripts.Reward, LeagueScripts.Playoffs, LeagueScripts.PlayoffReports, LeagueScripts.PlayoffReplay,
        LeagueScripts.SupportRanks, LeagueScripts.RankLists, LeagueScripts.RankRewards,
    ];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(MakyouTexts.ResCategory, LeagueTemplates.Directory)];
}
