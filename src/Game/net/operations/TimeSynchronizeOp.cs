namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks the server for its time; the caller's reply callback reads it.</summary>
public sealed class TimeSynchronizeOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CTimeSynchronizationAck, bShowLoadingBlock: false)
{
    protected override object BuildRequest() => new C2STimeSynchronizationReq();

    protected override void ApplyChanges(object response) { }
}
