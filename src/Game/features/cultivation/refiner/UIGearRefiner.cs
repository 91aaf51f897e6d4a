/*
 * Drives the refine panel for one gear. The host assigns Holding or calls ResetHolding; both end
 * in set, which clears the screen, stores the gear, reads the stock and, for a gear of blue rarity
 * or better, calls Refresh for attributes, locks and cost. A lock press changes only lockStatus
 * and its row, and OnRefineClicked later packs lockStatus into the code it sends. A finished step
 * or a closed downgrade popup runs set again with the resulting gear, while closing the exchange
 * popup only recounts the stones and the cost.
 */
using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.Features.Cultivation.Refiner;

/// <summary>
/// A stand-alone refine panel for one gear: the stock, the gear's refine level, its major and minor attributes with a
/// lock for each minor one, the next step's cost, the refine button, and the downgrade and stone exchange popups. It
/// charges no diamonds for locks and shows the new gear at once after a step. Its host sets the gear.
/// </summary>
public sealed class UIGearRefiner : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static RefineLevelTemplateManager? RefineLevelTemplates => RefineLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string COLOR_YELLOW = "[FFE500]", COLOR_RED = "[FF0000]";
    public const string TimeoutText = "网络连接超时，请重新尝试。", FailureText = "网络连接失败";
    public const string DownLevelTemplate = "UIGearDownLevel", DownLevelBundle = "uigeardownlevel";
    public const string ExchangeTemplate = "UIGearStoneExchange", ExchangeBundle = "uigearstoneexchange";

    public UIGearDisplayer? GearDisplayer;
    public SceneObject? GearSlot, EmptySlot;
    public EventListener? SelectGearButton, AddStoneButton, AddCoinButton, AddCrystalButton, RefineButton, DownLevelButton;
    public Label? lblStoneNimber, lblGoldNumber, lblCrystalNumber, lblGearName, lblRefineLevel, lblConsumeGold, lblConsumeStones;
    public RefineAttributeView Attributes = new();
    public OrlinUIToggleButton?[] MinorBufLock = new OrlinUIToggleButton?[2];

    GearHolding? holding;

    public Action? OnSelectGear { get; set; }
    public EquipmentItemProto.LockCodeEnum lockType { get; private set; }
    public int requireRefineGold { get; private set; }
    /// <summary>
    /// This and the gold cost are set to zero when no next step exists, so zero does not mean that
    /// refining is free.
    /// </summary>
    public int requireRefineStoneCount { get; private set; }
    /// <summary>
    /// One entry per minor slot: 1 when locked, 0 when open. Refresh resets both, so locks do not
    /// carry over to the next step.
    /// </summary>
    public int[] lockStatus { get; } = new int[2];
    /// <summary>
    /// A stored count of the white stones, taken in set and again when the exchange popup closes.
    /// StonesEnough relies on it, while gold is read live.
    /// </summary>
    public int NormalRefineStoneCount { get; private set; }
    public int PreMajorValue { get; private set; }
    public bool isInRefine { get; private set; }

    /// <summary>A different gear (or any while none shows) is shown; the shown one again changes nothing.</summary>
    public GearHolding? Holding
    {
        get => holding;
        set
        {
            if (value is not null && ReferenceEquals(value, holding)) return;
            ResetHolding(value);
        }
    }

    /// <summary>
    /// Unlike the Holding setter, this redraws even when the same gear is passed, which suits a
    /// gear whose data changed in place.
    /// </summary>
    public void ResetHolding(GearHolding? gear)
    {
        Prepare();
        set(gear);
    }

    static string T(string key) => ModelConfig.Tr(key);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    /// <summary>Closes the open board first, then shows the refusal.</summary>
    static void Refuse(string text)
    {
        Boards?.CloseFloatingBoard(null);
        Boards?.ShowOkMessage("", text, null, null, true);
    }

    /// <summary>Whether a next refine step exists; at the top there is no row to read.</summary>
    bool HasNextStep => holding is { } g && g.RefineLevel < g.MaxRefineLevel && RefineLevelTemplates?.TryGetItemTemplate(g.RefineLevel + 1) is not null;

    /// <summary>
    /// Redraws everything from the given gear, or the empty state for null. The order matters:
    /// holding and the stone count must be stored before Refresh, because RefreshCost reads those
    /// fields and not the parameter.
    /// </summary>
    void set(GearHolding? gear)
    {
        foreach (var label in new[] { lblStoneNimber, lblGoldNumber, lblCrystalNumber, lblGearName, lblRefineLevel, lblConsumeGold, lblConsumeStones }) label?.Text = "";
        Attributes.Clear();
        // Refresh wires only the toggles of filled slots, so without this a handler from the
        // previous gear could stay on a slot that is now empty.
        foreach (var toggle in MinorBufLock) if (toggle is not null) EventListener.Get(toggle.Object).OnClickEvent = null;
        holding = gear;
        NormalRefineStoneCount = Me.Luggage.GetRefineStones(ERarity.White).Count;
        GearSlot?.SetActive(gear is not null);
        GearDisplayer?.Object.SetActive(gear is not null);
        EmptySlot?.SetActive(gear is null);
        if (gear is not null) lblRefineLevel?.Text = gear.RefineLevel + "/" + gear.MaxRefineLevel;
        lblGoldNumber?.Text = N(Me.PlayerInfo.Gold);
        lblStoneNimber?.Text = N(NormalRefineStoneCount);
        lblCrystalNumber?.Text = N(Me.PlayerInfo.Crystal);
        // No gear, no gear template or a rarity below blue stops here, with only the stock and,
        // for a gear, its level on screen.
        if (gear?.Gear is not { Rarity: >= ERarity.Blue }) return;
        Refresh(gear);
        Notices.NotifyStatusOff(NotifyType.NewFunction_Refine);
    }

    void Refresh(GearHolding gear)
    {
        GearDisplayer?.SetData(gear);
        lblGearName?.Text = gear.ThingItem?.Name + (gear.RefineLevel >= 1 ? "[00ff00] + " + gear.RefineLevel : "");
        Attributes.ShowMajor(gear, true);
        var range = gear.Gear?.Template.MainValueRange;
        // The later major value is shown as a range of gain from the gear's template: a Min of 5
        // and a Max of 9 give +5~9. A missing range reads +0~0.
        Attributes.RefineMajorBufNumber?.Text = "[00ff00]+" + N(range?.Min ?? 0) + "~" + N(range?.Max ?? 0);
        (lockStatus[0], lockStatus[1]) = (0, 0);
        for (var slot = 0; slot < 2; slot++)
        {
            var (type, value) = RefineAttributeView.Minor(gear, slot);
            Attributes.ShowMinor(slot, type, value, true);
            var toggle = MinorBufLock[slot];
            if (toggle is null) continue;
            // An empty slot has nothing to keep, so its toggle is hidden and left without a
            // handler.
            toggle.Object.SetActive(type != EAttrType.None);
            if (type == EAttrType.None) continue;
            toggle.Prepare();
            toggle.ButtonState = OrlinUIToggleButton.EState.Normal;
            EventListener.Get(toggle.Object).OnClickEvent = OnLockClicked;
            toggle.EnterScreen();
        }
        RefreshCost();
    }

    /// <summary>
    /// Reads the price of the next level, stores it for the checks in OnRefineClicked and writes it
    /// in yellow when the stock covers it or in red when it does not. Without a next step the
    /// labels are not touched; set has already blanked them.
    /// </summary>
    void RefreshCost()
    {
        if (holding is not { Gear: { } template } gear || !HasNextStep)
        {
            (requireRefineGold, requireRefineStoneCount) = (0, 0);
            return;
        }
        // The costs belong to the level being reached, so a gear at level 4 reads level 5. Gold
        // depends on the rarity too, stones on the level alone.
        var next = gear.RefineLevel + 1;
        requireRefineGold = RefineLevelTemplates?.GetRefineCoinCost(next, template.Rarity) ?? 0;
        requireRefineStoneCount = RefineLevelTemplates?.GetRefineStoneCost(next) ?? 0;
        lblConsumeGold?.Text = (Me.PlayerInfo.Gold < requireRefineGold ? COLOR_RED : COLOR_YELLOW) + N(requireRefineGold) + "[-]";
        lblConsumeStones?.Text = (StonesEnough ? COLOR_YELLOW : COLOR_RED) + N(requireRefineStoneCount) + "[-]";
    }

    bool StonesEnough => NormalRefineStoneCount >= requireRefineStoneCount;

    /// <summary>
    /// Flips one lock. The slot is the first character of the object's name, so 1Lock gives '1' -
    /// '0' = 1; names starting with anything else are ignored.
    /// </summary>
    void OnLockClicked(SceneObject button)
    {
        if (holding is null || button.Name.Length == 0 || button.Name[0] is not ('0' or '1')) return;
        var slot = button.Name[0] - '0';
        var toggle = MinorBufLock[slot];
        if (toggle is null) return;
        var locked = toggle.ButtonState != OrlinUIToggleButton.EState.Selected;
        toggle.ButtonState = locked ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        lockStatus[slot] = locked ? 1 : 0;
        Attributes.OrgMinorBufQuestion[slot]?.Object.SetActive(!locked);
        // A locked attribute survives the step, so its present value is shown as the later one.
        // Unlocking passes None, which makes ShowAfter blank the row while the question mark
        // returns.
        var (type, value) = locked ? RefineAttributeView.Minor(holding, slot) : (EAttrType.None, 0);
        Attributes.ShowAfter(slot, type, value);
    }

    /// <summary>
    /// The test for a next step must stay ahead of the stock checks: without a next step both costs
    /// are zero and those checks would pass. While isInRefine is set, further presses do nothing,
    /// so one step is under way at a time.
    /// </summary>
    public void OnRefineClicked()
    {
        if (holding is null || isInRefine) return;
        if (!HasNextStep)
        {
            Refuse(T("refine_tip_5"));
            return;
        }
        if (!StonesEnough)
        {
            Refuse(T("refine_crystal_lacked"));
            return;
        }
        if (Me.PlayerInfo.Gold < requireRefineGold)
        {
            Refuse(T("shop_general_buy_lacked"));
            return;
        }
        // The locks are packed as bits, 1 for the first slot and 2 for the second: none gives 0,
        // only the second gives 2, both give 3.
        lockType = (EquipmentItemProto.LockCodeEnum)((lockStatus[0] == 1 ? 1 : 0) + (lockStatus[1] == 1 ? 2 : 0));
        isInRefine = true;
        var op = new RefineGearOp(holding, lockType);
        // A lost reply must not lock the button for good: the failure frees it and says why.
        op.Do(_ =>
        {
            isInRefine = false;
            // Without a new gear the panel stays as it was. With one, set redraws it and clears
            // the locks.
            if (op.NewHolding is { } refined) set(refined);
        }, (_, code) =>
        {
            isInRefine = false;
            Boards?.ShowMessage(code == NetManager.CoreErrorCode.NetWorkTimeOut ? TimeoutText : FailureText, null, null);
        });
    }

    void OnDownLevelClicked()
    {
        if (holding is null) return;
        // A recorded major gain of 0 counts as no earlier step to return to, except at level 1:
        // level 3 with 0 is refused, level 1 with 0 goes on.
        if (holding.PrevRefineInfo.MajorAdditionalValue == 0 && holding.RefineLevel != 1)
        {
            Refuse(T("refine_tip"));
            return;
        }
        // The record holds only the gain, so the gear's base value is added: a gain of 12 on a
        // base of 100 previews 112.
        PreMajorValue = holding.PrevRefineInfo.MajorAdditionalValue + holding.MajorBufValue;
        var popup = UILoader.Load<UIGearDownLevel>(DownLevelTemplate, DownLevelBundle, null);
        if (popup is null || Boards is not { } boards) return;
        popup.Init();
        popup.Prepare();
        // Kept in a local so that both callbacks work on the gear the popup was opened for, even
        // if the panel's holding changes meanwhile. It is also what gets shown again if the popup
        // has no gear of its own.
        var gear = holding;
        var prev = gear.PrevRefineInfo;
        boards.ShowCustomPanel(popup.Object, () =>
        {
            popup.SetData(gear, PreMajorValue, prev.MinorBuf1, prev.MinorBuf1Value, prev.MinorBuf2, prev.MinorBuf2Value);
            popup.CloseButton?.OnClickEvent = _ => boards.CloseFloatingBoard(null);
        }, 0, 0, () =>
        {
            set(popup.holding ?? gear);
            popup.CloseButton?.OnClickEvent = null;
        }, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void OnAddStoneClicked()
    {
        var popup = UILoader.Load<UIGearStoneExchange>(ExchangeTemplate, ExchangeBundle, null);
        if (popup is null || Boards is not { } boards) return;
        popup.Init();
        popup.Prepare();
        boards.ShowCustomPanel(popup.Object, () =>
        {
            popup.Fill();
            popup.CloseButton?.OnClickEvent = _ => boards.CloseFloatingBoard(null);
        }, 0, 0, () =>
        {
            // An exchange may have added plain stones, so the count is read again before
            // RefreshCost compares it. Calling set here instead would drop the player's locks.
            NormalRefineStoneCount = Me.Luggage.GetRefineStones(ERarity.White).Count;
            lblStoneNimber?.Text = N(NormalRefineStoneCount);
            RefreshCost();
            popup.Empty();
        }, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>
    /// Wires the buttons whose handlers do not depend on the gear. Lock toggles are wired in
    /// Refresh, and the popups' close buttons at each opening.
    /// </summary>
    protected override void DoInit()
    {
        SelectGearButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelectGear);
        DownLevelButton?.OnClickEvent = _ => OnDownLevelClicked();
        RefineButton?.OnClickEvent = _ => OnRefineClicked();
        AddStoneButton?.OnClickEvent = _ => OnAddStoneClicked();
    }
}
