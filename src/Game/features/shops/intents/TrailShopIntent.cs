namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The trial shop, open from the trial tower's level.</summary>
public sealed class TrailShopIntent : ShopIntent
{
    public override string getUIName() => "UIShopTrail";

    public override bool IsPerformable(bool showMessage) => IsLevelOpen(FunctionType.Trial, "圣域商店尚未开启", showMessage);

    public override void SetPanelData()
    {
        base.SetPanelData();
        SetShopType(ShopType.TrialShop);
    }
}
