namespace Orlin.ProjectMirel.Features.Shops.Goods;

/// <summary>The shops' list of goods rows, two goods a row.</summary>
public sealed class UIShopItem3Animator : OrlinUIReusableListAnimator<ShopItemN>;
