/*
 * Sends the purchase of one weekly VIP pack and applies the reply. UIWeekVipGift passes its page
 * index and, in the callback, reads ACK to see whether it succeeded and Rewards to show what came.
 * A success grants the changes, while the refusals listed in ApplyChanges show a text.
 */
using BuyCode = Orlin.ProjectMirel.Protocol.S2CWeekVipGiftPickAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.VipGift;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys the weekly VIP pack at a position: what it grants goes into the player and into <see cref="Rewards"/>.</summary>
public sealed class VIPShopInfoBuyOp(int position) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CWeekVipGiftPickAck, bShowLoadingBlock: true)
{
    public int PackageIndex { get; } = position;

    public S2CWeekVipGiftPickAck? ACK { get; private set; }

    public List<ThingHolding> Rewards { get; } = [];

    protected override object BuildRequest() => new C2SWeekVipGiftPickReq { Index = PackageIndex };

    protected override void ApplyChanges(object response)
    {
        // A reply of another type leaves ACK null; no case then matches, so nothing is granted or
        // shown.
        ACK = response as S2CWeekVipGiftPickAck;
        switch (ACK?.Code)
        {
            case BuyCode.Success:
                foreach (var change in ACK.Changes)
                {
                    // A change that makes no holding is skipped in both places, so Rewards lists
                    // just what was added to the player.
                    if (ThingsFactory.CreateHoldingFromProto(change) is not { } holding) continue;
                    Rewards.Add(holding);
                    holding.AddToMe();
                }
                break;
            case BuyCode.Error: VIPShopTexts.Show(OpActivityTexts.FailedText); break;
            case BuyCode.NotOpen: VIPShopTexts.Show(OpActivityTexts.NotOpenText); break;
            case BuyCode.ConditionLess: VIPShopTexts.Show(VIPShopTexts.ConditionText); break;
            case BuyCode.AlreadyPick: VIPShopTexts.Show(VIPShopTexts.BoughtText); break;
            case BuyCode.MoneyLess: VIPShopTexts.Show(OpActivityTexts.NoCrystalText); break;
        }
    }
}
