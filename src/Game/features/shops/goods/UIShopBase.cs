namespace Orlin.ProjectMirel.Features.Shops.Goods;

using Shop = Orlin.ProjectMirel.UI.DataModel.Shop;
using Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// What every shop panel shares: the goods in rows of two, the buy popup, the purchase with its checks, listing the
/// shop from the server and redrawing the header whenever a balance changes. A subclass adds its header and may
/// change how goods are clicked or bought.
/// </summary>
public abstract class UIShopBase : OrlinUIBase, OrlinUIReusableList<ShopItemN>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string Bundle = "uishop", Directory = "UI/Shop", BuyFailedText = "购买失败";

    public Button? eventOutMain, eventOutBack;
    public UIShopItem3Animator? ShopList;

    protected Shop? mShop;
    protected ShopItem? mClickShopItem;
    protected ItemShopGoods? mClickUIItem;
    Vector3 mPanelPosStore;

    public ShopType ShopType { get; set; }

    public Shop? CurrentShop => mShop;

    public bool IsBuyPopupOpen => mClickShopItem is not null || mClickUIItem is not null;

    protected static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        if (ShopList?.Clipper is { } clip) mPanelPosStore = clip.Transform.LocalPosition;
        if (ShopList is not null)
        {
            ShopList.Visualizer = this;
            ShopList.Init();
        }
        HookBalances(this);
    }

    protected override void DoPrepare() => ShopList?.Prepare();

    protected override void DoShowOffscreen()
    {
        if (ShopList?.Clipper is { } clip) clip.Transform.LocalPosition = mPanelPosStore;
        mShop = Me.mGameShop.GetShopList(ShopType);
        Assert.AssertNotNull(mShop);
        OnOpenShop();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (ShopList is null)
        {
            DelegateX.InvokeSafely(onExitScreen);
            return;
        }
        ShopList.Object.SetActive(true);
        ShopList.ExitScreen(new UntilLastCall(onExitScreen, 1).Invoke, playEffects: true, blockScreen: false);
    }

    protected override void DoDispose()
    {
        closeBuyShopItemDialog();
        ShopList?.DataList?.Clear();
        ShopList?.Dispose();
        HookBalances(null);
    }

    // The balance events belong to the shop initialised last. Other screens listen to the same events, so a shop
    // takes back only its own callback instead of replacing the event's whole list.
    static UIShopBase? s_balanceOwner { get => Shown.s_balanceOwner; set => Shown.s_balanceOwner = value; }

    static void HookBalances(UIShopBase? owner)
    {
        var info = Me.PlayerInfo;
        if (s_balanceOwner is { } old)
        {
            info.OnCrystalChanged -= old.SetUI;
            info.OnGoldChanged -= old.SetUI;
            info.OnReputaionChanged -= old.SetUI;
            info.OnTrailCoinChanged -= old.SetUI;
            info.OnTransformSoulChanged -= old.SetUI;
        }
        s_balanceOwner = owner;
        if (owner is null) return;
        info.OnCrystalChanged += owner.SetUI;
        info.OnGoldChanged += owner.SetUI;
        info.OnReputaionChanged += owner.SetUI;
        info.OnTrailCoinChanged += owner.SetUI;
        info.OnTransformSoulChanged += owner.SetUI;
    }

    /// <summary>The shop panel whose header the balance changes redraw, if any.</summary>
    public static UIShopBase? BalanceOwner => s_balanceOwner;

    /// <summary>Redraws the header from the player record; the changed balance is not read.</summary>
    public abstract void SetUI(int changed);

    /// <summary>Called every time the panel is shown; normally asks for the goods.</summary>
    public abstract void OnOpenShop();

    public virtual string OnGetItemName() => "ItemShopGoods_2";

    public virtual SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(OnGetItemName(), Bundle, widgetsHolder)!;

    public virtual SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public virtual void SetData(SceneObject widget, ShopItemN data)
    {
        if (widget.GetComponent<ItemShopGoods_N>() is not { } row) return;
        foreach (var goods in row.ShopItemRow)
        {
            if (goods is null) continue;
            goods.E_OnDetail = OnShopItemClick;
            goods.Dragger = ShopList?.ScrollView;
        }
        row.SetRowItem(0, data.ShopItemArr[0], ShopType);
        row.SetRowItem(1, data.ShopItemArr.Length > 1 ? data.ShopItemArr[1] : null, ShopType);
    }

    public virtual void ClearData(SceneObject widget) { }

    public virtual void OnShopItemClick(ShopItem? item, ItemShopGoods widget)
    {
        if (item is null || item.IsAlreadyBuy) return;
        showBuyShopItemDialog(item, widget);
    }

    public virtual void showBuyShopItemDialog(ShopItem item, ItemShopGoods widget)
    {
        if (IsBuyPopupOpen) return;
        mClickShopItem = item;
        mClickUIItem = widget;
        var popup = Global?.ResourcesManager?.Instance<ShopItemPopup>(ShopItemPopup.TemplateName, Bundle, default, Quaternion.Identity);
        if (popup is null)
        {
            mClickShopItem = null;
            mClickUIItem = null;
            return;
        }
        popup.SetData(item);
        popup.E_OnBuy = bought => { if (bought is not null) OnBuy(bought); };
        popup.E_OnCancel = _ => closeBuyShopItemDialog();
        popup.Object.SetActive(false);
        Boards?.ShowCustomPanel(popup.Object, null, 0, 0, () =>
        {
            mClickShopItem = null;
            mClickUIItem = null;
        }, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    public void closeBuyShopItemDialog()
    {
        if (!IsBuyPopupOpen) return;
        Boards?.CloseFloatingBoard(null);
        mClickShopItem = null;
        mClickUIItem = null;
    }

    /// <summary>The shortage text shows whenever the balance is short, whatever the flag asks.</summary>
    public bool IsEnoughToBuy(ShopItem item, bool showMessage) => PopupManager.IsMyCurrencyEnoughPopup(item.PayType, item.Price);

    public virtual void OnBuy(ShopItem item)
    {
        if (!IsEnoughToBuy(item, false) || !HasBagRoom(item))
        {
            closeBuyShopItemDialog();
            return;
        }
        var widget = mClickUIItem;
        var op = new ShopBuyItemOp { ShopType = Shop.ConvertServerType(ShopType), ShopItemToBuy = item };
        op.Do(reply =>
        {
            if (reply is S2CShopBuyAck { Code: S2CShopBuyAck.ResultCode.Success })
            {
                item.IsAlreadyBuy = true;
                SetUI(0);
                // The list's refill may have given the pressed row to other goods and let its old one go.
                if (widget is { IsDestroyed: false }) widget.SetData(item, ShopType);
                ShopList?.DataList?.CheckWidgetsVisibility();
                closeBuyShopItemDialog();
                return;
            }
            closeBuyShopItemDialog();
            Toast(BuyFailedText);
        }, (_, code) =>
        {
            closeBuyShopItemDialog();
            Toast(NetManager.TimeOutOr(code, BuyFailedText));
        });
    }

    static bool HasBagRoom(ShopItem item) => item.BuyItem?.ThingItem?.ItemForm switch
    {
        EItemType.Hero => PopupManager.CheckCardBagSpaceEnough(true, 1),
        EItemType.Equipment => PopupManager.CheckGearBagSpaceEnough(true, 1),
        EItemType.Skill => PopupManager.CheckSkillBagSpaceEnough(true, 1),
        _ => true,
    };

    /// <summary>Lists the shop again; any reply redraws (a refused one the old goods), a time-out does nothing.</summary>
    public void requestShopItemContent(Action? done)
    {
        new ShopListOp(Shop.ConvertServerType(ShopType)).Do(_ =>
        {
            mShop = Me.mGameShop.GetShopList(ShopType);
            SetUI(0);
            SetList(done);
        }, null);
    }

    public void SetList(Action? done)
    {
        if (ShopList?.DataList is not { } list) return;
        if (list.DataCount > 0)
        {
            ShopList.ExitScreen(() =>
            {
                ShopList.DataList?.Clear();
                SetList(done);
            }, playEffects: true, blockScreen: false);
            return;
        }
        var goods = mShop?.ShopItemList ?? [];
        if (goods.Count == 0)
        {
            DelegateX.InvokeSafely(done);
            return;
        }
        for (var i = 0; i < goods.Count; i += 2)
        {
            var row = new ShopItemN(2);
            row.ShopItemArr[0] = goods[i];
            if (i + 1 < goods.Count) row.ShopItemArr[1] = goods[i + 1];
            list.Add(row);
        }
        ShopList.EnterScreen(done, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    /// <summary>Bound by a template control when it has one; nothing in the code calls it.</summary>
    public void gotoCharge() => new ChargeIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    /// <summary>The shop screen whose balance this session shows.</summary>
    sealed class Balance
    {
        public UIShopBase? s_balanceOwner;
    }

    static Balance Shown => ClientSession.Current.Part<Balance>();
}
