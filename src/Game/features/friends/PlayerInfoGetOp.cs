using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for another player's summary with the guild post and campaign rank; the caller reads the reply.</summary>
public sealed class PlayerInfoGetOp(ulong playerId) : Operation(true, LibClientProtoProvider.MsgId_S2CQueryPlayerSummaryInfoAck, true)
{
    protected override object BuildRequest() => new C2SQueryPlayerSummaryInfoReq { PlayerId = playerId };

    protected override void ApplyChanges(object response) { }
}
