/*
 * Gates the shop by a function's opening level, then lets the base bind the panel's buttons before
 * telling the panel which shop to list.
 */
namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The arena shop, open from the arena's level.</summary>
public sealed class PVPShopIntent : ShopIntent
{
    public override string getUIName() => "UIShopPVP";

    public override bool IsPerformable(bool showMessage) => IsLevelOpen(FunctionType.PVP, "竞技场商店尚未开启", showMessage);

    public override void SetPanelData()
    {
        base.SetPanelData();
        SetShopType(ShopType.PVPShop);
    }
}
