using Engine;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The card draw: the card shop's and the reveal's templates and the drop-source links into the shop's tabs.</summary>
public sealed class DrawCardFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => DrawCardTemplates.Register(templates);

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(10, (_, _) => new DrawCardIntent(UICardShopFrame.DrawTab)),
        NavigationLink.To(20, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(21, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(22, (_, _) => new DrawCardIntent(UICardShopFrame.ItemTab)),
        NavigationLink.To(23, (_, _) => new DrawCardIntent(UICardShopFrame.GiftTab)),
    ];
}
