using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Codex.Collection;
using Orlin.ProjectMirel.Features.Codex.Dict;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Codex.Sources;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// The catalogues and the card draw: the illustrated dictionary behind the home screen's codex button, the hero
/// codex, the source popups and their drop-source rows, the card draw's templates and routes, and the links into the card shop's tabs.
/// </summary>
public sealed class CodexFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string CodexButton = "btnIllustDict";

    public override void RegisterTemplates(Templates templates)
    {
        DrawCardTemplates.Register(templates);
        IllustDictTemplates.Register(templates);
        CollectionTemplates.Register(templates);
        SourcePopupTemplates.Register(templates);
        DropSourceTemplates.Register(templates);
    }

    public override IPlayerListener PlayerListener => new DrawState();

    public override IThingDetails ThingDetails => new ThingDetails();

    public override INewHeroesShow NewHeroes => new ThingDetails.NewHeroes();

    /// <summary>The card draw takes its free-draw times from the enter-game snapshot.</summary>
    sealed class DrawState : IPlayerListener
    {
        public void DrawStateLoaded(PlayerLotteryInfoProto draws) => DrawCardMoudle.DrawCardInfo = draws;
    }

    public override IEnumerable<ScreenScript> Scripts =>
        [DrawCardScripts.Draw, DrawCardScripts.Draw10, CodexScripts.Dictionary, CodexScripts.Sources, CodexScripts.TrialSource, CodexScripts.Collection];

    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(CodexButton, () => HomeFeatures.Open(new IllustDictIntent(IllustDictIntent.ETab.Mireler), hide: true, effects: true, frees: false)) { Caption = "图鉴", Cell = 60 }];

    public override IEnumerable<SpriteArt> Sprites => IllustDictArt.Sprites();

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(10, (_, _) => new DrawCardIntent(UICardShopFrame.DrawTab)),
        NavigationLink.To(20, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(21, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(22, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(23, (_, _) => new DrawCardIntent(UICardShopFrame.GiftTab)),
    ];

    public override IEnumerable<ResourceCategory> ResourceCategories =>
    [
        new(UIIllustDict.TemplateCategory, IllustDictTemplates.Directory),
        new(UICollection.TemplateCategory, CollectionTemplates.Directory),
        new(DrawCardIntent.Bundle, DrawCardTemplates.Directory),
    ];
}
