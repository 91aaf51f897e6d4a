namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the wishing's configuration and the player's streak; the panel reads the reply.</summary>
public sealed class OperationActivityLuckPrizeReqInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGoddessGrailInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGoddessGrailInfoReq();

    protected override void ApplyChanges(object response) { }
}
