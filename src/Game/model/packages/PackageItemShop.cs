namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A crystal shop of fixed goods from a table; the server only reports how often each entry was bought.</summary>
public sealed class PackageItemShop
{
    static DiamondGiftTemplateManager? DiamondGiftTemplates => DiamondGiftTemplateManager.Instance;
    static DiamondItemTemplateManager? DiamondItemTemplates => DiamondItemTemplateManager.Instance;

    public List<PkgItem> ShopList { get; private set; } = [];

    /// <summary>The screen should ask the server for the counts; cleared by the buy-count reply.</summary>
    public bool IsNeedRefresh { get; set; } = true;

    public void CreateFromPackageShop() =>
        ShopList = (DiamondGiftTemplates?.Items ?? []).Select(PkgItem.CreateFromPackageShop).ToList();

    public void CreateFromItemShop() =>
        ShopList = (DiamondItemTemplates?.Items ?? []).Select(PkgItem.CreateFromItemShop).ToList();

    /// <summary>Buyable entries first, then the others, each by ascending id.</summary>
    public void ReorderByCanBuy() =>
        ShopList = ShopList.OrderBy(item => item.CanBuyToday ? 0 : 1).ThenBy(item => item.ID).ToList();
}
