/*
 * Shows the credit goods and leads a purchase from the item popup to the server. OnOpenShop lists
 * the goods at hand or first asks for the wheel's info. The base's popup then has its buy action
 * replaced, so that it opens a number picker limited by MaxCount, and the chosen count goes to
 * buyCreditItem. SetUI redraws the balance on credit changes between DoInit and DoDispose.
 */
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBigWheelShopBuyAck.ResultCode;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CBigWheelInfoAck.ResultCode;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Wheel;

/// <summary>
/// The lucky wheel's credit shop: its goods come with the wheel's record, are never sold out and are bought in a
/// chosen number, at most ten of a hero, skill or gear and never more than the credits or the bag's room allow.
/// </summary>
public sealed class UIShopCredit : UIShopBase
{
    static Me Me => Me.Ins;

    public const string HintKey = "dazhuanpan_shop_tip", NoCreditText = "积分不足", NetworkText = "网络异常，请稍后尝试。";
    const string Category = "OpActivity";
    const int BagLimit = 10;

    public Label? lbCredit, lbHint;

    static PlayerInfo Player => Me.PlayerInfo;

    protected override void DoInit()
    {
        base.DoInit();
        ShopType = ShopType.CreditShop;
        Player.OnCreditChanged += SetUI;
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        Player.OnCreditChanged -= SetUI;
    }

    /// <summary>
    /// The argument is there to fit the credit event and is not read; the balance comes from the
    /// player's record, so callers may pass 0.
    /// </summary>
    public override void SetUI(int changed)
    {
        if (lbCredit is not null) lbCredit.Text = Utility.F("{0}", Player.Credit);
        if (lbHint is not null) lbHint.Text = ModelConfig.Tr(HintKey);
    }

    public override void OnOpenShop()
    {
        SetUI(0);
        mShop = Me.mGameShop.GetShopList(ShopType.CreditShop);
        // The pattern fails for a missing list as well as an empty one, and both lead to asking
        // the server.
        if (mShop is { ShopItemList.Count: > 0 }) SetList(null);
        else RequestInfo();
    }

    public void RequestInfo() => new BigWheelInfoOp().Do(reply =>
    {
        switch ((reply as S2CBigWheelInfoAck)?.Code)
        {
            case InfoCode.Success:
                SetUI(0);
                SetList(null);
                break;
            case InfoCode.NotOpen:
                DebugLog.LogError("---info ack NotOpen", Category);
                UIBigWhell.ShowEndActivityOpDialog();
                break;
            case null or InfoCode.Error:
                Toast(OpActivityTexts.UnknownErrorText);
                break;
        }
    }, (_, code) => Toast(NetManager.TimeOutOr(code, UIBigWhell.NoNetworkText)));

    public override void showBuyShopItemDialog(ShopItem item, ItemShopGoods widget)
    {
        base.showBuyShopItemDialog(item, widget);
        // The base may have left the popup closed, and then there is no buy action to replace.
        if (!IsBuyPopupOpen) return;
        // The popup's buy leads to the number picker instead of buying one.
        if (Boards?.Board?.Object.GetComponentInChildren<ShopItemPopup>(true) is { } popup)
            popup.E_OnBuy = chosen =>
            {
                closeBuyShopItemDialog();
                if (chosen is not null) showBuyNumberDialog(chosen);
            };
    }

    /// <summary>The most units one purchase may take: the bag's room (ten at most) and the credits' cover.</summary>
    public static int? MaxCount(ShopItem item, bool allowPopup)
    {
        // Other kinds of goods have no bag limit here, so the credits alone decide their number.
        var bag = int.MaxValue;
        switch (item.BuyItem?.ThingItem?.ItemForm)
        {
            case EItemType.Hero:
                bag = Math.Min(Me.mHeroList.CardBagRestSpace, BagLimit);
                // The bag is checked before the credits, so a player short of both is told about
                // the bag.
                if (bag < 1) return BagFull(PopupManager.CheckCardBagSpaceEnough, allowPopup);
                break;
            case EItemType.Skill:
                bag = Math.Min(Me.TestSkillMaxNumber - Me.Luggage.Skills.Count, BagLimit);
                if (bag < 1) return BagFull(PopupManager.CheckSkillBagSpaceEnough, allowPopup);
                break;
            case EItemType.Equipment:
                bag = Math.Min(Me.TestEquicMaxNumber - Me.Luggage.Gears.Count, BagLimit);
                if (bag < 1) return BagFull(PopupManager.CheckGearBagSpaceEnough, allowPopup);
                break;
        }
        // Whole-number division drops the remainder: 250 credits at a price of 100 cover 2. A
        // price of zero or less covers none, which also keeps the division from failing.
        var affordable = item.Price > 0 ? Player.Credit / item.Price : 0;
        if (affordable < 1)
        {
            if (allowPopup) Toast(NoCreditText);
            return null;
        }
        // With room for 25 heroes and 700 credits at a price of 100, bag is 10 and affordable 7,
        // so 7 is returned.
        return Math.Min(bag, affordable);
    }

    /// <summary>
    /// The caller has already found no room, so the check's own answer is dropped; allowPopup is
    /// passed on to it, and null means no purchase.
    /// </summary>
    static int? BagFull(Func<bool, int, bool> check, bool allowPopup)
    {
        check(allowPopup, 1);
        return null;
    }

    public void showBuyNumberDialog(ShopItem item)
    {
        // On null MaxCount has already dealt with telling the player; otherwise max is at least 1,
        // so the picker's range is never empty.
        if (MaxCount(item, true) is not { } max) return;
        PopupManager.PopupMultiItemBuy(item.BuyItem?.Item, (_, count) => buyCreditItem(item, count), 1, max, 1, item.Price, item.PayType);
    }

    public void buyCreditItem(ShopItem item, int count) => new CreditShopBuyItemOp(item, count).Do(reply =>
    {
        SetUI(0);
        var ack = reply as S2CBigWheelShopBuyAck;
        // A reply of another type leaves ack null and ends in the default branch as a failed
        // purchase.
        switch (ack?.Code)
        {
            case BuyCode.NotOpen:
                UIBigWhell.ShowEndActivityOpDialog();
                break;
            case BuyCode.ScoreLess:
                Toast(NoCreditText);
                break;
            case BuyCode.Success:
                // Changes for which no holding can be made are filtered out, so the award board
                // gets no null entries.
                var gained = ack.Changes
                    .Select(c => ThingsFactory.CreateHoldingForAchivement((int)c.Type, c.Id, c.Count))
                    .OfType<ThingHolding>().ToList();
                Boards?.ShowAwardThingsNoCardShow(gained, null, -1);
                break;
            // A refused index bought nothing: the server applied no change, so nothing is shown as gained.
            default:
                Toast(BuyFailedText);
                break;
        }
    }, (_, _) => Toast(NetworkText));
}
