using Orlin.ProjectMirel.UI.Intents;

/// <summary>The chat lobby behind the home screen's chat button.</summary>
public sealed class ChatFeature : FeatureModule
{
    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(HomeButton.Chat, () => HomeFeatures.Open(new ChatLobbyIntent(), hide: false, effects: true, frees: false))];
}
