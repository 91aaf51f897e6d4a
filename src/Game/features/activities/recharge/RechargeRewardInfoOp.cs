namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the cumulative recharge's tiers, the amount recharged and the claimed mask; the panel reads the reply.</summary>
public sealed class RechargeRewardInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRechargeRewardInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRechargeRewardInfoReq();

    protected override void ApplyChanges(object response) { }
}
