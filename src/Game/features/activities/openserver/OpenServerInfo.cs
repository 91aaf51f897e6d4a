using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The carnival's purchases and task progress. The reply is kept; the caller applies it.</summary>
public sealed class OpenServerInfo() : Operation(true, LibClientProtoProvider.MsgId_S2COpenServerInfoAck, true)
{
    public S2COpenServerInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SOpenServerInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2COpenServerInfoAck;
}
