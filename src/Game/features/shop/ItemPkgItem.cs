/*
 * Fills one package shop row from a PkgItem and forwards its two clicks, buying and details, to
 * the delegates its owner sets. The handlers hooked in OnCreate read mData when clicked, so
 * SetData can swap the entry without touching them. Visibility is driven by three facts of the
 * entry: whether it is a gift package, whether it is on promotion and whether it can be bought
 * today.
 */
using PkgType = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// An entry of the package shop: its icon, name, description, prices, limits and tags, and the buy button while it
/// can be bought today. A package shows its own icon and, once it cannot be bought, that it is bought.
/// </summary>
public sealed class ItemPkgItem : Component
{
    public const string TemplateName = "ItemPackageItem";

    public UniIcon? Icon;
    public Label? lbName, lbDesc, lbPriceOrigin, lbPrice1, lbPrice2, lbTotal1, lbTotal2, lbRestToday;
    public SceneObject? goNew, goHot, goPromotion, goPriceGroup_1, goPriceGroup_2, CanBuyParts, CanNotBuyParts, goAlreadyBuy, goBuyArea, goItemLimit, goPackageLimit;
    public Button? btnBuy;
    public EventListener? eventDetail;

    public PkgItem? mData { get; private set; }

    public Action<PkgItem>? E_OnBuy, E_OnDetail;

    protected override void OnCreate()
    {
        // The icon's own tip is taken off, which leaves a tap on it to eventDetail.
        Icon?.UnbindTipTriger();
        if (btnBuy is not null) btnBuy.OnClickEvent = _ => { if (mData is not null) E_OnBuy?.Invoke(mData); };
        if (eventDetail is not null) eventDetail.OnClickEvent = _ => { if (mData is not null) E_OnDetail?.Invoke(mData); };
    }

    public void SetData(PkgItem? item)
    {
        mData = item;
        // Null clears just the icon and leaves the texts standing; with mData null both clicks are
        // ignored.
        if (item is null)
        {
            Icon?.Clear();
            return;
        }
        SetText(lbName, item.Name);
        SetText(lbPriceOrigin, item.PriceOrigin.ToString(CultureInfo.InvariantCulture));
        // The price goes into both price groups; the promotion flag below shows group 2, with the
        // original price beside it, or else group 1.
        SetText(lbPrice1, item.Price.ToString(CultureInfo.InvariantCulture));
        SetText(lbPrice2, item.Price.ToString(CultureInfo.InvariantCulture));
        SetText(lbDesc, item.Desc);
        SetText(lbTotal1, item.BuyLimitTotal.ToString(CultureInfo.InvariantCulture));
        SetText(lbTotal2, item.BuyLimitTotal.ToString(CultureInfo.InvariantCulture));
        // Without a daily limit there is nothing to count down.
        SetText(lbRestToday, item.IsLimitDaily ? item.BuyCountRestToday.ToString(CultureInfo.InvariantCulture) : "");
        goNew?.SetActive(item.IsNew);
        goHot?.SetActive(item.IsHot);
        goPromotion?.SetActive(item.IsPromotion);
        goPriceGroup_2?.SetActive(item.IsPromotion);
        goPriceGroup_1?.SetActive(!item.IsPromotion);
        CanBuyParts?.SetActive(item.CanBuyToday);
        CanNotBuyParts?.SetActive(!item.CanBuyToday);
        var package = item.Type == PkgType.Gift;
        goPackageLimit?.SetActive(package);
        // At most one limit caption shows: a package has its total limit, an item its daily rest,
        // and an item without a daily limit has neither.
        goItemLimit?.SetActive(!package && item.IsLimitDaily);
        if (package)
        {
            Icon?.SetCustomIcon(MirelConst.RESTYPE_ITEM_ICON, item.IconName, ERarity.White, 1);
            Icon?.ShowNum(false);
            // A package that cannot be bought swaps its whole buy area for the bought mark. An
            // item keeps the area, where CanNotBuyParts, set above, takes the button's place.
            goAlreadyBuy?.SetActive(!item.CanBuyToday);
            goBuyArea?.SetActive(item.CanBuyToday);
        }
        else
        {
            Icon?.Set(item.BuyItems.FirstOrDefault());
            Icon?.ShowNum(true);
            goAlreadyBuy?.SetActive(false);
            goBuyArea?.SetActive(true);
        }
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
