using Orlin.ProjectMirel.UI.Intents;

/// <summary>The operation activities behind the growth-fund and celebration buttons, and their link.</summary>
public sealed class ActivitiesFeature : FeatureModule
{
    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new(HomeButton.GrowthFund, () => HomeFeatures.Open(new OpActivityIntent(), hide: true, effects: true, frees: true)),
        new(HomeButton.Celebration, () => HomeFeatures.Open(new OpenServerIntent(), hide: true, effects: true, frees: true)),
    ];

    public override IEnumerable<NavigationLink> Links => [NavigationLink.To(37, (_, _) => new OpActivityIntent())];
}
