namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>Sell mode: ticked skills go to two carts (above Green apart), confirmed into one sale on the shared sell menu.</summary>
public sealed partial class SkillBagManager
{
    public const string HighQualityWarning = "/alarm[000000]已选择高品质技能[-]/return[000000]是否继续？[-]";

    readonly SellingCarts<ItemHolding> _carts = new(HighQualityWarning);

    public List<ItemHolding> NormalSellingCart => _carts.Normal;
    public List<ItemHolding> HighLevelSellingCart => _carts.HighLevel;
    public List<ItemHolding> FinalSellingCart => _carts.Final;

    public bool IsEnsureSell { get; private set; }

    bool HasCart => _carts.HasAny;

    protected override void EmptyCarts() => _carts.Empty();

    /// <summary>Toggles sell mode and rebuilds the list in the mode's order with every tick cleared.</summary>
    public override void OnSellClicked()
    {
        SwitchMode(false);
        Me.Luggage.MarkAllNewSkillOff();
        CloseList(() =>
        {
            BuildData();
            EnterList();
            foreach (var skill in Skills) skill.CartStatus = false;
            foreach (var cell in SkillItems)
            {
                if (cell.Holding is null) continue;
                cell.Holding.CartStatus = false;
                cell.OnSwitchStatus(mStatus);
                cell.SellGroup?.SetActive(mStatus == BagStatus.MultiSelect);
            }
            EmptyCarts();
            ShowModeControls();
        });
    }

    /// <summary>The bottom bar of the mode.</summary>
    protected override void ShowModeControls()
    {
        var browsing = Browsing;
        btnSellEnsure?.Object.SetActive(!browsing && HasCart);
        btnFragmentRob?.Object.SetActive(browsing || !HasCart);
        btnCancel?.Object.SetActive(!browsing);
        btnFormation?.Object.SetActive(browsing);
        btnDict?.Object.SetActive(browsing && MirelConst.bEnableVIP_Function);
        btnFilter?.Object.SetActive(browsing);
        lblFilterTips?.Object.SetActive(browsing);
        btnSell?.Object.SetActive(browsing);
        goCount?.SetActive(browsing);
        goSellCount?.SetActive(!browsing);
        if (lbSellCount is not null) lbSellCount.Text = "0";
        ShowTitle("skill_title_name");
        RefreshCounter();
    }

    static int SoldCount() => Me.Luggage.Skills.Count(s => s.CartStatus && s.Count > 0);

    /// <summary>A tick: White and Green skills into the normal cart, the rest into the high-level one.</summary>
    public void OnSkillSelected(ItemHolding skill, bool selected)
    {
        _carts.Tick(skill, selected);
        if (lbSellCount is not null) lbSellCount.Text = SoldCount().ToString(CultureInfo.InvariantCulture);
        btnSellEnsure?.Object.SetActive(HasCart);
        btnFragmentRob?.Object.SetActive(!HasCart);
    }

    /// <summary>High-quality skills ask first; then the sale's total on the sell menu.</summary>
    public void OnSellEnsureClicked() => _carts.AskThen(OnCallFinalSellMenu);

    /// <summary>The sell menu with the carts' total; a total below 1 opens nothing.</summary>
    public void OnCallFinalSellMenu()
    {
        var total = _carts.Merge();
        if (total < 1) return;
        SellingCarts.ShowSellMenu(total, boards =>
        {
            IsEnsureSell = true;
            boards.CloseFloatingBoard(Sell);
        }, boards =>
        {
            IsEnsureSell = false;
            boards.CloseFloatingBoard(null);
        });
    }

    /// <summary>The sale; only its reply rebuilds the bag, so a sale without one keeps the carts.</summary>
    void Sell()
    {
        if (!IsEnsureSell)
        {
            Refresh();
            return;
        }
        new SellItemsOperation([.. FinalSellingCart]).Do(_ =>
        {
            SkillItems.Clear();
            Refresh();
        }, null);
    }
}
