/*
 * Runs the ten-card layout as a chain driven by its owner. SetShowingData replaces the old cards,
 * ShowAllCard1By1Begin loads the new ones hidden and raises E_OnPreloadComplete, and
 * ShowAllCard1By1Next uncovers one card and calls the given step after a pause. The tenth card
 * ends the chain through E_OnComplete instead. ShowAllCardOnce plays the whole layout together.
 * Tracks and animators are looked up by name and kept for later draws.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// Lays up to ten drawn things out as small cards on ten tracks and brings them in one by one, each with its own
/// animation; tooltips stay off from the lay-out until the tenth card's animation has finished.
/// </summary>
public sealed class UIShowCardMuti : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "DrawCard";

    public int MaxSubCardCount = 10;
    /// <summary>
    /// Seconds from one card's start to the next step, without waiting for its animation to end.
    /// </summary>
    public float AnimateInterval = 0.3f;
    public OrlinAnimatorTotalCommander? AllAnimator;
    public SceneObject? CardTrackAll;
    public UIShowCardBgAnimate? BGAnimator;
    public Action? E_OnComplete, E_OnPreloadComplete;

    readonly List<OrlinAnimatorTotalCommander> SubAnimators = [];
    readonly List<SceneObject> SubTracks = [];
    readonly List<ThingHolding> mShowData = [];
    readonly List<ItemCardForDraw> mCreatedMidCard = [];
    int mShow1by1Step;

    public IReadOnlyList<ItemCardForDraw> CreatedCards => mCreatedMidCard;

    public int NextStep => mShow1by1Step;

    public void SetShowingData(IEnumerable<ThingHolding> things)
    {
        Clear();
        mShowData.AddRange(things);
    }

    public void SetShowingCard(IEnumerable<Hero> heroes) => SetShowingData(heroes);

    /// <summary>
    /// SetShowingData has to come first each time, since loading appends to mCreatedMidCard. An
    /// empty list returns before E_OnPreloadComplete is raised.
    /// </summary>
    public void ShowAllCard1By1Begin()
    {
        mShow1by1Step = 0;
        if (mShowData.Count == 0) return;
        if (SubAnimators.Count == 0) FindAnimators();
        loadCardToTrack();
        foreach (var card in mCreatedMidCard) card.Object.SetActive(false);
        AllAnimator?.ResetAll();
        DelegateX.InvokeSafely(E_OnPreloadComplete);
    }

    /// <summary>
    /// With ten places, calls one to nine use index 0 to 8 and invoke step after AnimateInterval;
    /// the tenth uses index 9, does not invoke step and ends through OnShowComplete. A shorter list
    /// therefore runs on until the owner's iterator has nothing left.
    /// </summary>
    public void ShowAllCard1By1Next(Action? step)
    {
        if (mShowData.Count == 0) return;
        BGAnimator?.ShowUnknowRatity();
        if (mShow1by1Step >= MaxSubCardCount) return;
        var index = mShow1by1Step++;
        if (index < mCreatedMidCard.Count) mCreatedMidCard[index].Object.SetActive(true);
        var animator = index < SubAnimators.Count ? SubAnimators[index] : null;
        if (index == MaxSubCardCount - 1)
        {
            if (animator is not null) animator.PlayAll(OnShowComplete);
            else OnShowComplete();
            return;
        }
        animator?.PlayAll(null);
        Defer.Seconds(AnimateInterval, () =>
        {
            // Clear empties mShowData, so a pause that outlasts the content ends the chain here.
            if (!Object.IsDestroyed && mShowData.Count > 0) DelegateX.InvokeSafely(step);
        });
    }

    public void ShowAllCardOnce()
    {
        BGAnimator?.ShowUnknowRatity();
        if (mShowData.Count == 0) return;
        loadCardToTrack();
        AllAnimator?.ResetAll();
        AllAnimator?.PlayAll(OnShowComplete);
    }

    void loadCardToTrack()
    {
        if (SubTracks.Count == 0) FindTracks();
        // Things past MaxSubCardCount, or past the tracks found, get no card.
        for (var i = 0; i < mShowData.Count && i < MaxSubCardCount; i++)
        {
            if (i >= SubTracks.Count) break;
            var card = UILoader.Load<ItemCardForDraw>(ItemCardForDraw.TemplateName, DrawCardIntent.Bundle, SubTracks[i]);
            if (card is null) continue;
            card.SetData(mShowData[i]);
            card.Prepare();
            card.EnterScreen();
            card.LoadPortrait(null);
            mCreatedMidCard.Add(card);
        }
        SetTips(false);
    }

    public static void SetTips(bool enabled)
    {
        if (Global?.TipManager is { } tips) tips.TipEnabe = enabled;
    }

    /// <summary>
    /// Stopping at the first gap, rather than skipping it, keeps SubAnimators[i] matched to "card"
    /// plus i + 1. Finding none leaves the list empty, so the next begin searches again.
    /// </summary>
    void FindAnimators()
    {
        SubAnimators.Clear();
        for (var i = 1; i <= MaxSubCardCount; i++)
        {
            if (AllAnimator?.Object.FindChild("card" + i)?.GetComponent<OrlinAnimatorTotalCommander>() is not { } animator)
            {
                DebugLog.LogError("Find sub Animator ERROR at " + i, Category);
                return;
            }
            SubAnimators.Add(animator);
        }
    }

    void FindTracks()
    {
        SubTracks.Clear();
        for (var i = 1; i <= MaxSubCardCount; i++)
        {
            if (CardTrackAll?.FindChild("Card" + i) is not { } track)
            {
                DebugLog.LogError("Find sub Track ERROR at " + i, Category);
                return;
            }
            SubTracks.Add(track);
        }
    }

    public void OnShowComplete()
    {
        SetTips(true);
        DelegateX.InvokeSafely(E_OnComplete);
    }

    /// <summary>
    /// The looked-up tracks and animators stay, and the step counter goes back to zero only in
    /// ShowAllCard1By1Begin.
    /// </summary>
    public void Clear()
    {
        mShowData.Clear();
        foreach (var card in mCreatedMidCard) EngineObject.Destroy(card.Object);
        mCreatedMidCard.Clear();
    }

    protected override void OnDestroy() => Clear();
}
