using Orlin.ProjectMirel.UI.Intents;

/// <summary>The chat lobby behind the home screen's chat button.</summary>
public sealed class ChatFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates) => ChatTemplates.Register(templates);

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(HomeButton.Chat, () => HomeFeatures.Open(new ChatLobbyIntent(), hide: false, effects: true, frees: false))];

    public override IEnumerable<ScreenScript> Scripts => [ChatScripts.Chat];
}
