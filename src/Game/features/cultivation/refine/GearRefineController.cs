/*
 * Runs the refine screen as a small state machine over one gear. DoPrepare loads the value display
 * and wires the buttons; SetData then puts in a gear, picks the view through ChangeState, prices
 * the next step and decides which step-back buttons are live. OnUpdate polls the player's stock,
 * and CheckCost reads those polled counters, not the player data itself. A refine runs from
 * OnRefineClicked through the operation's callback OnRefined back into SetData with the confirm
 * view, and OnConfirmClicked returns to the normal view. Lock state lives in the data display's
 * rows, so the rows must be set before UpdateCost counts the locks.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

using UIType = Orlin.ProjectMirel.Features.Cultivation.Refine.GearRefineDataController.GearRefineUIType;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>
/// The refine tab: the chosen gear, its refine values, the step's cost and the player's stock. A refine is sent
/// only when the polled stock pays for it; its result waits in the confirm view beside the old values until the
/// player confirms. The downgrade and restore popup and the stone conversion open from here.
/// </summary>
public sealed class GearRefineController : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static GlobalManager? Globals => GlobalManager.Instance;
    static RefineLevelTemplateManager? RefineLevelTemplates => RefineLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    const string Category = "UI";
    public const string HelpRuleId = "equipment_refine_rules";
    const float RefinePause = 1f;

    /// <summary>
    /// Tells what led to the present view. ChangeState reads it to choose between an animated
    /// button swap (Refine into confirm, Confirm back to normal) and an immediate one for the other
    /// cases.
    /// </summary>
    public enum RefineUIEnterType { New = 0, Refine = 1, Confirm = 2, Downgrade = 3, Restore = 4 }

    public enum GearRefineUIState { GRUI_Normal = 0, GRUI_Confirm = 1, GRUI_Invalid = 2 }

    /// <summary>
    /// Outcome of Classify, used in SetData to switch the downgrade and restore buttons.
    /// GRGS_Invalid is only the value before the first SetData; Classify does not return it.
    /// </summary>
    public enum GearRefineGearState
    {
        GRGS_GearNull = 0,
        GRGS_GearLevelZero = 1,
        GRGS_GearLevelOne = 2,
        GRGS_GearLevelCommon = 3,
        GRGS_GearLevelCommonDowngraded = 4,
        GRGS_GearLevelMax = 5,
        GRGS_GearUnrefinable = 6,
        GRGS_Invalid = 7,
    }

    public GearRefineHeadController? HeadController;
    public SceneObject? DataAnchorPoint;
    public GearRefineConsumablesController? ConsumablesController;
    public GearRefineCostController? CostController;
    public SceneObject? ConfirmPanelController;
    public Button? ButtonRefine, ButtonDowngrade, ButtonRestore, ButtonConfirm, ButtonHelp;
    public Sprite? ButtonRefineText, ButtonDowngradeText, ButtonRestoreText, DiamondIconDowngrade, DiamondIconRestore;
    public Label? ButtonPriceDowngrade, ButtonPriceRestore;
    public OrlinAnimatorTotalCommander? PropUpgradeAni, SlotSetAni, RefineReadyAni, RefineSuccessAni, RestoreAni, DowngradeAni, RefineToConfirmAni, ConfirmToRefineAni;
    public SceneObject? SubPropAAni, SubPropBAni;
    /// <summary>The gain animation's rows, shown from a refine's result until the refine view returns.</summary>
    public SceneObject? GainRoot;
    public Sprite? MainPropAniSprite, SubPropAAniSprite, SubPropBAniSprite;
    public Label? MainPropAniLabel, SubPropAAniLabel, SubPropBAniLabel;

    GearHolding? gear;
    RefineUIEnterType enterSource = RefineUIEnterType.New;
    /// <summary>
    /// Last polled stock. The -1 differs from a real count, so the first poll goes through, and
    /// until then CheckCost fails even for a cost of 0, because -1 is less than 0.
    /// </summary>
    int stoneCounter = -1, coinCounter = -1, diamondCounter = -1;
    /// <summary>
    /// Written only by UpdateCost and read again when refine is clicked, so the click is checked
    /// against the same numbers the cost display was given.
    /// </summary>
    int requiredCoin, requiredStone, requiredDiamond;
    int priceDowngrade, priceRestore;
    /// <summary>
    /// Copies of the stone stacks taken before a conversion request, so the popup can list what
    /// went in after the stacks are used up.
    /// </summary>
    readonly List<ItemHolding> myStoneItemsSnap = [];

    public GearRefineDataController? DataController { get; private set; }

    public GearRefineUIState CurrentUIState { get; private set; } = GearRefineUIState.GRUI_Invalid;

    public GearRefineGearState gearState { get; private set; } = GearRefineGearState.GRGS_Invalid;

    public GearHolding? Gear => gear;

    public RefineUIEnterType EnterSource => enterSource;

    /// <summary>
    /// The order here is coin, stone, diamond, while CheckCost and the cost display take stone,
    /// coin, diamond. All are plain ints, so a mix-up would still compile.
    /// </summary>
    public (int Coin, int Stone, int Diamond) RequiredCost => (requiredCoin, requiredStone, requiredDiamond);

    public IReadOnlyList<ItemHolding> StoneItemsSnap => myStoneItemsSnap;

    public bool IsInConfirmUI => CurrentUIState == GearRefineUIState.GRUI_Confirm;

    /// <summary>
    /// The global config must be loaded before DoPrepare runs, since the prices are read from it
    /// directly.
    /// </summary>
    static GlobalConfigTemplateExt Global => Config.GlobalConfigDesc!;

    static FloatingBoardManager? Boards => Globals?.FloatingBoardManager;

    /// <summary>
    /// Falls back to the key itself when there is no translator or the translation is missing or
    /// empty, so a message is never blank for a non-empty key.
    /// </summary>
    static string Text(string key) => Config.Translator?.TryToGetString(key) is { Length: > 0 } text ? text : key;

    protected override void DoPrepare()
    {
        if (DataAnchorPoint is not null)
        {
            // The display is loaded at run time and owned by this controller: DoClearData destroys
            // it again. If loading fails, the screen goes on without it, and each later use allows
            // for null.
            DataController = UILoader.Load<GearRefineDataController>(GearRefineDataController.TemplateName, GearStrengthenIntents.Bundle, DataAnchorPoint);
            if (DataController is null) DebugLog.LogError("Gear refine: Load gear refine data displayer failed", Category);
        }
        if (HeadController is not null)
        {
            HeadController.Prepare();
            HeadController.E_OnHeaderClick = OnHeadClicked;
        }
        if (DataController is not null)
        {
            DataController.Prepare();
            // Toggling a lock changes the diamond part of the cost, so the rows report back here
            // to have the step priced again.
            DataController.onSubPropertyLockChanged = UpdateCost;
        }
        Bind(ButtonRefine, OnRefineClicked);
        Bind(ButtonDowngrade, () => OnStepBackClicked(downgrade: true));
        Bind(ButtonRestore, () => OnStepBackClicked(downgrade: false));
        Bind(ButtonConfirm, OnConfirmClicked);
        Bind(ButtonHelp, OnHelpClicked);
        priceDowngrade = Global.RefineDeclinePrice;
        priceRestore = Global.RefineCleanUpPrice;
        if (ButtonPriceDowngrade is not null) ButtonPriceDowngrade.Text = priceDowngrade.ToString(CultureInfo.InvariantCulture);
        if (ButtonPriceRestore is not null) ButtonPriceRestore.Text = priceRestore.ToString(CultureInfo.InvariantCulture);
        CurrentUIState = GearRefineUIState.GRUI_Invalid;
        enterSource = RefineUIEnterType.New;
        PropUpgradeAni?.ResetAll();
        if (ButtonRefine is not null) ButtonRefine.IsEnabled = true;
    }

    /// <summary>
    /// Gives a button a handler that ignores the event argument. A null action removes the handler,
    /// which is how DoClearData unhooks the buttons; a missing button is skipped.
    /// </summary>
    static void Bind(Button? button, Action? action)
    {
        if (button is not null) button.OnClickEvent = action is null ? null : _ => action();
    }

    /// <summary>
    /// Entry point for a new gear or a new result. The order matters: enterSource must be set
    /// before ChangeState, which picks the animation by it, and ChangeState must run before
    /// UpdateCost, because it sets the rows' lock states that the diamond cost is counted from.
    /// </summary>
    public void SetData(GearHolding? holding, RefineUIEnterType enterType, GearRefineUIState uiState)
    {
        gear = holding;
        DebugLog.Log(holding is null ? "Set head, gear is null!" : "Set head, gear name " + holding.Gear?.Name, Category);
        enterSource = enterType;
        HeadController?.SetData(holding);
        ChangeState(uiState);
        UpdateCost();
        gearState = Classify(holding);
        // A returnable gear at level 1 offers only the downgrade, one that has no step to return
        // to offers only the restore, and an unrefined, unrefinable or missing gear offers
        // neither.
        var (downgrade, restore) = gearState switch
        {
            GearRefineGearState.GRGS_GearLevelOne => (true, false),
            GearRefineGearState.GRGS_GearLevelCommonDowngraded => (false, true),
            GearRefineGearState.GRGS_GearLevelCommon or GearRefineGearState.GRGS_GearLevelMax => (true, true),
            _ => (false, false),
        };
        ShowStepBack(ButtonDowngrade, ButtonDowngradeText, DiamondIconDowngrade, "refine_button_text_downgrade", downgrade);
        ShowStepBack(ButtonRestore, ButtonRestoreText, DiamondIconRestore, "refine_button_text_restore", restore);
    }

    /// <summary>
    /// The arms are tried from the top, so their order is part of the rule. Level 0 with maximum 0
    /// is unrefinable and must precede the plain level 0 arm. Level 1 is decided before the
    /// maximum, so a returnable gear at 1 of 1 is LevelOne, not LevelMax. The maximum in turn is
    /// decided before the returnable flag: 5 of 5 is LevelMax either way, while 3 of 5 is Common if
    /// returnable and CommonDowngraded if not.
    /// </summary>
    public static GearRefineGearState Classify(GearHolding? holding) => holding switch
    {
        null => GearRefineGearState.GRGS_GearNull,
        { RefineLevel: 0, MaxRefineLevel: 0 } => GearRefineGearState.GRGS_GearUnrefinable,
        { RefineLevel: 0 } => GearRefineGearState.GRGS_GearLevelZero,
        { RefineLevel: 1, IsRefineReturnable: true } => GearRefineGearState.GRGS_GearLevelOne,
        { RefineLevel: 1 } => GearRefineGearState.GRGS_GearLevelCommonDowngraded,
        _ when holding.RefineLevel >= holding.MaxRefineLevel => GearRefineGearState.GRGS_GearLevelMax,
        { IsRefineReturnable: true } => GearRefineGearState.GRGS_GearLevelCommon,
        _ => GearRefineGearState.GRGS_GearLevelCommonDowngraded,
    };

    /// <summary>
    /// Keeps the button and its two sprites in step; the gray look is a separate sprite with the
    /// suffix _gray, so both names must exist in the atlas.
    /// </summary>
    static void ShowStepBack(Button? button, Sprite? text, Sprite? diamond, string textSprite, bool enabled)
    {
        if (button is not null) button.IsEnabled = enabled;
        if (text is not null) text.SpriteName = enabled ? textSprite : textSprite + "_gray";
        if (diamond is not null) diamond.SpriteName = enabled ? "refine_button_icon_diamond" : "refine_button_icon_diamond_gray";
    }

    /// <summary>
    /// Switches the panels and buttons first and refills the value display last. It relies on gear
    /// and enterSource being set already, and it does not price the step; callers run UpdateCost
    /// afterwards.
    /// </summary>
    void ChangeState(GearRefineUIState state)
    {
        CurrentUIState = state;
        if (state == GearRefineUIState.GRUI_Confirm)
        {
            ConfirmPanelController?.SetActive(true);
            // Only a refine that has just finished animates the refine button into the confirm
            // button. Entering the confirm view any other way puts the end state in place at once.
            if (enterSource == RefineUIEnterType.Refine) SwapButtons(RefineToConfirmAni, confirm: true);
            else EndSwap(confirm: true);
            DataController?.SetData(gear, UIType.GearRefineUI_Confirm);
            return;
        }
        ConfirmPanelController?.SetActive(false);
        GainRoot?.SetActive(false);
        if (enterSource == RefineUIEnterType.Confirm) SwapButtons(ConfirmToRefineAni, confirm: false);
        else
        {
            // Without the swap animation, success and gain effects still running from an earlier
            // result are stopped and rewound, so they do not play on over the newly shown gear.
            foreach (var animator in new[] { RefineSuccessAni, PropUpgradeAni })
            {
                if (animator is { IsPlaying: true }) animator.StopAll();
                animator?.ResetAll();
            }
            EndSwap(confirm: false);
        }
        DataController?.SetData(gear, UIType.GearRefineUI_Upgrade);
    }

    /// <summary>
    /// Both buttons have to be active while the animation moves between them; EndSwap, run as its
    /// callback, then leaves only the wanted one.
    /// </summary>
    void SwapButtons(OrlinAnimatorTotalCommander? animator, bool confirm)
    {
        ButtonRefine?.Object.SetActive(true);
        ButtonConfirm?.Object.SetActive(true);
        animator?.ResetAll();
        OrlinAnimatorTotalCommander.Play(animator, () => EndSwap(confirm));
    }

    void EndSwap(bool confirm)
    {
        // Both scales go back to one, so a button that was shrunk or grown during a swap is full
        // size the next time it is shown.
        foreach (var button in new[] { ButtonRefine, ButtonConfirm }) if (button is not null) button.Transform.LocalScale = Vector3.One;
        ButtonRefine?.Object.SetActive(!confirm);
        ButtonConfirm?.Object.SetActive(confirm);
    }

    /// <summary>The next step's cost; 0 in all three at the maximum or without a gear.</summary>
    public void UpdateCost()
    {
        // Costs are looked up for the level to be reached, not the present one: a gear at 3 of 5
        // is priced for step 4. A missing level table counts as 0 for coins and stones.
        if (gear is { } g && g.RefineLevel < g.MaxRefineLevel && g.Gear is { } template)
        {
            var next = g.RefineLevel + 1;
            requiredCoin = RefineLevelTemplates?.GetRefineCoinCost(next, template.Rarity) ?? 0;
            requiredStone = RefineLevelTemplates?.GetRefineStoneCost(next) ?? 0;
            // Each locked row adds one lock price, so with a lock price of 10 the diamonds are 0,
            // 10 or 20. Rows showing a fixed lock, as in the confirm view, do not count.
            var locks = (DataController?.IsSubPropALocked == true ? 1 : 0) + (DataController?.IsSubPropBLocked == true ? 1 : 0);
            requiredDiamond = Global.RefineLockCost * locks;
        }
        else (requiredCoin, requiredStone, requiredDiamond) = (0, 0, 0);
        CostController?.SetData(requiredStone, requiredCoin, requiredDiamond);
        // The level is tested again here because at the maximum all costs are 0, which the stock
        // would cover, and the ready effect would then play for a gear that has no next step.
        var ready = gear is { } shown && shown.RefineLevel < shown.MaxRefineLevel && CheckCost(requiredStone, requiredCoin, requiredDiamond, false);
        if (ready) RefineReadyAni?.PlayAll(null);
        else RefineReadyAni?.StopAll();
    }

    /// <summary>Coins, then stones, then diamonds against the last polled stock; with messages the first shortfall is shown.</summary>
    public bool CheckCost(int stone, int coin, int diamond, bool showMessages)
    {
        // The comparison is strict, so a stock equal to the cost is enough: 100 coins pay for a
        // cost of 100. The order of the tests decides which message appears when several things
        // are short.
        string? key = coinCounter < coin ? "refine_tip_4" : stoneCounter < stone ? "refine_tip_3" : diamondCounter < diamond ? "refine_tip_6" : null;
        if (key is null) return true;
        if (showMessages) ShowAlone(Text(key));
        return false;
    }

    /// <summary>Closes the open board first, then shows the message on a confirm board without a title (a plain message would only toast).</summary>
    public static void ShowAlone(string text)
    {
        if (Boards is not { } boards) return;
        boards.CloseFloatingBoard(null);
        boards.ShowOkMessage("", text, null, null, true);
    }

    protected override void OnUpdate()
    {
        // Polled on each update, but the displays and the cost are refreshed only when one of the
        // three numbers has changed. UpdateCost is needed here too, since new stock can turn the
        // ready effect on or off.
        var stones = Me.Luggage.GetRefineStoneCount();
        var (coins, diamonds) = (Me.PlayerInfo.Gold, Me.PlayerInfo.Crystal);
        if (stones == stoneCounter && coins == coinCounter && diamonds == diamondCounter) return;
        (stoneCounter, coinCounter, diamondCounter) = (stones, coins, diamonds);
        ConsumablesController?.SetData(stones, coins, diamonds);
        UpdateCost();
    }

    public void OnRefineClicked()
    {
        if (ButtonRefine is { } button)
        {
            // The button is off for RefinePause seconds after each click, including one refused
            // below, which keeps a quick second click from sending another request. The timer
            // turns it on again, not the reply.
            button.IsEnabled = false;
            Defer.Seconds(RefinePause, () => button.IsEnabled = true);
        }
        if (gear is null)
        {
            ShowAlone(Text("refine_tip_2"));
            return;
        }
        if (gear.RefineLevel >= gear.MaxRefineLevel)
        {
            ShowAlone(Text("refine_tip_5"));
            return;
        }
        // Uses the cost from the last UpdateCost and shows the first shortfall itself, so nothing
        // more has to be reported here.
        if (!CheckCost(requiredStone, requiredCoin, requiredDiamond, true)) return;
        // The locks are read now and handed to the callback, because by the time the gains are
        // shown SetData has put the rows into fixed states, where both flags read false.
        var (a, b) = (DataController?.IsSubPropALocked == true, DataController?.IsSubPropBLocked == true);
        DebugLog.Log("A Locked :" + a, Category);
        DebugLog.Log("B Locked :" + b, Category);
        // The lock code is a bit mask, 1 for row A and 2 for row B: only B locked gives 2, both
        // give 3, none gives 0.
        var op = new RefineGearOp(gear, (EquipmentItemProto.LockCodeEnum)((b ? 2 : 0) + (a ? 1 : 0)));
        op.Do(_ => OnRefined(op, a, b), null);
    }

    void OnRefined(RefineGearOp op, bool lockedA, bool lockedB)
    {
        // The reply may come without a new holding, or after the screen has been torn down; in
        // both cases there is nothing to show and the view stays as it is.
        if (op.NewHolding is not { } refined || State < UIState.Prepared) return;
        // SetData must run before the effects below, since it makes the refined gear current and
        // rebuilds the view they play over.
        SetData(refined, RefineUIEnterType.Refine, GearRefineUIState.GRUI_Confirm);
        RefineSuccessAni?.PlayAll(null);
        GainRoot?.SetActive(true);
        var major = refined.Gear?.MajorBuf.AttrType ?? EAttrType.Attack;
        if (MainPropAniSprite is not null) MainPropAniSprite.SpriteName = "refine_ani_text_prop_" + major;
        // Shows what this step added, as the difference between the present and the previous
        // additional value: 50 now and 35 before gives +15.
        if (MainPropAniLabel is not null) MainPropAniLabel.Text = "+" + (refined.MajorAdditionalValue - refined.PrevRefineInfo.MajorAdditionalValue).ToString(CultureInfo.InvariantCulture);
        ShowMinorGain(SubPropAAni, SubPropAAniSprite, SubPropAAniLabel, refined.MinorBuf1, refined.MinorBuf1Value, lockedA);
        ShowMinorGain(SubPropBAni, SubPropBAniSprite, SubPropBAniLabel, refined.MinorBuf2, refined.MinorBuf2Value, lockedB);
        PropUpgradeAni?.PlayAll(null);
    }

    /// <summary>
    /// A row takes part only if the attribute exists and was not locked, because a locked one was
    /// carried over and gained nothing. Unlike the major row, the label shows the whole new value,
    /// not a difference.
    /// </summary>
    static void ShowMinorGain(SceneObject? group, Sprite? sprite, Label? label, EAttrType type, int value, bool locked)
    {
        var shown = type != EAttrType.None && !locked;
        group?.SetActive(shown);
        if (!shown) return;
        if (sprite is not null) sprite.SpriteName = "refine_ani_text_prop_" + type;
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sends nothing: the refined gear has been current since OnRefined, and only the view goes
    /// back. UpdateCost has to follow because the confirm view's fixed locks counted as none, while
    /// ChangeState has just made them live again, and with them their diamond cost.
    /// </summary>
    public void OnConfirmClicked()
    {
        enterSource = RefineUIEnterType.Confirm;
        ChangeState(GearRefineUIState.GRUI_Normal);
        UpdateCost();
    }

    void OnHeadClicked()
    {
        // While a result awaits confirmation the player is asked first, and the picker opens only
        // on OK.
        if (CurrentUIState == GearRefineUIState.GRUI_Confirm) Boards?.ShowOkCancelMessage("", GearStrengthenIntents.LeaveRefineText, OpenPicker, null, null, true);
        else OpenPicker();
    }

    void OpenPicker()
    {
        // -1 stands for no gear chosen yet. A selection that is empty or not a gear returns to the
        // refine tab with null, while backing out returns with the last gear.
        var picker = new GearRefineSelectorIntents(gear?.LocalID ?? -1);
        picker.E_OnSelect = chosen => GearPickers.ReturnToScreen(chosen?.FirstOrDefault() as GearHolding, GearStrengthenIntents.ETab.Refine);
        picker.E_OnCustomReturn = () => GearPickers.ReturnToScreen(GearUpData.LastGear, GearStrengthenIntents.ETab.Refine);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    /// <summary>
    /// Shared by both buttons. Each needs at least refine level 1, and the downgrade also needs a
    /// returnable gear; this is tested again here and not left to the buttons' enabled state.
    /// </summary>
    void OnStepBackClicked(bool downgrade)
    {
        if (gear is null)
        {
            DebugLog.LogError("Gear Refine : Gear is null but " + (downgrade ? "downgrade" : "restore") + " button is clicked, how did you do this? ", Category);
            return;
        }
        if (gear.RefineLevel < 1 || downgrade && !gear.IsRefineReturnable)
        {
            ShowAlone(Text("refine_tip"));
            return;
        }
        // Only diamonds are charged for either action, so coins and stones are passed as 0.
        if (!CheckCost(0, 0, downgrade ? priceDowngrade : priceRestore, true)) return;
        if (UILoader.Load<GearRefineDowngradeController>(GearRefineDowngradeController.TemplateName, GearStrengthenIntents.Bundle, Object.Parent) is not { } popup) return;
        popup.Prepare();
        // The popup reports success through one of two callbacks, set before it is shown, and each
        // brings the resulting gear back with its own enter type and effect.
        if (downgrade) popup.onDowngradeSuccess = h => OnSteppedBack(h, RefineUIEnterType.Downgrade, DowngradeAni);
        else popup.onRestoreSuccess = h => OnSteppedBack(h, RefineUIEnterType.Restore, RestoreAni);
        popup.SetData(gear, downgrade ? UIType.GearRefineUI_Downgrade : UIType.GearRefineUI_Restore);
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        popup.Transform.LocalPosition = Vector3.Zero;
    }

    void OnSteppedBack(GearHolding holding, RefineUIEnterType how, OrlinAnimatorTotalCommander? animator)
    {
        // SetData comes first, since it stops and rewinds leftover refine effects; the downgrade
        // or restore effect then plays over the new values.
        SetData(holding, how, GearRefineUIState.GRUI_Normal);
        animator?.PlayAll(null);
    }

    void OnHelpClicked()
    {
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rule) return;
        rule.Prepare();
        rule.SetDataByID(HelpRuleId);
        rule.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rule.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void DoShowOnscreen()
    {
        // GearChanged is a one-time signal: it is cleared when used, so the slot effect plays once
        // per change and not on each return to the screen.
        if (GearUpData.GearChanged)
        {
            GearUpData.GearChanged = false;
            SlotSetAni?.PlayAll(null);
        }
        Notices.NotifyStatusOff(NotifyType.NewFunction_Refine);
        ConvertStones();
    }

    /// <summary>Turns the held coloured refine stones into plain ones in one request, then shows what went in and what came out.</summary>
    void ConvertStones()
    {
        // Runs whenever the screen is shown; with no stones to convert, no request goes out and
        // the old snapshot is left alone.
        var stacks = Me.Luggage.GetAllRefineStoneItems();
        if (stacks.Count == 0) return;
        myStoneItemsSnap.Clear();
        // New holdings are built rather than the old ones kept, so that counts which change when
        // the stones are consumed do not alter the list shown afterwards.
        myStoneItemsSnap.AddRange(stacks.Select(s => new ItemHolding(s.Item, s.LocalID, s.Count)));
        // Taken before the request so the popup can show the yield: 20 before and 26 when the
        // reply is handled shows 6.
        var before = Me.Luggage.GetRefineStoneCount();
        new BatchUseConsumeItemOperation(stacks).Do(reply =>
        {
            // The popup appears only after a successful reply and while this screen is still
            // prepared, because it is attached to the screen's parent.
            if (reply is not S2CConsumeItemUseBatchAck { Code: S2CConsumeItemUseBatchAck.ResultCode.Sucess } || State < UIState.Prepared) return;
            if (UILoader.Load<GearRefineStoneConversion>(GearRefineStoneConversion.TemplateName, GearStrengthenIntents.Bundle, Object.Parent) is not { } popup) return;
            popup.Prepare();
            popup.SetData(myStoneItemsSnap, Me.Luggage.GetRefineStoneCount() - before);
            popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            popup.Transform.LocalPosition = Vector3.Zero;
        }, null);
    }

    protected override void DoClearData()
    {
        HeadController?.ClearData();
        // Undoes DoPrepare: handlers are removed, and the loaded display is unhooked and cleared
        // before its object is destroyed. Setting DataController to null makes later calls skip it
        // until the next DoPrepare loads a new one.
        foreach (var button in new[] { ButtonRefine, ButtonDowngrade, ButtonRestore, ButtonConfirm, ButtonHelp }) Bind(button, null);
        if (DataController is { } data)
        {
            data.onSubPropertyLockChanged = null;
            data.ClearData();
            EngineObject.Destroy(data.Object);
            DataController = null;
        }
        myStoneItemsSnap.Clear();
    }
}
