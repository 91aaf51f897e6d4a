namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys the growth fund; the panel applies the reply and the crystals follow the property notice.</summary>
public sealed class GrowingOpenOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGrowingOpenAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGrowingOpenReq();

    protected override void ApplyChanges(object response) { }
}
