/*
 * Directs the reveal of a draw's results from ItemToShow to the final OK or the repeated draw.
 * ChooseToShow fills the iterator and readies SingleShow, ShowItemUI or MutiShow; once that is
 * loaded, PreCallbackOrBegin hands over to the opener or calls BeginShow, and LoopNext passes one
 * holding at a time to the loop action. The sub-screens report back through callbacks that
 * RevealNewHero swaps for a while, so they must be bound again before the next result. Leaving
 * clears the sub-screens and then calls E_OnEnd.
 */
using LotteryType = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The reveal screen: one hero with the single-card reveal, one other thing as its icon, or several as the ten-card
/// reveal in which each hero obtained for the first time gets its own single-card reveal first. At the end OK leaves
/// and, unless show-only, "again" repeats the last draw on this screen.
/// </summary>
public sealed class UIShowCard : OrlinUIBase
{
    const string Category = "DrawCard";

    public List<ThingHolding>? ItemToShow;
    public bool IsShowModeOnly;
    public Action? E_OnEnd;
    public UIShowCardSingle? SingleShow;
    public UIShowCardMuti? MutiShow;
    public UIItemShow? ShowItemUI;
    public UIShowCardBgAnimate? BGAnimator;
    public UIShowCardButton? BtnCtrolSingle, BtnCtrolNormal;
    public SceneObject[] SubUIPart = [];
    public Action<UIShowCard>? E_OnPreLoadComplete;

    /// <summary>The button group in use.</summary>
    public UIShowCardButton? BtnCtrol { get; private set; }

    readonly ShowIterator mShowIterator = new();

    public ShowIterator Iterator => mShowIterator;

    protected override void DoInit()
    {
        if (ShowItemUI is not null)
        {
            ShowItemUI.OnOK = EndAndBack;
            ShowItemUI.OnAgain = Again;
        }
        foreach (var group in new[] { BtnCtrolSingle, BtnCtrolNormal })
        {
            if (group is null) continue;
            group.E_OnAgainDraw = group.E_OnAgainDraw10 = Again;
        }
        if (BtnCtrolNormal is not null) BtnCtrolNormal.E_OnOk = NextOrEnd;
        if (BtnCtrolSingle is not null) BtnCtrolSingle.E_OnOk = SingleOk;
        bindSubUIEvnet();
    }

    protected override void DoShowOffscreen()
    {
        // SingleShow keeps its own copy, read when it decides on the countdown line, so
        // IsShowModeOnly has to be set before this runs.
        if (SingleShow is not null) SingleShow.IsShowModeOnly = IsShowModeOnly;
    }

    protected override void DoShowOnscreen() => PreChooseToShow();

    protected override void DoDispose()
    {
        ClearAll();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public void PreChooseToShow()
    {
        var list = ItemToShow;
        // The list is dropped before use, so another showing without a new list reveals nothing.
        ItemToShow = null;
        if (list is not null) ChooseToShow(list);
    }

    void Again()
    {
        buttonHide();
        // The new result comes back to ChooseToShow on this same screen; the other callback clears
        // and leaves as EndAndBack does.
        DrawCardMoudle.drawAgainAsLast(ChooseToShow, () =>
        {
            ClearAll();
            DelegateX.InvokeSafely(E_OnEnd);
        });
    }

    void SingleOk()
    {
        buttonHide();
        NextOrEnd();
    }

    void NextOrEnd()
    {
        if (mShowIterator.HasNext)
        {
            mShowIterator.LoopNext();
            return;
        }
        EndAndBack();
    }

    public void EndAndBack()
    {
        ClearAll();
        DelegateX.InvokeSafely(E_OnEnd);
    }

    /// <summary>
    /// RevealNewHero replaces SingleShow's callbacks, and SingleShow drops E_OnPreloadComplete as
    /// it fires, so this runs before a result is shown and again after the tenth card to restore
    /// them.
    /// </summary>
    void bindSubUIEvnet()
    {
        if (MutiShow is not null)
        {
            MutiShow.E_OnComplete = () =>
            {
                buttonPosNormal();
                BtnCtrolNormal?.ShowDrawAgainCost(LotteryType.DiamondTen);
                BtnCtrolNormal?.SetCardButtonModel(!IsShowModeOnly, true);
                bindSubUIEvnet();
            };
            MutiShow.E_OnPreloadComplete = PreCallbackOrBegin;
        }
        if (SingleShow is not null)
        {
            SingleShow.E_OnShowComplete = ShowSingleButtons;
            // A hero whose cards cannot be chosen still reaches its buttons, with OK only.
            SingleShow.E_OnShowError = () =>
            {
                DebugLog.LogError("the single reveal failed; only OK is offered", Category);
                buttonPosSingle();
                BtnCtrolSingle?.SetCardButtonModel(tryAgain: false, tenDraw: false);
            };
            SingleShow.E_OnPreloadComplete = PreCallbackOrBegin;
        }
    }

    void ShowSingleButtons()
    {
        buttonPosSingle();
        BtnCtrolSingle?.ShowDrawAgainCost(DrawCardMoudle.LastDrawType);
        BtnCtrolSingle?.SetCardButtonModel(!IsShowModeOnly, false);
    }

    /// <summary>The opener's callback is used by the first result only; a repeated draw starts at once.</summary>
    public void PreCallbackOrBegin()
    {
        if (E_OnPreLoadComplete is { } opener)
        {
            E_OnPreLoadComplete = null;
            // The first card then waits until BeginShow is called, since this path returns without
            // starting the iterator.
            DelegateX.InvokeSafely(opener, this);
            return;
        }
        BeginShow();
    }

    public void BeginShow() => mShowIterator.LoopNext();

    /// <summary>
    /// Callbacks and iterator have to be ready before the sub-screen is filled: an item calls
    /// PreCallbackOrBegin at once, and MutiShow raises E_OnPreloadComplete inside
    /// ShowAllCard1By1Begin, so the first LoopNext can run before this method returns.
    /// </summary>
    public void ChooseToShow(List<ThingHolding> list)
    {
        mShowIterator.Clear();
        // Undoes the handler RevealNewHero left, which would go on with the ten-card layout
        // instead of ending.
        if (BtnCtrolSingle is not null) BtnCtrolSingle.E_OnOk = SingleOk;
        if (list.Count == 0)
        {
            // Nothing to reveal: leave at once, through the end callback.
            EndAndBack();
            return;
        }
        if (list.Count < 2)
        {
            bindSubUIEvnet();
            mShowIterator.SetLoopAction(loopActionOne);
            mShowIterator.Add(list);
            if (list[0] is Hero hero)
            {
                ShowPart(SingleShow?.Object);
                SingleShow?.SetShowingCard(hero);
            }
            else
            {
                ShowPart(ShowItemUI?.Object);
                showItemOne(list[0]);
                PreCallbackOrBegin();
            }
            return;
        }
        mShowIterator.SetLoopAction(loopActionFor10Card);
        mShowIterator.SetEndAction(onLoopEnd);
        mShowIterator.Add(list);
        ShowPart(MutiShow?.Object);
        bindSubUIEvnet();
        MutiShow?.SetShowingData(list);
        MutiShow?.ShowAllCard1By1Begin();
    }

    void ShowPart(SceneObject? part)
    {
        foreach (var o in SubUIPart) o.SetActive(false);
        part?.SetActive(true);
    }

    void showItemOne(ThingHolding? holding)
    {
        if (holding is null) return;
        ShowItemUI?.SetButtonModel(!IsShowModeOnly, false);
        ShowItemUI?.LoadItem(holding);
    }

    /// <summary>
    /// For a hero, SetShowingCard has already been given the card, so only the sequence starts
    /// here; another thing is merely loaded a second time into the same icon.
    /// </summary>
    void loopActionOne(ThingHolding? holding)
    {
        if (holding is null) return;
        if (holding is not Hero) showItemOne(holding);
        else SingleShow?.Procedure.BeginProcedure();
    }

    /// <summary>
    /// With a new hero third in the list, two small cards are out when it arrives here. The layout
    /// is hidden, the hero gets the single reveal, and its OK brings the layout back and shows the
    /// third small card; 0.3 seconds later, at the default interval, LoopNext passes on the fourth
    /// holding.
    /// </summary>
    void loopActionFor10Card(ThingHolding? holding)
    {
        if (holding is null) return;
        if (holding is Hero { IsFirstGet: true } hero)
        {
            Defer.Frames(2, () => RevealNewHero(hero));
            return;
        }
        MutiShow?.ShowAllCard1By1Next(mShowIterator.LoopNext);
    }

    void RevealNewHero(Hero hero)
    {
        // The two-frame delay leaves time for the screen to be destroyed.
        if (Object.IsDestroyed || SingleShow is null) return;
        MutiShow?.Object.SetActive(false);
        SingleShow.Object.SetActive(true);
        // With the preload callback left in place, the loaded cards would call PreCallbackOrBegin
        // and so LoopNext, moving on to the next holding while this hero is still on show.
        SingleShow.E_OnPreloadComplete = null;
        SingleShow.E_OnShowComplete = () =>
        {
            buttonPosSingle();
            BtnCtrolSingle?.SetCardButtonModel(tryAgain: false, tenDraw: false);
        };
        BtnCtrol = BtnCtrolSingle;
        // Set before the reveal begins, because a failed reveal also ends at this OK, through
        // E_OnShowError.
        if (BtnCtrolSingle is not null) BtnCtrolSingle.E_OnOk = () =>
        {
            buttonHide();
            MutiShow?.Object.SetActive(true);
            SingleShow.Object.SetActive(false);
            MutiShow?.ShowAllCard1By1Next(mShowIterator.LoopNext);
        };
        SingleShow.SetShowingCard(hero);
        SingleShow.Procedure.BeginProcedure();
    }

    /// <summary>
    /// A list shorter than ten runs out before the tenth card: leave through the end callback, with tooltips on again.
    /// </summary>
    void onLoopEnd()
    {
        UIShowCardMuti.SetTips(true);
        EndAndBack();
    }

    /// <summary>
    /// Only the groups inside go dark, so SetCardButtonModel has to turn one on again before
    /// buttons show.
    /// </summary>
    void buttonHide()
    {
        BtnCtrolSingle?.HideButtons();
        BtnCtrolNormal?.HideButtons();
        BtnCtrol = BtnCtrolNormal;
    }

    void buttonPosNormal()
    {
        BtnCtrolNormal?.Object.SetActive(true);
        BtnCtrolSingle?.Object.SetActive(false);
        BtnCtrol = BtnCtrolNormal;
    }

    void buttonPosSingle()
    {
        BtnCtrolSingle?.Object.SetActive(true);
        BtnCtrolNormal?.Object.SetActive(false);
        BtnCtrol = BtnCtrolSingle;
    }

    public void ClearAll()
    {
        ShowItemUI?.Clear();
        MutiShow?.Clear();
        SingleShow?.ClearSingleShow();
    }
}
