/*
 * Runs the screen on which the player picks a regular-season opponent. SetData takes the offers
 * and the cool-down in seconds and reads the player's standing from MakyouData.CurrentInfo; it
 * runs again after an opponent change or a purchase, which works out counts and prices anew.
 * OnUpdate counts down two timers, the cool-down and the time to the playoff day. Refresh changes
 * the opponents at once or, during the cool-down, goes through Offer to a paid reset;
 * ShowBuyCountDialog uses the same Offer for challenges. DoShowOnscreen presents a waiting fight
 * result and consumes it.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The regular season's fight screen: the offered opponents, the player's standing and challenges left, the
/// opponent change with its cool-down and paid reset, the purchase of challenges and the reports. Shown again after
/// a fight, it presents that fight's result once.
/// </summary>
public sealed class UIMakyouSelectOpponent : OrlinUIBase
{
    public const string CountDown = "{0:d2}:{1:d2}:{2:d2}", SeasonOver = "当前赛季常规赛已结束，无法参赛", NoPrice = "MAX";
    public const string ResetTitle = "今日可重置次数:{0}/{1}", BuyTitle = "今日可购买次数:{0}/{1}";
    public const string ResetVipMore = "[000000]今日重置次数已用完[-]/return[000000]您是VIP{0}玩家，VIP{1}玩家可重置[-][872812]{2}[-][000000]次[-]";
    public const string ResetAtMost = "[000000]今日重置次数已用完[-]/return[000000]您已是VIP{0}玩家，重置次数已达最大[-]/return[000000]请耐心等待[-]";
    public const string ResetOffer = "[000000]正在CD中，花费[-]/crystal[872812]{0}[-][000000]可重置[-]/return[000000]是否继续？[-]";
    public const string BuyVipMore = "[000000]今日购买次数已用完[-]/return[000000]您是VIP{0}玩家，VIP{1}玩家可购买[-][872812]{2}[-][000000]次[-]";
    public const string BuyAtMost = "[000000]今日购买次数已用完[-]/return[000000]您已是VIP{0}玩家，购买次数已达最大[-]";
    public const string BuyOffer = "[000000]挑战次数不足，花费[-]/crystal[872812]{0}[-][000000]可增加{1}次[-]/return[000000]是否继续？[-]";
    public const string WinTemplate = "UIMakyouRegularWin", LoseTemplate = "UIMakyouRegularLose";

    public Sprite? RankIcon;
    public Label? ComboWin, MakyouPoint, MakyouRank, FightPower, ChallengeTimesLeft;
    public Button? ButtonHome, ButtonBack, ButtonReport, ButtonRefresh, ButtonBuyCount;
    public SceneObject? RefreshReadyGroup, RefreshInCDGroup;
    public Label? RefreshCDTime, RefreshPrice;
    /// <summary>
    /// Number of cards used from the front of Opponents. It has to stay the same from DoPrepare to
    /// DoDispose, or some cards would be left bound or undisposed.
    /// </summary>
    public int OpponentCount = 3;
    public UIMakyouOpponent[] Opponents = [];
    public Action? E_OnHome, E_OnBack, E_OnBattleReport;
    public List<CrossPersonTargetInfoProto> OpponentsData = [];
    /// <summary>
    /// Seconds until the next free change of opponents; 0 or less means it is free now.
    /// </summary>
    public double CDTimeForRefresh = -1;
    /// <summary>Crystals of the next reset and the next purchase; null when the price table has no such entry.</summary>
    public int? ResetCDPrice, BuyCountPrice;
    /// <summary>
    /// Seconds until the playoff day, when the screen closes itself; 0 or less means the timer is
    /// off.
    /// </summary>
    public double InitTimer = -1;

    static FloatingBoardManager? Boards => GlobalManager.Instance?.FloatingBoardManager;

    IEnumerable<UIMakyouOpponent> Cards => Opponents.Take(OpponentCount);

    protected override void DoPrepare()
    {
        foreach (var label in new[] { ComboWin, MakyouPoint, MakyouRank, FightPower, ChallengeTimesLeft, RefreshCDTime, RefreshPrice }) MakyouTexts.Set(label, "");
        RankIcon?.Object.SetActive(false);
        ButtonBuyCount?.Object.SetActive(false);
        ShowCoolDown(false);
        foreach (var card in Cards)
        {
            card.Prepare();
            card.E_NoChallengeCount = ShowBuyCountDialog;
        }
        Bind(ButtonBack, () => DelegateX.InvokeSafely(E_OnBack));
        Bind(ButtonHome, () => DelegateX.InvokeSafely(E_OnHome));
        Bind(ButtonReport, () => DelegateX.InvokeSafely(E_OnBattleReport));
        Bind(ButtonRefresh, Refresh);
        Bind(ButtonBuyCount, ShowBuyCountDialog);
    }

    /// <summary>
    /// A null action unbinds the button, which is how DoClearData uses it.
    /// </summary>
    static void Bind(Button? button, Action? action)
    {
        if (button is not null) button.OnClickEvent = action is null ? null : _ => action();
    }

    protected override void DoShowOnscreen()
    {
        foreach (var card in Cards) card.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        ShowResult();
    }

    void ShowResult()
    {
        if (MakyouData.AfterFightData is not { } result) return;
        if (result.IsWinner) MakyouTexts.Open<UIMakyouRegularWin>(WinTemplate, MakyouTexts.ResCategory, Object.Parent, popup => popup.SetData());
        else MakyouTexts.Open<UIMakyouRegularLose>(LoseTemplate, MakyouTexts.ResCategory, Object.Parent, popup => popup.SetData());
        // Cleared only after Open, as the popup's SetData reads this field itself. Once it is
        // null, showing the screen again brings no second popup, and UIMakyouRoot may pick up a
        // reward still waiting.
        MakyouData.AfterFightData = null;
    }

    void ShowCoolDown(bool inCoolDown)
    {
        RefreshInCDGroup?.SetActive(inCoolDown);
        RefreshReadyGroup?.SetActive(!inCoolDown);
    }

    public void SetData(List<CrossPersonTargetInfoProto> proto, double cdTime)
    {
        OpponentsData = proto;
        CDTimeForRefresh = cdTime;
        var c = MakyouData.CurrentInfo ?? new PlayerCrossPersonInfoProto();
        var s = c.SeasonInfo ?? new CrossPersonSeasonInfoProto();
        RankIcon?.Object.SetActive(true);
        if (RankIcon is not null) RankIcon.SpriteName = MakyouUtility.GetMakyouBadgeSmallIconName(MakyouUtility.GetLevelByScore(s.Score));
        MakyouTexts.Set(ComboWin, Utility.F(MakyouTexts.Streak, s.ContinuouWinCount));
        MakyouTexts.Set(MakyouPoint, MakyouTexts.N(s.Score));
        MakyouTexts.Set(MakyouRank, MakyouTexts.N(s.Ranking));
        MakyouTexts.Set(FightPower, MakyouTexts.N(OwnFormation()?.Power ?? 0));
        MakyouTexts.Set(ChallengeTimesLeft, MakyouTexts.N(c.RemainBattleCount));
        var cards = Cards.ToList();
        // Stops at the shorter of the two lists: two offers for three cards fill cards 0 and 1.
        for (var i = 0; i < Math.Min(cards.Count, proto.Count); i++) cards[i].SetData(proto[i]);
        var prices = PriceTemplateManager.Instance;
        // The table is asked for the next reset, hence the count plus one: after two resets the
        // entry for the third is read.
        ResetCDPrice = prices?.MakyouResetCD.GetPriceInfo(c.BuyClearChangeTargetCount + 1)?.Count;
        MakyouTexts.Set(RefreshPrice, ResetCDPrice is { } reset ? MakyouTexts.N(reset) : NoPrice);
        ShowCoolDown(CDTimeForRefresh > 0);
        // Despite its name, the MakyouChangeOpponents table gives the price of buying challenges
        // here, looked up by BuyBattleCount.
        BuyCountPrice = prices?.MakyouChangeOpponents.GetPriceInfo(c.BuyBattleCount + 1)?.Count;
        ButtonBuyCount?.Object.SetActive(c.RemainBattleCount < 1);
        InitTimer = -1;
        var now = Utility.LocalServerNow;
        // .Date drops the hour, so this counts to the midnight that begins the playoff day, while
        // UIMakyouRoot counts to the full time. The added second makes it end after midnight: 30.5
        // seconds left give 31.5. Once that day has begun the timer stays off.
        if (now < MakyouData.PlayoffsInitTime.Date) InitTimer = (MakyouData.PlayoffsInitTime.Date - now).TotalSeconds + 1;
    }

    /// <summary>
    /// With CrossType 0 the purple-card formation counts, or the active one when there is none; if
    /// both are missing, SetData shows a power of 0.
    /// </summary>
    static BattleArray? OwnFormation() => Me.Ins.CrossType == 0 ? Me.Ins.PurchAcrdActiveArray ?? Me.Ins.ActiveArray : Me.Ins.ActiveArray;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Time.DeltaTime;
        if (CDTimeForRefresh > 0)
        {
            CDTimeForRefresh -= dt;
            if (CDTimeForRefresh <= 0)
            {
                CDTimeForRefresh = -1;
                ShowCoolDown(false);
            }
            else
            {
                // Cut to whole seconds: 3725.8 gives 3725, shown as 01:02:05, from 3725 / 3600 =
                // 1, 62 % 60 = 2 and 3725 % 60 = 5.
                var whole = (int)CDTimeForRefresh;
                MakyouTexts.Set(RefreshCDTime, string.Format(System.Globalization.CultureInfo.InvariantCulture, CountDown, whole / 3600, whole / 60 % 60, whole % 60));
            }
        }
        if (InitTimer > 0)
        {
            InitTimer -= dt;
            if (InitTimer <= 0)
            {
                // Switched off first, so the message and the step back happen once even if
                // OnUpdate runs again.
                InitTimer = -1;
                Boards?.ShowOkMessage("", SeasonOver, null, null, true);
                IntentStack.GoBack();
            }
        }
    }

    void Refresh()
    {
        if (CDTimeForRefresh <= 0)
        {
            var op = new MakyouChangeOpponentsOp();
            op.Do(_ =>
            {
                // The reply gives the end of the new cool-down as a point in time, which is turned
                // into the seconds SetData expects. Any other code leaves the offers as they are.
                if (op.ACK is { Code: S2CCrossPersonTargetAck.ResultCode.Success } ack) SetData(ack.Targets, MakyouUtility.FromTargetTimeToSeconds(ack.ChangeTargetFreeOverTime));
            }, null);
            return;
        }
        var vips = VIPLevelTemplateManager.Instance;
        Offer(ResetTitle, vips?.GetMakyouResetCDTimes(Me.Ins.VIPLevel) ?? 0, MakyouData.CurrentInfo?.BuyClearChangeTargetCount ?? 0,
            vips?.GetMakyouResetCDTimesLargerThan(Me.Ins.VIPLevel), row => row.CleanCrossPersonCD, ResetVipMore, ResetAtMost, ResetCDPrice,
            price => Utility.F(ResetOffer, price), Reset);
    }

    /// <summary>
    /// A paid extra of the day, with its title of what is left: the recharge board when a higher VIP level allows
    /// more, the at-most board when none does or the price table has no next price, else the offer whose OK pays.
    /// </summary>
    static void Offer(string titleForm, int most, int used, VIPLevelTemplate? higher, Func<VIPLevelTemplate, int> higherMost,
        string vipMore, string atMost, int? price, Func<int, string> offer, Action<int> pay)
    {
        var vip = Me.Ins.VIPLevel;
        // With 3 allowed and 1 used the title shows 2/3 and the next price is offered; with 3 used
        // it shows 0/3 and no price is offered, even if the table has one.
        var title = Utility.F(titleForm, most - used, most);
        if (most - used < 1 && higher is not null) Boards?.ShowChargeCancelMessage(title, Utility.F(vipMore, vip, higher.Level, higherMost(higher)), onCancel: null, onClose: null, replaceIntent: false, bContainCollider: true);
        else if (most - used < 1 || price is not { } cost) Boards?.ShowOkCancelMessage(title, Utility.F(atMost, vip), null, null, null, true);
        else Boards?.ShowOkCancelMessage(title, offer(cost), () => pay(cost), null, null, true);
    }

    void Reset(int price)
    {
        // Too few crystals end it here, before any request is sent.
        if (!PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.Crystal, price)) return;
        var op = new MakyouResetChangeOpponentCDOp();
        op.Do(_ =>
        {
            if (op.ACK?.Code != S2CCrossPersonClearChangeCdAck.ResultCode.Success) return;
            // Paying only ends the cool-down. The opponents stay until the refresh button is
            // pressed again, which then takes the free branch of Refresh.
            CDTimeForRefresh = -1;
            ShowCoolDown(false);
        }, null);
    }

    /// <summary>The purchase of challenges; also what a card asks for when no challenge is left.</summary>
    public void ShowBuyCountDialog()
    {
        var vips = VIPLevelTemplateManager.Instance;
        // GetMakyouBuyChangeOpponentTimes serves as the limit on challenge purchases, whatever its
        // name suggests. BuyCountPrice is set by SetData; before that it is null and no purchase
        // can be offered.
        Offer(BuyTitle, vips?.GetMakyouBuyChangeOpponentTimes(Me.Ins.VIPLevel) ?? 0, MakyouData.CurrentInfo?.BuyBattleCount ?? 0,
            vips?.GetMakyouBuyChangeOpponentTimesLargerThan(Me.Ins.VIPLevel), row => row.BuyCrossPerson, BuyVipMore, BuyAtMost, BuyCountPrice,
            price => Utility.F(BuyOffer, price, ConfigManager.Instance.GlobalConfigDesc?.CrossPersonOnceBuyCount ?? 0), Buy);
    }

    void Buy(int price)
    {
        if (!PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.Crystal, price)) return;
        var op = new MakyouBuyChallengeCountOp();
        op.Do(_ =>
        {
            // The same offers and the cool-down still left are passed back in, so the countdown
            // runs on while the challenge count, the next price and the purchase button are
            // redrawn from CurrentInfo.
            if (op.ACK?.Code == S2CCrossPersonBuyBattleCountAck.ResultCode.Success) SetData(OpponentsData, CDTimeForRefresh);
        }, null);
    }

    protected override void DoClearData()
    {
        foreach (var card in Cards)
        {
            card.E_NoChallengeCount = null;
            card.ClearData();
        }
        // These are the buttons bound in DoPrepare; one added there has to be added here, or its
        // handler stays on after the clearing.
        foreach (var button in new[] { ButtonHome, ButtonBack, ButtonReport, ButtonRefresh, ButtonBuyCount }) Bind(button, null);
    }

    protected override void DoDispose()
    {
        foreach (var card in Cards) card.Dispose();
    }
}
