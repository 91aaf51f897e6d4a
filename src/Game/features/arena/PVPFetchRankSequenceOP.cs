using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the arena's rank list, best first.</summary>
public sealed class PVPFetchRankSequenceOP() : Operation(true, LibClientProtoProvider.MsgId_S2CRequirePVPRankAck, true)
{
    public S2CRequirePVPRankAck? ACK { get; private set; }

    public List<PlayerSummaryInfoProto> RankSequence { get; private set; } = [];

    protected override object BuildRequest() => new C2SRequirePVPRankReq();

    protected override void ApplyChanges(object response)
    {
        ACK = response as S2CRequirePVPRankAck;
        if (ACK is not null) RankSequence = ACK.Rankers;
    }
}
