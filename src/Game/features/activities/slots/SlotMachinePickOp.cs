namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Makes the slot machine's next spin; the crystals follow the server's property notice.</summary>
public sealed class SlotMachinePickOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSlotMachinePickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SSlotMachinePickReq();

    protected override void ApplyChanges(object response) { }
}
