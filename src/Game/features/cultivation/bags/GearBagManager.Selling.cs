using System.Globalization;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Util;

/// <summary>Sell mode: ticked gear goes to two carts (Blue and above apart), confirmed into one sale on the shared sell menu.</summary>
public sealed partial class GearBagManager
{
    public const string HighQualityWarning = "/alarm[000000]已选择高品质装备[-]/return[000000]是否继续？[-]";
    public const string SellMenuTemplate = "UISellMenu", SellMenuBundle = "uisellmenu";
    const int SellMenuHeight = 435, SellMenuWidth = 650;

    public List<ItemHolding> NormalSellingCart { get; } = [];
    public List<ItemHolding> HighLevelSellingCart { get; } = [];
    public List<ItemHolding> FinalSellingCart { get; } = [];

    UICardSellEnsure? _sellMenu;

    void EmptyCarts()
    {
        NormalSellingCart.Clear();
        HighLevelSellingCart.Clear();
        FinalSellingCart.Clear();
    }

    /// <summary>Toggles sell mode and rebuilds the gear list in the mode's order; two frames after it enters the ticks are cleared.</summary>
    public void OnSellClicked()
    {
        OnSwitchStatus(false);
        Me.Ins.Luggage.MarkAllNewGearOff();
        CloseList(gearList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
            GearItems.Clear();
            setData(false);
            EnterGearList();
            Defer.Frames(2, () =>
            {
                foreach (var gear in GearList) gear.CartStatus = false;
                foreach (var cell in GearItems)
                {
                    if (cell.Holding is null) continue;
                    cell.Holding.CartStatus = false;
                    cell.OnSwitchStatus(mStatus);
                    cell.SellGroup?.SetActive(mStatus != BagStatus.Show);
                }
            });
        });
    }

    /// <summary>Empties the carts; an initial switch lands in browsing, a later one toggles.</summary>
    public void OnSwitchStatus(bool initial)
    {
        EmptyCarts();
        mStatus = !initial && mStatus == BagStatus.Show ? BagStatus.MultiSelect : BagStatus.Show;
        OnSellButtonSwitch();
    }

    /// <summary>The bottom bar of the tab and the mode.</summary>
    public void OnSellButtonSwitch()
    {
        var browsing = mStatus == BagStatus.Show;
        var gearTab = OnGearTab;
        var a = browsing && gearTab;
        btnFilter?.Object.SetActive(a);
        lblFilterTips?.Object.SetActive(a);
        goCountRoot?.SetActive(a);
        btnSell?.Object.SetActive(a);
        btnFormation?.Object.SetActive(a);
        btnDict?.Object.SetActive(a && MirelConst.bEnableVIP_Function);
        RefreshCounter();
        goGearFragment?.SetActive(a || !gearTab);
        goSellCountRoot?.SetActive(!browsing && gearTab);
        btnCancel?.Object.SetActive(!browsing);
        btnSellEnsure?.Object.SetActive(!browsing && SoldCount() > 0);
        if (titleSprite is not null)
        {
            titleSprite.SpriteName = browsing ? "txt_gear" : "tx_ChuShou";
            titleSprite.MakePixelPerfect();
        }
        if (lbSellCount is not null) lbSellCount.Text = "0";
    }

    static int SoldCount() => Me.Ins.Luggage.Gears.Count(g => g.CartStatus);

    /// <summary>A tick: White and Green gear into the normal cart, the rest into the high-level one.</summary>
    public void OnGearSelected(ItemHolding gear, bool selected)
    {
        gear.CartStatus = selected;
        var cart = (gear.Item?.Rarity ?? ERarity.White) >= ERarity.Blue ? HighLevelSellingCart : NormalSellingCart;
        if (selected && !cart.Contains(gear)) cart.Add(gear);
        else if (!selected) cart.Remove(gear);
        var sold = SoldCount();
        if (lbSellCount is not null) lbSellCount.Text = sold.ToString(CultureInfo.InvariantCulture);
        btnSellEnsure?.Object.SetActive(sold > 0);
    }

    /// <summary>High-quality gear asks first; then the sale's total on the sell menu.</summary>
    public void OnSellEnsureClicked()
    {
        if (HighLevelSellingCart.Count > 0)
        {
            GlobalManager.Instance?.FloatingBoardManager?.ShowOkCancelMessage("", HighQualityWarning, OnCallFinalSellMenu, null, null, true);
            return;
        }
        OnCallFinalSellMenu();
    }

    public void OnCallFinalSellMenu()
    {
        FinalSellingCart.Clear();
        FinalSellingCart.AddRange(NormalSellingCart);
        FinalSellingCart.AddRange(HighLevelSellingCart);
        var total = FinalSellingCart.Sum(g => g.SellingPrice);
        var boards = GlobalManager.Instance?.FloatingBoardManager;
        _sellMenu = UILoader.Load<UICardSellEnsure>(SellMenuTemplate, SellMenuBundle, null);
        if (boards is null || _sellMenu is null) return;
        _sellMenu.Init();
        _sellMenu.Prepare();
        _sellMenu.SetData(total);
        _sellMenu.OnEnsure = OnSellEnsure;
        _sellMenu.OnCancel = () => boards.CloseFloatingBoard(null);
        _sellMenu.SetFucntion();
        boards.ShowCustomPanel(_sellMenu.Object, null, SellMenuHeight, SellMenuWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>The sale; only its reply takes the bag back to browsing, so a sale without one keeps the carts.</summary>
    void OnSellEnsure()
    {
        GlobalManager.Instance?.FloatingBoardManager?.CloseFloatingBoard(null);
        new SellItemsOperation(FinalSellingCart).Do(_ => OnSold(), null);
    }

    void OnSold()
    {
        GearItems.Clear();
        EmptyCarts();
        CloseList(gearList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            Refresh();
        });
    }
}
