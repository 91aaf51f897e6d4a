/*
 * Asks the server for the arena ranking and takes the list out of the typed reply, so RankSequence
 * stays an empty list until such a reply arrives.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the arena's rank list, best first.</summary>
public sealed class PVPFetchRankSequenceOP() : ReplyOperation<S2CRequirePVPRankAck>(LibClientProtoProvider.MsgId_S2CRequirePVPRankAck)
{
    public List<PlayerSummaryInfoProto> RankSequence { get; private set; } = [];

    protected override object BuildRequest() => new C2SRequirePVPRankReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not null) RankSequence = ACK.Rankers;
    }
}
