namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes one step of the growth fund; the panel applies the reply and the crystals follow the property notice.</summary>
public sealed class GrowingPickOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGrowingPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGrowingPickReq { Index = index };

    protected override void ApplyChanges(object response) { }
}
