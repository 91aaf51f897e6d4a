/*
 * Runs the limited draw's screen on the shared activity record: when a request succeeds, the texts
 * and rows are rebuilt from that record instead of being patched. DoShowOffscreen subscribes to
 * balance changes and sends RequestInfo, whose success fills the header and both lists and starts
 * the card carousel. A draw button goes through local checks, then requestActivityDraw sends the
 * draw, redraws the header and ranking and hands the gained things to Reveal. DoDispose ends the
 * carousel and takes back the subscriptions.
 */
using System.Collections;
using DrawCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryPickAck.ResultCode;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryInfoAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.LimitDraw;

/// <summary>
/// The limited draw: single and ten draws paid in draw items (free when one is banked or the timed one is due), the
/// heroes on offer sliding by as two big cards, the ranking's head, the player's own place and the reward brackets.
/// </summary>
public sealed class UIDrawCardActivity : OrlinUIBase
{
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "OpActivity";
    public const string RuleId = "xianshichouka_desc", LackedKey = "shop_drawitem_refresh_lacked", FailedText = "活动发生异常",
        PurpleNowText = "本次召唤，必得[ff00ff]紫色使徒[-]！", PurpleLaterFormat = "再召唤[aaaaaa]{0}[-]次，必得[ff00ff]紫色使徒[-]！",
        HintFormat = "每累计[ffff00]{0}[-]分可以免费召唤一次！";
    public const int MaxRows = 10;
    public const float SlideSeconds = 1, StaySeconds = 2.5f, SlideFrom = 300;

    /// <summary>
    /// Identifies the item both counted as the player's balance and left out of the things a draw
    /// reveals.
    /// </summary>
    public int DrawCardItemId = 40000114;
    public readonly List<HeroConfig> mShowList = [];
    /// <summary>
    /// Position of the next hero to show; it lives outside the routine, so a restarted carousel
    /// goes on from here.
    /// </summary>
    public int mShowIndex;
    public bool mShowing;
    public CardBig? Card1, Card2, mCardIn, mCardOut;
    public SceneObject? BGMask, NoRank, goItemPlayerList, goItemAward;
    public Table? gdPlayerList, gdAwardList;
    public Label? lbCountGem, lbMyIndex, lbMyScore, lbDrawPupleCountDonw, lbDrawHint;
    public UICostDisplayer? CostDraw, CostDraw10;
    public UpdateTimerUTC? CDTimerDiamond, EndTimer;
    public EventListener? eventDraw, eventDraw10, eventHome, eventHelp, eventCharge;

    Routine? mCarousel;

    static LimitDrawCardInfo Record => OpActivityInfo.Op_8_LimitDrawCard;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        if (eventDraw is not null) eventDraw.OnClickEvent = _ => RequestDrawSingle();
        if (eventDraw10 is not null) eventDraw10.OnClickEvent = _ => RequestDraw10();
        if (eventHome is not null) eventHome.OnClickEvent = _ => IntentStack.GoHome();
        if (eventHelp is not null) eventHelp.OnClickEvent = _ => UIBigWhell.ShowRules(Object, RuleId);
        if (eventCharge is not null) eventCharge.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (CDTimerDiamond is not null)
        {
            CDTimerDiamond.OnGetDateString = OpActivityTexts.Clock;
            CDTimerDiamond.OnTimerEnd = timer =>
            {
                if (timer.lbText is not null) timer.lbText.Text = "";
                timer.Object.SetActive(false);
            };
        }
        UIBigWhell.InitEndTimer(EndTimer);
    }

    protected override void DoShowOffscreen()
    {
        // DoDispose must remove these same two handlers, or the player data would go on calling a
        // disposed screen.
        Me.PlayerInfo.OnCrystalChanged += setTitle;
        Me.FriendThings.OnFrienShipChange += setTitle;
        RequestInfo();
    }

    public void ShowMask(bool isShow) => BGMask?.SetActive(isShow);

    public int RefreshDrawItem() => Me.Luggage.Consumables.FirstOrDefault(i => i.ThingItem?.ID == DrawCardItemId)?.Count ?? 0;

    public void RequestInfo() => new LimitDrawInfoOp().Do(reply =>
    {
        // A missing reply and one of another type both turn into null here, so they end in the
        // no-network dialog like a failed request.
        switch ((reply as S2CLimitLotteryInfoAck)?.Code)
        {
            case null:
                UIBigWhell.ShowNoNetworkOpDialog();
                break;
            case InfoCode.Error:
                Toast(OpActivityTexts.UnknownErrorText);
                break;
            case InfoCode.Success:
                setTitle(0);
                addPlayerList();
                addAwardList();
                showCard();
                break;
            case InfoCode.NotOpen:
                UIBigWhell.ShowEndActivityOpDialog();
                break;
        }
    }, (_, _) => UIBigWhell.ShowNoNetworkOpDialog());

    /// <summary>Redraws the header, the prices and both countdowns from the record; the argument is not read.</summary>
    public void setTitle(int _)
    {
        var record = Record;
        var info = record.MyInfo;
        if (lbCountGem is not null) lbCountGem.Text = Utility.F("{0}", RefreshDrawItem());
        if (lbDrawPupleCountDonw is not null)
        {
            lbDrawPupleCountDonw.Object.SetActive(info is not null);
            if (info is not null)
                lbDrawPupleCountDonw.Text = info.TryMustGetPurpleCount < 2 ? PurpleNowText : Utility.F(PurpleLaterFormat, info.TryMustGetPurpleCount);
        }
        if (lbDrawHint is not null) lbDrawHint.Text = Utility.F(HintFormat, record.CountScoreToFreeDraw);
        if (info is not null)
        {
            if (lbMyScore is not null) lbMyScore.Text = Utility.F("{0}", info.Score);
            // MyRank counts from 0 and is negative for an unranked player: 0 is shown as 1, and -1
            // shows NoRank in place of the label.
            NoRank?.SetActive(record.MyRank < 0);
            lbMyIndex?.Object.SetActive(record.MyRank >= 0);
            if (lbMyIndex is not null && record.MyRank >= 0) lbMyIndex.Text = Utility.F("{0}", record.MyRank + 1);
            // A single draw costs something only with no banked draw and the timed one still
            // waiting. Then the price is passed; otherwise the banked count goes in negated, so 3
            // banked draws give -3 and a due timed draw with none banked gives 0.
            var paid = info.ScoreFreeEnableCount < 1 && record.IsInFreeCD;
            CostDraw?.SetCostTypeValue((int)CurrencyType.DrawItem, paid ? record.CostDraw : -info.ScoreFreeEnableCount);
            CostDraw10?.SetCostTypeValue((int)CurrencyType.DrawItem, record.CostDraw10);
            if (EndTimer is not null)
            {
                // The countdown aims a day before the recorded end. This time is handed over as
                // local while the free-draw time below is UTC; mixing up the two calls would shift
                // a countdown by the zone offset.
                EndTimer.SetEndTimeFromLocal(record.OpenTime.EndTime.AddDays(-1));
                EndTimer.BeginUpdate();
            }
        }
        if (CDTimerDiamond is null) return;
        // IsInFreeCD means the timed free draw is still some way off; once it is due, or before
        // any info, the countdown is blanked and hidden.
        if (info is not null && record.IsInFreeCD)
        {
            CDTimerDiamond.Object.SetActive(true);
            CDTimerDiamond.SetEndTimeFromUTC(info.NextFreeTime);
            CDTimerDiamond.BeginUpdate();
            return;
        }
        if (CDTimerDiamond.lbText is not null) CDTimerDiamond.lbText.Text = "";
        CDTimerDiamond.Object.SetActive(false);
    }

    bool HasDrawItems(int price)
    {
        if (RefreshDrawItem() >= price) return true;
        Toast(ModelConfig.Tr(LackedKey));
        return false;
    }

    // Before the first info there is no record to price a draw with: the buttons do nothing.
    public void RequestDrawSingle()
    {
        if (Record.MyInfo is not { } info) return;
        // The order matters: the balance is looked at last, so a player with a banked or due free
        // draw gets no shortage message. With 0 banked, the timer running and a price of 1, an
        // empty balance stops here.
        if (Record.IsInFreeCD && info.ScoreFreeEnableCount < 1 && !HasDrawItems(Record.CostDraw)) return;
        requestActivityDraw(true);
    }

    public void RequestDraw10()
    {
        if (Record.MyInfo is null) return;
        if (Record.IsInFreeCD && !HasDrawItems(Record.CostDraw10)) return;
        requestActivityDraw(false);
    }

    void requestActivityDraw(bool isSingel)
    {
        if (!PopupManager.CheckCardBagSpaceEnough(true, 1)) return;
        new DrawCardActivityOp(isSingel).Do(reply =>
        {
            var ack = reply as S2CLimitLotteryPickAck;
            switch (ack?.Code)
            {
                case null:
                    UIBigWhell.ShowNoNetworkOpDialog();
                    break;
                case DrawCode.Error:
                    Toast(FailedText);
                    break;
                case DrawCode.Success:
                    setTitle(0);
                    addPlayerList();
                    Reveal(ack);
                    break;
                case DrawCode.NotOpen:
                    UIBigWhell.ShowEndActivityOpDialog();
                    break;
                case DrawCode.MoneyLess:
                    Toast(ModelConfig.Tr(LackedKey));
                    break;
                case DrawCode.HeroSlotSpaceNotEnough:
                    PopupManager.CheckCardBagSpaceEnough(true, 1);
                    break;
            }
        }, (_, _) => UIBigWhell.ShowNoNetworkOpDialog());
    }

    /// <summary>
    /// Turns the reply's changes into holdings for the card screen, leaving out the draw item and
    /// whatever yields no holding of an AbstractItem.
    /// </summary>
    void Reveal(S2CLimitLotteryPickAck ack)
    {
        var shown = new List<ThingHolding>();
        foreach (var change in ack.Changes)
        {
            if (ThingsFactory.CreateHoldingFromProto(change) is not { ThingItem: AbstractItem thing } holding || thing.ID == DrawCardItemId) continue;
            if (holding is ItemHolding item) item.IsNew = change.IsFirstObtain;
            shown.Add(holding);
        }
        if (shown.Count == 0)
        {
            DebugLog.LogError("Draw Card activity ERROR !", Category);
            return;
        }
        new ShowCardIntent(shown, true, null, null).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        ShowMask(true);
    }

    public void addPlayerList()
    {
        // Relies on the record's players being in rank order already: the row's number is just the
        // position plus 1.
        var players = Record.AwardPlayers;
        Rows(gdPlayerList, goItemPlayerList, "player_", players.Count, (row, p) => row.SetByPlayerList(p + 1, players[p].Name ?? "", players[p].Score));
    }

    public void addAwardList()
    {
        var record = Record;
        // The bounds lie flat in pairs, so row p reads entries 2p and 2p+1: row 0 takes 0 and 1,
        // row 2 takes 4 and 5. The list must hold two bounds for each text drawn.
        Rows(gdAwardList, goItemAward, "award_", record.AwardString.Count,
            (row, p) => row.SetByAward(record.AwardsRankFromTo[2 * p], record.AwardsRankFromTo[2 * p + 1], record.AwardString[p]));
    }

    /// <summary>
    /// Rebuilds a list from nothing at each call and stops at MaxRows, so 14 entries give 10 rows.
    /// Without a grid or template it leaves things as they are.
    /// </summary>
    static void Rows(Table? grid, SceneObject? template, string prefix, int count, Action<ItemDrawActivity, int> fill)
    {
        if (grid is null || template is null) return;
        foreach (var child in grid.Object.Children.ToList()) EngineObject.Destroy(child);
        for (var p = 0; p < count && p < MaxRows; p++)
        {
            var copy = SceneObject.Instantiate(template);
            copy.Transform.SetParent(grid.Transform, false);
            copy.Transform.Reset();
            copy.SetActive(true);
            copy.Name = prefix + p;
            if (copy.GetComponent<ItemDrawActivity>() is { } row) fill(row, p);
        }
        grid.Reposition();
    }

    public void showCard()
    {
        mShowing = true;
        // Another info reply may come while the cards are moving; two routines at once would both
        // drive the same pair.
        if (mCarousel is not null) StopRoutine(mCarousel);
        mShowList.Clear();
        // Ids without a hero config are passed over, so the list may end up shorter than the
        // record's, or empty.
        foreach (var id in Record.CardIDCanGet)
            if (HeroConfig.Is(id) && HeroConfig.Get(id) is { } config) mShowList.Add(config);
        mCardIn = Card1;
        mCarousel = StartRoutine(Carousel());
    }

    /// <summary>
    /// Swaps two cards until told to stop: at first Card1 is put at the centre without a slide,
    /// then Card2 comes in from 300 while Card1 leaves to -300. The slide is started and not waited
    /// for, so with 1 second of slide in a 2.5 second pass a card rests about 1.5 seconds.
    /// </summary>
    IEnumerator Carousel()
    {
        while (true)
        {
            if (!mShowing)
            {
                yield return null;
                yield break;
            }
            if (mCardIn is not { } coming) yield break;
            // With no heroes the cards keep the data they had and still take turns.
            if (mShowList.Count > 0)
            {
                // A newer list may be shorter than the index reached.
                mShowIndex %= mShowList.Count;
                coming.SetData(mShowList[mShowIndex], true);
                mShowIndex = (mShowIndex + 1) % mShowList.Count;
            }
            coming.Object.SetActive(true);
            if (mCardOut is { } going)
            {
                coming.Transform.LocalPosition = new Vector3(SlideFrom, 0, 0);
                coming.Object.LocalMoveTo(Vector3.Zero, SlideSeconds);
                going.Object.SetActive(true);
                going.Object.LocalMoveTo(new Vector3(-SlideFrom, 0, 0), SlideSeconds);
            }
            else coming.Transform.LocalPosition = Vector3.Zero;
            mCardOut = coming;
            mCardIn = coming == Card2 ? Card1 : Card2;
            yield return Wait.Seconds(StaySeconds);
        }
    }

    protected override void DoDispose()
    {
        mShowing = false;
        if (eventDraw is not null) eventDraw.OnClickEvent = null;
        if (eventDraw10 is not null) eventDraw10.OnClickEvent = null;
        if (CDTimerDiamond is not null)
        {
            CDTimerDiamond.OnGetDateString = null;
            CDTimerDiamond.OnTimerEnd = null;
        }
        Me.PlayerInfo.OnCrystalChanged -= setTitle;
        Me.FriendThings.OnFrienShipChange -= setTitle;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Tiny);
    }
}
