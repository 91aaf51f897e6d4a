using Orlin.ProjectMirel.UI.Intents;

/// <summary>The codex behind its home button.</summary>
public sealed class CodexFeature : FeatureModule
{
    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(HomeButton.Codex, () => HomeFeatures.Open(new IllustDictIntent(IllustDictIntent.ETab.Mireler), hide: true, effects: true, frees: false))];
}
