namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The server's generic purchase with crystals; a subclass names what is bought and applies a successful reply's new value.</summary>
public abstract class BuyFunctionOp(C2SBuyFunctionReq.TypeEnum type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBuyFunctionAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SBuyFunctionReq { Type = type };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CBuyFunctionAck { Code: S2CBuyFunctionAck.ResultCode.Success } ack) ApplySuccess(ack.NewValue);
    }

    protected virtual void ApplySuccess(int newValue) { }
}
