/*
 * Gates the shop by a function's opening level, then lets the base bind the panel's buttons before
 * telling the panel which shop to list.
 */
namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The refine shop, open from item refining's level.</summary>
public sealed class RefineShopIntent : ShopIntent
{
    public override string getUIName() => "UIShopRefine";

    public override bool IsPerformable(bool showMessage) => IsLevelOpen(FunctionType.LianHua, "炼化商店尚未开启", showMessage);

    public override void SetPanelData()
    {
        base.SetPanelData();
        SetShopType(ShopType.RefineShop);
    }
}
