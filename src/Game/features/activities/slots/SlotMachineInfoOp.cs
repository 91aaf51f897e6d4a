namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the slot machine's spins, the next one's place, its window and recent wins; the panel reads the reply.</summary>
public sealed class SlotMachineInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSlotMachineInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SSlotMachineInfoReq();

    protected override void ApplyChanges(object response) { }
}
