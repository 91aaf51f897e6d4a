namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The chat screens, the lobby behind the home screen's chat button, and the home screen's bulletin marquee.</summary>
public sealed class ChatFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string ChatButton = "btnChat";

    public override void RegisterTemplates(Engine.Templates templates)
    {
        ChatTemplates.Register(templates);
        MarqueeTemplates.Register(templates);
        NoticeTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(ChatButton, () => HomeFeatures.Open(new ChatLobbyIntent(), hide: false, effects: true, frees: false)) { Caption = "聊天", Cell = 90 }];

    public override IEnumerable<ScreenScript> Scripts => [ChatScripts.Chat];

    public override IEnumerable<ResourceCategory> ResourceCategories => [new(UIBulletinPanel.Bundle, MarqueeTemplates.Directory)];
}
