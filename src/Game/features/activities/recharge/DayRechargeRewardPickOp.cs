namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims one tier of today's recharge; the row applies the reply.</summary>
public sealed class DayRechargeRewardPickOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_C2SDayRechargeRewardPickACK, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SDayRechargeRewardPickReq { Index = index };

    protected override void ApplyChanges(object response) { }
}
