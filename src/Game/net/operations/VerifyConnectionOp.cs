namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>A probe before an action that must not start on a dead connection; its reply callback continues the action.</summary>
public sealed class VerifyConnectionOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCheckConnectedAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCheckConnectedReq();

    protected override void ApplyChanges(object response) { }
}
