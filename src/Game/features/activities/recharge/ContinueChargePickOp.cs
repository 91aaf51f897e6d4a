namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes today's reward of the continuous recharge; the row applies the reply.</summary>
public sealed class ContinueChargePickOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2ContinueChargePickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SContinueChargePickReq();

    protected override void ApplyChanges(object response) { }
}
