namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys today's gift of the continuous recharge; the row applies the reply.</summary>
public sealed class ContinueChargeBuyOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2ContinueChargeBuyAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SContinueChargeBuyReq();

    protected override void ApplyChanges(object response) { }
}
