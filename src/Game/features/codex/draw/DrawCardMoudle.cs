/*
 * Carries a hero draw from the button press to the bag and the asking screen. Each drawCardBy
 * method blocks the screen, checks the price and passes on to SendWithRoom, which checks bag
 * space, builds the operation and hands it to drawCard. OnReply then unblocks the screen, applies
 * the changes to the bag and calls onShow with what was drawn, or onFail after a message. Refusals
 * made before sending leave through Refuse, which also unblocks. The free-draw times and the last
 * draw type live in the session's DrawState and are read by the cost methods and drawAgainAsLast.
 */
using Orlin.ProjectMirel;
using LotteryType = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The player's hero-draw state for the whole run, what each kind of draw costs and whether it is free, the checks
/// made before a draw is sent and how its reply reaches the bag and the screen that asked.
/// </summary>
public static class DrawCardMoudle
{
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;
    static Orlin.ProjectMirel.Config.ConfigManager Config => Orlin.ProjectMirel.Config.ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const int DrawItemId = 40000114;
    const string Category = "DrawCard";

    static PlayerLotteryInfoProto drawCardInfo { get => Draws.drawCardInfo; set => Draws.drawCardInfo = value; }

    public static LotteryType LastDrawType { get => Draws.LastDrawType; set => Draws.LastDrawType = value; }

    public static DateTime NextFreeTimeFriend { get => Draws.NextFreeTimeFriend; private set => Draws.NextFreeTimeFriend = value; }

    public static DateTime NextFreeTimeDiamond { get => Draws.NextFreeTimeDiamond; private set => Draws.NextFreeTimeDiamond = value; }

    /// <summary>Set from the enter-game snapshot; afterwards draw replies change it in place.</summary>
    public static PlayerLotteryInfoProto DrawCardInfo
    {
        get => drawCardInfo;
        set
        {
            // The new object is stored first, because the two setters below write their ticks into
            // the stored one.
            drawCardInfo = value;
            SetNextFreeTimeFriend(value.NextFreeFriendTryTime);
            SetNextFreeTimeDiamond(value.NextFreeDiamondTryTime);
        }
    }

    /// <summary>The draw treats a running tutorial step as the tutorial case.</summary>
    public static bool IsUnderGuide => ITutorialController.I is { IsUnderGuide: true };

    public static void SetNextFreeTimeFriend(long tick)
    {
        drawCardInfo.NextFreeFriendTryTime = tick;
        NextFreeTimeFriend = Local(tick);
        // The notice is worked out once, at this call; reaching the free time later does not
        // update it from here.
        Notices.NotifyStatus(NotifyType.DrawCardFree_Friend, Utility.LocalServerNow >= NextFreeTimeFriend);
    }

    public static void SetNextFreeTimeDiamond(long tick)
    {
        drawCardInfo.NextFreeDiamondTryTime = tick;
        NextFreeTimeDiamond = Local(tick);
        Notices.NotifyStatus(NotifyType.DrawCardFree_Diamond, Utility.LocalServerNow >= NextFreeTimeDiamond);
    }

    /// <summary>A tick from the server held to the years a date can hold, so a corrupt one cannot throw.</summary>
    static DateTime Local(long tick) => Utility.ToLocalServerDateTime(Math.Clamp(tick, 0, LatestTick));

    /// <summary>
    /// Milliseconds since the Unix epoch, not .NET ticks. Staying a year below the largest date
    /// leaves room for the shift to the server's local time.
    /// </summary>
    static readonly long LatestTick = (long)(DateTime.MaxValue.AddYears(-1) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Compares with the stored tick on each call, so a draw becomes free as soon as its time is
    /// reached. The ten-draw falls to the last case and is never free.
    /// </summary>
    public static bool IsFreeToDraw(LotteryType type) => type switch
    {
        LotteryType.Friendship => Utility.LocalServerNow >= Local(drawCardInfo.NextFreeFriendTryTime),
        LotteryType.Diamond => Utility.LocalServerNow >= Local(drawCardInfo.NextFreeDiamondTryTime),
        _ => false,
    };

    public static int GetCostFriend() => IsFreeToDraw(LotteryType.Friendship) ? 0 : ModelConfig.Global.FriendPackPrice;

    /// <summary>
    /// Despite its name the price is paid in draw items: drawCardByDiamond compares it with
    /// DrawItemCount.
    /// </summary>
    public static int GetCostDraw() => IsFreeToDraw(LotteryType.Diamond) ? 0 : ModelConfig.Global.DiamondPacPrice;

    public static int GetCostDraw10() => ModelConfig.Global.Packs10Price;

    /// <summary>The count of the first draw item in the bag, 0 without one.</summary>
    public static int DrawItemCount(int itemId = DrawItemId) =>
        Me.Luggage.Consumables.FirstOrDefault(h => h.ThingItem?.ID == itemId)?.Count ?? 0;

    public static void drawCardByFriend(Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        // Blocked before any check, so a second press cannot start another draw meanwhile. Every
        // way out from here has to unblock again.
        ScreenBlocker.Block();
        // A balance equal to the price is enough, since the remainder is then 0 and not negative.
        // A free draw skips the balance check.
        if (!IsFreeToDraw(LotteryType.Friendship) && Me.FriendThings.FriendShipTotal - ModelConfig.Global.FriendPackPrice < 0)
        {
            Refuse(Text("shop_friendshippoint_lacked"), onFail);
            return;
        }
        // This draw checks room in the card, gear and skill bags, while the diamond draws check
        // only the card bag.
        SendWithRoom(() => PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: true, bCheckSkillBag: true), op => op.SetTypeDrawFriend(), onShow, onFail);
    }

    public static void drawCardByDiamond(Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        ScreenBlocker.Block();
        // A running tutorial or a free draw goes ahead without any draw items; otherwise the bag
        // must hold at least the price.
        if (!IsUnderGuide && !IsFreeToDraw(LotteryType.Diamond) && DrawItemCount() < ModelConfig.Global.DiamondPacPrice)
        {
            Refuse(Text("shop_drawitem_refresh_lacked"), onFail);
            return;
        }
        SendWithRoom(() => PopupManager.CheckCardBagSpaceEnough(true, 1), op => op.SetTypeDrawByDiamond(), onShow, onFail);
    }

    /// <summary>Never free and no tutorial exception; one hero slot is checked, the server refuses a bag too full for ten.</summary>
    public static void drawCardByDiamond10(Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        ScreenBlocker.Block();
        if (DrawItemCount() < ModelConfig.Global.Packs10Price)
        {
            Refuse(Text("shop_drawitem_refresh_lacked"), onFail);
            return;
        }
        SendWithRoom(() => PopupManager.CheckCardBagSpaceEnough(true, 1), op => op.SetTypeDrawByDiamond10(), onShow, onFail);
    }

    /// <summary>
    /// Repeats the whole check and send of the last kind sent, at its present price. In a session
    /// without a draw yet, that kind is the starting value, Friendship.
    /// </summary>
    public static void drawAgainAsLast(Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        switch (LastDrawType)
        {
            case LotteryType.Friendship: drawCardByFriend(onShow, onFail); break;
            case LotteryType.Diamond: drawCardByDiamond(onShow, onFail); break;
            case LotteryType.DiamondTen: drawCardByDiamond10(onShow, onFail); break;
        }
    }

    /// <summary>
    /// Both outcomes unblock the screen, so a caller that comes here directly must have blocked it
    /// first.
    /// </summary>
    public static void drawCard(DrawCardOp op, Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        // Set before sending, because OnReply picks its error text by it; a draw that fails is
        // therefore also the one repeated by drawAgainAsLast.
        LastDrawType = op.Type;
        // A reply of another type becomes null in the cast and is handled by OnReply as a failed
        // connection.
        op.Do(reply => OnReply(reply as S2CHeroLotteryAck, onShow, onFail), (_, code) =>
        {
            ScreenBlocker.Unblock();
            Message(NetManager.TimeOutOr(code, "网络异常，请稍后尝试。"));
            DelegateX.InvokeSafely(onFail);
        });
    }

    static void OnReply(S2CHeroLotteryAck? ack, Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        ScreenBlocker.Unblock();
        if (ack is null)
        {
            Message("网络连接失败");
            DelegateX.InvokeSafely(onFail);
            return;
        }
        switch (ack.Code)
        {
            case S2CHeroLotteryAck.ResultCode.HeroSlotSpaceNotEnough:
                Message(Text("card_bag_full_1"));
                DelegateX.InvokeSafely(onFail);
                break;
            case S2CHeroLotteryAck.ResultCode.Success:
                DebugLog.Log("----Draw Card Success---", Category);
                var drawn = new List<ThingHolding>();
                // Every change is applied to the bag, but only those that yield an ItemHolding
                // reach the list. The bag is up to date before onShow runs, and the list may be
                // empty.
                foreach (var change in ack.Heros)
                    if (Me.Luggage.ApplyChange(change) is ItemHolding holding) drawn.Add(holding);
                DelegateX.InvokeSafely(onShow, drawn);
                break;
            case S2CHeroLotteryAck.ResultCode.Error:
                // The same error code is worded as a lack of friendship points or as a general
                // lack, depending on the kind last sent.
                Message(Text(LastDrawType == LotteryType.Friendship ? "shop_friendshippoint_lacked" : "shop_general_refresh_lacked"));
                DelegateX.InvokeSafely(onFail);
                break;
        }
    }

    /// <summary>The bag check shows its own popup when it fails.</summary>
    static void SendWithRoom(Func<bool> hasRoom, Action<DrawCardOp> kind, Action<List<ThingHolding>>? onShow, Action? onFail)
    {
        // Asked only after the price check, so a player who cannot pay never sees the bag popup.
        if (!hasRoom())
        {
            Refuse(null, onFail);
            return;
        }
        var op = new DrawCardOp { MyId = Me.ID };
        // Sets the operation's type, which drawCard reads at once, so it has to run first.
        kind(op);
        drawCard(op, onShow, onFail);
    }

    static void Refuse(string? message, Action? onFail)
    {
        ScreenBlocker.Unblock();
        if (message is not null) Message(message);
        DelegateX.InvokeSafely(onFail);
    }

    /// <summary>
    /// Without a translator or a translation the key itself is shown, so the message is never null.
    /// </summary>
    static string Text(string key) => Config.Translator?.TryToGetString(key) ?? key;

    static void Message(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>The draws' state in this session.</summary>
    sealed class DrawState
    {
        /// <summary>
        /// Starts as an empty object, so the cost and free-draw checks can run before the snapshot
        /// arrives.
        /// </summary>
        public PlayerLotteryInfoProto drawCardInfo = new();
        public LotteryType LastDrawType = LotteryType.Friendship;
        public DateTime NextFreeTimeFriend;
        public DateTime NextFreeTimeDiamond;
    }

    /// <summary>
    /// Looked up on each access, so the state follows the current session; a cached reference could
    /// outlive it.
    /// </summary>
    static DrawState Draws => ClientSession.Current.Part<DrawState>();
}
