using Orlin.ProjectMirel.UI.Intents;

/// <summary>The chat screens, the lobby behind the home screen's chat button, and the home screen's bulletin marquee.</summary>
public sealed class ChatFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates)
    {
        ChatTemplates.Register(templates);
        MarqueeTemplates.Register(templates);
        NoticeTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new("btnChat", () => HomeFeatures.Open(new ChatLobbyIntent(), hide: false, effects: true, frees: false)) { Caption = "聊天", Cell = 30 }];

    public override IEnumerable<ScreenScript> Scripts => [ChatScripts.Chat];
}
