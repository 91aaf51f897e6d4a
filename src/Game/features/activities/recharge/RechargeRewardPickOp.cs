namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims one tier of the cumulative recharge; the panel applies the reply.</summary>
public sealed class RechargeRewardPickOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRechargeRewardPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRechargeRewardPickReq { Index = index };

    protected override void ApplyChanges(object response) { }
}
