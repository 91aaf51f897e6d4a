namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims one tier of the cumulative spending; the row applies the reply.</summary>
public sealed class ActivityGrandTotalPickOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGrandTotalPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGrandTotalPickReq { Index = index };

    protected override void ApplyChanges(object response) { }
}
