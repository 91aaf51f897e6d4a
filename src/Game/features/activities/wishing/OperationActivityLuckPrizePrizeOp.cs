namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Makes one wish; the panel applies its changes.</summary>
public sealed class OperationActivityLuckPrizePrizeOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGoddessGrailPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGoddessGrailPickReq();

    protected override void ApplyChanges(object response) { }
}
