namespace Orlin.ProjectMirel.Features.HeroCards;

/// <summary>The hero card screens: the bag, the detail screen, strengthening and the strengthening link.</summary>
public sealed class HeroCardsFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates)
    {
        CardBagTemplates.Register(templates);
        CardStrengthenTemplates.Register(templates);
        CardEditorTemplates.Register(templates);
    }

    public override IEnumerable<NavigationLink> Links =>
        [NavigationLink.To(6, (link, o) => new CardStrengthenIntent(o as Hero, (CardStrengthenIntent.ETab)(link.Param1 - 1)))];

    public override IEnumerable<ScreenScript> Scripts =>
    [
        HeroCardsScripts.CardBag, HeroCardsScripts.CardBagScroll, HeroCardsScripts.CardDetail, HeroCardsScripts.FullImage, HeroCardsScripts.CardTabs, HeroCardsScripts.StrengthenScreen,
        HeroCardsScripts.Picker, HeroCardsScripts.Wakeup, HeroCardsScripts.NurtureHelp, HeroCardsScripts.QiProps, HeroCardsScripts.QiItem,
        HeroCardsScripts.BagSlot,
    ];
}
