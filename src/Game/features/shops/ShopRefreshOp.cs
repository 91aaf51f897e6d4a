using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys a new assortment; the panel lists the shop again, and the price reaches the balance by the server's notice.</summary>
public sealed class ShopRefreshOp(TypeCode shopType) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CShopRefreshAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public TypeCode ShopType { get; set; } = shopType;

    protected override object BuildRequest() => new C2SShopRefreshReq { Type = ShopType, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response) { }
}
