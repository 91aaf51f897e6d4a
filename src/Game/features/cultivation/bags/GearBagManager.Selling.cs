namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>Sell mode: ticked gear goes to two carts (Blue and above apart), confirmed into one sale on the shared sell menu.</summary>
public sealed partial class GearBagManager
{
    public const string HighQualityWarning = "/alarm[000000]已选择高品质装备[-]/return[000000]是否继续？[-]";

    readonly SellingCarts<ItemHolding> _carts = new(HighQualityWarning);

    public List<ItemHolding> NormalSellingCart => _carts.Normal;
    public List<ItemHolding> HighLevelSellingCart => _carts.HighLevel;
    public List<ItemHolding> FinalSellingCart => _carts.Final;

    UICardSellEnsure? _sellMenu;

    protected override void EmptyCarts() => _carts.Empty();

    /// <summary>Toggles sell mode and rebuilds the gear list in the mode's order; two frames after it enters the ticks are cleared.</summary>
    public override void OnSellClicked()
    {
        OnSwitchStatus(false);
        Me.Luggage.MarkAllNewGearOff();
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

    /// <summary>The bottom bar of the tab and the mode.</summary>
    protected override void ShowModeControls()
    {
        var browsing = Browsing;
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
        ShowTitle("txt_gear");
        if (lbSellCount is not null) lbSellCount.Text = "0";
    }

    static int SoldCount() => Me.Luggage.Gears.Count(g => g.CartStatus);

    /// <summary>A tick: White and Green gear into the normal cart, the rest into the high-level one.</summary>
    public void OnGearSelected(ItemHolding gear, bool selected)
    {
        _carts.Tick(gear, selected);
        var sold = SoldCount();
        if (lbSellCount is not null) lbSellCount.Text = sold.ToString(CultureInfo.InvariantCulture);
        btnSellEnsure?.Object.SetActive(sold > 0);
    }

    /// <summary>High-quality gear asks first; then the sale's total on the sell menu.</summary>
    public void OnSellEnsureClicked() => _carts.AskThen(OnCallFinalSellMenu);

    public void OnCallFinalSellMenu() =>
        _sellMenu = SellingCarts.ShowSellMenu(_carts.Merge(), OnSellEnsure, boards => boards.CloseFloatingBoard(null));

    /// <summary>The sale; only its reply takes the bag back to browsing, so a sale without one keeps the carts.</summary>
    void OnSellEnsure(FloatingBoardManager boards)
    {
        boards.CloseFloatingBoard(null);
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
