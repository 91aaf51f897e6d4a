namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for the player's past draws; the records component keeps them, the model keeps nothing.</summary>
public sealed class DrawCardRecordOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CLotteryRecordAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGetLotteryRecordReq();

    protected override void ApplyChanges(object response)
    {
    }
}
