using BuyCode = Orlin.ProjectMirel.Protocol.S2CDiamondShopBuyAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>The day's sale row: its marks, both prices, the thing sold and buy or bought.</summary>
public sealed class UIOpenServerItemSimplex : Component
{
    static Me Me => Me.Ins;

    public enum BtnType { Buy = 0, Bought = 1 }

    public const string NoCrystalText = "钻石不足", UsedUpText = "购买次数已用完", VipText = "VIP等级不足，无法购买";

    public EventListener? Buy;
    public SceneObject? Bought, Hot, OnSale;
    public Label? ItemName, ItemDesc, OldPrice, NewPrice;
    public Table? Grid;

    public void Set(bool hot, bool onSale, int oldPrice, int newPrice, BtnType state, OpenServerElement element)
    {
        Buy?.Object.SetActive(state == BtnType.Buy);
        Bought?.SetActive(state == BtnType.Bought);
        if (state == BtnType.Buy && Buy is not null) Buy.OnClickEvent = _ => Purchase(element);
        Hot?.SetActive(hot);
        OnSale?.SetActive(onSale);
        if (OldPrice is not null) OldPrice.Text = Utility.F("{0}", oldPrice);
        if (NewPrice is not null) NewPrice.Text = Utility.F("{0}", newPrice);
        if (element.Items.Length == 0) return;
        var first = element.Items[0];
        UIOpenServerItem.Icons(Grid, [(first.Type, first.Id, first.Num)]);
        var thing = ThingsFactory.CreateHoldingForAchivement(first.Type, first.Id, first.Num)?.ThingItem;
        if (ItemName is not null) ItemName.Text = thing?.Name ?? "";
        if (ItemDesc is not null) ItemDesc.Text = thing?.Desc ?? "";
    }

    /// <summary>The VIP condition is the server's to test; the crystals and the bags are tested here.</summary>
    void Purchase(OpenServerElement element)
    {
        if (!UIOpenServer.SignDayNotMeetFilter(true)) return;
        if (Me.PlayerInfo.Crystal < element.NowPrice)
        {
            UIOpenServerItem.Tip(NoCrystalText);
            return;
        }
        var holdings = element.Items.Select(i => ThingsFactory.CreateThingHolding((ItemChangeProto.ItemType)i.Type, i.Id, i.Num, -1)).OfType<ThingHolding>().ToList();
        if (!PopupManager.CheckAllSpaceEnoughExactlyFormSrc(holdings)) return;
        var buy = new OpenServerShopBuy(element.Id, 1);
        buy.Do(_ => OnBought(buy.ACK, element), null);
    }

    void OnBought(S2COpenServerShopBuyAck? ack, OpenServerElement element)
    {
        switch (ack?.Code)
        {
            case null or BuyCode.Error or BuyCode.IdError or BuyCode.CountError:
                UIOpenServerItem.Tip(UIOpenServer.UnknownErrorText);
                return;
            case BuyCode.MoneyLess:
                UIOpenServerItem.Tip(NoCrystalText);
                return;
            case BuyCode.TimesLess:
                UIOpenServerItem.Tip(UsedUpText);
                return;
            case BuyCode.VipLess:
                UIOpenServerItem.Tip(VipText);
                return;
            case BuyCode.Success:
                element.BtnType_ = BtnType.Bought;
                element.ShowRedDot = false;
                element.PurchaseCount += 1;
                if (!Object.IsDestroyed) Object.Parent?.GetComponent<UIOpenServerItem>()?.set(element);
                if (UIOpenServer.I is { } screen)
                {
                    screen.UpdateRedDots();
                    screen.UpdateShopInfo(element.Id);
                }
                UIOpenServerItem.Gained(ack.Changes);
                return;
        }
    }
}
