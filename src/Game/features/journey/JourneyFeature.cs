namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A new player's first hour played through the input, as one route ("journey") that anyone can watch, its prelude
/// watched whole ("journeyprelude"), and its second leg to the unlocks by level ("journeyunlocks") and its third over the days after ("journeydays").
/// </summary>
public sealed class JourneyFeature : FeatureModule
{
    public override IEnumerable<ScreenScript> Scripts => [JourneyScripts.Journey, JourneyScripts.Prelude, JourneyUnlocks.Unlocks, JourneyDays.Days];
}
