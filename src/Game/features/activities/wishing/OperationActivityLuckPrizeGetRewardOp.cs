namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes the streak's accumulated reward; the panel applies its changes.</summary>
public sealed class OperationActivityLuckPrizeGetRewardOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGoddessGrailPickPrizeAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGoddessGrailPickPrizeReq();

    protected override void ApplyChanges(object response) { }
}
