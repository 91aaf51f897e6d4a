using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for one shop's goods; a successful reply replaces the goods of the player's record of that shop.</summary>
public sealed class ShopListOp(TypeCode shopType) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CShopListAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public TypeCode ShopType { get; set; } = shopType;

    // The list leaves the cross-server kind unset: the server answers the player's own assortment.
    protected override object BuildRequest() => new C2SShopListReq { Type = ShopType };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CShopListAck { Code: S2CShopListAck.ResultCode.Success } ack) return;
        Me.mGameShop.GetShopList(Shop.ConvertClientType(ShopType))?.CreateFromProto(ack);
    }
}
