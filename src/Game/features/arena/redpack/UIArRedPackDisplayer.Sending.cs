/*
 * Chooses the send button's look from the showing tab's reply and carries out what a tap on it
 * starts. SetDeliveryLook picks disabled, running, plain send or crystal send; the plain one leads
 * through the confirmation popup to processingDeliveryOperation, the crystal one through a price
 * dialog to sendBuyExtraRedPackagesReq. A successful purchase turns the button into a plain send,
 * and a successful send reopens the screen. The steps share category and lastRank with the rest of
 * the class.
 */
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;
using SendCode = Orlin.ProjectMirel.Protocol.S2CRankingSendRedPacksAck.CodeResult;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Arena.RedPack;

/// <summary>The send button's look and what it does: the confirmation and the send, or buying one more send.</summary>
public sealed partial class UIArRedPackDisplayer
{
    public const string CannotSendNow = "暂时无法发送", NoSendsLeft = "发送次数不足", PurchasesSpent = "今日购买红包次数已用完";
    public const string NoCrystalsArena = "今日购买次数已用完\n提升VIP等级可增加购买次数\n是否现在就前往充值？", NoCrystalsGuild = "钻石不足，是否现在就前往充值？";
    public const string PurchaseTag = "今日可购买次数:{0}/{1}", PurchaseText = "[000000]红包发放次数不足,花费[-]/crystal[872812]{0}[-][000000]可增加{1}次[-]/return[000000]是否继续？[-]";
    public const string NotExhausted = "次数未用完", NoGuild = "暂无公会", NoDiamonds = "钻石不足";

    void SetDeliveryLook(S2CRedPackListAck reply)
    {
        if (Delivery is null) return;
        if (reply.CurSendInfo is not { } send)
        {
            // lastRank may still be -1 or come from the other tab here, which does no harm because
            // the disabled look blanks the number.
            Delivery.Set(Mode.Disable, lastRank, 0, 0, null);
            return;
        }
        // The value counts from 0: 0 becomes rank 1, and -1 becomes 0, which the button shows as
        // no rank.
        lastRank = send.LastRankingValue + 1;
        // The order matters: a packet already out shows as running even when sends remain.
        if (send.SendingInfo is { CurCount: not 0 } sending) Delivery.Set(Mode.Deliveried, lastRank, sending.CurCount, sending.MaxCount, null);
        else if (reply.RedPackRemainSendCount != 0) Delivery.Set(Mode.Innate, lastRank, 0, 0, () => popConfirmDelivery(lastRank));
        else
        {
            var bought = reply.BuySendRedPackTimes;
            Delivery.Set(Mode.Crystal, lastRank, 0, 0, () => addExtraRedPackages(bought));
        }
    }

    void popConfirmDelivery(int rank)
    {
        var popup = UILoader.Load<UIArPopUpConfirmDelivery>(ConfirmDeliveryTemplate, ResCategory, PopupParent, PopupDepth);
        if (popup is null) return;
        popup.ActiveFigures = false;
        popup.OnConfirm = processingDeliveryOperation;
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        // Comes last, since the popup's preparation hides the reward icons that this call turns
        // on.
        popup.SetDetail((Kind)category, rank);
    }

    void processingDeliveryOperation()
    {
        // Kept in a local so that the reopened screen shows the tab the packet was sent from, even
        // if category changes while the request runs.
        var tab = (Kind)category;
        var op = new DeliverRedPackageOP(tab);
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case null or SendCode.Error: tip(UIArena.UnknownError); break;
                case SendCode.Success:
                    Delivery?.Set(Mode.Deliveried, lastRank, op.ACK.CurSendInfo?.CurCount ?? 0, op.ACK.CurSendInfo?.MaxCount ?? 0, null);
                    // The new intent is performed in the callback of the revoke, and its
                    // SetPanelData fetches both lists again.
                    IntentStack.RevokeCurrentIntent(() => new RedPackIntent(tab).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
                    break;
                case SendCode.NotSendEnable: tip(CannotSendNow); break;
                case SendCode.SendTimesLess: tip(NoSendsLeft); break;
            }
        }, null);
    }

    void addExtraRedPackages(int bought)
    {
        var limit = ModelConfig.Global.RedPacketsDailyPurchase;
        if (limit < bought)
        {
            tip(PurchasesSpent);
            return;
        }
        var prices = PriceTemplates;
        // Prices go by purchase number: with 2 bought, the price of the 3rd is asked for. A null
        // price ends in the same message as a spent limit.
        var price = (Kind)category switch
        {
            Kind.Normal => prices?.ExtraArenaRedPacketInfo.GetPriceInfo(bought + 1),
            Kind.Guild => prices?.ExtraGuildRedPacketInfo.GetPriceInfo(bought + 1),
            _ => null,
        };
        if (price is null)
        {
            tip(PurchasesSpent);
            return;
        }
        var boards = Global?.FloatingBoardManager;
        if (Me.PlayerInfo.Crystal < price.Count)
        {
            var text = (Kind)category switch { Kind.Normal => NoCrystalsArena, Kind.Guild => NoCrystalsGuild, _ => "" };
            boards?.ShowOkCancelMessage("charge", text, () => HomeFeatures.Open(new ChargeIntent(), hide: true, effects: true, frees: true), null, null, true);
            return;
        }
        // With a limit of 5 and 2 bought, the first text shows 3/5.
        boards?.ShowOkCancelMessage(Utility.F(PurchaseTag, limit - bought, limit), Utility.F(PurchaseText, price.Count, 1), sendBuyExtraRedPackagesReq, null, null, true);
    }

    void sendBuyExtraRedPackagesReq()
    {
        var op = new PVPBuy((Kind)category == Kind.Guild ? C2SBuyFunctionReq.TypeEnum.GuildSendRedPackTimes : C2SBuyFunctionReq.TypeEnum.PVPSendRedPackTimes);
        op.Do(_ =>
        {
            switch ((op.ACK as S2CBuyFunctionAck)?.Code)
            {
                case null or BuyCode.Error: tip(UIArena.UnknownError); break;
                // The button becomes a plain send without fetching the lists again; lastRank is
                // read when it is tapped.
                case BuyCode.Success: Delivery?.Set(Mode.Innate, lastRank, 0, 0, () => popConfirmDelivery(lastRank)); break;
                case BuyCode.MoneyLess: tip(NoDiamonds); break;
                case BuyCode.TimesMax: tip(PurchasesSpent); break;
                case BuyCode.IsNotExhaustion: tip(NotExhausted); break;
                case BuyCode.NoGuild: tip(NoGuild); break;
            }
        }, null);
    }
}
