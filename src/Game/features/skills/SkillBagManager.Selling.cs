using System.Globalization;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Util;

/// <summary>Sell mode: ticked skills go to two carts (above Green apart), confirmed into one sale on the shared sell menu.</summary>
public sealed partial class SkillBagManager
{
    public const string HighQualityWarning = "/alarm[000000]已选择高品质技能[-]/return[000000]是否继续？[-]";
    public const string SellMenuTemplate = "UISellMenu", SellMenuBundle = "uisellmenu";
    const int SellMenuHeight = 435, SellMenuWidth = 650;

    public List<ItemHolding> NormalSellingCart { get; } = [];
    public List<ItemHolding> HighLevelSellingCart { get; } = [];
    public List<ItemHolding> FinalSellingCart { get; } = [];

    public bool IsEnsureSell { get; private set; }

    bool HasCart => NormalSellingCart.Count + HighLevelSellingCart.Count > 0;

    void EmptyCarts()
    {
        NormalSellingCart.Clear();
        HighLevelSellingCart.Clear();
        FinalSellingCart.Clear();
    }

    /// <summary>Toggles sell mode and rebuilds the list in the mode's order with every tick cleared.</summary>
    public void OnSellClicked()
    {
        mStatus = mStatus == BagStatus.Show ? BagStatus.MultiSelect : BagStatus.Show;
        Me.Ins.Luggage.MarkAllNewSkillOff();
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
            OnSellButtonSwitch();
        });
    }

    /// <summary>Empties the carts; an initial switch lands in browsing, a later one toggles.</summary>
    public void OnSwitchStatus(bool initial)
    {
        EmptyCarts();
        mStatus = !initial && mStatus == BagStatus.Show ? BagStatus.MultiSelect : BagStatus.Show;
        OnSellButtonSwitch();
    }

    /// <summary>The bottom bar of the mode.</summary>
    public void OnSellButtonSwitch()
    {
        var browsing = mStatus == BagStatus.Show;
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
        if (titleSprite is not null)
        {
            titleSprite.SpriteName = browsing ? "skill_title_name" : "tx_ChuShou";
            titleSprite.MakePixelPerfect();
        }
        RefreshCounter();
    }

    static int SoldCount() => Me.Ins.Luggage.Skills.Count(s => s.CartStatus && s.Count > 0);

    /// <summary>A tick: White and Green skills into the normal cart, the rest into the high-level one.</summary>
    public void OnSkillSelected(ItemHolding skill, bool selected)
    {
        skill.CartStatus = selected;
        var cart = (skill.Item?.Rarity ?? ERarity.White) > ERarity.Green ? HighLevelSellingCart : NormalSellingCart;
        if (selected && !cart.Contains(skill)) cart.Add(skill);
        else if (!selected) cart.Remove(skill);
        if (lbSellCount is not null) lbSellCount.Text = SoldCount().ToString(CultureInfo.InvariantCulture);
        btnSellEnsure?.Object.SetActive(HasCart);
        btnFragmentRob?.Object.SetActive(!HasCart);
    }

    /// <summary>High-quality skills ask first; then the sale's total on the sell menu.</summary>
    public void OnSellEnsureClicked()
    {
        if (HighLevelSellingCart.Count > 0)
        {
            GlobalManager.Instance?.FloatingBoardManager?.ShowOkCancelMessage("", HighQualityWarning, OnCallFinalSellMenu, null, null, true);
            return;
        }
        OnCallFinalSellMenu();
    }

    /// <summary>The sell menu with the carts' total; a total below 1 opens nothing.</summary>
    public void OnCallFinalSellMenu()
    {
        FinalSellingCart.Clear();
        FinalSellingCart.AddRange(NormalSellingCart);
        FinalSellingCart.AddRange(HighLevelSellingCart);
        var total = FinalSellingCart.Sum(s => s.SellingPrice);
        if (total < 1) return;
        var boards = GlobalManager.Instance?.FloatingBoardManager;
        var menu = UILoader.Load<UICardSellEnsure>(SellMenuTemplate, SellMenuBundle, null);
        if (boards is null || menu is null) return;
        menu.Init();
        menu.Prepare();
        menu.SetData(total);
        menu.OnEnsure = () =>
        {
            IsEnsureSell = true;
            boards.CloseFloatingBoard(Sell);
        };
        menu.OnCancel = () =>
        {
            IsEnsureSell = false;
            boards.CloseFloatingBoard(null);
        };
        menu.SetFucntion();
        boards.ShowCustomPanel(menu.Object, null, SellMenuHeight, SellMenuWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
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
