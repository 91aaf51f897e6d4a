/*
 * Shows the weekly VIP packs one at a time and buys the one on show. DoPrepare binds the buttons
 * and calls RequestInfo, whose successful reply fills StatusProto and ConfigProto, rebuilds
 * vipToPack, starts the countdown and calls SetupUI. SetupUI draws the page from those fields and
 * CurrentIndex. The arrows move the index and a purchase replaces StatusProto, and both then call
 * SetupUI again.
 */
using Orlin.ProjectMirel.Features.Activities.Recharge;
using Orlin.ProjectMirel.Features.Shop;
using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.VipGift;

/// <summary>
/// The weekly VIP gift: one pack per VIP bracket, paged left and right, each bought once a week at its price. The
/// first pack shown is the one of the player's VIP level.
/// </summary>
public sealed class UIWeekVipGift : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "OpActivity";
    /// <summary>
    /// More than DragRewards icons make the reward row draggable. ArrowLabelTop is the VIP level
    /// whose page leaves the right arrow's label blank, and the least upper end of the last pack's
    /// range.
    /// </summary>
    const int DragRewards = 4, ArrowLabelTop = 13;

    public EventListener? btnLeft, btnRight, btnCharge, btnAddCrystal, btnHomePage, btnBuy;
    public SceneObject? btnBuyGray, goBought, vipLeft, vipRight;
    public Label? lbCrystal, lbCost, lbCostGray, lbLeft, lbMid, lbRight;
    public Table? rewardGrid;
    public ScrollView? scrollView;
    public UpdateTimerUTC? EndTimer;

    /// <summary>
    /// Position in GiftConfig, not a VIP level. It stays -1 until SetupUI first succeeds, which is
    /// how SetupUI knows to start from the player's level and BuyVipGift knows to refuse.
    /// </summary>
    public int CurrentIndex = -1;
    public WeekVipGiftInfoProto? StatusProto;
    public WeekVipGiftInfoProto.ConfigProto? ConfigProto;
    public readonly Dictionary<int, int> vipToPack = [];

    protected override void DoInit()
    {
        goBought?.SetActive(false);
        btnBuyGray?.SetActive(false);
        btnBuy?.Object.SetActive(true);
        UIBigWhell.InitEndTimer(EndTimer);
    }

    protected override void OnUpdate() => OnCrystalChanged(Me.PlayerInfo.Crystal);

    void OnCrystalChanged(int crystals)
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", crystals);
    }

    protected override void DoPrepare()
    {
        if (btnLeft is not null) btnLeft.OnClickEvent = _ => BtnLeftClick();
        if (btnRight is not null) btnRight.OnClickEvent = _ => BtnRightClick();
        RechargeRows.BindButtons(btnCharge, btnHomePage);
        if (btnAddCrystal is not null) btnAddCrystal.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (btnBuy is not null) btnBuy.OnClickEvent = _ => BuyVipGift();
        Me.PlayerInfo.OnCrystalChanged += OnCrystalChanged;
        RequestInfo();
    }

    public void RequestInfo()
    {
        var op = new VIPShopInfoOp();
        op.Do(_ =>
        {
            // A refusal leaves the fields and the page as they were; VIPShopInfoOp shows the
            // message for it.
            if (op.ACK is not { Code: S2CWeekVipGiftInfoAck.ResultCode.Success } ack) return;
            StatusProto = ack.Info;
            SetupConfig(ack.ConfigInfo);
            if (EndTimer is not null)
            {
                EndTimer.SetEndTimeFromUTC(ack.ConfigInfo?.EndTime ?? 0);
                EndTimer.BeginUpdate();
            }
            // Comes last because it reads the status, the configuration and vipToPack set above.
            SetupUI();
        }, null);
    }

    /// <summary>
    /// Each VIP level from a pack's up to the next pack's belongs to that pack; the last pack covers every level up to
    /// the highest VIP level, so that a player above the last bracket is first shown its pack.
    /// </summary>
    public void SetupConfig(WeekVipGiftInfoProto.ConfigProto? config)
    {
        ConfigProto = config;
        vipToPack.Clear();
        var packs = config?.GiftConfig ?? [];
        var top = Math.Max(VIP.MaxVipLevel, ArrowLabelTop);
        for (var p = 0; p < packs.Count; p++)
        {
            // Needs the packs in rising order of Vip. Packs at 0, 3 and 6 give levels 0 to 2 pack
            // 0, levels 3 to 5 pack 1, and 6 up to top pack 2. A level below the first pack gets
            // no entry, and SetupUI then falls back to position 0.
            var to = p + 1 < packs.Count ? packs[p + 1].Vip - 1 : top;
            for (var v = packs[p].Vip; v <= to; v++) vipToPack[v] = p;
        }
    }

    public void SetupUI()
    {
        if (ConfigProto?.GiftConfig is not { Count: > 0 } packs || StatusProto?.Vip is not { } status)
        {
            DebugLog.LogError(VIPShopTexts.ConfigError, Category);
            return;
        }
        // Once a page has been shown its index is kept, so a purchase or a new reply redraws the
        // same page. The clamp covers a new configuration with fewer packs.
        var position = CurrentIndex >= 0 ? CurrentIndex : vipToPack.GetValueOrDefault(Me.VIPLevel, 0);
        position = Math.Clamp(position, 0, packs.Count - 1);
        var pack = packs[position];
        if (lbMid is not null) lbMid.Text = Utility.F("{0}", pack.Vip);
        var hasLeft = position > 0;
        btnLeft?.Object.SetActive(hasLeft);
        vipLeft?.SetActive(hasLeft);
        // The label names the neighbouring pack's level. It is blank at the first position and for
        // a pack of level 0.
        if (lbLeft is not null) lbLeft.Text = hasLeft && pack.Vip != 0 ? Utility.F("{0}", packs[position - 1].Vip) : "";
        var hasRight = position < packs.Count - 1;
        btnRight?.Object.SetActive(hasRight);
        vipRight?.SetActive(hasRight);
        if (lbRight is not null) lbRight.Text = hasRight && pack.Vip != ArrowLabelTop ? Utility.F("{0}", packs[position + 1].Vip) : "";
        if (lbCost is not null) lbCost.Text = Utility.F("{0}", pack.Sale);
        if (lbCostGray is not null) lbCostGray.Text = Utility.F("{0}", pack.Sale);
        CurrentIndex = position;
        ShowRewards(pack.Rewards);
        // Should a level occur twice in the status, the last entry counts.
        var entry = status.LastOrDefault(s => s.VipLevel == pack.Vip);
        var bought = entry is { IsAlready: true };
        // An entry alone decides when there is one. Without it the buy button shows only to a
        // player below the pack's level, whose click BuyVipGift answers with the VIP text; at or
        // above that level the gray button shows.
        var buyable = entry is not null ? !entry.IsAlready : Me.VIPLevel < pack.Vip;
        goBought?.SetActive(bought);
        btnBuy?.Object.SetActive(!bought && buyable);
        btnBuyGray?.SetActive(!bought && !buyable);
    }

    void ShowRewards(List<ThingProto> rewards)
    {
        ClearRewards();
        if (rewardGrid is null) return;
        foreach (var reward in rewards)
        {
            // A reward that yields no icon is left out, and the others close up when the grid is
            // repositioned.
            if (UniIcon.Add(rewardGrid.Object, ThingsFactory.CreateThingHoldingFromThingProto(reward)) is not { } icon) continue;
            icon.ShowNum(true);
            icon.BindAutoTipTriger();
            // Counts the configured rewards, not the icons made: four stay fixed, five or more can
            // be dragged.
            if (rewards.Count > DragRewards) icon.AddComponent<DragScrollView>().ScrollView = scrollView;
        }
        rewardGrid.Reposition();
    }

    void ClearRewards()
    {
        if (rewardGrid is null) return;
        // Walks a copy, because detaching a child changes the list. Detaching before the destroy
        // keeps old icons out of the Reposition that follows and out of Icons, whenever the
        // destroy takes effect.
        foreach (var child in rewardGrid.Object.Children.ToList())
        {
            child.SetActive(false);
            child.GetComponent<UniIcon>()?.UnbindTipTriger();
            child.Transform.SetParent(null, false);
            EngineObject.Destroy(child);
        }
    }

    public IEnumerable<UniIcon> Icons => rewardGrid?.Object.Children.Select(c => c.GetComponent<UniIcon>()).OfType<UniIcon>() ?? [];

    public void BtnLeftClick()
    {
        if (CurrentIndex <= 0) return;
        CurrentIndex--;
        scrollView?.ResetPosition();
        SetupUI();
    }

    public void BtnRightClick()
    {
        if (ConfigProto?.GiftConfig is not { } packs)
        {
            DebugLog.LogError(VIPShopTexts.ConfigError, Category);
            return;
        }
        // Stops at the last pack; an empty list gives -1 here, so the index cannot move on it
        // either.
        if (CurrentIndex >= packs.Count - 1) return;
        CurrentIndex++;
        scrollView?.ResetPosition();
        SetupUI();
    }

    /// <summary>The VIP level is tested here, the crystals by the server.</summary>
    public void BuyVipGift()
    {
        if (CurrentIndex < 0)
        {
            DebugLog.LogError(VIPShopTexts.ParamError + CurrentIndex, Category);
            return;
        }
        // Tested only when the index lies within a loaded configuration; otherwise the request
        // goes out and the server decides.
        if (ConfigProto?.GiftConfig is { } packs && CurrentIndex < packs.Count && Me.VIPLevel < packs[CurrentIndex].Vip)
        {
            VIPShopTexts.Show(VIPShopTexts.VipText);
            return;
        }
        var op = new VIPShopInfoBuyOp(CurrentIndex);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CWeekVipGiftPickAck.ResultCode.Success } ack) return;
            // The operation has already given these rewards to the player, so this only displays
            // them.
            Global?.FloatingBoardManager?.ShowAwardThings(op.Rewards, null, -1, false);
            StatusProto = ack.Info;
            SetupUI();
        }, null);
    }

    protected override void DoDispose()
    {
        ClearRewards();
        // The player's data outlives this screen; left subscribed, it would keep the screen alive
        // and go on writing to its label.
        Me.PlayerInfo.OnCrystalChanged -= OnCrystalChanged;
        foreach (var button in new[] { btnCharge, btnAddCrystal, btnHomePage })
            if (button is not null) button.OnClickEvent = null;
    }
}
