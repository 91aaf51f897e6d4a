/*
 * Registers the shops with the rest of the game: their templates, a home button, navigation links,
 * a screen door, the mystery shop's notice and the scripted routes. The home button, link 19 and
 * the door each create a new ShopMisteryChooseIntent, so the three entries lead to the same choice
 * screen.
 */
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.Features.Shops.Mystery;
using Orlin.ProjectMirel.Features.Shops.Templates;

namespace Orlin.ProjectMirel.Features.Shops;

/// <summary>The currency and mystery shops: their home button and the shop links.</summary>
public sealed class ShopsFeature : FeatureModule
{
    static GlobalManager? Global => GlobalManager.Instance;

    public override void RegisterTemplates(Engine.Templates templates) => ShopTemplates.Register(templates);

    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new("bnShopMistery", () => HomeFeatures.Open(new ShopMisteryChooseIntent(), hide: true, effects: true, frees: false)) { Caption = "神秘", Cell = 140 },
    ];

    /// <summary>
    /// ShopsScripts repeats number 16 as ArenaShopLink and reaches the arena shop through it, so
    /// the two must change together.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(16, (_, _) => new PVPShopIntent()),
        NavigationLink.To(17, (_, _) => new RefineShopIntent()),
        NavigationLink.To(18, (_, _) => new TrailShopIntent()),
        NavigationLink.To(19, (_, _) => new ShopMisteryChooseIntent()),
        NavigationLink.To(25, (_, _) => new GuildShopIntent()),
        NavigationLink.To(28, (_, _) => new MakyouShopIntent()),
    ];

    public override IEnumerable<ScreenDoor> Screens => [ScreenDoor.Of(ScreenDoors.MysteryShop, () => new ShopMisteryChooseIntent())];

    public override IMysteryShopNotice MysteryShopNotice => new MysteryNotice();

    /// <summary>The mystery shop's announcement on the message boards.</summary>
    sealed class MysteryNotice : IMysteryShopNotice
    {
        /// <summary>
        /// Returns null when there is no resource manager or the popup cannot be made, so the
        /// caller has to cope with no notice. The choice goes straight to onChoose; nothing is
        /// opened here.
        /// </summary>
        public Component? Make(Action<bool> onChoose)
        {
            var popup = Global?.ResourcesManager?.Instance<UIMisteryShopAppearPopup>(UIMisteryShopAppearPopup.TemplateName, UIShopBase.Bundle, default, System.Numerics.Quaternion.Identity);
            if (popup is null) return null;
            popup.OnChoose = onChoose;
            return popup;
        }
    }

    public override IEnumerable<ScreenScript> Scripts => [ShopsScripts.MonthCard, ShopsScripts.Shop, ShopsScripts.RefreshQuestionRoute, ShopsScripts.Buy];
}
