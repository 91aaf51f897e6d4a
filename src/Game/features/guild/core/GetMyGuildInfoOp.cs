namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for the player's guild; the caller reads the reply.</summary>
public sealed class GetMyGuildInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildInfoReq();

    protected override void ApplyChanges(object response) { }
}
