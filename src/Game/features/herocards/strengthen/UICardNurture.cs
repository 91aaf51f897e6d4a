/*
 * Lets the player spend pills, crystals and potential on a trial change of a hero's attributes,
 * then keep or drop it. The tab hands its hero to three parts: the slot that opens the picker, the
 * value labels and the cost selection. A manual click passes Refusal and sends a NurtureOp;
 * OnNurtureRespose takes that reply, or the popup's, into the result state, which locks the
 * selection and raises the mask. Confirming commits to the server, cancelling is local, and both
 * end in HideResult. CardUpData.NurtureLocked is shared with the head slot and the screen, which
 * ask before leaving while it is set.
 */
using NurtureType = Orlin.ProjectMirel.Protocol.C2SHeroNurtureReq.NurtureType;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The nurture tab: the hero's potential and pills buy a tentative change of its four main attributes, shown beside
/// the current values until the player keeps it (sent) or drops it (nothing sent). Also the one-click popup for
/// VIP 5 and above, and the return of spent potential for crystals.
/// </summary>
public sealed class UICardNurture : UICardStrengthenTab
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const int XiandouID = 40000014;
    public const string HelpTextId = "peiyang_taozi";
    public const string NoHeroText = "请选择需要培养的使徒", NoPotentialText = "潜力点不足", NoPillText = "仙豆不足", NoCrystalText = "钻石不足",
        VipText = "需要VIP等级5以上才可以使用此功能", FailedText = "使徒培养失败", RestoreNoCrystalText = "钻石不足！",
        RestoreFailedText = "使徒培养还原失败！", RestoredText = "使徒培养还原成功！";
    public const string RestoreTitle = "返还:{0}仙豆", RestoreMessage = "[000000]花费[-]/crystal[872812]{0}[-][000000]可重置潜力[-]/return[000000]是否继续？[-]";

    public UICardNurtureHeadCtrller? HeadCtrller;
    public UICardNurtureDataCtrller? DataCtrller;
    public UICardNurtureSelectionsCtrller? SelectionsCtrller;
    public SceneObject? TabMask;
    public Button? NurtureBtn, ConfirmBtn, CancelBtn, OneClickBtn, RestoreBtn, HelpBtn;
    public Label? XiandouLabel, CrystalLabel, RestorePriceLabel;
    /// <summary>
    /// Makes the one-click popup under the object given, this panel's: the screen is a copy of its template, so the
    /// maker cannot hold the panel it was built beside, which is the template's, out of the scene.
    /// </summary>
    public Func<SceneObject, AutoMaticNature?>? CreateOneClick;

    Hero? card;
    /// <summary>
    /// The crystal counter starts at -1, a balance that is not expected, so the first OnUpdate
    /// fills the label even for 0 crystals. RefreshRestore stores the two restore values, and
    /// OnRestoreClick reads them for its price check and its dialog.
    /// </summary>
    int xiandouCounter, crystalCounter = -1, restorePills, restorePrice;
    /// <summary>
    /// True from a successful nurture reply until HideResult or the next DoPrepare. It blocks a
    /// second nurture and is the precondition of confirm, cancel and the mask click.
    /// </summary>
    bool isShowingResult;

    public Hero? Card => card;
    public bool IsShowingResult => isShowingResult;
    public AutoMaticNature? AutoMaticNatureUI { get; private set; }

    /// <summary>
    /// Takes the count of the first consumable with the pill's ID; when there is none the result is
    /// 0, so the callers need no null check.
    /// </summary>
    public static int PillsHeld() => Me.Luggage.Consumables.FirstOrDefault(h => h.ThingItem?.ID == XiandouID)?.Count ?? 0;

    /// <summary>
    /// ResetData runs this again on later activations, so the handlers are assigned rather than
    /// added and cannot pile up. It also drops a result that was left open: the flag and the
    /// buttons go back here, and the SetData that follows empties the change labels.
    /// </summary>
    protected override void DoPrepare()
    {
        // The lambda reads the card field at click time, so the picker opens with the hero shown
        // then, not the one present at preparation.
        HeadCtrller?.Prepare(() => CardGrowthSelectorIntents.Open(new CardNurtureSelectorIntents(card), CardStrengthenIntent.ETab.Nurture));
        SelectionsCtrller?.Prepare();
        if (TabMask is not null) EventListener.Get(TabMask).OnClickEvent = _ => OnMaskClick();
        Bind(NurtureBtn, OnNurtureClick);
        Bind(ConfirmBtn, OnConfirmClick);
        Bind(CancelBtn, OnCancelClick);
        Bind(OneClickBtn, OnOneClick);
        Bind(RestoreBtn, OnRestoreClick);
        Bind(HelpBtn, OnHelpClick);
        isShowingResult = false;
        // Hidden until SetData reaches RefreshRestore, which knows whether this hero has anything
        // to give back.
        RestoreBtn?.Object.SetActive(false);
        OneClickBtn?.Object.SetActive(true);
        ShowResultButtons(false);
    }

    static void Bind(Button? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>
    /// Also runs from the change notification after a commit, possibly while the result is still
    /// up. DataCtrller then empties the change columns, while the selection part keeps its lock
    /// until HideResult releases it.
    /// </summary>
    public override void SetData(Hero? hero, bool needRefreshAll)
    {
        card = hero;
        HeadCtrller?.SetData(hero);
        DataCtrller?.SetData(hero);
        SelectionsCtrller?.SetData(hero);
        RefreshRestore();
    }

    protected override void DoShowOnscreen()
    {
        Notices.NotifyStatusOff(NotifyType.NewFunction_Nurture);
        CountPills();
        // The screen raises this flag for a new hero and the wake-up tab plays its pick animation
        // on it. Clearing it here means a hero already seen on this tab does not pop in there
        // later, unless the flag is raised again.
        CardUpData.CardChanged = false;
        TabMask?.SetActive(false);
        CardUpData.NurtureLocked = false;
    }

    protected override void DoClearData()
    {
        HeadCtrller?.ClearData();
        if (TabMask is not null) EventListener.Get(TabMask).OnClickEvent = null;
        foreach (var b in new[] { NurtureBtn, ConfirmBtn, CancelBtn, OneClickBtn, RestoreBtn, HelpBtn })
            if (b is not null) b.OnClickEvent = null;
        // The two calls empty both halves: true is the current values, false the changes.
        DataCtrller?.ClearLabels(true);
        DataCtrller?.ClearLabels(false);
    }

    /// <summary>The nurture rules over the strengthening screen.</summary>
    public void OnHelpClick()
    {
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rule)
        {
            DebugLog.LogWarning("nurture rule \"" + HelpTextId + "\" cannot be shown: no rule panel", Category);
            return;
        }
        rule.Prepare();
        rule.SetDataByID(HelpTextId);
        rule.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rule.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        // Crystals are polled, and the label is written only when the balance differs from the
        // last one shown. Pills are not polled: CountPills has to be called after whatever changes
        // them.
        var crystals = Me.PlayerInfo.Crystal;
        if (crystals == crystalCounter) return;
        crystalCounter = crystals;
        if (CrystalLabel is not null) CrystalLabel.Text = crystals.ToString(CultureInfo.InvariantCulture);
    }

    void CountPills()
    {
        xiandouCounter = PillsHeld();
        if (XiandouLabel is not null) XiandouLabel.Text = xiandouCounter.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Nurture and the confirm and cancel pair exclude each other, so one flag drives the three
    /// buttons.
    /// </summary>
    void ShowResultButtons(bool shown)
    {
        ConfirmBtn?.Object.SetActive(shown);
        CancelBtn?.Object.SetActive(shown);
        NurtureBtn?.Object.SetActive(!shown);
    }

    /// <summary>The first refusal of a manual nurture, or null when it may send.</summary>
    public string? Refusal()
    {
        // The hero is tested first because the next check reads its potential. The order also
        // decides which text the player sees when several conditions fail at once.
        if (card is null) return NoHeroText;
        if (card.Potential < 1) return NoPotentialText;
        // The needs are those the selection part worked out last for the chosen type. With 5 pills
        // a use, the tenfold type needs 50, so 49 held is refused and 50 passes.
        if (PillsHeld() < (SelectionsCtrller?.XiandouNeed ?? 0)) return NoPillText;
        if (Me.PlayerInfo.Crystal < (SelectionsCtrller?.CrystalNeed ?? 0)) return NoCrystalText;
        return null;
    }

    public void OnNurtureClick()
    {
        if (isShowingResult) return;
        if (Refusal() is { } text)
        {
            Toast(text);
            return;
        }
        // The toggle index is cast straight to the protocol's enum, so the order of the toggles
        // must match its numbers. Refusal returned null just before, which is why card cannot be
        // null here.
        new NurtureOp((NurtureType)(SelectionsCtrller?.CurrentType ?? 0), card!.LocalID, new byte[12], new byte[12]).Do(OnNurtureRespose, null);
    }

    /// <summary>The reply of a manual or one-click nurture.</summary>
    public void OnNurtureRespose(object? reply)
    {
        // A missing or foreign reply leaves the tab as it was, with no result state entered and no
        // button changed.
        if (reply is not S2CHeroNurtureAck ack)
        {
            DebugLog.LogError("Try nurture response is null!", Category);
            return;
        }
        // A success code without Info counts as a failure too, because there would be no changes
        // to show.
        if (ack.Code == S2CHeroNurtureAck.ResultCode.Success && ack.Info is { } info)
        {
            // The bag has to take the changes before CountPills reads it, or the label would show
            // the count from before the spending.
            foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
            isShowingResult = true;
            CountPills();
            SelectionsCtrller?.Lock(true);
            DataCtrller?.SetChangeInfo(info);
            TabMask?.SetActive(true);
            ShowResultButtons(true);
            // From here on the head slot and the screen's leave buttons ask the player before the
            // result is dropped.
            CardUpData.NurtureLocked = true;
        }
        else
        {
            DebugLog.Log("Nurture try fail! code:" + ack.Code, Category);
            Toast(FailedText);
        }
        OneClickBtn?.Object.SetActive(false);
        AutoMaticNatureUI = null;
    }

    public void OnConfirmClick()
    {
        if (!isShowingResult || card is null) return;
        // The id is copied so that the handler and the reply below still mean this hero if the tab
        // is given another one meanwhile.
        var localId = card.LocalID;
        // Registered before the commit is sent, so a change notification that arrives ahead of the
        // reply is not missed. It looks the hero up afresh and refreshes the tab, provided the tab
        // is still at least prepared.
        Global?.NetManager?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf, (msg, id) =>
        {
            if (id != LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf)
            {
                DebugLog.LogError("OnNurtureMessage : unknown ntf!", Category);
                return;
            }
            if (this is { State: >= UIState.Prepared }) SetData(Me.mHeroList.FindByLocalID(localId, false), false);
        }, true);
        new NurtureCommitOp(localId).Do(reply =>
        {
            if (reply is not S2CHeroNurtureCommitAck ack)
            {
                DebugLog.LogError("Nurture commit is null!", Category);
                return;
            }
            // Only a success ends the result state. After a failure the confirm and cancel buttons
            // stay, so the player can try again or drop the result.
            if (ack.Code == S2CHeroNurtureCommitAck.ResultCode.Success) HideResult();
            else
            {
                DebugLog.Log("Nurture commit fail! code:" + ack.Code, Category);
                Toast(FailedText);
            }
        }, null);
        OneClickBtn?.Object.SetActive(true);
    }

    /// <summary>
    /// Nothing has to be undone on the server: the reply's new values were written to labels only.
    /// The pills already spent are not given back here.
    /// </summary>
    public void OnCancelClick()
    {
        if (!isShowingResult) return;
        HideResult();
        OneClickBtn?.Object.SetActive(true);
    }

    /// <summary>
    /// Mirrors the success branch of OnNurtureRespose, so a state added there needs its reset here.
    /// If NurtureLocked stayed set, the screen would keep asking about a result that is gone.
    /// </summary>
    void HideResult()
    {
        isShowingResult = false;
        SelectionsCtrller?.Lock(false);
        DataCtrller?.ClearLabels(false);
        TabMask?.SetActive(false);
        ShowResultButtons(false);
        CardUpData.NurtureLocked = false;
    }

    public void OnOneClick()
    {
        // The first failing condition gives the text. VIP 4 is refused and VIP 5 is the first to
        // pass; pill and crystal costs are not checked at this point.
        string? refusal = card is null ? NoHeroText : card.Potential < 1 ? NoPotentialText : Me.VIPLevel <= 4 ? VipText : null;
        if (refusal is not null)
        {
            Toast(refusal);
            return;
        }
        if (CreateOneClick?.Invoke(Object) is not { } popup) return;
        popup.Object.SetActive(true);
        popup.Card = card;
        // The popup reports to the same method as a manual nurture, so its result is confirmed or
        // cancelled on this tab. Card and Response are set before Open so the popup has them from
        // the start.
        popup.Response = OnNurtureRespose;
        popup.Open();
        AutoMaticNatureUI = popup;
    }

    /// <summary>The potential the hero has earned: the whole span of every earlier grade and the current grade up to its level.</summary>
    public static int TotalPotential(Hero hero)
    {
        // Example: an earlier grade with growth 2 from level 1 to 30 gives 2 * 29 = 58; the
        // current grade with growth 3, base level 30 and hero level 35 adds 3 * 5 = 15, in total
        // 73. A hero without a configuration counts as 0.
        if (hero.Config is not { } config) return 0;
        var first = config;
        // Remembers the visited grades, so a chain that loops in the data ends the walk instead of
        // hanging the game.
        var seen = new HashSet<int> { first.ID };
        while (first.PrevGrade is { } prev && seen.Add(prev.ID)) first = prev;
        // The walk stops either at a grade with no predecessor or at a repeated ID; a predecessor
        // still present here therefore means a loop.
        if (first.PrevGrade is not null) DebugLog.LogError("grade chain loops at " + first.ID, Category);
        var total = 0;
        // The set is used again for the walk forward. Without clearing it the first Add would fail
        // and no earlier grade would be counted.
        seen.Clear();
        for (var grade = first; grade is not null && grade.ID != config.ID && seen.Add(grade.ID); grade = grade.NextGrade)
            total += grade.PotentialGrowth * (grade.MaxLevel - grade.BaseLevel);
        return total + config.PotentialGrowth * (hero.Level - config.BaseLevel);
    }

    /// <summary>
    /// Earned minus remaining potential is what was spent, and the cast drops the fraction: 25
    /// spent at a rate of 0.5 gives 12.5 and returns 12 pills.
    /// </summary>
    public static int RestorablePills(Hero hero) => (int)(ModelConfig.Global.HeroTransferReturnNurturePillRate * (TotalPotential(hero) - hero.Potential));

    void RefreshRestore()
    {
        restorePills = card is null ? 0 : RestorablePills(card);
        restorePrice = ModelConfig.Global.NurtureReturnPrice;
        // The button appears only if at least one whole pill would come back, so a spending that
        // rounds down to 0 offers no restore.
        RestoreBtn?.Object.SetActive(card is not null && restorePills >= 1);
        if (RestorePriceLabel is not null) RestorePriceLabel.Text = restorePrice.ToString(CultureInfo.InvariantCulture);
    }

    public void OnRestoreClick()
    {
        if (card is null) return;
        if (Me.PlayerInfo.Crystal < restorePrice)
        {
            Toast(RestoreNoCrystalText);
            return;
        }
        // The dialog and the reply work on this copy, so a change of the tab's hero in between
        // cannot redirect the restore to another hero.
        var hero = card;
        Global?.FloatingBoardManager?.ShowOkCancelMessage(Utility.F(RestoreTitle, restorePills), Utility.F(RestoreMessage, restorePrice), () =>
            new NurtureRestoreOp(hero.LocalID).Do(reply =>
            {
                // A missing reply, a reply of another type and a refused one share one message,
                // and nothing has been changed locally by then.
                if (reply is not S2CHeroNurtureClearAck ack || ack.Code != S2CHeroNurtureClearAck.ResultCode.Success)
                {
                    Toast(RestoreFailedText);
                    return;
                }
                Me.ApplyChange(ack.Changes, true, null);
                Toast(RestoredText);
                // With nothing spent any more there is nothing left to return, so the button goes
                // without a new calculation.
                RestoreBtn?.Object.SetActive(false);
                CountPills();
                // After a restore the unspent potential equals what was earned, so it is computed
                // here; SetData below then shows it.
                hero.Potential = TotalPotential(hero);
                DataCtrller?.SetData(hero);
            }, null), null, null, true);
    }

    void OnMaskClick()
    {
        // The mask is shown together with a result, so a click without one points to a state error
        // and is logged.
        if (!isShowingResult)
        {
            DebugLog.LogError("Illeage mask status!", Category);
            return;
        }
        Global?.FloatingBoardManager?.ShowOkCancelMessage("", UICardStrengthen.LeaveNurtureText, () =>
        {
            // Released because the player has agreed to lose the result. The tab's own flag stays
            // set until DoPrepare clears it at the next activation.
            CardUpData.NurtureLocked = false;
            Object.GetComponentInParent<UICardStrengthen>()?.SetTab((int)CardStrengthenIntent.ETab.Levelup);
        }, null, null, true);
    }
}

/// <summary>The nurture tab's hero slot; a click opens the picker, after asking while a result waits.</summary>
public sealed class UICardNurtureHeadCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public SceneObject? EmptyCard;
    public UI4CardDisplayer? CardDisplayer;

    /// <summary>
    /// The lock is read at click time: while a result waits the picker opens only after OK,
    /// otherwise at once. Open releases the lock first, so the abandoned result does not cause a
    /// further question.
    /// </summary>
    public void Prepare(Action openPicker) => EventListener.Get(Object).OnClickEvent = _ =>
    {
        void Open()
        {
            CardUpData.NurtureLocked = false;
            openPicker();
        }
        if (CardUpData.NurtureLocked) Global?.FloatingBoardManager?.ShowOkCancelMessage("", UICardStrengthen.LeaveNurtureText, Open, null, null, true);
        else Open();
    };

    public void ClearData() => EventListener.Get(Object).OnClickEvent = null;

    public void SetData(Hero? hero)
    {
        EmptyCard?.SetActive(hero is null);
        CardDisplayer?.Object.SetActive(hero is not null);
        if (hero?.Config is { } config) CardDisplayer?.SetHero(config);
    }
}

/// <summary>Level, potential and the four base values now, and after a nurture result with its changes.</summary>
public sealed class UICardNurtureDataCtrller : Component
{
    /// <summary>
    /// The numbers are the row indexes of the label arrays below; BaseValues and the changes in
    /// SetChangeInfo are listed in the same order and must stay so.
    /// </summary>
    public enum CardStatus { HP = 0, ATK = 1, DEF = 2, SPI = 3, _NUM = 4 }

    public static readonly Color subColor = Color.FromBytes(185, 16, 0), addColor = Color.FromBytes(22, 108, 0), normalColor = Color.FromBytes(60, 60, 60);

    public Label? LevelLabel, PotentialLabel, PotentialDelta;
    public Label?[] BeforeStatus = new Label?[4], AfterStatus = new Label?[4], DeltaStatus = new Label?[4];

    Hero? card;

    int[] BaseValues => card is null ? [0, 0, 0, 0] : [card.Health.BaseValue, card.Attack.BaseValue, card.Defence.BaseValue, card.Spirit.BaseValue];

    public void SetData(Hero? hero)
    {
        card = hero;
        // Changes belong to the hero they were rolled for, so they are emptied before any other
        // value is shown.
        ClearLabels(false);
        if (hero is null)
        {
            ClearLabels(true);
            return;
        }
        if (LevelLabel is not null) LevelLabel.Text = hero.Level.ToString(CultureInfo.InvariantCulture);
        if (PotentialLabel is not null) PotentialLabel.Text = hero.Potential.ToString(CultureInfo.InvariantCulture);
        var values = BaseValues;
        for (var i = 0; i < 4; i++)
            if (BeforeStatus[i] is { } label) label.Text = values[i].ToString(CultureInfo.InvariantCulture);
    }

    public void SetChangeInfo(HeroNurtureInfoProto info)
    {
        // Row by row: base 120 with change -5 shows 115 and (-5), both in red; change 8 shows 128
        // and (+8) in green; change 0 shows 120 in the normal colour and an empty delta. The hero
        // itself is not written.
        var values = BaseValues;
        int[] changes = [info.HpChange, info.AttackChange, info.DefenseChange, info.SpiritChange];
        for (var i = 0; i < 4; i++)
        {
            var (text, color) = DeltaText(changes[i]);
            if (AfterStatus[i] is { } after)
            {
                after.Text = (values[i] + changes[i]).ToString(CultureInfo.InvariantCulture);
                after.Color = color;
            }
            if (DeltaStatus[i] is { } delta)
            {
                delta.Text = text;
                delta.Color = color;
            }
        }
        if (PotentialDelta is not null) PotentialDelta.Text = "(-" + info.PotentialReduce + ")";
    }

    /// <summary>"(+d)" in green, "(d)" with its own minus in red, nothing for no change.</summary>
    public static (string Text, Color Color) DeltaText(int d) =>
        d == 0 ? ("", normalColor) : d > 0 ? ("(+" + d + ")", addColor) : ("(" + d.ToString(CultureInfo.InvariantCulture) + ")", subColor);

    /// <summary>
    /// True empties the level, potential and current values; false empties what a result adds,
    /// including the potential delta.
    /// </summary>
    public void ClearLabels(bool left)
    {
        IEnumerable<Label?> labels = left ? [LevelLabel, PotentialLabel, .. BeforeStatus] : [PotentialDelta, .. AfterStatus, .. DeltaStatus];
        foreach (var label in labels)
            if (label is not null) label.Text = "";
    }
}

/// <summary>The four nurture types with their pill and crystal costs; locked while a result waits.</summary>
public sealed class UICardNurtureSelectionsCtrller : Component
{
    /// <summary>
    /// Prepare puts the toggles into this group and OnTypeChanged asks the same group which one is
    /// on, so both must use the same number.
    /// </summary>
    public const int NurtureTypeToggleGroupID = 30;

    public enum NurtureType { Normal = 0, NormalX10 = 1, Advanced = 2, AdvancedX10 = 3 }

    public Toggle?[] Selections = new Toggle?[4];
    public SceneObject? XiandouCost, CrystalCost, SelectionMask;
    public Label? XiandouCostLabel, CrystalCostLabel;

    Hero? card;
    bool locked;
    /// <summary>
    /// Index into Selections and argument of Cost. Prepare does not reset it, so the chosen type
    /// survives a change of tab.
    /// </summary>
    int currentType;

    public int CurrentType => currentType;
    public int XiandouNeed { get; private set; }
    public int CrystalNeed { get; private set; }

    /// <summary>Pills and crystals of a manual type by the global row.</summary>
    public static (int Pills, int Crystals) Cost(int type)
    {
        // With 5 pills and 20 crystals a use, types 0 to 3 cost (5, 0), (50, 0), (5, 20) and (50,
        // 200). An unknown type is priced like type 0.
        var g = ModelConfig.Global;
        return type switch
        {
            1 => (10 * g.NurtureMedicineConsume, 0),
            2 => (g.NurtureMedicineConsume, g.NurtureCrystalCost),
            3 => (10 * g.NurtureMedicineConsume, 10 * g.NurtureCrystalCost),
            _ => (g.NurtureMedicineConsume, 0),
        };
    }

    public void Prepare()
    {
        for (var i = 0; i < Selections.Length; i++)
        {
            if (Selections[i] is not { } toggle) continue;
            toggle.Group = NurtureTypeToggleGroupID;
            toggle.Set(i == currentType, false);
            // Switching within the group also reports the toggle that goes off; acting on the one
            // that goes on avoids handling the change twice.
            toggle.OnChange = (_, on) => { if (on) OnTypeChanged(); };
        }
        locked = false;
        // The needs are 0 until SetData brings a hero and RefreshUI prices the current type.
        XiandouNeed = CrystalNeed = 0;
    }

    public void SetData(Hero? hero)
    {
        card = hero;
        RefreshUI();
    }

    public void Lock(bool value)
    {
        locked = value;
        RefreshUI();
    }

    public void OnTypeChanged()
    {
        var active = Toggle.GetActiveToggle(NurtureTypeToggleGroupID);
        var index = Array.IndexOf(Selections, active);
        if (index < 0)
        {
            DebugLog.LogError("no active toggle!", "UI");
            return;
        }
        // Choosing the type that is already current changes no cost, so the refresh is skipped.
        if (index == currentType) return;
        currentType = index;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Starts from the closed state, costs hidden and mask up, and opens it further down only
        // for a hero that is not locked.
        XiandouCost?.SetActive(false);
        CrystalCost?.SetActive(false);
        SelectionMask?.SetActive(true);
        if (card is null)
        {
            XiandouNeed = CrystalNeed = 0;
            return;
        }
        // A locked selection keeps its last needs and merely hides them, so unlocking can show the
        // same type again.
        if (locked) return;
        SelectionMask?.SetActive(false);
        (XiandouNeed, CrystalNeed) = Cost(currentType);
        XiandouCost?.SetActive(true);
        CrystalCost?.SetActive(currentType is 2 or 3);
        if (XiandouCostLabel is not null) XiandouCostLabel.Text = XiandouNeed.ToString(CultureInfo.InvariantCulture);
        if (CrystalCostLabel is not null) CrystalCostLabel.Text = CrystalNeed.ToString(CultureInfo.InvariantCulture);
    }
}
