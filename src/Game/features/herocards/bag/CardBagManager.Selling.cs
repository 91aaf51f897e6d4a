namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>Sell mode: ticked cards go to two carts (high-rarity battle cards apart), confirmed into one sale.</summary>
public sealed partial class CardBagManager
{
    const string HighQualityWarning = "/alarm[000000]已选择高品质使徒[-]/return[000000]是否继续？[-]";

    /// <summary>The cheap cards sell-all ticks, by config id.</summary>
    static readonly HashSet<int> SellAllIds = [1005, 1006, 1007, 1008, 1009, 1014];

    readonly SellingCarts<Hero> _carts = new(HighQualityWarning,
        hero => hero.Config is { } c && c.Rarity >= ERarity.Blue && c.CardType == HeroCardType.BattleFieldCard);

    public List<Hero> NormalSellingCart => _carts.Normal;
    public List<Hero> HighLevelSellingCart => _carts.HighLevel;
    public List<Hero> FinalSellingCart => _carts.Final;

    protected override void EmptyCarts() => _carts.Empty();

    /// <summary>Toggles sell mode and rebuilds the card list in the mode's order.</summary>
    public override void OnSellClicked()
    {
        OnSwitchStatus(false);
        ShowFragmentTabButton(mStatus == BagStatus.Show);
        Me.HeroList.MarkAllNewHeroOff();
        CloseList(cardList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
            setData(false);
            EnterCardList();
            foreach (var hero in Cards) hero.CartStatus = false;
            foreach (var cell in CardItems)
            {
                if (cell.hero is null) continue;
                cell.hero.CartStatus = false;
                cell.OnSwitchStatus(mStatus);
            }
        });
    }

    protected override void ShowModeControls()
    {
        var browsing = Browsing;
        var cardTab = OnCardTab;
        if (btnFilter?.GetComponent<Engine.BoxCollider>() is { } filter) filter.Enabled = browsing && cardTab;
        btnSell?.Object.SetActive(browsing && cardTab);
        btnFormation?.Object.SetActive(browsing && cardTab);
        counterGroup?.SetActive(browsing && cardTab);
        btnDict?.Object.SetActive(MirelConst.bEnableVIP_Function && browsing && cardTab);
        btnCancel?.Object.SetActive(!browsing);
        btnSellAll?.Object.SetActive(!browsing);
        soldCountGroup?.SetActive(!browsing && cardTab);
        btnSellEnsure?.Object.SetActive(!browsing && SoldCount() > 0);
        foreach (var cell in CardItems) cell.SellGroup?.SetActive(!browsing);
        ShowTitle("txt_card");
        if (lblSoldCount is not null) lblSoldCount.Text = "0";
    }

    static int SoldCount() => Me.HeroList.Heroes.Count(h => h.CartStatus);

    /// <summary>A cell's tick: the hero goes into (or out of) its cart once, and the sold count follows the ticked heroes.</summary>
    public void OnCardSelected(Hero hero, bool selected)
    {
        _carts.Tick(hero, selected);
        var sold = SoldCount();
        if (lblSoldCount is not null) lblSoldCount.Text = sold.ToString(CultureInfo.InvariantCulture);
        btnSellEnsure?.Object.SetActive(sold > 0);
    }

    /// <summary>Ticks, once per sell mode, the cheap cards among the cells bound so far.</summary>
    public void OnSellAllClicked()
    {
        btnSellAll?.Object.SetActive(false);
        foreach (var cell in CardItems)
        {
            if (cell.hero?.Config is not { } config || !SellAllIds.Contains(config.ID)) continue;
            if (cell.SelectCheckBox is not null) cell.SelectCheckBox.ButtonState = OrlinUIToggleButton.EState.Normal;
            cell.OnTick();
        }
    }

    /// <summary>High-rarity battle cards in the carts ask first; then the sale is built afresh.</summary>
    public void OnSellEnsureClicked() => _carts.AskThen(OnCallFinalSellMenu);

    public void OnCallFinalSellMenu()
    {
        var total = _carts.Merge();
        if (total <= 0 || ensureMenu is null) return;
        ensureMenu.SetData(total);
        ensureMenu.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void OnSellCardsEnsure() => new SellCardsOperation(FinalSellingCart).Do(_ => OnSold(), null);

    public void OnSellCardsCancel() => ensureMenu?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);

    /// <summary>Whatever the reply: back to browsing with the list built again from the model.</summary>
    void OnSold()
    {
        CardItems.Clear();
        EmptyCarts();
        ensureMenu?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        CloseList(cardList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            OnRefreshCardList();
        });
    }
}
