namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>The player's guild behind the home screen's guild button: its screens, popups and route.</summary>
public sealed class GuildFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates)
    {
        GuildPopupTemplates.Register(templates);
        GuildTemplates.Register(templates);
    }

    public override IPlayerCards PlayerCards => new GuildBoards.PlayerCards();

    public override IEnumerable<ScreenScript> Scripts => [GuildScripts.Guild, GuildScripts.GuildBattle, GuildScripts.GuildBattleResult];
}
