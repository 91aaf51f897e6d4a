using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.VipGift;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the weekly VIP gift's packs and what the player bought this week; the reply is kept.</summary>
public sealed class VIPShopInfoOp() : ReplyOperation<S2CWeekVipGiftInfoAck>(LibClientProtoProvider.MsgId_S2CWeekVipGiftInfoAck)
{
    protected override object BuildRequest() => new C2SWeekVipGiftInfoReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        switch (ACK?.Code)
        {
            case S2CWeekVipGiftInfoAck.ResultCode.NotOpen: VIPShopTexts.Show(OpActivityTexts.NotOpenText); break;
            case S2CWeekVipGiftInfoAck.ResultCode.Error: VIPShopTexts.Show(OpActivityTexts.FailedText); break;
        }
    }
}
