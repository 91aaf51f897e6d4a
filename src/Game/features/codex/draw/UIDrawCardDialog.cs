/*
 * Offers the single and ten diamond draws in a floating dialog and rotates sample heroes while it
 * is open. The opener supplies E_OnDraw and E_OnDraw10; a draw button closes the dialog and then
 * calls its action. OnStart wires the buttons, fills the texts and starts the showcase loop, in
 * which two card groups trade places: the hidden one is filled with new heroes, and once its cards
 * have entered the groups swap and the next round is scheduled. Clearing mAnimating in OnDestroy
 * ends that loop.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The diamond-draw dialog: the single and the ten draw with their prices in draw items, the draw items held, the
/// first-draw and purple-guarantee texts, the rules, and a showcase of three heroes that changes every 1.5 seconds.
/// </summary>
public sealed class UIDrawCardDialog : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static CardLotteryTemplateManager? CardLotteryTemplates => CardLotteryTemplateManager.Instance;

    public const string TemplateName = "UIDrawCardDialog";
    public const string FirstDrawText = "[000000]钻石首抽必得[8d3593]紫色使徒[-]![-]", FirstDraw10Text = "[000000]首次十连抽必得[8d3593]5星紫色使徒[-]![-]";
    const float ShowcasePeriod = 1.5f;
    const int GroupSize = 3;

    public Button? EventDraw, EventDraw10, EventClose, EventHelp, EventRecord, AddDrawItem;
    public UICostDisplayer? CostDraw, CostDraw10;
    public Label? lbNextCount, lbFirstDraw, lbFirstDraw10, lbCountDrawItem;
    public SceneObject? GroupFirstDraw, GroupCountDraw, GroupThisDraw;
    public ItemCardForDraw[] ShowRadomCardsGroup1 = [], ShowRadomCardsGroup2 = [];
    public int DrawCardItemId = DrawCardMoudle.DrawItemId;
    public Action? E_OnDraw, E_OnDraw10;

    ItemCardForDraw[] ShowingCards = [], HidingCards = [];
    readonly List<int> mIDs = [];
    /// <summary>
    /// Counts the hidden group's cards that have entered in the current round; loadNextGroupCard
    /// sets it back to zero.
    /// </summary>
    int mLoadComplete;
    bool mAnimating;

    public IReadOnlyList<int> ShowcaseIds => mIDs;

    public IReadOnlyList<ItemCardForDraw> Showing => ShowingCards;

    protected override void OnStart()
    {
        if (EventHelp is not null) EventHelp.OnClickEvent = _ =>
        {
            if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rules) return;
            rules.Prepare();
            rules.SetDataByID("DrawCardHelp");
            rules.EnterScreen();
            rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        };
        // The action is read at the click, not here, so the opener may assign it after this wiring
        // has run.
        if (EventDraw is not null) EventDraw.OnClickEvent = _ => CloseThen(E_OnDraw);
        if (EventDraw10 is not null) EventDraw10.OnClickEvent = _ => CloseThen(E_OnDraw10);
        if (EventClose is not null) EventClose.OnClickEvent = _ => CloseThen(null);
        setTitle();
        loadCardAtInit();
    }

    static void CloseThen(Action? then)
    {
        // The dialog is told to close before the action runs, so whatever the draw opens comes
        // after it. A null action just closes.
        if (Global?.FloatingBoardManager is { } boards) boards.CloseFloatingBoard(null);
        DelegateX.InvokeSafely(then);
    }

    public void SetUI() => setTitle();

    public int RefreshDrawItem() => DrawCardMoudle.DrawItemCount(DrawCardItemId);

    void setTitle()
    {
        CostDraw?.SetCostTypeValue((int)CurrencyType.DrawItem, DrawCardMoudle.GetCostDraw());
        CostDraw10?.SetCostTypeValue((int)CurrencyType.DrawItem, DrawCardMoudle.GetCostDraw10());
        if (lbFirstDraw is not null) lbFirstDraw.Text = FirstDrawText;
        if (lbFirstDraw10 is not null) lbFirstDraw10.Text = FirstDraw10Text;
        if (lbCountDrawItem is not null) lbCountDrawItem.Text = RefreshDrawItem().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var info = DrawCardMoudle.DrawCardInfo;
        if (info.IsDiamondFirstAlready)
        {
            GroupFirstDraw?.SetActive(false);
            // A count of 3 shows the number 3 in GroupCountDraw; a count of 1 or less shows
            // GroupThisDraw instead, with no number.
            var counting = info.TryDiamondMustGetPurpleCount > 1;
            GroupCountDraw?.SetActive(counting);
            GroupThisDraw?.SetActive(!counting);
            if (counting && lbNextCount is not null) lbNextCount.Text = info.TryDiamondMustGetPurpleCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            GroupFirstDraw?.SetActive(true);
            GroupCountDraw?.SetActive(false);
            GroupThisDraw?.SetActive(false);
        }
        // The two lines follow separate flags: after a first single draw but no ten draw, only the
        // ten-draw line remains.
        lbFirstDraw?.Object.SetActive(!info.IsDiamondFirstAlready);
        lbFirstDraw10?.Object.SetActive(!info.IsDiamondTenFirstAlready);
    }

    void loadCardAtInit()
    {
        ShowingCards = ShowRadomCardsGroup1;
        HidingCards = ShowRadomCardsGroup2;
        // The lifts of 30 and 15 leave the first group 15 above the second if both started level.
        // They are applied once and stay with each group when the roles swap.
        RaiseDepths(ShowingCards, 30);
        RaiseDepths(HidingCards, 15);
        drawRandomCardWithoutRepeat();
        // Nothing waits for the first group, so it gets no callback; the timer below starts the
        // rotation.
        Fill(ShowingCards, null);
        mAnimating = true;
        Defer.Seconds(ShowcasePeriod, loadNextGroupCard);
    }

    static void RaiseDepths(ItemCardForDraw[] group, int by)
    {
        // The whole subtree under the first card's parent is lifted, so a group's cards are
        // expected to share that parent. An empty group is skipped.
        if (group.FirstOrDefault()?.Object.Parent is not { } parent) return;
        foreach (var widget in parent.GetComponentsInChildren<Widget>(true)) widget.Depth += by;
    }

    void drawRandomCardWithoutRepeat()
    {
        CardLotteryTemplates?.GetRandomCardIDs(mIDs, GroupSize);
        while (mIDs.Count > GroupSize) mIDs.RemoveAt(0);
    }

    void Fill(ItemCardForDraw[] group, Action? onEntered)
    {
        for (var i = 0; i < group.Length; i++)
        {
            var card = group[i];
            // Card i takes mIDs[i]; a slot with no ID, or an ID without a config, is emptied so no
            // earlier hero stays in it.
            if (i < mIDs.Count && HeroConfig.Get(mIDs[i]) is { } config)
            {
                card.SetHeroData(new Hero(config, null, -1));
                card.Prepare();
                card.EnterScreen(onEntered, playEffects: false, blockScreen: false, waitOneFrame: false);
                // Loaded without a callback, so the swap waits for the cards to enter and not for
                // their pictures.
                card.LoadPortrait(null);
            }
            else card.Clear();
        }
    }

    void loadNextGroupCard()
    {
        // Reached through a delayed call, so the dialog may be gone by now. Returning here also
        // ends the rotation, since nothing schedules another round.
        if (!mAnimating || HidingCards.Length == 0 || Object.IsDestroyed) return;
        mLoadComplete = 0;
        drawRandomCardWithoutRepeat();
        Fill(HidingCards, onLoadComplete);
    }

    void onLoadComplete()
    {
        if (!mAnimating) return;
        // With three hidden cards, the first two calls return here and the third goes on to the
        // swap.
        if (++mLoadComplete < HidingCards.Length) return;
        Defer.Frames(1, () =>
        {
            // Checked again because the dialog can close during the one-frame wait.
            if (!mAnimating || Object.IsDestroyed) return;
            // Visibility is switched on the parents, so the two groups need separate ones.
            ShowingCards.FirstOrDefault()?.Object.Parent?.SetActive(false);
            HidingCards.FirstOrDefault()?.Object.Parent?.SetActive(true);
            (ShowingCards, HidingCards) = (HidingCards, ShowingCards);
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
            if (mAnimating) Defer.Seconds(ShowcasePeriod, loadNextGroupCard);
        });
    }

    protected override void OnDestroy()
    {
        // Cleared first, so that delayed calls still pending do nothing when they run.
        mAnimating = false;
        // Emptying the cards drops their portraits before the cleanup looks for unused resources.
        foreach (var card in ShowRadomCardsGroup1.Concat(ShowRadomCardsGroup2)) card.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
