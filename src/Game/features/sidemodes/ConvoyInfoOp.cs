using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The escort lobby request; after its reply <see cref="Players"/> holds the lobby's ships.</summary>
public sealed class ConvoyInfoOp() : Operation(true, LibClientProtoProvider.MsgId_S2CEscortInfoAck, true)
{
    public List<EscortTargetProto>? Players { get; private set; }

    protected override object BuildRequest() => new C2SEscortInfoReq();

    protected override void ApplyChanges(object response) => Players = (response as S2CEscortInfoAck)?.TargetItems;
}
