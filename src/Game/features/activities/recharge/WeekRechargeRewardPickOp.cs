namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims one tier of this week's recharge; the row applies the reply.</summary>
public sealed class WeekRechargeRewardPickOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_C2SWeekRechargeRewardPickACK, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SWeekRechargeRewardPickReq { Index = index };

    protected override void ApplyChanges(object response) { }
}
