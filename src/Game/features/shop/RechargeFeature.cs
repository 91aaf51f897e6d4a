/*
 * Plugs recharge, VIP, the package shop and the gold exchange into the game by answering the
 * questions a feature module is asked: templates, home buttons, links, screen doors, scripts and
 * resource folders. Intents are created inside the lambdas, so each opening gets a fresh one. A
 * risen VIP level comes in through the player listener and opens its popup directly.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>Recharge, VIP, the package shop and the gold exchange: their home buttons and links.</summary>
public sealed class RechargeFeature : FeatureModule
{
    /// <summary>The name of its button on the home screen's top bar.</summary>
    public const string CrystalButton = "btnAddCrystal";

    const string Category = "MainScene";

    public override void RegisterTemplates(Engine.Templates templates)
    {
        RechargeTemplates.Register(templates);
        PackageShopTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new(CrystalButton, () =>
        {
            DebugLog.Log("ChargeIntent OK", Category);
            HomeFeatures.Open(new ChargeIntent(), hide: true, effects: true, frees: false);
        }),
        new("btnVip", () => HomeFeatures.Open(new VipIntent(), hide: true, effects: true, frees: false)),
    ];

    /// <summary>
    /// The gold exchange leaves the previous screen showing, being a popup on a veiled panel; the
    /// recharge screen goes through the plain link helper.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
    [
        new(15, (navigator, _, _) => navigator.AddIntentParam(new GoldExchangeIntent(), onComplete: null, hidePrivious: false, playerEnterEffect: true, playerExitEffect: true)),
        NavigationLink.To(24, (_, _) => new ChargeIntent()),
    ];

    public override IEnumerable<ScreenDoor> Screens => [ScreenDoor.Of(ScreenDoors.Recharge, () => new ChargeIntent())];

    public override IPlayerListener PlayerListener => new VipRise();

    /// <summary>A risen VIP level shows its level-up popup.</summary>
    sealed class VipRise : IPlayerListener
    {
        /// <summary>
        /// The previous panel stays visible because the popup lies over whatever screen the player
        /// is on.
        /// </summary>
        public void VipRisen() => new VipUpIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override IEnumerable<ScreenScript> Scripts => [RechargeScripts.Charge, RechargeScripts.VipDetail, RechargeScripts.VipUp, RechargeScripts.Packages];

    /// <summary>
    /// Pairs the bundle names used for loading with the directories the templates are registered
    /// under; KeyedPanel, for one, loads by UICharge.Bundle.
    /// </summary>
    public override IEnumerable<ResourceCategory> ResourceCategories =>
    [
        new(UIPkgItemShop.Bundle, UIPkgItemShop.Directory),
        new(UICharge.Bundle, UICharge.Directory),
    ];
}
