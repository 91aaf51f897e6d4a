namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the cornucopia's grades, the one bought and the days claimed; the panel reads the reply.</summary>
public sealed class CornucopiaInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCornucopiaInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCornucopiaInfoReq();

    protected override void ApplyChanges(object response) { }
}
