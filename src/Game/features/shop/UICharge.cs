using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The recharge screen: the products in rows of two, the first-charge rewards, the crystals and the VIP block. A
/// product is paid through the platform SDK after a connection probe; only the server's charge notice changes what
/// the screen shows: the award popup, the products listed again and the VIP bar run to the new level.
/// </summary>
public sealed class UICharge : OrlinUIBase, OrlinUIReusableList<ChargeItemN>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "UICharge", Bundle = "uicharge", Directory = "UI/Charge";
    public const string NoConnectionText = "无法连接服务器，不能充值";
    public const int FirstAwardSlots = 4;
    const string Category = "UI";

    public Button? eventMain, eventBack, eventVIP, eventPackage;
    public ChargeItemAnimator? ChargeList;
    public VipInfoCtrller? VIPShow;
    public UIProgressBarCtrller? PBVIPExp;
    public Label? lbMoney;
    public SceneObject?[] FirstAwardSlot = new SceneObject?[FirstAwardSlots];
    public Label?[] FirstAwardName = new Label?[FirstAwardSlots];

    /// <summary>The first-charge offer (its rewards and the hint under the list), shown until the player has charged once.</summary>
    public SceneObject? FirstChargeBlock, FirstChargeHint;

    public ChargeList? mChargeList { get; private set; }

    /// <summary>The product paid last, until its notice or a failed probe.</summary>
    public ChargeInfo? mBuying { get; private set; }

    /// <summary>The VIP level and progress of the last title refresh, where the bar's run after a payment starts.</summary>
    public int lvBefore { get; private set; }

    public float pBefore { get; private set; }

    bool mListening;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        if (ChargeList is not null)
        {
            ChargeList.Visualizer = this;
            ChargeList.Init();
        }
        mChargeList = Me.mChargeList;
        // The VIP screen opens over this one, so that its return comes back here.
        if (eventVIP is not null) eventVIP.OnClickEvent = _ => Leave(() => new VipIntent(), over: true);
        if (eventPackage is not null) eventPackage.OnClickEvent = _ => Leave(() => new DrawCardIntent(UICardShopFrame.GiftTab));
        eventPackage?.Object.SetActive(MirelConst.bEnableVIP_Function);
        VIPShow?.Object.SetActive(MirelConst.bEnableVIP_Function);
        Me.PlayerInfo.OnCrystalChanged += OnCrystalChange;
    }

    protected override void DoPrepare() => ChargeList?.Prepare();

    protected override void DoShowOffscreen()
    {
        if (!mListening) Global?.NetManager?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChargeSuccessNtf, OnChargeSuccess, false);
        mListening = true;
        FillFirstCharge();
        setTitle();
        RequestProducts();
    }

    protected override void DoDispose()
    {
        if (mListening) Global?.NetManager?.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChargeSuccessNtf, OnChargeSuccess);
        mListening = false;
        Me.PlayerInfo.OnCrystalChanged -= OnCrystalChange;
        ChargeList?.DataList?.Clear();
        ChargeList?.Dispose();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    void OnCrystalChange(int _) => setTitle();

    /// <summary>The crystals, the VIP block and the level and progress the next bar run starts from.</summary>
    public void setTitle()
    {
        if (lbMoney is not null) lbMoney.Text = Me.PlayerInfo.Crystal.ToString(CultureInfo.InvariantCulture);
        VIPShow?.SetData();
        lvBefore = Me.VIPLevel;
        pBefore = Me.VIP?.GetVipProgress() ?? 0;
        eventVIP?.Object.SetActive(MirelConst.bEnableVIP_Function);
    }

    void FillFirstCharge()
    {
        // The gift comes with the first charge only: once the server counts a charge, the offer is gone.
        var offered = Me.PlayerInfo.BuyCrystal == 0;
        FirstChargeBlock?.SetActive(offered);
        FirstChargeHint?.SetActive(offered);
        var awards = Me.mChargeList.FisrtAwards;
        var keys = Me.mChargeList.FisrtAwardNameKeys;
        for (var i = 0; i < FirstAwardSlots; i++)
        {
            if (FirstAwardSlot[i] is not { } slot) continue;
            foreach (var old in slot.Children.ToList()) EngineObject.Destroy(old);
            if (i >= awards.Count)
            {
                if (FirstAwardName[i] is { } empty) empty.Text = "";
                continue;
            }
            var award = awards[i];
            if (UILoader.Load<UniIcon>(UniIcon.TemplateName, MirelConst.RESTYPE_UICOMMON, slot) is { } icon)
            {
                icon.Set(award);
                icon.ShowNum(award.Count > 0);
            }
            if (FirstAwardName[i] is { } name)
                name.Text = i < keys.Count && keys[i].Length > 0 ? ModelConfig.Tr(keys[i]) : award.ThingItem?.Name ?? "";
        }
    }

    void RequestProducts() => new ChargeInfoOp().Do(reply =>
    {
        if (reply is S2CChargeInfoAck) FillList();
        else Boards?.ShowMessage(NoConnectionText, null, null);
    }, (_, _) => Boards?.ShowMessage(NoConnectionText, null, null));

    void FillList()
    {
        if (ChargeList?.DataList is not { } list) return;
        list.Clear();
        foreach (var pair in Me.mChargeList.DoubleList) list.Add(pair);
        ChargeList.EnterScreen(() => StartRoutine(RecheckNextFrame()), playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    System.Collections.IEnumerator RecheckNextFrame()
    {
        yield return null;
        ChargeList?.DataList?.CheckWidgetsVisibility();
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(RechargeTemplates.GroupName, Bundle, widgetsHolder)!;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, ChargeItemN data)
    {
        if (widget.GetComponent<ItemChargeGroup>() is not { } group) return;
        group.TotalDragger = ChargeList?.ScrollView;
        group.PointDraggers();
        for (var i = 0; i < group.Rows.Length && i < 2; i++)
        {
            if (group.Rows[i] is not { } row) continue;
            row.E_OnBuy = OnChargeBuy;
            row.SetData(i < data.ChargeItemArr.Length ? data.ChargeItemArr[i] : null);
        }
    }

    public void ClearData(SceneObject widget) { }

    public void OnChargeBuy(ChargeInfo? product)
    {
        if (product is null) return;
        mBuying = product;
        new VerifyConnectionOp().Do(reply =>
        {
            if (reply is not S2CCheckConnectedAck)
            {
                Refuse();
                return;
            }
            DebugLog.Log("charge price: " + product.Price.ToString(CultureInfo.InvariantCulture), Category);
            DebugLog.Log("charge product: " + product.ProductID, Category);
            DebugLog.Log("charge id: " + product.ID.ToString(CultureInfo.InvariantCulture), Category);
            var server = Common.ServerInfo;
            InterfaceSDK.wxPay(product.ProductID, product.ID.ToString(CultureInfo.InvariantCulture), product.Name, Me.ID.ToString(CultureInfo.InvariantCulture),
                product.Price.ToString(CultureInfo.InvariantCulture), server.SelectServerPort.ToString(CultureInfo.InvariantCulture), server.SelectServerID, server.SelectServerName);
        }, (_, _) => Refuse());
    }

    void Refuse()
    {
        mBuying = null;
        Boards?.ShowMessage(NoConnectionText, null, null);
    }

    void OnChargeSuccess(object message, int _)
    {
        if (ScreenBlocker.Counter > 0) ScreenBlocker.Unblock();
        if (message is not S2CChargeSuccessNtf notice) return;
        PopupManager.PopupChargeAward(notice.Id, notice.IsFirstCharge);
        FillFirstCharge();
        if (mChargeList?.GetChargeInfoByID(notice.Id) is null)
        {
            DebugLog.LogError(" Buy charge success with Wrong ID ! " + notice.Id, Category);
            mBuying = null;
            return;
        }
        ChargeList?.ExitScreen(() =>
        {
            ChargeList?.DataList?.Clear();
            RequestProducts();
        }, playEffects: true, blockScreen: false);
        if (PBVIPExp is { } bar)
        {
            bar.SetExp(lvBefore, pBefore);
            bar.OnFinish = setTitle;
            bar.AnimateTo(Me.VIPLevel, Me.VIP?.GetVipProgress() ?? 0);
        }
        mBuying = null;
    }

    /// <summary>Lets the list go out, then puts the next screen in place of this one.</summary>
    void Leave(Func<Intent> next, bool over = false)
    {
        void Go()
        {
            if (over) next().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            else IntentStack.ReplaceCurrentIntent(next(), callback: null, playEnterEffects: true, playExitEffects: true);
        }
        if (ChargeList is { } list) list.ExitScreen(Go, playEffects: true, blockScreen: true);
        else Go();
    }
}
