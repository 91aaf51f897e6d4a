using Orlin.ProjectMirel.UI.Intents;

/// <summary>Shops, recharge, VIP and tasks: their home buttons and the shop links.</summary>
public sealed class ShopsFeature : FeatureModule
{
    const string Category = "MainScene";

    public override void RegisterTemplates(Engine.Templates templates)
    {
        UIPkgItemShop.Register(templates);
        ShopTemplates.Register(templates);
    }

    public override IEnumerable<HomeEntry> HomeEntries =>
    [
        new(HomeButton.Task, () => HomeFeatures.Open(new TaskAchiveIntent(), hide: true, effects: true, frees: false)),
        new(HomeButton.MysteryShop, () => HomeFeatures.Open(new ShopMisteryChooseIntent(), hide: true, effects: true, frees: false)),
        new(HomeButton.Crystal, () =>
        {
            DebugLog.Log("ChargeIntent OK", Category);
            HomeFeatures.Open(new ChargeIntent(), hide: true, effects: true, frees: false);
        }),
        new(HomeButton.Vip, () => HomeFeatures.Open(new VipIntent(), hide: true, effects: true, frees: false)),
    ];

    public override IEnumerable<NavigationLink> Links =>
    [
        new(15, (navigator, _, _) => navigator.AddIntentParam(new GoldExchangeIntent(), null, false, true, true)),
        NavigationLink.To(16, (_, _) => new PVPShopIntent()),
        NavigationLink.To(17, (_, _) => new RefineShopIntent()),
        NavigationLink.To(18, (_, _) => new TrailShopIntent()),
        NavigationLink.To(19, (_, _) => new ShopMisteryChooseIntent()),
        NavigationLink.To(24, (_, _) => new ChargeIntent()),
        NavigationLink.To(25, (_, _) => new GuildShopIntent()),
        NavigationLink.To(28, (_, _) => new MakyouShopIntent()),
    ];

    public override IEnumerable<ScreenScript> Scripts => [ShopsScripts.MonthCard, ShopsScripts.Shop];
}
