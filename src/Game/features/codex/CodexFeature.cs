using Orlin.ProjectMirel.UI.Intents;

/// <summary>The codex behind its home button and the card-draw links.</summary>
public sealed class CodexFeature : FeatureModule
{
    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(HomeButton.Codex, () => HomeFeatures.Open(new IllustDictIntent(IllustDictIntent.ETab.Mireler), hide: true, effects: true, frees: false))];

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(10, (_, _) => new DrawCardIntent(0)),
        NavigationLink.To(20, (_, _) => new DrawCardIntent(1)),
        NavigationLink.To(21, (_, _) => new DrawCardIntent(1)),
        NavigationLink.To(22, (_, _) => new DrawCardIntent(1)),
        NavigationLink.To(23, (_, _) => new DrawCardIntent(2)),
    ];
}
