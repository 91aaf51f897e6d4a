/*
 * Runs the exchange of gifts between friends and the egg that fills with keys. On showing, Header
 * draws the counts and the egg while Fill draws the givers and the friend rows; a FriendEgg notice
 * or the end of the timer draws the header again. Rows call Send or GetMyReward, and the egg
 * button calls OnEggClick; each checks the local state first, sends its operation and redraws from
 * the Friends data. That data belongs to Me.FriendThings and not to the panel, so replies that
 * arrive after disposal must not touch the widgets.
 */
using EggCode = Orlin.ProjectMirel.Protocol.S2CFriendEggsPickAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>
/// The gift tab: today's gifts left, the egg with its keys, its cool-down and its givers, and a row per friend to
/// send a gift or take a friendship level's reward.
/// </summary>
public sealed class UIFriendGiftPanel : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string RewardWaitingKey = "friend_tip_4", RuleKey = "friend_gift_rule";
    public const string NoGiftsLeftText = "今天送礼次数已用完", LevelGapText = "与好友等级相差过大,对方无法收到礼物,是否继续？";
    public const string NetworkFailedText = "网络连接失败", EggNotFullText = "钥匙未满，不能领奖。", EggCoolingText = "领取失败，冷却中...", EggFailedText = "领取失败，请检查网络...";
    public const string KeyLight = "gift_key_light", KeyDark = "gift_key_dark";
    static readonly Vector3 RulePosition = new(53, 38, 0);

    public UIFriendListAnimator? List;
    public SceneObject? EggGivers, goHint, goEggFull, timerRoot, AnimationEggFull;
    public Label? lbTodayRestFeedCount, lbPrizeProgress;
    public Sprite? spPrizeBar, spKey;
    public UpdateTimerUTC? CDTimer;
    public Button? bnEgg, bnRule;

    static FriendThings Friends => Me.FriendThings;

    protected override void DoInit()
    {
        if (List is not null)
        {
            List.Visualizer = new FriendRowVisualizer<Friend, ItemFriendGift>(ItemFriendGift.TemplateName)
            {
                OnCreated = row => (row.OnSend, row.OnReward) = (Send, GetMyReward),
            };
            List.Init();
        }
        if (bnEgg is not null) bnEgg.OnClickEvent = _ => OnEggClick();
        if (bnRule is not null) bnRule.OnClickEvent = _ => ShowRule();
        if (CDTimer is not null)
        {
            // The timer asks this for its text, and the hours are totals: 1 day 3 hours 5 minutes
            // 3 seconds gives 27:5:3.
            CDTimer.OnGetDateString = EggCountdown;
            CDTimer.OnTimerEnd = _ =>
            {
                timerRoot?.SetActive(false);
                // By now the cool-down should be over, so Header takes its other branch and
                // enables the egg button without a server reply.
                Header();
            };
        }
    }

    protected override void DoPrepare() => List?.Prepare();

    protected override void DoShowOffscreen()
    {
        Header();
        Fill();
        Notices.RegistListener(NotifyType.FriendEgg, OnEggInfoChanged);
    }

    /// <summary>Total hours, minutes and seconds, without leading zeros: 27:5:3.</summary>
    public static string EggCountdown(TimeSpan rest) => (int)rest.TotalHours + ":" + rest.Minutes + ":" + rest.Seconds;

    /// <summary>
    /// Can be called at any time after a change, since it derives the whole header from the Friends
    /// data and keeps nothing of its own.
    /// </summary>
    public void Header()
    {
        // Off by default; only the branch for a finished cool-down can turn it on again, and only
        // with a full egg.
        AnimationEggFull?.SetActive(false);
        var eggs = Friends.EggInfo;
        if (lbTodayRestFeedCount is not null) lbTodayRestFeedCount.Text = Friends.RestPresentFriendToday.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lbPrizeProgress is not null) lbPrizeProgress.Text = eggs.Count + "/ " + FriendThings.MaxEgg;
        // The cast to float prevents integer division, which would give 0 until the egg is full.
        // With 3 keys of 12 the bar stands at 0.25; the clamp holds a surplus at 1, and a maximum
        // of 0 gives an empty bar.
        if (spPrizeBar is not null) spPrizeBar.FillAmount = FriendThings.MaxEgg > 0 ? Math.Clamp((float)eggs.Count / FriendThings.MaxEgg, 0, 1) : 0;
        goEggFull?.SetActive(Friends.IsMyEggFull);
        if (Friends.IsMyEggCDEnd)
        {
            CDTimer?.EndUpdate();
            timerRoot?.SetActive(false);
            // The button opens with the cool-down alone, even when keys are missing; OnEggClick
            // then tells the player that the egg is not full.
            if (bnEgg is not null) bnEgg.IsEnabled = true;
            AnimationEggFull?.SetActive(Friends.IsMyEggFull);
        }
        else
        {
            timerRoot?.SetActive(true);
            // The end time is set before BeginUpdate, so the timer starts counting towards the
            // current one.
            CDTimer?.SetEndTimeFromUTC(eggs.EggPickCdOverTime);
            CDTimer?.BeginUpdate();
            if (bnEgg is not null) bnEgg.IsEnabled = false;
        }
        if (spKey is not null) spKey.SpriteName = Friends.IsMyEggFull ? KeyLight : KeyDark;
    }

    void OnEggInfoChanged()
    {
        Header();
        // Runs after Header, which looks only at the cool-down, and narrows the button to an egg
        // that is both full and cooled.
        if (bnEgg is not null) bnEgg.IsEnabled = Friends.IsMyEggFull && Friends.IsMyEggCDEnd;
    }

    void Fill()
    {
        FillGivers();
        // A missing list is treated as an empty one, so the hint shows instead of a failure.
        var friends = Friends.GetList() ?? [];
        goHint?.SetActive(friends.Count == 0);
        // Numbering starts at 1 and is done before the refill, so the rows can read it when they
        // are bound.
        for (var i = 0; i < friends.Count; i++) friends[i].Index = i + 1;
        if (List is not null) FriendListFill.Refill(List, friends, true);
    }

    void FillGivers()
    {
        if (EggGivers is null) return;
        // Walks a copy, as destroying the children may change the collection.
        foreach (var old in EggGivers.Children.ToList()) EngineObject.Destroy(old);
        foreach (var giver in Friends.AddEggFriends)
            UILoader.Load<ItemFriendAddEgg>(ItemFriendAddEgg.TemplateName, FriendIntent.ResCategory, EggGivers)?.SetData(giver);
        EggGivers.GetComponent<Table>()?.Reposition();
    }

    void Send(ItemFriendGift row)
    {
        if (row.Friend is not { } friend) return;
        // A waiting level reward blocks further gifts to this friend until it has been taken.
        if (friend.IsGiftRewardEnable)
        {
            HomeFeatures.Toast(ModelConfig.Tr(RewardWaitingKey));
            return;
        }
        if (Friends.RestPresentFriendToday <= 0)
        {
            HomeFeatures.Toast(NoGiftsLeftText);
            return;
        }
        // The limit itself already asks: were it 10, a gap of 9 would send at once and a gap of 10
        // would show the question. Both directions count because of Abs.
        if (Math.Abs(friend.Level - Me.Level) < FriendThings.MaxFriendGiftLevelDiff) SendGift(row, friend);
        else Global?.FloatingBoardManager?.ShowOkCancelMessage("", LevelGapText, () => SendGift(row, friend), null, null, true);
    }

    void SendGift(ItemFriendGift row, Friend friend)
    {
        row.Dim();
        // Taken before the request, because the reply handler reads the same properties again as
        // the target of the animation.
        var (level, exp, max, fill) = (friend.GiftLevel, friend.GiftExp, friend.GiftExpMax, friend.GetGiftProgress());
        new SendFriendGiftOp(friend).Do(reply =>
        {
            if (IsDestroyed) return;
            if (reply is not S2CPresentationFriendAck { Code: S2CPresentationFriendAck.ResultCode.Success }) return;
            void Redraw()
            {
                if (IsDestroyed) return;
                Header();
                if (List is not null) FriendListFill.Redraw(List);
            }
            // The bar slides from where it stood before the gift to the new level, then every row shows the new counts.
            if (row.Friend != friend)
            {
                // The row shows another friend by now, so there is no bar to slide and the list is
                // redrawn at once.
                Redraw();
                return;
            }
            row.ShowProgress(level, exp, max, fill);
            // Redraw is passed as the callback, so the general refresh does not cut the slide
            // short.
            row.AnimateTo(friend.GiftLevel, friend.GetGiftProgress(), Redraw);
        }, (_, code) =>
        {
            // Undoes the dimming, but only if the row still holds the friend it was dimmed for.
            if (row.Friend == friend) row.SetData(friend);
            HomeFeatures.Toast(FriendThings.TimeOutOr(code, NetworkFailedText));
        });
    }

    void GetMyReward(ItemFriendGift row)
    {
        if (row.Friend is not { } friend) return;
        if (!friend.IsGiftRewardEnable)
        {
            DebugLog.Log("GetMyReward  not IsGiftRewardEnable ", Category);
            return;
        }
        var op = new SendFriendGiftRewardOp(friend);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CFriendShipLevelAwardAck.ResultCode.Success } ack) return;
            // The friend's level and progress are worked out again from the total, even if the
            // panel is gone, since the friend object outlives it.
            friend.CaculateExp(friend.GiftExpTotal);
            if (!IsDestroyed)
            {
                if (row.Friend == friend) row.SetData(friend);
                Header();
            }
            // Outside the IsDestroyed check on purpose: the reward board is global, so the player
            // sees the reward even after leaving the tab.
            ShowReward(FriendRewards.Holdings(ack.Changes), " ----Get gift reward NULL  ");
        }, null);
    }

    void OnEggClick()
    {
        // Fullness is tested before the cool-down, so an egg that fails both is reported as not
        // full.
        if (!Friends.IsMyEggFull)
        {
            HomeFeatures.Toast(EggNotFullText);
            return;
        }
        if (!Friends.IsMyEggCDEnd)
        {
            HomeFeatures.Toast(EggCoolingText);
            return;
        }
        var op = new GetMyEggGiftOp();
        op.Do(_ =>
        {
            // A missing ACK makes the code null, which falls to the default case and its failure
            // toast; Error ends without a message here.
            switch (op.ACK?.Code)
            {
                case EggCode.Success:
                    if (!IsDestroyed) Header();
                    // The reward has been taken, so the FriendEgg notice is switched off.
                    Notices.NotifyStatusOff(NotifyType.FriendEgg);
                    ShowReward(FriendRewards.Holdings(op.ACK.Changes), " ----Get EGG  reward NULL  ");
                    break;
                case EggCode.IsInCd: HomeFeatures.Toast(EggCoolingText); break;
                case EggCode.IsNotFull: HomeFeatures.Toast(EggNotFullText); break;
                case EggCode.Error: break;
                default: HomeFeatures.Toast(EggFailedText); break;
            }
        }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, EggFailedText)));
    }

    static void ShowReward(List<ThingHolding> holdings, string noneLine)
    {
        // A success that brought no holdings is logged as an error and opens no empty award board.
        if (holdings.Count == 0) DebugLog.LogError(noneLine, Category);
        else Global?.FloatingBoardManager?.ShowAwardThings(holdings, null, -1, false);
    }

    void ShowRule()
    {
        // Loaded under this panel's parent, which makes the rule a sibling of the tab; a failed
        // load simply shows nothing.
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rule) return;
        rule.Prepare();
        rule.SetDataByID(RuleKey);
        rule.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rule.Transform.LocalPosition = RulePosition;
    }

    protected override void DoDispose()
    {
        // Counterpart of the registration in DoShowOffscreen; without it a later notice would call
        // Header on a disposed panel.
        Notices.UnRegistListener(NotifyType.FriendEgg, OnEggInfoChanged);
        CDTimer?.EndUpdate();
        List?.Dispose();
    }
}
