namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes one choice of the consecutive days' rewards; the row applies the reply.</summary>
public sealed class ContinueChargePickTotalOp(int index) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2ContinueChargePickTotalAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SContinueChargePickTotalReq { index = index };

    protected override void ApplyChanges(object response) { }
}
