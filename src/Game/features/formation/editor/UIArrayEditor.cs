/*
 * Puts a formation on the grid through Set, which picks the array, copies it for later comparison,
 * subscribes to its changes and hands the selected hero to the embedded sheet. FriendInfo decides
 * between inspecting and editing and so has to be assigned before Set. Me.CrossType picks the
 * league, 0 for the purple-card array and other values for the ordinary one; the tab clicks change
 * it, fetch the formation and call Set again. Buttons and card taps are passed on to delegates.
 * The selection, the one-shot flags and the running power difference live in a session record that
 * outlasts a single editor.
 */
using Orlin.ProjectMirel.Features.Formation.Bonds;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Supporters;

namespace Orlin.ProjectMirel.Features.Formation.Editor;

/// <summary>
/// The formation editor: the grid of the edited formation (the purple-card one in the purple-card league), the sheet
/// of the selected hero, the counts, power and unlock hint, the captain and strengthen buttons and the two league
/// tabs. Read-only, it shows another player's formation.
/// </summary>
public sealed class UIArrayEditor : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string UnlockHint = "[3febff]{0}级可上阵{1}人";
    public const string TabOnSprite = "1-04", TabOnPurpleSprite = "1-05", TabOffSprite = "2-03", TabOffPurpleSprite = "2-04";
    static readonly Color TabOffLabel = new(0.7f, 0.7f, 0.7f, 1);

    /// <summary>Run once at the next preparation of an editor, then cleared.</summary>
    public static Action? OnPrepared { get => Editing.OnPrepared; set => Editing.OnPrepared = value; }
    /// <summary>The next display inspects another player's formation; cleared after use.</summary>
    public static bool Friend { get => Editing.Friend; set => Editing.Friend = value; }
    /// <summary>
    /// The own formation's power at the last count; 0 means there is nothing to compare with yet.
    /// </summary>
    public static int storedPower { get => Editing.storedPower; set => Editing.storedPower = value; }
    /// <summary>
    /// The sum of power changes not yet announced, negative after a net loss.
    /// </summary>
    public static int accumulate { get => Editing.accumulate; set => Editing.accumulate = value; }
    /// <summary>The selected card.</summary>
    public static Hero? DefaultHero { get => Editing.DefaultHero; set => Editing.DefaultHero = value; }
    /// <summary>The league type restored when the editor is left with the back button.</summary>
    public static int DefaltCrosstype { get => Editing.DefaltCrosstype; set => Editing.DefaltCrosstype = value; }

    public Action<Hero?>? OnClickCard { get; set; }
    public Action<Hero?>? OnSetAsLeader { get; set; }
    public Action<Hero?>? OnStrengthCard { get; set; }
    public Action<bool>? OnHomePage { get; set; }
    public Action<bool>? OnBack { get; set; }
    public Action? E_OnDelFriend { get; set; }
    public Action? E_OnLeaveMsg { get; set; }
    public Action? E_OnQieCuo { get; set; }

    public UIAeEmbededCardInfo? cardInfo { get; set; }
    /// <summary>The mark that the sheet's picture opens the hero's full picture; lit only for the player's own formation.</summary>
    public Sprite? ZoomBtn { get; set; }
    public bool showFriendCtrl { get; set; }
    public UIAeSlots? slots { get; set; }
    public Button? homePageButton { get; set; }
    public Button? confirmButton { get; set; }
    public Button? bnDelFriend { get; set; }
    public Button? bnLeaveMsg { get; set; }
    public Button? bnQieCuo { get; set; }
    public Button? Defalt { get; set; }
    public Button? PurchCrad { get; set; }
    public Button? strengthBtn { get; set; }
    public UIAeCaptainBtn? captainBtn { get; set; }
    public Label? cardCountText { get; set; }
    public Label? maxCardCountText { get; set; }
    public Label? powerText { get; set; }
    public Label? onBoardIndicator { get; set; }
    public SceneObject? GasRedDotObj { get; set; }
    public SceneObject? FreeersArrayObj { get; set; }

    /// <summary>
    /// Taken by Set and compared in Unchanged, so each further Set moves the point from which edits
    /// count.
    /// </summary>
    BattleArray? backup;
    Friend? mFriend;
    /// <summary>
    /// The formation that handleCounts is subscribed to; it changes together with that
    /// subscription, so the handler can be taken off again.
    /// </summary>
    BattleArray? shown;
    /// <summary>
    /// Raised only around the nested Set call in the fetch reply, which would otherwise request the
    /// formation again without end.
    /// </summary>
    bool refetched;

    public BattleArray? Array => slots?.Array;

    public Friend? FriendInfo
    {
        get => mFriend;
        set => mFriend = value;
    }

    bool IsFriendView => mFriend is not null;

    /// <summary>The formation being edited now: the purple-card one in the purple-card league.</summary>
    public static BattleArray? EditedArray => Me.CrossType == 0 ? Me.PurchAcrdActiveArray : Me.ActiveArray;

    /// <summary>
    /// With the stored power at 0 the next count only sets a new baseline and reports no change.
    /// </summary>
    public static void ClearAccumulate()
    {
        storedPower = 0;
        accumulate = 0;
    }

    /// <summary>
    /// The array argument counts only in a friend view; otherwise the player's own array of the
    /// current league is used. A null default hero means the captain is selected.
    /// </summary>
    public void Set(BattleArray? array, Hero? defaultHero, bool heirloom, bool showCtrl)
    {
        DebugLog.Log("SetArray" + Me.CrossType, "UI");
        // Friend is read here before it is cleared further down; while it is set, league 0 leads
        // to the ordinary array too.
        var formation = IsFriendView ? array : Me.CrossType == 0 && !Friend ? Me.PurchAcrdActiveArray : Me.ActiveArray;
        SetTabLook();
        Prepare();
        // Takes the handler off the former formation while shown still names it.
        ClearDisplay();
        if (formation is null) return;
        formation.GetOffOthersCards();
        // Copied after GetOffOthersCards, so that cards removed by that call do not pass for an
        // edit by the player.
        backup = BattleArray.CopyBattleArray(formation);
        if (IsFriendView)
        {
            SetArrayReadOnly();
            FreeersArrayObj?.SetActive(false);
        }
        shown = formation;
        if (slots is not null) slots.Array = formation;
        formation.OnArrayChanged += handleCounts;
        // The event reports later changes only, so the first figures are filled in by a direct
        // call; the row, column and former card are not read.
        handleCounts(formation, 0, 0, null);
        DefaultHero = defaultHero ?? formation.Captain;
        // The slot holding the selected hero supplies the sheet's completion callback; a hero off
        // the grid has none.
        var tipSlot = slots?.Slots.FirstOrDefault(s => s.Card is { } c && DefaultHero is not null && c.LocalID == DefaultHero.LocalID);
        cardInfo?.SetDetails(formation, DefaultHero, false, heirloom, tipSlot?.Dragger?.Portrait?.OnTipCalculated);
        cardInfo?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        // Nine open slots leave nothing to announce. A friend view passes -1, which lies below the
        // first step and gives an empty hint as long as no opening level is negative.
        if (onBoardIndicator is not null) onBoardIndicator.Text = formation.OpenedSlotsCount == 9 ? "" : UnlockHintFor(IsFriendView ? -1 : Me.Level);
        ShowGasRedDot(DefaultHero);
        if (Friend)
        {
            Defalt?.Object.SetActive(false);
            PurchCrad?.Object.SetActive(false);
            FreeersArrayObj?.SetActive(false);
            Friend = false;
        }
        SetCaptainBtn(CaptainAllowed(formation, DefaultHero));
        showFriendCtrl = showCtrl;
        DelegateX.InvokeSafely(OnClickCard, DefaultHero);
        // The player's ordinary formation is shown from memory first, then fetched and shown
        // again. From here on any non-zero league value has become 1.
        if (Me.CrossType != 0 && formation == Me.ActiveArray && !IsFriendView && !refetched)
        {
            Me.CrossType = 1;
            // Kept in a local so that the reply selects the hero chosen when the request went out,
            // looked up anew in the hero list.
            var selected = DefaultHero;
            new RequestRobberyArrayOp(Me, false).Do(_ =>
            {
                if (IsDestroyed) return;
                // The display of the fetched formation fetches nothing more.
                refetched = true;
                Set(Me.ActiveArray, selected is null ? null : UIAeEmbededCardInfo.findNewestHero(selected), heirloom, showCtrl);
                refetched = false;
                EnableShownColliders();
            }, null);
        }
    }

    /// <summary>The next-unlock hint for a viewer of that level; empty past the last step.</summary>
    public static string UnlockHintFor(int level)
    {
        // Entry i is the level that opens place i + 1. With levels 1, 5, 10 and a viewer at 6, i =
        // 1 matches and the hint names level 10 and 3 heroes; at level 10 no step matches and the
        // text is empty.
        var opens = ModelConfig.Global.FormationOpenLists ?? [];
        for (var i = 0; i < opens.Length - 1; i++)
            if (opens[i] <= level && level < opens[i + 1]) return Utility.F(UnlockHint, opens[i + 1], i + 2);
        return "";
    }

    void handleCounts(BattleArray formation, int row, int column, Hero? former)
    {
        if (cardCountText is not null) cardCountText.Text = formation.CardCount.ToString();
        if (maxCardCountText is not null) maxCardCountText.Text = formation.OpenedSlotsCount.ToString();
        var power = formation.Power;
        if (!IsFriendView)
        {
            // From a stored 1000, a count of 1200 adds 200 and a following 1150 takes off 50,
            // leaving 150. A stored 0 adds nothing, so the first count does not appear as a gain,
            // and a friend's power is kept out altogether.
            if (storedPower != 0) accumulate += power - storedPower;
            storedPower = power;
        }
        if (powerText is not null) powerText.Text = power.ToString();
    }

    void ClearDisplay()
    {
        if (shown is not null) shown.OnArrayChanged -= handleCounts;
        shown = null;
        // This method also runs on clearing and disposal, so the grid is touched only if it exists
        // and has reached the prepared state.
        if (slots is not null && slots.State >= UIState.Prepared) slots.set(null);
        foreach (var label in new[] { onBoardIndicator, maxCardCountText, cardCountText })
            if (label is not null) label.Text = "";
    }

    /// <summary>The captain button acts unless the card already leads: a captain that is off the grid or leads its own column.</summary>
    static bool CaptainAllowed(BattleArray formation, Hero? card)
    {
        if (card is null) return false;
        if (!formation.IsCaptain(card)) return true;
        if (!formation.FindHeroByLocalID(card, out _, out var column)) return false;
        // A captain on the grid may still be set when another card, or none, is the active captain
        // of its column.
        return formation.ActiveCaptain(column)?.LocalID != card.LocalID;
    }

    void ShowGasRedDot(Hero? hero) => UIUtil.ShowPlayingMark(GasRedDotObj, hero?.CanGasEquipItem() == true);

    public void RefreshHeroDataOnPanel(Hero? card)
    {
        DefaultHero = card;
        // A plain selection never inherits: the sheet shows the hero's own slots and remembers
        // them for a later replacement. A friend's hero is passed as it is, because a lookup by
        // local id in the player's own list could hit an unrelated hero.
        cardInfo?.SetDetails(shown, card is null || IsFriendView ? card : UIAeEmbededCardInfo.findNewestHero(card), IsFriendView, false, null);
        ShowGasRedDot(card);
        if (shown is not null) SetCaptainBtn(!IsFriendView && CaptainAllowed(shown, card));
    }

    public void SetCaptainBtn(bool active)
    {
        // DefaultHero is read at the click, so the button acts on the card selected then; a null
        // action leaves it nothing to do.
        captainBtn?.SetBtn(active ? () => DelegateX.InvokeSafely(OnSetAsLeader, DefaultHero) : null);
    }

    public void SetArrayReadOnly()
    {
        if (slots is null) return;
        // Set calls this before it assigns the array, so the slots are already read-only when the
        // cards arrive.
        slots.IsReadonly = true;
        foreach (var slot in slots.Slots)
        {
            slot.HasVacancy = false;
            slot.TradeSelector?.ExitScreen(onExited: null, playEffects: false, blockScreen: true);
            slot.Dragger?.ResetPos(null, false);
            if (slot.Background is { } back) back.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    public void RemoveTradeSelectorsEvent() => slots?.RemoveTradeSelectorsEvent();

    /// <summary>After a league switch the re-shown slots take drags again.</summary>
    void EnableShownColliders()
    {
        foreach (var slot in slots?.Slots ?? [])
            if (slot.Dragger is { } dragger && slot.Card is not null) dragger.BoxColliderEnable = true;
    }

    /// <summary>The ordinary and purple-card tabs: the edited one lit.</summary>
    void SetTabLook()
    {
        var purple = Me.CrossType == 0;
        Look(Defalt, purple ? TabOffSprite : TabOnSprite, !purple);
        Look(PurchCrad, purple ? TabOnPurpleSprite : TabOffPurpleSprite, purple);
    }

    static void Look(Button? tab, string sprite, bool lit)
    {
        if (tab is null) return;
        // The button's resting sprite and the sprite on display are set together so that they
        // agree.
        tab.NormalSprite = sprite;
        if (tab.Object.GetComponent<Sprite>() is { } face) face.SpriteName = sprite;
        if (tab.Object.GetComponentInChildren<Label>() is { } label) label.Color = lit ? Color.White : TabOffLabel;
    }

    void ClickDefalt()
    {
        if (Me.CrossType != 0) return;
        // The purple-card array is committed while its league is still in force. The league then
        // changes before the request, because Set and the hero lookups in the reply choose by it.
        CommitArrayOp.Commit(Me.PurchAcrdActiveArray, null, null, true);
        Me.CrossType = 1;
        new RequestRobberyArrayOp(Me, false).Do(_ =>
        {
            if (IsDestroyed) return;
            Set(Me.ActiveArray, Me.ActiveArray?.Captain, false, showFriendCtrl);
            EnableShownColliders();
            ReloadFerrers();
        }, null);
    }

    /// <summary>The purple-card tab of the player's own formation: the formation is fetched and replaces the stored one.</summary>
    public void ClickPurchCrad()
    {
        if (IsFriendView || Me.CrossType == 0) return;
        Me.CrossType = 0;
        new RequestRobberyArrayOp(Me, true).Do(reply =>
        {
            if (IsDestroyed || reply is not Orlin.ProjectMirel.Protocol.S2CGetFormationInfoAck { Formation: { } proto }) return;
            var formation = new BattleArray(Me);
            var heroes = formation.ProtoToHeroes(proto);
            // The stored formation is cleared only after the reply has brought at least one hero;
            // an empty or unexpected reply leaves it alone.
            if (heroes.Count == 0) return;
            Me.PurpleCardArrays.Clear();
            foreach (var hero in heroes)
            {
                // Owner and list entry have to be in place before Set, since the sheet tests
                // ownership and finds the newest copy by local id in the purple-card list.
                hero.ModifyOwner(Me);
                Me.HeroList.AddHero(hero, own: true, purple: true);
            }
            Me.PurchCardAddArray(formation);
            Set(Me.PurchAcrdActiveArray, Me.PurchAcrdActiveArray?.Captain, false, showFriendCtrl);
            EnableShownColliders();
            ReloadFerrers();
        }, null);
    }

    /// <summary>A league switch builds a fresh bond strip in place of the shown one, which loads the positions of the new league.</summary>
    public void ReloadFerrers()
    {
        // A hidden strip, as in a friend view, is not rebuilt.
        if (FreeersArrayObj is not { ActiveInHierarchy: true } old) return;
        // Built before the old strip is destroyed, because parent, layer, scale and position are
        // taken from it; if the template yields nothing, the old strip stays.
        var fresh = EngineHost.RequireCurrent().Templates.Instantiate(FerrersArray.TemplatePath, old.Parent);
        if (fresh is null) return;
        fresh.Name = FerrersArray.ObjectName;
        fresh.SetLayerRecursively(old.Layer);
        fresh.Transform.LocalScale = old.Transform.LocalScale;
        fresh.Transform.LocalPosition = old.Transform.LocalPosition;
        EngineObject.Destroy(old);
        FreeersArrayObj = fresh;
    }

    /// <summary>
    /// Worked out at the moment of the click and handed to OnHomePage or OnBack; with no formation
    /// shown it is false.
    /// </summary>
    bool Unchanged => shown?.IsSimilarTo(backup) == true;

    protected override void DoInit() => slots?.Prepare();

    protected override void DoPrepare()
    {
        if (slots is not null) slots.OnClickCard += handleCardClicked;
        // Taken out before it runs, so a callback that sets a new action or prepares another
        // editor neither loses that action nor runs twice.
        var prepared = OnPrepared;
        OnPrepared = null;
        DelegateX.InvokeSafely(prepared);
        Bind(homePageButton, () => DelegateX.InvokeSafely(OnHomePage, Unchanged));
        Bind(confirmButton, () => DelegateX.InvokeSafely(OnBack, Unchanged));
        Bind(strengthBtn, () => DelegateX.InvokeSafely(OnStrengthCard, DefaultHero));
        Bind(bnDelFriend, () => DelegateX.InvokeSafely(E_OnDelFriend));
        Bind(bnLeaveMsg, () => DelegateX.InvokeSafely(E_OnLeaveMsg));
        Bind(bnQieCuo, () => DelegateX.InvokeSafely(E_OnQieCuo));
        Bind(Defalt, ClickDefalt);
        Bind(PurchCrad, ClickPurchCrad);
    }

    static void Bind(Button? button, Action action)
    {
        // Assigned rather than added, so preparing again replaces the handler and a click still
        // acts once.
        if (button is not null) button.OnClickEvent = _ => action();
    }

    void handleCardClicked(Hero card) => DelegateX.InvokeSafely(OnClickCard, card);

    protected override void DoShowOffscreen()
    {
        // showFriendCtrl comes from Set, which therefore has to run before the editor is shown.
        foreach (var friendButton in new[] { bnDelFriend, bnLeaveMsg, bnQieCuo }) friendButton?.Object.SetActive(IsFriendView && showFriendCtrl);
        captainBtn?.Object.SetActive(!IsFriendView);
        strengthBtn?.Object.SetActive(!IsFriendView);
        if (ZoomBtn is not null) ZoomBtn.Enabled = !IsFriendView;
    }

    protected override void DoShowOnscreen() => slots?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);

    /// <summary>Two frames after the editor comes back, a power change made on a sub-screen is shown.</summary>
    public void ShowAccumulatedPower() => Defer.Frames(2, () =>
    {
        // Tested after the wait, as the editor may have been destroyed in between. The sum is read
        // then too: a gain of 200 followed by a loss of 200 announces nothing.
        if (IsDestroyed || IsFriendView) return;
        if (accumulate != 0) ScreenPowerChange.ShowPowerChange(accumulate);
        accumulate = 0;
    });

    protected override void DoClearData()
    {
        ClearDisplay();
        backup = null;
        // The delegates are dropped here, so whoever uses the editor again has to assign them
        // anew.
        OnClickCard = OnSetAsLeader = OnStrengthCard = null;
        OnHomePage = OnBack = null;
        E_OnDelFriend = E_OnLeaveMsg = E_OnQieCuo = null;
        foreach (var button in new[] { homePageButton, confirmButton, strengthBtn, Defalt, PurchCrad, captainBtn?.button })
            if (button is not null) button.OnClickEvent = null;
        // Pairs with the subscription in DoPrepare; without it another preparation would report
        // each tap twice.
        if (slots is not null) slots.OnClickCard -= handleCardClicked;
    }

    protected override void DoDispose()
    {
        foreach (var button in new[] { bnDelFriend, bnLeaveMsg, bnQieCuo })
            if (button is not null) button.OnClickEvent = null;
        // The editor disposes of its grid and sheet itself. The ClearDisplay call that follows
        // does no harm after DoClearData, because shown is then null.
        slots?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        cardInfo?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        ClearDisplay();
    }

    /// <summary>What the formation editor was opened with in this session.</summary>
    sealed class EditorState
    {
        public Action? OnPrepared;
        public bool Friend;
        public int storedPower;
        public int accumulate;
        public Hero? DefaultHero;
        public int DefaltCrosstype = -1;
    }

    /// <summary>
    /// Held by the session and not by the editor, so callers can set the static properties before
    /// an editor exists.
    /// </summary>
    static EditorState Editing => ClientSession.Current.Part<EditorState>();
}
