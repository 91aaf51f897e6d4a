/*
 * Draws the wishing panel from the server's replies and sends the player's wishes. __sendInfoReq
 * stores the configuration and passes the player's state to resetUserData, which redraws by
 * TotalRewardState and hands the waiting time to resetCountTime. That sets timeend, which onPrize
 * tests together with the day's count before it sends a wish. After a wish or a taken reward the
 * state in the reply is shown at once and the info is then fetched again, so the panel ends on the
 * server's figures.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Wishing;

/// <summary>
/// Wishing: a few wishes a day, each after the server's waiting time and each with its reward; wishes day after day
/// make a streak whose accumulated reward is taken once it is complete. The panel keeps only the last reply.
/// </summary>
public sealed class UILuckPrizeGold : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string TakeFirstText = "请先领取累计奖励后再继续许愿吧～", NoticeKey = "KeepSignInNotice", CountFormat = "今日已许愿{0}次",
        UsedUpText = "今日次数已用完", NotYetText = "时间未到", MailedText = "背包已满，奖励已通过邮件发送", NothingText = "当前无奖励累积!",
        TakeSprite = "tx_LingQuJiangLi", LookSprite = "tx_ChaKanJiangLi", RedLook = "btn_red", GreyLook = "btn_gray", ZeroClock = "00:00:00";
    const float RefreshAfter = 1, HideAfter = 2;

    /// <summary>
    /// Both are null until the first successful reply; until then onPrize and onLookReward only
    /// show a message.
    /// </summary>
    public GoddessGrailInfoProto.ConfigProto? protoInfo;
    public GoddessGrailInfoProto? info;
    /// <summary>
    /// The names differ from the proto's: cfgDayCount comes from ClickCount, the wishes allowed in
    /// one day, and cfgBaseDayCount from DayCount, the days in a streak. totalCount is the streak's
    /// wishes so far.
    /// </summary>
    public int cfgDayCount, cfgBaseDayCount, totalCount;
    /// <summary>
    /// True once no waiting time is left; onPrize refuses a wish while it is false.
    /// </summary>
    public bool timeend;

    public UILuckPrizeRewardPop? prizePop;
    public EventListener? prizeBtn, lookRewardBtn, btnHome;
    public Label? lbcount, lbReward;
    public UpdateTimerUTC? nextTimer, EndTimer;
    public Sprite? btnTxt, circleBg, clickSp;
    public SceneObject? popTxt, text_viewObj;
    public OrlinAnimatorTotalCommander? newRewradAnimator, totalRewardAnimator;

    /// <summary>
    /// The wishes a full streak needs: 3 a day over 7 days make 21. It is compared with the state's
    /// Count, which counts wishes and not days.
    /// </summary>
    int Streak => cfgDayCount * cfgBaseDayCount;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        // This sets the end timer's handlers only; __sendInfoReq gives it the end time and starts
        // it.
        UIBigWhell.InitEndTimer(EndTimer);
        Me.E_OpActivePrizeGoldUI += __sendInfoReq;
        text_viewObj?.SetActive(false);
        if (prizeBtn is not null) prizeBtn.OnClickEvent = _ => onPrize();
        if (lookRewardBtn is not null) lookRewardBtn.OnClickEvent = _ => onLookReward();
        if (btnHome is not null) btnHome.OnClickEvent = _ => onHome();
        if (nextTimer is not null)
        {
            nextTimer.OnGetDateString = OpActivityTexts.Clock;
            if (nextTimer.lbText is not null) nextTimer.lbText.Text = ZeroClock;
            nextTimer.OnTimerEnd = timer =>
            {
                if (timer.lbText is not null)
                {
                    timer.lbText.Text = ZeroClock;
                    timer.lbText.Object.SetActive(false);
                }
                // No new request is needed when the wait runs out: setPrizeBtnEnable still tests
                // the day's count and the reward state held in info.
                setPrizeBtnEnable(true);
                timeend = true;
            };
        }
        prizePop?.Init();
    }

    protected override void DoPrepare() => __sendInfoReq();

    protected override void DoShowOnscreen() => Notices.NotifyStatus(NotifyType.LuckPrizeGodOPA, false);

    void __sendInfoReq() => new OperationActivityLuckPrizeReqInfoOp().Do(reply =>
    {
        // A refused or unexpected reply changes nothing, so the last state stays on screen.
        if (reply is not S2CGoddessGrailInfoAck { Code: S2CGoddessGrailInfoAck.ResultCode.Success } ack) return;
        if (EndTimer is not null && ack.ConfigInfo is { } window)
        {
            EndTimer.SetEndTimeFromUTC(window.EndTime);
            EndTimer.BeginUpdate();
        }
        // Cleared before resetUserData, because the resetCountTime it calls sets the flag again
        // when no wait is left. Clearing it afterwards would block wishes that are due.
        timeend = false;
        // The configuration has to be stored first, since resetUserData works out the remaining
        // wishes and the day's limit from these fields.
        protoInfo = ack.ConfigInfo;
        cfgDayCount = protoInfo?.ClickCount ?? 0;
        cfgBaseDayCount = protoInfo?.DayCount ?? 0;
        if (ack.Info is { } state) resetUserData(state);
        prizePop?.SetData(protoInfo, info);
    }, (_, code) => Toast(NetManager.TimeOutOr(code, OpActivityTexts.InfoFailedText)));

    public void resetUserData(GoddessGrailInfoProto data)
    {
        // With a streak of 21 wishes and 5 made, 16 remain; the notices for states 0 and 1 show
        // this number.
        var remaining = Streak - data.Count;
        info = data;
        totalCount = data.Count;
        var timerLabel = nextTimer?.lbText?.Object;
        // State 2 is a complete streak whose reward waits to be taken, 0 a streak under way, and 1
        // has nothing to take. Another value leaves the pictures as they are, but the count and
        // the waiting time below are still updated.
        switch (data.TotalRewardState)
        {
            case 2:
                SetPicture(btnTxt, TakeSprite);
                btnTxt?.Object.SetActive(true);
                clickSp?.Object.SetActive(true);
                if (lbReward is not null) lbReward.Text = TakeFirstText;
                timerLabel?.SetActive(false);
                text_viewObj?.SetActive(false);
                totalRewardAnimator?.ResetAll();
                totalRewardAnimator.PlayAllSafely(null);
                lookRewardBtn?.Object.SetActive(true);
                popTxt?.SetActive(true);
                break;
            case 1:
                if (lbReward is not null) lbReward.Text = Utility.F(ModelConfig.Tr(NoticeKey), remaining);
                timerLabel?.SetActive(false);
                popTxt?.SetActive(false);
                totalRewardAnimator?.ResetAll();
                totalRewardAnimator.StopAllSafely();
                SetPicture(btnTxt, "");
                Defer.Seconds(HideAfter, () =>
                {
                    // The panel may have been closed during the two seconds, and its objects must
                    // not be touched then.
                    if (Object.IsDestroyed) return;
                    btnTxt?.Object.SetActive(false);
                    clickSp?.Object.SetActive(false);
                    text_viewObj?.SetActive(false);
                });
                break;
            case 0:
                if (lbReward is not null) lbReward.Text = Utility.F(ModelConfig.Tr(NoticeKey), remaining);
                timerLabel?.SetActive(true);
                // Before the first wish there is no accumulated reward to look at, so the button's
                // picture stays empty.
                if (totalCount < 1)
                {
                    SetPicture(btnTxt, "");
                    clickSp?.Object.SetActive(false);
                }
                else
                {
                    lookRewardBtn?.Object.SetActive(true);
                    clickSp?.Object.SetActive(true);
                    SetPicture(btnTxt, LookSprite);
                    btnTxt?.Object.SetActive(true);
                    text_viewObj?.SetActive(true);
                    newRewradAnimator?.ResetAll();
                }
                popTxt?.SetActive(true);
                break;
        }
        // The inner format makes one piece of both numbers: 1 wish out of 3 reads "今日已许愿1/3次".
        if (lbcount is not null) lbcount.Text = Utility.F(CountFormat, Utility.F("{0}/{1}", data.DayCount, cfgDayCount));
        // On a used-up day the wait is zeroed, so no countdown is shown. timeend then becomes
        // true, but the day's count still keeps the button grey and makes onPrize refuse. The
        // change is made in the object that info now holds.
        if (data.DayCount >= cfgDayCount) data.NextReceivedTime = 0;
        resetCountTime(data.NextReceivedTime);
    }

    static void SetPicture(Sprite? sprite, string name)
    {
        if (sprite is not null) sprite.SpriteName = name;
    }

    /// <summary>
    /// Three cases: no waiting time and a time already past both stop the timer and allow a wish,
    /// while a time still ahead starts the countdown and greys the button. The comparison is made
    /// on the server's local clock, but the timer takes the raw UTC value.
    /// </summary>
    void resetCountTime(long time)
    {
        var label = nextTimer?.lbText?.Object;
        if (time < 1)
        {
            nextTimer?.EndUpdate();
            timeend = true;
            setPrizeBtnEnable(true);
            label?.SetActive(false);
            return;
        }
        if (Utility.ToLocalServerDateTime(time) > Utility.LocalServerNow)
        {
            if (nextTimer is not null)
            {
                nextTimer.SetEndTimeFromUTC(time);
                nextTimer.BeginUpdate();
            }
            label?.SetActive(true);
            setPrizeBtnEnable(false);
            return;
        }
        timeend = true;
        nextTimer?.EndUpdate();
        label?.SetActive(false);
        setPrizeBtnEnable(true);
    }

    /// <summary>The wish button's look only; <see cref="onPrize"/> tests the same conditions itself.</summary>
    public void setPrizeBtnEnable(bool b)
    {
        // Red needs all of these at once: the caller's consent, a known state, a wish left today
        // and no reward waiting. State 2 stays grey because that reward has to be taken first.
        var red = b && info is { } state && state.DayCount < cfgDayCount && state.TotalRewardState is 0 or 1;
        SetPicture(circleBg, red ? RedLook : GreyLook);
    }

    /// <summary>
    /// The order of the tests decides the message: a waiting reward comes before a used-up day, and
    /// that before the waiting time. Without a configuration cfgDayCount is 0, so the day counts as
    /// used up.
    /// </summary>
    public void onPrize()
    {
        if (info?.TotalRewardState == 2)
        {
            Toast(TakeFirstText);
            return;
        }
        if (info is null || info.DayCount >= cfgDayCount)
        {
            Toast(UsedUpText);
            return;
        }
        if (!timeend)
        {
            Toast(NotYetText);
            return;
        }
        new OperationActivityLuckPrizePrizeOp().Do(reply =>
        {
            if (reply is S2CGoddessGrailPickAck { Code: S2CGoddessGrailPickAck.ResultCode.Success } ack) OnWished(ack);
            // The info is fetched again after any reply, a refused one too, so a panel out of step
            // with the server corrects itself.
            Defer.Seconds(RefreshAfter, () =>
            {
                if (!Object.IsDestroyed) __sendInfoReq();
            });
        }, (_, code) => Toast(NetManager.TimeOutOr(code, OpActivityTexts.InfoFailedText)));
    }

    void OnWished(S2CGoddessGrailPickAck ack)
    {
        var shown = new List<ThingHolding>();
        // A successful wish without changes means that the reward went by mail, so the player is
        // told so and the bag is left alone.
        if (ack.Changes.Count == 0) Boards?.ShowOkMessage("", MailedText, null, null, true);
        else
            foreach (var change in ack.Changes)
            {
                // The operation's own ApplyChanges is empty, so the bag is updated here, including
                // for changes that give no holding to show.
                Me.Luggage.ApplyChange(change);
                if (ThingsFactory.CreateHoldingFromProto(change) is { } holding) shown.Add(holding);
            }
        if (ack.Info is { } state)
        {
            resetCountTime(state.NextReceivedTime);
            // resetUserData calls resetCountTime once more, and that second call stands: after the
            // day's last wish it passes 0 instead of the server's time.
            resetUserData(state);
        }
        if (newRewradAnimator is null) return;
        newRewradAnimator.ResetAll();
        newRewradAnimator.PlayAll(() =>
        {
            if (shown.Count > 0) Boards?.ShowAwardThings(shown, null, -1, false);
        });
    }

    /// <summary>
    /// One button serves two uses: in state 2 it takes the reward, otherwise it previews the reward
    /// of a streak that is begun but not complete.
    /// </summary>
    public void onLookReward()
    {
        switch (info?.TotalRewardState)
        {
            case 2:
                new OperationActivityLuckPrizeGetRewardOp().Do(reply =>
                {
                    if (reply is S2CGoddessGrailPickPrizeAck { Code: S2CGoddessGrailPickPrizeAck.ResultCode.Success } ack) OnTaken(ack);
                }, null);
                return;
            case 1:
                Toast(NothingText);
                return;
        }
        // With a streak of 21 the preview opens for counts 1 to 20.
        if (info is { Count: > 0 } state && state.Count < Streak && prizePop is not null)
        {
            prizePop.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            prizePop.SetData(protoInfo, info);
            return;
        }
        Toast(NothingText);
    }

    void OnTaken(S2CGoddessGrailPickPrizeAck ack)
    {
        // Every change the server made is applied, so that the bag matches the server even when some went by mail.
        foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
        // Fewer changes than configured rewards means that part went by mail. With 5 configured
        // and 3 changes, the board gets the full configured list, so the mailed ones are seen too,
        // and bagShort is passed along with it.
        var bagShort = ack.Changes.Count < (protoInfo?.TotalGrailReward.Count ?? 0);
        var shown = bagShort && prizePop is not null
            ? prizePop.GetRewardList(protoInfo)
            : ack.Changes.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().ToList();
        Boards?.ShowAwardThings(shown, shown.Clear, -1, bagShort);
        // The reply's state is drawn at once, so the button stops offering the reward before the
        // new info arrives.
        if (ack.Info is { } state) resetUserData(state);
        __sendInfoReq();
    }

    public void onHome() => IntentStack.GoBack();

    /// <summary>
    /// Delayed calls are not cancelled here; they test Object.IsDestroyed themselves, and a new one
    /// has to do the same.
    /// </summary>
    protected override void DoDispose()
    {
        if (prizeBtn is not null) prizeBtn.OnClickEvent = null;
        if (lookRewardBtn is not null) lookRewardBtn.OnClickEvent = null;
        if (btnHome is not null) btnHome.OnClickEvent = null;
        Me.E_OpActivePrizeGoldUI -= __sendInfoReq;
        newRewradAnimator?.ResetAll();
        newRewradAnimator.StopAllSafely();
        totalRewardAnimator?.ResetAll();
        totalRewardAnimator.StopAllSafely();
    }
}
