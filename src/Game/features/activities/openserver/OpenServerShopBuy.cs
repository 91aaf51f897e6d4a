namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys a carnival sale by its id. The reply is kept; the caller applies it.</summary>
public sealed class OpenServerShopBuy(int index, int count) : ReplyOperation<S2COpenServerShopBuyAck>(LibClientProtoProvider.MsgId_S2COpenServerShopBuyAck)
{
    protected override object BuildRequest() => new C2SOpenServerShopBuyReq { Id = index, Count = count };
}
