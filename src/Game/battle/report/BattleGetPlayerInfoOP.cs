/*
 * Sends a summary request for the id given at construction and keeps the answer. PlayerInfo stays
 * null until a matching ack arrives.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>Fetches a player's summary, with the loading blocker up meanwhile.</summary>
public sealed class BattleGetPlayerInfoOP(int playerId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CQueryPlayerSummaryInfoAck, bShowLoadingBlock: true)
{
    public int PlayerID { get; } = playerId;

    public PlayerSummaryInfoProto? PlayerInfo { get; private set; }

    /// <summary>
    /// Going through uint avoids sign extension: in an unchecked context, -1 becomes 4294967295 and
    /// not the largest ulong.
    /// </summary>
    protected override object BuildRequest() => new C2SQueryPlayerSummaryInfoReq { PlayerId = (ulong)(uint)PlayerID };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CQueryPlayerSummaryInfoAck ack) PlayerInfo = ack.SummaryInfo;
        else DebugLog.LogWarning("BattleGetPlayerInfoOP response is null!", "Battle");
    }
}
