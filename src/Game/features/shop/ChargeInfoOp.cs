namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks which products' first-purchase bonus is used and how long the month card runs.</summary>
public sealed class ChargeInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CChargeInfoAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SChargeInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is S2CChargeInfoAck ack) Me.mChargeList.SetChargeInfo(ack.Info);
    }
}
