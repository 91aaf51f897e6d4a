namespace Orlin.ProjectMirel.Features.Shops.Goods;

/// <summary>One row of the goods list: two goods side by side, brought in and out by its animator groups.</summary>
public sealed class ItemShopGoods_N : OrlinUIBase
{
    public ItemShopGoods?[] ShopItemRow = [];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    /// <summary>An absent entry hides its place, so an odd count leaves the last second place empty.</summary>
    public void SetRowItem(int place, ShopItem? item, ShopType type)
    {
        if (place < 0 || place >= ShopItemRow.Length || ShopItemRow[place] is not { } goods) return;
        goods.Object.SetActive(item is not null);
        if (item is not null) goods.SetData(item, type);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);

    protected override void DoDispose()
    {
        foreach (var goods in ShopItemRow) goods?.Clear();
    }
}
