/*
 * Runs one shop panel that serves two catalogues, with OpenShopType choosing between them. The
 * caller sets OpenShopType and then calls OpenShop, which empties the list, requests the entries
 * and lets Fill put them into ShopList. The list calls back through CreateWidget and SetData,
 * which wire each row to the item or the package handlers. Both purchase paths and the detail
 * popups end in buyItem, which checks and sends the order; OnBought then shows the result and
 * refreshes what is on screen. mUsingShop ties a late reply to the catalogue now open.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CDiamondShopBuyAck.ResultCode;
using PkgType = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The package shop under the card shop's item and gift tabs: the fixed goods of the item shop or the gift packages,
/// with today's or the total purchase counts from the server. An item is bought by the count the picker gives, a
/// package one at a time; every purchase is checked here before it is sent.
/// </summary>
public sealed class UIPkgItemShop : OrlinUIBase, OrlinUIReusableList<PkgItem>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "UIPkgItemShop", Bundle = "uipackageshop", Directory = "UI/PackageShop";
    public const string FailedText = "网络连接失败", BuyFailedText = "购买失败", UsedUpText = "购买次数已用完", NoCrystalText = "钻石不足";

    public enum ShopType
    {
        Item = 0,
        Gift = 1,
    }

    /// <summary>
    /// Read when OpenShop runs, so setting it alone changes nothing on screen.
    /// </summary>
    public ShopType OpenShopType { get; set; }

    /// <summary>How many times the shop was opened on this panel, the first load included.</summary>
    public int Openings { get; private set; }

    public PkgItemAnimator? ShopList;
    public Label? lbCrystal;

    /// <summary>
    /// The catalogue being shown, or null if the player has none for the chosen type. Fill compares
    /// against it to drop replies for a catalogue that has since been left.
    /// </summary>
    public PackageItemShop? mUsingShop { get; private set; }

    // The list's clipper is put back here each time the panel is shown; nothing moves it.
    readonly Vector3 mPanelPosStore = Vector3.Zero;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        if (ShopList is null) return;
        ShopList.Visualizer = this;
        ShopList.Init();
    }

    protected override void DoPrepare() => ShopList?.Prepare();

    protected override void DoShowOffscreen()
    {
        if (ShopList?.Clipper is { } clip) clip.Transform.LocalPosition = mPanelPosStore;
        // Removing first leaves one subscription however often the panel is shown; removing a
        // handler that is not there does nothing.
        Me.PlayerInfo.OnCrystalChanged -= SetUI;
        Me.PlayerInfo.OnCrystalChanged += SetUI;
    }

    protected override void DoDispose()
    {
        ShopList?.DataList?.Clear();
        ShopList?.Dispose();
        Me.PlayerInfo.OnCrystalChanged -= SetUI;
    }

    /// <summary>
    /// The argument is ignored and the balance read afresh, which is why OpenShop can pass 0.
    /// </summary>
    public void SetUI(int _)
    {
        if (lbCrystal is not null) lbCrystal.Text = Me.PlayerInfo.Crystal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Also serves as the reload after a gift purchase, so Openings counts that too. The old rows
    /// go before the request is sent, so the list stays empty until the reply or after a failure.
    /// </summary>
    public void OpenShop()
    {
        Openings++;
        SetUI(0);
        if (ShopList?.DataList is { DataCount: > 0 } shown) shown.Clear();
        mUsingShop = OpenShopType == ShopType.Item ? Me.ItemShop : Me.PackageShop;
        if (mUsingShop is not { } shop)
        {
            ShopList?.DataList?.CheckWidgetsVisibility();
            return;
        }
        // Cleared before the request and raised again if it fails, so a failed load leaves the
        // catalogue marked as stale.
        shop.IsNeedRefresh = false;
        var type = OpenShopType == ShopType.Item ? PkgType.Item : PkgType.Gift;
        // The reply itself is not read here: Fill takes the entries from the shop object captured
        // when the request was sent.
        new PkgItemListInfoOp(type).Do(_ => Fill(shop), (_, code) =>
        {
            Boards?.ShowMessage(NetManager.TimeOutOr(code, FailedText), null, null);
            shop.IsNeedRefresh = true;
        });
    }

    void Fill(PackageItemShop shop)
    {
        // Switching from items to gifts before the item reply arrives makes shop differ from
        // mUsingShop, and the late reply is dropped. Two requests for the same catalogue both
        // pass, so the list is cleared again below to avoid duplicate rows.
        if (ShopList?.DataList is not { } list || shop != mUsingShop) return;
        list.Clear();
        foreach (var item in shop.ShopList) list.Add(item);
        ShopList.EnterScreen(() => StartRoutine(RecheckLater()), playEffects: false, blockScreen: true, waitOneFrame: true);
    }

    System.Collections.IEnumerator RecheckLater()
    {
        yield return null;
        yield return null;
        ShopList?.DataList?.CheckWidgetsVisibility();
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(ItemPkgItem.TemplateName, Bundle, widgetsHolder)!;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    /// <summary>
    /// Handlers are assigned, not added, so filling a widget again with another entry replaces its
    /// earlier ones.
    /// </summary>
    public void SetData(SceneObject widget, PkgItem data)
    {
        if (widget.GetComponent<ItemPkgItem>() is not { } row) return;
        if (data.Type == PkgType.Gift)
        {
            row.E_OnBuy = OnBuyPackage;
            row.E_OnDetail = OnPackageDetail;
        }
        else
        {
            row.E_OnBuy = OnBuyItem;
            row.E_OnDetail = OnItemDetail;
        }
        row.SetData(data);
    }

    public void ClearData(SceneObject widget) { }

    public void OnBuyItem(PkgItem item)
    {
        if (item.IsLimitDaily && item.BuyCountRestToday < 1)
        {
            Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyChest, item.BuyLimitToday, true);
            return;
        }
        // An item without a daily limit may be bought as often as the crystals allow.
        var max = item.IsLimitDaily ? item.BuyCountRestToday : Math.Max(1, Me.PlayerInfo.Crystal / Math.Max(1, item.Price));
        // Without a daily limit, 250 crystals at a price of 60 give a maximum of 4. With 20
        // crystals the division gives 0, which is raised to 1 so the picker still opens, and
        // buyItem then offers a recharge. A price of 0 is divided as 1. A daily limit sets the
        // maximum without regard to crystals, so that case also relies on the check in buyItem.
        PopupManager.PopupMultiItemBuy(item.BuyItems.FirstOrDefault()?.ThingItem as AbstractItem, (_, count) => buyItem(item, count), 1, max, 1, item.Price, CurrencyType.Crystal);
    }

    public void OnBuyPackage(PkgItem item)
    {
        Boards?.CloseFloatingBoard(null);
        buyItem(item, 1);
    }

    /// <summary>
    /// The checks run in order and the first to fail ends the purchase with its own message: VIP
    /// level, crystals, purchase count, then storage space. Nothing is sent until all four pass.
    /// </summary>
    public void buyItem(PkgItem item, int count)
    {
        if (!item.IsMyVipCanBuy)
        {
            Boards?.ShowMessage("VIP等级不足", null, null);
            return;
        }
        // The cast makes the product 64-bit: 50,000 pieces at 50,000 crystals cost 2,500,000,000,
        // which would overflow an int and could pass as affordable.
        if (Me.PlayerInfo.Crystal < (long)count * item.Price)
        {
            Boards?.ShowChargeCancelMessage(tag: null, "钻石不足,是否前往充值？", onCancel: null, onClose: null, replaceIntent: false, bContainCollider: true);
            return;
        }
        if (!item.CanBuyToday)
        {
            // A count bounded by the VIP level opens the VIP dialog with that level's limit; other
            // used-up counts get a plain message.
            if (item.IsLimitedByVip) Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyChest, Me.VIP?.Template?.BuyTreasureBox ?? 0, true);
            else Boards?.ShowMessage(UsedUpText, null, null);
            return;
        }
        if (!PopupManager.CheckAllSpaceEnoughOneFormSrc(item.BuyItems, true)) return;
        new BuyPkgItemOp(item, count).Do(reply => OnBought(item, count, reply as S2CDiamondShopBuyAck),
            (_, code) => Boards?.ShowMessage(NetManager.TimeOutOr(code, FailedText), null, null));
    }

    void OnBought(PkgItem item, int count, S2CDiamondShopBuyAck? ack)
    {
        // A reply of another type arrives as null through the cast and is reported as a failed
        // purchase.
        switch (ack?.Code)
        {
            case Code.Success:
                var got = ack.Changes.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().ToList();
                Boards?.ShowAwardThingsNoCardShow(got, () =>
                {
                    // The refresh waits for the award board's callback. A gift reloads the whole
                    // catalogue from the server, while an item only redraws its own row, keeping
                    // the list as it stands.
                    if (item.Type == PkgType.Gift) OpenShop();
                    else RedrawRow(item);
                    if (GameLogic.NeedShowCardIntent(got, out var heroes)) new ShowCardIntent(heroes, true, null, null).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
                }, -1);
                break;
            case Code.MoneyLess:
                Boards?.ShowMessage(NoCrystalText, null, null);
                break;
            case Code.TimesLess:
                Boards?.ShowMessage(UsedUpText, null, null);
                break;
            case Code.Error or Code.IdError or Code.CountError or null:
                Boards?.ShowMessage(BuyFailedText, null, null);
                break;
        }
    }

    /// <summary>
    /// Looks only at the widgets the list holds now; an entry without one is skipped.
    /// </summary>
    void RedrawRow(PkgItem item)
    {
        foreach (var widget in ShopList?.DataList?.ItemWidgets ?? [])
            if (widget.GetComponent<ItemPkgItem>() is { mData: { } shown } row && shown == item) row.SetData(item);
    }

    public void OnItemDetail(PkgItem item) => ShowItemPopup(item, null, () => OnBuyPackageOrItem(item), null);

    /// <summary>
    /// Buying from the detail popup takes one piece and skips the count picker that the row's own
    /// button opens.
    /// </summary>
    void OnBuyPackageOrItem(PkgItem item)
    {
        if (item.Type == PkgType.Gift) OnBuyPackage(item);
        else
        {
            Boards?.CloseFloatingBoard(null);
            buyItem(item, 1);
        }
    }

    /// <summary>The shop's item popup over a board: for the entry itself, or for one holding of a package.</summary>
    void ShowItemPopup(PkgItem item, ItemHolding? holding, Action onBuy, Action? onCancel)
    {
        var popup = Global?.ResourcesManager?.Instance<ShopItemPopup>(ShopItemPopup.TemplateName, "uishop", default, Quaternion.Identity);
        if (popup is null) return;
        if (holding is null) popup.SetData(item);
        else popup.SetData(holding);
        popup.E_OnBuy = _ => onBuy();
        // The board is closed before onCancel runs, because for a package onCancel opens the
        // preview again and a later close would take that down.
        popup.E_OnCancel = _ =>
        {
            Boards?.CloseFloatingBoard(null);
            onCancel?.Invoke();
        };
        popup.Object.SetActive(false);
        Boards?.ShowCustomPanel(popup.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    public void OnPackageDetail(PkgItem package)
    {
        var preview = UILoader.Load<PackagePrivewPopup>(PackagePrivewPopup.TemplateName, Bundle, null);
        if (preview is null) return;
        preview.SetData(package);
        preview.E_OnOK = () => Boards?.CloseFloatingBoard(null);
        // Tapping a content icon swaps the preview for that holding's popup. Buying there buys the
        // whole package, and cancelling returns to this preview.
        preview.E_OnIcon = holding =>
        {
            Boards?.CloseFloatingBoard(null);
            ShowItemPopup(package, holding, () => OnBuyPackage(package), () => OnPackageDetail(package));
        };
        preview.Object.SetActive(false);
        Boards?.ShowCustomPanel(preview.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }
}
