using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Starts the challenge battle of a mystery shop; the panel plays the report and unlocks the shop on a win.</summary>
public sealed class MisteryShopChallegeOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CShopPveStartBattleAck, bShowLoadingBlock: true)
{
    public TypeCode ShopType { get; set; }

    protected override object BuildRequest() => new C2SShopPveStartBattleReq { Type = ShopType };

    protected override void ApplyChanges(object response) { }
}
