/*
 * Shows the player's balances and the draw prices, and turns a button press into a draw followed
 * by its reveal. The friend buttons draw directly, while the diamond buttons open
 * UIDrawCardDialog, whose two actions lead back here. DrawCardMoudle carries out the draw and
 * hands the obtained things to OnDrawn, which refreshes the panel and opens ShowCardIntent.
 * setTitle is the shared refresh, run on showing, after a draw and when crystals or friend points
 * change. DoInit subscribes to player data that outlives the panel, so DoDispose has to undo it.
 */
using LotteryType = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The draw tab of the card shop: the player's draw items, diamonds and friend points, the friend draw and the diamond draws with
/// their prices or free state and the countdown to the next free draw, the first-draw tags; a successful draw opens
/// the reveal over the shop once the shop's own animation has played.
/// </summary>
public sealed class UIDrawCardPanel : OrlinUIBase
{
    static Me Me => Me.Ins;
    static Orlin.ProjectMirel.Config.ConfigManager Config => Orlin.ProjectMirel.Config.ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIDrawCardPanel";
    public const string DiamondFreeText = "[ffc600]当前免费[-]", FriendFreeText = "[00eaff]当前免费[-]";

    public Label? lbCountGem, lbCountFriendPoint, lbCostFriend, lbCostGold;
    /// <summary>The draw items the diamond draws spend, beside the diamonds, so the bar shows what the draws cost.</summary>
    public Label? lbCountDrawItem;
    public UpdateTimerUTC? CDTimerGold, CDTimerFriend;
    public Button? eventDrawFriend, eventDraw, eventDraw10, eventSlotDrawFriend, eventSlotDrawGlod;
    public SceneObject? FirstDrawTag, FirstDraw10Tag, FirstDraw10Tag_Static, Draw10Tag;
    public UICardShopFrame? OutFrame;
    public OrlinAnimatorTotalCommander? AnimateLeft, AnimateRight, AnimateTube, AnimateFirstDraw10, AnimateFirstDraw10_Once;
    /// <summary>
    /// Seconds from the start of the draw animation until the reveal is told to begin.
    /// </summary>
    public float AnimateEndTime = 1f;
    public SceneObject? NPC;

    /// <summary>
    /// Holds the one lambda given to both events; DoDispose needs this same instance, as a newly
    /// written lambda would not unsubscribe it.
    /// </summary>
    Action<int>? _onAmount;

    protected override void DoInit()
    {
        if (eventDrawFriend is not null) eventDrawFriend.OnClickEvent = _ => gotoDrawCardByFriend();
        if (eventSlotDrawFriend is not null) eventSlotDrawFriend.OnClickEvent = _ => gotoDrawCardByFriend();
        // The ten-draw button opens the same dialog as the others; the choice between one and ten
        // is made there.
        foreach (var diamond in new[] { eventDraw, eventDraw10, eventSlotDrawGlod })
            if (diamond is not null) diamond.OnClickEvent = _ => showDrawCardDialog();
        SetUpTimer(CDTimerGold, DiamondFreeText, _ => OnTimerEnd(CDTimerGold, lbCostGold, DiamondFreeText));
        SetUpTimer(CDTimerFriend, FriendFreeText, _ => OnTimerEnd(CDTimerFriend, lbCostFriend, FriendFreeText));
        _onAmount = _ => setTitle();
        Me.PlayerInfo.OnCrystalChanged += _onAmount;
        Me.FriendThings.OnFrienShipChange += _onAmount;
    }

    static void SetUpTimer(UpdateTimerUTC? timer, string freeText, Action<UpdateTimerUTC> onEnd)
    {
        if (timer is null) return;
        timer.OnGetDateString = OnGetDateString;
        timer.OnTimerEnd = onEnd;
        // The free text is the starting state, and it stays unless StartTimer finds time left to
        // count down.
        if (timer.lbText is not null) timer.lbText.Text = freeText;
    }

    protected override void DoShowOffscreen() => setTitle();

    protected override void DoShowOnscreen() => BeginTubeAnimation();

    protected override void DoDispose()
    {
        foreach (var button in new[] { eventDrawFriend, eventDraw, eventDraw10, eventSlotDrawFriend, eventSlotDrawGlod })
            if (button is not null) button.OnClickEvent = null;
        foreach (var timer in new[] { CDTimerGold, CDTimerFriend })
        {
            if (timer is null) continue;
            // The timer is stopped before its handlers are taken away.
            timer.EndUpdate();
            timer.OnGetDateString = null;
            timer.OnTimerEnd = null;
        }
        // These events belong to the shared player data; a handler left on them would keep the
        // panel referenced and go on calling setTitle.
        Me.PlayerInfo.OnCrystalChanged -= _onAmount;
        Me.FriendThings.OnFrienShipChange -= _onAmount;
        OutFrame = null;
    }

    public void ActivateEmbeddedNPC(bool active) => NPC?.SetActive(active);

    public void setTitle()
    {
        // A draw's answer or a player data event can arrive after the panel has been destroyed.
        if (Object.IsDestroyed) return;
        var global = ModelConfig.Global;
        Text(lbCountGem, Me.PlayerInfo.Crystal);
        Text(lbCountFriendPoint, Me.FriendThings.FriendShipTotal);
        Text(lbCountDrawItem, DrawCardMoudle.DrawItemCount(DrawCardMoudle.DrawItemId));
        Text(lbCostFriend, global.FriendPackPrice);
        Text(lbCostGold, global.DiamondPacPrice);
        // The price label's parent is switched, so whatever is grouped with the price disappears
        // along with it while the draw is free.
        PriceGroup(lbCostFriend)?.SetActive(!DrawCardMoudle.IsFreeToDraw(LotteryType.Friendship));
        PriceGroup(lbCostGold)?.SetActive(!DrawCardMoudle.IsFreeToDraw(LotteryType.Diamond));
        showFirstDrawCardTag();
        StartTimer(CDTimerGold, DrawCardMoudle.DrawCardInfo.NextFreeDiamondTryTime);
        StartTimer(CDTimerFriend, DrawCardMoudle.DrawCardInfo.NextFreeFriendTryTime);
    }

    static void Text(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    static SceneObject? PriceGroup(Label? price) => price?.Object.Parent;

    /// <summary>A countdown whose end has passed does not start and keeps its text.</summary>
    static void StartTimer(UpdateTimerUTC? timer, long endTick)
    {
        if (timer is null) return;
        timer.SetEndTimeFromUTC(endTick);
        if (timer.GetRestTime() > TimeSpan.Zero) timer.BeginUpdate();
    }

    /// <summary>
    /// Whole hours are counted past a day instead of wrapping: 1 day, 2 hours, 3 minutes and 4
    /// seconds gives 26:03:04, then the translated free_time text. Without a translator that text
    /// is empty.
    /// </summary>
    public static string OnGetDateString(TimeSpan rest) =>
        Utility.F("{0}:{1}:{2} {3}", ((int)rest.TotalHours).ToString("D2", CultureInfo.InvariantCulture), rest.Minutes.ToString("D2", CultureInfo.InvariantCulture),
            rest.Seconds.ToString("D2", CultureInfo.InvariantCulture), Config.Translator?.TryToGetString("free_time") ?? "");

    /// <summary>
    /// Changes the display to free as soon as the countdown ends, without a full setTitle. The
    /// price group hidden here is the one setTitle shows again once the draw is no longer free.
    /// </summary>
    static void OnTimerEnd(UpdateTimerUTC? timer, Label? price, string freeText)
    {
        if (timer?.lbText is { } label) label.Text = freeText;
        PriceGroup(price)?.SetActive(false);
    }

    void showFirstDrawCardTag()
    {
        var info = DrawCardMoudle.DrawCardInfo;
        // True means the first draw has been used up, so the tags below show on false.
        bool first = info.IsDiamondFirstAlready, ten = info.IsDiamondTenFirstAlready;
        FirstDrawTag?.SetActive(!first);
        FirstDraw10Tag?.SetActive(!ten);
        // Hidden on each refresh and shown again only when the single first draw is used and the
        // ten is not, so no earlier state lingers.
        FirstDraw10Tag_Static?.SetActive(false);
        if (!first && !ten)
        {
            // Reset before playing, because setTitle can run many times and the animation should
            // restart from its beginning.
            AnimateFirstDraw10?.ResetAll();
            AnimateFirstDraw10_Once?.ResetAll();
            AnimateFirstDraw10?.PlayAll(null);
        }
        else if (first && !ten)
        {
            AnimateFirstDraw10?.ResetAll();
            AnimateFirstDraw10_Once?.ResetAll();
            FirstDraw10Tag_Static?.SetActive(true);
        }
        else if (ten && !first)
        {
            AnimateFirstDraw10?.ResetAll();
            AnimateFirstDraw10_Once?.ResetAll();
        }
        // The ordinary ten-draw tag takes over only when both first draws are used.
        Draw10Tag?.SetActive(first && ten);
    }

    void showDrawCardDialog()
    {
        if (UILoader.Load<UIDrawCardDialog>(UIDrawCardDialog.TemplateName, DrawCardIntent.Bundle, null) is not { } dialog) return;
        // Assigned after the load; the dialog reads them when a button is clicked.
        dialog.E_OnDraw = gotoDrawCardByDiamond;
        dialog.E_OnDraw10 = gotoDrawCardByDiamond10;
        Global?.FloatingBoardManager?.ShowCustomPanel(dialog.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>
    /// The left animation belongs to the friend draw and the right one to both diamond draws. The
    /// second callback is empty, so nothing on this panel changes when it is called.
    /// </summary>
    void gotoDrawCardByFriend() => DrawCardMoudle.drawCardByFriend(list => OnDrawn(list, PlayAnimateLeft), () => { });

    void gotoDrawCardByDiamond() => DrawCardMoudle.drawCardByDiamond(list => OnDrawn(list, PlayAnimateRight), () => { });

    void gotoDrawCardByDiamond10() => DrawCardMoudle.drawCardByDiamond10(list => OnDrawn(list, PlayAnimateRight), () => { });

    void OnDrawn(List<ThingHolding> drawn, Action playAnimation)
    {
        // Refreshed before the reveal opens, so the shop, which stays visible behind it, already
        // shows the new balances and countdown.
        setTitle();
        // Passing false for show-only lets the reveal repeat draws. The animation waits for the
        // reveal's load callback, and hidePreviousPanel is false because that animation plays on
        // the shop underneath.
        new ShowCardIntent(drawn, false, null, reveal =>
        {
            playAnimation();
            Defer.Seconds(AnimateEndTime, () =>
            {
                // The reveal may have been destroyed during the wait, which is one second unless
                // AnimateEndTime is changed.
                if (!reveal.Object.IsDestroyed) reveal.BeginShow();
            });
        }).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void PlayAnimateLeft() => PlayAnimate(AnimateLeft);

    public void PlayAnimateRight() => PlayAnimate(AnimateRight);

    void PlayAnimate(OrlinAnimatorTotalCommander? side)
    {
        if (OutFrame is { } frame)
        {
            // The frame is rewound so that each draw plays it from the start. The side animation
            // isn't rewound here; AnimateReset does that when the shop comes back to the front.
            frame.Animate?.ResetAll();
            frame.Animate?.PlayAll(null);
            frame.goNPC?.SetActive(false);
        }
        // The idle tube animation is stopped so it doesn't run on under the draw animation.
        AnimateTube?.StopAll();
        side?.PlayAll(null);
    }

    /// <summary>
    /// Undoes PlayAnimate: the frame, both sides and the tube are rewound and the frame's NPC is
    /// shown again. UICardShopFrame calls it before BeginTubeAnimation.
    /// </summary>
    public void AnimateReset()
    {
        OutFrame?.Animate?.ResetAll();
        OutFrame?.goNPC?.SetActive(true);
        AnimateLeft?.ResetAll();
        AnimateRight?.ResetAll();
        AnimateTube?.ResetAll();
    }

    public void BeginTubeAnimation()
    {
        AnimateTube?.ResetAll();
        // The rewind is immediate but the play comes 1.2 seconds later, when the tube may already
        // be destroyed, hence the check inside.
        Defer.Seconds(1.2f, () =>
        {
            if (AnimateTube is { IsDestroyed: false } tube) tube.PlayAll(null);
        });
    }
}
