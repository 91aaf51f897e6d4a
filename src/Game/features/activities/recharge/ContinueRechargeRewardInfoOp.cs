namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the continuous recharge: its days' rewards and gifts, today's amount and what was taken; the panel reads the reply.</summary>
public sealed class ContinueRechargeRewardInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2ContinueChargeInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SContinueChargeInfoReq();

    protected override void ApplyChanges(object response) { }
}
