/*
 * Builds one card for each anchor in LevelPostions and fills it from Me.mActivity, whose chapters
 * name their place by a 1-based Position. DoPrepare loads the cards, starts their entry and arms
 * the midnight timer, which runs the same load and entry again and then rearms itself. A second
 * loop alternates between hiding and showing the figure's line, each half scheduling the other.
 * These delays can outlast the panel, so DoDispose sets mEnded, which the timer's end, the
 * figure's loop and onEndChapterAnimation test.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>
/// The activity dungeon screen: one card per chapter on its fixed place (grey while the chapter cannot be played
/// now), the chapter's popup with its difficulties, the reload after midnight and the figure's random lines.
/// </summary>
public sealed partial class UIActivityChoose : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static Orlin.ProjectMirel.Config.PriceTemplateManager? PriceTemplates => Orlin.ProjectMirel.Config.PriceTemplateManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static EventNpcDialogTemplateManager? EventNpcDialogTemplates => EventNpcDialogTemplateManager.Instance;

    public const string CardTemplate = "ItemActivityChapterNoTime", PopupTemplate = "UIActivityPopup";
    const string Category = "Activity";

    public EventListener? eventHome, eventReturn;
    public SceneObject[] LevelPostions = [];
    public readonly List<ItemActivityChapter> mLoadChaperItems = [];
    public UpdateTimerUTC? TimerAutoRefresh;
    public Label? lbNPCText;
    public SceneObject? NPCText, NPC;
    public OrlinAnimatorTotalCommander? AnimateAwardNPC;
    public UINotificationAttacher? notificationAttacher;

    public int SelectChapterID { get; set; } = -1;

    public int SelectLevelID { get; set; }

    public bool PlayAnimation { get; set; }

    bool mEnded;
    /// <summary>
    /// Row of the line spoken last, so that the next draw can avoid it; -1 matches no row, so the
    /// first draw is accepted at once.
    /// </summary>
    int mLastIndex = -1;

    protected override void DoPrepare()
    {
        Notices.NotifyStatusOff(NotifyType.NewActivityOpen);
        LoadAllChapter();
        PlayChapterAnimationAll();
        StartMidnightTimer();
    }

    protected override void DoShowOffscreen() => hideGreatAwardNPCText();

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        base.PlayEnterEffects(onEnterScreen);
        notificationAttacher?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void ActivateNPC(bool active) => NPC?.SetActive(active);

    protected override void DoDispose()
    {
        // The borrowed ticker goes back before the screen below takes it.
        notificationAttacher?.Dispose();
        // Set before the cards go, so that a pending delay or timer end finds the panel ended and
        // returns.
        mEnded = true;
        foreach (var card in mLoadChaperItems) card.Dispose();
        mLoadChaperItems.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public void LoadAllChapter()
    {
        // The midnight reload comes here with the old cards still in place, so they are destroyed
        // and the list emptied before it is filled from index 0 again.
        foreach (var card in mLoadChaperItems) SceneObject.Destroy(card.Object);
        mLoadChaperItems.Clear();
        foreach (var anchor in LevelPostions)
        {
            if (UILoader.Load<ItemActivityChapter>(CardTemplate, ActivityChooseIntent.Bundle, anchor) is not { } card) continue;
            card.Init();
            card.Prepare();
            card.ShowOffscreen();
            card.E_OnGotoActive = OnOpenDialogActivityChapter;
            // Without data a card stands for a chapter that cannot be played; the loop below
            // replaces this only for chapters that pass its checks.
            card.SetData(null);
            mLoadChaperItems.Add(card);
        }
        foreach (var chapter in Me.mActivity?.Chapters ?? [])
        {
            chapter.GenateNextOpenTime();
            var p = chapter.Position;
            // Position counts from 1 and the list from 0: with 6 cards, position 6 fills index 5,
            // while 0 or 7 is skipped.
            if (p >= 1 && p <= mLoadChaperItems.Count && chapter.IsChapterTimeAvaible()) mLoadChaperItems[p - 1].SetData(chapter);
        }
    }

    /// <summary>The cards enter one after another, 0.2 s apart, the first time; at once afterwards. The preselected chapter's popup then opens.</summary>
    public void PlayChapterAnimationAll()
    {
        if (!PlayAnimation)
        {
            // If the panel is disposed within this frame, the list is empty and
            // onEndChapterAnimation returns on mEnded, so the callback has no effect.
            Defer.Frames(1, () =>
            {
                foreach (var card in mLoadChaperItems) card.enterAnim?.FinishAll();
                onEndChapterAnimation();
            });
            return;
        }
        for (var i = 0; i < mLoadChaperItems.Count; i++)
        {
            var card = mLoadChaperItems[i];
            var delay = i * 0.2f;
            // Each card takes one block and releases it a frame later, which keeps the calls
            // paired and leaves the screen usable during the staggered entry. With 5 cards the
            // delays are 0, 0.2, 0.4, 0.6 and 0.8 s, and the popup step is due at 1 s.
            ScreenBlocker.Block();
            Defer.Frames(1, () =>
            {
                ScreenBlocker.Unblock();
                Later(delay, () => card.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false));
            });
        }
        Later(mLoadChaperItems.Count * 0.2f, onEndChapterAnimation);
    }

    /// <summary>Runs after the delay unless the panel has been disposed by then (the panel is inactive while it prepares, so its own routines cannot wait).</summary>
    void Later(float seconds, Action then) => Defer.Seconds(seconds, () =>
    {
        if (!mEnded && !IsDestroyed) then();
    });

    void onEndChapterAnimation()
    {
        // Both ids must be at least 1, so the defaults of -1 and 0 open nothing. A preselected
        // chapter whose card holds no data opens no popup either.
        if (mEnded || SelectChapterID < 1 || SelectLevelID < 1) return;
        foreach (var card in mLoadChaperItems)
            if (card.GetData() is { } chapter && chapter.ChapterID == SelectChapterID) OnOpenDialogActivityChapter(chapter);
    }

    /// <summary>Reloads the cards three seconds into the next server-local day, and again each day after.</summary>
    void StartMidnightTimer()
    {
        if (TimerAutoRefresh is not { } timer || !Utility.IsInitedServerTimeInfo) return;
        timer.OnGetDateString = _ => "";
        // Counted from the date, not from the current time: at 22:00 the end lies 2 h 3 s ahead.
        // When the timer rearms at 00:00:03 the date has already changed, so the next end is a
        // full day later.
        timer.SetEndTimeFromLocal(Utility.LocalServerNow.Date.AddDays(1).AddSeconds(3));
        timer.OnTimerEnd = _ =>
        {
            if (mEnded) return;
            LoadAllChapter();
            PlayChapterAnimationAll();
            StartMidnightTimer();
        };
        timer.BeginUpdate();
    }

    void hideGreatAwardNPCText()
    {
        if (mEnded) return;
        AnimateAwardNPC?.StopAll();
        NPCText?.SetActive(false);
        // The upper bound is exclusive, so the pause is 2, 3, 4 or 5 whole seconds.
        Later(Random.Shared.Next(2, 6), showRadomNPCText);
    }

    void showRadomNPCText()
    {
        if (mEnded) return;
        var rows = EventNpcDialogTemplates?.Items ?? [];
        if (rows.Count < 4) return;
        var index = -1;
        for (var draw = 0; draw < 10; draw++)
        {
            // Rows 0 to 2 are left out, as the lottery board uses them for its prize lines. Up to
            // ten draws look for a row other than the last; with exactly 4 rows only index 3 can
            // come up, and after the tenth draw it is simply repeated.
            index = Random.Shared.Next(3, rows.Count);
            if (index != mLastIndex) break;
        }
        mLastIndex = index;
        var line = rows[index]?.Dialog;
        if (string.IsNullOrEmpty(line)) return;
        AnimateAwardNPC?.ResetAll();
        AnimateAwardNPC?.PlayAll(null);
        if (lbNPCText is not null) lbNPCText.Text = line;
        NPCText?.SetActive(true);
        Later(2f, hideGreatAwardNPCText);
    }
}
