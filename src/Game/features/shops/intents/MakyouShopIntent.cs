/*
 * Gates the shop by a function's opening level, then prepares its panel in a fixed order: the base
 * binds both buttons, BindBackWithClose replaces the back handler so OnClose runs, and the type
 * follows.
 */
namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The cross-server shop, open from the cross-server battle's level.</summary>
public sealed class MakyouShopIntent : ShopIntent
{
    public Action? OnClose { get; set; }

    public override string getUIName() => "UIShopMakyou";

    public override bool IsPerformable(bool showMessage) => IsLevelOpen(FunctionType.Makyou, "跨服战商店尚未开启", showMessage);

    public override void SetPanelData()
    {
        base.SetPanelData();
        BindBackWithClose(OnClose);
        SetShopType(ShopType.MakyouShop);
    }
}
