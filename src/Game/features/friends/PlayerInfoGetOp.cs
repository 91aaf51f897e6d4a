namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for any player's summary; the whole reply stays in <see cref="ACK"/> for the caller.</summary>
public sealed class PlayerInfoGetOp(long playerIdToGet) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CQueryPlayerSummaryInfoAck, bShowLoadingBlock: true)
{
    public long PlayerIDToGet { get; } = playerIdToGet;

    public S2CQueryPlayerSummaryInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SQueryPlayerSummaryInfoReq { PlayerId = (ulong)PlayerIDToGet };

    protected override void ApplyChanges(object response) => ACK = response as S2CQueryPlayerSummaryInfoAck;
}
