using Orlin.ProjectMirel.UI.Intents;

/// <summary>The side modes' links: the trial map, the escort and the fragment robbery.</summary>
public sealed class SideModesFeature : FeatureModule
{
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(12, (_, _) => new SmeltJourneyLevelMapIntent()),
        new(13, (navigator, _, _) => navigator.AddAction(NavigateManager.ConvoyAction)),
        NavigationLink.To(14, (_, _) => new FragmentRobCombineIntents()),
    ];
}
