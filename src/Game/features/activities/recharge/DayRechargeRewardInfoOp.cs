namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches today's recharge tiers, today's amount and the claimed mask; the panel reads the reply.</summary>
public sealed class DayRechargeRewardInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_C2SDayRechargeRewardInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SDayRechargeRewardInfoReq();

    protected override void ApplyChanges(object response) { }
}
