namespace Orlin.ProjectMirel.Features.Formation.Supporters;

/// <summary>How much a supporter brings to a battle.</summary>
public enum GamePlayManner
{
    OneHeroRescue = 0,
    OneColumnHeroesRescue = 1,
    OneArrayHeroesRescue = 2,
}
