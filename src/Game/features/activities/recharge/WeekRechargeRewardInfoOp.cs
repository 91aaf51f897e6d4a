namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches this week's recharge tiers, the week's amount and the claimed mask; the panel reads the reply.</summary>
public sealed class WeekRechargeRewardInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_C2SWeekRechargeRewardAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SWeekRechargeRewardInfoReq();

    protected override void ApplyChanges(object response) { }
}
