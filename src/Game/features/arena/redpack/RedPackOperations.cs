using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the red packets of one kind; a reply of another class counts as none.</summary>
public sealed class FetchRedPackOperation(Kind t) : ReplyOperation<S2CRedPackListAck>(LibClientProtoProvider.MsgId_S2CRedPackListAck)
{
    protected override object BuildRequest() => new C2SRedPackListReq { Type = t };
}

/// <summary>Grabs a share of one packet; the screen applies what the reply gives.</summary>
public sealed class SnatchRedPackageOP(Kind t, int redPackID) : ReplyOperation<S2CRankingPickRedPackAck>(LibClientProtoProvider.MsgId_S2CRankingPickRedPackAck)
{
    protected override object BuildRequest() => new C2SRankingPickRedPackReq { RedPackId = redPackID, Type = t, IsCorrect = true };
}

/// <summary>Sends the player's own packet of one kind.</summary>
public sealed class DeliverRedPackageOP(Kind t) : ReplyOperation<S2CRankingSendRedPacksAck>(LibClientProtoProvider.MsgId_S2CRankingSendRedPacksAck)
{
    protected override object BuildRequest() => new C2SRankingSendRedPacksReq { Type = t };
}
