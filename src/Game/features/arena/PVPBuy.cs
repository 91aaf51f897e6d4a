namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One crystal purchase of an arena extra: challenges, the cool-down's end, or red-pack sends.</summary>
public sealed class PVPBuy(C2SBuyFunctionReq.TypeEnum type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBuyFunctionAck, bShowLoadingBlock: true)
{
    public object? ACK { get; private set; }

    protected override object BuildRequest() => new C2SBuyFunctionReq { Type = type };

    protected override void ApplyChanges(object response) => ACK = response;
}
