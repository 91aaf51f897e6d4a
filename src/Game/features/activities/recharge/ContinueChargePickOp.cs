namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes today's reward of the continuous recharge; the row applies the reply.</summary>
public sealed class ContinueChargePickOp() : Operation(true, LibClientProtoProvider.MsgId_S2ContinueChargePickAck, true)
{
    protected override object BuildRequest() => new C2SContinueChargePickReq();

    protected override void ApplyChanges(object response) { }
}
