/*
 * Draws one popup from three kinds of input. Each SetData overload reduces its argument to a
 * config (mCfg) and a holding (mHolding) for setByConfig to draw, except that a gift package goes
 * to ShowPackage, which reads the package itself. mData is set only for a ShopItem and is what the
 * clicks pass on, so after the other two overloads E_OnBuy and E_OnCancel receive null. The click
 * handlers read the events at the moment of the click, so the panel may set them after creation;
 * OnDestroy clears them.
 */
using PkgType = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>
/// The buy popup of one goods: what it is, how many the player owns, and for fragments how many make the whole.
/// Its price and currency are the template's; the opening panel sets the two events.
/// </summary>
public sealed class ShopItemPopup : Component
{
    static Me Me => Me.Ins;

    public const string TemplateName = "ShopItemPopup";
    const string Owned = "[FFA44A]{0}[-]";

    public Label? lbName, lbNum, lbDesc, lbPrice, lbHechengNum;
    public Sprite? spPayType;
    public Button? eventBuy, eventCancel, eventCancelClose;
    public UniIcon? Icon;
    public GearProperty? GearProperty;
    public SceneObject? PartHecheng;
    public ShopItem? mData;
    public AbstractItem? mCfg;
    public ItemHolding? mHolding;
    public Action<ShopItem?>? E_OnBuy, E_OnCancel;

    protected override void OnCreate()
    {
        if (eventBuy is not null) eventBuy.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBuy, mData);
        if (eventCancel is not null) eventCancel.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnCancel, mData);
        if (eventCancelClose is not null) eventCancelClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnCancel, mData);
    }

    protected override void OnDestroy()
    {
        if (eventBuy is not null) eventBuy.OnClickEvent = null;
        if (eventCancel is not null) eventCancel.OnClickEvent = null;
        Icon?.Clear();
        E_OnBuy = E_OnCancel = null;
    }

    public void SetData(ShopItem item)
    {
        mData = item;
        mCfg = item.BuyItem?.ThingItem as AbstractItem;
        mHolding = item.BuyItem;
        setByConfig();
    }

    public void SetData(PkgItem item)
    {
        mData = null;
        if (item.Type == PkgType.Item)
        {
            // Only the first of the package's items is shown.
            if (item.BuyItems.FirstOrDefault() is ItemHolding first)
            {
                mCfg = first.ThingItem as AbstractItem;
                mHolding = first;
            }
            setByConfig();
        }
        else if (item.Type == PkgType.Gift) ShowPackage(item);
    }

    public void SetData(ItemHolding holding)
    {
        mData = null;
        mCfg = holding.ThingItem as AbstractItem;
        mHolding = holding;
        setByConfig();
    }

    /// <summary>
    /// Without a config nothing is redrawn. Otherwise the common texts and icon come first, then
    /// the part that depends on the kind of thing.
    /// </summary>
    void setByConfig()
    {
        if (mCfg is not { } thing) return;
        if (lbName is not null) lbName.Text = thing.GetDetailName();
        if (lbNum is not null) lbNum.Text = Colored(Me.Luggage.GetHoldingCount(thing));
        if (lbDesc is not null) lbDesc.Text = thing.Desc;
        if (Icon is not null)
        {
            Icon.Set(mHolding);
            Icon.ShowHeroStars(true);
            Icon.ShowSkillTypeSpec(true);
            Icon.ShowNum(false);
            Icon.UnbindTipTriger();
        }
        // Both optional parts go off first, because the switch below only turns parts on; a popup
        // filled twice would otherwise keep the part of the thing before.
        PartHecheng?.SetActive(false);
        GearProperty?.Object.SetActive(false);
        switch (thing)
        {
            // A fragment or formula whose Target is null fails its pattern and ends with neither
            // part shown.
            case SkillFragment { Target: { } skill }:
                ShowCombine(skill.ChipCount);
                break;
            case GearFormula { Target: { } gear }:
                ShowGear()?.ShowBaseMainProperty(gear);
                ShowCombine(gear.ChipCount);
                break;
            // An owned piece shows its current main property, any other gear the base one. This
            // case has to precede the plain Gear case, which would match owned gear too.
            case Gear when mHolding is GearHolding worn:
                ShowGear()?.ShowCurMainProperty(worn);
                break;
            case Gear gear:
                ShowGear()?.ShowBaseMainProperty(gear);
                break;
            // The fragment's hero is looked up by fragment ID; with no such hero the combine part
            // stays hidden.
            case HeroFragment fragment when HeroConfig.GetByFragmentID(fragment.ID) is { } hero:
                ShowCombine(hero.ChipCount);
                break;
        }
    }

    void ShowCombine(int count)
    {
        PartHecheng?.SetActive(true);
        if (lbHechengNum is not null) lbHechengNum.Text = Colored(count);
    }

    /// <summary>
    /// Returns the widget so that callers can chain onto it; with no widget bound the chained call
    /// is skipped.
    /// </summary>
    GearProperty? ShowGear()
    {
        GearProperty?.Object.SetActive(true);
        return GearProperty;
    }

    void ShowPackage(PkgItem item)
    {
        if (lbName is not null) lbName.Text = item.Name;
        if (lbNum is not null) lbNum.Text = Colored(0);
        if (lbDesc is not null) lbDesc.Text = item.Desc;
        if (Icon is not null)
        {
            Icon.SetCustomIcon("icon_items", item.IconName, ERarity.White, 1);
            Icon.ShowNum(false);
            Icon.UnbindTipTriger();
        }
        PartHecheng?.SetActive(false);
        GearProperty?.Object.SetActive(false);
    }

    /// <summary>
    /// A count of 12 becomes "[FFA44A]12[-]", the number wrapped in a colour tag.
    /// </summary>
    static string Colored(int count) => Utility.F(Owned, count.ToString(CultureInfo.InvariantCulture));
}
