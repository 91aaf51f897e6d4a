namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>One mystery shop (easy, normal or hard; any other type is the easy one), open while the mystery shops are.</summary>
public sealed class MisteryShopIntent(ShopType type) : ShopIntent
{
    readonly ShopType mType = type is ShopType.PVEShop1 or ShopType.PVEShop2 or ShopType.PVEShop3 ? type : ShopType.PVEShop1;

    public ShopType Type => mType;

    public override string getUIName() => "UIShopMistery";

    public override bool IsPerformable(bool showMessage) => ShopMisteryChooseIntent.IsOpen(showMessage);

    public override void SetPanelData()
    {
        base.SetPanelData();
        SetShopType(mType);
    }
}
