/*
 * Draws one shop item as a cell and reports clicks on it with the item's data. OnCreate hooks the
 * touch area, SetData fills the cell and ends by setting the bought or available look through
 * SetStatueEnable, and Clear releases the icon and the hooks. In the PVE shops the price line is
 * centred a frame later. The owner sets Dragger when the cell sits in a scrolling list.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>One goods of a shop: its icon, name and price, greyed with the sold-out cover once bought.</summary>
public sealed class ItemShopGoods : Component
{
    static readonly Logger logger = new("ItemShopGoods");

    public Sprite? sprite;
    public Label? lbName, lbPrice;
    public PayTypeIcon? PayIcon;
    public Sprite? spDisable, spBG;
    public EventListener? eventDetail;
    public UniIcon? Icon;
    public Action<ShopItem?, ItemShopGoods>? E_OnDetail;
    public ShopItem? mData;
    public bool mEnable = true;
    public ScrollView? Dragger;

    protected override void OnCreate()
    {
        if (eventDetail is not null)
        {
            eventDetail.OnClickEvent = _ => E_OnDetail?.Invoke(mData, this);
            // The touch area receives the gestures made on the cell, so press, drag and scroll are
            // passed on; without this the list could not be dragged from a cell.
            eventDetail.OnPressEvent = (_, pressed) => Dragger?.Press(pressed);
            eventDetail.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
            eventDetail.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
        }
        Icon?.UnbindTipTriger();
    }

    public void SetData(ShopItem? item, ShopType type)
    {
        mData = item;
        // Without a holding to show, only the name is written, "NULL" if the item itself is null.
        // Price, icon, background and enabled look stay as they were, which matters when a cell is
        // reused.
        if (item?.BuyItem is not { } holding)
        {
            logger.Warn("LIANHUASHANGDIAN_NULL_ITEM");
            if (lbName is not null) lbName.Text = item?.Name ?? "NULL";
            return;
        }
        logger.Info(item.Name);
        if (lbName is not null) lbName.Text = item.Name;
        if (lbPrice is not null) lbPrice.Text = item.Price.ToString(CultureInfo.InvariantCulture);
        PayIcon?.SetIcon(item.PayType);
        if (Icon is not null)
        {
            Icon.Set(holding);
            Icon.ShowNum(true);
            Icon.ShowHeroStars(true);
            Icon.UnbindTipTriger();
        }
        // Shop types without a background of their own keep the sprite the cell already has.
        if (spBG is not null && Background(type) is { } background) spBG.SpriteName = background;
        if (type is ShopType.PVEShop1 or ShopType.PVEShop2 or ShopType.PVEShop3) Defer.Frames(1, CentrePrice);
        SetStatueEnable(!item.IsAlreadyBuy);
    }

    static string? Background(ShopType type) => type switch
    {
        ShopType.PVPShop => "item_bg_PVP",
        ShopType.TrialShop or ShopType.CreditShop => "item_bg_Trail",
        ShopType.RefineShop => "item_bg_LianHua",
        ShopType.GuildShop => "item_bg_Guild",
        ShopType.MakyouShop => "item_bg_Makyou",
        _ => null,
    };

    /// <summary>Centres the currency sprite and the price under the goods once the label knows its width.</summary>
    void CentrePrice()
    {
        // Runs a frame after SetData, when the cell may already be gone.
        if (IsDestroyed || lbPrice?.Object.Parent is not { } line || PayIcon?.spIcon is not { } pay) return;
        var w = (int)(pay.Width * PayIcon.Object.Transform.LocalScale.X);
        var l = (int)lbPrice.Width;
        var position = line.Transform.LocalPosition;
        // Moves the shared parent of the price so that sprite and price are centred as a pair,
        // taking its origin as the point where they meet. With a sprite 30 wide and a price 50
        // wide, x is 30 - 40 = -10: the sprite covers -40 to -10 and the price -10 to 40.
        line.Transform.LocalPosition = new Vector3(w - (w + l) / 2, position.Y, position.Z);
    }

    /// <summary>
    /// Changes the look and records it in mEnable; clicks on a disabled cell are still reported
    /// through E_OnDetail.
    /// </summary>
    public void SetStatueEnable(bool enabled)
    {
        mEnable = enabled;
        if (enabled)
        {
            UIUtil.ColorEnable(Object);
            spDisable?.Object.SetActive(false);
            return;
        }
        UIUtil.ColorDisable(Object);
        if (spDisable is null) return;
        spDisable.Object.SetActive(true);
        // Set after ColorDisable, so the cover ends up white whatever the greying did to it.
        spDisable.Color = Color.White;
    }

    /// <summary>
    /// The hooks are attached only in OnCreate, so a later SetData fills the cell again but does
    /// not make it answer touches.
    /// </summary>
    public void Clear()
    {
        Icon?.Clear();
        if (eventDetail is null) return;
        eventDetail.OnClickEvent = null;
        eventDetail.OnPressEvent = null;
        eventDetail.OnDragEvent = null;
        eventDetail.OnScrollEvent = null;
    }
}
