namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches a player's formation with its heroes' records; the reply stays in <see cref="ACK"/>.</summary>
public sealed class FetchFormationInfoOperation(ulong playerID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGetFormationInfoAck, bShowLoadingBlock: true)
{
    public ulong playerID { get; } = playerID;

    public S2CGetFormationInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGetFormationInfoReq { PlayerId = playerID, CrossType = CommitArrayOp.WireCrossType };

    protected override void ApplyChanges(object response) => ACK = response as S2CGetFormationInfoAck;
}
