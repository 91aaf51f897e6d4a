using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the red packets of one kind; a reply of another class counts as none.</summary>
public sealed class FetchRedPackOperation(Kind t) : Operation(true, LibClientProtoProvider.MsgId_S2CRedPackListAck, true)
{
    public S2CRedPackListAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SRedPackListReq { Type = t };

    protected override void ApplyChanges(object response) => ACK = response as S2CRedPackListAck;
}

/// <summary>Grabs a share of one packet; the screen applies what the reply gives.</summary>
public sealed class SnatchRedPackageOP(Kind t, int redPackID) : Operation(true, LibClientProtoProvider.MsgId_S2CRankingPickRedPackAck, true)
{
    public S2CRankingPickRedPackAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SRankingPickRedPackReq { RedPackId = redPackID, Type = t, IsCorrect = true };

    protected override void ApplyChanges(object response) => ACK = response as S2CRankingPickRedPackAck;
}

/// <summary>Sends the player's own packet of one kind.</summary>
public sealed class DeliverRedPackageOP(Kind t) : Operation(true, LibClientProtoProvider.MsgId_S2CRankingSendRedPacksAck, true)
{
    public S2CRankingSendRedPacksAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SRankingSendRedPacksReq { Type = t };

    protected override void ApplyChanges(object response) => ACK = response as S2CRankingSendRedPacksAck;
}
