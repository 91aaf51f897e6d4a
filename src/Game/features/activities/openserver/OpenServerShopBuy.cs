using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys a carnival sale by its id. The reply is kept; the caller applies it.</summary>
public sealed class OpenServerShopBuy(int index, int count) : Operation(true, LibClientProtoProvider.MsgId_S2COpenServerShopBuyAck, true)
{
    public S2COpenServerShopBuyAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SOpenServerShopBuyReq { Id = index, Count = count };

    protected override void ApplyChanges(object response) => ACK = response as S2COpenServerShopBuyAck;
}
