namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims today's reward of the cornucopia bought; the panel applies its changes.</summary>
public sealed class CornucopiaPickOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCornucopiaPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCornucopiaPickReq();

    protected override void ApplyChanges(object response) { }
}
