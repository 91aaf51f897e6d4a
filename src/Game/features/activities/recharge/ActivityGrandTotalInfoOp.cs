namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the cumulative spending's tiers and the amount spent; the panel keeps the amount and mask in the model.</summary>
public sealed class ActivityGrandTotalInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGrandTotalInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGrandTotalInfoReq();

    protected override void ApplyChanges(object response) { }
}
